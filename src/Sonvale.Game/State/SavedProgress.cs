using System.Globalization;
using System.Text;

namespace Sonvale.State;

/// <summary>The progress that travels between devices: unlocked worlds, the next level of each world, notes played.</summary>
public sealed class SavedProgress
{
    private const char Separator = ':';

    private readonly int[] fields;

    private SavedProgress(int[] fields) => this.fields = fields;

    public static SavedProgress OfDevice() =>
        new([
            GameData.UnlockedWorlds,
            .. Enumerable.Range(1, Progress.WorldCount).Select(Progress.GetProgressInWorld),
            GameData.NotesPlayed,
        ]);

    public byte[] ToBytes() => Encoding.ASCII.GetBytes(ToString());

    public override string ToString() =>
        string.Join(Separator, fields.Select(value => value.ToString(CultureInfo.InvariantCulture)));
}
