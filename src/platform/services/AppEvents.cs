namespace Zunelo.Platform;

/// <summary>The app-event log: on the desktop there is no analytics service, so each event becomes a line in the log.</summary>
public sealed class AppEvents(Log log)
{
    /// <summary>The log is there from the start, so events are never dropped for want of set-up.</summary>
    public bool IsInitialized => true;

    public void LogEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var sum = valueToSum is { } value ? " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        var fields = parameters is { Count: > 0 } ? " " + string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}")) : "";
        log.Info($"App event: {name}{sum}{fields}");
    }
}
