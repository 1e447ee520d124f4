/*
 * Wraps a running shell game for the screen tests and finds, taps and photographs its objects by
 * name. The constructor returns only once the home scene is up; OpenSettings then hangs a settings
 * model and its view on the overlay, and Find searches below the login view there. Tap and Answer
 * wait after each tap and return the fixture so calls can be chained.
 */
using AppDataS;

namespace Zunelo.Tests.Shell.Screens;

/// <summary>The game at home with the settings screen open, as the overlay opens it, and helpers to tap by name.</summary>
public sealed class ScreensGame : IDisposable
{
    public ScreensGame(string? folder = null, Action<Preferences>? stored = null, IReadOnlyDictionary<string, string>? settings = null,
        Func<string, FileStore>? files = null)
    {
        Game = new ShellGame(folder, stored, settings, files);
        Game.WaitForScene(GameSetup.HomeScene);
    }

    public ShellGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public SettingUI.UIData OpenSettings()
    {
        var overlay = Game.Overlay;
        var model = new SettingUI.UIData();
        // The model joins the overlay before its view is built, and the wait lets the screen
        // settle before a test looks for its buttons.
        overlay.setting.v = model;
        UIUtils.Instantiate(model, SettingUI.Template, overlay.findCallBack<AppLoginUI>()!.Transform);
        Host.Wait(0.5);
        return model;
    }

    public SceneObject Find(string name) => find(Game.Overlay.findCallBack<AppLoginUI>()!.SceneObject, name)
        ?? throw new InvalidOperationException($"No object \"{name}\" is shown.");

    private static SceneObject? find(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            // A hidden object is skipped with its whole subtree, so a name on a covered screen
            // cannot shadow the visible one.
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                return child;
            // The search is depth first: a match deep under an earlier child wins over a later
            // sibling.
            if (find(child, name) is { } found)
                return found;
        }
        return null;
    }

    public ScreensGame Tap(string name)
    {
        Host.Tap(Find(name)).Wait(0.3);
        return this;
    }

    /// <summary>Taps the gate's answer button holding the sum, or one that does not, as a grown-up or a child would.</summary>
    public ScreensGame Answer(ParentGateUI.UIData gate, bool right = true)
    {
        var sum = (gate.firstValue.v + gate.secondValue.v).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With 3 + 4, right picks the option reading 7, while wrong picks the first option reading
        // anything else.
        var answer = gate.findCallBack<ParentGateUI>()!.tvOptions!.First(t => (t.Value == sum) == right);
        Host.Tap(answer.Transform.Parent!.Owner).Wait(0.5);
        return this;
    }

    public void Shot(string name)
    {
        // Pictures are written only when the variable names a folder; otherwise the call does
        // nothing.
        if (Environment.GetEnvironmentVariable("ZUNELO_SHOTS") is { } shots)
            Host.SavePng(Path.Combine(shots, name + ".png"));
    }

    public void Dispose() => Game.Dispose();
}
