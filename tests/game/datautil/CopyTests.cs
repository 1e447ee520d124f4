/*
 * Checks how DataUtils copies, clones and compares node trees, and which change reports a copy
 * sends. The copy tests build a target, attach an Ear to it, copy from a second tree and compare
 * the lines the Ear heard. Skip(1) drops the line the Ear records when it is attached. Child
 * identity is checked with Same and NotSame, because a child updated in place must stay the same
 * object while a replaced one must not.
 */
using CommonLibrary;
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil;

public class CopyTests
{
    [Fact]
    public void A_copy_touches_only_the_named_properties_and_their_counters()
    {
        var source = NodeFormTests.sample();
        Tree all = new(), only = new(), except = new();

        DataUtils.copyData(all, source, null);
        DataUtils.copyData(only, source, [(byte)Tree.Property.single]);
        DataUtils.copyDataExcept(except, source, [(byte)Tree.Property.single]);
        // Source and target differ in class here; nothing is asserted, so the step passes as long
        // as the call does not throw.
        DataUtils.copyData(new Leaf(), source, null);

        Assert.False(DataUtils.IsDifferent(source, all));
        // The counter i travels with its property: single brings its 7 along, while leaves, which
        // was not named, stays at 0 although the source has 2.
        Assert.Equal((7u, 0, 0u), (only.single.i, only.number.v, only.leaves.i));
        Assert.Equal((0u, 42, 2u), (except.single.i, except.number.v, except.leaves.i));
        Assert.NotSame(source.single.v, only.single.v);
    }

    [Fact]
    public void A_clone_is_detached_and_shares_no_child_with_its_source()
    {
        var source = NodeFormTests.sample();

        var clone = Assert.IsType<Tree>(DataUtils.cloneData(source, null));

        Assert.Equal(1u, clone.uid);
        Assert.Null(clone.p);
        Assert.Equal(7u, clone.single.v!.uid);
        Assert.NotSame(source.single.v, clone.single.v);
        // A child's p is the property that holds it, not the node above, so the cloned child must
        // point at the clone's own slot.
        Assert.Same(clone.single, clone.single.v.p);
        Assert.Same(source.single, source.single.v!.p);
        // The localised text is shared, not cloned: both trees hold the same object, so an edit
        // made through one is seen through the other. Cloning it directly, as below, does carry
        // its translations over.
        Assert.Same(source.words.v, clone.words.v);
        var words = Assert.IsType<TxtLanguage>(DataUtils.cloneData(source.words.v, null));
        Assert.Equal("Xin chào", words.get(Language.Type.vi, ""));
    }

    [Fact]
    public void A_child_of_the_same_class_and_uid_is_updated_in_place_and_any_other_is_replaced_by_a_clone()
    {
        var target = new Tree();
        var kept = new Leaf("old", 7);
        target.single.v = kept;
        var ear = new Ear();
        target.addCallBack(ear);
        var source = new Tree();
        source.single.v = new Leaf("new", 7);

        DataUtils.copyData(target, source, null);
        Assert.Same(kept, target.single.v);
        Assert.Equal("new", kept.name.v);
        source.single.v = new OtherLeaf("other", 7);
        DataUtils.copyData(target, source, null);

        // Only the second copy reports to the tree. The first changed the kept leaf's name and
        // left the slot alone, which is why the old value already reads new7. The second brings
        // another class, so the equal uid 7 does not save the leaf.
        Assert.Equal(["sync 2: Set@0[new7>other7]"], ear.heard.Skip(1));
        Assert.IsType<OtherLeaf>(target.single.v);
    }

    [Fact]
    public void A_node_list_copy_replaces_a_child_whose_class_differs_even_when_the_uids_match()
    {
        var target = new Tree();
        Leaf same = new("same", 1), wrongClass = new("wrong", 2), extra = new("extra", 3);
        target.leaves.add([same, wrongClass, extra]);
        var ear = new Ear();
        target.addCallBack(ear);

        target.leaves.copyList([new Leaf("same2", 1), new OtherLeaf("right", 2)]);

        Assert.Same(same, target.leaves.vs[0]);
        Assert.Equal("same2", same.name.v);
        Assert.IsType<OtherLeaf>(target.leaves.vs[1]);
        Assert.Null(wrongClass.p);
        // Both changes arrive in one report, the surplus tail removed before the differing index
        // is set. The child at index 0 is missing from it because it was updated in place.
        Assert.Equal(["sync 3: Remove@2[extra3] Set@1[wrong2>right2]"], ear.heard.Skip(1));
    }

