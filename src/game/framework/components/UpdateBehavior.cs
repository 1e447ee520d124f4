/// <summary>
/// The base of logic components: a change marks it dirty and it re-evaluates its node in the next fixed step or frame;
/// binding a node evaluates it at once.
/// </summary>
public abstract class UpdateBehavior<T> : DirtyBehavior<T> where T : Data
{
    public override void onAfterSetData()
    {
        base.onAfterSetData();
        update();
    }

    /// <summary>Evaluates when dirty: clears the flag and works from the bound node's current values.</summary>
    public void update()
    {
        if (takeDirty(out var model))
            evaluate(model);
    }

    /// <summary>The logic's step; a component that must run again without a change sets <c>dirty</c> itself.</summary>
    protected abstract void evaluate(T model);

    /// <summary>When created a logic component only raises its flag; it first evaluates when bound.</summary>
    protected override void Awake()
    {
        reassertOnWake();
        dirty = true;
    }

    protected override void Update() => update();

    protected override void FixedUpdate() => update();
}
