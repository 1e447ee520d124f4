/// <summary>One observable field of a node: its owner, its byte name, and the slots through which paths,
/// copies, undo and the binary form handle every kind alike.</summary>
public abstract partial class WrapProperty
{
    public enum Type
    {
        List = 0,
        Value = 1,
        Dict = 2,
    }

    /// <summary>The node that owns this property; set once by the constructor.</summary>
    public readonly Data p;

    /// <summary>The property's name within its owner, from the owner's nested Property enumeration.</summary>
    public readonly byte n;

    /// <summary>Always 1. Kept because a property's published shape includes it, for code written against that shape; nothing in this program reads it.</summary>
    public byte ni = 1;

    /// <inheritdoc cref="ni"/>
    public byte nh = 1;

    protected WrapProperty(Data parent, byte name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        p = parent;
        n = name;
        parent.addProperty(this);
    }

    /// <summary>True when the property has no owner; every listener returns at once on such a property.</summary>
    public static bool checkError(WrapProperty? wrapProperty) => wrapProperty?.p is null;

    public abstract Type getType();

    public object? getValue() => getValue(0);

    /// <summary>The value at an index, or null outside the property's range (dictionaries give null for every index).</summary>
    public abstract object? getValue(int index);

    public abstract int getValueCount();

    public abstract System.Type getValueType();

    public abstract void clear();

    public abstract void addValue(object? value, bool needOrder);

    public abstract void insertValue(object? value, int index);

    public abstract void removeValue(object? value);

    public abstract void removeAt(int index);

    /// <summary>Makes this property equal to another of the same kind and type, through its ordinary change path.</summary>
    public abstract void copyWrapProperty(WrapProperty? otherWrapProperty);

    /// <summary>The uid counter of the kinds that hand out uids; 0 for the others.</summary>
    public virtual uint getIndex() => 0;

    public virtual void setIndex(uint i)
    {
    }

    public abstract void allAddCallBack(ValueChangeCallBack callBack);

    public abstract void allRemoveCallBack(ValueChangeCallBack callBack);

    public abstract void processUndo(WrapChange wrapChange);

    public abstract void processRedo(WrapChange wrapChange);

    public abstract void makeBinary(BinaryWriter writer);

    public abstract void parse(BinaryReader reader);

    public abstract void makeSqliteBinary(BinaryWriter writer);

    public abstract void parseSqlite(BinaryReader reader);

    /// <summary>The child node with the given uid, nearest the end first; how a path steps down through this property.</summary>
    internal virtual Data? findNode(uint uid)
    {
        for (var index = getValueCount() - 1; index >= 0; index--)
        {
            if (getValue(index) is Data node && node.uid == uid)
                return node;
        }
        return null;
    }

    /// <summary>The records in the order undo (last first) or redo (first first) takes them back or applies them again.</summary>
    protected static IEnumerable<Sync<T>> inOrder<T>(IReadOnlyList<Sync<T>> syncs, bool backwards)
    {
        for (var k = 0; k < syncs.Count; k++)
            yield return syncs[backwards ? syncs.Count - 1 - k : k];
    }

    /// <summary>Tells every listener of the owner the one list of records of a batch.</summary>
    protected void tell<T>(IReadOnlyList<Sync<T>> syncs)
    {
        // A snapshot: listeners may come and go while they hear this report, and a nested report
        // made by one of them reaches its own snapshot completely before this one goes on.
        foreach (var listener in p.callBacks.ToArray())
            listener.onUpdateSync(this, syncs);
    }
}
