namespace Zunelo.Tests.Platform;

/// <summary>A report line that cannot be written is dropped, whatever stands behind standard error; one that can is written whole.</summary>
public class ReportLineTests
{
    public static TheoryData<string> Broken() => ["full disk", "closed", "refused"];

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_line_to_a_stream_that_fails_is_dropped_and_the_caller_goes_on(string kind)
    {
        // A real full device where the system has one, written to without a buffer as standard error is: the system's
        // own error, raised by the flush of a writer that flushes every line.
        if (kind == "full disk" && !File.Exists("/dev/full"))
            return;
        using var full = kind == "full disk"
            ? new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true }
            : null;
        var closed = new StringWriter();
        closed.Dispose();
        Func<TextWriter> target = kind switch
        {
            "full disk" => () => full!,
            "closed" => () => closed,
            _ => () => throw new UnauthorizedAccessException("standard error is closed"),
        };
        ReportLine.Write(target, "the disk is full");
        ReportLine.Write(target, "the disk is still full");
    }

    [Fact]
    public void A_line_to_a_working_stream_is_written_whole()
    {
        var target = new StringWriter();
        ReportLine.Write(() => target, "zunelo-colors: the disk is full");
        Assert.Equal("zunelo-colors: the disk is full" + Environment.NewLine, target.ToString());
    }
}
