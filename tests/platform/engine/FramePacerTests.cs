/*
 * Checks how long the main loop may rest between frames: first the pure calculation in
 * FramePacer.Wait, then a pacer following a live engine. In the second test each frame goes
 * through Step, TakeDraw, EndFrame and WaitMilliseconds in that order, since the wait depends on
 * the quiet count that EndFrame has just updated.
 */
namespace Zunelo.Tests.Platform;

public class FramePacerTests
{
    /// <summary>
    /// A sixtieth of a second is 16.67 ms; less the 4 ms spent, cut to whole milliseconds, it gives
    /// 12. A frame that took 30 ms gives 0, never a negative wait, and the idle 100 is not reduced
    /// by the time spent.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0, 0.004, 100)]
    [InlineData(true, false, false, false, 0, 0.004, 12)]
    [InlineData(false, true, false, false, 0, 0.004, 12)]
    [InlineData(false, false, true, false, 500, 0.004, 12)]
    [InlineData(false, false, false, true, 29, 0.004, 12)]
    [InlineData(false, false, false, true, 30, 0.004, 100)]
    [InlineData(true, false, false, false, 0, 0.030, 0)]
    public void Busy_frames_wait_out_a_sixtieth_of_a_second_and_quiet_ones_the_idle_wait(
        bool pending, bool undrawn, bool timed, bool hooks, int quiet, double spent, int wait)
    {
        Assert.Equal(wait, FramePacer.Wait(new PaceState(pending, undrawn, timed, hooks), quiet, spent));
    }

    [Fact]
    public void A_screen_with_only_a_frame_hook_falls_to_the_idle_pace_after_thirty_quiet_frames_and_wakes_on_input_or_a_change()
    {
        using var fx = new EngineFixture();
        fx.MakeCanvas().AddComponent<HookRecorder>();
        var pacer = new FramePacer();
        var rests = 0;
        int Frame(int input = 0)
        {
            fx.Host.Step();
            var drew = pacer.TakeDraw(fx.Engine);
            if (pacer.EndFrame(drew, input))
                rests++;
            return pacer.WaitMilliseconds(fx.Engine, 0);
        }

        // The first frame draws and leaves the quiet count at 0, so the thirtieth ends at 29,
        // still busy, and the next one reaches 30.
        Assert.All(Enumerable.Range(0, FramePacer.QuietFramesBeforeIdle).Select(_ => Frame()), wait => Assert.Equal(16, wait));
        Assert.Equal(FramePacer.IdleWaitMs, Frame());
        Assert.Equal(FramePacer.IdleWaitMs, Frame());
        // EndFrame reports the rest once, on entering it, not in each idle frame.
        Assert.Equal(1, rests);

        // An answer waiting for the main thread is taken at the busy pace, though nothing was drawn.
        fx.Engine.Post(() => { });
        Assert.Equal(16, pacer.WaitMilliseconds(fx.Engine, 0));
        // Running the posted action does not restart the quiet count, so the pace is idle again at
        // once.
        Assert.Equal(FramePacer.IdleWaitMs, Frame());

        Assert.Equal(16, Frame(input: 1));
        Assert.Equal(0, pacer.QuietFrames);
        // Input set the count to 0, so exactly thirty frames reach the next rest.
        Enumerable.Range(0, FramePacer.QuietFramesBeforeIdle).ToList().ForEach(_ => Frame());
        Assert.Equal(2, rests);

        RenderState.Changed();
        Assert.Equal(16, pacer.WaitMilliseconds(fx.Engine, 0));
        Assert.Equal(16, Frame());
        Assert.Equal(0, pacer.QuietFrames);
    }
}
