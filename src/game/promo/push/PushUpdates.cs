using AppDataS;

namespace OneSignalS.StateS;

/// <summary>Starts the push set-up as soon as the manager is there.</summary>
public sealed class NotInitUpdate : UpdateBehavior<NotInit>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void evaluate(NotInit model)
    {
        if (model.findDataInParent<OneSignalManager>() is { } manager)
            manager.state.v = manager.state.newOrOld<Init>();
    }
}

/// <summary>Starts the push service with the build's application id and subscribes to opened notifications.</summary>
public sealed class InitUpdate : UpdateBehavior<Init>
{
    public const string ImageBannerType = "ImageBanner";

    public override bool isShouldDisableUpdate() => true;

    // The set-up belongs to the frame, not to the fixed steps.
    protected override void FixedUpdate()
    {
    }

    protected override void evaluate(Init model)
    {
        var engine = Engine.Current;
        engine.Log.Info("initOneSignal");
        var appId = engine.Services.Settings.GetValueOrDefault("PUSH_APP_ID", "") ?? "";
        try
        {
            // A build without an id has push turned off, as one without server addresses has no network.
            if (appId.Length == 0)
                engine.Log.Info("Push notifications are off: the build names no push application id.");
            else
                start(appId);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            engine.Log.Error(error.Message);
        }
        // The notification channel exists only on Android; elsewhere there is nothing to register.
        if (model.findDataInParent<OneSignalManager>() is { } manager)
            manager.state.v = manager.state.newOrOld<Normal>();
    }

    private static void start(string appId)
    {
        var push = Push.instance;
        push.Initialise(appId);
        push.Subscribe(OneSignalHandleNotificationOpened);
        push.RequestPermission();
    }

    /// <summary>Queues an opened notification that asks for a picture banner with both its addresses; anything else is dropped.</summary>
    public static void OneSignalHandleNotificationOpened(PushNotification result)
    {
        if (OneSignalManager.instance.state.v is not Normal normal)
            return;
        var data = result.AdditionalData;
        if (!data.TryGetValue("Type", out var type) || type != ImageBannerType)
            return;
        if (data.GetValueOrDefault("ImageBanner") is not { Length: > 0 } image || data.GetValueOrDefault("ImageBannerLink") is not { Length: > 0 } link)
            return;
        var notification = new ImageBannerNotification { uid = normal.notifications.makeId() };
        notification.imageBanner.v = image;
        notification.imageBannerLink.v = link;
        normal.notifications.add(notification, false);
    }
}

/// <summary>Turns the oldest waiting notification into the overlay's picture banner, once the splash is left.</summary>
public sealed class NormalUpdate : UpdateBehavior<Normal>
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.notifications)
        .Singleton(() => AppLoginUI.UIData.instance, o => o.canForceOpenLogin, o => o.isForceOpen);

    protected override void evaluate(Normal model)
    {
        if (model.notifications.vs.Count == 0)
            return;
        var overlay = AppLoginUI.UIData.instance;
        if (model.notifications.vs[0] is not ImageBannerNotification head || !overlay.canForceOpenLogin.v)
            return;
        var banner = overlay.imageBanner.newOrOld<CrossAdsS.ImageBannerUI.UIData>();
        banner.imgBanner.v = head.imageBanner.v;
        banner.imgBannerLink.v = head.imageBannerLink.v;
        overlay.imageBanner.v = banner;
        model.notifications.remove(head);
    }
}
