using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A loaded picture: its bones, its shapes in draw order, its areas and its animations. Never changes once loaded.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SlotData> slotsByName = [];
    private readonly Dictionary<string, BoneData> bonesByName = [];
    private readonly Dictionary<string, AnimationData> animationsByName = [];

    internal SkeletonData(string name, SKRect viewBox, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IReadOnlyList<AreaData> areas, IReadOnlyList<AnimationData> animations)
    {
        Name = name;
        ViewBox = viewBox;
        Bones = bones;
        Slots = slots;
        Areas = areas;
        Animations = animations;
        foreach (var bone in bones)
            bonesByName[bone.Name] = bone;
        foreach (var slot in slots)
        {
            if (slot.Name.Length > 0)
                slotsByName.TryAdd(slot.Name, slot);
        }
        foreach (var animation in animations)
            animationsByName[animation.Name] = animation;
    }

    /// <summary>Where the picture came from, as "topic/picture"; messages about it start with this.</summary>
    public string Name { get; }

    /// <summary>The drawing's coordinate space; y grows downward.</summary>
    public SKRect ViewBox { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<AreaData> Areas { get; }

    public IReadOnlyList<AnimationData> Animations { get; }

    /// <summary>The first shape with this id, or null.</summary>
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public AnimationData? FindAnimation(string name) => animationsByName.GetValueOrDefault(name);

    public AreaData? FindArea(string name)
    {
        foreach (var area in Areas)
        {
            if (area.Name == name)
                return area;
        }
        return null;
    }

    /// <summary>The region whose visible part holds a view-box point; the shape drawn last wins, though visible parts never overlap.</summary>
    public SlotData? RegionAt(SKPoint point)
    {
        for (var i = Slots.Count - 1; i >= 0; i--)
        {
            if (Slots[i].VisibleContains(point))
                return Slots[i];
        }
        return null;
    }
}
