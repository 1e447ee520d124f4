/*
 * Turns the scene trees into Skia drawing once per Render call. CollectRoots first sorts the roots
 * into two reused lists, then each root is walked by the recursive Draw with one root-to-pixels
 * matrix, which its whole subtree shares. The opacity travels down that walk in the DrawContext
 * and is put back on the way up. RasterCache may replace a subtree's walk with kept pixels,
 * calling back through DrawInto to record it. RootToPixels and ScreenToLocal work out the same
 * mapping outside a frame, for turning pixels into local points.
 */
using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Draws every live object: objects outside a canvas through the camera, then canvases by sort order.</summary>
public sealed class FrameRenderer
{
    /// <summary>The camera sees this many world units from the bottom of the window to the top.</summary>
    public const float CameraHeight = 10;

    private readonly List<SceneObject> worldRoots = [];
    private readonly List<Canvas> canvases = [];

    public Color Background { get; set; } = Color.Hex(0xfdf6e3);

    /// <summary>Pixels per world unit.</summary>
    public static float WorldScale(Screen screen) => screen.Height / CameraHeight;

    public void Render(Engine engine, SKCanvas canvas)
    {
        var screen = engine.Screen;
        canvas.ResetMatrix();
        canvas.Clear(Background.ToSkia());
        CollectRoots(engine);
        var context = new DrawContext(canvas);
        var world = WorldScale(screen);
        // World y points up and pixel y down, hence the negative y scale; the translation then
        // puts the world origin at the window's centre. In a 1280 by 720 window the scale is 72,
        // so world (1, 1) lands on pixel (712, 288).
        var camera = Matrix3x2.CreateScale(world, -world) * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
        foreach (var root in worldRoots)
            Draw(root, camera, context);
        foreach (var ui in canvases)
        {
            var scale = ui.ScaleFactor;
            var toPixels = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
            Draw(ui.SceneObject, toPixels, context);
        }
    }

    /// <summary>The matrix that maps a canvas's or the camera's units to pixels, for the root above an object.</summary>
    public static Matrix3x2 RootToPixels(SceneObject target, Screen screen)
    {
        var root = target;
        while (root.Parent != null)
            root = root.Parent;
        var scale = root.GetComponent<Canvas>() is { } ui ? ui.ScaleFactor : WorldScale(screen);
        return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
    }

    /// <summary>Maps a pixel (y down, origin top left) into an object's local units.</summary>
    public static Vector2 ScreenToLocal(SceneObject target, Vector2 pixel, Screen screen)
    {
        // World takes local units to the root's units and the second matrix takes those to pixels,
        // so the inverse of the product leads from a pixel straight back to local units.
        var toPixels = target.Transform.World * RootToPixels(target, screen);
        Matrix3x2.Invert(toPixels, out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    /// <summary>
    /// Refills both lists from nothing. The active scene is read before the persistent one, so
    /// persistent roots draw later, and therefore on top, among world roots and among canvases of
    /// equal sort order.
    /// </summary>
    internal void CollectRoots(Engine engine)
    {
        worldRoots.Clear();
        canvases.Clear();
        Collect(engine.Scenes.Active);
        Collect(engine.Scenes.Persistent);
        // An insertion sort is stable, keeping scene order among canvases of one sort order, and allocates nothing.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            // The strict comparison is what keeps equals in order: with sort orders 0, 5, 0 the
            // last canvas passes the 5 and stops behind the first 0.
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--)
                canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }

    /// <summary>
    /// A live view of the working list, so its contents change with the next CollectRoots.
    /// </summary>
    internal IReadOnlyList<Canvas> Canvases => canvases;

    internal IReadOnlyList<SceneObject> WorldRoots => worldRoots;

    private void Collect(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            // Only a root's own Canvas is looked for; one deeper in the tree is drawn as part of
            // its root's walk.
            if (root.GetComponent<Canvas>() is { IsActiveAndEnabled: true } ui)
                canvases.Add(ui);
            else
                worldRoots.Add(root);
        }
    }

