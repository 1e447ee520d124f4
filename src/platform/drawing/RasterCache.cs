using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>
/// Keeps an object's drawing, children included, as pixels, for a still drawing that moves or scales (a picture on a
/// scrolling card). Each frame the drawing is recorded as before and compared with the last recording: while it is
/// the same, the pixels are copied instead of painted, scaled when the object's size on screen has changed a little.
/// Once the object rests they are made again at its exact size and place, so a resting object looks as if drawn
/// directly. A drawing that keeps changing, or a turned or faded object, is drawn directly.
/// </summary>
public sealed class RasterCache : Component
{
    // Made again when the size on screen moves further than this from the size the pixels were made at.
    private const float ScaleBand = 1.25f;

    // Making pixels costs a whole unshared raster of the drawing, so a frame makes at most this many; the others
    // are drawn directly (or from their older pixels) and made in a later frame.
    private const int MadePerFrame = 1;

    private SKImage? pixels;
    private byte[] recorded = [];
    private byte[] seen = [];
    private int seenLength = -1;
    private float madeScale;
    private Vector2 madeOffset;
    private float lastScale;
    private Vector2 lastPlace;

    /// <summary>True when the last frame drew the object from kept pixels, false when it was drawn directly.</summary>
    public bool DrewFromPixels { get; private set; }

    /// <summary>What the drawing covers, in the object's local units; nothing outside it is kept.</summary>
    public RectF Bounds { get; set; }

