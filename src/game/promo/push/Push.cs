using System.Security.Cryptography;
using System.Text.Json;

/// <summary>An opened notification: the text-keyed data it carried (a value that is not text reads as null).</summary>
public sealed record PushNotification(string Name, IReadOnlyDictionary<string, string?> AdditionalData);

/// <summary>
/// The game's push service on the desktop: each JSON object file put into the data folder's "push" inbox is one opened
/// notification. The inbox is read away from the main thread about once a second once a handler subscribed;
/// every file is removed once it has been read, each file on its own. A file that does not read is looked at again
/// at the next poll, since it may still be being written; one that reads the same and still fails is logged and
/// dropped. Nothing listens on the network.
/// </summary>
public sealed class Push
{
    public const string Inbox = "push";

    /// <summary>The largest notification file read; a larger one is dropped.</summary>
    public const int MaxBytes = 64 * 1024;

    private const double PollSeconds = 1;

    private readonly Engine engine;
    private Action<PushNotification>? opened;
    private bool reading;
    private double lastPoll = double.NegativeInfinity;

    /// <summary>The files that did not read at the last look, by name, with a digest of what they held then.</summary>
    private Dictionary<string, byte[]> unread = new(StringComparer.Ordinal);

    private Push(Engine engine)
    {
        this.engine = engine;
        engine.AddPoll(Tick);
    }

    /// <summary>The push service of the running game, made on first use.</summary>
    public static Push instance => Engine.Current.Single(static () => new Push(Engine.Current));

    /// <summary>The application id the service was started with, or null before it is.</summary>
    public string? AppId { get; private set; }

    /// <summary>Starts the service; an id that is not a GUID in its 36-character form is refused.</summary>
    public void Initialise(string? appId)
    {
        if (appId is not { Length: 36 } || !Guid.TryParseExact(appId, "D", out _))
            throw new ArgumentException("The push application id is not a GUID.");
        AppId = appId;
    }

    /// <summary>Hears every opened notification on the main thread, from the frame after this call on.</summary>
    public void Subscribe(Action<PushNotification> handler)
    {
        if (AppId is null)
            throw new InvalidOperationException("The push service was not started.");
        opened += handler;
    }

    /// <summary>Asks to show notifications; the desktop shows none of its own, so there is nothing to ask.</summary>
    public void RequestPermission()
    {
    }

    private void Tick()
    {
        if (opened is null || reading || engine.Time.UnscaledNow - lastPoll < PollSeconds)
            return;
        poll();
    }

    // Apart from the tick, whose frames without a poll must not allocate the closure below.
    private void poll()
    {
        lastPoll = engine.Time.UnscaledNow;
        reading = true;
        var files = engine.Files;
        var before = unread;
        engine.RunInBackground(() => collect(files, before), result =>
        {
            reading = false;
            if (!result.IsOk)
            {
                engine.Log.Warning($"The push inbox could not be read: {result.Error!.Message}");
                return;
            }
            unread = result.Value!.Unread;
            foreach (var (notification, problem) in result.Value.Found)
            {
                if (notification is null)
                    engine.Log.Warning(problem!);
                else
                    opened?.Invoke(notification);
            }
        });
    }

    // Each file stands alone: one that cannot be read, parsed or removed never costs the others of the poll.
    private static (List<(PushNotification?, string?)> Found, Dictionary<string, byte[]> Unread) collect(FileStore files, Dictionary<string, byte[]> before)
    {
        var found = new List<(PushNotification?, string?)>();
        var unread = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in files.List(Inbox))
        {
            if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && take(files, name, before, unread) is { } taken)
                found.Add(taken);
        }
        return (found, unread);
    }

    /// <summary>
    /// Reads one file whole and only then removes it; a notification is handed on only once its file is gone, so it
    /// is heard once. A file that could not be removed stays for the next poll. A file that does not read may have
    /// been caught half written: it waits for the next look (null), and is dropped only when it holds the same then
    /// and still does not read. A file too large to be a notification goes at once.
    /// </summary>
    private static (PushNotification?, string?)? take(FileStore files, string name, Dictionary<string, byte[]> before, Dictionary<string, byte[]> unread)
    {
        var relative = Inbox + "/" + name;
        (PushNotification?, string?) read;
        // A digest of a file that did not read, to compare at the next look; null when the file is settled (it read,
        // or it is too large to wait for).
        byte[]? held;
        try
        {
            if (files.ReadBytes(relative) is not { } bytes)
                return null;
            read = parse(name, bytes);
            held = read.Item1 is not null || bytes.Length > MaxBytes ? null : SHA256.HashData(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            read = (null, $"The notification {name} could not be read: {error.Message}");
            held = [];
        }
        if (held is not null && !(before.TryGetValue(name, out var last) && last.AsSpan().SequenceEqual(held)))
        {
            unread[name] = held;
            return null;
        }
        try
        {
            files.Delete(relative);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, $"The notification {name} could not be removed, so it waits for the next look: {error.Message}");
        }
        return read;
    }

    private static (PushNotification?, string?) parse(string name, byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            return (null, $"The notification {name} was dropped: it is larger than {MaxBytes} bytes.");
        if (!JsonRead.TryParse(bytes, out var json))
            return (null, $"The notification {name} was dropped: it is not JSON.");
        if (json.ValueKind != JsonValueKind.Object)
            return (null, $"The notification {name} was dropped: it is not a JSON object.");
        var data = new Dictionary<string, string?>(StringComparer.Ordinal);
        // A value that is not whole text reads as null, like a value that is no text at all.
        foreach (var (key, value) in JsonRead.Members(json))
            data[key] = JsonRead.TryText(value, out var text) ? text : null;
        return (new PushNotification(name, data), null);
    }
}
