/*
 * Moves a selection and its palette away from their starting state, closes and reopens the cell,
 * and checks that the same pooled view objects come back without the earlier marking or scroll
 * position.
 */
using ColorHolderS.ChooseS.NormalUIS;

namespace Zunelo.Tests.Colouring.Picture;

public class PoolTests
{
    [Fact]
    public void A_selection_and_palette_handed_out_again_start_as_new_ones()
    {
        using var rig = new PictureRig();
        rig.Tap("muzzle").Host.Wait(0.7);
        var view = rig.SelectView!;
        var palette = rig.Palette!;
        rig.Host.Drag(rig.Host.PixelOf(palette.myListAdapter.VisibleCells[2].Object), new Vector2(100, 660), 8);
        rig.Host.Wait(1);
        Assert.True(palette.myListAdapter.NormalizedPosition > 0.2f);

        rig.Close();
        rig.Open();
        rig.Tap("muzzle");
        // The same view objects, yet the same area as before is marked again and the strip slides in from its start.
        Assert.Same(view, rig.SelectView);
        Assert.Same(palette, rig.Palette);
        Assert.NotEmpty(view.oldBlackCircles);
        Assert.IsType<SelectColorAdapter.UIData.Open>(rig.Selection!.selectColorAdapter.v!.state.v);
        // Right after the tap the strip is still more than 100 units below its resting place at 0,
        // so the slide really starts over.
        Assert.True(palette.Transform.AnchoredPosition.Y < -100);
        rig.Host.Wait(0.7);
        Assert.Equal(0, palette.myListAdapter.NormalizedPosition);
        Assert.Equal(0, palette.Transform.AnchoredPosition.Y);
    }
}
