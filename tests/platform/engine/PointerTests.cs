/*
 * Drives a headless host's pointer over small scenes and checks which objects hear clicks, drags,
 * enters and exits, including under masks. Taps and moves are given in frame pixels while sizes
 * are in canvas units; at 1280 by 720 one unit is two thirds of a pixel. Layout needs a Step
 * before PixelOf is asked for a place, and the small handler components record what they receive
 * for comparison.
 */
using SkiaSharp;

namespace Zunelo.Tests.Platform;

public class PointerTests
{
    [Fact]
    public void A_click_reaches_the_front_most_button_and_a_drag_does_not_click()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        // The counter sits on the canvas, not on the button, so it hears the drag only because the
        // event passes up to an ancestor.
        var drags = canvas.AddComponent<DragCounter>();
        var back = MakeButton(canvas, "back", new Vector2(400, 400));
        // Made after its sibling at the same place, so it lies in front.
        var front = MakeButton(canvas, "front", new Vector2(200, 200));
        var clicks = new List<string>();
        back.Clicked += () => clicks.Add("back");
        front.Clicked += () => clicks.Add("front");
        fx.Host.Step();

        fx.Host.Tap(fx.Host.PixelOf(front.SceneObject));
        // 150 units from the middle is inside the back button, which reaches 200, but outside the
        // front one, which reaches 100. In pixels that is 150 * 1280 / 1920 = 100.
        var corner = fx.Host.PixelOf(back.SceneObject) + new Vector2(150, 150) * 1280 / 1920f;
        fx.Host.Tap(corner);
        // 60 pixels are 90 units, so the pointer is released still over the front button; the
        // movement alone must keep it from clicking.
        fx.Host.Drag(fx.Host.PixelOf(front.SceneObject), fx.Host.PixelOf(front.SceneObject) + new Vector2(60, 0));

