using SkiaSharp;

/// <summary>Turns the game's colours into Skia's, for the theme's own drawing.</summary>
public static class SkiaColours
{
    public static SKColor ToSk(this Color colour) =>
        new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
