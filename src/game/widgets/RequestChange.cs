using CommonLibrary;

/// <summary>Fills the rows of an editor from its edit buffer: each row's commit record and its difference marker.</summary>
public static class RequestChange
{
    /// <summary>The base of every row model: its commit record, its difference marker and its comparison value.</summary>
    public abstract class UIData<T> : Data
    {
        public virtual RequestChangeUpdate<T>.UpdateData? getUpdate() => null;

        public virtual void setShowDifferent(bool showDifferent) { }

        public virtual void setCompare(T compare) { }
    }

    /// <summary>
    /// A row model as every row of this kit builds it: a record, a difference marker and a comparison value, wherever
    /// the row puts them among its properties. The row views read them through here.
    /// </summary>
    public abstract class Row<T> : UIData<T>
    {
        public abstract VD<RequestChangeUpdate<T>.UpdateData> Record { get; }

        public abstract VO<bool> ShowDifferent { get; }

        public abstract VO<T> Compare { get; }

        public override RequestChangeUpdate<T>.UpdateData? getUpdate() => Record.v;

        public override void setShowDifferent(bool showDifferent) => ShowDifferent.v = showDifferent;

        public override void setCompare(T compare) => Compare.v = compare;
    }

    /// <summary>Every owner can take a request at once.</summary>
    public static DataUtils.ServerState GetServerState<K>(EditData<K>? editData) where K : Data => DataUtils.ServerState.Connect;

    public static void RefreshUI<T, K>(UIData<T>? requestChange, EditData<K>? editData, DataUtils.ServerState serverState,
        bool needReset, Func<K, T>? getValue) where K : Data =>
        refresh(requestChange, editData, serverState, needReset, getValue, editData?.canEdit.v ?? false);

    public static void RefreshUIWithCanEdit<T, K>(UIData<T>? requestChange, EditData<K>? editData, DataUtils.ServerState serverState,
        bool needReset, Func<K, T>? getValue, bool canEdit) where K : Data =>
        refresh(requestChange, editData, serverState, needReset, getValue, canEdit);

    private static void refresh<T, K>(UIData<T>? requestChange, EditData<K>? editData, DataUtils.ServerState serverState,
        bool needReset, Func<K, T>? getValue, bool canEdit) where K : Data
    {
        if (requestChange is null || editData?.show.v.data is not { } shown || getValue is null)
            return;
        var record = requestChange.getUpdate();
        if (record is not null)
        {
            record.origin.v = getValue(shown);
            record.canRequestChange.v = canEdit;
            record.serverState.v = serverState;
        }
        if (editData.compare.v.data is { } compared)
        {
            requestChange.setShowDifferent(true);
            requestChange.setCompare(getValue(compared));
        }
        else
            requestChange.setShowDifferent(false);
        if (needReset && record is not null)
        {
            record.current.v = getValue(shown);
            record.changeState.v = Data.ChangeState.None;
        }
    }

    /// <summary>Fills a row that never marks a difference; without <paramref name="getValue"/> it holds <paramref name="resetValue"/>.</summary>
    public static void RefreshUINotDifferent<T, K>(UIData<T>? requestChange, EditData<K>? editData, DataUtils.ServerState serverState,
        bool needReset, Func<K, T>? getValue, T resetValue) where K : Data
    {
        if (requestChange is null || editData?.show.v.data is not { } shown)
            return;
        var record = requestChange.getUpdate();
        if (record is not null)
        {
            record.origin.v = getValue is null ? resetValue : getValue(shown);
            record.canRequestChange.v = editData.canEdit.v;
            record.serverState.v = serverState;
        }
        requestChange.setShowDifferent(false);
        if (needReset && record is not null)
        {
            record.current.v = resetValue;
            record.changeState.v = Data.ChangeState.None;
        }
    }

    /// <summary>Red when the shown node and the node of another type compared with it are of different classes.</summary>
    public static void ShowDifferentTitle<K>(Text? lbTitle, EditData<K>? editData) where K : Data
    {
        if (lbTitle is null)
            return;
        var different = editData?.show.v.data is { } shown && editData.compareOtherType.v.data is { } other
            && shown.GetType() != other.GetType();
        lbTitle.Color = different ? UIConstants.DifferentIndicatorColor : UIConstants.NormalTitleColor;
    }
}

/// <summary>Hands an editor's buffer down to a nested editor.</summary>
public static class EditDataUI
{
    /// <summary>A model that carries an edit buffer.</summary>
    public interface UIData<T> where T : Data
    {
        EditData<T>? getEditData();
    }

    /// <summary>Links the child's buffer to the parts of the parent's nodes that <paramref name="getValue"/> picks.</summary>
    public static void RefreshChildUI<T, K>(UIData<K>? parent, UIData<T>? child, Func<K, T?> getValue) where T : Data where K : Data
    {
        if (parent?.getEditData() is not { } from || child?.getEditData() is not { } to)
            return;
        ReferenceData<T> pick(ReferenceData<K> link) => new(link.data is { } node ? getValue(node) : null);
        to.origin.v = pick(from.origin.v);
        to.show.v = pick(from.show.v);
        to.compare.v = pick(from.compare.v);
        // A node of the parent's type maps to its part; a node of any other type stays what it is, so that the child
        // too sees a comparison with another type rather than none.
        to.compareOtherType.v = new ReferenceData<Data>(from.compareOtherType.v.data switch
        {
            K other => getValue(other),
            var other => other,
        });
        to.canEdit.v = from.canEdit.v;
        to.editType.v = from.editType.v;
    }
}
