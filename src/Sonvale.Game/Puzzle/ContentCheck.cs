/*
 * Reads the level banks, song tables and block pictures once in the background and turns what
 * fails into messages for the player. Start enumerates Faults on a worker task, and Faults joins
 * the results of one helper per kind of content. Each helper catches the failures it expects and
 * returns them as text, so one damaged file does not keep the others from being checked. An empty
 * list means that nothing was found.
 */
using System.Text.Json;
using Sonvale.Engine.Drawing.Svg;
using Sonvale.Engine.Storage;
using Sonvale.FastMode;
using Sonvale.Songs;
using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>
/// Looks over the shipped levels and block pictures as the game starts, so that a damaged file is told of once, by its
/// name, before the player meets it. The rest of the game plays on.
/// </summary>
public static class ContentCheck
{
    /// <summary>Runs beside the start, and leaves a notice for each fault.</summary>
    public static Task Start(ContentFiles content, Notices notices) =>
        Task.Run(() =>
        {
            // The sequence is mostly lazy, so notices for one world are added before the next
            // world's files are read.
            foreach (string fault in Faults(content))
                notices.Add(fault);
        });

    /// <summary>
    /// PictureFaults runs as soon as this is called, because its list is an argument; the other
    /// helpers run during enumeration. The order of the messages is still worlds, fast mode,
    /// pictures.
    /// </summary>
    public static IEnumerable<string> Faults(ContentFiles content) =>
        Enumerable
            .Range(1, Progress.WorldCount)
            .SelectMany(world => LevelFaults(content, world).Concat(SongFaults(content, world)))
            .Concat(PuzzleDeck.BankNames.SelectMany(name => FastFaults(content, name)))
            .Concat(PictureFaults(content));

    private static List<string> FastFaults(ContentFiles content, string name)
    {
        string path = content.FullPath(LevelBank.FastModePath(name));
        try
        {
            var bank = LevelBank.OfFastMode(content, name);
            // An empty bank is told of first; otherwise only the first broken puzzle is named,
            // however many there are.
            return bank.Levels.Count == 0 ? [$"{path} holds no puzzle, so fast mode cannot be played."]
                : bank.Levels.FirstOrDefault(level => level.Fault is not null) is { } broken
                    ? [$"{path}: puzzle {broken.ID} {broken.Fault}, so fast mode may stop at it."]
                : [];
        }
        catch (Exception failure) when (failure is JsonException || Files.IsDiskFailure(failure))
        {
            return [$"{path} cannot be read, so fast mode cannot be played."];
        }
    }

    private static List<string> SongFaults(ContentFiles content, int world)
    {
        try
        {
            // The table itself is not kept; reading it is the test.
            SongTable.Read(content, world);
            return [];
        }
        catch (FormatException failure)
        {
            // The exception's own message opens the notice, so it has to read as a full sentence.
            return [$"{failure.Message} World {world} plays the song of another world."];
        }
        catch (Exception failure) when (Files.IsDiskFailure(failure))
        {
            return
            [
                $"{content.FullPath(SongTable.PathOf(world))} cannot be read, so world {world} plays the song of another world.",
            ];
        }
    }

    private static List<string> LevelFaults(ContentFiles content, int world)
    {
        string path = LevelBank.WorldPath(world);
        LevelBank bank;
        try
        {
            bank = LevelBank.OfWorld(content, world);
        }
        catch (Exception failure) when (failure is JsonException || Files.IsDiskFailure(failure))
        {
            // An unreadable bank gives this one message instead of one for each level.
            return [$"{content.FullPath(path)} cannot be read, so world {world} cannot be played."];
        }
        List<string> faults = [];
        for (int id = 1; id <= Progress.LevelsPerWorld; id++)
        {
            // A level that is found without a fault gives null and is passed over. If the bank
            // lacks level 3, the message reads "level 3 is missing". Where two levels share an ID,
            // only the first is looked at.
            string? fault = bank.Levels.Find(level => level.ID == id) is { } level ? level.Fault : "is missing";
            if (fault is not null)
                faults.Add($"{content.FullPath(path)}: level {id} {fault}, so world {world} cannot be played past it.");
        }
        return faults;
    }

    /// <summary>The block pictures that the worlds name.</summary>
    private static List<string> PictureFaults(ContentFiles content)
    {
        // A set, so that a picture named by several worlds is drawn and reported once.
        HashSet<string> names = [];
        try
        {
            // A missing Worlds property or one that is not an array throws here, and the catch
            // below reports it. A world without a block name, or with one that is not a string, is
            // skipped.
            using var file = JsonDocument.Parse(content.ReadText(WorldBank.AssetPath));
            foreach (var world in file.RootElement.GetProperty(nameof(WorldBank.Worlds)).EnumerateArray())
            foreach (string key in new[] { nameof(World.PBlock), nameof(World.HBlock) })
                if (world.TryGetProperty(key, out var name) && name.ValueKind == JsonValueKind.String)
                    names.Add($"PBlocks/{name.GetString()}.svg");
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or KeyNotFoundException
                || Files.IsDiskFailure(failure)
            )
        {
            return [$"{content.FullPath(WorldBank.AssetPath)} cannot be read, so the worlds keep a plain look."];
        }
        List<string> faults = [];
        // Sorting keeps the notices in a steady order, which a set does not promise.
        foreach (string name in names.Order())
        {
            try
            {
                // Building the drawing shows whether the file can be parsed; it is disposed at
                // once because nothing is shown.
                new SvgDrawing(content.ReadText(name)).Dispose();
            }
            catch (Exception failure) when (failure is InvalidDataException || Files.IsDiskFailure(failure))
            {
                faults.Add($"{content.FullPath(name)} cannot be drawn, so its blocks are left blank.");
            }
        }
        return faults;
    }
}
