/*
 * Tests the recording of changes on a live Data tree and their replay onto a snapshot.
 * RecordingRig ties a task to a target, and its Start sets the state and steps the host once; from
 * then on changes to the target land in Record.changes. moveForward and moveBackWard walk those
 * entries and apply them to, or undo them on, record.data, while pos is the index of the last
 * applied entry and -1 before the first. Further tests write a recording to bytes and parse it
 * again, or build a DataRecord by hand to check the walk without a live tree.
 */
using System.Numerics;
using Record;
using Zunelo.Tests.DataTree;

namespace Zunelo.Tests.DataUtil.Recording;

public class RecorderTests
{
    /// <summary>A tree with leaves in every kind of child property, held by a parent so that it is not a top node.</summary>
    private static Tree LiveTree()
    {
        var holder = new Tree();
        var tree = new Tree { uid = holder.single.makeId() };
        holder.leaves.add(new Leaf("holder", holder.leaves.makeId()), false);
        tree.single.v = new Leaf("s", tree.single.makeId());
        for (var k = 0; k < 3; k++)
            tree.leaves.add(new Leaf($"l{k}", tree.leaves.makeId()), false);
        tree.numbers.add([1, 2, 3]);
        return tree;
    }

    /// <summary>
    /// Makes at most one change, picked from 0 to 8. When a guard fails, as for case 5 on a tree
    /// without leaves, no case matches and the round does nothing, which keeps the random indexing
    /// within range.
    /// </summary>
    private static void RandomChange(Tree tree, Random random)
    {
        switch (random.Next(9))
        {
            case 0: tree.number.v = random.Next(100); break;
            case 1: tree.text.v = "t" + random.Next(10); break;
            case 2: tree.numbers.add([random.Next(10)]); break;
            // The count becomes 0 on an empty list, so the removal does not reach past the end.
            case 3: tree.numbers.remove(0, Math.Min(1, tree.numbers.vs.Count)); break;
            case 4: tree.leaves.add(new Leaf("n" + random.Next(10), tree.leaves.makeId()), false); break;
            case 5 when tree.leaves.vs.Count > 0: tree.leaves.remove(tree.leaves.vs[random.Next(tree.leaves.vs.Count)]); break;
            case 6 when tree.leaves.vs.Count > 0: tree.leaves.vs[random.Next(tree.leaves.vs.Count)].count.v = random.Next(50); break;
            // One draw in three clears the child, so both replacing and removing a single node get
            // recorded.
            case 7: tree.single.v = random.Next(3) == 0 ? null : new Leaf("s" + random.Next(10), tree.single.makeId()); break;
            case 8 when tree.single.v is { } single: single.count.v = random.Next(50); break;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_seeded_run_replays_to_its_end_and_back_to_its_start_without_touching_the_live_tree(int seed)
    {
        var tree = LiveTree();
        using var rig = new RecordingRig(tree).Start();
        // Cloned after Start and before the first change, so it equals the state the snapshot was
        // taken in and does not move with the live tree.
        var start = DataUtils.cloneData(tree, null);
        var random = new Random(seed);
        for (var frame = 0; frame < 40; frame++)
        {
            for (var k = 0; k < 5; k++)
                RandomChange(tree, random);
            // The step comes after five rounds, so entries made within one frame share a stamp and
            // the replay must keep their order by position, not by time.
            rig.Fx.Host.Step();
        }
        var end = DataUtils.cloneData(tree, null);
        // Keeps the node instances themselves, not copies. Replay that put live nodes into the
        // snapshot would change their parent links, which the checks further down compare.
        var liveLeaves = tree.leaves.vs.ToList();
        var liveSingle = tree.single.v;
        var record = rig.Record;
        Assert.NotEmpty(record.changes);

        // The largest time and count lift both limits, so the walk can stop only at the last
        // entry.
        record.moveForward(float.MaxValue, uint.MaxValue);
        Assert.False(DataUtils.IsDifferent(end, record.data), "forwards to the end");
        record.moveBackWard(float.MinValue, uint.MaxValue);
        Assert.False(DataUtils.IsDifferent(start, record.data), "backwards to the start");
        // Undoing the first entry leaves the position before it.
        Assert.Equal(-1, record.pos);

        // The live tree kept its own children, with their links, and its values.
        Assert.False(DataUtils.IsDifferent(end, tree));
        Assert.Equal(liveLeaves, tree.leaves.vs);
        Assert.All(liveLeaves, leaf => Assert.Same(tree.leaves, leaf.p));
        Assert.Same(liveSingle, tree.single.v);
        if (liveSingle is not null)
            Assert.Same(tree.single, liveSingle.p);

        // Written and read back, the recording replays the same way, also in slices.
        using var bytes = new MemoryStream();
        // The record has been rewound to -1, so the snapshot written is the start state. Written
        // at the end position, the copy would apply its entries to a tree that already holds them.
        record.makeBinary(new BinaryWriter(bytes));
        bytes.Position = 0;
        var copy = DataRecord.parse(new BinaryReader(bytes));
        Assert.Equal(record.changes.Count, copy.changes.Count);
        // moveForward returns how many entries it passed, and 0 at the end stops the loop. Twenty
        // entries would go as 7, 7, 6 and then 0, which shows that a walk resumes where the last
        // one stopped.
        while (copy.moveForward(float.MaxValue, 7) > 0)
        {
        }
        // Colours have no byte form, so the read snapshot holds the default colour; everything else must match.
        ((Tree)copy.data!).colour.v = tree.colour.v;
        Assert.False(DataUtils.IsDifferent(end, copy.data));
    }

    [Fact]
    public void The_recording_counts_steps_stamps_changes_and_stops_on_a_new_target()
    {
        var tree = LiveTree();
        using var rig = new RecordingRig(tree);
        // The task is bound to the tree but not yet started, so this change must leave no entry.
        tree.number.v = 1;
        rig.Fx.Host.Step();
        Assert.Empty(rig.Record.changes);

        rig.Start();
        Assert.Equal(DataRecordTask.State.Record, rig.Task.state.v);
        // Both times are read from the running clock at slightly different moments, hence the
        // tolerance.
        Assert.Equal(Global.getRealTimeInMiliSeconds(), rig.Record.startTime, tolerance: 100);
        var before = rig.Record.t;
        rig.Fx.Host.Step(3);
        Assert.True(rig.Record.t > before);

        // Both changes fall between two steps, so they carry the same stamp, equal to the record's
        // present t.
        tree.number.v = 2;
        tree.leaves.vs[0].count.v = 5;
        var first = rig.Record.changes[0]!;
        Assert.Equal(rig.Record.t, first.t);
        Assert.Equal(first.t, rig.Record.changes[1]!.t);
        Assert.Equal((byte)Tree.Property.number, first.change.vn.v);
        Assert.Equal(1u, rig.Record.changes[1]!.change.uid);

        // A new target drops the state to None at once, without a step. The change to the old tree
        // that follows adds nothing, and the count stays at 2.
        rig.Task.needRecordData.v = new ReferenceData<Data>(new Tree());
        Assert.Equal(DataRecordTask.State.None, rig.Task.state.v);
        tree.number.v = 3;
        Assert.Equal(2, rig.Record.changes.Count);
    }

    [Fact]
    public void Outside_recording_nothing_is_stored_but_nodes_added_and_removed_meanwhile_are_followed()
    {
        var tree = LiveTree();
        using var rig = new RecordingRig(tree).Start();
        rig.Task.state.v = DataRecordTask.State.Finish;
        rig.Fx.Host.Step();
        // The tree changes its shape while nothing is stored. The recorder must still start
        // listening to the new leaf and stop listening to the removed one, or the next recording
        // would miss the first and store the second.
        var added = new Leaf("added", tree.leaves.makeId());
        tree.leaves.add(added, false);
        var removed = tree.leaves.vs[0];
        tree.leaves.remove(removed);
        added.count.v = 1;
        Assert.Empty(rig.Record.changes);
        Assert.DoesNotContain(rig.Recorder, removed.callBacks);

        rig.Start();
        // The change to the removed leaf must leave no entry, so the single entry is that of the
        // added leaf, whose uid stands in the first step of the stored path.
        removed.count.v = 7;
        added.count.v = 2;
        var only = Assert.Single(rig.Record.changes)!;
        Assert.Equal(added.uid, only.change.pi.v[0].i);
    }

    [Fact]
    public void A_linked_node_outside_the_target_is_not_replayed_onto_the_snapshot()
    {
        // Both top nodes have uid 0, so a path that climbs to the linked node's top would resolve on the snapshot.
        var foreign = new Leaf("foreign");
        var target = new Linker();
        target.link.v = new ReferenceData<Leaf>(foreign);
        using var rig = new RecordingRig(target).Start();

        foreign.count.v = 9;
        target.number.v = 4;
        // The change to the foreign leaf leaves no entry although the target links to it; the one
        // stored belongs to number.
        Assert.Single(rig.Record.changes);
        rig.Record.moveForward(float.MaxValue, 10);
        var snapshot = (Linker)rig.Record.data!;
        Assert.Equal(4, snapshot.number.v);
        Assert.Equal(9, foreign.count.v);
    }

    [Fact]
    public void Replay_gives_the_snapshot_the_heard_values_even_those_without_a_byte_form()
    {
        var target = new Painted();
        using var rig = new RecordingRig(target).Start();
        var foreign = new Leaf("foreign");
        var rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        var blue = new Color(0, 0, 1);
        target.colour.v = Color.Red;
        target.position.v = new Vector3(1, 2, 3);
        target.rotation.v = rotation;
        target.link.v = new ReferenceData<Leaf>(foreign);
        // The child's colour is set before it is added and its position afterwards. The colour
        // must therefore travel inside the entry for the addition, while the position gets an
        // entry of its own.
        var child = new Painted { uid = target.children.makeId() };
        child.colour.v = blue;
        target.children.add(child, false);
        child.position.v = new Vector3(4, 5, 6);
        var named = new Leaf("named", target.byName.makeId());
        named.count.v = 3;
        target.byName.add(named, false);
        var record = rig.Record;
        // The walk changes this object in place, so one reference serves for the checks after both
        // moves.
        var snapshot = (Painted)record.data!;

        // Seven entries: colour, position, rotation, link, the added child, the child's position
        // and the added named leaf. Values set on a node before it was added make no entry.
        Assert.Equal(7u, record.moveForward(float.MaxValue, uint.MaxValue));
        Assert.Equal((Color.Red, new Vector3(1, 2, 3), rotation), (snapshot.colour.v, snapshot.position.v, snapshot.rotation.v));
        // A link keeps pointing at the very same foreign node, whereas the children checked next
        // must be copies, because a node has one parent and the live tree still holds the
        // originals.
        Assert.Same(foreign, snapshot.link.v.data);
        var replayed = Assert.Single(snapshot.children.vs);
        Assert.NotSame(child, replayed);
        Assert.Equal((blue, new Vector3(4, 5, 6)), (replayed.colour.v, replayed.position.v));
        Assert.Same(target.children, child.p);
        var replayedName = Assert.Single(snapshot.byName.dict.Values);
        Assert.NotSame(named, replayedName);
        Assert.Equal(3, replayedName.count.v);
        Assert.Same(target.byName, named.p);

        record.moveBackWard(float.MinValue, uint.MaxValue);
        // Undoing the lot must give a freshly built node again, and must do so on the copies: the
        // live child keeps its blue.
        Assert.False(DataUtils.IsDifferent(new Painted(), snapshot));
        Assert.Equal(blue, child.colour.v);
    }

    [Fact]
    public void A_recording_whose_snapshot_fills_a_list_in_its_constructor_reads_back()
    {
        var target = new Prefilled();
        // The live list holds 1, 2 and 3 when recording starts: two from the constructor and one
        // added here.
        target.numbers.add([3]);
        using var rig = new RecordingRig(target).Start();
        target.number.v = 7;
        target.numbers.add([4]);
        using var stream = new MemoryStream();
        rig.Record.makeBinary(new BinaryWriter(stream));
        stream.Position = 0;

        var copy = DataRecord.parse(new BinaryReader(stream));
        // The parser must stop exactly at the end. A reader that lost its place because of the
        // prefilled list would leave bytes over or run out of them.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Equal(2, copy.changes.Count);
        // The snapshot reads back as the node reader reads any node of its class.
        var alone = Data.parseBinary(new BinaryReader(new MemoryStream(Data.MakeBinary(rig.Record.data)!)));
        Assert.False(DataUtils.IsDifferent(alone, copy.data));
        Assert.Equal(2u, copy.moveForward(float.MaxValue, 10));
        Assert.Equal(7, ((Prefilled)copy.data!).number.v);
    }

    [Fact]
    public void A_value_without_a_byte_form_is_left_out_and_the_assignment_still_reaches_every_listener()
    {
        var tree = LiveTree();
        using var rig = new RecordingRig(tree).Start();
        var ear = new Ear();
        tree.addCallBack(ear);

        // Null cannot be written as text bytes. The recorder has to log this and carry on instead
        // of throwing, since an exception would keep the assignment from the listeners that come
        // after it.
        tree.text.v = null!;
        Assert.Contains(ear.heard, line => line.StartsWith("sync 1"));
        Assert.Empty(rig.Record.changes);
        Assert.Contains(rig.Fx.Host.LogLines, line => line.Line.Contains("was not recorded"));

        // A plain change afterwards is stored, so one refused value does not end the recording.
        tree.number.v = 8;
        Assert.Single(rig.Record.changes);
    }

    [Fact]
    public void A_recording_cut_short_anywhere_fails_to_parse()
    {
        var tree = LiveTree();
        using var rig = new RecordingRig(tree).Start();
        tree.number.v = 5;
        tree.leaves.add(new Leaf("new", tree.leaves.makeId()), false);
        using var stream = new MemoryStream();
        rig.Record.makeBinary(new BinaryWriter(stream));
        var bytes = stream.ToArray();

        // The uncut bytes must parse first; otherwise the failures in the loop would prove nothing
        // about the cuts.
        var whole = DataRecord.parse(new BinaryReader(new MemoryStream(bytes)));
        Assert.Equal(2, whole.changes.Count);
        // Tries each proper prefix except the empty one, so the cuts fall inside the snapshot as
        // well as inside the entries.
        for (var cut = 1; cut < bytes.Length; cut++)
        {
            var reader = new BinaryReader(new MemoryStream(bytes[..cut]));
            var failed = Xunit.Record.Exception(() => DataRecord.parse(reader));
            // A parse that succeeds leaves failed null, which matches neither type, so silent
            // acceptance of a short recording fails here too.
            Assert.True(failed is EndOfStreamException or InvalidDataException, $"cut at {cut} of {bytes.Length}: {failed}");
        }
    }

    [Fact]
    public void Without_a_snapshot_a_recording_writes_nothing_and_replays_nothing()
    {
        // data is left unset. Writing must then produce no bytes at all, not a header, and a walk
        // must report 0 passed.
        var record = new DataRecord();
        using var stream = new MemoryStream();
        record.makeBinary(new BinaryWriter(stream));
        Assert.Equal(0, stream.Length);
        Assert.Equal(0u, record.moveForward(1, 10));
    }

    /// <summary>Three entries stamped 0.02, 0.02 and 0.04 whose changes resolve nowhere, so only the walk is seen.</summary>
    private static DataRecord ThreeStamps()
    {
        var record = new DataRecord { data = new Tree(), t = 0.06f };
        foreach (var t in new[] { 0.02f, 0.02f, 0.04f })
            record.changes.Add(new Record.Change { t = t });
        return record;
    }

    /// <summary>
    /// The time limit is inclusive: 0.02 passes the two entries stamped 0.02 and stops before 0.04,
    /// leaving pos at 1. NaN compares false with any stamp, so nothing passes. The count can cut a
    /// group of equal stamps in two, as with max 1, which ends at pos 0. While pos is -1 the
    /// current time is 0.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10u, 2u, 1, 0.02f)]
    [InlineData(0.01f, 10u, 0u, -1, 0f)]
    [InlineData(float.NaN, 10u, 0u, -1, 0f)]
    [InlineData(1f, 0u, 0u, -1, 0f)]
    [InlineData(1f, 1u, 1u, 0, 0.02f)]
    [InlineData(0.04f, 10u, 3u, 2, 0.04f)]
    public void Forwards_passes_entries_stamped_up_to_the_time(float time, uint max, uint passed, int pos, float current)
    {
        var record = ThreeStamps();
        Assert.Equal(passed, record.moveForward(time, max));
        Assert.Equal(pos, record.pos);
        Assert.Equal(current, record.getCurrentTime());
    }

    /// <summary>
    /// Each case starts from pos 2. The limit is inclusive here as well: 0.02 undoes all three
    /// entries, while 0.03 undoes just the one at 0.04 and ends at pos 1. With max 2 the walk stops
    /// at pos 0 although the time would allow more.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10u, 3u, -1)]
    [InlineData(0.03f, 10u, 1u, 1)]
    [InlineData(0.02f, 0u, 0u, 2)]
    [InlineData(float.NaN, 10u, 0u, 2)]
    [InlineData(0f, 2u, 2u, 0)]
    public void Backwards_undoes_entries_stamped_from_the_time_on(float time, uint max, uint passed, int pos)
    {
        var record = ThreeStamps();
        record.moveForward(1, 10);
        Assert.Equal(passed, record.moveBackWard(time, max));
        Assert.Equal(pos, record.pos);
    }

    [Fact]
    public void An_entry_read_back_as_another_node_holds_an_empty_change_and_is_skipped()
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        var record = new DataRecord { data = new Tree() };
        record.changes.Add(new Record.Change { t = 0 });
        record.makeBinary(writer);
        // Swap the entry's node for a leaf: rewrite the tail by hand.
        stream.SetLength(stream.Length - Data.MakeBinary(new WrapChange())!.Length);
        // The cut works because the change is the last thing written for an entry. SetLength also
        // pulls the stream's position back to the new end, so the leaf's bytes land where the
        // change stood.
        new Leaf("x").makeBinary(writer);
        stream.Position = 0;

        var read = DataRecord.parse(new BinaryReader(stream));
        Assert.Empty(read.changes[0]!.change.pi.v);
        // The entry still counts as passed although it changes nothing, so the walk moves on and
        // does not stick at it.
        Assert.Equal(1u, read.moveForward(0, 10));
    }
}
