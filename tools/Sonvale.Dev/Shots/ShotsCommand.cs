/*
 * Runs the picture groups one after another into the given folder, or just the group named by the
 * second argument. An unknown name prints the valid ones and returns 2 before the folder is
 * created.
 */
namespace Sonvale.Dev.Shots;

/// <summary>Plays the game without a window and writes a picture of every screen.</summary>
public static class ShotsCommand
{
    /// <summary>
    /// Without a group name all of these run, in this order. A name must match exactly, including
    /// case.
    /// </summary>
    private static readonly (string Name, Action<string> Write)[] Groups =
    [
        ("home", HomeShots.Write),
        ("level", LevelShots.Write),
        ("menus", MenuShots.Write),
        ("services", ServiceShots.Write),
        ("banks", Levels.ContactSheets.Write),
        ("fast", FastModeShots.Write),
        ("worlds", WorldShots.WriteHomes),
        ("world-levels", WorldShots.WriteLevels),
        ("languages", LanguageShots.Write),
    ];

    public static int Run(string[] args)
    {
        var chosen = Groups.Where(group => args.Length < 2 || group.Name == args[1]).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"The groups are: {string.Join(", ", Groups.Select(group => group.Name))}");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        foreach (var (_, write) in chosen)
            write(args[0]);
        return 0;
    }
}
