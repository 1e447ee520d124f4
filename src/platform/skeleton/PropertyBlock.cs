namespace Zunelo.Platform;

/// <summary>Named colours and numbers that one renderer reads at draw time; a name it lacks falls back to the renderer's default.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];

    public bool IsEmpty => colors.Count == 0 && floats.Count == 0;

    public void Clear()
    {
        colors.Clear();
        floats.Clear();
    }

    public void SetColor(string name, Color color) => colors[name] = color;

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool TryGetColor(string name, out Color color) => colors.TryGetValue(name, out color);

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    /// <summary>Makes this block hold exactly the other's values.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        if (other == this)
            return;
        Clear();
        foreach (var (name, color) in other.colors)
            colors[name] = color;
        foreach (var (name, value) in other.floats)
            floats[name] = value;
    }

    public Color GetColor(string name, Color fallback) => colors.TryGetValue(name, out var color) ? color : fallback;

    public float GetFloat(string name, float fallback) => floats.TryGetValue(name, out var value) ? value : fallback;
}