        Assert.Equal(["front", "back"], clicks);
        // The two taps must not count as drags, so only the last gesture ends one.
        Assert.Equal(1, drags.Ended);
    }

    private sealed class DragCounter : Component, IDragHandler, IEndDragHandler
    {
        public int Ended { get; private set; }

        public void OnDrag(PointerEvent e) { }

        public void OnEndDrag(PointerEvent e) => Ended++;
    }

    [Fact]
    public void A_held_pointer_enters_and_exits_the_objects_it_slides_over()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var calls = new List<string>();
        var row = new SceneObject("row", canvas);
        row.Transform.SizeDelta = new Vector2(800, 200);
        // The row and both buttons write to one list, which makes the order between objects
        // visible.
        row.AddComponent<Hover>().Calls = calls;
        var left = MakeButton(row, "left", new Vector2(200, 200));
        var right = MakeButton(row, "right", new Vector2(200, 200));
        // The row spans -400 to 400 and the buttons sit at its two ends, inside it, so moving from
        // one to the other never leaves the row.
        left.SceneObject.Transform.AnchoredPosition = new Vector2(-300, 0);
        right.SceneObject.Transform.AnchoredPosition = new Vector2(300, 0);
        foreach (var star in new[] { left, right })
            star.SceneObject.AddComponent<Hover>().Calls = calls;
        fx.Host.Step();
        var (l, r) = (fx.Host.PixelOf(left.SceneObject), fx.Host.PixelOf(right.SceneObject));
        // 300 pixels are 450 units, well clear of the row, which reaches only 100 from its middle.
        var off = l + new Vector2(0, 300);

        // An unpressed pointer is over nothing; a press enters outermost first.
        fx.Host.MoveTo(l).Step();
        Assert.Empty(calls);
        fx.Host.Press(l).Step();
        Assert.Equal(["enter row", "enter left"], calls);
        // Between siblings the shared parent hears nothing; several moves in one frame count where they end.
        calls.Clear();
        // The stop at "off" lies outside the row, yet no exit from the row may be heard, as only
        // the last place in the frame counts.
        fx.Host.MoveTo(l + new Vector2(1, 0)).MoveTo(off).MoveTo(r).Step();
        Assert.Equal(["exit left", "enter right"], calls);
        calls.Clear();
        // Here each move gets its own frame, so the row is really left, innermost first, and
        // entered again, outermost first.
        fx.Host.MoveTo(off).Step().MoveTo(l).Step();
        Assert.Equal(["exit right", "exit row", "enter row", "enter left"], calls);
        // Lifting the finger leaves everything, innermost first.
        calls.Clear();
        fx.Host.Release(l).Step();
        Assert.Equal(["exit left", "exit row"], calls);
    }

    private sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; set; } = [];

        public void OnPointerEnter(PointerEvent e) => Calls.Add("enter " + SceneObject.Name);

        public void OnPointerExit(PointerEvent e) => Calls.Add("exit " + SceneObject.Name);
    }

    [Fact]
    public void A_masked_out_child_is_not_hit()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var clip = new SceneObject("clip", canvas);
        clip.Transform.SizeDelta = new Vector2(100, 100);
        clip.AddComponent<RectMask>();
        var button = MakeButton(clip, "wide", new Vector2(600, 100));
        var clicked = 0;
        button.Clicked += () => clicked++;
        fx.Host.Step();
        var middle = fx.Host.PixelOf(button.SceneObject);
        // 200 pixels are 300 units, while the mask reaches only 50 from the middle, so the tap
        // falls on a part of the button that is cut away.
        fx.Host.Tap(middle + new Vector2(200, 0));
        Assert.Equal(0, clicked);
        fx.Host.Tap(middle);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_rounded_mask_clips_its_children_to_its_corners_inside_its_own_outline_which_it_leaves_whole()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var clip = new SceneObject("clip", canvas);
        clip.Transform.SizeDelta = new Vector2(300, 300);
        var strip = clip.AddComponent<RoundedBox>();
        (strip.Color, strip.Radius, strip.Outline, strip.OutlineWidth) = (Color.White, 100, Color.Black, 8);
        var mask = clip.AddComponent<RectMask>();
        (mask.Radius, mask.Inset) = (100, 8);
        // The child is larger than the mask on every side and has square corners, so any rounding
        // or uncovered outline seen below comes from the mask.
        var button = MakeButton(clip, "wide", new Vector2(600, 600));
        var red = button.SceneObject.GetComponent<RoundedBox>()!;
        (red.Color, red.Radius) = (new Color(1, 0, 0), 0);
        var clicked = 0;
        button.Clicked += () => clicked++;
        fx.Host.Step();

        // 300 units are 200 pixels here, around the middle of the frame.
        var frame = fx.Host.Render();
        Assert.Equal(new SKColor(255, 0, 0), frame.GetPixel(640, 360));
        // The box covers pixels 540 to 740 across and 260 to 460 down, so this point is inside its
        // square. The corner's arc has its centre near (607, 327) and a radius of 67, and the
        // point is about 87 away, so it is cut off.
        Assert.NotEqual(new SKColor(255, 0, 0), frame.GetPixel(545, 265));
        // The outline of 8 units is about 5 pixels wide, and this point is 3 inside the left edge.
        // Without the mask's inset the red child would cover it.
        Assert.Equal(SKColors.Black, frame.GetPixel(543, 360));
        // The same cut-off corner must refuse taps too, so hits follow the rounded shape and not
        // its rectangle.
        fx.Host.Tap(new Vector2(545, 265));
        Assert.Equal(0, clicked);
        fx.Host.Tap(new Vector2(640, 360));
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Makes a button centred in its parent, with a rounded box as its visible shape, and returns
    /// the Button; callers move or recolour it through SceneObject. DimTests uses it as well, so a
    /// change here affects both.
    /// </summary>
    internal static Button MakeButton(SceneObject parent, string name, Vector2 size)
    {
        var target = new SceneObject(name, parent);
        target.Transform.SizeDelta = size;
        target.AddComponent<RoundedBox>();
        return target.AddComponent<Button>();
    }
}
