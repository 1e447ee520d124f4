namespace Zunelo.Platform;

/// <summary>Plays the picture's animations on one track: one animation at a time, chosen by name, looping or not.</summary>
public sealed class AnimationState(Skeleton skeleton)
{
    private string name = "";

    /// <summary>Raised when the current animation reaches its end, and at the end of every cycle of a looping one.</summary>
    public event Action<TrackEntry>? Complete;

    public Skeleton Skeleton { get; } = skeleton;

    /// <summary>Whether animations started from now on loop; the one already playing keeps the flag it started with.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>What is playing, or null when the name is empty or names no animation of the picture.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>The name set last. Setting it again does nothing; another name starts that animation from its
    /// beginning with the loop flag held now, an empty name or an unknown one stops it and leaves the still pose.</summary>
    public string AnimationName
    {
        get => name;
        set
        {
            if (value == name)
                return;
            name = value;
            var animation = value.Length == 0 ? null : Skeleton.Data.FindAnimation(value);
            Current = animation is null ? null : new TrackEntry(animation, Loop);
            Apply();
        }
    }

    /// <summary>Seconds since the current animation started; 0 with none. Setting it poses the picture but raises nothing.</summary>
    public float TrackTime
    {
        get => Current?.TrackTime ?? 0;
        set
        {
            if (Current is null)
                return;
            Current.Time = Math.Max(0, value);
            Apply();
        }
    }

    /// <summary>Moves the track on by some seconds, poses the bones, then reports each end of cycle that was passed.</summary>
    public void Update(float deltaTime)
    {
        if (Current is not { } entry || deltaTime <= 0)
            return;
        var before = entry.Time;
        entry.Time = before + deltaTime;
        Apply();

        var duration = entry.Animation.Duration;
        var ends = entry.Loop
            ? (int)(Math.Floor(entry.Time / duration) - Math.Floor(before / duration))
            : before < duration && entry.Time >= duration ? 1 : 0;
        // A handler may start another animation; the ends of the replaced one are then no longer news.
        for (var i = 0; i < ends && Current == entry; i++)
            Complete?.Invoke(entry);
    }

    private void Apply()
    {
        if (Current is { } entry)
            Skeleton.SetPose(entry.Animation, entry.AnimationTime);
        else
            Skeleton.SetStillPose();
    }
}

/// <summary>One run of an animation on the track, with the loop flag it was started with.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationData animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    public AnimationData Animation { get; }

    public string Name => Animation.Name;

    public bool Loop { get; }

    /// <summary>Seconds since the start, counting every cycle of a loop.</summary>
    public float TrackTime => (float)Time;

    /// <summary>The time within the current cycle; a finished one-shot animation holds its last pose.</summary>
    public float AnimationTime =>
        Loop ? (float)(Time % Animation.Duration) : (float)Math.Min(Time, Animation.Duration);

    // Kept in double so a loop left running for hours still wraps at the right moment.
    internal double Time { get; set; }
}
