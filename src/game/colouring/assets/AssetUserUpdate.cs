namespace CommonLibrary.AssetBunbleS;

/// <summary>The model of a logic component that holds assets for a screen: the references it is a user of.</summary>
public abstract class AssetUsesData : Data
{
    /// <summary>The references the component is registered as a user of.</summary>
    public HashSet<AssetReference> olds = new(ReferenceEqualityComparer.Instance);
}

/// <summary>
/// A logic component that keeps assets loaded for what its screen shows. Bound, it holds again what its model
/// names; when the model leaves or the component goes, it lets go of all of them, so no screen leaves a load behind.
/// </summary>
public abstract class AssetUserUpdate<TData, TAsset> : UpdateBehavior<TData> where TData : AssetUsesData where TAsset : class
{
    protected abstract AssetReferenceManager<TAsset>? registry { get; }

    public override void onAfterSetData()
    {
        if (data is { } model)
        {
            foreach (var reference in model.olds)
                registry?.add(reference, this);
        }
        base.onAfterSetData();
    }

    public override void onRemoveCallBack<TD>(TD node, bool isHide)
    {
        if (ReferenceEquals(node, data))
            dropUses(data!);
        base.onRemoveCallBack(node, isHide);
    }

    protected override void OnDestroy()
    {
        if (data is { } model)
            dropUses(model);
        base.OnDestroy();
    }

    /// <summary>
    /// Holds exactly <paramref name="wanted"/>: the new uses come first, so a reference that passes from one cell to
    /// another never loses its last user, then the references no longer wanted are let go of.
    /// </summary>
    protected void hold(TData model, HashSet<AssetReference> wanted)
    {
        foreach (var reference in wanted)
            registry?.add(reference, this);
        foreach (var old in model.olds.Where(old => !wanted.Contains(old)))
            registry?.remove(old, this);
        model.olds = wanted;
    }

    private void dropUses(TData model)
    {
        foreach (var reference in model.olds)
            registry?.remove(reference, this);
        model.olds = new HashSet<AssetReference>(ReferenceEqualityComparer.Instance);
    }
}
