using System.Globalization;

/// <summary>The device state of the run: network reachability, orientations, canvas and screen sizes.</summary>
/// <remarks><see cref="GlobalUpdate"/> writes it; a value property tells listeners only of real changes.</remarks>
public sealed class Global : Data
{
    /// <summary>The property numbers of the device state.</summary>
    public enum Property : byte
    {
        networkReachability = 0,
        deviceOrientation = 1,
        screenOrientation = 2,
        width = 3,
        height = 4,
        screenWidth = 5,
        screenHeight = 6,
    }

    public static Global instance => Singleton<Global>.instance;

    public readonly VO<NetworkReachability> networkReachability;
    public readonly VO<DeviceOrientation> deviceOrientation;
    public readonly VO<ScreenOrientation> screenOrientation;

    /// <summary>The main canvas's size, in canvas units.</summary>
    public readonly VO<float> width;
    public readonly VO<float> height;

    /// <summary>The screen's size, in pixels.</summary>
    public readonly VO<int> screenWidth;
    public readonly VO<int> screenHeight;

    public Global()
    {
        networkReachability = new VO<NetworkReachability>(this, (byte)Property.networkReachability, NetworkReachability.ReachableViaLocalAreaNetwork);
        deviceOrientation = new VO<DeviceOrientation>(this, (byte)Property.deviceOrientation, DeviceOrientation.Portrait);
        screenOrientation = new VO<ScreenOrientation>(this, (byte)Property.screenOrientation, ScreenOrientation.AutoRotation);
        width = new VO<float>(this, (byte)Property.width, 480);
        height = new VO<float>(this, (byte)Property.height, 640);
        screenWidth = new VO<int>(this, (byte)Property.screenWidth, 480);
        screenHeight = new VO<int>(this, (byte)Property.screenHeight, 640);
    }

    /// <summary>The wall clock as whole milliseconds since 1970 UTC, from the engine's clock (a test steps it).</summary>
    public static long getRealTimeInMiliSeconds() => (Engine.Current.Time.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>An instant given in milliseconds since 1970 UTC, as a short local time of day.</summary>
    public static string getStrTime(long miliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(miliseconds).ToLocalTime().ToString("t", CultureInfo.CurrentCulture);

    /// <summary>Marks a listener dirty for a change of any layout value (everything but reachability).</summary>
    public static void OnValueTransformChange(WrapProperty wrapProperty, DirtyInterface dirtyInterface)
    {
        if (wrapProperty.n is >= (byte)Property.deviceOrientation and <= (byte)Property.screenHeight)
            dirtyInterface.makeDirty();
    }
}

/// <summary>How the internet can be reached; stored values, so the numbers are fixed.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

/// <summary>The physical orientation of the device.</summary>
public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    FaceUp = 5,
    FaceDown = 6,
}

/// <summary>The orientation the screen is drawn in.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
