namespace Record;

/// <summary>
/// Runs one recording task: takes the snapshot at the start, keeps the recording's clock and listens to the target
/// and every node below it, storing each change while the task is recording.
/// </summary>
public sealed class DataRecordTaskUpdate : UpdateBehavior<DataRecordTask>
{
    /// <summary>Stays enabled while idle, so that the clock is counted at every step while recording.</summary>
    public override bool isShouldDisableUpdate() => false;

    protected override void evaluate(DataRecordTask task)
    {
        if (task.needRecordData.v.data is not { } target)
            return;
        switch (task.state.v)
        {
            case DataRecordTask.State.Start:
                dirty = true;
                task.record.reset();
                task.record.startTime = Global.getRealTimeInMiliSeconds();
                task.record.data = DataUtils.cloneData(target, null);
                task.state.v = DataRecordTask.State.Record;
                break;
            case DataRecordTask.State.Record:
                // Not a reading of a clock: every step adds one fixed step, so the length grows with each call.
                dirty = true;
                task.record.t += Time.FixedDeltaTime;
                break;
        }
    }

    public override void onAddCallBack<TD>(TD node)
    {
        if (node is null)
            return;
        if (IsGone)
        {
            node.listeners.Remove(this);
            return;
        }
        if (node is DataRecordTask task)
        {
            if (ReferenceEquals(task, data))
            {
                task.needRecordData.allAddCallBack(this);
                makeDirty();
            }
            return;
        }
        // Every node below the target, and every node the tree links to, is listened to in turn.
        node.addCallBackAllChildren(this);
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (node is null)
            return;
        if (node is DataRecordTask task)
        {
            if (ReferenceEquals(task, data))
            {
                task.needRecordData.allRemoveCallBack(this);
                setDataNull(task);
            }
            return;
        }
        node.removeCallBackAllChildren(this);
    }

    public override void onUpdateSync<TS>(WrapProperty wrapProperty, IReadOnlyList<Sync<TS>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty))
            return;
        if (wrapProperty.p is DataRecordTask)
        {
            switch ((DataRecordTask.Property)wrapProperty.n)
            {
                case DataRecordTask.Property.needRecordData:
                    if (data is { } bound)
                        bound.state.v = DataRecordTask.State.None;
                    ValueChangeUtils.replaceCallBack(this, syncs);
                    makeDirty();
                    break;
                case DataRecordTask.Property.state:
                    makeDirty();
                    break;
            }
            // The task's own properties are never recorded.
            return;
        }
        if (data is { state.v: DataRecordTask.State.Record } task && task.needRecordData.v.data is { } target
            && isWithin(wrapProperty.p, target))
            task.record.makeChange(target, wrapProperty, syncs);
        if (Generic.IsAddCallBackInterface<TS>())
            ValueChangeUtils.replaceCallBack(this, syncs);
    }

    /// <summary>
    /// Whether the node is the target or below it. A node that the tree only links to has a path that climbs to its
    /// own top, which the snapshot cannot tell from one of its own nodes; its changes are not recorded.
    /// </summary>
    private static bool isWithin(Data node, Data target)
    {
        for (Data? step = node; step is not null; step = step.getDataParent())
        {
            if (ReferenceEquals(step, target))
                return true;
        }
        return false;
    }
}
