namespace Sonvale.Engine.Typography;

/// <summary>A named face or a system font family, at a weight from 100 to 900.</summary>
public readonly record struct Font(string Face, int Weight = 400)
{
    internal const string DefaultFace = "Default";

    public static readonly Font Light = new(DefaultFace, 300);
    public static readonly Font Regular = new(DefaultFace);
    public static readonly Font Medium = new(DefaultFace, 500);
    public static readonly Font Bold = new(DefaultFace, 700);
}
