namespace Zunelo.Platform;

/// <summary>What the pace of a frame loop looks at after a frame, read from the engine.</summary>
/// <param name="PendingWork">Answers wait for the main thread.</param>
/// <param name="UndrawnChange">Something visible changed since the last drawn frame.</param>
/// <param name="TimedWork">Routines, tweens or a scene load move on with time.</param>
/// <param name="FrameHooks">Some component takes a per-frame, late or fixed hook.</param>
public readonly record struct PaceState(bool PendingWork, bool UndrawnChange, bool TimedWork, bool FrameHooks);

/// <summary>
/// The pace of a host's frame loop: sixty frames a second while anything moves, and a wait of a tenth of a second
/// for events once all is quiet. It counts the frames that drew nothing and took no input, and says when to draw,
/// when the loop comes to rest and how long to wait before the next frame.
/// </summary>
public sealed class FramePacer
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>How long the loop waits between frames when nothing moves; input ends the wait at once.</summary>
    public const int IdleWaitMs = 100;

    /// <summary>
    /// Frames in a row that drew nothing and took no input, after which components that merely keep a frame hook
    /// (key routing, a list at rest, a retry timer) are stepped at the idle pace rather than sixty times a second.
    /// </summary>
    public const int QuietFramesBeforeIdle = 30;

    private long drawn = -1;

    /// <summary>Frames in a row that drew nothing and took no input.</summary>
    public int QuietFrames { get; private set; }

    /// <summary>Whether the frame just run changed something visible since the last drawing; if so, it counts as drawn.</summary>
    public bool TakeDraw(Engine engine)
    {
        if (drawn == engine.RenderVersion)
            return false;
        drawn = engine.RenderVersion;
        return true;
    }

    /// <summary>Counts a finished frame; true on the one frame that brings the loop to rest, a moment to tidy memory.</summary>
    public bool EndFrame(bool drew, int inputTaken)
    {
        QuietFrames = drew || inputTaken > 0 ? 0 : QuietFrames + 1;
        return QuietFrames == QuietFramesBeforeIdle;
    }

    /// <summary>How long to wait for events before the next frame, <paramref name="spentSeconds"/> into this one.</summary>
    public int WaitMilliseconds(Engine engine, double spentSeconds) => Wait(
        new PaceState(engine.HasPendingWork, drawn != engine.RenderVersion, engine.HasTimedWork, engine.HasFrameHooks), QuietFrames, spentSeconds);

    /// <summary>
    /// The wait itself: the rest of a sixtieth of a second while anything is busy, else the idle wait. Frame hooks
    /// alone keep the loop busy only until it has been quiet for <see cref="QuietFramesBeforeIdle"/> frames.
    /// </summary>
    public static int Wait(PaceState state, int quietFrames, double spentSeconds)
    {
        var busy = state.PendingWork || state.UndrawnChange || state.TimedWork
            || (state.FrameHooks && quietFrames < QuietFramesBeforeIdle);
        return busy ? Math.Max(0, (int)((FrameSeconds - spentSeconds) * 1000)) : IdleWaitMs;
    }
}
