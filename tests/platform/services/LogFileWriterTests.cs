/*
 * Drives LogFileWriter against real paths: appends from several threads, a size limit, and a
 * device that refuses writes. The tests that read the log do so only after Dispose, because that
 * call is what guarantees the appended lines are in the file. xUnit builds a new instance of the
 * class for each test, so each gets its own temporary folder and deletes it at the end.
 */
namespace Zunelo.Tests.Platform;

public sealed class LogFileWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-log-").FullName;

    private string LogPath => Path.Combine(folder, "log.txt");

    [Fact]
    public void Lines_from_several_threads_keep_each_thread_s_order_and_every_one_is_in_the_file_once_disposed()
    {
        File.WriteAllText(LogPath, "from the last run\n");
        // The limit of 1 << 30 bytes is far above the 8000 short lines, so trimming cannot be the
        // reason for a missing one.
        var log = new LogFileWriter(LogPath, maxBytes: 1 << 30);
        Parallel.For(0, 4, thread =>
        {
            for (var i = 0; i < 2000; i++)
                log.Append($"{thread} {i}");
        });
        log.Dispose();
        Assert.True(log.Finished);

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal("from the last run", lines[0]);
        Assert.Equal(1 + 4 * 2000, lines.Length);
        for (var thread = 0; thread < 4; thread++)
        {
            // The first line belongs to the earlier run; l[2..] cuts the one-digit thread number
            // and the space, so "3 17" gives 17. Order is checked within a thread only.
            var own = lines.Skip(1).Where(l => l.StartsWith($"{thread} ", StringComparison.Ordinal)).Select(l => int.Parse(l[2..]));
            Assert.Equal(Enumerable.Range(0, 2000), own);
        }
        // A line handed over after the end is dropped rather than left to a writer that is gone.
        log.Append("too late");
        Assert.DoesNotContain("too late", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_log_past_its_limit_keeps_its_newer_half_in_whole_lines()
    {
        var log = new LogFileWriter(LogPath, maxBytes: 4000);
        // Each line is 9 characters and a line end, so about 10,000 bytes go in against a limit of
        // 4000.
        for (var i = 0; i < 1000; i++)
            log.Append($"line {i:0000}");
        log.Dispose();
        var lines = File.ReadAllLines(LogPath);
        Assert.True(new FileInfo(LogPath).Length <= 4000, $"{new FileInfo(LogPath).Length} bytes");
        Assert.Equal("line 0999", lines[^1]);
        Assert.All(lines, l => Assert.Matches("^line [0-9]{4}$", l));
        var numbers = lines.Select(l => int.Parse(l[5..])).ToList();
        // The first surviving number is left open, but from there on no line may be missing.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
    }

    [Fact]
    public void A_full_disk_ends_the_log_quietly_and_the_program_goes_on()
    {
        // A device that is always full refuses every write with the system's own error.
        if (!File.Exists("/dev/full"))
            return;
        var log = new LogFileWriter("/dev/full", maxBytes: 1 << 20);
        log.Append("the first line");
        log.Dispose();
        Assert.False(log.Finished);
        log.Append("a line after the end");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
