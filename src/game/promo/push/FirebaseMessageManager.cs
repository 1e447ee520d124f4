namespace FCM;

/// <summary>A messaging token that this platform never fills.</summary>
public sealed class FirebaseMessageManager : Data
{
    public enum Property : byte { fcm = 0 }

    public static FirebaseMessageManager instance => Singleton<FirebaseMessageManager>.instance;

    public readonly VO<string> fcm;

    public FirebaseMessageManager() => fcm = new VO<string>(this, (byte)Property.fcm, "");
}

/// <summary>Binds the token holder for the run; there is nothing to fetch.</summary>
public sealed class FirebaseMessageManagerUpdate : UpdateBehavior<FirebaseMessageManager>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
            setData(FirebaseMessageManager.instance);
    }

    protected override void evaluate(FirebaseMessageManager model)
    {
    }
}
