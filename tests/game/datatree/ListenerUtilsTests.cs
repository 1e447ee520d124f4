/*
 * Checks the helpers that read change records on behalf of listeners. Given a batch of records,
 * replaceCallBack moves a listener off the old nodes and onto the new ones, while
 * getAddAndRemoveValues collects the values that came and went. The Ear's written texts show the
 * order of the moves, and the last test pins down which types can take listeners at all.
 */
namespace Zunelo.Tests.DataTree;

public class ListenerUtilsTests
{
    [Fact]
    public void replaceCallBack_leaves_each_old_value_before_it_joins_the_new_one()
    {
        Leaf a = new("a", 1), b = new("b", 2), c = new("c", 3), d = new("d", 4), e = new("e", 5);
        var ear = new Ear();
        a.addCallBack(ear);
        c.addCallBack(ear);
        e.addCallBack(ear);
        // Drops the three registration texts so that only the moves are compared.
        ear.heard.Clear();
        var set = new SyncSet<Leaf> { olds = { a, c }, news = { b, d } };
        // With two old values and no new ones the pairs do not match up, and the whole record is
        // passed over: b and d keep the listener they have just been given.
        var uneven = new SyncSet<Leaf> { olds = { b, d } };
        var removed = new SyncDictRemove<Leaf> { values = { e } };
        var added = new SyncAdd<Leaf> { values = { null!, e } };

        ValueChangeUtils.replaceCallBack(ear, [set, uneven, removed, added]);

        Assert.Equal(["remove Zunelo.Tests.DataTree.Leaf-1", "add Zunelo.Tests.DataTree.Leaf-2", "remove Zunelo.Tests.DataTree.Leaf-3",
            "add Zunelo.Tests.DataTree.Leaf-4", "remove Zunelo.Tests.DataTree.Leaf-5", "add Zunelo.Tests.DataTree.Leaf-5"], ear.heard);
    }

    [Fact]
    public void replaceCallBack_moves_along_links_and_ignores_plain_values()
    {
        Leaf a = new("a", 1), b = new("b", 2);
        var ear = new Ear();
        a.addCallBack(ear);
        // The pairs are a to b and Null to b. The null link is skipped, and b takes the ear just
        // once although it is named twice.
        var links = new SyncDictSet<ReferenceData<Leaf>> { olds = { new(a), ReferenceData<Leaf>.Null }, news = { new(b), new(b) } };

        ValueChangeUtils.replaceCallBack(ear, [links]);
        ValueChangeUtils.replaceCallBack(ear, [new SyncSet<int> { olds = { 1 }, news = { 2 } }]);

        Assert.Empty(a.callBacks);
        Assert.Equal([ear], b.callBacks);
        // The three texts are the first registration on a, the leaving of a and the joining of b;
        // the int record adds none.
        Assert.Equal(3, ear.heard.Count);
    }

    [Fact]
    public void getAddAndRemoveValues_reads_only_the_list_records()
    {
        // The values are appended, so what the caller already had in the list stays. "b" is absent
        // from the result because it sits in a dictionary record.
        List<string> added = ["kept"], removed = [];

        ValueChangeUtils.getAddAndRemoveValues<string>(
            [new SyncAdd<string> { values = { "a" } }, new SyncDictAdd<string> { values = { "b" } }, new SyncSet<string> { olds = { "c" }, news = { "d" } }],
            added, removed);

        Assert.Equal(["kept", "a", "d"], added);
        Assert.Equal(["c"], removed);
    }

    [Fact]
    public void Only_nodes_and_node_links_take_listeners()
    {
        Assert.True(Generic.IsAddCallBackInterface<Data>());
        Assert.True(Generic.IsAddCallBackInterface<Leaf>());
        Assert.True(Generic.IsAddCallBackInterface<ReferenceData<Leaf>>());
        Assert.True(Generic.IsAddCallBackInterface<AddCallBackInterface>());
        Assert.False(Generic.IsAddCallBackInterface<string>());
        Assert.False(Generic.IsAddCallBackInterface<int>());
        // A list of nodes is not itself something that takes listeners.
        Assert.False(Generic.IsAddCallBackInterface(typeof(List<Leaf>)));
    }
}
