namespace Record;

/// <summary>
/// Runs one save: when the state becomes <c>Save</c> it hands a work item to a background thread, polls it once a
/// second and reports <c>Success</c> or <c>Fail</c> in the state. The work writes no file yet, so a save ends in <c>Fail</c>.
/// </summary>
public sealed class SaveRecordTask : UpdateBehavior<SaveRecordTask.TaskData>
{
    public sealed class TaskData : Data
    {
        public enum Property : byte
        {
            state = 0,
        }

        public enum State
        {
            None = 0,
            Save = 1,
            Success = 2,
            Fail = 3,
        }

        /// <summary>Where the recording would be saved; nothing sets or reads it yet.</summary>
        public string? file;

        public readonly VO<State> state;

        public TaskData()
        {
            state = new VO<State>(this, (byte)Property.state, State.None);
        }
    }

    /// <summary>The work item shared with the background thread; its two flags are all that crosses threads.</summary>
    private sealed class Work(TaskData data)
    {
        private bool done;

        // Nothing writes a file yet, so nothing can succeed; a worker that saved would set this before marking done.
        private readonly bool succeeded = false;

        public readonly TaskData data = data;

        public bool isDone => Volatile.Read(ref done);

        public bool success => succeeded;

        public void DoWork() => Volatile.Write(ref done, true);
    }

    private Routine? saveRoutine;

    public override bool isShouldDisableUpdate() => true;

    public override List<Routine?>? getRoutineList() => [saveRoutine];

    /// <summary>
    /// The component disables itself after every step; were its routine paused with it, a running save would wait
    /// in <c>Save</c> for good. The routine still stops when the component is destroyed.
    /// </summary>
    public override bool isPauseWhenDisable() => false;

    protected override void evaluate(TaskData model)
    {
        switch (model.state.v)
        {
            case TaskData.State.Save:
                startRoutine(ref saveRoutine, TaskSave());
                break;
            case TaskData.State.None or TaskData.State.Success or TaskData.State.Fail:
                destroyRoutine(saveRoutine);
                break;
        }
    }

    public IEnumerator<object?> TaskSave()
    {
        if (data is not { } model)
            yield break;
        var work = new Work(model);
        Engine.Current.RunInBackground(() => DoWork(work), _ => { });
        while (!work.isDone)
            yield return Wait.ForSeconds(1.0f);
        model.state.v = work.success ? TaskData.State.Success : TaskData.State.Fail;
    }

    /// <summary>The background thread's entry: marks the work done and touches nothing else.</summary>
    public static bool DoWork(object? work)
    {
        if (work is Work item)
            item.DoWork();
        return true;
    }

    public override void onAddCallBack<TD>(TD node)
    {
        if (node is TaskData)
            makeDirty();
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (node is TaskData)
            setDataNull(node);
    }

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty))
            return;
        if (wrapProperty.p is TaskData && wrapProperty.n == (byte)TaskData.Property.state)
            makeDirty();
    }
}
