/*
 * Checks that DataUtils.addParentCallBack keeps a listener on a node's nearest Tree ancestor, and
 * that removeParentCallBack takes it off. The caller owns the remembered reference and passes the
 * same variable to both, since it tells them where the listener sits now.
 */
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil;

public class ParentListenerTests
{
    [Fact]
    public void A_listener_follows_the_nearest_ancestor_and_moves_when_the_node_does()
    {
        Tree first = new() { uid = 1 }, second = new() { uid = 2 };
        var leaf = new Leaf("a");
        first.single.v = leaf;
        var ear = new Ear();
        Tree? remembered = null;

        Assert.Same(first, DataUtils.addParentCallBack(leaf, ear, ref remembered));
        // Repeating the call with an unchanged ancestor must not attach the listener twice; the
        // expected lines hold one add for the first tree.
        DataUtils.addParentCallBack(leaf, ear, ref remembered);
        second.single.v = leaf;
        DataUtils.addParentCallBack(leaf, ear, ref remembered);

        Assert.Same(second, remembered);
        Assert.Equal(["add Zunelo.Tests.DataTree.Tree-1", "remove Zunelo.Tests.DataTree.Tree-1", "add Zunelo.Tests.DataTree.Tree-2"], ear.heard);
    }

    [Fact]
    public void Without_an_ancestor_nothing_changes_and_leaving_twice_is_harmless()
    {
        var tree = new Tree();
        var leaf = new Leaf("a");
        tree.single.v = leaf;
        var ear = new Ear();
        Tree? remembered = null;
        DataUtils.addParentCallBack(leaf, ear, ref remembered);
        tree.single.v = null;

        Assert.Null(DataUtils.addParentCallBack(leaf, ear, ref remembered));
        // With no ancestor found, the listener stays on the old tree and remembered still names
        // it. Removal depends on that, as the detached leaf no longer leads there.
        Assert.Same(tree, remembered);
        DataUtils.removeParentCallBack(leaf, ear, ref remembered);
        DataUtils.removeParentCallBack(leaf, ear, ref remembered);

        Assert.Null(remembered);
        Assert.Empty(tree.callBacks);
        Assert.Equal(["add Zunelo.Tests.DataTree.Tree-0", "sync 2: Set@0[a0>null]", "remove Zunelo.Tests.DataTree.Tree-0"], ear.heard);
    }
}
