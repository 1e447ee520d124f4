using ColorHolderS.StateS;

/// <summary>
/// Sizes the cell's picture and fades its card: closed it follows the carousel's scale; open, the picture grows by
/// 1/0.7, so the smallest side cell's size times this is the open size, and the card fades away.
/// </summary>
public sealed class ColorHolderScaleUpdate : UpdateBehavior<ColorHolder.UIData>
{
    /// <summary>The single-precision value nearest 1/0.7.</summary>
    public const float OpenScale = 1.4285715f;

    /// <summary>How far an open picture rises, so that it stands clear of the palette strip along the bottom.</summary>
    public const float OpenLift = ColorHolderS.ChooseS.NormalUIS.SelectColorAdapter.Height / 2;

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on
        .Redraw(m => m.scale)
        .Child(m => m.state)
        .Node<Timed>(timed => timed.Redraw(t => t.time, t => t.duration))
        .Node<ColorHolder.UIData.State>(_ => { });

    protected override void evaluate(ColorHolder.UIData model)
    {
        if (model.findCallBack<ColorHolder>() is not { } view)
            return;
        var (scale, alpha) = Of(model);
        if (view.contentContainer is { } content)
        {
            content.Transform.LocalScale = new Vector3(scale, scale, scale);
            var openness = (scale - model.scale.v) / (OpenScale - model.scale.v);
            content.Transform.AnchoredPosition = new Vector2(0, ColorHolder.ContentY + OpenLift * Math.Clamp(float.IsFinite(openness) ? openness : 0, 0, 1));
        }
        view.bg?.Alpha = alpha;
    }

    /// <summary>The content's scale and the card's opacity for the cell's state.</summary>
    public static (float Scale, float Alpha) Of(ColorHolder.UIData model) => model.state.v switch
    {
        Opening o => (Interpolator.LinearPolator(1, OpenScale, o.time.v / o.duration.v), Interpolator.LinearPolator(1, 0, o.time.v / o.duration.v)),
        Choose => (OpenScale, 0),
        Closing c => (Interpolator.LinearPolator(OpenScale, 1, c.time.v / c.duration.v), Interpolator.LinearPolator(0, 1, c.time.v / c.duration.v)),
        _ => (model.scale.v, 1),
    };
}
