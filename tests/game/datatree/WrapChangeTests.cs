/*
 * Checks how change records are stored as bytes and played back. A batch goes into a WrapChange,
 * which keeps the list and its byte form; getSyncs returns the kept list or decodes the bytes.
 * Properties then use the records to undo the batch from its end or redo it from its start, and a
 * path with a property number leads back to the property concerned.
 */
namespace Zunelo.Tests.DataTree;

public class WrapChangeTests
{
    private static string bytesOf(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        // The writer is disposed first so that its output is complete; ToArray still works on the
        // memory stream that this closes.
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return Describe.hex(stream.ToArray());
    }

    [Fact]
    public void Records_write_their_fields_without_a_kind_tag()
    {
        // Numbers are four bytes, lowest byte first: index 0, then one old value 5, then one new
        // value 7. Dictionary records have no index, so an empty removal is only a count of 0 and
        // an empty set is two of them.
        Assert.Equal("0000000001000000050000000100000007000000", bytesOf(new SyncSet<int> { olds = { 5 }, news = { 7 } }.makeBinary));
        Assert.Equal("020000000100000009000000", bytesOf(new SyncAdd<int> { index = 2, values = { 9 } }.makeBinary));
        Assert.Equal("00000000", bytesOf(new SyncDictRemove<int>().makeBinary));
        Assert.Equal("0000000000000000", bytesOf(new SyncDictSet<int>().makeBinary));
    }

    [Fact]
    public void A_stored_change_keeps_its_list_and_the_bytes_of_kind_and_body()
    {
        var change = new WrapChange();
        List<Sync<int>> records = [new SyncSet<int> { olds = { 1 }, news = { 2 } }];

        change.setSyncsObject(records);

        // Reads as one record, kind 0, then the body: index 0, one old value 1, one new value 2.
        Assert.Equal("01000000" + "00000000" + "00000000010000000100000001000000" + "02000000", Describe.hex(change.syncs.v));
        Assert.Same(records, change.getSyncs<int>());
        var none = new WrapChange();
        none.setSyncsObject(new List<Sync<int>>());
        Assert.Equal("00000000", Describe.hex(none.syncs.v));
        // The second object has only the bytes, so its empty list is decoded from a count of 0.
        Assert.Empty(new WrapChange { syncs = { v = none.syncs.v } }.getSyncs<int>());
    }

    [Fact]
    public void Decoding_reads_every_kind_skips_unknown_ones_and_fails_on_missing_bytes()
    {
        var change = new WrapChange();
        // With nothing stored there is not even a count to read, which counts as an error and not
        // as an empty batch.
        Assert.Throws<EndOfStreamException>(() => change.getSyncs<int>());

        // Three records are announced. Kind 9 is unknown and skipped without a body, kind 5 has
        // one old value 7 and no new one, and kind 3 has a count of -1, which is read as empty.
        // The byte left over at the end is ignored.
        change.syncs.v = Convert.FromHexString("03000000" + "09000000" + "05000000" + "0100000007000000" + "0000000003000000" + "FFFFFFFF" + "00");
        var records = change.getSyncs<int>();

        Assert.Equal(["DictSet[7>]", "DictAdd[]"], records.Select(Describe.record));
        Assert.Same(records, change.getSyncs<int>());
        // Asking for another value type decodes the bytes again and takes the place of the kept
        // list, so the next request for int yields a new object.
        Assert.Equal("DictSet[7>]", Describe.record(change.getSyncs<uint>()[0]));
        Assert.NotSame(records, change.getSyncs<int>());
    }

    [Fact]
    public void A_form_cut_off_inside_its_second_list_keeps_every_value_read_before_the_end()
    {
        var record = new SyncSet<int>();
        using var reader = new BinaryReader(new MemoryStream(Convert.FromHexString("04000000" + "01000000" + "05000000" + "03000000" + "07000000")));

        Assert.Throws<EndOfStreamException>(() => record.parse(reader));

        // The second list promises three values but only the 7 is there; parse fills the record as
        // it reads, so the 7 is kept although it throws.
        Assert.Equal("Set@4[5>7]", Describe.record(record));
    }

