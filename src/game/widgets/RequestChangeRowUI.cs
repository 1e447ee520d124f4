/// <summary>
/// What every edit-and-commit row shares: it follows its model and the model's record, makes the record's updater
/// under itself, redraws while dirty and colours itself by the record's state. A row writes edits into <c>current</c> only.
/// </summary>
public abstract class RequestChangeRowUI<TModel, T, TUpdate> : UIBehavior<TModel>
    where TModel : RequestChange.Row<T>
    where TUpdate : RequestChangeUpdate<T>, new()
{
    public static readonly Color DifferentColor = new(1, 0, 0, 1);
    public static readonly Color NormalColor = new(50 / 255f, 50 / 255f, 50 / 255f, 1);
    public static readonly Color RequestColor = new(52 / 255f, 152 / 255f, 13 / 255f, 1);

    public override bool isShouldDisableUpdate() => true;

    protected override void Listen(Listening on)
    {
        on.Redraw(m => m.ShowDifferent, m => m.Compare)
            .Child(m => m.Record)
            // The updater lives on a child of the row while the row follows its record, and goes with it.
            .Node<RequestChangeUpdate<T>.UpdateData>(record => record
                .Redraw(r => r.current, r => r.canRequestChange, r => r.changeState)
                .Logic<TUpdate>());
        listenAlso(on);
    }

    /// <summary>What a row follows beyond the record: its range, its options, its placeholder.</summary>
    protected virtual void listenAlso(Listening on) { }

    /// <summary>Request colour while an edit is handed over; else red when it differs from the comparison value.</summary>
    protected static Color stateColor(TModel model, RequestChangeUpdate<T>.UpdateData record) => record.changeState.v switch
    {
        Data.ChangeState.None => isDifferent(model, record) ? DifferentColor : NormalColor,
        _ => RequestColor,
    };

    protected static bool isDifferent(TModel model, RequestChangeUpdate<T>.UpdateData record) =>
        model.ShowDifferent.v && !EqualityComparer<T>.Default.Equals(record.current.v, model.Compare.v);

    /// <summary>Writes the user's value as the edit; the updater commits it.</summary>
    protected void edit(T value)
    {
        if (data?.Record.v is { } record)
            record.current.v = value;
    }

    protected override void redraw(TModel model)
    {
        if (model.Record.v is { } record)
            draw(model, record);
    }

    protected abstract void draw(TModel model, RequestChangeUpdate<T>.UpdateData record);
}

/// <summary>
/// A row that keeps its control as the user left it for a few frames after an edit, so that a slow commit does not
/// flicker the control back, and then draws the state the record has reached.
/// </summary>
public abstract class RequestChangeHeldRowUI<TModel, T, TUpdate> : RequestChangeRowUI<TModel, T, TUpdate>
    where TModel : RequestChange.Row<T>
    where TUpdate : RequestChangeUpdate<T>, new()
{
    /// <summary>Redraws still to put off; every user edit sets it to <see cref="HoldFrames"/>.</summary>
    public int tempNotRefresh;

    public const int HoldFrames = 8;

    protected void editAndHold(T value)
    {
        if (data is null)
            return;
        edit(value);
        tempNotRefresh = HoldFrames;
    }

    protected override void redraw(TModel model)
    {
        if (tempNotRefresh > 0)
        {
            tempNotRefresh--;
            makeDirty();
            return;
        }
        base.redraw(model);
    }
}
