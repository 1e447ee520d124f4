namespace CommonLibrary.AssetBunbleS;

/// <summary>One asset in use: its reference, the set of its users and its load state.</summary>
public sealed class AssetReferenceData<T> : Data, GetKeyInterface<AssetReference> where T : class
{
    public enum Property : byte { state = 0, useChange = 1 }

    public readonly VD<State<T>> state;

    /// <summary>Raised by one whenever a user joins or leaves after the entry was made.</summary>
    public readonly VO<int> useChange;

    /// <summary>The users, compared by identity: a user counts once however often it adds itself.</summary>
    public readonly HashSet<object> use = new(ReferenceEqualityComparer.Instance);

    public AssetReference assetReference;

    public AssetReferenceData(AssetReference assetReference)
    {
        this.assetReference = assetReference;
        state = new VD<State<T>>(this, (byte)Property.state, new Load<T>());
        useChange = new VO<int>(this, (byte)Property.useChange, 0);
    }

    public AssetReference getKey() => assetReference;
}
