using System.Runtime.InteropServices;

namespace Sonvale.Engine.Sound;

/// <summary>
/// A clip's samples at 16 bits, kept outside the collected heap so that no collection is needed to give them back. The
/// clip holds them, and so does every sound playing them; the last to let go frees them at once.
/// </summary>
internal sealed unsafe class SampleBuffer
{
    private nint memory;
    private int holders = 1;

    /// <summary>Quantises the signal, which is clamped to full scale.</summary>
    public SampleBuffer(ReadOnlySpan<float> signal)
    {
        Length = signal.Length;
        var samples = (short*)NativeMemory.Alloc((nuint)Math.Max(1, signal.Length), sizeof(short));
        for (var i = 0; i < signal.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(signal[i], -1f, 1f) * short.MaxValue);
        memory = (nint)samples;
    }

    ~SampleBuffer() => Free();

    public int Length { get; }

    /// <summary>One sample, with no check of the index: only a holder may read, and only below the length.</summary>
    public short this[int index] => ((short*)memory)[index];

    /// <summary>Holds the samples for one more reader; false when they have been freed already.</summary>
    public bool TryHold()
    {
        for (int seen = Volatile.Read(ref holders); seen > 0; seen = Volatile.Read(ref holders))
            if (Interlocked.CompareExchange(ref holders, seen + 1, seen) == seen)
                return true;
        return false;
    }

    public void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
        {
            Free();
            // The last holder's letting go is this buffer's disposal: its memory is freed already.
#pragma warning disable CA1816
            GC.SuppressFinalize(this);
#pragma warning restore CA1816
        }
    }

    private void Free()
    {
        nint freed = Interlocked.Exchange(ref memory, 0);
        if (freed != 0)
            NativeMemory.Free((void*)freed);
    }
}
