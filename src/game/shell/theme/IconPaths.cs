/*
 * Draws the picture for an icon shape with the caller's canvas and its two paints, one for
 * outlines and one for filled areas. Draw picks the case; simple shapes are drawn in place and the
 * bigger ones by a helper each. Line and Path turn lists of points into Skia paths, which are
 * disposed once drawn. The play, star and speaker shapes set the stroke paint's width themselves
 * and leave it changed, while the other stroked shapes use the width the caller has set.
 */
using SkiaSharp;

/// <summary>The strokes of each icon on a 100-unit square, y down.</summary>
internal static class IconPaths
{
    /// <summary>
    /// A shape without a case draws nothing and raises no error, so a new IconShape needs its own
    /// case here.
    /// </summary>
    public static void Draw(SKCanvas canvas, IconShape shape, SKPaint stroke, SKPaint fill)
    {
        switch (shape)
        {
            case IconShape.Settings:
                Gear(canvas, fill);
                break;
            case IconShape.Back:
                Arrow(canvas, stroke, pointsLeft: true);
                break;
            case IconShape.Next:
                Arrow(canvas, stroke, pointsLeft: false);
                break;
            case IconShape.Home:
                Line(canvas, stroke, (14, 50), (50, 18), (86, 50));
                canvas.DrawRoundRect(new SKRect(26, 46, 74, 86), 8, 8, fill);
                break;
            case IconShape.Play:
                // The same triangle is filled and then stroked, so the 12-unit stroke adds 6 units
                // outside each edge: the left side at x = 32 is painted from x = 26.
                using (var triangle = Path((32, 18), (84, 50), (32, 82)))
                {
                    stroke.StrokeWidth = 12;
                    canvas.DrawPath(triangle, fill);
                    canvas.DrawPath(triangle, stroke);
                }
                break;
            case IconShape.Close:
                Line(canvas, stroke, (24, 24), (76, 76));
                Line(canvas, stroke, (76, 24), (24, 76));
                break;
            case IconShape.Star:
                Star(canvas, stroke, fill);
                break;
            case IconShape.Sound:
                Speaker(canvas, stroke, fill);
                break;
            case IconShape.Music:
                Notes(canvas, fill);
                break;
            case IconShape.Reset:
                // Angles run clockwise from three o'clock. The arc starts at -60 degrees, about
                // (65, 24), and sweeps 290 to end at 230 degrees, about (31, 27), which leaves a
                // 70-degree gap at the top. The triangle below covers the start of the arc as its
                // arrowhead.
                canvas.DrawArc(new SKRect(20, 20, 80, 80), -60, 290, false, stroke);
                using (var head = Path((60, 8), (86, 22), (62, 40)))
                    canvas.DrawPath(head, fill);
                break;
            case IconShape.Update:
                // An arrow coming down into a tray: a new version arriving.
                Line(canvas, stroke, (50, 12), (50, 60));
                Line(canvas, stroke, (28, 40), (50, 62), (72, 40));
                Line(canvas, stroke, (16, 66), (16, 86), (84, 86), (84, 66));
                break;
            case IconShape.Account:
                // A head over round shoulders: the grown-up's account.
                canvas.DrawCircle(50, 34, 18, fill);
                canvas.DrawRoundRect(new SKRect(18, 60, 82, 90), 26, 26, fill);
                break;
            case IconShape.Games:
                // Four rounded tiles, one tilted: a shelf of other games.
                canvas.DrawRoundRect(new SKRect(12, 12, 46, 46), 9, 9, fill);
                canvas.DrawRoundRect(new SKRect(54, 54, 88, 88), 9, 9, fill);
                canvas.DrawRoundRect(new SKRect(12, 54, 46, 88), 9, 9, fill);
                canvas.Save();
                // The pivot (71, 29) is the centre of the tile from 54 to 88 across and 12 to 46
                // down, so the tile tilts in place. Save and Restore keep the tilt off whatever is
                // drawn next.
                canvas.RotateDegrees(15, 71, 29);
                canvas.DrawRoundRect(new SKRect(54, 12, 88, 46), 9, 9, fill);
                canvas.Restore();
                break;
        }
    }

