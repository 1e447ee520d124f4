/*
 * Exercises a tree node's listeners and its lookups through parents. Listeners are registered on a
 * node, found or taken down by type, and the test doubles note what was done to them: Twin counts
 * its registrations, View and Logic remember how they were destroyed. The remaining tests walk
 * from a leaf up to its tree and fill a drop-down with the texts for edit types.
 */
namespace Zunelo.Tests.DataTree;

public class NodeTests
{
    [Fact]
    public void A_listener_registers_once_and_hears_only_the_node_it_is_on()
    {
        var tree = new Tree();
        var leaf = new Leaf("a", 1);
        tree.single.v = leaf;
        var onTree = new Ear();
        var onLeaf = new Ear();

        tree.addCallBack(onTree);
        // A second registration of the same listener and a null one are both ignored, and so is
        // the later removal of an ear that was never added.
        tree.addCallBack(onTree);
        tree.addCallBack(null!);
        leaf.addCallBack(onLeaf);
        // The change is heard on the leaf alone; it is not passed up to listeners of the tree that
        // holds it.
        leaf.count.v = 3;
        tree.removeCallBack(new Ear(), false);

        Assert.Equal(["add Zunelo.Tests.DataTree.Tree-0"], onTree.heard);
        Assert.Equal(["add Zunelo.Tests.DataTree.Leaf-1", "sync 1: Set@0[0>3]"], onLeaf.heard);
        Assert.Single(tree.callBacks);
    }

