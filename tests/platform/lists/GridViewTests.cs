/*
 * Checks a recycling grid through its layout, its row measures and its scrolling. GridRig builds
 * the scene, records the last index bound to each cell object and steps one frame, so a test
 * starts with cells already shown. The tests then drag, scroll, narrow or shorten the grid and
 * compare cell positions and bindings with figures worked out from a row pitch of 220, which is
 * 200 of cell and 20 of gap.
 */
namespace Zunelo.Tests.Platform;

public class GridViewTests
{
    /// <summary>50 cells of 200 × 200 with gaps of 20 in a 1200 × 600 viewport: five to a row, three rows in view.</summary>
    private sealed class GridRig : IDisposable
    {
        public GridRig()
        {
            // Fixture is ready here because property initialisers run before the constructor's
            // body.
            var canvas = Fixture.MakeCanvas();
            var viewport = new SceneObject("grid", canvas);
            viewport.Transform.SizeDelta = new Vector2(1200, 600);
            Grid = viewport.AddComponent<GridView>();
            Grid.CellSize = new Vector2(200, 200);
            Grid.Spacing = new Vector2(20, 20);
            Grid.ItemTemplate = new Template("cell", parent =>
            {
                var cell = new SceneObject("cell", parent);
                cell.AddComponent(new RoundedBox { Radius = 24 });
                return cell;
            });
            Grid.BindHolder = cell => Binds[cell.Object] = cell.ItemIndex;
            Grid.ResetItems(50);
            Host.Step();
        }

        public EngineFixture Fixture { get; } = new();

        public HeadlessHost Host => Fixture.Host;

        public GridView Grid { get; }

        public Dictionary<SceneObject, int> Binds { get; } = [];

        public Vector2 Middle => Host.PixelOf(Grid.SceneObject);

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void The_grid_shows_the_rows_in_view_and_binds_each_cell_to_its_row_and_column_after_a_drag()
    {
        using var rig = new GridRig();
        Assert.Equal(5, rig.Grid.CellsPerRow);
        // Row 2 starts at 440, inside the 600 units of height, and row 3 at 660, outside it: three
        // rows of five.
        Assert.Equal(Enumerable.Range(0, 15), rig.Grid.VisibleCells.Select(c => c.ItemIndex));

        rig.Host.Drag(rig.Middle, rig.Middle + new Vector2(0, -400), frames: 20).Step(120);
        Assert.True(rig.Grid.ScrollOffset > 500, $"scrolled only {rig.Grid.ScrollOffset}");
        // A view 600 tall can touch at most four rows at once, so 20 objects are enough however
        // far the grid scrolls.
        Assert.True(rig.Grid.CellObjectCount <= 20, $"{rig.Grid.CellObjectCount} cell objects");
        foreach (var cell in rig.Grid.VisibleCells)
        {
            Assert.Equal(cell.ItemIndex, rig.Binds[cell.Object]);
            var local = cell.Transform.Position - rig.Grid.Transform.Position;
            // The five columns take 1080 of the 1200 units and are centred: the first starts 60 in.
            Assert.Equal(-600 + 60 + cell.ItemIndex % 5 * 220 + 100, local.X, 0.5f);
            Assert.Equal(300 - (cell.ItemIndex / 5 * 220 + 100) + rig.Grid.ScrollOffset, local.Y, 0.5f);
        }

        // A narrower viewport fits fewer cells in a row and lays the grid out again.
        rig.Grid.Transform.SizeDelta = new Vector2(700, 600);
        // Three cells need 3 × 200 + 2 × 20 = 640 of the 700 units; a fourth would need 860.
        Assert.Equal(3, rig.Grid.CellsPerRow);
        Assert.All(rig.Grid.VisibleCells, cell => Assert.Equal(cell.ItemIndex, rig.Binds[cell.Object]));
    }

    /// <summary>
    /// At offset 0 the view ends at 600. Row 2 spans 440 to 640 and shows 160 of 200, or 0.8; row 3
    /// starts at 660, 60 beyond, which gives -60 / 200 = -0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0.8f)]
    [InlineData(3, -0.3f)]
    [InlineData(5, -2.5f)]
    public void A_row_visibility_is_its_visible_share_or_minus_its_distance_outside(int row, float visibility)
    {
        using var rig = new GridRig();
        Assert.Equal(visibility, rig.Grid.RowVisibility(row), 0.001f);
    }

    [Fact]
    public void A_smooth_scroll_brings_a_row_to_the_top_and_the_rows_before_it_go_out_of_view()
    {
        using var rig = new GridRig();
        var done = new List<bool>();
        // Item 27 lies in row 27 / 5 = 5, so the row's top, 5 × 220 = 1100, is the offset to
        // reach.
        Assert.True(rig.Grid.SmoothScrollTo(27, 0.3f, viewportOffset: 0, itemPivot: 0, done: done.Add));
        rig.Host.Wait(0.3);

        Assert.Equal([true], done);
        Assert.Equal(5 * 220, rig.Grid.ScrollOffset, 0.5f);
        Assert.Equal(1, rig.Grid.RowVisibility(5), 0.001f);
        // Row 4 ends at 1080, 20 units above the view's top: -20 / 200 = -0.1.
        Assert.Equal(-0.1f, rig.Grid.RowVisibility(4), 0.001f);
        Assert.InRange(rig.Grid.RowOffsetFromMiddle(6), -0.5f, 0.5f);
        Assert.True(rig.Grid.RowOffsetFromMiddle(4) < -0.5f);
        Assert.Equal(25, rig.Grid.VisibleCells[0].ItemIndex);

        // The 30 items left fill six rows, 1300 units tall, so the offset has to fall back from
        // 1100 to the new end at 700.
        rig.Grid.RemoveItemsFromEnd(20);
        Assert.Equal(6, rig.Grid.RowCount);
        Assert.Equal(6 * 220 - 20 - 600, rig.Grid.ScrollOffset, 0.5f);
        Assert.Equal(29, rig.Grid.VisibleCells[^1].ItemIndex);
    }
}
