namespace Zunelo.Platform;

/// <summary>Counts visible changes, so that a host draws a frame only when something on screen changed.</summary>
public static class RenderState
{
    [ThreadStatic] private static long version;

    public static long Version => version;

    /// <summary>Marks the screen as out of date.</summary>
    public static void Changed() => version++;
}
