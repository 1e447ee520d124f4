namespace Zunelo.Platform;

/// <summary>A drawn UI element with a tint; when it is a raycast target the pointer finds it.</summary>
public abstract class Graphic : Renderer
{
    private Color color = Color.White;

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

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a point in local units hits this graphic; the rect by default.</summary>
    public virtual bool Hits(Vector2 local) => Transform.Rect.Contains(local);
}
