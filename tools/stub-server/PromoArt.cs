/*
 * Computes promotion pictures pixel by pixel from formulas, with no image files. Icon and Banner
 * each hand Png.Draw a function that turns a pixel position into a colour; v grows downwards in
 * both. Within each function the first matching test decides the pixel, so the order of the tests
 * is the order of the layers, front to back. Colours arrive as 0xRRGGBB.
 */
namespace Zunelo.StubServer;

/// <summary>Sample art for the promotions: rounded app icons with a white mark, and wide banners with a sun over hills.</summary>
public static class PromoArt
{
    private const int IconSide = 256;

    public static byte[] Icon(uint colour, int shape) => Png.Draw(IconSide, IconSide, (x, y) =>
    {
        // Pixel centres are mapped to the range -1 to 1; x = 0 gives about -0.996.
        var (u, v) = ((x + 0.5f) / IconSide * 2 - 1, (y + 0.5f) / IconSide * 2 - 1);
        var corner = RoundedSquare(u, v, 0.96f, 0.34f);
        if (corner <= 0)
            return (0, 0, 0, 0);
        // Opacity is full once corner reaches 1/120, about 0.0083. A pixel spans 2/256, about
        // 0.0078, so the soft rim is about one pixel wide.
        var alpha = (byte)(Math.Clamp(corner * 120, 0, 1) * 255);
        // A soft light from the top.
        var shade = 1.12f - 0.22f * (v + 1) / 2;
        var (r, g, b) = Scale(colour, shade);
        if (Mark(shape, u, v * 1.0f))
            return (255, 255, 255, alpha);
        return (r, g, b, alpha);
    });

    public static byte[] Banner(uint sky, uint sun, string kind) => Png.Draw(1280, 720, (x, y) =>
    {
        var (u, v) = (x / 1280f, y / 720f);
        // Ridge heights as fractions of the picture: the front one lies between 0.65 and 0.79, the
        // back one between 0.56 and 0.68.
        var hill = 0.72f + 0.07f * MathF.Sin(u * 9 + (kind == "push" ? 2 : 0));
        var hillBack = 0.62f + 0.06f * MathF.Sin(u * 5 + 1);
        if (v > hill)
            return (0x5c, 0xc4, 0x6f, 255);
        if (v > hillBack)
            return (0x9c, 0xe0, 0x95, 255);
        // Distances are taken in pixels, not in u and v, so that the sun stays round on a wide
        // picture.
        var dx = u * 1280 - (kind == "push" ? 980 : 300);
        var dy = v * 720 - 250;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        if (d < 130)
            return Rgba(sun);
        // The rim fades from sun to sky over 20 pixels: at d = 140 the mix is half and half.
        if (d < 150)
            return Mix(sun, sky, (d - 130) / 20);
        // Bands of colour like paint strokes across the sky.
        var band = (int)((u * 6 + v * 2) % 3);
        // At u = 0.5 and v = 0.5 the band is 4 % 3 = 1, and the factor 1.04 - 0.05 - 0.03 = 0.96.
        var (r, g, b) = Scale(sky, 1.04f - 0.1f * v - 0.03f * band);
        return (r, g, b, 255);
    });

    /// <summary>
    /// Positive inside, zero on the outline and negative outside. Deep inside it levels off at
    /// radius, so it is a true distance only near the corners and sides.
    /// </summary>
    private static float RoundedSquare(float u, float v, float half, float radius)
    {
        var qx = MathF.Max(MathF.Abs(u) - (half - radius), 0);
        var qy = MathF.Max(MathF.Abs(v) - (half - radius), 0);
        return radius - MathF.Sqrt(qx * qx + qy * qy);
    }

    /// <summary>
    /// Numbers outside 0 to 4 give the square with a hole. Heart gets -v because its curve is
    /// written with v growing upwards.
    /// </summary>
    private static bool Mark(int shape, float u, float v) => shape switch
    {
        0 => u * u + v * v < 0.22f && u * u + v * v > 0.07f,
        1 => v > -0.45f && v < 0.4f && MathF.Abs(u) < (v + 0.45f) * 0.6f,
        2 => (u + 0.15f) * (u + 0.15f) + (v - 0.25f) * (v - 0.25f) < 0.05f || (u > 0.02f && u < 0.14f && v > -0.5f && v < 0.25f),
        3 => MathF.Abs(u) + MathF.Abs(v) < 0.55f && MathF.Abs(u) + MathF.Abs(v) > 0.25f,
        4 => Heart(u, -v),
        _ => MathF.Abs(u) < 0.45f && MathF.Abs(v) < 0.45f && !(MathF.Abs(u) < 0.18f && MathF.Abs(v) < 0.18f),
    };

    private static bool Heart(float u, float v)
    {
        var (x, y) = (u * 1.6f, v * 1.6f + 0.2f);
        var a = x * x + y * y - 0.5f;
        return a * a * a - x * x * y * y * y < 0;
    }

    private static (byte, byte, byte) Scale(uint colour, float by) =>
        (Channel((colour >> 16) & 0xff, by), Channel((colour >> 8) & 0xff, by), Channel(colour & 0xff, by));

    /// <summary>
    /// Clamps before the cast, as a factor above 1 can pass the byte range: 255 * 1.12 = 285.6
    /// becomes 255.
    /// </summary>
    private static byte Channel(uint value, float by) => (byte)Math.Clamp(value * by, 0, 255);

    private static (byte, byte, byte, byte) Rgba(uint colour) => ((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour, 255);

    private static (byte, byte, byte, byte) Mix(uint a, uint b, float t)
    {
        byte at(int shift) => (byte)(((a >> shift) & 0xff) * (1 - t) + ((b >> shift) & 0xff) * t);
        return (at(16), at(8), at(0), 255);
    }
}
