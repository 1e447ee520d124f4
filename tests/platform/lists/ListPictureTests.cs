namespace Zunelo.Tests.Platform;

public class ListPictureTests
{
    [Fact]
    public void Cells_are_drawn_in_the_viewport_and_clipped_at_its_edges()
    {
        using var rig = new ListRig(centreEnds: true);
        rig.Host.Step();
        rig.List.ScrollTo(3, viewportOffset: 0.5f, itemPivot: 0.2f);
        rig.Host.Step();
        rig.Host.SavePng(Path.Combine(Path.GetTempPath(), "zunelo-list.png"));

        // The cell cut by the viewport's left edge is drawn up to that edge and not a pixel beyond it.
        var left = rig.Middle.X - ListRig.ViewWidth / 3;
        var y = rig.Middle.Y - 60;
        Assert.Equal(rig.List.VisibleCells[0].Get<RoundedBox>()!.Color.ToString(), rig.Host.PixelAt(new Vector2(left + 3, y)).ToString());
        Assert.Equal(rig.Host.Engine.Renderer.Background.ToString(), rig.Host.PixelAt(new Vector2(left - 3, y)).ToString());
        // Between two cells the viewport's own fill shows.
        var gap = (rig.PixelOfItem(3).X + rig.PixelOfItem(4).X) / 2;
        Assert.Equal(Color.Hex(0xe8e0d0).ToString(), rig.Host.PixelAt(new Vector2(gap, y)).ToString());
    }
}
