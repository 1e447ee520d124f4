/// <summary>An edit-and-commit row for a bool: a button that flips it and a check mark that shows it and its state.</summary>
public partial class RequestChangeBoolUI : RequestChangeHeldRowUI<RequestChangeBoolUI.UIData, bool, RequestChangeBoolUpdate>
{
    public sealed class UIData : RequestChange.Row<bool>
    {
        public enum Property : byte
        {
            updateData = 0,
            showDifferent = 1,
            compare = 2,
        }

        public readonly VD<RequestChangeUpdate<bool>.UpdateData> updateData;
        public readonly VO<bool> showDifferent;

        /// <summary>Starts at true, unlike the other rows.</summary>
        public readonly VO<bool> compare;

        public UIData()
        {
            updateData = new VD<RequestChangeUpdate<bool>.UpdateData>(this, (byte)Property.updateData, new());
            showDifferent = new VO<bool>(this, (byte)Property.showDifferent, false);
            compare = new VO<bool>(this, (byte)Property.compare, true);
        }

        public override VD<RequestChangeUpdate<bool>.UpdateData> Record => updateData;

        public override VO<bool> ShowDifferent => showDifferent;

        public override VO<bool> Compare => compare;

        public bool processEvent(KeyEvent e) => false;
    }

    public Button? btnValue;
    public Image? checkMark;
    public Sprite? blackCheckMark;
    public Sprite? blueCheckMark;
    public Sprite? redCheckMark;
    public Sprite? redDot;
    public Sprite? blueDot;

    protected override void Awake()
    {
        base.Awake();
        // Deliberately attaches nothing; the template wires the button's click to onClickBtnChange.
        UIUtils.SetButtonOnClick(btnValue, onClickBtnChange);
    }

    public void onClickBtnChange()
    {
        if (data?.updateData.v is { } record)
            editAndHold(!record.current.v);
    }

    /// <summary>A key-up of the keypad's Enter presses the button while it can be pressed; offered by whoever routes keys to rows.</summary>
    public bool useShortKey(KeyEvent e)
    {
        if (e.Type != KeyEventType.Up || e.Key != Key.Enter || !e.Keypad || btnValue is not { } button
            || !button.SceneObject.ActiveInHierarchy || !button.Interactable)
            return false;
        onClickBtnChange();
        return true;
    }

    protected override void draw(UIData model, RequestChangeUpdate<bool>.UpdateData record)
    {
        if (btnValue is not null)
            btnValue.Interactable = record.canRequestChange.v;
        if (checkMark is null)
            return;
        var on = record.current.v;
        if (record.changeState.v != Data.ChangeState.None)
            show(on ? blueCheckMark : blueDot);
        else if (isDifferent(model, record))
            show(on ? redCheckMark : redDot);
        else if (on)
            show(blackCheckMark);
        else
            checkMark.Color = Color.Clear;
    }

    private void show(Sprite? sprite)
    {
        checkMark!.Sprite = sprite;
        checkMark.Color = Color.White;
    }
}
