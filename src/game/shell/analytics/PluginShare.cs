using System.Globalization;

/// <summary>
/// Shares a capture of the screen, with the time stamped on it while the share runs. One share runs at a time in
/// the whole app; the share button comes back once the share has completed.
/// </summary>
public sealed class PluginShare : Component
{
    public Button? shareButton;
    public Text? timeStamp;

    /// <summary>This component started the running share and has not handed the capture over yet.</summary>
    private bool capturing;

    /// <summary>The run's share flag, fresh in a restarted game.</summary>
    private sealed class Sharing
    {
        public bool running;
    }

    public static bool isSharingScreenShot
    {
        get => Singleton<Sharing>.instance.running;
        private set => Singleton<Sharing>.instance.running = value;
    }

    protected override void Start() => timeStamp?.SceneObject.SetActive(false);

    /// <summary>The desktop has no plugin clock.</summary>
    public double getElapsedTime()
    {
        Engine.Current.Log.Warning("Wrong platform");
        return 0;
    }

    /// <summary>A native alert with a title, a message and buttons; the desktop has none, so it is only logged.</summary>
    public void showAlertDialog(string[] strings, Action<int>? handler)
    {
        if (strings.Length < 3)
        {
            Engine.Current.Log.Error("AlertView requires at least 3 strings");
            return;
        }
        Engine.Current.Log.Warning("AlertView not supported on this platform");
    }

    public void ShareButtonTapped()
    {
        shareButton?.SceneObject.SetActive(false);
        if (timeStamp is not null)
        {
            timeStamp.Value = Engine.Current.Time.UtcNow.ToLocalTime().ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
            timeStamp.SceneObject.SetActive(true);
        }
        ShareScreenShot(PopUpRateUI.ProductName + " screenshot", result =>
        {
            Engine.Current.Log.Info($"Share complete with: {result}");
            shareButton?.SceneObject.SetActive(true);
            timeStamp?.SceneObject.SetActive(false);
        });
    }

    public void ShareScreenShot(string caption, Action<int>? shareComplete)
    {
        if (isSharingScreenShot)
        {
            Engine.Current.Log.Error("Already sharing screenshot - aborting");
            return;
        }
        isSharingScreenShot = true;
        capturing = true;
        StartRoutine(share(caption, shareComplete));
    }

    // The routine dies with the component; a share it never handed over must not keep every later one out.
    protected override void OnDestroy()
    {
        if (capturing)
            isSharingScreenShot = false;
    }

    private IEnumerator<object?> share(string caption, Action<int>? shareComplete)
    {
        // A frame later, so the time stamp and the hidden button are on the capture.
        yield return null;
        var engine = Engine.Current;
        var png = ScreenCapture.CapturePng(engine, out var width, out var height);
        engine.Log.Info($"Image size: {width} x {height}");
        engine.Log.Info($"PNG size: {png.Length}");
        capturing = false;
        engine.Share.ShareImage(png, caption, result =>
        {
            engine.Log.Info($"ShareComplete:{result}");
            isSharingScreenShot = false;
            shareComplete?.Invoke(result);
        });
    }
}
