/// <summary>Listening to the nearest ancestor of a class, remembered in a field of the listener.</summary>
public static partial class DataUtils
{
    /// <summary>Registers the listener on the nearest T at or above <paramref name="data"/> and remembers it in
    /// <paramref name="thisParent"/>, leaving the one remembered before; null when there is none, and then nothing changes.</summary>
    public static T? addParentCallBack<T>(Data? data, ValueChangeCallBack callBack, ref T? thisParent) where T : Data
    {
        var found = data?.findDataInParent<T>();
        if (found is null)
            return null;
        if (!ReferenceEquals(found, thisParent))
        {
            thisParent?.removeCallBack(callBack, false);
            thisParent = found;
        }
        // Also for the same ancestor: a listener that had left it joins again.
        found.addCallBack(callBack);
        return found;
    }

    /// <summary>Leaves the remembered ancestor and forgets it.</summary>
    public static void removeParentCallBack<T>(Data? data, ValueChangeCallBack callBack, ref T? thisParent) where T : Data
    {
        if (thisParent is null)
            return;
        thisParent.removeCallBack(callBack, false);
        thisParent = null;
    }
}
