using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zunelo.Desktop;

/// <summary>
/// Writes one line per loop pass to the file named by <c>ZUNELO_TIMING</c>, for the benchmark in tools/bench.
/// Unset, as in every normal run, it does nothing. SIGUSR1 asks for the managed heap after a full collection.
/// </summary>
internal sealed class FrameTiming : IDisposable
{
    public const string Variable = "ZUNELO_TIMING";

    private readonly StreamWriter? writer;
    private readonly PosixSignalRegistration? heapRequest;
    private volatile bool heapAsked;
    private long pass;
    private bool firstShown;

    private FrameTiming(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
        // SIGUSR1 is 10 on Linux; the handler only raises a flag that the loop reads.
        heapRequest = PosixSignalRegistration.Create((PosixSignal)10, context =>
        {
            context.Cancel = true;
            heapAsked = true;
        });
    }

    public static FrameTiming FromEnvironment() => new(Environment.GetEnvironmentVariable(Variable));

    public bool Enabled => writer != null;

    /// <summary>Wall-clock milliseconds since the Unix epoch, so that another process can compare them with its own.</summary>
    private static double Now => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public void Scene(string name) => writer?.WriteLine($"scene {Ms(Now)} {name}");

    /// <summary>
    /// One pass of the loop: <paramref name="workMs"/> is the time of the frame and its drawing (<paramref name="drawMs"/> of the drawing alone), <paramref name="pointers"/>
    /// the pointer <paramref name="presses"/> and <paramref name="releases"/> it took, <paramref name="drawn"/> whether it drew, and <paramref name="pixels"/> what the window shows.
    /// A drawn pass also tells how its drawing was spent (<paramref name="split"/>); every pass ends with the number of
    /// collections of each generation so far, so that a collection can be told from a slow frame.
    /// </summary>
    public void Pass(double workMs, double drawMs, int presses, int releases, bool drawn, Func<ulong> pixels, (double Draw, double Raster, double Show) split)
    {
        if (writer == null)
            return;
        var end = Now;
        if (drawn && !firstShown)
        {
            firstShown = true;
            writer.WriteLine($"first-frame {Ms(end)}");
        }
        var hash = drawn ? pixels().ToString("x16", CultureInfo.InvariantCulture) : "-";
        var parts = drawn ? $"{Ms(split.Draw)} {Ms(split.Raster)} {Ms(split.Show)}" : "- - -";
        writer.WriteLine($"f {pass++} {Ms(end)} {Ms(workMs)} {(drawn ? 1 : 0)} {presses} {releases} {hash} {Ms(drawMs)} {parts} " +
            $"{GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)}");
        if (heapAsked)
        {
            heapAsked = false;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var self = Process.GetCurrentProcess();
            // Beside the live heap: what the collector holds from the system, and Skia's caches of scaled images and glyphs.
            writer.WriteLine($"heap {GC.GetTotalMemory(false)} {self.WorkingSet64} {GC.GetGCMemoryInfo().TotalCommittedBytes} " +
                $"{SKGraphics.GetResourceCacheTotalBytesUsed()} {SKGraphics.GetFontCacheUsed()}");
        }
    }

    private static string Ms(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        heapRequest?.Dispose();
        writer?.Dispose();
    }
}
