/*
 * Carries the content on by itself once it is moving, one step per frame in LateUpdate. A drag
 * only samples the speed to coast with, a Driven scroll gives up all motion, and otherwise each
 * enabled axis springs back, coasts or stops. The step goes through SetContentPosition, which sets
 * the moving flag again, so the rest test comes last. Offset, which measures how far the content
 * lies outside its edges, also serves the drag and wheel handlers.
 */
namespace Zunelo.Platform;

/// <summary>The scroll view's motion after the pointer lets go: coasting, springing back and stopping at the edges.</summary>
public sealed partial class ScrollView
{
    private const float StopSpeed = 1;
    private Vector2 lastPosition;

    protected override void LateUpdate()
    {
        // Nothing to do while the content rests: no drag, no speed, inside its edges.
        if (!moving || content == null)
            return;
        var dt = Engine.Current.Time.UnscaledDeltaTime;
        var position = content.AnchoredPosition;
        if (IsDragging)
        {
            // Blends a fifth of the frame's speed in at 0.02 s per frame, and takes it whole from
            // 0.1 s up, so one uneven frame does not decide the flick.
            if (Inertia)
                velocity = Vector2.Lerp(velocity, (position - lastPosition) / dt, MathF.Min(1, dt * 10));
            lastPosition = position;
            return;
        }
        if (Driven)
        {
            velocity = Vector2.Zero;
            moving = false;
            return;
        }
        var offset = Offset(Vector2.Zero);
        var next = position;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
            {
                velocity[axis] = 0;
                continue;
            }
            if (Movement == ScrollMovement.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                // Landing exactly on the edge within 0.05 units lets the offset reach zero, which
                // the rest test needs.
                next[axis] = MathF.Abs(offset[axis]) < 0.05f ? position[axis] + offset[axis]
                    : SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, dt);
                velocity[axis] = MathF.Abs(speed) < StopSpeed ? 0 : speed;
            }
            else if (Inertia)
            {
                // The power keeps coasting independent of frame rate: at 0.135, two half-second
                // steps each keep about 0.367, together 0.135.
                velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity[axis]) < StopSpeed)
                    velocity[axis] = 0;
                next[axis] += velocity[axis] * dt;
            }
            else
            {
                velocity[axis] = 0;
            }
        }
        if (Movement == ScrollMovement.Clamped)
        {
            // Offset adds the delta to the content's current bounds, so this must run before the
            // content is moved.
            var clamp = Offset(next - position);
            next += clamp;
            if (clamp.X != 0)
                velocity.X = 0;
            if (clamp.Y != 0)
                velocity.Y = 0;
        }
        SetContentPosition(next);
        if (velocity == Vector2.Zero && (Movement == ScrollMovement.Unrestricted || Offset(Vector2.Zero) == Vector2.Zero))
            moving = false;
    }

    /// <summary>The shift that brings the content, moved by <paramref name="delta"/>, back inside its edges; zero when free.</summary>
    internal Vector2 Offset(Vector2 delta)
    {
        if (content == null || Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var view = Transform.Rect;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        return new Vector2(Horizontal ? AxisOffset(min.X, max.X, view.XMin, view.XMax, startAtMin: true) : 0,
            Vertical ? AxisOffset(min.Y, max.Y, view.YMin, view.YMax, startAtMin: false) : 0);
    }

    /// <summary>Content shorter than the viewport rests at the start edge; longer content must cover the viewport.</summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax, bool startAtMin)
    {
        // Horizontal content spanning 20 to 70 in a view from 0 to 100 gives -20, back to the left
        // edge; vertical content aligns its top instead.
        if (max - min < viewMax - viewMin)
            return startAtMin ? viewMin - min : viewMax - max;
        if (min > viewMin)
            return viewMin - min;
        return max < viewMax ? viewMax - max : 0;
    }

    /// <summary>A critically damped spring toward the target, that never overshoots.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        // Approximates e^-x: x = 1 gives 1 / 2.715, about 0.368.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // True when the step crossed the target: from 0 toward 10, a result of 10.5 becomes 10 and
        // the speed is dropped.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
