namespace AppDataS.ScreenOrientationS;

/// <summary>
/// Applies each new orientation state once. The game is played in landscape, so a portrait state is swapped for a
/// landscape one; the desktop window is always landscape, so applying only records that it was done.
/// </summary>
public sealed class AppScreenOrientationUpdate : UpdateBehavior<AppScreenOrientation>
{
    private readonly Ancestor<AppLoginUI.UIData> overlay = new();

    /// <summary>The root overlay model above the orientation node, while bound.</summary>
    public AppLoginUI.UIData? appLoginUIData => overlay.v;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(o => o.state)
        .Ancestor(overlay, m => m.screenOrientation)
        .Node<AppScreenOrientation.State>(kind => kind.Redraw(s => s.alreadySet));

    protected override void evaluate(AppScreenOrientation model)
    {
        switch (model.state.v)
        {
            case AppScreenOrientation.State.Portrait:
                model.state.v = new AppScreenOrientation.State.Landscape { uid = model.state.makeId() };
                break;
            case AppScreenOrientation.State.Landscape { alreadySet.v: false } landscape:
                landscape.alreadySet.v = true;
                Engine.Current.Log.Info("set screen orientation landscape");
                break;
        }
    }
}
