namespace Zunelo.Platform;

/// <summary>
/// Counts visible changes of the calling thread's engine, so that a host draws a frame only when something on
/// screen changed. The count lives in the engine and ends with it; a change made where no engine runs has no screen
/// to mark.
/// </summary>
public static class RenderState
{
    /// <summary>The current engine's count of visible changes; asking with no engine running fails.</summary>
    public static long Version => Engine.Current.RenderVersion;

    /// <summary>Marks the screen of the current engine as out of date.</summary>
    public static void Changed()
    {
        if (Engine.TryCurrent is { } engine)
            engine.RenderVersion++;
    }
}
