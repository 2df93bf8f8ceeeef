namespace Sonvale.Songs;

/// <summary>The place in the song table that the next note comes from, and the choice of a new row.</summary>
public sealed partial class MelodyCursor(SongTable songs, Random random)
{
    public string Note => Row[patternIndex];
    public string[] Chord => songs.chordWorld[worldID][patternRow][patternIndex];

    private string[] Row => songs.patternWorld[worldID][patternRow];

    /// <summary>A world opens with its first row from the top, or anywhere in any of its P rows.</summary>
    public void InitializeWorldMusic(bool usesPRows)
    {
        patternRow = usesPRows ? DrawRow(usesPRows) : 0;
        ChooseStartIndex(anywhere: usesPRows);
    }

    public void ChoosePattern(bool usesPRows)
    {
        int previousRow = patternRow;
        do patternRow = DrawRow(usesPRows);
        while (patternRow == previousRow);
    }

    public void ChooseStartIndex(bool anywhere) =>
        patternIndex = patternStartIndex = anywhere ? random.Next(Row.Length) : 0;

    public void ResetPatternIndex() => patternIndex = patternStartIndex;

    public void StepForward() => patternIndex = (patternIndex + 1) % Row.Length;

    public void StepBack() => patternIndex = (patternIndex + Row.Length - 1) % Row.Length;

    private int DrawRow(bool usesPRows)
    {
        int count = songs.patternWorld[worldID].Length;
        int firstPRow = count - SongTable.NumberOFPLevelPattern(worldID);
        var (from, to) = usesPRows ? (firstPRow, count) : (0, firstPRow);

        // With a single row the search for another would never end.
        if (from < 0 || to - from < 2)
            throw new InvalidOperationException($"World {worldID} has too few rows to choose from.");
        return random.Next(from, to);
    }
}
