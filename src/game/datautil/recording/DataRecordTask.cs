namespace Record;

/// <summary>Asks for a recording: which node to record, and how far the recording has got.</summary>
/// <remarks>The owner sets the target first and <c>Start</c> afterwards: a new target puts the state back to <c>None</c>.</remarks>
public sealed class DataRecordTask : Data
{
    public enum Property : byte
    {
        needRecordData = 0,
        state = 1,
    }

    public enum State
    {
        None = 0,
        Start = 1,
        Record = 2,
        Finish = 3,
    }

    /// <summary>The recorded node, linked, not owned.</summary>
    public readonly VO<ReferenceData<Data>> needRecordData;

    public readonly VO<State> state;

    /// <summary>The recording; a plain field, so it takes no part in copies, reports or the node's binary form.</summary>
    public readonly DataRecord record = new();

    public DataRecordTask()
    {
        needRecordData = new VO<ReferenceData<Data>>(this, (byte)Property.needRecordData, ReferenceData<Data>.Null);
        state = new VO<State>(this, (byte)Property.state, State.None);
    }
}