    /// <summary>A gear: a round body with eight rounded teeth and a hole, the usual sign for grown-ups' settings.</summary>
    private static void Gear(SKCanvas canvas, SKPaint fill)
    {
        canvas.Save();
        canvas.Translate(50, 50);
        // Each pass draws the same upright tooth and then turns the canvas 45 degrees about the
        // centre moved to (50, 50); eight turns make the full circle. The teeth reach from 22 to
        // 46 units out, so the body of radius 31 hides their inner ends and the hole of radius 12
        // stays free of them.
        for (var i = 0; i < 8; i++)
        {
            canvas.DrawRoundRect(new SKRect(-9, -46, 9, -22), 5, 5, fill);
            canvas.RotateDegrees(45);
        }
        canvas.Restore();
        using var ring = new SKPathBuilder();
        ring.AddCircle(50, 50, 31);
        // The inner circle runs against the outer one, so their windings cancel and the fill
        // leaves a hole; with equal directions the disc would be solid.
        ring.AddCircle(50, 50, 12, SKPathDirection.CounterClockwise);
        using var path = ring.Detach();
        canvas.DrawPath(path, fill);
    }

    /// <summary>A plump five-pointed star; the rounded stroke softens its points.</summary>
    private static void Star(SKCanvas canvas, SKPaint stroke, SKPaint fill)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees start straight up, with even points on radius 42 and odd ones on
            // 20. Point 0 lands at (50, 12), point 1 at about (62, 38). The lowest tips reach only
            // about 34 units below the centre, so a centre at y = 54 makes the star span 12 to 88,
            // even about the middle.
            var angle = MathF.PI * (i / 5f - 0.5f);
            var radius = i % 2 == 0 ? 42f : 20f;
            points[i] = (50 + radius * MathF.Cos(angle), 54 + radius * MathF.Sin(angle));
        }
        using var star = Path(points);
        stroke.StrokeWidth = 10;
        canvas.DrawPath(star, fill);
        canvas.DrawPath(star, stroke);
    }

    /// <summary>A loudspeaker with two sound waves, the sign for the sounds' volume.</summary>
    private static void Speaker(SKCanvas canvas, SKPaint stroke, SKPaint fill)
    {
        using (var body = Path((12, 38), (28, 38), (50, 18), (50, 82), (28, 62), (12, 62)))
        {
            stroke.StrokeWidth = 8;
            canvas.DrawPath(body, fill);
            canvas.DrawPath(body, stroke);
        }
        // The width is set again because the body left it at 8. Both arcs run from -50 to 50
        // degrees, so they open evenly about the line y = 50.
        stroke.StrokeWidth = 9;
        canvas.DrawArc(new SKRect(44, 34, 76, 66), -50, 100, false, stroke);
        canvas.DrawArc(new SKRect(38, 16, 96, 84), -50, 100, false, stroke);
    }

    /// <summary>Two beamed notes, the sign for the music's volume.</summary>
    private static void Notes(SKCanvas canvas, SKPaint fill)
    {
        canvas.DrawOval(new SKRect(14, 64, 44, 88), fill);
        canvas.DrawOval(new SKRect(56, 56, 86, 80), fill);
        // Each stem shares its right edge with its head, at 44 and 86, and ends just below the
        // head's middle so that no gap shows. The slanted beam then covers the stems' tops.
        canvas.DrawRect(new SKRect(35, 26, 44, 77), fill);
        canvas.DrawRect(new SKRect(77, 18, 86, 69), fill);
        using var beam = Path((35, 22), (86, 12), (86, 28), (35, 38));
        canvas.DrawPath(beam, fill);
    }

    private static void Arrow(SKCanvas canvas, SKPaint stroke, bool pointsLeft)
    {
        // Mirrors x about the middle for the right-pointing arrow: the tip at 20 moves to 80, and
        // the shaft's other end from 80 to 20.
        float X(float x) => pointsLeft ? x : 100 - x;
        Line(canvas, stroke, (X(20), 50), (X(80), 50));
        Line(canvas, stroke, (X(46), 22), (X(20), 50), (X(46), 78));
    }

    /// <summary>
    /// The points form one open path, so corners get the paint's join and only the two ends get its
    /// cap.
    /// </summary>
    private static void Line(SKCanvas canvas, SKPaint stroke, params (float X, float Y)[] points)
    {
        using var path = Path(points, close: false);
        canvas.DrawPath(path, stroke);
    }

    private static SKPath Path(params (float X, float Y)[] points) => Path(points, close: true);

    /// <summary>
    /// Needs at least one point, as the first is read without a check. The caller owns the returned
    /// path and must dispose it.
    /// </summary>
    private static SKPath Path((float X, float Y)[] points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
            builder.LineTo(points[i].X, points[i].Y);
        if (close)
            builder.Close();
        return builder.Detach();
    }
}
