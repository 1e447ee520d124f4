/*
 * Builds the models and small scene behaviours that let colouring tests run without the full
 * views. The two drivers attach logic classes to state types, FakePicture supplies region names,
 * and OpenPicture joins a record, a picture and a selection into one holder tree. A test then
 * calls Fill and steps the engine, and the bound logic writes to the record and moves the fill
 * state on.
 */
using ColorHolderS.ChooseS;
using ColorHolderS.ChooseS.NormalUIS;
using ColorHolderS.ChooseS.NormalUIS.SelectS;
using ColorHolderS.StateS;
using static ColorHolderS.ChooseS.NormalUIS.SelectUI.UIData.FillState;

namespace Zunelo.Tests.Colouring;

/// <summary>Stands in for the cell view: gives the cell's state and the selection's fill state their logic.</summary>
public sealed class HolderDriver : UpdateBehavior<ColorHolder.UIData>
{
    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// The logic follows the type held in state, so assigning a new Opening or Closing is enough to
    /// start its update class. These bindings are the driver's whole work, which is why evaluate is
    /// empty.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Child(h => h.state)
        .Logic<None, NoneUpdate>()
        .Logic<Opening, OpeningUpdate>()
        .Logic<Choose, ChooseUpdate>()
        .Logic<Closing, ClosingUpdate>();

    protected override void evaluate(ColorHolder.UIData model) { }
}

/// <summary>Stands in for the selection view: the fill and finish logic for its fill state.</summary>
public sealed class SelectDriver : UpdateBehavior<SelectUI.UIData>
{
    public override bool isShouldDisableUpdate() => true;

    /// <summary>
    /// Normal has no entry, so a selection at rest gets no logic from here.
    /// </summary>
    protected override void Listen(Listening on) => on
        .Child(s => s.fillState)
        .Logic<Fill, FillUpdate>()
        .Logic<Finish, FinishUpdate>();

    protected override void evaluate(SelectUI.UIData model) { }
}

/// <summary>Stands in for the picture view: tells the finish test the picture's region names.</summary>
public sealed class FakePicture : UIBehavior<ColorUI.UIData>, PictureRegions
{
    public List<string> Regions { get; } = [];

    public IEnumerable<string> regionNames => Regions;

    public override bool isShouldDisableUpdate() => true;

    protected override void redraw(ColorUI.UIData model) { }
}

/// <summary>An opened picture with areas "body" (two regions) and "spots" (one), ready for fills.</summary>
public sealed class OpenPicture
{
    public OpenPicture(bool progressLoaded = true)
    {
        Record.state.v = progressLoaded ? new ColorDataS.AlreadyLoad() : new ColorDataS.Load();
        Holder.colorData.v = new ReferenceData<ColorData>(Record);
        Holder.colorUI.v = new ColorUI.UIData();
        var view = new SceneObject("picture").AddComponent<FakePicture>();
        // These names must match the region objects made by Area below, or a full set of fills
        // would not count as finished.
        view.Regions.AddRange(["body-left", "body-right", "spot"]);
        view.setData(Holder.colorUI.v);
        Body = Area("body", "body-left", "body-right");
        Spots = Area("spots", "spot");
        Holder.state.v = new Choose();
        Holder.chooseUIData.v = new ColorHolderS.ChooseUI.UIData();
        var colouring = new NormalUI.UIData();
        Holder.chooseUIData.v.sub.v = colouring;
        colouring.sub.v = Select;
        // Select is bound after it hangs under Holder, because the finish test starts from Select
        // and has to reach the rest of the picture from there.
        new SceneObject("select").AddComponent<SelectDriver>().setData(Select);
    }

    public ColorData Record { get; } = new();

    public ColorHolder.UIData Holder { get; } = new();

    public SelectUI.UIData Select { get; } = new();

    public Transform Body { get; }

    public Transform Spots { get; }

    /// <summary>
    /// Needs a picture made with progressLoaded true; on a Load state the cast throws
    /// InvalidCastException.
    /// </summary>
    public ColorDataS.AlreadyLoad Progress => (ColorDataS.AlreadyLoad)Record.state.v!;

    public void Fill(Transform area, Color color)
    {
        // The area and the colour are set before the fill becomes the current state, so its logic
        // starts with both known.
        Select.currentArea.v = area;
        var fill = Select.fillState.newOrOld<Fill>();
        fill.color.v = color;
        Select.fillState.v = fill;
    }

    private static Transform Area(string name, params string[] regions)
    {
        var area = new SceneObject(name);
        // The object names given here are what a fill stores as record names, in this order:
        // body-left, then body-right.
        foreach (var region in regions)
            _ = new SceneObject(region, area);
        return area.Transform;
    }
}
