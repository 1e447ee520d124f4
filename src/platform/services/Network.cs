namespace Zunelo.Platform;

/// <summary>
/// Whether the internet can be reached, as the host answers it. The answer is asked for again every few seconds
/// of the frame clock, so a quiet frame costs nothing; listeners hear only real changes, on the main thread.
/// </summary>
public sealed class Network
{
    /// <summary>Seconds between two questions to the host.</summary>
    public const double PollSeconds = 2;

    private readonly Func<bool> probe;
    private readonly Time time;
    private readonly Log log;
    private double lastPoll;

    internal Network(Func<bool> probe, Time time, Log log)
    {
        (this.probe, this.time, this.log) = (probe, time, log);
        IsReachable = Ask(true);
        lastPoll = time.UnscaledNow;
    }

    public bool IsReachable { get; private set; }

    /// <summary>Raised with the new answer when it differs from the last one.</summary>
    public event Action<bool>? Changed;

    /// <summary>Asks the host now rather than at the next poll (a host that was told of a change calls it).</summary>
    public void Refresh()
    {
        lastPoll = time.UnscaledNow;
        var now = Ask(IsReachable);
        if (now == IsReachable)
            return;
        IsReachable = now;
        Changed?.Invoke(now);
    }

    internal void Tick()
    {
        if (time.UnscaledNow - lastPoll >= PollSeconds)
            Refresh();
    }

    // A probe that fails tells nothing new: the last answer stands.
    private bool Ask(bool fallback)
    {
        try
        {
            return probe();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Net.NetworkInformation.NetworkInformationException)
        {
            log.Warning($"The network state could not be read: {error.Message}");
            return fallback;
        }
    }
}
