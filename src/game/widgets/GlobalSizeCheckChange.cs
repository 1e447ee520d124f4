/// <summary>A counter that goes up whenever the device's orientation or sizes change.</summary>
public sealed class GlobalSizeCheckChange : Data, ValueChangeCallBack
{
    public enum Property : byte
    {
        change = 0,
    }

    public readonly VO<int> change;

    public GlobalSizeCheckChange() => change = new VO<int>(this, (byte)Property.change, 0);

    /// <summary>
    /// Starts the listening that drives the counter; pair it with removeData, which takes the same
    /// registration back.
    /// </summary>
    public void setData() => Global.instance.addCallBack(this);

    public void removeData() => Global.instance.removeCallBack(this, false);

    private void notifyChange() => change.v++;

    public void onAddCallBack<T>(T data) where T : Data
    {
        // The arrival of the Global node counts as a change as well, so the counter can rise
        // before any size has altered.
        if (data is Global)
            notifyChange();
    }

    public void onRemoveCallBack<T>(T data, bool isHide) where T : Data { }

    public void onUpdateSync<T>(WrapProperty wrapProperty, IReadOnlyList<Sync<T>> syncs)
    {
        if (WrapProperty.checkError(wrapProperty) || wrapProperty.p is not Global)
            return;
        switch ((Global.Property)wrapProperty.n)
        {
            // Each call for one of these adds one, so a rotation reported as width and then height
            // raises the counter by two; read it for being different, not for how much.
            case Global.Property.deviceOrientation or Global.Property.screenOrientation or Global.Property.width
                or Global.Property.height or Global.Property.screenWidth or Global.Property.screenHeight:
                notifyChange();
                break;
        }
    }
}
