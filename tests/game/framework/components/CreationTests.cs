/*
 * Tests the helpers that make views and logic for model nodes. UIUtils.Instantiate builds a view
 * from a template and binds it to a node, or returns the view of that template type the node
 * already has, without moving or redrawing it. UpdateUtils does the same kind of work for logic,
 * on a child object, on the parent itself or on a copy of a tree resource. The remaining tests
 * cover placing, scaling and the refreshing of dropdown options.
 */
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.Framework;

public class CreationTests
{
    /// <summary>A second view of a panel, of a subclass, so that a node can carry two views at once.</summary>
    public sealed class PanelCaption : UIBehavior<PanelModel>
    {
        /// <summary>
        /// The template is tied to PanelCaption and not to PanelView, which is what lets a panel
        /// carry both: an existing view is looked up by its template's type.
        /// </summary>
        public static readonly Template Template = Template.Of<PanelCaption>("caption", parent =>
        {
            var root = new SceneObject("caption", parent);
            root.AddComponent<PanelCaption>();
            return root;
        });

        public override bool isShouldDisableUpdate() => true;

        protected override void redraw(PanelModel model) { }
    }

    [Fact]
    public void A_node_keeps_one_view_per_template_type_and_a_second_request_leaves_it_untouched()
    {
        using var fx = new EngineFixture();
        var screen = new SceneObject("screen");
        var other = new SceneObject("other");
        // Takes the first place beforehand, so index 0 below shows that the view was inserted
        // there and not appended at 1.
        new SceneObject("first", screen);
        var panel = new PanelModel();
        panel.text.v = "a";

        var view = (PanelView)UIUtils.Instantiate(panel, PanelView.Template, screen.Transform, 0)!;
        Assert.Equal(0, view.SceneObject.SiblingIndex);
        Assert.Equal(["a"], view.Drawn);
        // No step follows, so the new text has not been drawn. Had the second request bound the
        // view again, "b" would appear in its list.
        panel.text.v = "b";
        Assert.Same(view, UIUtils.Instantiate(panel, PanelView.Template, other.Transform, 1));
        Assert.Same(screen, view.SceneObject.Parent);
        Assert.Equal(0, view.SceneObject.SiblingIndex);
        Assert.Equal(["a"], view.Drawn);

        var caption = UIUtils.Instantiate(panel, PanelCaption.Template, other.Transform)!;
        Assert.NotSame(view, caption);
        // The node's scene object follows the view made last, so the transform found for the panel
        // lies under other, not under screen.
        Assert.Same(caption.SceneObject, panel.uiSceneObject);
        Assert.Same(other.Transform, Data.FindTransform(panel)!.Parent);
    }

    [Fact]
    public void Views_are_not_made_without_a_node_a_template_or_a_parent_and_the_short_form_puts_one_at_the_root()
    {
        using var fx = new EngineFixture();
        var screen = new SceneObject("screen");
        var panel = new PanelModel();
        // The type argument is written out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Null(UIUtils.Instantiate<PanelModel>(null, PanelView.Template, screen.Transform));
        Assert.Null(UIUtils.Instantiate(panel, null, screen.Transform));
        Assert.Null(UIUtils.Instantiate(panel, PanelView.Template, null));
        // The refused requests must leave no listener on the panel.
        Assert.Empty(panel.callBacks);

        var view = UIUtils.Instantiate(panel, PanelView.Template)!;
        // The overload without a parent is no refusal, unlike a null parent above: it puts the
        // view among the root objects of the active scene.
        Assert.Null(view.SceneObject.Parent);
        Assert.Contains(view.SceneObject, fx.Engine.Scenes.Active.RootObjects);
    }

    [Fact]
    public void A_view_made_with_a_world_scale_has_it_under_a_scaled_parent()
    {
        using var fx = new EngineFixture();
        var screen = new SceneObject("screen");
        screen.Transform.LocalScale = new Vector3(2, 4, 1);
        var view = UIUtils.Instantiate(new PanelModel(), PanelView.Template, screen.Transform, new Vector3(0.5f, 0.5f, 1))!;
        // The local scale is the wanted world scale divided by the parent's: 0.5 / 2 = 0.25 and
        // 0.5 / 4 = 0.125.
        Assert.Equal(new Vector3(0.25f, 0.125f, 1), view.Transform.LocalScale);

        // Without a parent the world scale and the local scale are the same.
        var loose = new SceneObject("loose");
        UIUtils.SetGlobalScale(loose.Transform, new Vector3(3, 3, 1));
        Assert.Equal(new Vector3(3, 3, 1), loose.Transform.LocalScale);
    }

