namespace Sonvale.Screens;

public sealed partial class DynamicText
{
    public bool underline { get; set; }
    public int underlineStart { get; set; }

    /// <summary>The character before which the line ends. One beyond the text is brought back to its last character.</summary>
    public int underlineEnd { get; set; } = 1000;
}
