using CrossAdsS;

namespace AppDataS;

/// <summary>
/// Decides whether the sign-in view opens by itself: for a device in Vietnam, signed out, once the splash is left and
/// the configuration allows account entry. Never again in a run once the user was seen signed in, and never while
/// no account server is set, since nobody could then sign in and the game would stay locked.
/// </summary>
public sealed class CheckForceOpenLoginUpdate : UpdateBehavior<AppLoginUI.UIData>
{
    public bool alreadyOnline;

    /// <summary>Hears the configuration's answer about this app version change.</summary>
    public readonly ServerAppVersionCheckChange serverAppVersionCheckChange = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.canForceOpenLogin)
        .Singleton(() => Settings.instance, s => s.ipAddressCountry)
        .Singleton(() => AppData.instance, a => a.state)
        .Watch(serverAppVersionCheckChange);

    protected override void evaluate(AppLoginUI.UIData model)
    {
        var state = AppData.instance.state.v?.getType();
        if (state == AppData.State.Type.Connect)
            alreadyOnline = true;
        var force = state != AppData.State.Type.Connect
            && !alreadyOnline
            && model.canForceOpenLogin.v
            && AccountServer.BaseUrl.Length > 0
            && CrossAdsS.AskS.SuccessS.AppInfo.Can_Show_UI_When_ServerAppVersion_Compare_Application_Version(false)
            && state == AppData.State.Type.Offline
            && Settings.instance.ipAddressCountry.v == SystemLanguage.Vietnamese;
        model.isForceOpen.v = force ? AppLoginUI.UIData.ForceOpenType.True : AppLoginUI.UIData.ForceOpenType.False;
    }
}
