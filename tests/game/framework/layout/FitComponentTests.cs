/*
 * Checks the components that size or scale objects to fit the window, the canvas or a parent. The
 * tests build a canvas, add the component, change the window or an input, and compare the
 * resulting anchors, sizes or scale. Canvas match, click area and full-screen cover are checked
 * straight after the change, with no step between, while the form content and ViewPortFull are
 * stepped to pick up later changes. FakeScroller lets the form test play the keyboard's part by
 * hand.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class FitComponentTests
{
    /// <summary>
    /// The match is 0.5 at 16:9 and runs in a straight line to 1 at a ratio of 2.06 and to 0 at
    /// 4:3, held at those ends. So 2200 by 1080, ratio 2.037, gives about 0.959; 1600 by 1080,
    /// ratio 1.481, gives about 0.167; and 2340 by 1080, ratio 2.167, stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(2340, 1080, 1)]
    [InlineData(2200, 1080, 0.5f + 0.5f * (2200f / 1080 - 1.7777778f) / 0.28222215f)]
    [InlineData(1024, 768, 0)]
    [InlineData(1600, 1080, 0.5f - 0.5f * (1.7777778f - 1600f / 1080) / 0.44444442f)]
    public void The_canvas_fits_height_on_wide_screens_and_width_on_narrow_ones(int width, int height, float match)
    {
        using var fx = new EngineFixture(width, height);
        var canvas = fx.MakeCanvas();
        var fit = canvas.AddComponent<CanvasWidthHeightMatch>();
        // Read right after AddComponent, so the component must measure as it is added and not at
        // the first step.
        Assert.Equal(width / (float)height, fit.ratio);
        Assert.Equal(match, canvas.GetComponent<Canvas>()!.Match, 5);
    }

    [Fact]
    public void The_match_follows_the_window_and_a_lone_component_only_measures()
    {
        using var fx = new EngineFixture(1920, 1080);
        var canvas = fx.MakeCanvas();
        canvas.AddComponent<CanvasWidthHeightMatch>();
        fx.Host.Resize(1024, 768);
        Assert.Equal(0, canvas.GetComponent<Canvas>()!.Match);
        // Width fitted: the canvas is 1920 wide whatever the window.
        Assert.Equal(1920, canvas.Transform.Size.X, 2);

        var lone = new SceneObject("lone").AddComponent<CanvasWidthHeightMatch>();
        fx.Host.Resize(2340, 1080);
        Assert.Equal(2340 / 1080f, lone.ratio);
        // With no canvas on its object there is nothing to set, yet the ratio above still followed
        // the resize.
        Assert.Null(lone.canvas);
    }

    [Fact]
    public void A_click_area_overhangs_its_parent_by_its_shares()
    {
        using var fx = new EngineFixture();
        var button = new SceneObject("button", fx.MakeCanvas());
        button.Transform.SizeDelta = new Vector2(200, 100);
        var area = new SceneObject("area", button).AddComponent<EnhanceClickArea>();
        Assert.Equal(new Vector2(-0.13f, -0.13f), area.Transform.AnchorMin);
        Assert.Equal(new Vector2(1.13f, 1.13f), area.Transform.AnchorMax);
        // Each side overhangs by 0.13 of the parent, so each length grows by 1.26: 200 becomes 252
        // and 100 becomes 126.
        Assert.Equal(new Vector2(252, 126), area.Transform.Size);

        area.Left = 0.5f;
        area.Top = 0.2f;
        Assert.Equal(new Vector2(-0.5f, -0.2f), area.Transform.AnchorMin);
        Assert.Equal(new Vector2(1.13f, 1.13f), area.Transform.AnchorMax);
        // The width is 0.5 + 1 + 0.13 = 1.63 times 200, or 326; the height is 0.2 + 1 + 0.13 =
        // 1.33 times 100, or 133. Top moves the smaller Y anchor, as Y grows downwards here.
        Assert.Equal(new Vector2(326, 133), area.Transform.Size);
        // Changing one area must not write through to the shared default shares.
        Assert.Equal(new Vector2(-0.13f, -0.13f), EnhanceClickArea.EnhanceRect.anchorMin);
    }

    [Fact]
    public void A_full_screen_picture_covers_the_canvas_as_the_window_changes()
    {
        using var fx = new EngineFixture(2400, 1080);
        var canvas = fx.MakeCanvas();
        // Fits the height, so the canvas stays 1080 units tall and only its width follows the
        // window.
        canvas.GetComponent<Canvas>()!.Match = 1;
        var picture = new SceneObject("background", canvas);
        var cover = picture.AddComponent(new ScaleFullScreen { width = 1920, height = 1080 });
        fx.Host.Step();
        // The larger of the two ratios wins, so no edge is left bare: 2400 / 1920 = 1.25 against
        // 1080 / 1080 = 1. At 1440 wide the ratios are 0.75 and 1, and the height decides.
        Assert.Equal(new Vector3(1.25f, 1.25f, 1), picture.Transform.LocalScale);

        fx.Host.Resize(1440, 1080);
        Assert.Equal(new Vector3(1, 1, 1), picture.Transform.LocalScale);

        cover.width = 0;
        // A scale that refresh would not produce, so the check shows that a zero width makes it
        // leave the scale alone.
        picture.Transform.LocalScale = new Vector3(3, 3, 1);
        cover.refresh();
        Assert.Equal(new Vector3(3, 3, 1), picture.Transform.LocalScale);
    }

    [Fact]
    public void Form_content_takes_the_canvas_height_and_fits_again_once_the_keyboard_has_settled()
    {
        using var fx = new EngineFixture(1920, 1080);
        var canvas = fx.MakeCanvas();
        var viewport = new SceneObject("viewport", canvas);
        viewport.Transform.SizeDelta = new Vector2(900, 600);
        var content = new SceneObject("content", viewport);
        content.Transform.SizeDelta = new Vector2(700, 200);
        var full = new SceneObject("full", canvas).AddComponent(new ViewPortFull { viewPort = viewport.Transform });
        var scroller = new FakeScroller { TransitionTime = 0.3f };
        var fit = viewport.AddComponent(new ScrollViewContentSetHeight
        {
            canvasRect = canvas.Transform,
            rt = content.Transform,
            keyboardScroller = scroller,
            viewPortFull = full,
        });
        // The height is taken as the component is added, before any step; the width of 700 is
        // kept.
        Assert.Equal(new Vector2(700, 1080), content.Transform.Size);
        fx.Host.Step();
        Assert.Equal(new Vector2(900, 600), full.Transform.Size);

        content.Transform.SizeDelta = new Vector2(700, 300);
        viewport.Transform.SizeDelta = new Vector2(800, 500);
        fx.Host.Step();
        // None of the 0.3 second transition has passed, so the new fit is still pending.
        Assert.True(fit.needSetHeight);
        scroller.TransitionElapsed = 0.3f;
        scroller.KeyboardHeight = 400;
        fx.Host.Step();
        // The transition is over but the keyboard still stands 400 high, so the content keeps its
        // 300. Both conditions must hold before the fit is made.
        Assert.Equal(300, content.Transform.Size.Y);
        scroller.KeyboardHeight = 0;
        fx.Host.Step();
        Assert.False(fit.needSetHeight);
        Assert.Equal(1080, content.Transform.Size.Y);
        Assert.Equal(new Vector2(800, 500), full.Transform.Size);

        content.Transform.SizeDelta = new Vector2(700, 300);
        fx.Host.Step(3);
        // Once the pending fit is done, later steps leave the content alone, so a height set
        // afterwards stays.
        Assert.Equal(300, content.Transform.Size.Y);
    }

    /// <summary>A keyboard scroller whose transition and keyboard the test sets.</summary>
    private sealed class FakeScroller : IKeyboardScroller
    {
        public float TransitionElapsed { get; set; }

        public float TransitionTime { get; set; }

        public float KeyboardHeight { get; set; }
    }
}
