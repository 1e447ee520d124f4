/// <summary>Marks the view on its own object dirty whenever the app language changes, while it is enabled.</summary>
/// <remarks>While its object is inactive it hears nothing; the view redraws anyway when it is enabled again.</remarks>
public sealed class LanguageCheckChangeSetDirty : Component, ValueChangeCallBack
{
    /// <summary>The component on the same object that is told to redraw, found on first need.</summary>
    public DirtyInterface? dirtyInterface;

    private Settings? joined;

    public void setDirty()
    {
        dirtyInterface ??= SceneObject.GetComponent<DirtyInterface>();
        dirtyInterface?.makeDirty();
    }

    public void onAddCallBack<T>(T data) where T : Data { }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty))
            return;
        if (wrapProperty.p is Settings && wrapProperty.n == (byte)Settings.Property.language)
            setDirty();
    }

    protected override void OnEnable()
    {
        joined = Settings.instance;
        joined.addCallBack(this);
    }

    // Also runs before the component is destroyed, so the long-lived settings never keep it. The node joined is
    // the one left, even if another run's settings have replaced it meanwhile.
    protected override void OnDisable()
    {
        joined?.removeCallBack(this, false);
        joined = null;
    }
}
