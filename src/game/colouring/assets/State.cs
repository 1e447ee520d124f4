namespace CommonLibrary.AssetBunbleS;

/// <summary>The load state of one registry entry: loading, loaded or failed.</summary>
public abstract class State<T> : Data where T : class
{
    public enum Type { Load = 0, Success = 1, Fail = 2 }

    public abstract Type getType();
}

/// <summary>The entry is loading: seconds since its loader started and the fraction done.</summary>
public sealed class Load<T> : State<T> where T : class
{
    public enum Property : byte { time = 0, progress = 1 }

    public readonly VO<float> time;
    public readonly VO<float> progress;

    public Load()
    {
        time = new VO<float>(this, (byte)Property.time, 0);
        progress = new VO<float>(this, (byte)Property.progress, 0);
    }

    public override Type getType() => Type.Load;
}

/// <summary>The entry's asset is loaded; it keeps the load so that the asset can be let go of later.</summary>
public sealed class Success<T> : State<T> where T : class
{
    private readonly AssetHandle<T>? handle;

    public Success() { }

    public Success(AssetHandle<T> handle)
    {
        this.handle = handle;
        asset = handle.Value;
    }

    public T? asset;

    public override Type getType() => Type.Success;

    /// <summary>Drops the loaded value; readers of a released asset treat it as absent.</summary>
    public void release()
    {
        handle?.Release();
        asset = null;
    }
}

/// <summary>A failed load; no step enters it, since a failed load ends as <see cref="Success{T}"/> without an asset.</summary>
public sealed class Fail<T> : State<T> where T : class
{
    public override Type getType() => Type.Fail;
}
