namespace Record;

/// <summary>Listens to the registry of recording tasks and prunes it every frame of tasks whose target is gone or rootless.</summary>
public sealed class GlobalDataRecordController : Component, ValueChangeCallBack
{
    /// <summary>The registry of recording tasks, one per run.</summary>
    public sealed class UpdateData : Data
    {
        public enum Property : byte
        {
            dataRecordTasks = 0,
        }

        public readonly LO<ReferenceData<DataRecordTask>> dataRecordTasks;

        public UpdateData()
        {
            dataRecordTasks = new LO<ReferenceData<DataRecordTask>>(this, (byte)Property.dataRecordTasks);
        }

        public static UpdateData get() => Singleton<UpdateData>.instance;

        /// <summary>The first registered task that records this very node (not one equal to it), or null.</summary>
        public DataRecordTask? find(Data needRecordData)
        {
            foreach (var link in dataRecordTasks.vs)
            {
                if (link.data is { } task && ReferenceEquals(task.needRecordData.v.data, needRecordData))
                    return task;
            }
            return null;
        }
    }

    protected override void Awake() => UpdateData.get().addCallBack(this);

    protected override void OnDestroy() => UpdateData.get().removeCallBack(this, false);

    /// <summary>Walks down from the end, so removals never skip a link; a link without a task goes as well.</summary>
    protected override void Update()
    {
        var tasks = UpdateData.get().dataRecordTasks;
        for (var i = tasks.vs.Count - 1; i >= 0; i--)
        {
            var target = tasks.vs[i].data?.needRecordData.v.data;
            if (target is null || !target.isHaveRoot())
                tasks.removeAt(i);
        }
    }

    public void onAddCallBack<T>(T data) where T : Data
    {
        if (data is UpdateData registry)
            registry.dataRecordTasks.allAddCallBack(this);
    }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data
    {
        if (data is UpdateData registry)
            registry.dataRecordTasks.allRemoveCallBack(this);
    }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty))
            return;
        if (wrapProperty.p is UpdateData && wrapProperty.n == (byte)UpdateData.Property.dataRecordTasks)
            ValueChangeUtils.replaceCallBack(this, syncs);
    }
}
