/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and
 * hue-saturation-value, and on to Skia's colour type. Lerp and the product don't clamp, so
 * channels can leave the 0 to 1 range; ToByte brings them back when text or a Skia colour is made.
 */
using System.Globalization;
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
            return false;

        var width = digits.Length <= 4 ? 1 : 2;
        // Alpha starts at 255, so the 3- and 6-digit forms come out opaque.
        Span<byte> channels = [0, 0, 0, 255];
        for (var i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                return false;
            // Times 17 repeats a single digit: 8 gives 136, which is 0x88, and F gives 255.
            channels[i] = width == 1 ? (byte)(value * 17) : value;
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>An opaque colour from hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Whole turns of hue drop out, so 1.25 acts as 0.25. At hue 0, red gets sector 5,
            // whose clamped term is 0 and leaves the full value; green and blue get 3 and 1, whose
            // term is 1, leaving value * (1 - saturation).
            var sector = (offset + (hue - MathF.Floor(hue)) * 6) % 6;
            return value - value * saturation * Math.Clamp(MathF.Min(sector, 4 - sector), 0, 1);
        }
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color left, Color right) => new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var range = value - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here keeps the divisions by range below from dividing by
        // zero.
        if (range <= 0)
            return (0, 0, value);

        var sector = value == R ? (G - B) / range : value == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        // The sector is negative when red leads and blue exceeds green: (1, 0, 0.5) gives -0.5,
        // which wraps to a hue of about 0.917.
        return (sector < 0 ? sector / 6 + 1 : sector / 6, range / value, value);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes before the cast so that a channel of 1.2 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
