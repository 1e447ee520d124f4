/// <summary>A debugging aid: writes its rect layout to the error log once, when it starts.</summary>
public sealed class PrintRectTransform : Component
{
    protected override void Start() => print();

    private void print()
    {
        var t = Transform;
        // Invariant formatting keeps the point as decimal mark in any culture, so commas only
        // separate components: 0.5 and 25 print as (0.50, 25.00).
        string v2(Vector2 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2})");
        string v3(Vector3 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
        var q = t.LocalQuaternion;
        // Five decimals, because small turns give tiny components: half a degree about Z has a Z
        // of about 0.00436, which two decimals would print as 0.00.
        var rotation = FormattableString.Invariant($"({q.X:F5}, {q.Y:F5}, {q.Z:F5}, {q.W:F5})");
        Engine.Current.Log.Error("anchoredPosition: " + v2(t.AnchoredPosition) + "; anchorMin: " + v2(t.AnchorMin)
            + "; anchorMax: " + v2(t.AnchorMax) + "; pivot: " + v2(t.Pivot) + "; offsetMin: " + v2(t.OffsetMin)
            + "; offsetMax: " + v2(t.OffsetMax) + "; sizeDelta: " + v2(t.SizeDelta) + "; localRotation: " + rotation
            + "; localScale: " + v3(t.LocalScale) + "; " + SceneObject);
    }
}
