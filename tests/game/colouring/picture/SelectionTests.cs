using ColorHolderS.ChooseS.NormalUIS;
using SkiaSharp;
using static Zunelo.Tests.Platform.Pixels;

namespace Zunelo.Tests.Colouring.Picture;

public class SelectionTests
{
    [Fact]
    public void A_tap_selects_the_whole_area_and_its_markers_show_on_the_next_frame_on_that_area_only()
    {
        using var rig = new PictureRig();
        rig.Host.Sounds.Clear();
        rig.Host.Press(rig.PixelOf("body")).Step();
        var selection = Assert.IsType<SelectUI.UIData>(rig.Selection);
        Assert.Same(rig.AreaOf("body"), selection.currentArea.v);
        var markers = rig.SelectView!.oldBlackCircles;
        Assert.True(markers.Count > 200, $"only {markers.Count} markers on the coat");
        // Every marker sits on a region of the coat (tail, legs, body, head), none elsewhere.
        var coat = rig.AreaOf("body").Owner.Children.Select(c => c.GetComponent<Collider2D>()!).ToList();
        Assert.All(markers, m => Assert.Contains(coat, c => c.OverlapPoint(m.Transform.Position)));
        rig.Host.Release(rig.PixelOf("body")).Step();
        Assert.True(rig.Host.Sounds.Contains("select"));
        rig.Host.Wait(0.6);
        rig.Look("selected-coat");

        // Another area: the markers move, reusing the same objects first; the spare ones go to the container.
        var first = markers[0];
        rig.Tap("muzzle");
        Assert.Same(rig.AreaOf("muzzle"), selection.currentArea.v);
        Assert.Same(first, markers[0]);
        Assert.True(rig.Screen.pool!.Owner.Children.Count > 0);
    }

    [Fact]
    public void The_marker_layer_shows_the_markers_as_they_draw_themselves_and_steps_aside_when_they_pulse_apart()
    {
        using var rig = new PictureRig();
        // The picture's own kept pixels differ from its direct drawing by a few edge pixels; only the markers are compared.
        rig.View.SceneObject.GetComponent<RasterCache>()!.Enabled = false;
        rig.Tap("body").Host.Wait(0.6);
        var layer = rig.SelectView!.SceneObject.GetComponent<MarkerLayer>()!;
        var markers = rig.SelectView.oldBlackCircles;
        var together = rig.Host.Render().Copy();
        Assert.True(layer.Draws);

        layer.Enabled = false;
        var alone = rig.Host.Render().Copy();
        foreach (var marker in markers)
            marker.SetActive(false);
        var none = rig.Host.Render().Copy();
        foreach (var marker in markers)
            marker.SetActive(true);
        layer.Enabled = true;

        // Sprites whose soft edges overlap may blend a level apart; nothing else differs, and the markers do show.
        Assert.True(Differing(together, alone, 6) < 20, $"{Differing(together, alone, 6)} pixels differ");
        Assert.True(Differing(together, none, 60) > 5 * markers.Count, $"the markers hardly show: {Differing(together, none, 60)} pixels for {markers.Count}");

        markers[0].GetComponent<BlackCircle>()!.play();
        rig.Host.Wait(0.25);
        rig.Host.Render();
        Assert.False(layer.Draws);
    }

    [Fact]
    public void A_press_on_a_swatch_or_a_button_over_the_picture_selects_nothing_behind_it()
    {
        using var rig = new PictureRig(pictureY: -230);
        rig.Tap("head").Host.Wait(0.6);
        var selection = rig.Selection!;
        var area = selection.currentArea.v;

        // A round button of the screen put over the muzzle takes the press.
        var button = ThemeKit.RoundButton(rig.Screen.SceneObject, "over", IconShape.Reset);
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.Transform.Position = Vector2.Transform(rig.PixelOf("muzzle"), Root(rig));
        rig.Host.Sounds.Clear();
        rig.Host.Tap(rig.PixelOf("muzzle"));
        Assert.Equal(1, clicks);
        Assert.Same(area, selection.currentArea.v);
        Assert.False(rig.Host.Sounds.Contains("select"));

        // The palette strip lies over the grass and hooves here: a swatch press there fills, it does not select.
        rig.Look("palette-over-picture");
        var swatch = rig.Palette!.myListAdapter.VisibleCells
            .Select(c => c.Object.Children[0])
            .First(s => rig.Host.Engine.Events.Raycast(rig.Host.PixelOf(s)) == s && OnPicture(rig, rig.Host.PixelOf(s)));
        rig.Host.Tap(rig.Host.PixelOf(swatch));
        Assert.Same(area, selection.currentArea.v);
        Assert.IsType<SelectUI.UIData.FillState.Fill>(selection.fillState.v);
    }

    private static Matrix3x2 Root(PictureRig rig)
    {
        Matrix3x2.Invert(FrameRenderer.RootToPixels(rig.Screen.SceneObject, rig.Host.Engine.Screen), out var toRoot);
        return toRoot;
    }

    private static bool OnPicture(PictureRig rig, Vector2 pixel)
    {
        var area = rig.View.SceneObject.GetComponent<PictureTapArea>()!;
        return area.Hits(FrameRenderer.ScreenToLocal(rig.View.SceneObject, pixel, rig.Host.Engine.Screen));
    }
}
