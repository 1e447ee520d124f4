/*
 * Exercises properties that hold a single value: when an assignment counts as a change, what
 * listeners receive, and how a child node or a link to one is handled. Assignments go through v,
 * or through the untyped slot methods shared with other properties. A slot that owns a child also
 * keeps that child's p pointing back at the slot, whereas a link leaves the ownership alone and
 * serves only to pass listeners on.
 */
namespace Zunelo.Tests.DataTree;

public class ValuePropertyTests
{
    [Fact]
    public void A_real_change_gives_each_listener_a_record_of_its_own_and_an_equal_value_tells_nobody()
    {
        var leaf = new Leaf("a");
        Ear one = new(), two = new();
        leaf.addCallBack(one);
        leaf.addCallBack(two);

        // Count starts at 0 and the name at "a", so this and the next line assign equal values and
        // are not reported, even though the new string is a separate object.
        leaf.count.v = 0;
        leaf.name.v = new string('a', 1);
        leaf.count.v = 5;

        Assert.Equal(["add Zunelo.Tests.DataTree.Leaf-0", "sync 1: Set@0[0>5]"], one.heard);
        var first = (IReadOnlyList<Sync<int>>)one.reports[0];
        var second = (IReadOnlyList<Sync<int>>)two.reports[0];
        Assert.NotSame(first, second);
        // Each listener gets its own list and its own record, so one that alters what it was given
        // cannot disturb the next.
        Assert.NotSame(first[0], second[0]);
    }

    [Fact]
    public void An_equal_text_keeps_the_object_already_held_and_NaN_equals_NaN()
    {
        var leaf = new Leaf("ab");
        var held = leaf.name.v;
        leaf.name.v = new string(['a', 'b']);
        var node = new Tree();
        var floats = new VO<float>(node, 9, float.NaN);
        var ear = new Ear();
        node.addCallBack(ear);
        // NaN == NaN is false in C#, so a comparison by operator would report a change here. The
        // single entry heard is the registration.
        floats.v = float.NaN;

        Assert.Same(held, leaf.name.v);
        Assert.Single(ear.heard);
    }

