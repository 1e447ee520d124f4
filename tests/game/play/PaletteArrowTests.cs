/*
 * Checks that the arrows lying over the ends of the colour strip scroll it and keep the tap from
 * the swatch below. The test selects a region first, so that a swatch hit by mistake would fill
 * it, then taps the arrow at each end. After each tap it looks at the selection's fill state, the
 * sounds played and which swatches show whole.
 */
using ColorHolderS.ChooseS.NormalUIS;

namespace Zunelo.Tests.Play;

/// <summary>The arrows at the ends of the colour strip, as a child meets them.</summary>
public class PaletteArrowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunelo-play-").FullName;

    [Fact]
    public void A_tap_on_an_arrow_slides_the_strip_a_page_that_way_and_picks_no_swatch_beneath_it()
    {
        using var game = Game.Start(folder).OpenPicture("farm", "cow");
        game.TapRegion("muzzle").Wait(0.6);
        var palette = game.Find<SelectColorAdapter>()!;
        var list = palette.myListAdapter;
        var selection = palette.selectUIData!;
        SceneObject Arrow(string name) => palette.SceneObject.Children.Single(c => c.Name == name);
        // The swatches that show whole between the arrows.
        List<int> Whole() => [.. list.VisibleCells
            .Where(c => c.Transform.AnchoredPosition.X - c.Transform.Size.X / 2 >= list.ScrollOffset + list.PaddingStart - 0.5f
                && c.Transform.AnchoredPosition.X + c.Transform.Size.X / 2 <= list.ScrollOffset + list.ViewLength - list.PaddingEnd + 0.5f)
            .Select(c => c.ItemIndex).Order()];
        Assert.Equal(0, list.ScrollOffset);
        // Whole allows half a unit of slack at both edges, so the next index is the first swatch
        // that is really cut off.
        var underArrow = Whole().Max() + 1;
        // A swatch lies half under the arrow, where a tap used to land on it.
        Assert.Contains(list.VisibleCells, c => c.ItemIndex == underArrow);

        // Drops the sounds made while opening the picture and tapping the region, so that only the
        // arrows' own are judged.
        game.Host.Sounds.Clear();
        game.Host.Tap(game.Host.PixelOf(Arrow("MoreAfter")));
        // Checked before the wait, because a fill started by the tap could be over by the time the
        // strip has stopped.
        Assert.IsType<SelectUI.UIData.FillState.Normal>(selection.fillState.v);
        game.Wait(0.6);
        Assert.False(game.Host.Sounds.Contains("fill"), "nothing was filled");
        Assert.Contains(underArrow, Whole());
        Assert.True(game.Host.Sounds.Contains("button-small"), "the arrow answers as a button does");

        // Both values are taken after the first slide, as the starting point for the way back.
        var (moved, underBack) = (list.ScrollOffset, Whole().Min() - 1);
        game.Host.Tap(game.Host.PixelOf(Arrow("MoreBefore")));
        Assert.IsType<SelectUI.UIData.FillState.Normal>(selection.fillState.v);
        game.Wait(0.6);
        Assert.False(game.Host.Sounds.Contains("fill"), "nothing was filled");
        Assert.Contains(underBack, Whole());
        // The strip must have moved back by at least one unit, without running past its start.
        Assert.InRange(list.ScrollOffset, 0, moved - 1);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
