/*
 * Poses a skeleton through one animation in small time steps and compares the bounds of each shape
 * that has a bone, widened by its outline, with the enlarged view box. A breach goes to the
 * caller's report action and the walk continues, so one call can report several bones.
 */
using SkiaSharp;

/// <summary>The motion rule: no shape, outline included, leaves the view box by more than the margin during an animation.</summary>
public static partial class PictureValidator
{
    /// <summary>Sixty samples a second, as often as the screen shows them.</summary>
    private const float SampleStep = 1 / 60f;

    private static void CheckMotion(SkeletonData picture, AnimationData animation, Action<string> report)
    {
        var allowed = picture.ViewBox;
        allowed.Inflate(MotionMargin, MotionMargin);
        var skeleton = new Skeleton(picture);
        var reported = new HashSet<string>();
        using var moved = new SKPath();
        // Rounding up keeps the end covered: 0.51 s gives 31 steps, the last cut back from about
        // 0.517 to 0.51.
        var steps = (int)MathF.Ceiling(animation.Duration / SampleStep);
        for (var step = 0; step <= steps; step++)
        {
            var time = MathF.Min(step * SampleStep, animation.Duration);
            skeleton.SetPose(animation, time);
            foreach (var slot in picture.Slots)
            {
                // One report per bone: later breaches by it, even by another shape, are skipped.
                if (slot.Bone is null || reported.Contains(slot.Bone.Name))
                    continue;
                slot.Path.Transform(skeleton.WorldMatrix(slot), moved);
                var bounds = moved.TightBounds;
                // A stroke straddles its path, so width 6 adds 3 on each side.
                var half = slot.Style.HasOutline ? slot.Style.StrokeWidth / 2 : 0;
                bounds.Inflate(half, half);
                if (allowed.Contains(bounds))
                    continue;
                reported.Add(slot.Bone.Name);
                var what = slot.Name.Length > 0 ? $"shape \"{slot.Name}\"" : $"the shape on line {slot.Line}";
                report($"animation \"{animation.Name}\" takes {what} (bone \"{slot.Bone.Name}\") more than {MotionMargin} units " +
                    $"outside the view box at {time:0.00} s");
            }
        }
    }
}
