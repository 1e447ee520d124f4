/*
 * Checks the paths that address a node inside a tree. A path is a list of SI steps, each pairing a
 * uid with the number of the property holding that node, and it is built from the node upwards.
 * The top node then resolves it back to the node or property, and the same steps can be turned
 * into text and read again.
 */
namespace Zunelo.Tests.DataTree;

public class PathTests
{
    private static (Tree top, Tree middle, Leaf leaf) grandchild()
    {
        var top = new Tree { uid = 4 };
        var middle = new Tree { uid = 2 };
        var leaf = new Leaf("x", 9);
        // The decoy shares uid 2 with middle but sits in property 3 instead of 30, so a lookup
        // that went by uid alone could pick the wrong child.
        top.leaves.add(new Leaf("decoy", 2), false);
        var inner = new LD<Tree>(top, 30);
        inner.add(middle, false);
        middle.leaves.add(leaf, false);
        return (top, middle, leaf);
    }

    [Fact]
    public void A_path_runs_from_the_leaf_up_and_resolves_from_the_top()
    {
        var (top, middle, leaf) = grandchild();

        var path = leaf.makeSearchInforms();

        // The last step is the top itself, with 0 because no property holds it.
        Assert.Equal([new Data.SI(9, 3), new Data.SI(2, 30), new Data.SI(4, 0)], path);
        Assert.Same(leaf, top.findData(path));
        Assert.Equal([new Data.SI(9, 3), new Data.SI(2, 30)], leaf.makeSearchInforms(middle));
        Assert.Equal([9u, 3, 2, 30, 4, 0], leaf.makeUIntSearchInforms());
        Assert.Null(top.findData([]));
        // The path ends at uid 4, so it cannot be resolved from middle, whose uid is 2.
        Assert.Null(middle.findData(path));
        // The first step's uid plays no part here: 0 matches no leaf, yet its 3 still names the
        // leaves list of middle.
        Assert.Same(middle.leaves, top.findPropertyForData([new Data.SI(0, 3), new Data.SI(2, 30), new Data.SI(4, 0)]));
        Assert.Null(top.findPropertyForData([new Data.SI(4, 0)]));
    }

    [Fact]
    public void A_path_reaches_a_child_held_in_a_dictionary()
    {
        var top = new Tree();
        var child = new Leaf("k", 3);
        top.byName.add(child, false);

        Assert.Same(child, top.findData(child.makeSearchInforms()));
    }

    [Fact]
    public void Of_two_children_with_one_uid_the_one_nearer_the_end_is_found()
    {
        var top = new Tree();
        Leaf first = new("first", 5), last = new("last", 5);
        top.leaves.add([first, last]);

        Assert.Same(last, top.findData(first.makeSearchInforms()));
    }

    [Fact]
    public void Path_texts_round_trip_and_skip_malformed_pieces()
    {
        List<Data.SI> path = [new(5, 2), new(1, 0)];

        Assert.Equal("5,2;1,0;", Data.SI.serialize(path));
        Assert.Equal(path, Data.SI.deserialize("5,2;1,0;"));
        // Parts that are not numbers become 0, while a piece with three parts is dropped entirely.
        Assert.Equal([new Data.SI(0, 0)], Data.SI.deserialize("x,y;1,2,3;"));
        Assert.Equal("(5, 2)", path[0].ToString());
        // A parent is a leading run of the other path, so the empty path fits and a longer one
        // cannot.
        Assert.True(Data.SI.isParent([], path));
        Assert.True(Data.SI.isParent([new(5, 2)], path));
        Assert.False(Data.SI.isParent([new(5, 2), new(1, 0), new(1, 0)], path));
    }
}
