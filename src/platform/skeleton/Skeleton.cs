using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>One live copy of a picture: its slots with their colours, and the bones' current world matrices.</summary>
public sealed class Skeleton
{
    private readonly SkeletonSlot[] slots;
    private readonly Dictionary<string, SkeletonSlot> slotsByName = [];
    private readonly SKMatrix[] world;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        slots = new SkeletonSlot[data.Slots.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new SkeletonSlot(data.Slots[i]);
            if (slots[i].Name.Length > 0)
                slotsByName.TryAdd(slots[i].Name, slots[i]);
        }
        world = new SKMatrix[data.Bones.Count];
        SetStillPose();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<SkeletonSlot> Slots => slots;

    /// <summary>The slot of the shape with this id, or null when the picture has none.</summary>
    public SkeletonSlot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    /// <summary>Maps the still pose to the current one for a bone's shapes, in view-box units.</summary>
    public SKMatrix WorldMatrix(BoneData bone) => world[bone.Index];

    /// <summary>The matrix the shape is drawn with: its bone's, or none for a shape outside every bone.</summary>
    public SKMatrix WorldMatrix(SlotData slot) => slot.Bone is { } bone ? world[bone.Index] : SKMatrix.Identity;

    public void SetStillPose()
    {
        Array.Fill(world, SKMatrix.Identity);
    }

    /// <summary>Poses every bone as the animation has it at a time within its cycle.</summary>
    public void SetPose(AnimationData animation, float time)
    {
        var bones = Data.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var local = Local(bone, animation.Sample(bone, time));
            // Parents come first in the bone list, so theirs is already current.
            world[bone.Index] = bone.Parent is { } parent ? SKMatrix.Concat(world[parent.Index], local) : local;
        }
    }

    /// <summary>Move, then turn and scale about the pivot: a point p goes to pivot + move + R·S·(p − pivot).</summary>
    private static SKMatrix Local(BoneData bone, BonePose pose)
    {
        if (pose.IsStill(0))
            return SKMatrix.Identity;
        var pivot = bone.Pivot;
        var matrix = SKMatrix.CreateTranslation(pivot.X + pose.Move.X, pivot.Y + pose.Move.Y);
        matrix = SKMatrix.Concat(matrix, SKMatrix.CreateRotationDegrees(pose.Rotation));
        matrix = SKMatrix.Concat(matrix, SKMatrix.CreateScale(pose.Scale.X, pose.Scale.Y));
        return SKMatrix.Concat(matrix, SKMatrix.CreateTranslation(-pivot.X, -pivot.Y));
    }
}

/// <summary>A shape of a live picture and its colour, white until someone sets it.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SlotData data) => Data = data;

    public SlotData Data { get; }

    public string Name => Data.Name;

    /// <summary>For a fixed detail, a tint over its own paint. For a region the game keeps the colour it gave here,
    /// while the region is painted from its property block.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            RenderState.Changed();
        }
    }

    private Color color = Color.White;

    /// <summary>What the slot shows in place of its own shape; null shows the shape.</summary>
    public RegionAttachment? Attachment
    {
        get => attachment;
        set
        {
            if (attachment == value)
                return;
            attachment = value;
            RenderState.Changed();
        }
    }

    private RegionAttachment? attachment;
}
