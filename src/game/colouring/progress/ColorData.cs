/// <summary>
/// One picture of the carousel: its reference, its definition once loaded, and its colouring progress
/// (<see cref="ColorDataS.NotLoad"/> until the definition is there, then read, then loaded).
/// </summary>
public sealed class ColorData : Data
{
    public enum Property : byte { assetReference = 0, colors = 1, state = 2 }

    public readonly VO<AssetReference?> assetReference;

    /// <summary>The loaded definition; null while it is not loaded. A released one counts as absent.</summary>
    public readonly VO<Colors?> colors;

    public readonly VD<State> state;

    public ColorData()
    {
        assetReference = new VO<AssetReference?>(this, (byte)Property.assetReference, null);
        colors = new VO<Colors?>(this, (byte)Property.colors, null);
        state = new VD<State>(this, (byte)Property.state, new ColorDataS.NotLoad());
    }

    /// <summary>The definition when it is loaded and not yet let go of.</summary>
    public Colors? loadedColors => colors.v is { isReleased: false } loaded ? loaded : null;

    /// <summary>The kind of progress state: not loaded, being read, loaded.</summary>
    public abstract class State : Data
    {
        public enum Type { NotLoad = 0, Load = 1, AlreadyLoad = 2 }

        public abstract Type getType();
    }
}
