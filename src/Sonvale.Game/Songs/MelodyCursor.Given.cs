/*
 * Holds the cursor's position; outside code may set only the world.
 */
namespace Sonvale.Songs;

public sealed partial class MelodyCursor
{
    public int worldID { get; set; }
    public int patternRow { get; private set; }
    public int patternIndex { get; private set; }
    public int patternStartIndex { get; private set; }
}