    [Fact]
    public void A_dictionary_copy_removes_then_adds_then_replaces_and_updates_matching_children_in_place()
    {
        var target = new Tree();
        Leaf b = new("b", 2), c = new("c", 3);
        target.byName.add([b, c]);
        var ear = new Ear();
        target.addCallBack(ear);
        var source = new Tree();
        source.byName.add([new Leaf("a", 1), new Leaf("b", 2) { count = { v = 9 } }]);

        DataUtils.copyData(target, source, null);

        // Entries are matched by key, the leaf's name: c is only in the target, a only in the
        // source. The shared b gets its new count in place, so the dictionary reports nothing for
        // it.
        Assert.Equal(["sync 5: DictRemove[c3] DictAdd[a1]"], ear.heard.Skip(1));
        Assert.Same(b, target.byName.dict["b"]);
        Assert.Equal(9, b.count.v);
        Assert.Null(c.p);
    }

    [Fact]
    public void A_value_dictionary_copy_passes_over_equal_values()
    {
        var target = new Tree();
        target.tags.add([new Tag("same", 1), new Tag("changed", 1)]);
        var ear = new Ear();
        target.addCallBack(ear);
        var source = new Tree();
        source.tags.add([new Tag("same", 1), new Tag("changed", 2)]);

        DataUtils.copyData(target, source, null);

        // The two "same" tags are separate objects with equal contents, so comparing by reference
        // would have reported them as well.
        Assert.Equal(["sync 6: DictSet[Tag { key = changed, weight = 1 }>Tag { key = changed, weight = 2 }]"], ear.heard.Skip(1));
    }

    [Theory]
    [InlineData("no node", false)]
    [InlineData("same node", false)]
    [InlineData("other class", true)]
    [InlineData("other number", true)]
    [InlineData("absent text", false)]
    [InlineData("absent child", false)]
    [InlineData("longer list", true)]
    [InlineData("dictionary of equal size with other keys", true)]
    [InlineData("dictionary child that differs", true)]
    [InlineData("equal lists in two objects", true)]
    public void Comparison_finds_real_differences_and_counts_absent_values_as_none(string change, bool different)
    {
        var a = new Tree();
        a.byName.add(new Leaf("k", 1), false);
        var b = (Tree)DataUtils.cloneData(a, null)!;
        // Kept apart from a and b so that a case can swap in null, the same node or another class;
        // changes made to b itself still show through right.
        Data? left = a, right = b;
        switch (change)
        {
            case "no node": right = null; break;
            case "same node": right = a; break;
            case "other class": right = new Leaf(); break;
            case "other number": b.number.v = 2; break;
            case "absent text": b.text.v = null!; break;
            // The child is set after the cloning, so b has none. A child present on one side only
            // does not count as a difference.
            case "absent child": a.single.v = new Leaf(); break;
            case "longer list": b.leaves.add(new Leaf("x", 1), false); break;
            case "dictionary of equal size with other keys": b.byName.dict = new() { ["z"] = new Leaf("z", 1) }; break;
            case "dictionary child that differs": b.byName.dict["k"].count.v = 5; break;
            case "equal lists in two objects":
                // The constructor attaches the property to the node, so the result can be dropped.
                // The lists have equal elements but are two objects, and List equality goes by
                // reference, hence the expected difference.
                _ = new VO<List<Data.SI>>(a, 40, [new Data.SI(1, 1)]);
                _ = new VO<List<Data.SI>>(b, 40, [new Data.SI(1, 1)]);
                break;
        }

        Assert.Equal(different, DataUtils.IsDifferent(left, right));
    }
}
