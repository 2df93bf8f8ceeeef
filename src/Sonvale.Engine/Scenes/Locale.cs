namespace Sonvale.Engine.Scenes;

/// <summary>The player's preferred language ("pt") and region ("BR", or empty).</summary>
public sealed record Locale(string Language, string Region = "")
{
    public static Locale English { get; } = new("en");

    /// <summary>"pt_BR", or the language alone when there is no region.</summary>
    public string Identifier => Region.Length == 0 ? Language : $"{Language}_{Region}";
}
