namespace CommonLibrary.AssetBunbleS;

/// <summary>
/// The registry's logic: gives every loading entry a loader of class <typeparamref name="U"/>, and in the frame
/// after a change drops the entries without users, letting go of their assets.
/// </summary>
public abstract class AssetReferenceManagerUpdate<T, U> : UpdateBehavior<AssetReferenceManager<T>>
    where T : class where U : LoadUpdate<T>, new()
{
    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Child(m => m.assetReferenceDatas)
        .Node<AssetReferenceData<T>>(entry => entry.Child(e => e.state).Redraw(e => e.useChange))
        .Logic<Load<T>, U>();

    protected override void evaluate(AssetReferenceManager<T> model)
    {
        List<AssetReferenceData<T>>? unused = null;
        foreach (var entry in model.assetReferenceDatas.dict.Values)
        {
            if (entry.use.Count > 0)
                continue;
            (unused ??= []).Add(entry);
            // An entry still loading has nothing to let go of yet: its loader releases the result on arrival.
            if (entry.state.v is Success<T> success)
                success.release();
        }
        if (unused is not null)
            model.assetReferenceDatas.remove(unused);
    }
}
