using System.Security.Cryptography;
using System.Text.Json;

/// <summary>An opened notification: the text-keyed data it carried (a value that is not text reads as null).</summary>
public sealed record PushNotification(string Name, IReadOnlyDictionary<string, string?> AdditionalData);

/// <summary>
/// The game's push service on the desktop: each JSON object file put into the data folder's "push" inbox is one opened
/// notification. The inbox is read away from the main thread about once a second once a handler subscribed;
/// every file is removed once it has been read, each file on its own. A file that does not read is looked at again
/// at the next poll, since it may still be being written; one that reads the same and still fails is logged and
/// dropped. A file that cannot be removed is heard (or dropped) once and passed over while it stays as it was.
/// Nothing listens on the network.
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

    /// <summary>What the inbox held at the last look that the next one must know of.</summary>
    private Seen state = new([], []);

    /// <summary>
    /// The files that did not read, and the files that were heard or dropped but could not be removed, each by name
    /// with a digest of what it held then.
    /// </summary>
    private sealed record Seen(Dictionary<string, byte[]> Unread, Dictionary<string, byte[]> Stuck);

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
        var before = state;
        engine.RunInBackground(() => collect(files, before), result =>
        {
            reading = false;
            if (!result.IsOk)
            {
                engine.Log.Warning($"The push inbox could not be read: {result.Error!.Message}");
                return;
            }
            state = result.Value!.After;
            foreach (var (notification, problem) in result.Value.Found)
            {
                if (problem is not null)
                    engine.Log.Warning(problem);
                if (notification is not null)
                    opened?.Invoke(notification);
            }
        });
    }

    // Each file stands alone: one that cannot be read, parsed or removed never costs the others of the poll.
    private static (List<(PushNotification?, string?)> Found, Seen After) collect(FileStore files, Seen before)
    {
        var found = new List<(PushNotification?, string?)>();
        var after = new Seen(new(StringComparer.Ordinal), new(StringComparer.Ordinal));
        foreach (var name in files.List(Inbox))
        {
            if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                take(files, name, before, after, found);
        }
        return (found, after);
    }

    /// <summary>
    /// Reads one file, no further than a notification can be long, and only then removes it; a notification is handed
    /// on once its file is gone, so it is heard once. A file that does not read may have been caught half written: it
    /// waits for the next look, and is dropped only when it holds the same then and still does not read. A file too
    /// large to be a notification goes at once. A file that cannot be removed is heard, or its drop told, all the same,
    /// with one line on why it stays; while it holds what it held then, later looks pass over it, and only try again
    /// to remove it.
    /// </summary>
    private static void take(FileStore files, string name, Seen before, Seen after, List<(PushNotification?, string?)> found)
    {
        var relative = Inbox + "/" + name;
        byte[]? bytes;
        string? unreadable = null;
        try
        {
            if ((bytes = files.ReadBytes(relative, MaxBytes)) is null)
                return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bytes = null;
            unreadable = $"The notification {name} could not be read: {error.Message}";
        }
        // What the file held, to know it again at the next look (empty for a file that could not be read); only a file
        // that has to be looked at again is digested.
        byte[]? digest = null;
        byte[] held() => digest ??= bytes is null ? [] : SHA256.HashData(bytes);

        if (before.Stuck.TryGetValue(name, out var stuck) && stuck.AsSpan().SequenceEqual(held()))
        {
            if (!tryRemove(files, relative, out _))
                after.Stuck[name] = held();
            return;
        }
        var read = bytes is null ? (null, unreadable) : parse(name, bytes);
        var settled = read.Item1 is not null || bytes?.Length > MaxBytes;
        if (!settled && !(before.Unread.TryGetValue(name, out var last) && last.AsSpan().SequenceEqual(held())))
        {
            after.Unread[name] = held();
            return;
        }
        if (!tryRemove(files, relative, out var problem))
        {
            after.Stuck[name] = held();
            found.Add((null, $"The notification {name} could not be removed, so it is passed over while it stays: {problem}"));
        }
        found.Add(read);
    }

    private static bool tryRemove(FileStore files, string relative, out string? problem)
    {
        problem = null;
        try
        {
            files.Delete(relative);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
            return false;
        }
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
