/// <summary>The size both carousels give a cell by its distance from the screen's middle: 1 there, 0.7 a cell away.</summary>
public static class CarouselScale
{
    public const float Side = 0.7f;

    /// <summary>The scale of a cell whose middle lies <paramref name="x"/> canvas units from the middle.</summary>
    public static float At(float x, float itemSize) =>
        Interpolator.AccelerateDecelerateInterpolator(Side, 1, (itemSize - MathF.Abs(x)) / itemSize);

    /// <summary>Writes the scale of every cell whose view shows now; the view redraws at once, so no frame shows a stale size.</summary>
    public static void Apply<TModel, TView>(Canvas canvas, float itemSize, IEnumerable<TModel> holders, Func<TModel, TView?> viewOf,
        Action<TModel, float> write) where TView : UIBehavior<TModel> where TModel : Data
    {
        foreach (var holder in holders.ToArray())
        {
            if (viewOf(holder) is not { } view || view.isGone() || !view.SceneObject.ActiveInHierarchy)
                continue;
            var x = canvas.Transform.InverseTransformPoint(view.Transform.Position).X;
            write(holder, At(x, itemSize));
            view.refresh();
        }
    }
}
