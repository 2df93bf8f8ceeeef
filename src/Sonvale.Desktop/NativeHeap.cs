using System.Runtime.InteropServices;

namespace Sonvale.Desktop;

/// <summary>
/// Has the C library of Linux hand large blocks back to the system. Left alone it raises its thresholds after the first
/// big picture is freed, and then keeps the most that each thread has ever held.
/// </summary>
internal static partial class NativeHeap
{
    private const int OwnMappingThreshold = -3;
    private const int MostArenas = -8;

    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(5);
    private static Timer? trimming;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;
        _ = SetOption(OwnMappingThreshold, 256 << 10);
        _ = SetOption(MostArenas, 2);
        // Compiling a shader or painting a picture leaves free pages in the middle of the heap.
        trimming ??= new Timer(_ => ReturnFreePages(spare: 0), null, TrimInterval, TrimInterval);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial void ReturnFreePages(nuint spare);
}
