using System.Numerics;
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

/// <summary>A node with the values that have no byte form, a link among them, and children of its own kind.</summary>
public sealed class Painted : Data
{
    public readonly VO<Color> colour;
    public readonly VO<Vector3> position;
    public readonly VO<Quaternion> rotation;
    public readonly VO<ReferenceData<Leaf>> link;
    public readonly LD<Painted> children;
    public readonly DD<Leaf, string> byName;

    public Painted()
    {
        colour = new VO<Color>(this, 0, Color.White);
        position = new VO<Vector3>(this, 1, Vector3.Zero);
        rotation = new VO<Quaternion>(this, 2, Quaternion.Identity);
        link = new VO<ReferenceData<Leaf>>(this, 3, ReferenceData<Leaf>.Null);
        children = new LD<Painted>(this, 4);
        byName = new DD<Leaf, string>(this, 5);
    }
}

/// <summary>A node whose constructor already puts values into its list.</summary>
public sealed class Prefilled : Data
{
    public readonly LO<int> numbers;
    public readonly VO<int> number;

    public Prefilled()
    {
        numbers = new LO<int>(this, 0);
        numbers.add([1, 2]);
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
    internal static void register()
    {
        DataTypes.register<Linker>();
        DataTypes.register<Painted>();
        DataTypes.register<Prefilled>();
    }
}