    private static void Draw(SceneObject target, Matrix3x2 rootToPixels, DrawContext context, bool cached = true)
    {
        // ActiveSelf is enough here, because the walk reaches a child only through parents that
        // passed this same test.
        if (!target.ActiveSelf || target.IsGone)
            return;
        var canvas = context.Canvas;
        var alpha = context.Alpha;
        RectMask? mask = null;
        var matrix = target.Transform.World * rootToPixels;
        if (context.SnapMatrices)
            matrix = Snap(matrix);
        // The callback records this same object, so DrawInto passes cached as false; otherwise the
        // recording would enter TryDraw again without end. Children keep the default and may use
        // caches of their own.
        if (cached && target.GetComponent<RasterCache>() is { IsActiveAndEnabled: true } cache
            && cache.TryDraw(matrix, context, (own, toOwn) => DrawInto(target, toOwn, own, context.Alpha)))
        {
            canvas.SetMatrix(ToSkia(matrix));
            return;
        }
        canvas.SetMatrix(ToSkia(matrix));
        // The length of the local x axis in pixels, which holds under rotation too: a quarter turn
        // at scale 72 gives M11 = 0 and M12 = 72, still 72.
        context.PixelScale = MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12);
        // Groups and the mask are gathered before anything is drawn, so their place among the
        // components does not matter. Several groups multiply, and the last active mask wins.
        foreach (var component in target.Components)
        {
            switch (component)
            {
                case CanvasGroup group:
                    context.Alpha *= group.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true } found:
                    mask = found;
                    break;
            }
        }
        // An object this faint is skipped together with its children, since their opacity can only
        // be built on this one.
        if (context.Alpha > 0.001f)
        {
            foreach (var component in target.Components)
            {
                if (component is Renderer { IsActiveAndEnabled: true } renderer)
                {
                    // Set again for each renderer, as the one before may have left the canvas with
                    // another matrix.
                    canvas.SetMatrix(ToSkia(matrix));
                    try
                    {
                        renderer.Draw(context);
                    }
                    catch (Exception error)
                    {
                        // A failing renderer is reported and the walk goes on with the next
                        // component.
                        Engine.Current.ReportHookFailure(renderer, error);
                    }
                }
            }
            // The mask clips the children only: the object's own outline along the mask's edge stays whole.
            if (mask != null)
            {
                canvas.SetMatrix(ToSkia(matrix));
                // Skia fixes the clip in pixels under the current matrix, so it still holds when
                // the children set matrices of their own. The Restore after the children must
                // match this Save.
                canvas.Save();
                var (rect, corner) = mask.Shape;
                var clip = new SKRect(rect.XMin, rect.YMin, rect.XMax, rect.YMax);
                if (corner > 0)
                    canvas.ClipRoundRect(new SKRoundRect(clip, corner, corner), antialias: true);
                else
                    canvas.ClipRect(clip, antialias: true);
            }
            foreach (var child in target.Children)
                Draw(child, rootToPixels, context);
            if (mask != null)
                canvas.Restore();
        }
        // Siblings share the context, so the opacity must leave as it came in.
        context.Alpha = alpha;
    }

    /// <summary>Draws an object and its children onto another canvas, with the object's local units mapped by <paramref name="toOwn"/>.</summary>
    private static void DrawInto(SceneObject target, Matrix3x2 toOwn, SKCanvas canvas, float alpha)
    {
        // Draw multiplies by the object's World again, so its inverse goes in front: World *
        // fromWorld * toOwn comes down to toOwn.
        Matrix3x2.Invert(target.Transform.World, out var fromWorld);
        var own = new DrawContext(canvas) { Alpha = alpha, SnapMatrices = true };
        Draw(target, fromWorld * toOwn, own, cached: false);
    }

    /// <summary>
    /// RasterCache compares recordings byte by byte, so tiny float differences would read as a
    /// changed drawing. Scale parts round to 1/65536 and offsets to 1/512 of a pixel: 640.0003
    /// becomes 640.
    /// </summary>
    private static Matrix3x2 Snap(Matrix3x2 m)
    {
        static float Round(float value, float step) => MathF.Round(value / step) * step;
        const float Part = 1f / 65536, Pixel = 1f / 512;
        return new Matrix3x2(Round(m.M11, Part), Round(m.M12, Part), Round(m.M21, Part), Round(m.M22, Part), Round(m.M31, Pixel), Round(m.M32, Pixel));
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the off-diagonal parts swap
    /// places: M21 is the x skew and M12 the y skew.
    /// </summary>
    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