    [Fact]
    public void Assigning_an_equal_value_allocates_nothing()
    {
        var tree = new Tree();
        var link = new VO<ReferenceData<Leaf>>(tree, 20, new ReferenceData<Leaf>(new Leaf("x")));
        var state = new VO<Data.EditType>(tree, 21, Data.EditType.Later);
        tree.addCallBack(new Ear());
        var sameLink = new ReferenceData<Leaf>(link.v.data);
        // Built from a span to get a second string object, so the equality check has to compare
        // characters and not references.
        var sameText = new string("abc".AsSpan());
        tree.text.v = "abc";
        void assignEqual()
        {
            tree.number.v = 0;
            tree.colour.v = Color.White;
            tree.text.v = sameText;
            link.v = sameLink;
            state.v = Data.EditType.Later;
        }
        // A first run outside the measurement lets one-time costs such as compiling and static
        // set-up happen before the counter is read.
        assignEqual();

        // The counter covers this thread alone, so tests running in parallel do not add to it.
        // With a hundred rounds, even one boxed value per round would show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 0; k < 100; k++)
            assignEqual();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_change_made_while_listeners_hear_another_reaches_the_later_listeners_first()
    {
        var leaf = new Leaf("a");
        var first = new Ear();
        var later = new Ear();
        first.onSync = property =>
        {
            // The test on count keeps the hook from reacting to its own change of the name.
            if (property == leaf.count && leaf.count.v == 1)
                leaf.name.v = "b";
        };
        leaf.addCallBack(first);
        leaf.addCallBack(later);

        leaf.count.v = 1;

        // The name change is reported in full while the first listener is still handling the
        // count, so later hears a>b before 0>1.
        Assert.Equal(["sync 0: Set@0[a>b]", "sync 1: Set@0[0>1]"], later.heard.Skip(1));
    }

    [Fact]
    public void The_untyped_slots_take_only_values_of_the_exact_type()
    {
        var tree = new Tree();
        var bytes = new VO<byte>(tree, 20, 1);
        var state = new VO<Data.EditType>(tree, 21, Data.EditType.Immediate);
        var absent = new VO<string?>(tree, 22, null);

        // The 3 is an int and the slot holds a byte, so it is ignored, as is the 1 for the enum
        // below. No conversion is tried.
        bytes.addValue(3, false);
        state.addValue(1, false);
        tree.number.v = 5;
        // Removal by value needs an equal value of the same type; neither 6 nor the text "5"
        // matches the 5 held.
        tree.number.removeValue(6);
        tree.number.removeValue("5");
        Assert.Equal(5, tree.number.v);
        // A single value cannot be taken out of its slot, so removing it resets it to the type's
        // default, here 0.
        tree.number.removeAt(0);
        absent.removeAt(0);
        absent.addValue(null, false);

        Assert.Equal((byte)1, bytes.v);
        Assert.Equal(Data.EditType.Immediate, state.v);
        Assert.Equal(0, tree.number.v);
        // The slot counts as one value even while it holds null, and index 1 is already out of
        // range.
        Assert.Equal(1, absent.getValueCount());
        Assert.Null(absent.getValue(0));
        Assert.Null(tree.number.getValue(1));
    }

    [Fact]
    public void A_child_slot_links_the_child_it_takes_and_lets_go_of_the_one_it_drops()
    {
        var tree = new Tree();
        var ear = new Ear();
        tree.addCallBack(ear);
        Leaf a = new("a", 1), b = new("b", 2);

        tree.single.v = a;
        tree.single.v = b;
        tree.single.v = null;

        Assert.Null(a.p);
        Assert.Null(b.p);
        // Replacing a by b is one report with the old and the new child, not a removal followed by
        // an addition.
        Assert.Equal(["sync 2: Set@0[null>a1]", "sync 2: Set@0[a1>b2]", "sync 2: Set@0[b2>null]"], ear.heard.Skip(1));
    }

    [Fact]
    public void Swapping_children_between_two_slots_leaves_both_linked_to_their_new_slot()
    {
        Tree left = new(), right = new();
        Leaf a = new("a"), b = new("b");
        left.single.v = a;
        right.single.v = b;

        left.single.v = b;
        // The right slot drops b here, but b already belongs to the left one. The link may be
        // cleared only if it still points to the slot letting go, or b would end up without a
        // parent.
        right.single.v = a;

        Assert.Same(left.single, b.p);
        Assert.Same(right.single, a.p);
    }

    [Fact]
    public void newOrOld_reuses_a_child_of_the_wanted_class_and_otherwise_hands_out_a_fresh_uid()
    {
        var tree = new Tree();

        var first = tree.single.newOrOld<Leaf>();
        // The slot is still empty because newOrOld only hands out a node and does not store it, so
        // this call uses up a second uid.
        var second = tree.single.newOrOld<Leaf>();
        tree.single.v = second;
        var kept = tree.single.newOrOld<Leaf>();
        // The held child is a Leaf, not an OtherLeaf, so a new node is made. Its uid 3 shows that
        // returning the kept child used none.
        var other = tree.single.newOrOld<OtherLeaf>();

        Assert.Equal((1u, 2u), (first.uid, second.uid));
        Assert.Same(second, kept);
        Assert.Equal(3u, other.uid);
    }

    [Fact]
    public void Links_compare_by_the_node_they_link()
    {
        Leaf a = new("same"), b = new("same");

        Assert.Equal(new ReferenceData<Leaf>(a), new ReferenceData<Leaf>(a));
        // Both leaves have the same name and the same uid 0, so only the identity of the node can
        // tell them apart.
        Assert.NotEqual(new ReferenceData<Leaf>(a), new ReferenceData<Leaf>(b));
        Assert.Equal(ReferenceData<Leaf>.Null, new ReferenceData<Leaf>(null));
        Assert.Equal(0, ReferenceData<Leaf>.Null.GetHashCode());
    }

    [Fact]
    public void Following_links_or_texts_attaches_only_to_linked_nodes()
    {
        var tree = new Tree();
        var linked = new Leaf("x");
        var empty = new VO<ReferenceData<Leaf>>(tree, 20, ReferenceData<Leaf>.Null);
        var link = new VO<ReferenceData<Leaf>>(tree, 21, new ReferenceData<Leaf>(linked));
        var ear = new Ear();

        var links = new LO<ReferenceData<Leaf>>(tree, 22);
        links.add([new(linked), ReferenceData<Leaf>.Null, new(linked)]);

        empty.allAddCallBack(ear);
        tree.text.allAddCallBack(ear);
        link.allAddCallBack(ear);
        links.allAddCallBack(ear);
        tree.numbers.allAddCallBack(ear);

        // The node is reached three times, once by link and twice by links, but registers the ear
        // once. The null links, the text and the numbers have nothing to attach to.
        Assert.Equal(["add Zunelo.Tests.DataTree.Leaf-0"], ear.heard);
        Assert.Equal([ear], linked.callBacks);
        links.allRemoveCallBack(ear);
        Assert.Empty(linked.callBacks);
    }
}
