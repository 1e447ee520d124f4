/*
 * Exercises the list properties of a tree node and the reports a listener gets from them. The
 * typical path fills a Tree, attaches an Ear, makes one request, then compares the list content
 * with the texts the Ear wrote down. In those texts a property is named by its number, so numbers
 * shows as sync 4 and leaves as sync 3. Other tests follow the parent link p of child nodes as
 * they enter and leave a list, the text form of properties, and a shuffle whose order hangs on the
 * host's seed.
 */
namespace Zunelo.Tests.DataTree;

public class ListTests
{
    /// <summary>
    /// The values go into vs before the ear is attached, so the ear starts out having heard nothing
    /// but its own registration.
    /// </summary>
    private static (Tree tree, Ear ear) numbers(params int[] values)
    {
        var tree = new Tree();
        tree.numbers.vs.AddRange(values);
        var ear = new Ear();
        tree.addCallBack(ear);
        return (tree, ear);
    }

    /// <summary>
    /// Skips the first entry, the "add" text the ear writes when it is registered.
    /// </summary>
    private static string[] reports(Ear ear) => ear.heard.Skip(1).ToArray();

    /// <summary>
    /// A record reads as kind, index and values, so Add@3[9] is a 9 added at index 3. The list 1,
    /// 2, 2 has three items: insert accepts index 3 because it appends there, while set refuses it
    /// because no item is there to replace.
    /// </summary>
    [Theory]
    [InlineData("insert at count appends", "Add@3[9]")]
    [InlineData("insert past the end", "")]
    [InlineData("set an equal value", "")]
    [InlineData("set at count", "")]
    [InlineData("remove an empty run", "")]
    [InlineData("remove past the end", "")]
    [InlineData("remove with a count that would wrap", "")]
    [InlineData("remove the first equal", "Remove@1[2]")]
    [InlineData("add nothing", "Add@3[]")]
    [InlineData("clear", "Remove@0[1,2,2]")]
    public void Requests_that_do_not_fit_are_skipped_without_a_word(string request, string reported)
    {
        var (tree, ear) = numbers(1, 2, 2);
        var list = tree.numbers;
        // The wrapping case matters because 1 + int.MaxValue overflows to a negative number, which
        // a plain "index + number > count" test would let through. Adding an empty list still
        // reports Add@3[], whereas the second clear finds nothing to remove and stays silent.
        Action act = request switch
        {
            "insert at count appends" => () => list.insert(3, 9),
            "insert past the end" => () => { list.insert(4, 9); list.insert(-1, 9); }
            ,
            "set an equal value" => () => list.set(1, 2),
            "set at count" => () => list.set(3, 9),
            "remove an empty run" => () => { list.remove(1, 0); list.remove(1, -1); }
            ,
            "remove past the end" => () => list.remove(2, 2),
            "remove with a count that would wrap" => () => list.remove(1, int.MaxValue),
            "remove the first equal" => () => Assert.True(list.remove(2)),
            "add nothing" => () => list.add(new List<int>()),
            "clear" => () => { list.clear(); list.clear(); }
            ,
            _ => throw new ArgumentException(request),
        };

        act();

        // An empty expectation means no report at all, not a report with no records.
        Assert.Equal(reported == "" ? [] : ["sync 4: " + reported], reports(ear));
    }

    [Fact]
    public void One_batch_is_one_report_whose_positions_follow_the_records_before_them()
    {
        var (tree, ear) = numbers(0, 1, 2, 3, 4);
        // Starting from 0,1,2,3,4, the removal at 9 is skipped. The set of 7,3,8 at 2 splits in
        // two because index 3 already holds 3. The sets at 0 and 1 stay separate records although
        // they touch, giving 5,6,7,3,8. The add makes 9,9,5,6,7,3,8, and the removal at 1
        // therefore takes a 9, not the 5. The last removal runs past the end and is skipped.
        tree.numbers.processChange([
            new ChangeRemove<int> { index = 9, number = 1 },
            new ChangeSet<int> { index = 2, values = { 7, 3, 8 } },
            new ChangeSet<int> { index = 0, values = { 5 } },
            new ChangeSet<int> { index = 1, values = { 6 } },
            new ChangeAdd<int> { index = 0, values = { 9, 9 } },
            new ChangeRemove<int> { index = 1, number = 1 },
            new ChangeRemove<int> { index = 1, number = int.MaxValue },
        ]);

        Assert.Equal(["sync 4: Set@2[2>7] Set@4[4>8] Set@0[0>5] Set@1[1>6] Add@0[9,9] Remove@1[9]"], reports(ear));
        Assert.Equal([9, 5, 6, 7, 3, 8], tree.numbers.vs);
        // The batch must reach the ear as a single list of records, not as one list per change.
        Assert.Single(ear.reports.Distinct());
    }

