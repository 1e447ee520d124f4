using AppDataS;
using CommonLibrary;

namespace Zunelo.Tests.Shell.Dialogs;

/// <summary>The game started on its home screen, with helpers to put a grown-up's view on the root overlay and look at it.</summary>
public sealed class DialogStage : IDisposable
{
    public DialogStage(Language.Type language = Language.Type.en)
    {
        Game = new ShellGame();
        Game.WaitForScene(GameSetup.HomeScene);
        Settings.instance.language.v = language;
    }

    public ShellGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public AppLoginUI.UIData Overlay => Game.Overlay;

    public Transform OverlayTransform => Overlay.findCallBack<AppLoginUI>()!.Transform;

    /// <summary>Opens a dialog as the overlay will: the model goes into <c>message</c> and its view is made under the overlay.</summary>
    public MessageUI OpenDialog(MessageUI.UIData model)
    {
        model.uid = Overlay.message.makeId();
        Overlay.message.v = model;
        var view = (MessageUI)UIUtils.Instantiate(model, MessageUI.Template, OverlayTransform)!;
        Host.Step();
        return view;
    }

    /// <summary>Saves the frame when a folder is named in ZUNELO_LOOKS.</summary>
    public void Look(string name)
    {
        if (Environment.GetEnvironmentVariable("ZUNELO_LOOKS") is { Length: > 0 } folder)
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Dispose() => Game.Dispose();
}
