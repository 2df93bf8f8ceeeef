/*
 * Turns the records into one line of cache text and back. ToCacheText opens each record with
 * RecordMark and puts FieldMark between its six fields; FromCacheText splits in the same order, so
 * the two must change together. Neither mark may occur inside a field, which is why IDs and links
 * pass through Escape before they are stored.
 */
using System.Globalization;

namespace Sonvale.Services.CrossPromo;

/// <summary>What is kept of one promoted app. The images are the base names of their files.</summary>
public sealed partial record RemoteImages
{
    private const char RecordMark = '<';
    private const char FieldMark = '>';

    /// <summary>Keeps a downloaded text from forging or breaking a record.</summary>
    internal static string Escape(string field) => field.Replace("<", "%3C").Replace(">", "%3E");

    internal static string ToCacheText(IEnumerable<RemoteImages> records) =>
        string.Concat(
            records.Select(app =>
                RecordMark
                + string.Join(
                    FieldMark,
                    app.bundleID,
                    app.url,
                    app.priority.ToString(CultureInfo.InvariantCulture),
                    app.image_large,
                    app.image_small,
                    app.image_icon
                )
            )
        );

    internal static Dictionary<string, RemoteImages> FromCacheText(string text)
    {
        var records = new Dictionary<string, RemoteImages>();
        foreach (string piece in text.Split(RecordMark))
        {
            // A piece without exactly six fields is skipped, as is the empty one before the first
            // RecordMark.
            if (piece.Split(FieldMark) is not [var id, var url, var priorityText, var large, var small, var icon])
                continue;
            // An unreadable priority or a repeated ID stops the reading, but the records already
            // added are returned.
            if (
                !int.TryParse(priorityText, CultureInfo.InvariantCulture, out int priority)
                || !records.TryAdd(id, new(large, small, icon, id, url, priority))
            )
                break;
        }
        return records;
    }
}
