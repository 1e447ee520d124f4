/*
 * Checks the stored form of whole nodes: class name, uid, then the properties in order.
 * Data.MakeBinary and parseBinary handle the full form, while MakeSqliteBinary and
 * parseSqliteBinary handle a shallow one that leaves child nodes out. Several tests build valid
 * bytes, find a known pattern in them, cut or replace it and read the result through readBack.
 * They show that a bad class name gives null, whereas data that break off later give a partly
 * filled node.
 */
using CommonLibrary;
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil;

public class NodeFormTests
{
    private static Data? readBack(byte[] bytes, bool shallow = false)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return shallow ? Data.parseSqliteBinary(reader) : Data.parseBinary(reader);
    }

    /// <summary>
    /// Builds a node header: one length byte, the name, then uid 1 in four bytes. The single length
    /// byte limits it to ASCII names shorter than 128 characters.
    /// </summary>
    private static byte[] text(string name) => Convert.FromHexString(Describe.hex([(byte)name.Length]) + Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(name)) + "01000000");

    /// <summary>
    /// Fills value, child, list, dictionary and localised text properties. Other test classes use
    /// this tree too, and assertions rely on its exact values, such as uid 1, number 42 and the
    /// counters 7 and 2, so a change here reaches them.
    /// </summary>
    internal static Tree sample()
    {
        var tree = new Tree { uid = 1, number = { v = 42 }, text = { v = "ổi" } };
        tree.single.v = new Leaf("only", 7) { count = { v = 3 } };
        tree.single.i = 7;
        tree.leaves.add([new Leaf("a", 1), new OtherLeaf("b", 2)]);
        tree.leaves.i = 2;
        tree.numbers.add([5, -1]);
        tree.byName.add(new Leaf("k", 4), false);
        tree.tags.add(new Tag("t", 1));
        var words = new TxtLanguage("Hello");
        words.add(Language.Type.vi, "Xin chào");
        tree.words.v = words;
        return tree;
    }

    [Fact]
    public void A_whole_tree_reads_back_equal_with_its_counters_links_and_localised_text()
    {
        var tree = sample();

        var back = Assert.IsType<Tree>(readBack(Data.MakeBinary(tree)!));

        Assert.Equal((1u, 42, "ổi"), (back.uid, back.number.v, back.text.v));
        Assert.False(DataUtils.IsDifferent(tree.single.v, back.single.v));
        Assert.Equal(["a", "b"], back.leaves.vs.Select(leaf => leaf.name.v));
        Assert.Equal([5, -1], back.numbers.vs);
        Assert.Equal((7u, 2u), (back.single.i, back.leaves.i));
        Assert.IsType<OtherLeaf>(back.leaves.vs[1]);
        // Links are not in the bytes; reading must set p again, to the holding property.
        Assert.Same(back.leaves, back.leaves.vs[1].p);
        Assert.Same(back.byName, back.byName.dict["k"].p);
        Assert.Equal("Xin chào", back.words.v!.get(Language.Type.vi, ""));
        // A colour and a plain object write nothing: the colour comes back as zeros, the tag not at all.
        Assert.Equal(default, back.colour.v);
        Assert.Empty(back.tags.dict);
    }

    [Fact]
    public void The_shallow_form_keeps_counters_and_counts_but_no_children()
    {
        var tree = sample();

        var back = Assert.IsType<Tree>(readBack(Data.MakeSqliteBinary(tree)!, shallow: true));

        Assert.Equal((7u, 2u), (back.single.i, back.leaves.i));
        Assert.Null(back.single.v);
        Assert.Empty(back.leaves.vs);
        // Plain values and the localised text survive the shallow form; only child nodes are
        // dropped.
        Assert.Equal([5, -1], back.numbers.vs);
        Assert.Equal("Hello", back.words.v!.defaultTxt.v);
    }

    private static string bytesOf(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return Describe.hex(stream.ToArray());
    }

    [Fact]
    public void A_child_slot_without_child_writes_its_counter_then_the_null_marker_and_a_shallow_list_only_its_counts()
    {
        var nest = new Nest { inner = { i = 5 } };
        var tree = new Tree();
        tree.leaves.add([new Leaf("a", 1), new Leaf("b", 2), new Leaf("c", 3)]);
        tree.leaves.i = 3;

        // After the counter 5 comes the length-prefixed string "null", standing where a child's
        // class name would be.
        Assert.Equal("05000000" + "046E756C6C", bytesOf(nest.inner.makeBinary));
        Assert.Equal("03000000" + "03000000", bytesOf(tree.leaves.makeSqliteBinary));
        var back = Assert.IsType<Nest>(readBack(Data.MakeBinary(nest)!));
        Assert.Equal(5u, back.inner.i);
        Assert.Null(back.inner.v);
    }

    [Fact]
    public void Reading_into_a_node_adds_each_stored_element_with_a_report_of_its_own()
    {
        var stored = new Tree();
        stored.numbers.add([2, 3]);
        stored.byName.dict = new() { ["k"] = new Leaf("k", 1), ["other"] = new Leaf("other", 2) };
        var bytes = Data.MakeBinary(stored)!;
        // Give the second stored child the first one's key, so that reading stores both under one key.
        var second = Convert.FromHexString("056F74686572");
        // This is "other" with its length byte. Replacing it by the shorter "k" shifts the bytes
        // that follow, which is harmless because nothing in front records a total size.
        var at = bytes.AsSpan().IndexOf(second);
        byte[] sameKey = [.. bytes[..at], 1, (byte)'k', .. bytes[(at + second.Length)..]];
        var target = new Tree();
        target.numbers.add(1);
        var ear = new Ear();
        target.addCallBack(ear);

        // parse expects the properties only, so the header is skipped: one length byte, the name
        // and four bytes of uid, hence Length + 5.
        target.parse(new BinaryReader(new MemoryStream(sameKey[(DataTypes.nameOf(typeof(Tree)).Length + 5)..])));

        Assert.Equal([1, 2, 3], target.numbers.vs);
        // The later child wins the shared key, yet it is reported as a second DictAdd, not as a
        // replacement. The numbers likewise join the 1 already there instead of replacing it.
        Assert.Equal(2u, Assert.Single(target.byName.dict).Value.uid);
        Assert.Equal(["sync 4: Add@1[2]", "sync 4: Add@2[3]", "sync 5: DictAdd[k1]", "sync 5: DictAdd[k2]"],
            ear.heard.Where(line => line.StartsWith("sync 4") || line.StartsWith("sync 5")));
    }

    /// <summary>
    /// StringBuilder exists and has a parameterless constructor, yet its name gives nothing: being
    /// a loadable type is not enough. "Null" shows that a near miss of the marker gives nothing
    /// either.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("Null")]
    [InlineData("System.Object")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("SystemLanguageExtensions")]
    [InlineData("Data")]
    [InlineData("HistoryChange")]
    [InlineData("Zunelo.Tests.DataTree.Ear")]
    public void A_name_that_is_no_registered_concrete_node_class_gives_nothing(string name)
    {
        Assert.Null(readBack(text(name)));
    }

    [Fact]
    public void Data_that_end_early_give_the_node_as_far_as_it_was_read()
    {
        var bytes = Data.MakeBinary(sample())!;
        // Dropping the last four bytes removes the uid, so the data end right after the class
        // name.
        var name = text(DataTypes.nameOf(typeof(Tree)))[..^4];

        var bare = Assert.IsType<Tree>(readBack(name));
        // Eight bytes past the name cover the uid and number; text is not reached and keeps its
        // initial empty value.
        var partial = Assert.IsType<Tree>(readBack(bytes[..(name.Length + 8)]));

        Assert.Equal((0u, Color.White), (bare.uid, bare.colour.v));
        Assert.Equal((1u, 42, ""), (partial.uid, partial.number.v, partial.text.v));
    }

    [Fact]
    public void A_list_cut_off_after_some_of_its_elements_keeps_them_in_the_partial_node()
    {
        var tree = new Tree();
        tree.numbers.add([5, 6, 7]);
        var bytes = Data.MakeBinary(tree)!;
        var numbers = bytes.AsSpan().IndexOf(Convert.FromHexString("03000000050000000600000007000000"));

        // Twelve bytes are the count and two of the three elements, so the cut falls just before
        // the 7.
        var partial = Assert.IsType<Tree>(readBack(bytes[..(numbers + 12)]));

        Assert.Equal([5, 6], partial.numbers.vs);
    }

    [Fact]
    public void A_child_of_the_wrong_class_fails_the_property_and_the_node_ends_there()
    {
        var nest = new Nest();
        var bytes = Data.MakeBinary(nest)!;
        var tree = Data.MakeBinary(new Tree())!;
        // Put a whole Tree where the Nest's child belongs: the reader must refuse it.
        var marker = Convert.FromHexString("046E756C6C");
        var at = bytes.AsSpan().IndexOf(marker);
        var hostile = bytes[..at].Concat(tree).Concat(bytes[(at + marker.Length)..]).ToArray();

        // The Nest itself is still returned; only the refused child is missing.
        var back = Assert.IsType<Nest>(readBack(hostile));

        Assert.Null(back.inner.v);
    }
}
