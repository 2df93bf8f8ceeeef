/*
 * Pins down how Pitch.ParseWritten turns a capital letter, an optional sharp or flat and one
 * octave digit into a MIDI number, with C4 as 60, and which texts it refuses with a
 * FormatException.
 */
using Sonvale.Songs;

namespace Sonvale.Game.Tests.Songs;

public class PitchTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Bb5", 82)]
    [InlineData("G2", 43)]
    public void A_written_note_is_read_with_its_sharp_or_flat(string written, int midi) =>
        Assert.Equal(midi, Pitch.ParseWritten(written).Midi);

    [Theory]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("H4")]
    [InlineData("c4")]
    [InlineData("C##4")]
    [InlineData("Cx4")]
    [InlineData("C44")]
    [InlineData("C4\n")]
    public void Anything_else_is_no_note(string written) =>
        Assert.Throws<FormatException>(() => Pitch.ParseWritten(written));
}
