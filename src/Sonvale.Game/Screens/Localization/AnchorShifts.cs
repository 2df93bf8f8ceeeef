namespace Sonvale.Screens.Localization;

/// <summary>How far a language moves the layout anchors to the right. A long text asks for a shift to the left.</summary>
/// <param name="OneHint">
/// How far left of the middle a language would put the one-hint label, for a long line. The label is centred in its card,
/// so it widens by as much on both sides instead: moved, the line would leave the card.
/// </param>
/// <param name="Instruments">Piano, pan flute, santur, bells, hang drum, whistle and guitar.</param>
public sealed record AnchorShifts(float HeadphonePanel, float? OneHint, float[] Instruments)
{
    private static readonly AnchorShifts None = new(0, null, []);

    private static readonly Dictionary<string, AnchorShifts> ByFile = new()
    {
        ["japanese"] = new(-50, null, [-5, 0, -5, 0, 0, 0, 0]),
        ["french"] = new(-80, -150, [-10, 0, -20, -40, 0, 35, -15]),
        ["brazil"] = new(-130, null, [0, 0, -15, -15, 40, 40, -10]),
        ["portuguese"] = new(-60, null, [0, 0, 0, -20, 40, 40, 0]),
        ["italian"] = new(-60, -50, [-40, 0, 0, -50, 0, 20, -30]),
        ["thai"] = new(-60, null, [0, 0, 0, 0, 0, 27, 0]),
        ["indonesian"] = new(-30, null, [0, 0, 0, -39, 0, 35, 0]),
        ["korean"] = new(20, null, [-10, 0, 0, -20, 0, 30, 0]),
        ["turkish"] = new(20, null, [-15, 0, 0, 0, 0, 55, 0]),
        ["dutch"] = new(-20, null, [0, 12, 0, -15, -10, 20, -10]),
        ["spanish"] = new(-20, null, [0, 0, 0, -50, 0, 35, -30]),
        ["danish"] = new(-20, null, [-15, 0, 0, -15, -5, 35, 0]),
        ["vietnamese"] = new(-25, null, [-35, 0, -27, -38, 0, 55, -39]),
        ["arabic"] = new(0, null, [21, 32, 21, 0, 25, 40, 0]),
        ["persian"] = new(50, null, [30, 40, 30, 20, 30, 60, 0]),
        ["finnish"] = new(-60, null, [0, 0, 0, -25, 0, 50, -10]),
        ["russian"] = new(-90, -80, [-40, 20, -10, -50, 0, 0, -15]),
        ["german"] = new(0, -100, [-20, 0, 0, -35, 0, 20, -10]),
        ["chinese"] = new(120, null, [10, 50, 0, 0, 40, 70, 0]),
        ["hindi"] = new(0, null, [0, 0, 22, 0, 0, 47, 0]),
    };

    public static AnchorShifts Of(Language language) => ByFile.GetValueOrDefault(language.File, None);
}
