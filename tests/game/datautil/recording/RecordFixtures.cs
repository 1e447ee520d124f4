using System.Runtime.CompilerServices;
using Record;
using Zunelo.Tests.DataTree;
using Zunelo.Tests.Platform;

namespace Zunelo.Tests.DataUtil.Recording;

/// <summary>A node that links to a node of another tree, beside a plain value of its own.</summary>
public sealed class Linker : Data
{
    public readonly VO<ReferenceData<Leaf>> link;
    public readonly VO<int> number;

    public Linker()
    {
        link = new VO<ReferenceData<Leaf>>(this, 0, ReferenceData<Leaf>.Null);
        number = new VO<int>(this, 1, 0);
    }
}

/// <summary>A live tree under a root, a task recording it and the component that runs the task.</summary>
public sealed class RecordingRig : IDisposable
{
    public readonly EngineFixture Fx = new();
    public readonly DataRecordTask Task = new();
    public readonly DataRecordTaskUpdate Recorder;

    public RecordingRig(Data target)
    {
        Task.needRecordData.v = new ReferenceData<Data>(target);
        Recorder = new SceneObject("recorder").AddComponent<DataRecordTaskUpdate>();
        Recorder.setData(Task);
    }

    public DataRecord Record => Task.record;

    public RecordingRig Start()
    {
        Task.state.v = DataRecordTask.State.Start;
        Fx.Host.Step();
        return this;
    }

    public void Dispose() => Fx.Dispose();
}

internal static class RecordRegistration
{
    [ModuleInitializer]
    internal static void register() => DataTypes.register<Linker>();
}
