using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>Shows a picture on its object, centred on the origin at one view-box unit per local unit, and plays its animations.
/// It builds a child per area, and under each a child per region that carries the region's renderer and collider.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component lets go of its painter when it is destroyed.")]
public sealed class SkeletonAnimation : Renderer
{
    private SkeletonPainter? painter;
    private AnimationState? state;

    // Name and flag set before the picture arrives, applied when it does.
    private string pendingName = "";
    private bool pendingLoop = true;

    /// <summary>Raised when the current animation reaches its end, at every cycle of a looping one.</summary>
    public event Action<TrackEntry>? Complete;

    public SkeletonData? Data { get; private set; }

    /// <summary>The live picture; null until <see cref="Initialize"/>.</summary>
    public Skeleton? Skeleton => painter?.Skeleton;

    public AnimationState? State => state;

    /// <summary>The animation on the track: the name set last, and setting it again does nothing (see <see cref="AnimationState"/>).</summary>
    public string AnimationName
    {
        get => state?.AnimationName ?? pendingName;
        set
        {
            if (state is null)
                pendingName = value;
            else
                state.AnimationName = value;
        }
    }

    /// <summary>Whether animations started from now on loop.</summary>
    public bool Loop
    {
        get => state?.Loop ?? pendingLoop;
        set
        {
            pendingLoop = value;
            if (state is not null)
                state.Loop = value;
        }
    }

    public float TrackTime
    {
        get => state?.TrackTime ?? 0;
        set
        {
            if (state is not null)
                state.TrackTime = value;
        }
    }

    /// <summary>Shows this picture: makes the skeleton and the area and region children. Done once per component.</summary>
    public void Initialize(SkeletonData data)
    {
        if (Data is not null)
            throw new InvalidOperationException($"{SceneObject.Name} already shows {Data.Name}.");
        Data = data;
        var skeleton = new Skeleton(data);
        painter = new SkeletonPainter(skeleton);
        state = new AnimationState(skeleton) { Loop = pendingLoop };
        state.Complete += entry => Complete?.Invoke(entry);
        foreach (var area in data.Areas)
        {
            var areaObject = new SceneObject(area.Name, SceneObject);
            areaObject.Transform.LocalPosition = Vector3.Zero;
            foreach (var region in area.Regions)
            {
                var regionObject = new SceneObject(region.Name, areaObject);
                regionObject.Transform.LocalPosition = Vector3.Zero;
                regionObject.AddComponent(new RegionRenderer(this, region));
                regionObject.AddComponent(new Collider2D(this, region));
            }
        }
        state.AnimationName = pendingName;
        RenderState.Changed();
    }

    public SkeletonSlot? FindSlot(string name) => Skeleton?.FindSlot(name);

    /// <summary>Maps a point of this object's space (y up, origin at the picture's centre) to view-box units.</summary>
    public SKPoint ToViewBox(Vector2 local)
    {
        var box = Data?.ViewBox ?? SKRect.Empty;
        return new SKPoint(box.MidX + local.X, box.MidY - local.Y);
    }

    internal SkeletonPainter? Painter => painter;

    protected override void Update()
    {
        if (state?.Current is not { } entry)
            return;
        var moving = entry.Animation.Timelines.Count > 0 && (entry.Loop || entry.TrackTime < entry.Animation.Duration);
        state.Update(Engine.Current.Time.DeltaTime);
        if (moving)
            RenderState.Changed();
    }

    public override void Draw(DrawContext context)
    {
        if (painter is null || Data is null)
            return;
        var canvas = context.Canvas;
        canvas.Save();
        // The drawing's y grows downward and the scene's upward.
        canvas.Scale(1, -1);
        canvas.Translate(-Data.ViewBox.MidX, -Data.ViewBox.MidY);
        painter.Draw(canvas, context.Alpha);
        canvas.Restore();
    }

    protected override void OnDestroy() => painter?.Dispose();
}
