/// <summary>
/// The dirty flag shared by views and logic: a change of what the component follows marks it dirty, and a component
/// whose <see cref="isShouldDisableUpdate"/> is true is enabled exactly while dirty, so it costs nothing while idle.
/// </summary>
public abstract class DirtyBehavior<T> : GameBehavior<T>, DirtyInterface where T : Data
{
    private bool dirtyFlag = true;

    public bool dirty
    {
        get => dirtyFlag;
        set
        {
            dirtyFlag = value;
            if (!IsGone && isShouldDisableUpdate())
                Enabled = value;
        }
    }

    public abstract bool isShouldDisableUpdate();

    public void makeDirty() => dirty = true;

    protected override void onFollowedChange() => makeDirty();

    /// <summary>The opening every step shares: nothing unless dirty; then the flag is cleared and the bound node given.</summary>
    protected bool takeDirty(out T model)
    {
        model = null!;
        if (!dirtyFlag)
            return false;
        dirty = false;
        if (data is null)
            return false;
        model = data;
        return true;
    }

    /// <summary>Re-enabling always marks dirty, so a component taken from the pool works again in its next step.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        dirty = true;
    }
}
