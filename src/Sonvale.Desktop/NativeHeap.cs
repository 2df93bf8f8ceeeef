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

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;
        _ = SetOption(OwnMappingThreshold, 256 << 10);
        _ = SetOption(MostArenas, 2);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
