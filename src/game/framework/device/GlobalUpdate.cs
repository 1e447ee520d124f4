/// <summary>
/// Publishes the device state into <see cref="Global"/>, and keeps a flag raised for a few frames after the last
/// overlay closed. It runs only while something can have changed: from its start, after a resize or a change of the
/// network, and while the flag counts down.
/// </summary>
public sealed class GlobalUpdate : Component, ValueChangeCallBack
{
    /// <summary>Frames the flag stays raised after the last overlay closed.</summary>
    public const int BlackFrames = 5;

    private Transform? sizeUI;

    /// <summary>The rect whose size is published as the canvas size (the main canvas); without it the size is left alone.</summary>
    public Transform? getSizeUI
    {
        get => sizeUI;
        set
        {
            sizeUI = value;
            Enabled = true;
        }
    }

    /// <summary>Raised while an overlay is open and for a few frames after the last one closed.</summary>
    public static bool IsBlackScreen
    {
        get => Flag.raised;
        set => Flag.raised = value;
    }

    public static int BlackCount
    {
        get => Flag.count;
        set => Flag.count = value;
    }

    // One flag per run, so that a restarted game starts with it lowered.
    private static BlackScreen Flag => Singleton<BlackScreen>.instance;

    /// <summary>The desktop window is always landscape.</summary>
    private const DeviceOrientation Orientation = DeviceOrientation.LandscapeLeft;

    /// <summary>
    /// The models whose changes may open an overlay: the root overlay, the pop-up managers beside it and, through the
    /// root overlay, the main screen's model, which holds the home page's parental gate. It follows them, so that an
    /// overlay opening on a quiet screen wakes it.
    /// </summary>
    private readonly List<Data> followed = [];

    protected override void Awake()
    {
        Engine.Current.Screen.Resized += Wake;
        Engine.Current.Network.Changed += NetworkChanged;
        followed.AddRange([AppDataS.AppLoginUI.UIData.instance, CrossAdsS.ForceUpdateVersionManager.UIData.instance,
            CrossAdsS.CampaignPopUpManager.UIData.instance, CrossAdsS.MoreGamePopUpManager.UIData.instance]);
        foreach (var node in followed)
            node.addCallBack(this);
    }

    protected override void OnDestroy()
    {
        Engine.Current.Screen.Resized -= Wake;
        Engine.Current.Network.Changed -= NetworkChanged;
        foreach (var node in followed)
            node.removeCallBack(this, false);
        followed.Clear();
    }

    public void onAddCallBack<T>(T data) where T : Data
    {
        if (data is AppDataS.AppLoginUI.UIData root)
            root.mainUISub.allAddCallBack(this);
    }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data
    {
        if (data is AppDataS.AppLoginUI.UIData root)
            root.mainUISub.allRemoveCallBack(this);
    }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || IsGone)
            return;
        if (wrapProperty.p is AppDataS.AppLoginUI.UIData && wrapProperty.n == (byte)AppDataS.AppLoginUI.UIData.Property.mainUISub)
            ValueChangeUtils.replaceCallBack(this, syncs);
        // An overlay that opens raises the flag in the frame's update. While one is open or the flag counts down
        // the component is awake already, so only an opening can find it resting.
        if (!Enabled && isOverlayOpen())
            Wake();
    }

    protected override void Update()
    {
        if (isOverlayOpen())
        {
            IsBlackScreen = true;
            BlackCount = BlackFrames;
        }
        var global = Global.instance;
        // The desktop has no carrier network: a reachable machine is on a local network.
        global.networkReachability.v = Engine.Current.Network.IsReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        global.deviceOrientation.v = Orientation;
        global.screenOrientation.v = ScreenOrientation.LandscapeLeft;
        if (sizeUI is { Owner.IsGone: false } rect)
        {
            global.width.v = rect.Size.X;
            global.height.v = rect.Size.Y;
        }
        var screen = Engine.Current.Screen;
        global.screenWidth.v = screen.Width;
        global.screenHeight.v = screen.Height;
    }

    protected override void LateUpdate()
    {
        var open = isOverlayOpen();
        if (IsBlackScreen && !open)
        {
            if (BlackCount <= 0)
                IsBlackScreen = false;
            else
                BlackCount--;
        }
        // Nothing else changes between resizes, so the component rests until the next one.
        if (!IsBlackScreen && !open)
            Enabled = false;
    }

    /// <summary>Whether the root overlay shows something above the screen.</summary>
    private static bool isOverlayOpen() => AppDataS.AppLoginUI.UIData.instance.isBlackScreen(false);

    private void Wake() => Enabled = true;

    private void NetworkChanged(bool reachable) => Wake();

    /// <summary>The raised-after-overlay flag and its countdown.</summary>
    private sealed class BlackScreen
    {
        public bool raised;
        public int count;
    }
}

/// <summary>A marker component with no state and no behaviour.</summary>
public sealed class UIRefresh : Component
{
}
