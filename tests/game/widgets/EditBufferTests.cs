/*
 * Tests the buffer behind an editor, the filling of its rows and the handing of part of a node to
 * a nested editor. An EditData has an origin, a shown node and optional comparison nodes; update()
 * works out what is shown from the origin and the edit type. Immediate shows the origin itself,
 * Later shows a private copy. The RequestChange helpers then read the shown node into a row's
 * record, and RefreshChildUI maps a parent's nodes to a child buffer through a getter.
 */
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.Widgets;

public class EditBufferTests
{
    private static EditData<Leaf> Buffer(Leaf? origin, Data.EditType type = Data.EditType.Immediate)
    {
        var buffer = new EditData<Leaf>();
        buffer.editType.v = type;
        buffer.origin.v = new ReferenceData<Leaf>(origin);
        // Setting the properties alone does not refresh show, so update() must follow any change
        // of origin or edit type.
        buffer.update();
        return buffer;
    }

    [Fact]
    public void Immediate_shows_the_node_itself_and_none_shows_none()
    {
        var leaf = new Leaf("a");
        Assert.Same(leaf, Buffer(leaf).show.v.data);
        Assert.Null(Buffer(null, Data.EditType.Later).show.v.data);
    }

    [Fact]
    public void Later_keeps_one_copy_refreshed_only_when_the_origin_is_linked_anew()
    {
        var leaf = new Leaf("a", uid: 7) { count = { v = 2 } };
        var buffer = Buffer(leaf, Data.EditType.Later);
        var copy = buffer.show.v.data!;
        Assert.NotSame(leaf, copy);
        // The copy carries the origin's uid along with its values, so it still identifies the same
        // node.
        Assert.Equal((7u, "a", 2), (copy.uid, copy.name.v, copy.count.v));

        // A change inside the origin is not heard; the copy keeps its value.
        leaf.count.v = 3;
        buffer.update();
        Assert.Same(copy, buffer.show.v.data);
        Assert.Equal(2, copy.count.v);

        // Linked anew: the same copy takes the allowed values, and keeps its edits of the others.
        copy.name.v = "edited";
        // Only count may cross over, so 9 arrives from the new origin while the edited name is
        // kept and b is not taken.
        buffer.allowNames = [(byte)Leaf.Property.count];
        buffer.origin.v = new ReferenceData<Leaf>(new Leaf("b") { count = { v = 9 } });
        buffer.update();
        Assert.Same(copy, buffer.show.v.data);
        Assert.Equal(("edited", 9), (copy.name.v, copy.count.v));

        // A node of another class, or a switch through Immediate, makes a fresh copy.
        buffer.origin.v = new ReferenceData<Leaf>(new OtherLeaf("c"));
        buffer.update();
        // The existing copy is a Leaf and cannot stand in for an OtherLeaf, so a copy of the new
        // class replaces it.
        Assert.IsType<OtherLeaf>(buffer.show.v.data);
        buffer.editType.v = Data.EditType.Immediate;
        // Immediate puts the origin itself on show, so going back to Later must make another copy
        // or edits would land in the origin.
        buffer.update();
        buffer.editType.v = Data.EditType.Later;
        buffer.update();
        Assert.NotSame(buffer.origin.v.data, buffer.show.v.data);
        Assert.Equal("c", buffer.show.v.data!.name.v);
    }

    /// <summary>A row model like the widgets' own, for the fill operations.</summary>
    private static RequestChangeIntUI.UIData Row() => new();

