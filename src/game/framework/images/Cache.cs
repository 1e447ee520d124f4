namespace Images.Cache;

/// <summary>The entry waits for the network, then downloads its picture.</summary>
public sealed class Get : ImageCache.State
{
    public override Type getType() => Type.Get;
}

/// <summary>The picture arrived and decoded; every view of the address shows this one picture.</summary>
public sealed class Success : ImageCache.State
{
    public enum Property : byte { texture = 0 }

    public readonly VO<Sprite?> texture;

    public Success() => texture = new VO<Sprite?>(this, (byte)Property.texture, null);

    public override Type getType() => Type.Success;

    /// <summary>The picture all views of the entry share; a decoded picture is drawn as it is, so it is the texture itself.</summary>
    public Sprite? getCommonSprite() => texture.v;
}

/// <summary>The address could not be downloaded or was not a picture; the cache does not try again by itself.</summary>
public sealed class Fail : ImageCache.State
{
    public override Type getType() => Type.Fail;
}
