using SkiaSharp;

namespace Zunelo.Platform;

/// <summary>A bone of the picture: a named joint whose motion carries every shape in its groups.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, SKPoint pivot)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Pivot = pivot;
    }

    /// <summary>Position in <see cref="SkeletonData.Bones"/>; a parent always comes before its children.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    /// <summary>The point the bone turns and scales about, in view-box units of the still pose.</summary>
    public SKPoint Pivot { get; }
}
