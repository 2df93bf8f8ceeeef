/*
 * Gives static, property-style access to values that are kept elsewhere, holding no state of its
 * own. The two play times go straight to Preferences under their own keys, while the numbered
 * properties forward to Progress with a fixed world number. SonvaleGame.Launch calls GameData.Open
 * before it creates the services and the first scene, so nothing should touch these properties
 * earlier than that.
 */
namespace Sonvale.State;

public static partial class GameData
{
    /// <summary>
    /// Reads 0 until a time has been stored. The setter replaces the stored time instead of adding
    /// to it, so a caller that accumulates must read, add and write back.
    /// </summary>
    public static float zenModePlayedTime
    {
        get => Preferences.GetFloat("ZMPT", 0);
        set => Preferences.SetFloat("ZMPT", value);
    }

    /// <summary>
    /// Kept under its own key, apart from the zen time, so writing one leaves the other alone.
    /// </summary>
    public static float fastModePlayedTime
    {
        get => Preferences.GetFloat("FMPT", 0);
        set => Preferences.SetFloat("FMPT", value);
    }

    /// <summary>
    /// The world number is written twice, once to read and once to write, and both must match the
    /// property's suffix. If they differed, a value set here would land in another world and
    /// reading it back would give the old one. Worlds count from 1, so the number is passed on
    /// without an offset.
    /// </summary>
    public static int sProgressWorld1
    {
        get => Progress.GetSecondProgressInWorld(1);
        set => Progress.SetSecondProgress(1, value);
    }

    public static int sProgressWorld2
    {
        get => Progress.GetSecondProgressInWorld(2);
        set => Progress.SetSecondProgress(2, value);
    }

    public static int sProgressWorld3
    {
        get => Progress.GetSecondProgressInWorld(3);
        set => Progress.SetSecondProgress(3, value);
    }

    public static int sProgressWorld4
    {
        get => Progress.GetSecondProgressInWorld(4);
        set => Progress.SetSecondProgress(4, value);
    }

    public static int sProgressWorld5
    {
        get => Progress.GetSecondProgressInWorld(5);
        set => Progress.SetSecondProgress(5, value);
    }

    public static int sProgressWorld6
    {
        get => Progress.GetSecondProgressInWorld(6);
        set => Progress.SetSecondProgress(6, value);
    }

    public static int sProgressWorld7
    {
        get => Progress.GetSecondProgressInWorld(7);
        set => Progress.SetSecondProgress(7, value);
    }

    /// <summary>
    /// An update such as sProgressWorld8++ makes two calls, GetSecondProgressInWorld(8) and then
    /// SetSecondProgress(8, ...), since nothing is cached between them.
    /// </summary>
    public static int sProgressWorld8
    {
        get => Progress.GetSecondProgressInWorld(8);
        set => Progress.SetSecondProgress(8, value);
    }

    public static int sProgressWorld9
    {
        get => Progress.GetSecondProgressInWorld(9);
        set => Progress.SetSecondProgress(9, value);
    }

    public static int sProgressWorld10
    {
        get => Progress.GetSecondProgressInWorld(10);
        set => Progress.SetSecondProgress(10, value);
    }

    public static int sProgressWorld11
    {
        get => Progress.GetSecondProgressInWorld(11);
        set => Progress.SetSecondProgress(11, value);
    }

    public static int sProgressWorld12
    {
        get => Progress.GetSecondProgressInWorld(12);
        set => Progress.SetSecondProgress(12, value);
    }

    public static int sProgressWorld13
    {
        get => Progress.GetSecondProgressInWorld(13);
        set => Progress.SetSecondProgress(13, value);
    }

    public static int sProgressWorld14
    {
        get => Progress.GetSecondProgressInWorld(14);
        set => Progress.SetSecondProgress(14, value);
    }

    public static int sProgressWorld15
    {
        get => Progress.GetSecondProgressInWorld(15);
        set => Progress.SetSecondProgress(15, value);
    }

    /// <summary>
    /// No range check happens here: the value reaches SetSecondProgress(16, value) as the caller
    /// gave it.
    /// </summary>
    public static int sProgressWorld16
    {
        get => Progress.GetSecondProgressInWorld(16);
        set => Progress.SetSecondProgress(16, value);
    }

    public static int sProgressWorld17
    {
        get => Progress.GetSecondProgressInWorld(17);
        set => Progress.SetSecondProgress(17, value);
    }

    public static int sProgressWorld18
    {
        get => Progress.GetSecondProgressInWorld(18);
        set => Progress.SetSecondProgress(18, value);
    }

    public static int sProgressWorld19
    {
        get => Progress.GetSecondProgressInWorld(19);
        set => Progress.SetSecondProgress(19, value);
    }

    public static int sProgressWorld20
    {
        get => Progress.GetSecondProgressInWorld(20);
        set => Progress.SetSecondProgress(20, value);
    }

    public static int sProgressWorld21
    {
        get => Progress.GetSecondProgressInWorld(21);
        set => Progress.SetSecondProgress(21, value);
    }

    public static int sProgressWorld22
    {
        get => Progress.GetSecondProgressInWorld(22);
        set => Progress.SetSecondProgress(22, value);
    }

    public static int sProgressWorld23
    {
        get => Progress.GetSecondProgressInWorld(23);
        set => Progress.SetSecondProgress(23, value);
    }

    /// <summary>
    /// The last of the numbered properties, matching the 24 rows of WorldTune.All. A further world
    /// would need its own property here, whereas WorldTune.Of answers for an unlisted world with a
    /// fallback.
    /// </summary>
    public static int sProgressWorld24
    {
        get => Progress.GetSecondProgressInWorld(24);
        set => Progress.SetSecondProgress(24, value);
    }
}
