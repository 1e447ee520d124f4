using System.Text.Json;

/// <summary>An opened notification: the text-keyed data it carried (a value that is not text reads as null).</summary>
public sealed record PushNotification(string Name, IReadOnlyDictionary<string, string?> AdditionalData);

/// <summary>
/// The game's push service on the desktop: each JSON object file put into the data folder's "push" inbox is one opened
/// notification. The inbox is read away from the main thread about once a second once a handler subscribed;
/// every file is removed as it is read, and a malformed one is logged and dropped. Nothing listens on the network.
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
        engine.RunInBackground(() => collect(files), result =>
        {
            reading = false;
            if (!result.IsOk)
            {
                engine.Log.Warning($"The push inbox could not be read: {result.Error!.Message}");
                return;
            }
            foreach (var (notification, problem) in result.Value!)
            {
                if (notification is null)
                    engine.Log.Warning(problem!);
                else
                    opened?.Invoke(notification);
            }
        });
    }

    private static List<(PushNotification?, string?)> collect(FileStore files)
    {
        var found = new List<(PushNotification?, string?)>();
        foreach (var name in files.List(Inbox))
        {
            if (!name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                continue;
            var relative = Inbox + "/" + name;
            var bytes = files.ReadBytes(relative);
            files.Delete(relative);
            found.Add(bytes is null ? (null, $"The notification {name} could not be read.") : parse(name, bytes));
        }
        return found;
    }

    private static (PushNotification?, string?) parse(string name, byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            return (null, $"The notification {name} was dropped: it is larger than {MaxBytes} bytes.");
        try
        {
            using var json = JsonDocument.Parse(bytes);
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                return (null, $"The notification {name} was dropped: it is not a JSON object.");
            var data = new Dictionary<string, string?>(StringComparer.Ordinal);
            foreach (var member in json.RootElement.EnumerateObject())
                data[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
            return (new PushNotification(name, data), null);
        }
        catch (JsonException)
        {
            return (null, $"The notification {name} was dropped: it is not JSON.");
        }
    }
}
