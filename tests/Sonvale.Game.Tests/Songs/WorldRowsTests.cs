using Sonvale.Songs;
using Sonvale.State;

namespace Sonvale.Game.Tests.Songs;

public class WorldRowsTests
{
    // A world without its row would quietly take the hint note and the rows of no world in particular.
    [Fact]
    public void Every_world_has_its_row_of_what_its_songs_need() =>
        Assert.Equal(Progress.WorldCount, WorldTune.All.Count);
}
