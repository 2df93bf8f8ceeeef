/*
 * Gives the first-pass progress of all 24 worlds a property apiece, with no state held here. A
 * read goes to Progress, which picks the world's key, fills it from the older file if the store
 * lacks it, and clamps the result to 1 through 51. A write goes through Progress to the preference
 * store. GameData.Open must have run first, or the access throws InvalidOperationException. A
 * property and a Progress call for the same world share one stored value, so each sees the other's
 * writes.
 */
namespace Sonvale.State;

// Each world by name. Code that has a world number uses Progress.
public static partial class GameData
{
    /// <summary>
    /// The value is the next level to play, so 1 means that nothing is finished and 51 that all 50
    /// levels are.
    /// </summary>
    public static int ProgressWorld1
    {
        // The first read can also write, as a missing key is stored before it is returned.
        get => Progress.GetProgressInWorld(1);
        // Stored as given, since the clamp is on reading: after 60 is set, the getter returns 51.
        // A lower value replaces a higher one.
        set => Progress.SetProgress(1, value);
    }

    public static int ProgressWorld2
    {
        get => Progress.GetProgressInWorld(2);
        set => Progress.SetProgress(2, value);
    }

    public static int ProgressWorld3
    {
        get => Progress.GetProgressInWorld(3);
        set => Progress.SetProgress(3, value);
    }

    public static int ProgressWorld4
    {
        get => Progress.GetProgressInWorld(4);
        set => Progress.SetProgress(4, value);
    }

    public static int ProgressWorld5
    {
        get => Progress.GetProgressInWorld(5);
        set => Progress.SetProgress(5, value);
    }

    public static int ProgressWorld6
    {
        get => Progress.GetProgressInWorld(6);
        set => Progress.SetProgress(6, value);
    }

    public static int ProgressWorld7
    {
        get => Progress.GetProgressInWorld(7);
        set => Progress.SetProgress(7, value);
    }

    public static int ProgressWorld8
    {
        get => Progress.GetProgressInWorld(8);
        set => Progress.SetProgress(8, value);
    }

    public static int ProgressWorld9
    {
        get => Progress.GetProgressInWorld(9);
        set => Progress.SetProgress(9, value);
    }

    public static int ProgressWorld10
    {
        get => Progress.GetProgressInWorld(10);
        set => Progress.SetProgress(10, value);
    }

    public static int ProgressWorld11
    {
        get => Progress.GetProgressInWorld(11);
        set => Progress.SetProgress(11, value);
    }

    public static int ProgressWorld12
    {
        get => Progress.GetProgressInWorld(12);
        set => Progress.SetProgress(12, value);
    }

    public static int ProgressWorld13
    {
        get => Progress.GetProgressInWorld(13);
        set => Progress.SetProgress(13, value);
    }

    public static int ProgressWorld14
    {
        get => Progress.GetProgressInWorld(14);
        set => Progress.SetProgress(14, value);
    }

    public static int ProgressWorld15
    {
        get => Progress.GetProgressInWorld(15);
        set => Progress.SetProgress(15, value);
    }

    public static int ProgressWorld16
    {
        get => Progress.GetProgressInWorld(16);
        set => Progress.SetProgress(16, value);
    }

    public static int ProgressWorld17
    {
        get => Progress.GetProgressInWorld(17);
        set => Progress.SetProgress(17, value);
    }

    public static int ProgressWorld18
    {
        get => Progress.GetProgressInWorld(18);
        set => Progress.SetProgress(18, value);
    }

    public static int ProgressWorld19
    {
        get => Progress.GetProgressInWorld(19);
        set => Progress.SetProgress(19, value);
    }

    public static int ProgressWorld20
    {
        get => Progress.GetProgressInWorld(20);
        set => Progress.SetProgress(20, value);
    }

    public static int ProgressWorld21
    {
        get => Progress.GetProgressInWorld(21);
        set => Progress.SetProgress(21, value);
    }

    public static int ProgressWorld22
    {
        get => Progress.GetProgressInWorld(22);
        set => Progress.SetProgress(22, value);
    }

    public static int ProgressWorld23
    {
        get => Progress.GetProgressInWorld(23);
        set => Progress.SetProgress(23, value);
    }

    /// <summary>
    /// The last world, equal to Progress.WorldCount. Progress answers 1 for world 25 and drops a
    /// write to it, so a further property needs that count raised, which also adds a field to the
    /// cloud-save text.
    /// </summary>
    public static int ProgressWorld24
    {
        get => Progress.GetProgressInWorld(24);
        set => Progress.SetProgress(24, value);
    }
}
