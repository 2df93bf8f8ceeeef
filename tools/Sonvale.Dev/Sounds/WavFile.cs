/*
 * Writes a 44-byte header and then the samples, already interleaved by the caller, creating the
 * folder if needed and replacing an existing file.
 */
using Sonvale.Engine.Sound;

namespace Sonvale.Dev.Sounds;

/// <summary>Writes samples at the mixer's rate as a 16-bit WAV file.</summary>
public static class WavFile
{
    /// <summary>
    /// Counts "WAVE" (4), the format chunk (8 + 16) and the data chunk's heading (8).
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short WholeNumberFormat = 1;

    public static void Write(string path, float[] samples, int channels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * sizeof(short);
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(WholeNumberFormat);
        file.Write((short)channels);
        file.Write(AudioMixer.SampleRate);
        file.Write(AudioMixer.SampleRate * channels * sizeof(short));
        file.Write((short)(channels * sizeof(short)));
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(dataBytes);
        // Clamping comes first, since a sample beyond full scale would not fit a short; 1 becomes
        // 32767 and -1 becomes -32767.
        foreach (float sample in samples)
            file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
