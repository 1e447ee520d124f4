namespace LoginS;

/// <summary>
/// Sets up the social sign-in when it is placed, reports the app as opened, and stops the game's scaled time while
/// the sign-in covers the game with its own screens, so the sign-in's waits do not run out behind them.
/// </summary>
public sealed class FacebookLogin : Component
{
    protected override void Awake()
    {
        if (SignInServices.Current?.Facebook is not { } facebook)
            return;
        if (facebook.IsInitialized)
        {
            facebook.ActivateApp();
            return;
        }
        facebook.Init(
            () =>
            {
                if (facebook.IsInitialized)
                    facebook.ActivateApp();
            },
            shown => Engine.Current.Time.TimeScale = shown ? 1 : 0);
    }
}
