/*
 * Runs NewScrollView inside a real scroll view and checks where it puts its items, how it scales
 * them and where it comes to rest. Make builds the row, and the first engine step lets the
 * carousel lay it out, so each test steps once before it reads positions or limits. After that the
 * tests move the content by hand and call LoopObject, StartDrag or EndDrag themselves, with no
 * pointer input involved.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class LoopingCarouselTests
{
    /// <summary>
    /// The limit is count * distance / 2 in whole numbers: 3 * 301 = 903 gives 451, not 451.5. An
    /// empty row has both limits at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 300, 750)]
    [InlineData(3, 301, 451)]
    [InlineData(0, 300, 0)]
    public void The_ends_of_the_row_lie_half_its_length_out_in_whole_units(int count, int distance, float maxX)
    {
        using var fx = new EngineFixture();
        var carousel = Make(fx, count, distance, loop: false);
        fx.Host.Step();
        Assert.Equal(maxX, carousel.m_maxX);
        Assert.Equal(-maxX, carousel.m_minX);
    }

    [Fact]
    public void Items_are_numbered_in_a_row_and_a_looping_row_wraps_around_the_middle()
    {
        using var fx = new EngineFixture();
        var carousel = Make(fx, 5, 300, loop: true);
        var content = carousel.m_parents!;
        fx.Host.Step();
        var children = content.Owner.Children;
        Assert.Equal(["0", "1", "2", "3", "4"], children.Select(c => c.Name));
        Assert.Equal(["0", "1", "2", "3", "4"], children.Select(c => c.GetComponentInChildren<Text>(true)!.Value));
        // Five items 300 apart make a loop of 1500 units. Items 3 and 4 would stand at 900 and
        // 1200, past the limit of 750, so they move back by 1500 to -600 and -300.
        Assert.Equal([0f, 300, 600, -600, -300], children.Select(c => c.Transform.LocalPosition.X));
        Assert.All(children, c => Assert.Equal(-60, c.Transform.LocalPosition.Y));
        // Make hands a looping row an elastic scroll view, so this value can only come from the
        // carousel itself.
        Assert.Equal(ScrollMovement.Unrestricted, carousel.scroll!.Movement);
        // Scale falls in a line from 1 in the middle to m_scaleMin at the limit: 1 - 0.5 * 300 /
        // 750 = 0.8 and 1 - 0.5 * 600 / 750 = 0.6.
        Assert.Equal([1f, 0.8f, 0.6f, 0.6f, 0.8f], children.Select(c => c.Transform.LocalScale.X), new ToleranceComparer());

        // Dragged 500 left: items 3 and 4 fall off the left end and join the right end, in order.
        content.AnchoredPosition = new Vector2(-500, 0);
        carousel.LoopObject();
        Assert.Equal([0f, 300, 600, 900, 1200], children.Select(c => c.Transform.LocalPosition.X));
        // Item 0 now stands 500 from the middle, and 1 - 0.5 * 500 / 750 is the same number as
        // this.
        Assert.Equal(0.5f * (1500 - 500) / 750, children[0].Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Letting_go_glides_to_the_item_nearest_the_middle_and_stops_on_it()
    {
        using var fx = new EngineFixture();
        var carousel = Make(fx, 5, 300, loop: false);
        carousel.m_typeMove = TypeMovement.ToTarget;
        var content = carousel.m_parents!;
        fx.Host.Step();
        content.AnchoredPosition = new Vector2(-280, 7);
        carousel.StartDrag();
        fx.Host.Step();
        // These are distances from the middle, content position plus item position. Item 1 is
        // nearest at 20, so the content must go from -280 to -300 to centre it.
        Assert.Equal([-280f, 20, 320, 620, 920], carousel.m_posChild);

        carousel.EndDrag();
        Assert.Equal(-300, carousel.m_targetHorizontal);
        Assert.Contains(fx.Host.LogLines, l => l.Line.Contains("item 1"));
        fx.Host.Step();
        // A single frame covers at most 2 of the 20 units, which tells a glide from a jump.
        Assert.InRange(content.AnchoredPosition.X, -282, -280.01f);
        fx.Host.Step(200);
        Assert.False(carousel.m_isLerpHorizontal);
        // The end is exact, with no remainder of the glide, and the Y of 7 is left alone.
        Assert.Equal(new Vector2(-300, 7), content.AnchoredPosition);

        // With free movement, letting go starts no glide, though item 0 is only 100 units from the
        // middle.
        carousel.m_typeMove = TypeMovement.Free;
        content.AnchoredPosition = new Vector2(-100, 7);
        carousel.EndDrag();
        fx.Host.Step(30);
        Assert.Equal(-100, content.AnchoredPosition.X);
    }

    /// <summary>
    /// The items must exist before the first step and count must match them. The carousel's fields
    /// are set before it is added, and the scroll view gets its content last, still ahead of that
    /// step.
    /// </summary>
    private static NewScrollView Make(EngineFixture fx, int count, int distance, bool loop)
    {
        var view = new SceneObject("carousel", fx.MakeCanvas());
        view.Transform.SizeDelta = new Vector2(1200, 400);
        // A row that does not loop is given free movement here, as a looping row gives itself: an edge spring would pull it too.
        view.AddComponent<ScrollView>().Movement = loop ? ScrollMovement.Elastic : ScrollMovement.Unrestricted;
        var content = new SceneObject("content", view);
        for (var i = 0; i < count; i++)
        {
            var item = new SceneObject("item", content);
            new SceneObject("label", item).AddComponent<Text>();
        }
        var carousel = view.AddComponent(new NewScrollView
        {
            m_parents = content.Transform,
            m_countChild = count,
            m_distanceChild = distance,
            m_loop = loop,
            m_scaleMin = 0.5f,
        });
        view.GetComponent<ScrollView>()!.Content = content.Transform;
        return carousel;
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
