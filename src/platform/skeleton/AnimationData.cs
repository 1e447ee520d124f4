namespace Zunelo.Platform;

/// <summary>A named animation of the picture: a duration and the timelines of the bones it moves.</summary>
public sealed class AnimationData
{
    private readonly BoneTimeline?[] byBone;

    internal AnimationData(string name, float duration, IReadOnlyList<BoneTimeline> timelines, int boneCount)
    {
        Name = name;
        Duration = duration;
        Timelines = timelines;
        byBone = new BoneTimeline?[boneCount];
        foreach (var timeline in timelines)
            byBone[timeline.Bone.Index] = timeline;
    }

    public string Name { get; }

    /// <summary>Seconds in one cycle; always above zero.</summary>
    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> Timelines { get; }

    /// <summary>A bone's pose at a time within the cycle; a bone this animation leaves alone stays still.</summary>
    public BonePose Sample(BoneData bone, float time) => byBone[bone.Index]?.Sample(time) ?? BonePose.Still;
}
