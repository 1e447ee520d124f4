/*
 * Runs three polls on a headless engine, the middle one throwing, and checks that the other two
 * still run in every frame.
 */
namespace Zunelo.Tests.Platform;

public class PollTests
{
    [Fact]
    public void Polls_run_once_a_frame_without_counting_as_work_and_one_that_throws_is_logged_while_the_rest_run_on()
    {
        using var fx = new EngineFixture();
        fx.Host.FailOnHookException = false;
        var (first, last) = (0, 0);
        fx.Engine.AddPoll(() => first++);
        fx.Engine.AddPoll(() => throw new IOException("the inbox is gone"));
        fx.Engine.AddPoll(() => last++);
        fx.Host.Step(3);
        Assert.Equal((3, 3), (first, last));
        // Three error lines in three frames show that a poll that throws stays registered and runs
        // again.
        Assert.Equal(3, fx.Host.LogLines.Count(l => l.Level == LogLevel.Error && l.Line.Contains("the inbox is gone")));
        Assert.False(fx.Engine.IsAnimating);
    }
}
