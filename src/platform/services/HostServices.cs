namespace Zunelo.Platform;

/// <summary>What a host (the desktop window or the test host) gives the engine: clocks, files, threads and the outside world.</summary>
public sealed class HostServices
{
    public required Func<DateTime> WallClock { get; init; }

    public required Action<LogLevel, string> LogSink { get; init; }

    public required Random Random { get; init; }

    public required FileStore Files { get; init; }

    /// <summary>Runs work away from the main thread; a test host may run it at once.</summary>
    public required Action<Action> Background { get; init; }

    /// <summary>Wakes a host that sleeps while nothing changes.</summary>
    public Action Wake { get; init; } = static () => { };

    /// <summary>Hands a checked address to the operating system.</summary>
    public required Action<string> LaunchAddress { get; init; }

    /// <summary>Sends HTTP requests; null means no network at all.</summary>
    public HttpSender? Http { get; init; }

    /// <summary>
    /// Whether the internet can be reached now; asked on the main thread every few seconds, so it must be quick.
    /// Unset, the network always counts as reachable.
    /// </summary>
    public Func<bool> NetworkReachable { get; init; } = static () => true;

    /// <summary>Reads the game's shipped content by relative path.</summary>
    public required ContentStore Content { get; init; }

    /// <summary>The build settings, one flat map of texts.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
