namespace Sonvale.Puzzle;

/// <summary>What a level of the first world teaches, as keys of its texts.</summary>
/// <param name="Intro">Shown first, for <paramref name="IntroSeconds"/>.</param>
/// <param name="Main">Shown during play.</param>
/// <param name="StepWon">Shown once a step that is not the last is won.</param>
/// <param name="Post">Shown after the win.</param>
/// <param name="IsStrict">A wrong block takes every block back.</param>
public sealed record Lesson(
    string? Intro = null,
    string? Main = null,
    string? StepWon = null,
    string? Post = null,
    bool IsStrict = false,
    float IntroSeconds = 3,
    bool ShowsCounter = false
)
{
    public const int World = 1;

    private static readonly Dictionary<int, Lesson> ByLevel = new()
    {
        [1] = new(Intro: "KEY_TUT_MIRROR", Main: "KEY_TUT_REFLECT", Post: "KEY_TUT_POST0", IsStrict: true),
        [2] = new(Main: "KEY_TUT_MOVES", IsStrict: true, ShowsCounter: true),
        [5] = new(Post: "KEY_TUT_POST1"),
        [6] = new(Intro: "KEY_TUT_HORIZ", IntroSeconds: 6),
        [10] = new(Main: "KEY_TUT_BOSS_INTRO", StepWon: "KEY_TUT_BOSS", Post: "KEY_TUT_POST2", IsStrict: true),
        [17] = new(Intro: "KEY_TUT_COMPLEX", Post: "KEY_TUT_POST3", IsStrict: true, IntroSeconds: 6),
        [21] = new(Main: "KEY_TUT_ANYWHERE_MIRROR", Post: "KEY_TUT_POST5", IsStrict: true),
        [26] = new(Main: "KEY_TUT_MORE_MIRROR", IsStrict: true),
        [31] = new(Main: "KEY_TUT_MORE_REFLECT", Post: "KEY_TUT_POST6", IsStrict: true),
        [41] = new(Main: "KEY_TUT_REFLECT_REFLECT", Post: "KEY_TUT_POST7", IsStrict: true),
    };

    public static Lesson None { get; } = new();

    public static Lesson Of(int world, int level) => world == World ? ByLevel.GetValueOrDefault(level, None) : None;
}
