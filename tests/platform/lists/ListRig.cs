namespace Zunelo.Tests.Platform;

/// <summary>
/// A list of coloured cells, each with a button, in a 1200 × 400 viewport in the middle of a 1920 × 1080 canvas
/// (drawn at 1280 × 720, so one pixel is 1.5 canvas units). It records every bind and every click.
/// </summary>
public sealed class ListRig : IDisposable
{
    public const float ViewWidth = 1200, ViewHeight = 400, ItemSize = 300, Spacing = 20;

    public ListRig(int count = 20, bool horizontal = true, bool centreEnds = false, bool snap = false)
    {
        Fixture = new EngineFixture();
        var canvas = Fixture.MakeCanvas();
        var viewport = new SceneObject("list", canvas);
        viewport.Transform.SizeDelta = new Vector2(ViewWidth, ViewHeight);
        viewport.AddComponent(new RoundedBox { Color = Color.Hex(0xe8e0d0), Radius = 0 });
        List = viewport.AddComponent<ListView>();
        List.Horizontal = horizontal;
        List.DefaultItemSize = ItemSize;
        List.Spacing = Spacing;
        if (centreEnds)
            List.PaddingStart = List.PaddingEnd = (List.ViewLength - ItemSize) / 2;
        List.ItemTemplate = new Template("cell", MakeCell);
        List.CreateHolder = (cell, index) => Created.Add((cell.Object, index));
        List.BindHolder = cell =>
        {
            Binds.Add((cell.Object, cell.ItemIndex));
            cell.Get<RoundedBox>()!.Color = Color.FromHsv(cell.ItemIndex / 20f, 0.55f, 0.95f);
        };
        List.ScrollPositionChanged += position => Positions.Add(position);
        if (snap)
            Snapper = viewport.AddComponent<Snapper>();
        List.ResetItems(count);
    }

    public EngineFixture Fixture { get; }

    public HeadlessHost Host => Fixture.Host;

    public ListView List { get; }

    public Snapper? Snapper { get; }

    public List<(SceneObject Cell, int Index)> Created { get; } = [];

    public List<(SceneObject Cell, int Index)> Binds { get; } = [];

    public List<float> Positions { get; } = [];

    public List<int> Clicks { get; } = [];

    public Vector2 Middle => Host.PixelOf(List.SceneObject);

    /// <summary>The cell showing an item, or null when none does.</summary>
    public ListCell? CellOf(int index) => List.VisibleCells.FirstOrDefault(c => c.ItemIndex == index);

    /// <summary>The pixel of the middle of the cell showing an item.</summary>
    public Vector2 PixelOfItem(int index) => Host.PixelOf(CellOf(index)?.Object ?? throw new InvalidOperationException($"item {index} is not shown"));

    /// <summary>The item index each shown cell was bound to last.</summary>
    public int LastBindOf(SceneObject cell) => Binds.Last(b => b.Cell == cell).Index;

    public void Dispose() => Fixture.Dispose();

    private SceneObject MakeCell(SceneObject? parent)
    {
        var cell = new SceneObject("cell", parent);
        cell.AddComponent(new RoundedBox { Radius = 28, ShadowDepth = 6 });
        var button = new SceneObject("button", cell);
        button.Transform.SizeDelta = new Vector2(120, 120);
        button.AddComponent(new RoundedBox { Color = Color.White, Radius = 60 });
        button.AddComponent<Button>().Clicked += () => Clicks.Add(IndexOf(cell));
        return cell;
    }

    private int IndexOf(SceneObject cell) => List.VisibleCells.First(c => c.Object == cell).ItemIndex;
}
