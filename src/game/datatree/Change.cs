/// <summary>The kinds of change requests, shared by every element type.</summary>
public static class Change
{
    public enum Type
    {
        Set = 0,
        Add = 1,
        Remove = 2,
        DictAdd = 3,
        DictRemove = 4,
        DictSet = 5,
    }
}

/// <summary>A request to a list or dictionary property; the property applies what fits and reports what changed.</summary>
public abstract class Change<T>
{
    public abstract Change.Type getType();
}

/// <summary>Overwrite the positions from <c>index</c> on with <c>values</c>.</summary>
public sealed class ChangeSet<T> : Change<T>
{
    public int index;
    public readonly List<T> values = [];

    public override Change.Type getType() => Change.Type.Set;
}

/// <summary>Insert <c>values</c> before position <c>index</c>.</summary>
public sealed class ChangeAdd<T> : Change<T>
{
    public int index;
    public readonly List<T> values = [];

    public override Change.Type getType() => Change.Type.Add;
}

/// <summary>Remove <c>number</c> elements from position <c>index</c> on.</summary>
public sealed class ChangeRemove<T> : Change<T>
{
    public int index;
    public int number;

    public override Change.Type getType() => Change.Type.Remove;
}

/// <summary>Store each value under the key it gives.</summary>
public sealed class ChangeDictAdd<T> : Change<T>
{
    public readonly List<T> values = [];

    public override Change.Type getType() => Change.Type.DictAdd;
}

/// <summary>Take the keys of these values out of the dictionary.</summary>
public sealed class ChangeDictRemove<T> : Change<T>
{
    public readonly List<T> values = [];

    public override Change.Type getType() => Change.Type.DictRemove;
}

/// <summary>Replace, key by key, the stored elements in <c>removeValues</c> by the new ones in <c>addValues</c>.</summary>
public sealed class ChangeDictSet<T> : Change<T>
{
    public readonly List<T> addValues = [];
    public readonly List<T> removeValues = [];

    public override Change.Type getType() => Change.Type.DictSet;
}
