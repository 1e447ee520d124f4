/// <summary>The few outside services the model layer needs, filled in by the platform when the app starts.</summary>
/// <remarks>The game may open no clock or random source of its own; a test sets these to a seeded or stepped one.</remarks>
public static class DataHooks
{
    /// <summary>The engine's shared random source, used to shuffle lists.</summary>
    public static Random? random;

    /// <summary>Wall-clock milliseconds since 1970-01-01 UTC, used by the change recorder for its time stamps.</summary>
    public static Func<long>? realTimeMilliseconds;

    /// <summary>Where the model layer writes its few error lines.</summary>
    public static Action<string>? logError;

    internal static Random sharedRandom() =>
        random ?? throw new InvalidOperationException("No random source: the platform sets DataHooks.random at start-up.");
}
