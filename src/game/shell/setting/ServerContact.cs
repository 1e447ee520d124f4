/// <summary>
/// The fan page, hotline and rate flag that the run's remote configuration sent, held for the run. The configuration fills it
/// when its request succeeds; until then the build's own addresses are used.
/// </summary>
public sealed class ServerContact
{
    public static ServerContact instance => Engine.Current.Single(() => new ServerContact());

    public bool succeeded;
    public string? fanpage;
    public string? hotline;

    /// <summary>The server asks for the rate pop-up ("show_popup_rate_app" is "1" in a successful reply).</summary>
    public bool showPopupRateApp;
}