    [Fact]
    public void Filling_a_row_sets_its_record_marks_differences_and_resets_only_when_asked()
    {
        var shown = new Leaf("a") { count = { v = 4 } };
        var buffer = Buffer(shown);
        buffer.canEdit.v = true;
        var row = Row();
        var record = row.updateData.v!;
        // The record starts with an unsent edit of 9, which shows whether a refresh keeps or
        // discards it.
        record.current.v = 9;
        record.changeState.v = Data.ChangeState.Request;

        // With the reset argument false, origin takes the shown 4 while the edit of 9 survives;
        // permission comes from the buffer's canEdit.
        RequestChange.RefreshUI(row, buffer, DataUtils.ServerState.Disconnect, false, (Leaf l) => l.count.v);
        Assert.Equal((4, 9, true, DataUtils.ServerState.Disconnect), (record.origin.v, record.current.v, record.canRequestChange.v, record.serverState.v));
        Assert.False(row.showDifferent.v);

        // The comparison node holds 5 against the shown 4, which is what turns the difference
        // marker on.
        buffer.compare.v = new ReferenceData<Leaf>(new Leaf("b") { count = { v = 5 } });
        RequestChange.RefreshUI(row, buffer, DataUtils.ServerState.Connect, true, (Leaf l) => l.count.v);
        Assert.Equal((true, 5), (row.showDifferent.v, row.compare.v));
        // The reset argument was true this time, so the edit is dropped for the held value and the
        // pending request is cleared.
        Assert.Equal((4, Data.ChangeState.None), (record.current.v, record.changeState.v));

        // Without a comparison node the marker goes and the last comparison value stays.
        buffer.compare.v = ReferenceData<Leaf>.Null;
        // The last argument overrides the buffer, so the record becomes read-only although canEdit
        // is still true.
        RequestChange.RefreshUIWithCanEdit(row, buffer, DataUtils.ServerState.Connect, false, (Leaf l) => l.count.v, false);
        Assert.Equal((false, 5, false), (row.showDifferent.v, row.compare.v, record.canRequestChange.v));

        // No getter is given, so the value 11 is used directly instead of the shown leaf's 4.
        RequestChange.RefreshUINotDifferent<int, Leaf>(row, buffer, DataUtils.ServerState.Connect, true, null, 11);
        Assert.Equal((11, 11), (record.origin.v, record.current.v));
        Assert.Equal(DataUtils.ServerState.Connect, RequestChange.GetServerState<Leaf>(null));
    }

    [Fact]
    public void A_title_is_red_only_against_a_node_of_another_class()
    {
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var title = new SceneObject("title").AddComponent<Text>();
        var buffer = Buffer(new Leaf("a"));
        buffer.compareOtherType.v = new ReferenceData<Data>(new Leaf("b"));
        // Another leaf with a different name is still the same class, so the title keeps its
        // normal colour.
        RequestChange.ShowDifferentTitle(title, buffer);
        Assert.Equal(UIConstants.NormalTitleColor, title.Color);
        // A Tree is no Leaf, and only such a class mismatch colours the title.
        buffer.compareOtherType.v = new ReferenceData<Data>(new Tree());
        RequestChange.ShowDifferentTitle(title, buffer);
        Assert.Equal(UIConstants.DifferentIndicatorColor, title.Color);
    }

    /// <summary>An editor model of a tree that hands its leaf to a nested editor.</summary>
    private sealed class Holder<T> : EditDataUI.UIData<T> where T : Data
    {
        public readonly EditData<T> buffer = new();

        public EditData<T>? getEditData() => buffer;
    }

    [Fact]
    public void A_nested_editor_takes_its_part_of_each_node_and_still_sees_a_node_of_another_class()
    {
        var tree = new Tree();
        tree.single.v = new Leaf("inner");
        var parent = new Holder<Tree>();
        parent.buffer.origin.v = new ReferenceData<Tree>(tree);
        parent.buffer.show.v = new ReferenceData<Tree>(tree);
        parent.buffer.canEdit.v = true;
        parent.buffer.editType.v = Data.EditType.Later;
        var other = new Leaf("other");
        parent.buffer.compareOtherType.v = new ReferenceData<Data>(other);
        var child = new Holder<Leaf>();

        // The getter is applied to origin and show, so the child edits the very leaf inside the
        // parent's tree.
        EditDataUI.RefreshChildUI(parent, child, (Tree t) => t.single.v);
        Assert.Same(tree.single.v, child.buffer.origin.v.data);
        Assert.Same(tree.single.v, child.buffer.show.v.data);
        // The parent has no comparison node, so the child gets an empty reference too.
        Assert.Null(child.buffer.compare.v.data);
        // The getter accepts only a Tree, so this leaf is handed on unchanged and the child can
        // still tell that the classes differ.
        Assert.Same(other, child.buffer.compareOtherType.v.data);
        Assert.Equal((true, Data.EditType.Later), (child.buffer.canEdit.v, child.buffer.editType.v));

        // A node of the parent's class maps to its part like the others.
        var compared = new Tree();
        compared.single.v = new Leaf("c");
        parent.buffer.compareOtherType.v = new ReferenceData<Data>(compared);
        EditDataUI.RefreshChildUI(parent, child, (Tree t) => t.single.v);
        Assert.Same(compared.single.v, child.buffer.compareOtherType.v.data);
    }
}
