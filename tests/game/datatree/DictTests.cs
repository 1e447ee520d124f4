/*
 * Pins down how the tree's two keyed collections behave: byName, whose values are nodes with a
 * parent link, and tags, whose values are plain records. Each test attaches an Ear to a Tree,
 * changes a collection and compares the reports heard, written as short texts such as "sync 5:
 * DictAdd[a2]". There 5 is the property's number, and a2 is a leaf's name followed by its uid.
 * Parent links are checked beside the reports, because a change can relink children silently.
 */
namespace Zunelo.Tests.DataTree;

public class DictTests
{
    /// <summary>
    /// The leaves go in before the ear is attached, so adding them leaves no sync report to account
    /// for.
    /// </summary>
    private static (Tree tree, Ear ear) withNames(params Leaf[] leaves)
    {
        var tree = new Tree();
        tree.byName.add(leaves.ToList());
        var ear = new Ear();
        tree.addCallBack(ear);
        return (tree, ear);
    }

    /// <summary>
    /// The first entry is the ear's own note of being added to the tree, not a change.
    /// </summary>
    private static string[] reports(Ear ear) => ear.heard.Skip(1).ToArray();

    [Fact]
    public void A_child_stored_under_a_taken_key_replaces_the_old_one_which_is_let_go()
    {
        var old = new Leaf("a", 1);
        var (tree, ear) = withNames(old);
        var replacement = new Leaf("a", 2);

        tree.byName.add(replacement, needOrder: true);

        Assert.Same(replacement, tree.byName.dict["a"]);
        Assert.Same(tree.byName, replacement.p);
        Assert.Null(old.p);
        // The displaced leaf loses its parent without a removal being reported; listeners hear
        // just the addition.
        Assert.Equal(["sync 5: DictAdd[a2]"], reports(ear));
    }

    [Fact]
    public void Removing_by_key_lets_go_of_the_child_that_was_stored_there()
    {
        var stored = new Leaf("a", 1);
        var (tree, ear) = withNames(stored);
        // Same key but another uid than the stored leaf, so the test can tell which of the two
        // gets reported.
        var namesake = new Leaf("a", 5);

        Assert.False(tree.byName.remove(new Leaf("zz")));
        Assert.True(tree.byName.remove(namesake));

        Assert.Empty(tree.byName.dict);
        Assert.Null(stored.p);
        Assert.Null(namesake.p);
        // The report carries the leaf passed in, a5, although the one unlinked was a1. The refused
        // removal of zz is not reported.
        Assert.Equal(["sync 5: DictRemove[a5]"], reports(ear));
    }

    [Fact]
    public void Removing_a_collection_reports_every_value_named_and_empty_requests_report_nothing()
    {
        var (tree, ear) = withNames(new Leaf("a", 1));

        tree.byName.remove([]);
        // Here zz3 is reported even though nothing was stored under that key, unlike the single
        // removal, which refuses it silently.
        tree.byName.remove([new Leaf("zz", 3), new Leaf("a", 1)]);
        tree.byName.clear();
        tree.byName.processChange([new ChangeDictSet<Leaf>()]);

        // Four calls give two reports: the empty collection gives none, and the last two calls
        // together give one set with nothing on either side.
        Assert.Equal(["sync 5: DictRemove[zz3,a1]", "sync 5: DictSet[>]"], reports(ear));
    }

    [Fact]
    public void A_replacement_request_links_the_new_child_and_unlinks_the_one_it_displaced()
    {
        var stored = new Leaf("a", 1);
        var (tree, ear) = withNames(stored);
        var next = new Leaf("a", 2);

        tree.byName.processChange([new ChangeDictSet<Leaf> { addValues = { next }, removeValues = { stored } }]);

        Assert.Null(stored.p);
        Assert.Same(tree.byName, next.p);
        Assert.Equal(["sync 5: DictSet[a1>a2]"], reports(ear));
    }

    [Fact]
    public void The_untyped_slots_of_a_dictionary_give_no_value_by_index()
    {
        var (tree, ear) = withNames(new Leaf("a", 1), new Leaf("b", 2));

        // Inserting and removing by position, and adding a value of the wrong type, leave the two
        // entries as they were and raise no report.
        tree.byName.insertValue(new Leaf("c"), 0);
        tree.byName.removeAt(0);
        tree.byName.addValue("not a leaf", false);

        Assert.Equal(2, tree.byName.getValueCount());
        Assert.Null(tree.byName.getValue(0));
        Assert.Empty(reports(ear));
        // Children are found by uid, not by position: 2 is the uid of leaf b.
        Assert.Same(tree.byName.dict["b"], tree.byName.find(2));
    }

    [Fact]
    public void Assigning_a_whole_dictionary_relinks_silently_and_a_value_dictionary_only_swaps()
    {
        var old = new Leaf("a", 1);
        var (tree, ear) = withNames(old);
        var fresh = new Leaf("b", 2);

        tree.byName.dict = new Dictionary<string, Leaf> { ["b"] = fresh };
        var tags = new Dictionary<string, Tag> { ["t"] = new Tag("t", 1) };
        tree.tags.dict = tags;

        Assert.Null(old.p);
        Assert.Same(tree.byName, fresh.p);
        // Tags have no parent link to maintain, so the very dictionary that was assigned is kept.
        Assert.Same(tags, tree.tags.dict);
        Assert.Empty(reports(ear));
    }

    [Fact]
    public void A_value_dictionary_removes_without_asking_and_follows_only_values_that_take_listeners()
    {
        var tree = new Tree();
        var ear = new Ear();
        tree.addCallBack(ear);
        tree.tags.setIndex(9);

        tree.tags.removeValue(new Tag("missing", 0));
        tree.tags.allAddCallBack(ear);

        // The absent tag is reported all the same. Tags take no listeners, so allAddCallBack adds
        // nothing to what was heard.
        Assert.Equal(["sync 6: DictRemove[Tag { key = missing, weight = 0 }]"], reports(ear));
        // The 9 set earlier is not kept: the index of a value dictionary reads as zero.
        Assert.Equal(0u, tree.tags.getIndex());
    }
}
