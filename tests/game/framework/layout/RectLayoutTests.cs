/*
 * Checks UIRectTransform, both as a value that describes a layout and as a set of static helpers
 * that edit live rects or the view of a model. Most expectations are rects measured from the
 * centre of a 1000 × 500 parent, so its edges lie at ±500 and ±250 with Y pointing up. Parented
 * builds that pair and Edges reads the result back. Position arguments count downwards for top and
 * centre anchors, which is why many expected Y values subtract.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class RectLayoutTests
{
    [Fact]
    public void Factories_place_their_rects_where_their_names_say_inside_a_real_parent()
    {
        using var fx = new EngineFixture();
        var (_, child) = Parented();

        // The arguments run left, right, top, bottom. The rect starts 10 from the left and 40 from
        // the bottom, and loses 10 + 20 of the width and 30 + 40 of the height.
        UIRectTransform.CreateFullRect(10, 20, 30, 40).set(child);
        Assert.Equal(new RectF(-500 + 10, -250 + 40, 1000 - 30, 500 - 70), Edges(child));

        // Width and height come first, then the offset of the centre from the parent's centre,
        // here with Y upwards.
        UIRectTransform.CreateCenterRect(200, 100, 50, -20).set(child);
        Assert.Equal(new RectF(50 - 100, -20 - 50, 200, 100), Edges(child));

        // Left and right margins, then a height that hangs from the top edge: the lower edge is at
        // 250 - 60 = 190.
        UIRectTransform.createRequestRect(15, 5, 60).set(child);
        Assert.Equal(new RectF(-500 + 15, 250 - 60, 1000 - 20, 60), Edges(child));

        UIRectTransform.CreateTopBottomRect(80).set(child);
        Assert.Equal(new RectF(-500, 250 - 80, 1000, 80), Edges(child));

        // Values compare by content, and equal ones must share a hash code so that they work as
        // keys.
        Assert.Equal(UIConstants.FullParent, UIRectTransform.CreateFullRect(0, 0, 0, 0));
        Assert.Equal(UIConstants.FullParent.GetHashCode(), UIRectTransform.CreateFullRect(0, 0, 0, 0).GetHashCode());
        Assert.NotEqual(UIConstants.FullParent, UIRectTransform.CreateFullRect(0, 0, 0, 1));
    }

    [Fact]
    public void Applying_a_value_lets_the_offsets_decide_and_reads_zero_rotation_as_none()
    {
        using var fx = new EngineFixture();
        var (_, child) = Parented();
        child.LocalRotation = 30;
        // The size says 10 × 10, the offsets a 300 × 100 rect: the offsets win.
        var value = new UIRectTransform(UIConstants.FullParent)
        {
            anchorMin = new Vector2(0.5f),
            anchorMax = new Vector2(0.5f),
            sizeDelta = new Vector2(10, 10),
            offsetMin = new Vector2(-100, -50),
            offsetMax = new Vector2(200, 50),
            scale = new Vector3(2, 2, 1),
        };
        value.set(child);
        // The offsets span -100 to 200 and -50 to 50 around the middle anchor. The scale of 2 does
        // not show here, because Edges measures the unscaled rect.
        Assert.Equal(new RectF(-100, -50, 300, 100), Edges(child));
        // The value never had a rotation set, so its rotation is all zeros. That is applied as no
        // rotation and clears the earlier 30 degrees.
        Assert.Equal(0, child.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), child.LocalScale);

        // A missing target is passed over without an exception.
        value.set(null);
        Assert.Equal(UIConstants.FullParent, new UIRectTransform(UIConstants.FullParent));
    }

    [Fact]
    public void Moving_a_value_down_works_for_top_and_centre_anchors_only()
    {
        var top = new UIRectTransform(UIRectTransform.CreateTopBottomRect(80), 30);
        // Moving down by 30 lowers the position and both offsets together, so the height stays -30
        // - -110 = 80.
        Assert.Equal((-30f, -110f, -30f), (top.anchoredPosition.Y, top.offsetMin.Y, top.offsetMax.Y));

        var centre = new UIRectTransform(UIRectTransform.CreateCenterRect(100, 40), 10);
        Assert.Equal((-10f, -30f, 10f), (centre.anchoredPosition.Y, centre.offsetMin.Y, centre.offsetMax.Y));

        // Bottom anchors are not moved: the result has equal content but is still a separate
        // object, so changing the copy leaves the source alone.
        var bottom = new UIRectTransform { anchorMin = Vector2.Zero, anchorMax = new Vector2(1, 0), pivot = new Vector2(0.5f, 0), sizeDelta = new Vector2(0, 40) };
        var copy = new UIRectTransform(bottom, 25);
        Assert.Equal(bottom, copy);
        Assert.NotSame(bottom, copy);
    }

    [Fact]
    public void Moving_a_live_rect_keeps_its_size_and_refuses_anchors_it_does_not_handle()
    {
        using var fx = new EngineFixture();
        var (_, child) = Parented();
        UIRectTransform.CreateTopBottomRect(80).set(child);
        UIRectTransform.SetPosY(child, 30);
        // For a top anchor, 30 is the gap below the parent's top, so the lower edge lies at 250 -
        // 30 - 80 = 140.
        Assert.Equal(new RectF(-500, 250 - 30 - 80, 1000, 80), Edges(child));

        // Both anchors now meet in the bottom left corner, so the size delta is the whole size and
        // the same call counts 30 upwards from the bottom edge.
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(100, 40);
        UIRectTransform.SetPosY(child, 30);
        Assert.Equal(new RectF(-500, -250 + 30, 100, 40), Edges(child));
        // The result is the rect's size along the moved axis, here its width of 100. Zero means
        // that nothing was moved, as with the centred rect below.
        Assert.Equal(100, UIRectTransform.SetPosX(child, 70));
        Assert.Equal(new RectF(-500 + 70, -250 + 30, 100, 40), Edges(child));
        UIRectTransform.SetWidth(child, 160);
        UIRectTransform.SetHeight(child, 20);
        // The pivot is the bottom left corner, so the new size grows or shrinks from there and the
        // position holds.
        Assert.Equal(new RectF(-500 + 70, -250 + 30, 160, 20), Edges(child));

        UIRectTransform.CreateCenterRect(100, 40).set(child);
        UIRectTransform.SetPosY(child, 30);
        Assert.Equal(0, UIRectTransform.SetPosX(child, 70));
        UIRectTransform.SetWidth(child, 500);
        // A centred rect ignores SetPosX, SetPosY and SetWidth alike. Only SetCenterPosY moves it,
        // downwards by 30 from -20 to -50.
        Assert.Equal(new RectF(-50, -20, 100, 40), Edges(child));
        UIRectTransform.SetCenterPosY(child, 30);
        Assert.Equal(new RectF(-50, -50, 100, 40), Edges(child));
        // The cast picks the overload for a transform, since a bare null would also fit the one
        // for a model.
        UIRectTransform.SetPosY((Transform?)null, 3);
    }

    [Fact]
    public void Margins_read_a_centred_rect_from_the_parent_centre_and_others_from_their_pivot()
    {
        using var fx = new EngineFixture();
        var (_, child) = Parented();
        UIRectTransform.CreateCenterRect(200, 100, 50, -20).set(child);
        // The order is left, right, bottom, top. The centre is at (50, -20), so the sides are 50 ±
        // 100 and -20 ± 50.
        Assert.Equal((-50f, 150f, -70f, 30f), UIRectTransform.GetMargin(child));
        UIRectTransform.CreateTopBottomRect(80).set(child);
        // The pivot is at the middle of the top edge, so top reads 0 and bottom -80, not 250 and
        // 170 as seen from the parent's centre.
        Assert.Equal((-500f, 500f, -80f, 0f), UIRectTransform.GetMargin(child));
    }

    [Fact]
    public void Edits_on_a_node_act_on_its_view_and_report_false_without_one()
    {
        using var fx = new EngineFixture();
        var (parent, _) = Parented();
        var model = new PanelModel();
        var view = new SceneObject("view", parent.Owner);
        // A model has no view until uiSceneObject is set. Until then the edits change nothing and
        // answer false, or 0 where a size is returned.
        Assert.False(UIRectTransform.Set(model, UIConstants.FullParent));
        Assert.False(UIRectTransform.SetActive(null, false));
        Assert.False(UIRectTransform.SetSiblingIndexLast(model));
        Assert.Equal(0, UIRectTransform.SetPosY(model, 5));

        model.uiSceneObject = view;
        Assert.False(UIRectTransform.Set(model, null));
        Assert.Equal(0, UIRectTransform.SetPosY(model, null, 5));
        Assert.True(UIRectTransform.SetSiblingIndex(model, 0));
        Assert.Equal(0, view.SiblingIndex);
        Assert.True(UIRectTransform.SetSiblingIndexLast(model));
        Assert.Equal(parent.Owner.Children.Count - 1, view.SiblingIndex);
        Assert.True(UIRectTransform.Set(model, UIRectTransform.CreateFullRect(0, 0, 100, 0)));
        Assert.Equal(400, UIRectTransform.GetHeight(model));
        // This overload applies the rect first and then lowers it by 30, returning its height of
        // 80.
        Assert.Equal(80, UIRectTransform.SetPosY(model, UIRectTransform.CreateTopBottomRect(80), 30));
        Assert.Equal(250 - 30, Edges(view.Transform).YMax);
        Assert.True(UIRectTransform.SetActive(model, false));
        Assert.False(view.ActiveSelf);

        // The model still points at the view after it is destroyed, so the helper has to notice a
        // dead object as well as a missing one.
        SceneObject.Destroy(view);
        fx.Host.Step();
        Assert.False(UIRectTransform.SetActive(model, true));
    }

    [Fact]
    public void A_value_prints_every_field_the_same_on_every_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a pivot printed with the current culture would read
        // 0,5 and not 0.5.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("anchoredPosition: <0, 0, 0>; anchorMin: <0, 1>; anchorMax: <1, 1>; pivot: <0.5, 1>; offsetMin: <0, -80>; "
                + "offsetMax: <0, 0>; sizeDelta: <0, 80>; localRotation: <0, 0, 0, 0>; localScale: <1, 1, 1>",
                UIRectTransform.CreateTopBottomRect(80).ToString());
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when the assertion fails
            // and cannot leak into other tests.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>A 1000 × 500 parent at the canvas centre and a child of it.</summary>
    private static (Transform Parent, Transform Child) Parented()
    {
        var parent = new SceneObject("parent").Transform;
        parent.SizeDelta = new Vector2(1000, 500);
        return (parent, new SceneObject("child", parent.Owner).Transform);
    }

    /// <summary>The child's rect in the parent's units, from the parent's centre.</summary>
    private static RectF Edges(Transform t)
    {
        // The rect is measured from the child's own pivot and the position says where that pivot
        // lies, so their sum is in the parent's units.
        var at = t.LocalPosition;
        var rect = t.Rect;
        return new RectF(rect.Min + new Vector2(at.X, at.Y), rect.Size);
    }
}
