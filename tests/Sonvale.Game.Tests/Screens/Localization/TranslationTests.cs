/*
 * Checks the shipped translations, first as raw tables and then as laid out in a running game. The
 * table tests compare keys and placeholders with English, while the layout test walks the stops of
 * TextTour and then tries further texts in their labels by hand. The key test and the layout test
 * collect problems in the faults set and end with AssertNoFaults, so one run reports them
 * together. xUnit creates a new instance for each test case, so the set starts empty.
 */
using System.Text.Json;
using Sonvale.Engine.Storage;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle;
using Sonvale.Screens.Consent;
using Sonvale.Screens.Localization;
using Sonvale.State;
using Sonvale.Windowless;
using LocalizationManager = Sonvale.Screens.Localization.LocalizationManager;

namespace Sonvale.Game.Tests.Screens.Localization;

public class TranslationTests
{
    /// <summary>
    /// A text may shrink to the larger of the two limits. A label of size 60 may go down to 39, but
    /// one of 36 stops at 26, because 0.65 of it would be 23.4.
    /// </summary>
    private const float SmallestReadableSize = 26;
    private const float SmallestShareOfItsSize = 0.65f;

    /// <summary>
    /// A set, so a text that fails in the same way at several stops is listed once, and sorted, so
    /// the report keeps its order between runs.
    /// </summary>
    private readonly SortedSet<string> faults = [];

    public static TheoryData<string> Files => [.. Language.All.Select(language => language.File)];

    [Fact]
    public void Every_language_has_every_text_with_its_placeholder_and_a_name_for_every_world()
    {
        var english = TextsOf(Language.English);
        var worlds = Enumerable.Range(1, Progress.WorldCount).Select(world => $"WORLD_{world}");
        foreach (var language in Language.All.Except([Language.English]))
        {
            var texts = TextsOf(language);
            // Keys come from English, the worlds and the translation itself, so surplus keys are
            // checked too. An empty or absent text is a fault for any key; the exception for
            // numbers excuses just a differing {0}. A key that English lacks counts as having no
            // placeholder there.
            faults.UnionWith(
                from key in english.Keys.Concat(worlds).Union(texts.Keys)
                where
                    texts.GetValueOrDefault(key, "") is var text
                    && (
                        text == ""
                        || text.Contains("{0}") != english.GetValueOrDefault(key, "").Contains("{0}")
                            && !MayPlaceItsNumber(key)
                    )
                select $"{language.File}: {key}"
            );
        }
        AssertNoFaults();
    }

    [Fact]
    public void Every_consent_table_has_every_text()
    {
        var codes = IdiomData.ParseFile(Read("en.txt")).Keys;
        // The enum's names double as file names, so a new member needs a .txt table of exactly
        // that name.
        Assert.All(
            Enum.GetNames<SupportedLanguages>(),
            name => Assert.Equal(codes, IdiomData.ParseFile(Read(name + ".txt")).Keys)
        );
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_text_is_readable_in_its_box(string file)
    {
        var language = Language.All.Single(language => language.File == file);
        foreach (var (_, shown) in TextTour.In(language))
        foreach (var root in new[] { shown.Runtime.Root, shown.Runtime.Scene! })
        foreach (var label in root.Descendants().OfType<Label>())
            Check(label, label.Text);

        // Some labels are seldom shown, some show many texts in turn, and the lesson's room depends on the board above it.
        using var game = TestGame.AtHome(device: TextTour.DeviceFor(language));
        var (texts, screen) = (game.Scene.Texts, game.Scene.LevelScreen);
        // Guards the checks below: had the game fallen back to another language, they would
        // measure the wrong texts.
        Assert.Equal(language, texts.Language);
        // Labels still empty get their text here, with 10 as a sample number, because Check
        // reports a {0} that is left over.
        foreach (var label in game.Scene.Descendants().OfType<LocalizedLabel>().Where(label => label.Text == ""))
            Check(label, texts.GetLocalizedValue(label.Localized.Key).Replace("{0}", "10"));
        foreach (var world in game.Scene.Worlds.WorldBank.Worlds)
            Check(game.ButtonOf(1).worldNameText, texts.TitleOf(world));
        Check(screen.txtHintText, texts.GetLocalizedValue("KEY_TUT_TRY_AGAIN0"));
        Check(screen.txtHintText, texts.GetLocalizedValue("KEY_TUT_TRY_AGAIN1"));
        for (int level = 1; level < Progress.Finished; level++)
        {
            var lesson = Lesson.Of(Lesson.World, level);
            game.EnterLevel(Lesson.World, level);
            // A lesson may leave some of these keys null, and OfType drops the nulls.
            string?[] keys = [lesson.Intro, lesson.Main, lesson.StepWon, lesson.Post, "KEY_TUT_NO_MOVES"];
            foreach (string key in keys.OfType<string>())
                Check(screen.txtTutorial, texts.GetLocalizedValue(key));
        }
        AssertNoFaults();
    }

    // A text that code follows with a number may say where the number goes instead.
    private static bool MayPlaceItsNumber(string key) =>
        key is "KEY_FAST_LEVEL" or "HINT_SHOP_HINTS"
        || key.StartsWith("ACH_", StringComparison.Ordinal) && key.EndsWith("_TITLE", StringComparison.Ordinal);

    private static string Read(string file) =>
        File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder, "Localization", file));

    /// <summary>
    /// ToDictionary throws on a repeated key, so a table with duplicates fails its test here.
    /// </summary>
    private static Dictionary<string, string> TextsOf(Language language) =>
        JsonElement
            .Parse(Read(language.File + ".json"))
            .GetProperty("items")
            .EnumerateArray()
            .ToDictionary(item => item.GetProperty("key").GetString()!, item => item.GetProperty("value").GetString()!);

    /// <summary>
    /// Replaces the label's text and measures the resulting layout, so the label does not get its
    /// former text back.
    /// </summary>
    private void Check(Label label, string text)
    {
        label.Text = text;
        var layout = label.Layout;
        // The first matching arm wins. Empty text passes, since the key test covers it, and the
        // size is judged last, once the text is known to be complete, drawable and within its box.
        string? fault = layout switch
        {
            _ when text == "" => null,
            _ when text.Contains(LocalizationManager.missingTextString) || text.Contains("{0}") => "is not filled in",
            { HasMissingGlyphs: true } => "lacks a glyph",
            { Fits: false } => "does not fit",
            _ when layout.FontSize < MathF.Max(SmallestReadableSize, label.FontSize * SmallestShareOfItsSize) =>
                $"shrinks from {label.FontSize} to {layout.FontSize:0}",
            _ => null,
        };
        if (fault is not null)
            faults.Add($"\"{text.ReplaceLineEndings(" / ")}\" {fault}");
    }

    private void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join('\n', faults));
}
