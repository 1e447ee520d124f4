/// <summary>Deep comparison of nodes; an absent value on either side counts as no difference.</summary>
public static partial class DataUtils
{
    /// <summary>True when the classes differ, or a property of A is missing from B or differs from B's.</summary>
    public static bool IsDifferent(Data? A, Data? B)
    {
        if (A is null || B is null || ReferenceEquals(A, B))
            return false;
        if (A.GetType() != B.GetType())
            return true;
        foreach (var property in A.pts)
        {
            if (B.findProperty(property.n) is not { } other || WrapProperty.isDifferent(property, other))
                return true;
        }
        return false;
    }
}

/// <summary>Comparing two properties value by value.</summary>
public abstract partial class WrapProperty
{
    public static bool isDifferent(WrapProperty? wrapProperty1, WrapProperty? wrapProperty2)
    {
        if (wrapProperty1 is null || wrapProperty2 is null || ReferenceEquals(wrapProperty1, wrapProperty2))
            return false;
        if (wrapProperty1.getType() != wrapProperty2.getType() || wrapProperty1.getValueCount() != wrapProperty2.getValueCount())
            return true;
        return wrapProperty1.valuesDiffer(wrapProperty2);
    }

    /// <summary>Position by position; dictionaries compare key by key instead.</summary>
    internal virtual bool valuesDiffer(WrapProperty other)
    {
        for (var index = 0; index < getValueCount(); index++)
        {
            if (valueDiffers(getValue(index), other.getValue(index)))
                return true;
        }
        return false;
    }

    /// <summary>Equal values and absent ones pass; nodes of one class are compared deeply, anything else unequal differs.</summary>
    internal static bool valueDiffers(object? a, object? b)
    {
        if (a is null || b is null || Equals(a, b))
            return false;
        if (a.GetType() != b.GetType())
            return true;
        return a is not Data node || DataUtils.IsDifferent(node, (Data)b);
    }
}

/// <summary>Dictionaries differ when a key of one is missing from the other, or its values differ.</summary>
public abstract partial class DictWrapProperty<T, K>
{
    internal override bool valuesDiffer(WrapProperty other)
    {
        if (other is not DictWrapProperty<T, K> dictionary)
            return true;
        foreach (var (key, value) in entries)
        {
            if (!dictionary.entries.TryGetValue(key, out var otherValue) || valueDiffers(value, otherValue))
                return true;
        }
        return false;
    }
}
