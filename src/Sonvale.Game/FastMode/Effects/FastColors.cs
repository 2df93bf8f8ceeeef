/*
 * Colours the background layers from a numbered set and remembers the number in the preferences.
 * Numbers start at 1 while the array starts at 0, and each set lists its colours in the order in
 * which FastBackground passes the layers, sky first.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.State;

namespace Sonvale.FastMode.Effects;

/// <summary>Paints the seven layers of the fast-mode background, from the sky down, in one of nine sets of colours.</summary>
public sealed class FastColors(IReadOnlyList<Drawable> layers) : Component
{
    private const string SetKey = "FastArtID";

    private static readonly int[][] Sets =
    [
        [0x170f40, 0x24155a, 0x321a6a, 0x431f76, 0x56247d, 0x6c2a82, 0x853283],
        [0x07153a, 0x0a2050, 0x0c2c62, 0x0e3a70, 0x104979, 0x12587e, 0x156880],
        [0x260a2c, 0x3a0f38, 0x501440, 0x671a44, 0x7e2244, 0x952d41, 0xa93c3b],
        [0x051f26, 0x072c32, 0x093a3c, 0x0c4843, 0x125547, 0x1d6248, 0x2e6e46],
        [0x100f33, 0x181a4d, 0x202565, 0x2a307a, 0x363b8c, 0x46459b, 0x5a4fa6],
        [0x220c1a, 0x35121f, 0x491922, 0x5e2223, 0x722e22, 0x853c20, 0x964d1e],
        [0x0c1222, 0x141c33, 0x1d2845, 0x273556, 0x324366, 0x3e5275, 0x4b6182],
        [0x1e0836, 0x310b4b, 0x460f5b, 0x5d1466, 0x751a6b, 0x8d236c, 0xa43069],
        [0x0d0e38, 0x171f52, 0x1c3264, 0x1c456e, 0x195770, 0x1b666c, 0x2a7263],
    ];

    private int bgArtID = 1;

    /// <summary>A number that names no set paints nothing.</summary>
    public void ChangeColor(int level)
    {
        // Level 0 or 10 finds no set and leaves the colours as they are. Zip stops at the shorter
        // list.
        if (Sets.ElementAtOrDefault(level - 1) is { } set)
            foreach (var (layer, color) in layers.Zip(set))
                layer.Color = Color.Hex(color);
    }

    public void GoToBGColor(int level)
    {
        GameData.Preferences.SetInt(SetKey, bgArtID = level);
        ChangeColor(level);
    }

    /// <summary>
    /// Wraps round: 1 leads to 2, and 9 % 9 + 1 leads back to 1.
    /// </summary>
    public void GoToNextBGColor() => GoToBGColor(bgArtID % Sets.Length + 1);

    protected override void Wake()
    {
        // Painted first so that the layers have colours even if the stored number names no set.
        ChangeColor(1);
        ChangeColor(bgArtID = GameData.Preferences.GetInt(SetKey, 1));
    }
}
