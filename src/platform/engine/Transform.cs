namespace Zunelo.Platform;

/// <summary>
/// A rect transform in 2D: anchors in the parent's rect, a pivot, an anchored position and a size delta.
/// Y grows upward; offsets and the local position derive from the stored fields.
/// </summary>
public sealed class Transform
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta;
    private Vector3 scale = Vector3.One;
    private float rotation;
    private float z;
    private Vector2 lastSize;
    private int cachedVersion = -1;
    private Matrix3x2 cachedWorld;

    // Any change to any transform of the engine makes every kept world matrix of that engine stale; an object
    // belongs to the engine it was made in.
    private readonly Engine engine;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        engine = Engine.Current;
    }

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector2 AnchorMin { get => anchorMin; set => SetLayout(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => SetLayout(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => SetLayout(ref pivot, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => SetLayout(ref sizeDelta, value); }

    /// <summary>The local scale; a z of 0 draws like 1, since drawing is flat.</summary>
    public Vector3 LocalScale { get => scale; set => Set(ref scale, value); }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => rotation; set => Set(ref rotation, value); }

    /// <summary>The local rotation as a quaternion; an all-zero quaternion means no rotation.</summary>
    public Quaternion LocalQuaternion
    {
        get => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180);
        set => LocalRotation = value == default ? 0 : MathF.Atan2(2 * (value.W * value.Z + value.X * value.Y),
            1 - 2 * (value.Y * value.Y + value.Z * value.Z)) * 180 / MathF.PI;
    }

    /// <summary>The size of the rect: the anchors' share of the parent plus the size delta.</summary>
    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rect in local units, around the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot * size, size);
        }
    }

    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            Changed(true);
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            Changed(true);
        }
    }

    /// <summary>The position of the pivot in the parent's local units.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + anchoredPosition;
            return new Vector3(p, z);
        }
        set
        {
            z = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
        }
    }

    /// <summary>The pivot's position in world units.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, World);
        set
        {
            var parentWorld = Parent?.World ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inverse);
            var local = Vector2.Transform(value, inverse);
            LocalPosition = new Vector3(local, z);
        }
    }

    /// <summary>Maps this object's local units to world units.</summary>
    public Matrix3x2 World
    {
        get
        {
            if (cachedVersion == engine.TransformVersion)
                return cachedWorld;
            var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180)
                * Matrix3x2.CreateTranslation(AnchorReference + anchoredPosition);
            cachedWorld = Parent is { } parent ? local * parent.World : local;
            cachedVersion = engine.TransformVersion;
            return cachedWorld;
        }
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(World, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, World);

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not { } parent)
                return Vector2.Zero;
            var parentRect = parent.Rect;
            return parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        }
    }

    internal void ParentChanged()
    {
        Changed(true);
        foreach (var component in Owner.Components)
            Hooks.Run(component, static c => c.RunParentChanged());
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed(false);
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed(true);
    }

    private void Changed(bool sizeMayChange)
    {
        engine.TransformVersion++;
        RenderState.Changed();
        if (sizeMayChange)
            CheckSize();
    }

    /// <summary>
    /// Tells this object's components, and those of children that stretch with it, that the size changed. A disabled
    /// component on an active object hears it too, as it hears listeners and clicks: an idle view that sleeps
    /// until it is dirty must still fit a resized window.
    /// </summary>
    private void CheckSize()
    {
        var size = Size;
        if (size == lastSize)
            return;
        lastSize = size;
        if (Owner.ActiveInHierarchy)
        {
            foreach (var component in Owner.Components.ToArray())
                if (component.Awoken && !component.IsGone)
                    Hooks.Run(component, static c => c.RunRectSizeChanged());
        }
        // A size hook may add or remove children (a list makes or drops cells), so walk the children as they were,
        // skipping any that have since left.
        foreach (var child in Owner.Children.ToArray())
            if (ReferenceEquals(child.Parent, Owner))
                child.Transform.CheckSize();
    }
}
