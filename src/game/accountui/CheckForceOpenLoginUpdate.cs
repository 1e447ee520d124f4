namespace AppDataS;

/// <summary>
/// Decides whether the sign-in view opens by itself: for a device in Vietnam, signed out, once the splash is left and
/// the configuration allows account entry. Never again in a run once the user was seen signed in, and never while
/// no account server is set, since nobody could then sign in and the game would stay locked.
/// </summary>
public sealed class CheckForceOpenLoginUpdate : UpdateBehavior<AppLoginUI.UIData>
{
    public bool alreadyOnline;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.canForceOpenLogin)
        .Singleton(() => Settings.instance, s => s.ipAddressCountry)
        .Singleton(() => AppData.instance, a => a.state)
        .Singleton(() => AccountGate.instance, g => g.change);

    protected override void evaluate(AppLoginUI.UIData model)
    {
        var state = AppData.instance.state.v?.getType();
        if (state == AppData.State.Type.Connect)
            alreadyOnline = true;
        var force = state != AppData.State.Type.Connect
            && !alreadyOnline
            && model.canForceOpenLogin.v
            && AccountServer.BaseUrl.Length > 0
            && AccountGate.instance.accountEntryAllowed()
            && state == AppData.State.Type.Offline
            && Settings.instance.ipAddressCountry.v == SystemLanguage.Vietnamese;
        model.isForceOpen.v = force ? AppLoginUI.UIData.ForceOpenType.True : AppLoginUI.UIData.ForceOpenType.False;
    }
}
