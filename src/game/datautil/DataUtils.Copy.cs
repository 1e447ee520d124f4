/// <summary>Copying and cloning nodes. Copies go through each property's ordinary change path, so listeners hear them,
/// and child nodes are never shared between two trees.</summary>
public static partial class DataUtils
{
    /// <summary>Makes the target's properties equal to the source's, or only those named in <paramref name="allowNames"/>.</summary>
    /// <remarks>Nothing happens for two classes that differ, or for one node as both.</remarks>
    public static void copyData(Data? copyData, Data? originData, List<byte>? allowNames)
    {
        if (copyData is null || originData is null || ReferenceEquals(copyData, originData) || copyData.GetType() != originData.GetType())
            return;
        copyProperties(copyData, originData, name => allowNames is null || allowNames.Contains(name));
    }

    /// <summary>Makes every property but those named in <paramref name="exceptNames"/> equal to the source's.</summary>
    public static void copyDataExcept(Data? copyData, Data? originData, List<byte> exceptNames)
    {
        if (copyData is null || originData is null || copyData.GetType() != originData.GetType())
            return;
        copyProperties(copyData, originData, name => !exceptNames.Contains(name));
    }

    /// <summary>Two nodes of one class build the same properties in the same order, so they pair up by position.</summary>
    private static void copyProperties(Data target, Data source, Func<byte, bool> wanted)
    {
        for (var k = 0; k < Math.Min(target.pts.Count, source.pts.Count); k++)
        {
            var property = target.pts[k];
            if (!wanted(property.n))
                continue;
            property.setIndex(source.pts[k].getIndex());
            property.copyWrapProperty(source.pts[k]);
        }
    }

    /// <summary>A detached deep copy: a new node of the same class and uid, with cloned children and shared plain values.</summary>
    public static Data? cloneData(Data? originData, List<byte>? allowNames)
    {
        if (originData is null)
            return null;
        var clone = (Data)Activator.CreateInstance(originData.GetType())!;
        clone.uid = originData.uid;
        copyData(clone, originData, allowNames);
        return clone;
    }

    /// <summary>Whether a held child stands for the source's child: the same class and the same uid.</summary>
    internal static bool isSameChild(Data? current, Data? source) =>
        current is not null && source is not null && current.GetType() == source.GetType() && current.uid == source.uid;

    /// <summary>Makes a node list equal to <paramref name="list"/>: the tail first, then one Set per run of positions
    /// whose child does not stand for the source's. Children that do are updated in place, before the list reports.</summary>
    internal static void copyNodeList<T>(LD<T> target, IReadOnlyList<T> list) where T : Data
    {
        var changes = new List<Change<T>>();
        int have = target.getValueCount(), want = list.Count;
        if (want < have)
            changes.Add(new ChangeRemove<T> { index = want, number = have - want });
        else if (have < want)
        {
            var tail = new ChangeAdd<T> { index = have };
            tail.values.AddRange(list.Skip(have).Select(clone));
            changes.Add(tail);
        }

        ChangeSet<T>? run = null;
        for (var position = 0; position < Math.Min(have, want); position++)
        {
            var current = target.vs[position];
            if (isSameChild(current, list[position]))
            {
                copyData(current, list[position], null);
                continue;
            }
            if (run is null || position != run.index + run.values.Count)
            {
                run = new ChangeSet<T> { index = position };
                changes.Add(run);
            }
            run.values.Add(clone(list[position]));
        }
        target.processChange(changes);

        static T clone(T child) => (T)cloneData(child, null)!;
    }
}
