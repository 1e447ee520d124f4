namespace ColorDataS;

/// <summary>Waits for the picture's definition, then moves the progress on to being read.</summary>
public sealed class NotLoadUpdate : UpdateBehavior<NotLoad>
{
    /// <summary>The picture record above the state, followed for its definition.</summary>
    public readonly Ancestor<ColorData> colorData = new();

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on) => on.Ancestor(colorData, c => c.colors);

    protected override void evaluate(NotLoad model)
    {
        if (model.findDataInParent<ColorData>() is { loadedColors: not null } record)
            record.state.v = record.state.newOrOld<Load>();
    }
}
