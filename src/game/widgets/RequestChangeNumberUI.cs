using System.Globalization;

/// <summary>
/// What the int, long and float rows share: a text field, and a slider that shows while the row's range is real.
/// A redraw only shows the record; the value moves only when the user types or drags.
/// </summary>
public abstract class RequestChangeNumberUI<TModel, T, TUpdate, TLimit> : RequestChangeRowUI<TModel, T, TUpdate>
    where TModel : RequestChangeNumberUI<TModel, T, TUpdate, TLimit>.NumberData
    where TUpdate : RequestChangeUpdate<T>, new()
    where TLimit : Data, NumberLimit
{
    /// <summary>A numeric row model: its record, its range, its difference marker and its comparison value.</summary>
    public abstract class NumberData : RequestChange.Row<T>
    {
        public enum Property : byte
        {
            updateData = 0,
            limit = 1,
            showDifferent = 2,
            compare = 3,
        }

        public readonly VD<RequestChangeUpdate<T>.UpdateData> updateData;
        public readonly VD<TLimit> limit;
        public readonly VO<bool> showDifferent;
        public readonly VO<T> compare;

        protected NumberData(TLimit noLimit)
        {
            updateData = new VD<RequestChangeUpdate<T>.UpdateData>(this, (byte)Property.updateData, new());
            limit = new VD<TLimit>(this, (byte)Property.limit, noLimit);
            showDifferent = new VO<bool>(this, (byte)Property.showDifferent, false);
            compare = new VO<T>(this, (byte)Property.compare, default!);
        }

        public override VD<RequestChangeUpdate<T>.UpdateData> Record => updateData;

        public override VO<bool> ShowDifferent => showDifferent;

        public override VO<T> Compare => compare;
    }

    public InputField? edtValue;
    public Slider? sliderValue;

    /// <summary>The text whose colour shows the row's state.</summary>
    public InputField? tvValue;

    /// <summary>Never written by the numeric rows.</summary>
    public InputField? tvPlaceHolder;

    public Graphic? imgBackground;

    /// <summary>Set while the redraw moves the slider, whose own reports are then not the user's.</summary>
    private bool drawing;

    protected override void listenAlso(Listening on)
    {
        on.Child(m => m.limit);
        // The range kind with bounds comes first: the first declared kind that fits a node decides.
        listenRange(on);
        on.Node<TLimit>(_ => { });
    }

    /// <summary>Declares the range node that has bounds, whose changes redraw.</summary>
    protected abstract void listenRange(Listening on);

    protected abstract bool tryParse(string text, out T value);

    protected abstract T fromSlider(float value);

    protected abstract float toSlider(T value);

    protected abstract T clamp(T value, float min, float max);

    protected override void Awake()
    {
        base.Awake();
        edtValue?.Editor.Ended += onEndEdit;
        sliderValue?.ValueChanged += onSlider;
    }

    private void onEndEdit(EndEditReason reason)
    {
        if (edtValue is not { SceneObject.ActiveInHierarchy: true } field || data is null)
            return;
        if (!tryParse(field.Value, out var value))
            return;
        // While the slider shows, a typed value is pulled into its range, as dragging could not leave it.
        if (sliderValue is { SceneObject.ActiveInHierarchy: true } slider)
            value = clamp(value, MathF.Min(slider.MinValue, slider.MaxValue), MathF.Max(slider.MinValue, slider.MaxValue));
        edit(value);
    }

    private void onSlider(float value)
    {
        if (drawing || sliderValue is not { SceneObject.ActiveInHierarchy: true } || data is null)
            return;
        edit(fromSlider(value));
    }

    protected override void draw(TModel model, RequestChangeUpdate<T>.UpdateData record)
    {
        drawing = true;
        try
        {
            layout(model);
            var editable = record.canRequestChange.v;
            if (edtValue is not null)
            {
                edtValue.Interactable = editable;
                edtValue.Value = Convert.ToString(record.current.v, CultureInfo.CurrentCulture) ?? "";
            }
            if (sliderValue is not null)
            {
                sliderValue.Interactable = editable;
                sliderValue.SetValueWithoutNotify(toSlider(record.current.v));
            }
            imgBackground?.Enabled = editable;
            tvValue?.TextColor = stateColor(model, record);
        }
        finally
        {
            drawing = false;
        }
    }

    /// <summary>The slider shows only for a range whose minimum lies below its maximum; the field makes room for it.</summary>
    private void layout(TModel model)
    {
        if (sliderValue is not { } slider || model.limit.v is not { } limit)
            return;
        if (limit.range() is { } range && range.Min < range.Max)
        {
            slider.SceneObject.SetActive(true);
            // Widen first, so that the value is never squeezed by a half-set range.
            slider.MinValue = float.MinValue;
            slider.MaxValue = range.Max;
            slider.MinValue = range.Min;
        }
        else
            slider.SceneObject.SetActive(false);
        if (edtValue is not null)
            (slider.SceneObject.ActiveSelf ? UIConstants.RequestChangePartRect : UIConstants.RequestChangeFullRect).set(edtValue.Transform);
    }
}
