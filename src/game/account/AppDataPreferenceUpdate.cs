namespace AppDataS;

/// <summary>
/// Loads the stored sign-in at start and keeps the stored copy in step with the session: written, sealed, when
/// signed in, emptied when signed out. A copy that cannot be opened or read counts as no sign-in.
/// </summary>
public sealed class AppDataPreferenceUpdate : UpdateBehavior<AppData>
{
    public const string UserPref = "UserPref";

    /// <summary>Only a change of the session state stores; joining the session does not.</summary>
    private bool stateChanged;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Changed(m => m.state, _ => stateChanged = true);

    protected override void Awake()
    {
        base.Awake();
        if (data is null)
        {
            load(AppData.instance);
            setData(AppData.instance);
        }
    }

    private static void load(AppData app)
    {
        var stored = Engine.Current.Preferences.GetString(UserPref);
        if (stored.Length > 0 && open(stored) is { } text && JsonRead.TryParse(text, out var json))
        {
            var user = new User { uid = app.user.makeId() };
            user.parseJson(json, true);
            app.user.v = user;
            app.state.v = new AppData.State.Disconnect { uid = app.state.makeId() };
        }
        if (app.state.v is AppData.State.NotLoad)
            app.state.v = app.state.newOrOld<AppData.State.Offline>();
    }

    /// <summary>The stored text opened: sealed text through the key store, plain JSON of earlier versions as it is.</summary>
    private static string? open(string stored)
    {
        if (!SecretBox.IsSealed(stored))
            return stored;
        return Engine.Current.Secrets.TryOpen(UserPref, stored, out var plain) ? plain : null;
    }

    protected override void evaluate(AppData model)
    {
        if (!stateChanged)
            return;
        stateChanged = false;
        var preferences = Engine.Current.Preferences;
        switch (model.state.v)
        {
            case AppData.State.Offline:
                preferences.SetString(UserPref, "");
                break;
            case AppData.State.Connect when model.user.v is { } user:
                // Nothing is stored in the clear: without a key to seal it, the sign-in lasts for this run only.
                preferences.SetString(UserPref, Engine.Current.Secrets.Seal(UserPref, user.convertToJSON().ToJsonString()) ?? "");
                break;
            default:
                return;
        }
        preferences.Save();
    }
}
