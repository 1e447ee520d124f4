/*
 * Parses single attribute values for SvgPictureReader, which turns a false result into an error
 * naming the element. TryNumber is the base: TryNumbers applies it to each piece of a list, and
 * TryTransform reads each step's arguments through TryNumbers before multiplying the steps into
 * one matrix. The class keeps no changing state. An out value is meaningful only when the method
 * returned true.
 */
using System.Globalization;
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Reads the attribute values the drawing format allows; each returns false on text it does not accept.</summary>
internal static class SvgValues
{
    private static readonly char[] Separators = [' ', ',', '\t', '\n', '\r'];

    /// <summary>
    /// The invariant culture keeps "1.5" the same on every machine. Units such as "2px" fail to
    /// parse, and IsFinite turns away "NaN" and "Infinity".
    /// </summary>
    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Numbers separated by spaces or commas, as in a view box or a pivot.</summary>
    public static bool TryNumbers(string text, int count, out float[] values)
    {
        // Empty pieces are dropped, so "1, 2" gives two numbers, not three.
        var parts = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!TryNumber(parts[i], out values[i]))
                return false;
        }
        return parts.Length == count;
    }

    /// <summary>"none" or "#rrggbb" (the short "#rgb" too, which every SVG viewer reads alike).</summary>
    public static bool TryPaint(string text, out Color? paint)
    {
        paint = null;
        var trimmed = text.Trim();
        if (trimmed == "none")
            return true;
        // The lengths include the "#", so a form with eight digits is refused before
        // Color.TryParse sees it. "none" has already returned true with a null paint.
        if (trimmed.Length is not (4 or 7) || !Color.TryParse(trimmed, out var color))
            return false;
        paint = color;
        return true;
    }

    public static bool TryJoin(string text, out SKStrokeJoin join)
    {
        // -1 is no member of the enum, so it marks an unknown word for the test below; TryCap and
        // TryFillRule work the same way.
        join = text.Trim() switch { "miter" => SKStrokeJoin.Miter, "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => (SKStrokeJoin)(-1) };
        return (int)join >= 0;
    }

    public static bool TryCap(string text, out SKStrokeCap cap)
    {
        cap = text.Trim() switch { "butt" => SKStrokeCap.Butt, "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => (SKStrokeCap)(-1) };
        return (int)cap >= 0;
    }

    public static bool TryFillRule(string text, out SKPathFillType rule)
    {
        rule = text.Trim() switch { "nonzero" => SKPathFillType.Winding, "evenodd" => SKPathFillType.EvenOdd, _ => (SKPathFillType)(-1) };
        return (int)rule >= 0;
    }

    /// <summary>A transform list: matrix, translate, scale, rotate, skewX and skewY, applied left to right as SVG does.</summary>
    public static bool TryTransform(string text, out SKMatrix matrix)
    {
        matrix = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            // Refuses a missing bracket (index -1), an empty name (open at 0) and a closing
            // bracket that comes first.
            if (open <= 0 || close < open)
                return false;
            var name = rest[..open].Trim().ToString();
            if (!TryArguments(rest[(open + 1)..close].ToString(), out var a) || !TryStep(name, a, out var step))
                return false;
            // The new step goes on the right, so it meets a point first: "translate(10,20)
            // rotate(90)" turns (1,0) into (0,1), then moves it to (10,21).
            matrix = SKMatrix.Concat(matrix, step);
            rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
        }
        // Blank text also ends here and leaves the identity.
        return true;
    }

    /// <summary>
    /// Passes the list's own length as the expected count, so only a bad number fails; TryStep
    /// judges how many arguments a step may have.
    /// </summary>
    private static bool TryArguments(string text, out float[] values) =>
        TryNumbers(text, text.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Length, out values);

    private static bool TryStep(string name, float[] a, out SKMatrix step)
    {
        // SVG lists a matrix by columns and SKMatrix takes rows, hence the order 0, 2, 4, 1, 3, 5.
        // Skews go from degrees to a tangent: skewX(45) gives 1, so x grows by y.
        step = (name, a.Length) switch
        {
            ("matrix", 6) => new SKMatrix(a[0], a[2], a[4], a[1], a[3], a[5], 0, 0, 1),
            ("translate", 1) => SKMatrix.CreateTranslation(a[0], 0),
            ("translate", 2) => SKMatrix.CreateTranslation(a[0], a[1]),
            ("scale", 1) => SKMatrix.CreateScale(a[0], a[0]),
            ("scale", 2) => SKMatrix.CreateScale(a[0], a[1]),
            ("rotate", 1) => SKMatrix.CreateRotationDegrees(a[0]),
            ("rotate", 3) => SKMatrix.CreateRotationDegrees(a[0], a[1], a[2]),
            ("skewX", 1) => SKMatrix.CreateSkew(MathF.Tan(a[0] * MathF.PI / 180), 0),
            ("skewY", 1) => SKMatrix.CreateSkew(0, MathF.Tan(a[0] * MathF.PI / 180)),
            _ => new SKMatrix(),
        };
        // An unknown name or argument count left the matrix all zero. Real steps have Persp2 = 1,
        // so even scale(0) passes.
        return step.ScaleX != 0 || step.SkewX != 0 || step.SkewY != 0 || step.ScaleY != 0 || step.Persp2 != 0;
    }
}
