/// <summary>A plain listener that raises a flag whenever a mirror it follows changes; nothing here lowers it.</summary>
public sealed class TransformChange : ValueChangeCallBack
{
    public readonly TransformData updateTransform = new();

    public bool dirty = true;

    public TransformChange() => updateTransform.addCallBack(this);

    public void onAddCallBack<T>(T data) where T : Data
    {
        if (data is TransformData)
            dirty = true;
    }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (!WrapProperty.checkError(wrapProperty) && wrapProperty.p is TransformData)
            dirty = true;
    }
}

/// <summary>Marks the view that mirrors a node's rect dirty and brings its mirror up to date at once.</summary>
public static partial class UIUtils
{
    public static void UpdateTransformData(Data? node)
    {
        if (node?.haveTransformData is not { } view)
            return;
        view.setDirtyForTransformData();
        if (view.getTransformData() is { } mirror && view.getUITransform() is { } transform)
            mirror.update(transform);
    }
}