    [Fact]
    public void A_view_made_with_a_rect_layout_takes_it_and_an_existing_view_keeps_its_own()
    {
        using var fx = new EngineFixture();
        var screen = new SceneObject("screen");
        screen.Transform.SizeDelta = new Vector2(1000, 500);
        var panel = new PanelModel();
        var view = UIUtils.Instantiate(panel, PanelView.Template, screen.Transform, UIRectTransform.CreateFullRect(10, 20, 30, 40))!;
        // The first two margins are taken from the width and the last two from the height: 1000 -
        // 10 - 20 = 970 and 500 - 30 - 40 = 430.
        Assert.Equal(new Vector2(970, 430), view.Transform.Size);

        // A layout of 10 by 10 would show at once in the size, so the unchanged 970 by 430 proves
        // that it was ignored.
        var again = UIUtils.Instantiate(panel, PanelView.Template, screen.Transform, UIRectTransform.CreateCenterRect(10, 10))!;
        Assert.Same(view, again);
        Assert.Equal(new Vector2(970, 430), again.Transform.Size);
    }

    [Fact]
    public void Logic_is_made_once_per_node_on_its_own_child_object_or_on_the_parent_itself()
    {
        using var fx = new EngineFixture();
        var screen = new SceneObject("screen");
        var timer = new TimerModel();
        var logic = UpdateUtils.makeUpdate<TimerLogic, TimerModel>(timer, screen.Transform)!;
        Assert.Same(logic, UpdateUtils.makeUpdate<TimerLogic, TimerModel>(timer, screen.Transform));
        // Two requests made one child, which is named after the full type name of its logic.
        Assert.Single(screen.Children);
        Assert.Equal(typeof(TimerLogic).FullName, logic.SceneObject.Name);
        Assert.Equal(1, logic.Evaluations);
        Assert.Null(UpdateUtils.makeUpdate<TimerLogic, TimerModel>(null, screen.Transform));

        var other = new TimerModel();
        // Uses a fresh node, because the first one already has its logic. The component goes onto
        // the screen object, so the number of children stays at one.
        var onParent = UpdateUtils.makeComponentUpdate<TimerLogic, TimerModel>(other, screen.Transform)!;
        Assert.Same(screen, onParent.SceneObject);
        Assert.Single(screen.Children);
    }

    [Fact]
    public void Tree_logic_sits_on_a_copy_of_the_tree_resource()
    {
        using var fx = new EngineFixture();
        // Registered before the call because makeTreeUpdate takes its object from the template of
        // this name. The branch child shows that the copy came from there and is not a new empty
        // object.
        Template.Register(new Template("EmptyTree", parent =>
        {
            var root = new SceneObject("tree", parent);
            new SceneObject("branch", root);
            return root;
        }));
        var logic = UpdateUtils.makeTreeUpdate<TimerLogic, TimerModel>(new TimerModel(), null)!;
        Assert.NotNull(logic.SceneObject.FindChild("branch"));
        Assert.Null(logic.SceneObject.Parent);
    }

    /// <summary>
    /// The cases keep the number of options, raise it and drop it to zero. The selected index is 1
    /// throughout, so the caption is the second text, or empty when no option is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, new[] { "x", "y" }, "y")]
    [InlineData(new[] { "a", "b" }, new[] { "x", "y", "z" }, "y")]
    [InlineData(new[] { "a", "b" }, new string[0], "")]
    public void Dropdown_options_follow_the_texts_in_order_and_the_caption_follows(string[] before, string[] texts, string caption)
    {
        using var fx = new EngineFixture();
        var dropdown = new SceneObject("dropdown").AddComponent<Dropdown>();
        dropdown.Options.AddRange(before);
        dropdown.Value = 1;
        // Kept to show that the list is changed in place; code holding a reference to it sees the
        // new texts.
        var options = dropdown.Options;
        UIUtils.RefreshDropDownOptions(dropdown, texts);
        Assert.Equal(texts, dropdown.Options);
        Assert.Same(options, dropdown.Options);
        Assert.Equal(caption, dropdown.CaptionText);
    }
}