    /// <summary>
    /// The length is settled at the tail first and the shared part is compared afterwards, with
    /// neighbouring differences joined. For 1,2,3,4 to 1,8,9,4,5 this gives Add@4[5], then one
    /// Set@1 covering both 2&gt;8 and 3&gt;9, while the equal 1 and 4 are left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 1, 8, 9, 4, 5 }, "Add@4[5] Set@1[2,3>8,9]")]
    [InlineData(new[] { 1, 2, 3 }, new[] { 7 }, "Remove@1[2,3] Set@0[1>7]")]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, "")]
    public void copyList_makes_the_fewest_records(int[] from, int[] to, string reported)
    {
        var (tree, ear) = numbers(from);

        tree.numbers.copyList(to);

        Assert.Equal(to, tree.numbers.vs);
        Assert.Equal(reported == "" ? [] : ["sync 4: " + reported], reports(ear));
    }

    [Fact]
    public void refresh_brings_a_list_into_line_like_copyList_and_logs_a_missing_side()
    {
        // The fixture supplies the host whose log lines are counted at the end.
        using var fx = new Zunelo.Tests.Platform.EngineFixture();
        var (tree, ear) = numbers(1, 2, 3);

        WrapProperty.refresh(tree.numbers, [7]);
        WrapProperty.refresh<int>(null, [7]);
        WrapProperty.refresh(tree.numbers, null);

        // The one report comes from the first call; the call with a null source leaves the list
        // without a further report.
        Assert.Equal(["sync 4: Remove@1[2,3] Set@0[1>7]"], reports(ear));
        Assert.Equal(2, fx.Host.LogLines.Count(line => line.Level == LogLevel.Error && line.Line.Contains("IdentityUtils null error")));
    }

    /// <summary>
    /// Equal uids go behind the new one: 3 added to 1,3,3,5 lands at index 1. The row with
    /// 4294967295 guards the unsigned comparison, since read as a signed int that uid would be -1
    /// and 5 would no longer be placed before it.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 1, 3, 5 }, 4u, 2)]
    [InlineData(new uint[] { 1, 3, 3, 5 }, 3u, 1)]
    [InlineData(new uint[] { 1, 3 }, 0u, 0)]
    [InlineData(new uint[] { 1, 3 }, 9u, 2)]
    [InlineData(new uint[0], 4u, 0)]
    [InlineData(new uint[] { 1, 4294967295 }, 5u, 1)]
    public void An_ordered_add_goes_in_front_of_the_first_equal_or_greater_uid(uint[] uids, uint uid, int position)
    {
        var tree = new Tree();
        // Passing false appends, so the uids have to be given in ascending order for the ordered
        // add to have a sorted list to search.
        foreach (var existing in uids)
            tree.leaves.add(new Leaf("", existing), false);
        var added = new Leaf("new", uid);

        tree.leaves.add(added, true);

        Assert.Same(added, tree.leaves.vs[position]);
        Assert.Same(tree.leaves, added.p);
    }

    [Fact]
    public void Node_lists_know_children_by_uid_and_class()
    {
        var tree = new Tree();
        Leaf a = new("a", 1), b = new("b", 2);
        tree.leaves.add([a, b]);
        var ear = new Ear();
        tree.addCallBack(ear);

        // Another Leaf with uid 1 counts as the child already held, so neither this set nor the
        // next one is reported. The OtherLeaf below also has uid 1 but is of another class, so
        // that set does replace the child.
        tree.leaves.set(0, new Leaf("stand-in", 1));
        tree.leaves.set(1, b);
        Assert.False(tree.leaves.remove(new Leaf("", 9)));
        var stranger = new OtherLeaf("other", 1);
        tree.leaves.set(0, stranger);
        // The argument is not the object in the list; its uid 2 is enough to find and remove b.
        Assert.True(tree.leaves.remove(new Leaf("", 2)));

        Assert.Equal(["sync 3: Set@0[a1>other1]", "sync 3: Remove@1[b2]"], reports(ear));
        // Both a, which was replaced, and b, which was removed, must have lost their parent link.
        Assert.Null(a.p);
        Assert.Null(b.p);
        Assert.Same(tree.leaves, stranger.p);
    }

    [Fact]
    public void Children_swapped_within_a_list_stay_linked()
    {
        var tree = new Tree();
        Leaf a = new("a", 1), b = new("b", 2);
        tree.leaves.add([a, b]);

        // Each child is an old and a new value of the same record, so letting go of the old ones
        // must not wipe the link that the new positions need.
        tree.leaves.processChange([new ChangeSet<Leaf> { index = 0, values = { b, a } }]);

        Assert.Equal([b, a], tree.leaves.vs);
        Assert.Same(tree.leaves, a.p);
        Assert.Same(tree.leaves, b.p);
    }

    [Fact]
    public void Assigning_a_whole_list_relinks_silently()
    {
        var tree = new Tree();
        Leaf a = new("a", 1), b = new("b", 2);
        tree.leaves.add(a, false);
        var ear = new Ear();
        tree.addCallBack(ear);

        // Replacing vs as a whole unlinks the former children and links the new ones, but the
        // listener is not told.
        tree.leaves.vs = [b];

        Assert.Null(a.p);
        Assert.Same(tree.leaves, b.p);
        Assert.Empty(reports(ear));
    }

    [Fact]
    public void Properties_write_their_owner_their_name_and_their_values()
    {
        // The text starts with the owner's class and uid, then the property number. A list adds
        // its count and its values joined by semicolons; a single value follows a comma.
        var tree = new Tree { uid = 7 };
        var empty = new LO<string?>(tree, 20);
        var half = new VO<float>(tree, 21, 0.5f);
        tree.numbers.add([5, 12, 7]);
        tree.leaves.add(new Leaf("", 1), false);
        tree.single.v = new Leaf("a", 2);

        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 4; 3 {5;12;7}", tree.numbers.ToString());
        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 3; 1 {Zunelo.Tests.DataTree.Leaf-1}", tree.leaves.ToString());
        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 20; 0 {}", empty.ToString());
        // A null item is written as nothing but still counts, hence 2 {;x}.
        empty.add([null, "x"]);
        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 20; 2 {;x}", empty.ToString());
        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 21, 0.5", half.ToString());
        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 2, Zunelo.Tests.DataTree.Leaf-2", tree.single.ToString());
        // A dictionary property gives just its type name, as the default ToString does.
        Assert.Equal("DD`2[Zunelo.Tests.DataTree.Leaf,System.String]", tree.byName.ToString());
        Assert.Equal("{Zunelo.Tests.DataTree.Leaf-2: 0, a}{Zunelo.Tests.DataTree.Leaf-2: 1, 0}", tree.single.v.getListWrapPropertyString());
        tree.single.v = null;
        Assert.Equal("Zunelo.Tests.DataTree.Tree-7: 2, ", tree.single.ToString());
    }

    [Fact]
    public void A_shuffle_draws_from_the_engines_seeded_source_and_a_short_list_draws_nothing()
    {
        // The two hosts use this folder one after the other, so it can be deleted only once the
        // second is disposed.
        var folder = Directory.CreateTempSubdirectory().FullName;
        List<int> shuffled = [1, 2, 3, 4, 5, 6], again = [1, 2, 3, 4, 5, 6];
        // Had the one-item list drawn a number, the two runs of the same seed would part.
        using (new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Seed = 4 }))
        {
            new List<int> { 1 }.Shuffle();
            shuffled.Shuffle();
        }
        using (new HeadlessHost(folder, new HeadlessOptions { Content = GameContent.Locate(), Seed = 4 }))
            again.Shuffle();
        Directory.Delete(folder, true);

        Assert.Equal(again, shuffled);
        // This relies on seed 4 giving a changed order; another seed could by chance return the
        // starting order and fail here.
        Assert.NotEqual([1, 2, 3, 4, 5, 6], shuffled);
        // Sorting back to 1 to 6 shows that the shuffle only reorders and neither loses nor
        // doubles an item.
        Assert.Equal([1, 2, 3, 4, 5, 6], shuffled.Order());
    }
}
