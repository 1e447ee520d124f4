namespace Zunelo.Tests.Platform;

public class PointerTests
{
    [Fact]
    public void A_click_reaches_the_front_most_button_and_a_drag_does_not_click()
    {
        using var fx = new EngineFixture();
        var canvas = fx.MakeCanvas();
        var drags = canvas.AddComponent<DragCounter>();
        var back = MakeButton(canvas, "back", new Vector2(400, 400));
        var front = MakeButton(canvas, "front", new Vector2(200, 200));
        var clicks = new List<string>();
        back.Clicked += () => clicks.Add("back");
        front.Clicked += () => clicks.Add("front");
        fx.Host.Step();

        fx.Host.Tap(fx.Host.PixelOf(front.SceneObject));
        var corner = fx.Host.PixelOf(back.SceneObject) + new Vector2(150, 150) * 1280 / 1920f;
        fx.Host.Tap(corner);
        fx.Host.Drag(fx.Host.PixelOf(front.SceneObject), fx.Host.PixelOf(front.SceneObject) + new Vector2(60, 0));

        Assert.Equal(["front", "back"], clicks);
        Assert.Equal(1, drags.Ended);
    }

    private sealed class DragCounter : Component, IDragHandler, IEndDragHandler
    {
        public int Ended { get; private set; }

        public void OnDrag(PointerEvent e) { }

        public void OnEndDrag(PointerEvent e) => Ended++;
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
        fx.Host.Tap(middle + new Vector2(200, 0));
        Assert.Equal(0, clicked);
        fx.Host.Tap(middle);
        Assert.Equal(1, clicked);
    }

    internal static Button MakeButton(SceneObject parent, string name, Vector2 size)
    {
        var target = new SceneObject(name, parent);
        target.Transform.SizeDelta = size;
        target.AddComponent<RoundedBox>();
        return target.AddComponent<Button>();
    }
}
