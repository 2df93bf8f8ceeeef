/*
 * Picks the command named by the first argument, passes it the remaining ones and returns its
 * result as the exit code. No name, an unknown name or too few arguments all end in the usage text
 * on the error stream and exit code 2.
 */
using Sonvale.Dev;
using Sonvale.Dev.Benchmarks;
using Sonvale.Dev.Levels;
using Sonvale.Dev.Playing;
using Sonvale.Dev.Publishing;
using Sonvale.Dev.Shots;
using Sonvale.Dev.Sounds;

Command[] commands =
[
    new("levels", "generate the level banks from their hand-made input", _ => LevelGenerator.Run()),
    new("measure", "print what the shipped level banks measure", _ => LevelReport.Run()),
    new("shots DIR [GROUP]", "write a picture of every screen", ShotsCommand.Run),
    new("sounds DIR [GROUP] [BANK]", "write every note, song and effect, and measure the banks", SoundsCommand.Run),
    new("playthrough", "play the whole game without a window", _ => Playthrough.Run()),
    new("monkey [STEPS] [SEED]", "play at random, looking for failures and dead ends", Monkey.Run),
    new("bench", "measure the speed of the game", BenchCommand.Run),
    new("icns FILE", "write the game's icon as an icon file of macOS", AppleIcon.Run),
];

// args counts the name as well, hence the strict comparison: a command that requires one argument
// needs two entries here.
if (
    commands.FirstOrDefault(command => command.Name == args.FirstOrDefault()) is { } chosen
    && args.Length > chosen.RequiredArguments
)
    return chosen.Run(args[1..]);

Console.Error.WriteLine("usage: scripts/dev COMMAND");
foreach (var command in commands)
    Console.Error.WriteLine($"  {command.Usage, -28}{command.Summary}");
return 2;
