/// <summary>An edit-and-commit row that chooses one of a list of texts with a dropdown; its value is the chosen index.</summary>
public partial class RequestChangeEnumUI : RequestChangeHeldRowUI<RequestChangeEnumUI.UIData, int, RequestChangeIntUpdate>
{
    public sealed class UIData : RequestChange.Row<int>
    {
        public enum Property : byte
        {
            updateData = 0,
            options = 1,
            showDifferent = 2,
            compare = 3,
        }

        public readonly VD<RequestChangeUpdate<int>.UpdateData> updateData;
        public readonly LO<string> options;
        public readonly VO<bool> showDifferent;
        public readonly VO<int> compare;

        public UIData()
        {
            updateData = new VD<RequestChangeUpdate<int>.UpdateData>(this, (byte)Property.updateData, new());
            options = new LO<string>(this, (byte)Property.options);
            showDifferent = new VO<bool>(this, (byte)Property.showDifferent, false);
            compare = new VO<int>(this, (byte)Property.compare, 0);
        }

        public override VD<RequestChangeUpdate<int>.UpdateData> Record => updateData;

        public override VO<bool> ShowDifferent => showDifferent;

        public override VO<int> Compare => compare;
    }

    public Dropdown? drValues;

    /// <summary>The text whose colour shows the row's state.</summary>
    public Graphic? label;

    /// <summary>Makes the row's options equal to these texts, as one reported change, or none when they already are.</summary>
    public static void RefreshOptions(UIData? requestChangeEnumUIData, IReadOnlyList<string> options) =>
        requestChangeEnumUIData?.options.copyList(options);

    protected override void listenAlso(Listening on) => on.Redraw(m => m.options);

    protected override void Awake()
    {
        base.Awake();
        if (drValues is not null)
            drValues.ValueChanged += onChoose;
    }

    private void onChoose(int index) => editAndHold(index);

    protected override void draw(UIData model, RequestChangeUpdate<int>.UpdateData record)
    {
        if (drValues is { } dropdown)
        {
            var options = model.options.vs;
            if (dropdown.Options.Count > options.Count)
                dropdown.Options.RemoveRange(options.Count, dropdown.Options.Count - options.Count);
            for (var i = 0; i < options.Count; i++)
            {
                if (i < dropdown.Options.Count)
                    dropdown.Options[i] = options[i];
                else
                    dropdown.Options.Add(options[i]);
            }
            dropdown.RefreshShownValue();
            dropdown.Interactable = record.canRequestChange.v;
            // Showing the value reports nothing: a redraw that reported it would start a hold and write it back.
            dropdown.SetValueWithoutNotify(record.current.v);
        }
        if (label is not null)
            label.Color = stateColor(model, record);
    }
}