    /// <summary>A listener with value equality, as a record gives it.</summary>
    private sealed record Twin(string name) : ValueChangeCallBack
    {
        /// <summary>
        /// This field takes part in the record's generated equality, so two twins are equal only
        /// while their counts match. That is the case once both are registered, with 1 and 1, and
        /// it is then that the removal has to pick the right object.
        /// </summary>
        public int added;
        public void onAddCallBack<T>(T data) where T : Data => added++;
        public void onRemoveCallBack<T>(T data, bool isHide) where T : Data => added--;
        public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs) { }
    }

    [Fact]
    public void Listeners_are_told_apart_by_identity_not_by_equality()
    {
        var node = new Leaf("a");
        Twin first = new("twin"), second = new("twin");

        node.addCallBack(first);
        node.addCallBack(second);
        node.removeCallBack(second, false);

        Assert.Equal((1, 0), (first.added, second.added));
        Assert.Same(first, Assert.Single(node.callBacks));
    }

    /// <summary>
    /// Takes the place of a pooled scene object: it can only be destroyed whole, and whenRemoved
    /// lets a test step in while the removal is still under way.
    /// </summary>
    private sealed class View : Ear, Sporrin.DespawnInterface
    {
        public bool destroyed;
        public Action? whenRemoved;

        public override void onRemoveCallBack<T>(T data, bool isHide)
        {
            base.onRemoveCallBack(data, isHide);
            whenRemoved?.Invoke();
        }

        public bool isGone() => destroyed;
        public void destroySceneObject() => destroyed = true;
        /// <summary>
        /// Throws so that a test fails if only the component of a pooled view is taken away.
        /// </summary>
        public void destroyComponent() => throw new InvalidOperationException("a view goes back to the pool whole");
        public int getInstanceId() => 0;
        public void setInstanceId(int instanceId) { }
        public void onDespawn() { }
        public int getStartAllocate() => 0;
        public SceneObject? getSceneObject() => null;
    }

    private sealed class Logic : Ear, SceneComponentInterface
    {
        /// <summary>
        /// Holds which of the two destroy methods ran; as long as it is empty the component counts
        /// as alive.
        /// </summary>
        public string destroyed = "";
        public bool isGone() => destroyed != "";
        public void destroySceneObject() => destroyed = "object";
        public void destroyComponent() => destroyed = "component";
    }

    private class Generic<T> : Ear;

    private sealed class IntGeneric : Generic<int>;

    [Fact]
    public void Taking_down_listeners_of_a_type_removes_the_latest_first_and_destroys_what_lives_on_a_scene_object()
    {
        var node = new Leaf("a");
        View first = new(), second = new();
        var logic = new Logic();
        var plain = new Ear();
        foreach (var listener in new ValueChangeCallBack[] { first, logic, second, plain })
            node.addCallBack(listener);
        var order = new List<View>();
        first.whenRemoved = () => order.Add(first);
        second.whenRemoved = () => order.Add(second);

        // No listener is an IntGeneric, so the call returns 0 and leaves the four in place.
        Assert.Equal(0, node.removeCallBackAndDestroy(typeof(IntGeneric)));
        Assert.Equal(2, node.removeCallBackAndDestroy(typeof(View)));
        // The views were registered first, then second, and must be removed in reverse.
        Assert.Equal([second, first], order);
        Assert.True(first.destroyed && second.destroyed);
        Assert.Equal(1, node.removeCallBackAndRemoveComponent(typeof(Logic)));
        // This variant takes only the component off and leaves its scene object, unlike the call
        // for the views.
        Assert.Equal("component", logic.destroyed);
        Assert.Equal([plain], node.callBacks);
    }

    [Fact]
    public void A_generic_class_matches_every_closed_form_and_its_subclasses()
    {
        var node = new Leaf("a");
        node.addCallBack(new IntGeneric());
        node.addCallBack(new Generic<string>());
        node.addCallBack(new Ear());

        // Both match the open type: IntGeneric through its base Generic<int>, and Generic<string>
        // directly. The plain Ear has no such base and stays.
        Assert.Equal(2, node.removeCallBackAndDestroy(typeof(Generic<>)));
        Assert.IsType<Ear>(Assert.Single(node.callBacks));
    }

    [Fact]
    public void A_class_matches_itself_and_its_subclasses_and_an_interface_matches_no_listener()
    {
        var node = new Leaf("a");
        var plain = new Ear();
        var logic = new Logic();
        var view = new View();
        foreach (var listener in new ValueChangeCallBack[] { plain, logic, view })
            node.addCallBack(listener);

        // All three listeners are Ears; plain is returned, being the one registered first and
        // exactly of that class.
        Assert.Same(plain, node.findCallBack<Ear>(typeof(Ear)));
        Assert.Same(view, node.findCallBack<Ear>(typeof(View)));
        // Logic does implement this interface, yet the lookup gives null, because a type is
        // matched along the chain of classes only.
        Assert.Null(node.findCallBack<ValueChangeCallBack>(typeof(SceneComponentInterface)));
        Assert.Null(node.findCallBack<ValueChangeCallBack>(typeof(ValueChangeCallBack)));
        Assert.Equal(0, node.removeCallBackAndDestroy(typeof(Sporrin.DespawnInterface)));
        Assert.Equal(0, node.removeCallBackAndRemoveComponent(typeof(SceneComponentInterface)));
        Assert.Equal([plain, logic, view], node.callBacks);
        Assert.False(view.destroyed || logic.isGone());
    }

    [Fact]
    public void A_listener_that_removes_others_while_it_is_taken_down_does_not_derail_the_walk()
    {
        var node = new Leaf("a");
        var views = Enumerable.Range(0, 4).Select(_ => new View()).ToArray();
        foreach (var view in views)
            node.addCallBack(view);
        // The last view, removed first, takes the two before it along, so the walk's next index is past the end.
        views[3].whenRemoved = () =>
        {
            node.removeCallBack(views[2], false);
            node.removeCallBack(views[1], false);
        };

        // The walk itself takes down views[3] and views[0]. The two that the hook removed in
        // between are not part of the count.
        Assert.Equal(2, node.removeCallBackAndDestroy(typeof(View)));
        Assert.Empty(node.callBacks);
        Assert.True(views[0].destroyed && views[3].destroyed);
    }

    [Fact]
    public void Lookups_start_at_the_node_itself_and_walk_up()
    {
        var tree = new Tree();
        var leaf = new Leaf("a", 7);
        tree.single.v = leaf;
        var ancestors = new List<Data>();
        // Unlike findDataInParent, this leaves out the starting node and gathers only what lies
        // above it.
        leaf.getParentList(ancestors);

        Assert.Same(leaf, leaf.findDataInParent<Leaf>());
        Assert.Same(tree, leaf.findDataInParent<Tree>());
        Assert.Null(tree.findDataInParent<Leaf>());
        Assert.Equal([tree], ancestors);
        Assert.Equal((byte)Tree.Property.single, leaf.propertyName);
        Assert.Equal((1, 1), (leaf.count.ni, leaf.count.nh));
        // A Tree at the top does not by itself count as a root.
        Assert.False(leaf.isHaveRoot());
        Assert.Equal("Zunelo.Tests.DataTree.Leaf-7", leaf.ToString());
        Assert.Equal("CommonLibrary.Language+Force+Have", DataTypes.nameOf(typeof(CommonLibrary.Language.Force.Have)));
    }

    /// <summary>
    /// Starting with three options shows that surplus ones are dropped, starting with one that the
    /// lacking one is added.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_drop_down_of_edit_types_offers_just_the_two_texts_in_the_app_language(int optionsBefore)
    {
        var before = Enumerable.Range(0, optionsBefore).Select(k => $"option {k}").ToArray();
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var dropdown = new SceneObject("edit type").AddComponent<Dropdown>();
        var gone = new SceneObject("gone").AddComponent<Dropdown>();
        dropdown.Options.AddRange(before);
        gone.Options.AddRange(before);
        Component.Destroy(gone);
        // Steps the host so that the destruction has taken effect before the refresh is asked for.
        fx.Host.Step();
        var language = Settings.instance.language;
        // The settings instance is shared, so the language is put back in the finally block even
        // if a refresh throws; otherwise later tests would run in Vietnamese.
        var saved = language.v;
        try
        {
            language.v = CommonLibrary.Language.Type.vi;
            Data.RefreshStrEditType(dropdown);
            Data.RefreshStrEditType(gone);
            Data.RefreshStrEditType((Dropdown?)null);
        }
        finally
        {
            language.v = saved;
        }

        Assert.Equal(["Ngay lập tức", "Sau này"], dropdown.Options);
        // A destroyed drop-down is left alone, and the null one above must simply not throw.
        Assert.Equal(before, gone.Options);
    }
}
