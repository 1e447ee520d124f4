using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A part of a page image that a picture can show: its pixels in the page, and whether it is stored turned
/// a quarter clockwise there. The game's pictures are drawn from paths and have none.</summary>
public sealed class AtlasRegion(SKImage page, SKRectI bounds, bool rotate = false)
{
    public SKImage Page { get; } = page;

    /// <summary>The region's pixels in the page, as stored (turned, when <see cref="Rotate"/> is set).</summary>
    public SKRectI Bounds { get; } = bounds;

    public bool Rotate { get; } = rotate;

    /// <summary>The size the region shows at, in pixels: its stored size, turned back.</summary>
    public SKSizeI Size => Rotate ? new SKSizeI(Bounds.Height, Bounds.Width) : Bounds.Size;
}

/// <summary>
/// A named picture a slot can show in place of its own shape: a colour, and the image region it draws from when it
/// has one (without one the slot's shape is filled with the colour). The texture coordinates and the offset are
/// taken from the region when asked, as they would be for a region of any page.
/// </summary>
public sealed class RegionAttachment(string name)
{
    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    /// <summary>The image region drawn, or null to fill the slot's shape with <see cref="Color"/>.</summary>
    public AtlasRegion? RendererObject { get; set; }

    /// <summary>The region's corners in its page, as fractions of the page's size.</summary>
    public float U { get; private set; }

    public float V { get; private set; }

    public float U2 { get; private set; }

    public float V2 { get; private set; }

    public bool Rotate { get; private set; }

    /// <summary>Where the region is drawn, in view-box units about the centre of the slot's shape; empty until <see cref="UpdateOffset"/>.</summary>
    public SKRect Offset { get; private set; }

    /// <summary>Takes the texture coordinates and the turn of the region.</summary>
    public void SetUVs(AtlasRegion region)
    {
        float width = region.Page.Width, height = region.Page.Height;
        (U, V, U2, V2, Rotate) = (region.Bounds.Left / width, region.Bounds.Top / height, region.Bounds.Right / width, region.Bounds.Bottom / height, region.Rotate);
    }

    /// <summary>Sizes the drawn rectangle to the region, one view-box unit per pixel, centred on the slot.</summary>
    public void UpdateOffset()
    {
        var size = RendererObject?.Size ?? SKSizeI.Empty;
        Offset = SKRect.Create(-size.Width / 2f, -size.Height / 2f, size.Width, size.Height);
    }

    public override string ToString() => $"RegionAttachment {Name}";
}
