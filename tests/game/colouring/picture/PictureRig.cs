using ColorHolderS.ChooseS.NormalUIS;
using ColorHolderS.StateS;
using CommonLibrary;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Colouring.Picture;

/// <summary>The game screen's model in the rig: it holds the one picture cell.</summary>
public sealed class ScreenModel : Data
{
    public readonly VD<ColorHolder.UIData> holder;

    public ScreenModel() => holder = new VD<ColorHolder.UIData>(this, 0, null);
}

/// <summary>Stands in for the game screen view: the spare-marker container, the palette's parent, the clips.</summary>
public sealed class RigScreen : UIBehavior<ScreenModel>, GameScreen
{
    public Transform? pool;
    public Transform? tutorials;

    public Transform? blackCirclePoolTransform => pool;

    public Transform screenTransform => Transform;

    public Transform? tutorialContainerTransform => tutorials;

    public AudioClip? gamePlayFillColorClip { get; } = ShellSounds.Load("fill");

    public AudioClip? defaultReadClip => null;

    public override bool isShouldDisableUpdate() => true;

    protected override void redraw(ScreenModel model) { }
}

/// <summary>
/// A real picture opened in a cell on a 1280 × 720 canvas: the picture view from its template, the opened-picture
/// view with the colouring and finished views, the palette on the screen, sounds through the sound entry.
/// </summary>
public sealed class PictureRig : IDisposable
{
    public PictureRig(string picture = "farm/cow", float pictureY = 80)
    {
        Fx = new EngineFixture();
        Template.Register(PlaySoundUI.Template);
        Colors = Colors.Read(Fx.Engine.Services.Content, picture);
        _ = new SceneObject("sounds").AddComponent<GlobalSoundManager>();
        var canvas = Fx.MakeCanvas();
        Screen = canvas.AddComponent<RigScreen>();
        var spare = new SceneObject("spare markers", canvas);
        spare.SetActive(false);
        Screen.pool = spare.Transform;
        var cell = new SceneObject("cell", canvas);
        Content = new SceneObject("content", cell);
        Content.Transform.AnchoredPosition = new Vector2(0, pictureY);
        Screen.tutorials = new SceneObject("tutorials", canvas).Transform;
        Screen.setData(Model);

        Model.holder.v = Holder;
        Holder.colorData.v = new ReferenceData<ColorData>(Record);
        Record.colors.v = Colors;
        Record.state.v = new ColorDataS.AlreadyLoad();
        View = ColorUI.Template(Colors).Instantiate<ColorUI>(Content);
        Holder.colorUI.v = new ColorUI.UIData();
        View.setData(Holder.colorUI.v);
        new SceneObject("holder logic", cell).AddComponent<HolderDriver>().setData(Holder);
        Holder.state.v = new Choose();
        Choose = new SceneObject("choose", Content).AddComponent<ColorHolderS.ChooseUI>();
        (Choose.normalPrefab, Choose.finishPrefab) = (ColorHolderS.ChooseS.NormalUI.Prefab, ColorHolderS.ChooseS.FinishUI.Prefab);
        Open();
    }

    public EngineFixture Fx { get; }

    public HeadlessHost Host => Fx.Host;

    public Colors Colors { get; }

    public RigScreen Screen { get; }

    public SceneObject Content { get; }

    public ScreenModel Model { get; } = new();

    public ColorHolder.UIData Holder { get; } = new();

    public ColorData Record { get; } = new();

    public ColorUI View { get; }

    public ColorHolderS.ChooseUI Choose { get; }

    public ColorDataS.AlreadyLoad Progress => (ColorDataS.AlreadyLoad)Record.state.v!;

    public SelectUI.UIData? Selection =>
        (Holder.chooseUIData.v?.sub.v as ColorHolderS.ChooseS.NormalUI.UIData)?.sub.v as SelectUI.UIData;

    public SelectUI? SelectView => Selection?.findCallBack<SelectUI>();

    public SelectColorAdapter? Palette => Selection?.selectColorAdapter.v?.findCallBack<SelectColorAdapter>();

    /// <summary>Opens the cell: the opened-picture model and its view pick the colouring or the finished view.</summary>
    public void Open()
    {
        Holder.chooseUIData.v = Holder.chooseUIData.newOrOld<ColorHolderS.ChooseUI.UIData>();
        Choose.setData(Holder.chooseUIData.v);
        Host.Step();
    }

    /// <summary>Closes the cell: the opened picture goes, and its views back to their pools.</summary>
    public void Close()
    {
        Holder.chooseUIData.v = null;
        Host.Step();
    }

    /// <summary>The area object of a region, by the region's name.</summary>
    public Transform AreaOf(string region) => View.renDict[region].Transform.Parent!;

    /// <summary>The pixel of a region's roomiest visible spot.</summary>
    public Vector2 PixelOf(string region)
    {
        var renderer = View.renDict[region];
        var box = Colors.colorUI!.ViewBox;
        var spot = renderer.Region.Spot;
        var local = new Vector2(spot.X - box.MidX, box.MidY - spot.Y);
        return ToPixel(renderer.SceneObject, local);
    }

    public Vector2 ToPixel(SceneObject target, Vector2 local) =>
        Vector2.Transform(local, target.Transform.World * FrameRenderer.RootToPixels(target, Host.Engine.Screen));

    public PictureRig Tap(string region)
    {
        Host.Tap(PixelOf(region));
        return this;
    }

    /// <summary>Saves the current frame for a look, when a folder is named in ZUNELO_LOOKS.</summary>
    public void Look(string name)
    {
        if (Environment.GetEnvironmentVariable("ZUNELO_LOOKS") is { Length: > 0 } folder)
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Dispose() => Fx.Dispose();
}
