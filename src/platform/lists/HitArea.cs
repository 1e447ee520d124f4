namespace Zunelo.Platform;

/// <summary>An invisible graphic that lets the pointer find an empty area, such as the gaps between a list's cells.</summary>
public sealed class HitArea : Graphic
{
    public override void Draw(DrawContext context) { }
}
