using System.Runtime.InteropServices;

namespace Zunelo.Desktop;

/// <summary>
/// Gives memory back to the system when the game comes to rest after real work. The collector keeps its young
/// generation's room committed (tens of MiB on a machine with a large cache) and the C heap keeps freed pages, so a
/// game that has opened many pictures would otherwise hold far more than it uses.
/// </summary>
internal static partial class MemoryTrim
{
    /// <summary>Allocation since the last trim that makes one worth its few milliseconds.</summary>
    private const long WorthBytes = 8 << 20;

    private const double MinimumGapSeconds = 2;

    private static long allocatedAtTrim;
    private static double lastTrim = double.NegativeInfinity;

    /// <summary>Called as the loop falls to its idle pace; nothing moves then, so the pause shows nowhere.</summary>
    public static void AtRest(double now)
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (now - lastTrim < MinimumGapSeconds || allocated - allocatedAtTrim < WorthBytes)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = Trim(0);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: its allocator returns memory by itself or not at all.
            }
        }
        allocatedAtTrim = GC.GetTotalAllocatedBytes();
        lastTrim = now;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