    /// <summary>Draws through the pixels when it may; false leaves the object to be drawn directly.</summary>
    internal bool TryDraw(Matrix3x2 toPixels, DrawContext context, Action<SKCanvas, Matrix3x2> drawTree)
    {
        DrewFromPixels = false;
        var scale = toPixels.M11;
        var upright = MathF.Abs(toPixels.M12) < 1e-5f && MathF.Abs(toPixels.M21) < 1e-5f && scale > 0
            && MathF.Abs(toPixels.M22 + scale) < 1e-4f * scale;
        if (!upright || context.Alpha < 0.999f || Bounds.Width <= 0 || Bounds.Height <= 0 || SizeAt(scale) is not { } size)
            return false;
        // Where the bounds' top left corner falls on screen, and its fraction of a pixel.
        var place = Vector2.Transform(new Vector2(Bounds.XMin, Bounds.YMax), toPixels);
        var offset = new Vector2(place.X - MathF.Floor(place.X), place.Y - MathF.Floor(place.Y));
        var resting = lastScale == scale && lastPlace == place;
        (lastScale, lastPlace) = (scale, place);

        // The kept pixels serve while the drawing recorded as they were made is unchanged and the size is near.
        var near = pixels is not null && scale < madeScale * ScaleBand && scale > madeScale / ScaleBand;
        if (near && SameAsKept(drawTree))
        {
            if (resting && (scale != madeScale || offset != madeOffset) && MayMake())
            {
                var (picture, data) = Record(size, scale, offset, drawTree);
                Keep(picture, data, size, scale, offset);
            }
        }
        else
        {
            // A new or changed drawing is kept only once it holds still for a frame, so one that keeps changing (a
            // picture being filled or moving) is drawn directly and makes no pixels it would not use. It is compared
            // at a size that steps with the scale, so that sliding and scaling do not count as changes.
            var steadyScale = MathF.Pow(ScaleBand, MathF.Round(MathF.Log(scale) / MathF.Log(ScaleBand)));
            if (SizeAt(steadyScale) is not { } steadySize)
                return false;
            var (picture, data) = Record(steadySize, steadyScale, Vector2.Zero, drawTree);
            var steady = seenLength >= 0 && data.Span.SequenceEqual(seen.AsSpan(0, seenLength));
            if (seen.Length < data.Size)
                seen = new byte[data.Size * 2];
            data.Span.CopyTo(seen);
            seenLength = (int)data.Size;
            if (!steady || !MayMake())
            {
                picture.Dispose();
                data.Dispose();
                return false;
            }
            if (resting)
            {
                // At rest the pixels are made at once at the exact size and place, so a still drawing never shows softer.
                picture.Dispose();
                data.Dispose();
                (picture, data) = Record(size, scale, offset, drawTree);
                Keep(picture, data, size, scale, offset);
            }
            else
            {
                Keep(picture, data, steadySize, steadyScale, Vector2.Zero);
            }
        }

        var canvas = context.Canvas;
        canvas.Save();
        if (madeScale == scale && madeOffset == offset)
        {
            // Pixel for pixel where the direct drawing would put them.
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Floor(place.X), MathF.Floor(place.Y)));
            canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }
        else
        {
            var fromOwn = Matrix3x2.CreateTranslation(-madeOffset.X, -madeOffset.Y) * Matrix3x2.CreateScale(1 / madeScale, -1 / madeScale)
                * Matrix3x2.CreateTranslation(Bounds.XMin, Bounds.YMax) * toPixels;
            canvas.SetMatrix(FrameRenderer.ToSkia(fromOwn));
            canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            // Another frame, so that the pixels are made exactly once the object rests even if nothing else moves.
            RenderState.Changed();
        }
        canvas.Restore();
        DrewFromPixels = true;
        return true;
    }

    private void Keep(SKPicture picture, SKData data, SKSizeI size, float scale, Vector2 offset)
    {
        using (picture)
        using (data)
        {
            pixels?.Dispose();
            pixels = Rasterise(picture, size);
            recorded = data.ToArray();
            (madeScale, madeOffset) = (scale, offset);
        }
    }

    private SKSizeI? SizeAt(float scale)
    {
        var size = new SKSizeI((int)MathF.Ceiling(Bounds.Width * scale + 1), (int)MathF.Ceiling(Bounds.Height * scale + 1));
        return size.Width <= 4096 && size.Height <= 4096 ? size : null;
    }

    private bool SameAsKept(Action<SKCanvas, Matrix3x2> drawTree)
    {
        var (picture, data) = Record(SizeAt(madeScale)!.Value, madeScale, madeOffset, drawTree);
        using (picture)
        using (data)
            return data.Span.SequenceEqual(recorded);
    }

    /// <summary>Records the drawing in the pixels' own space: local units scaled, y down, the bounds' top left corner
    /// at the origin shifted by the fraction of a pixel.</summary>
    private (SKPicture Picture, SKData Data) Record(SKSizeI size, float scale, Vector2 offset, Action<SKCanvas, Matrix3x2> drawTree)
    {
        var toOwn = Matrix3x2.CreateTranslation(-Bounds.XMin, -Bounds.YMax) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(offset.X, offset.Y);
        using var recorder = new SKPictureRecorder();
        drawTree(recorder.BeginRecording(new SKRect(0, 0, size.Width, size.Height)), toOwn);
        var picture = recorder.EndRecording();
        return (picture, picture.Serialize());
    }

    private static bool MayMake()
    {
        var engine = Engine.Current;
        var budget = engine.Single(static () => new MakingBudget());
        var frame = engine.Time.FrameCount;
        if (budget.frame != frame)
            (budget.frame, budget.made) = (frame, 0);
        if (budget.made >= MadePerFrame)
            return false;
        budget.made++;
        return true;
    }

    /// <summary>How many caches of one engine made pixels in its current frame; every engine counts its own frames.</summary>
    private sealed class MakingBudget
    {
        public long frame = -1;
        public int made;
    }

    protected override void OnDisable()
    {
        Forget();
        RenderState.Changed();
    }

    protected override void OnDestroy() => Forget();

    private void Forget()
    {
        pixels?.Dispose();
        pixels = null;
        recorded = [];
        seenLength = -1;
    }

    private static SKImage Rasterise(SKPicture picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
