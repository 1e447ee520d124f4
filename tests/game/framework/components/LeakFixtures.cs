namespace Zunelo.Tests.Framework;

/// <summary>A long-lived node of the run, holding a list of panels that outlive every screen.</summary>
public sealed class ShelfModel : Data
{
    public enum Property : byte { panels = 0, name = 1 }

    public readonly LD<PanelModel> panels;
    public readonly VO<string> name;

    public ShelfModel()
    {
        panels = new LD<PanelModel>(this, (byte)Property.panels);
        name = new VO<string>(this, (byte)Property.name, "shelf");
    }

    public static ShelfModel instance => Singleton<ShelfModel>.instance;
}

/// <summary>Shows the long-lived shelf: a pooled view per panel, and the shared node beside it.</summary>
public sealed class LeakShelfView : UIBehavior<ShelfModel>
{
    public int Draws { get; private set; }

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.name)
        .Child(m => m.panels)
        .View<PanelModel>(() => PanelView.Template)
        .Singleton(() => ScreenView.Shared, s => s.language);

    protected override void redraw(ShelfModel model) => Draws++;
}

/// <summary>A panel's second view, which also follows the shelf that holds its panel.</summary>
public sealed class PanelBadge : UIBehavior<PanelModel>
{
    private readonly Ancestor<ShelfModel> shelf = new();

    public ShelfModel? Shelf => shelf.v;

    public int Draws { get; private set; }

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Ancestor(shelf, s => s.name);

    protected override void redraw(PanelModel model) => Draws++;
}
