/// <summary>A list of plain values (numbers, texts, node links); it owns nothing and sets no parent links.</summary>
public sealed class LO<T> : ListWrapProperty<T>
{
    public LO(Data parent, byte name) : base(parent, name)
    {
    }

    public void add(T property) => request(adding(vs.Count, [property]));

    /// <summary>
    /// Setting a position to an equal value therefore changes nothing and leaves no record.
    /// </summary>
    protected override bool keeps(T current, T value) => EqualityComparer<T>.Default.Equals(current, value);

    /// <summary>
    /// With duplicates the first equal element is meant; -1 when there is none.
    /// </summary>
    protected override int positionOf(T property) => vs.FindIndex(element => EqualityComparer<T>.Default.Equals(element, property));

    public override void addValue(object? value, bool needOrder)
    {
        // Null or a value of another type is ignored, and needOrder has no effect here: plain
        // values are appended.
        if (value is T element)
            add(element);
    }

    /// <summary>Makes the list equal to <paramref name="list"/> with the fewest records: the tail first, then one Set per run.</summary>
    public void copyList(IReadOnlyList<T> list) => processChange(changesToMatch(vs, list));

    /// <summary>The batch that makes <paramref name="current"/> equal to <paramref name="target"/>.</summary>
    internal static List<Change<T>> changesToMatch(IReadOnlyList<T> current, IReadOnlyList<T> target)
    {
        var changes = new List<Change<T>>();
        int have = current.Count, want = target.Count;
        // Resizing touches only the tail, so positions compared below stay valid when the batch
        // runs. Example: [1, 2, 3] to [9, 2, 8, 7] gives Add at 3 of [7], then Set at 0 of [9] and
        // Set at 2 of [8].
        if (want < have)
            changes.Add(removing(want, have - want));
        else if (have < want)
            changes.Add(adding(have, target.Skip(have)));

        ChangeSet<T>? run = null;
        for (var position = 0; position < Math.Min(have, want); position++)
        {
            if (EqualityComparer<T>.Default.Equals(target[position], current[position]))
                continue;
            // An equal element in between breaks the run, because a Set covers consecutive
            // positions only.
            if (run is null || position != run.index + run.values.Count)
            {
                run = setting(position, []);
                changes.Add(run);
            }
            // The run is already in the batch, so values added here extend that request.
            run.values.Add(target[position]);
        }
        return changes;
    }

    public override void copyWrapProperty(WrapProperty? otherWrapProperty)
    {
        if (otherWrapProperty is LO<T> other)
            copyList(other.vs);
    }

    public override void makeBinary(BinaryWriter writer)
    {
        writer.Write(vs.Count);
        foreach (var element in vs)
            DataUtils.writeBinary(writer, element);
    }

    public override void parse(BinaryReader reader)
    {
        var count = BinaryForm.readCount<T>(reader);
        // Nothing is cleared first: values land behind those already held, each through its own
        // add.
        for (var k = 0; k < count; k++)
            add(DataUtils.readBinary<T>(reader));
    }

    /// <summary>
    /// Unlike LD, which stores only its counter and count here, the elements themselves are
    /// written.
    /// </summary>
    public override void makeSqliteBinary(BinaryWriter writer) => makeBinary(writer);

    public override void parseSqlite(BinaryReader reader) => parse(reader);
}
