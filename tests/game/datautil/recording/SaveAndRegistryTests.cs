/*
 * Tests two parts around recording. The first is a save task: setting its state to Save starts a
 * wait of about a second that ends in Fail, unless the state is changed in the meantime. The
 * second is the registry of record tasks, which finds a task by its target and which
 * GlobalDataRecordController prunes while the host steps.
 */
using Record;
using Zunelo.Tests.DataTree;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.DataUtil.Recording;

public class SaveAndRegistryTests
{
    /// <summary>
    /// Steps once so that the component is running before a test changes the state. The caller
    /// takes over the fixture and must dispose of it.
    /// </summary>
    private static (EngineFixture Fx, SaveRecordTask.TaskData Save) StartSave()
    {
        var fx = new EngineFixture();
        var save = new SaveRecordTask.TaskData();
        new SceneObject("save").AddComponent<SaveRecordTask>().setData(save);
        fx.Host.Step();
        return (fx, save);
    }

    [Fact]
    public void A_save_ends_in_fail_about_a_second_later_though_its_component_disables_itself()
    {
        var (fx, save) = StartSave();
        using var _ = fx;
        save.state.v = SaveRecordTask.TaskData.State.Save;
        // Slightly longer than the wait, so the result is there. The wait has to run on although
        // the component is disabled.
        fx.Host.Wait(1.2);
        Assert.Equal(SaveRecordTask.TaskData.State.Fail, save.state.v);
        Assert.False(save.findCallBack<SaveRecordTask>()!.Enabled);

        // Another save runs again from the start.
        save.state.v = SaveRecordTask.TaskData.State.Save;
        fx.Host.Wait(1.2);
        Assert.Equal(SaveRecordTask.TaskData.State.Fail, save.state.v);
    }

    [Fact]
    public void A_save_called_off_while_it_waits_writes_no_state_afterwards()
    {
        var (fx, save) = StartSave();
        using var _ = fx;
        save.state.v = SaveRecordTask.TaskData.State.Save;
        // Calls the save off inside the wait, then waits well past its end, so a late write of
        // Fail would show.
        fx.Host.Wait(0.3);
        save.state.v = SaveRecordTask.TaskData.State.None;
        fx.Host.Wait(3);
        Assert.Equal(SaveRecordTask.TaskData.State.None, save.state.v);
    }

    [Fact]
    public void The_registry_finds_the_first_task_of_a_node_and_is_pruned_of_rootless_targets_and_empty_links()
    {
        using var fx = new EngineFixture();
        var registry = GlobalDataRecordController.UpdateData.get();
        var target = new Leaf("a");
        DataRecordTask Task(Data? node) => new() { needRecordData = { v = new ReferenceData<Data>(node) } };
        var first = Task(target);
        var second = Task(target);
        // Four entries: an empty link, two tasks for the same target and a task without one. The
        // search must step over the empty link and return the earlier of the two.
        registry.dataRecordTasks.add([new(null), new(first), new(second), new(Task(null))]);

        Assert.Same(first, registry.find(target));
        // An equal leaf is not enough; the search goes by the node itself.
        Assert.Null(registry.find(new Leaf("a")));

        new SceneObject("controller").AddComponent<GlobalDataRecordController>();
        fx.Host.Step();
        // The leaf has no parent and no root mark, so its two tasks go along with the empty
        // entries.
        Assert.Empty(registry.dataRecordTasks.vs);
    }

    [Fact]
    public void A_task_whose_target_has_a_marked_root_stays_registered()
    {
        using var fx = new EngineFixture();
        var registry = GlobalDataRecordController.UpdateData.get();
        // The mark sits on the tree, not on the target, so the pruning has to climb from the leaf
        // to its root.
        var root = new Tree { isRoot = true };
        var leaf = new Leaf("a", root.leaves.makeId());
        root.leaves.add(leaf, false);
        registry.dataRecordTasks.add([new(new DataRecordTask { needRecordData = { v = new ReferenceData<Data>(leaf) } })]);
        new SceneObject("controller").AddComponent<GlobalDataRecordController>();
        fx.Host.Step(2);
        Assert.Single(registry.dataRecordTasks.vs);
    }
}
