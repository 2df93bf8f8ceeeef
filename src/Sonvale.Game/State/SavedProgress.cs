using System.Globalization;
using System.Text;

namespace Sonvale.State;

/// <summary>The progress that travels between devices: unlocked worlds, the next level of each world, notes played.</summary>
public sealed class SavedProgress
{
    private const char Separator = ':';
    private const int UnlockedField = 0;
    private const int NotesField = Progress.WorldCount + 1;
    private const int FieldCount = NotesField + 1;

    private readonly int[] fields;

    private SavedProgress(IEnumerable<int> fields) => this.fields = [.. fields];

    public static SavedProgress OfDevice() =>
        new([
            GameData.UnlockedWorlds,
            .. Enumerable.Range(1, Progress.WorldCount).Select(Progress.GetProgressInWorld),
            GameData.NotesPlayed,
        ]);

    /// <summary>Null when the number of fields is wrong. A field that makes no sense counts as no progress.</summary>
    public static SavedProgress? Parse(byte[] bytes, bool allowExtraFields = false)
    {
        string[] texts = Encoding.UTF8.GetString(bytes).Split(Separator);
        if (texts.Length < FieldCount || texts.Length > FieldCount && !allowExtraFields)
            return null;
        return new(
            texts
                .Take(FieldCount)
                .Select(
                    (text, field) =>
                        CheckForCorruption(
                            int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 1,
                            field
                        )
                )
        );
    }

    /// <summary>The larger of every value.</summary>
    public SavedProgress MergedWith(SavedProgress other) => new(fields.Zip(other.fields, Math.Max));

    /// <summary>Raises the device's values to these; none is ever lowered.</summary>
    public void MergeIntoDevice()
    {
        int[] merged = MergedWith(OfDevice()).fields;
        GameData.UnlockedWorlds = merged[UnlockedField];
        for (int world = 1; world <= Progress.WorldCount; world++)
            Progress.SetProgress(world, merged[world]);
        GameData.NotesPlayed = merged[NotesField];
    }

    public byte[] ToBytes() =>
        Encoding.ASCII.GetBytes(
            string.Join(Separator, fields.Select(value => value.ToString(CultureInfo.InvariantCulture)))
        );

    private static int CheckForCorruption(int value, int field) =>
        field switch
        {
            UnlockedField => value is >= 1 and <= Progress.WorldCount ? value : 1,
            NotesField => Math.Max(value, 0),
            _ => value is >= 1 and <= Progress.Finished ? value : 1,
        };
}
