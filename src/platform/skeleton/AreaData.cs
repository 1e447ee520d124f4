using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A thing the child gives one colour: the regions that share an area name, in draw order.</summary>
public sealed class AreaData
{
    internal AreaData(string name, IReadOnlyList<SlotData> regions)
    {
        Name = name;
        Regions = regions;
        BaseColor = regions[0].Style.Fill ?? Color.White;
        var best = regions[0];
        foreach (var region in regions)
        {
            if (region.SpotRadius > best.SpotRadius)
                best = region;
        }
        Spot = best.Spot;
        SpotRadius = best.SpotRadius;
    }

    public string Name { get; }

    /// <summary>The first region's fill; the palette derives its swatches from it.</summary>
    public Color BaseColor { get; }

    public IReadOnlyList<SlotData> Regions { get; }

    /// <summary>The roomiest visible point of the area, in view-box units, where a marker can sit.</summary>
    public SKPoint Spot { get; }

    /// <summary>The radius of the largest circle around <see cref="Spot"/> that stays on the area.</summary>
    public float SpotRadius { get; }
}
