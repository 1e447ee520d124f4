/*
 * Checks how rects get their size from anchors, offsets and the window, and how news of a new size
 * travels down to components. The layout tests resize a parent or a window and read the result
 * back without stepping a frame. The hook tests stretch children over a parent, put small
 * recording components on them, resize the parent once and then look at who was told.
 */
namespace Zunelo.Tests.Platform;

public class RectTransformTests
{
    [Fact]
    public void Stretched_rects_follow_the_parent_and_offsets_decide_the_edges()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("parent");
        parent.Transform.SizeDelta = new Vector2(1000, 500);
        var child = new SceneObject("child", parent);
        child.Transform.AnchorMin = Vector2.Zero;
        child.Transform.AnchorMax = Vector2.One;
        child.Transform.OffsetMin = new Vector2(10, 20);
        child.Transform.OffsetMax = new Vector2(-30, -40);

        // The offsets move the edges in from the parent's corners: 1000 - 10 - 30 = 960 wide and
        // 500 - 20 - 40 = 440 tall.
        Assert.Equal(new Vector2(960, 440), child.Transform.Size);
        // Positions run from middle to middle: the child spans 10 to 970 across, so its middle is
        // 490 against the parent's 500.
        Assert.Equal(new Vector2(-10, -10), child.Transform.LocalPosition.AsVector2());

        parent.Transform.SizeDelta = new Vector2(2000, 500);
        Assert.Equal(new Vector2(1960, 440), child.Transform.Size);
    }

    /// <summary>
    /// For 1024 × 768 the scales against 1920 × 1080 are 0.533 and 0.711. The expected size follows
    /// from their geometric mean, 0.616: 1024 / 0.616 is about 1662.8.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1662.77, 1247.08)]
    public void The_canvas_refits_to_the_window(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var fx = new EngineFixture(width, height);
        var canvas = fx.MakeCanvas();
        Assert.Equal(canvasWidth, canvas.Transform.Size.X, 0.1f);
        Assert.Equal(canvasHeight, canvas.Transform.Size.Y, 0.1f);
    }
}

public class RectSizeHookTests
{
    [Fact]
    public void A_size_hook_that_adds_and_removes_children_leaves_the_others_told()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("list");
        parent.Transform.SizeDelta = new Vector2(1000, 500);
        var first = Stretched(new SceneObject("first", parent));
        var second = Stretched(new SceneObject("second", parent));
        first.AddComponent<Regrow>();
        // Added after the stretching, so the count covers just the resize below.
        var told = second.AddComponent<SizeCount>();

        parent.Transform.SizeDelta = new Vector2(400, 300);

        // The first child's hook replaced itself with a fresh cell while the size news was on its way down.
        Assert.Equal(1, told.Count);
        Assert.Equal(new Vector2(400, 300), parent.Children[^1].Transform.Size);
        Assert.DoesNotContain(first, parent.Children);
    }

    [Fact]
    public void A_disabled_component_still_hears_that_its_rect_changed_size_but_one_on_an_inactive_object_does_not()
    {
        using var fx = new EngineFixture();
        var parent = new SceneObject("viewport");
        parent.Transform.SizeDelta = new Vector2(1000, 500);
        var sleeping = Stretched(new SceneObject("sleeping", parent)).AddComponent<SizeCount>();
        sleeping.Enabled = false;
        var hidden = Stretched(new SceneObject("hidden", parent));
        var unseen = hidden.AddComponent<SizeCount>();
        hidden.SetActive(false);

        parent.Transform.SizeDelta = new Vector2(400, 300);

        Assert.Equal(1, sleeping.Count);
        Assert.Equal(0, unseen.Count);
    }

    private static SceneObject Stretched(SceneObject target)
    {
        target.Transform.AnchorMin = Vector2.Zero;
        target.Transform.AnchorMax = Vector2.One;
        // With the anchors in opposite corners, a zero delta makes the rect exactly as large as
        // its parent.
        target.Transform.SizeDelta = Vector2.Zero;
        return target;
    }

    private sealed class SizeCount : Component
    {
        public int Count;

        protected override void OnRectSizeChanged() => Count++;
    }

    private sealed class Regrow : Component
    {
        protected override void OnRectSizeChanged()
        {
            // The parent is read first, because detaching the object clears the link to it.
            var parent = SceneObject.Parent!;
            SceneObject.SetParent(null);
            Stretched(new SceneObject("fresh", parent));
        }
    }
}

internal static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
