namespace Zunelo.Platform;

/// <summary>The keys that move one bone during one animation: rotation, movement and scale, each optional.</summary>
public sealed class BoneTimeline
{
    internal BoneTimeline(BoneData bone, bool linear, AnimationKey[] rotate, AnimationKey[] move, AnimationKey[] scale)
    {
        Bone = bone;
        Linear = linear;
        Rotate = rotate;
        Move = move;
        Scale = scale;
    }

    public BoneData Bone { get; }

    /// <summary>True when the bone moves at an even speed between keys rather than easing in and out of each.</summary>
    public bool Linear { get; }

    public IReadOnlyList<AnimationKey> Rotate { get; }

    public IReadOnlyList<AnimationKey> Move { get; }

    public IReadOnlyList<AnimationKey> Scale { get; }

    /// <summary>The bone's pose at a time; a channel without keys holds the still value.</summary>
    public BonePose Sample(float time)
    {
        var rotate = Interpolate(Rotate, time, new AnimationKey(0, 0));
        var move = Interpolate(Move, time, new AnimationKey(0, 0, 0));
        var scale = Interpolate(Scale, time, new AnimationKey(0, 1, 1));
        return new BonePose(rotate.X, new Vector2(move.X, move.Y), new Vector2(scale.X, scale.Y));
    }

    /// <summary>Ease in and out of each key: the speed falls to zero at both ends of a span, so motion never jerks at a key.</summary>
    public static float Ease(float t) => t * t * (3 - 2 * t);

    private AnimationKey Interpolate(IReadOnlyList<AnimationKey> keys, float time, AnimationKey still)
    {
        if (keys.Count == 0)
            return still;
        if (time <= keys[0].Time)
            return keys[0];
        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (time >= next.Time)
                continue;
            var previous = keys[i - 1];
            var t = (time - previous.Time) / (next.Time - previous.Time);
            if (!Linear)
                t = Ease(t);
            return new AnimationKey(time, float.Lerp(previous.X, next.X, t), float.Lerp(previous.Y, next.Y, t));
        }
        return keys[^1];
    }
}