    private static WrapChange stored<T>(IReadOnlyList<Sync<T>> records)
    {
        var change = new WrapChange();
        change.setSyncsObject(records);
        // Read back from the bytes, as a replay of a stored recording would.
        change.syncs.v = (byte[])change.syncs.v.Clone();
        // The copy is given nothing but the bytes, so getSyncs has to decode them and cannot hand
        // back the caller's records.
        var copy = new WrapChange();
        copy.syncs.v = change.syncs.v;
        return copy;
    }

    [Fact]
    public void Undo_and_redo_of_a_value_step_through_its_records()
    {
        var tree = new Tree { number = { v = 3 } };
        var ear = new Ear();
        tree.addCallBack(ear);
        var change = stored<int>([new SyncSet<int> { olds = { 1 }, news = { 2 } }, new SyncSet<int> { olds = { 2 }, news = { 3 } },
            new SyncSet<int> { olds = { 8, 9 }, news = { 8, 9 } }, new SyncAdd<int> { values = { 4 } }]);

        // Undo goes through the records backwards, 3>2 and then 2>1; redo goes forwards again. The
        // set with two values and the add are skipped in both directions, because they do not fit
        // a property holding one value.
        tree.number.processUndo(change);
        Assert.Equal(1, tree.number.v);
        tree.number.processRedo(change);

        Assert.Equal(3, tree.number.v);
        Assert.Equal(["Set@0[3>2]", "Set@0[2>1]", "Set@0[1>2]", "Set@0[2>3]"], ear.reports.Cast<IReadOnlyList<Sync<int>>>().Select(r => Describe.record(r[0])));
    }

    [Fact]
    public void Undo_of_list_records_runs_as_one_batch_that_restores_the_list()
    {
        var tree = new Tree();
        tree.numbers.add([1, 2, 3]);
        var ear = new Ear();
        tree.addCallBack(ear);
        // From 1,2,3 the batch makes 7,1,2,3, then 8,1,2,3, then 8,1. Undoing it in any order but
        // the reverse would apply the indexes to the wrong list.
        tree.numbers.processChange([new ChangeAdd<int> { index = 0, values = { 7 } }, new ChangeSet<int> { index = 0, values = { 8 } },
            new ChangeRemove<int> { index = 2, number = 2 }]);
        var change = stored((IReadOnlyList<Sync<int>>)ear.reports[0]);

        tree.numbers.processUndo(change);
        Assert.Equal([1, 2, 3], tree.numbers.vs);
        tree.numbers.processRedo(change);

        Assert.Equal([8, 1], tree.numbers.vs);
        // One report each for the change, the undo and the redo, although every one of them
        // carries several records.
        Assert.Equal(3, ear.reports.Count);
    }

    [Fact]
    public void Undo_puts_children_back_linked_and_lets_go_of_the_newer_ones()
    {
        var tree = new Tree();
        Leaf old = new("a", 1), newer = new("a", 2);
        tree.byName.add(old, false);
        // The single slot takes over old, whose p now points there. The undo therefore has to link
        // it to byName anew and cannot count on the former link still being in place.
        tree.single.v = old;
        var set = new SyncDictSet<Leaf> { olds = { old }, news = { newer } };
        tree.byName.processChange([new ChangeDictSet<Leaf> { addValues = { newer }, removeValues = { old } }]);
        var change = new WrapChange();
        // This record describes by hand the replacement made just above, with the old and the new
        // child both under the key "a".
        change.setSyncsObject<Leaf>([set]);

        tree.byName.processUndo(change);

        Assert.Same(old, tree.byName.dict["a"]);
        Assert.Same(tree.byName, old.p);
        Assert.Null(newer.p);
    }

    [Fact]
    public void A_stored_change_finds_its_property_from_the_root()
    {
        var root = new Tree();
        var leaf = new Leaf("a", 3);
        root.leaves.add(leaf, false);
        // pi is the path to the leaf and vn the number of the property within it; both are needed,
        // as the path alone ends at the node.
        var change = new WrapChange { pi = { v = leaf.makeSearchInforms() }, vn = { v = (byte)Leaf.Property.count } };

        Assert.Same(leaf.count, root.findProperty(change));
    }
}
