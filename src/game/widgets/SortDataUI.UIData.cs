public partial class SortDataUI
{
    /// <summary>The editor's model: the edit buffer of the sort node and the two rows that edit it.</summary>
    public sealed class UIData : Data
    {
        /// <summary>
        /// placeRow and onUpdateSync in the view compare a property's n with these numbers, so each
        /// one must match the number passed to its VD in the constructor.
        /// </summary>
        public enum Property : byte
        {
            editSortData = 0,
            filter = 1,
            sortType = 2,
        }

        public readonly VD<EditData<SortData>> editSortData;
        public readonly VD<RequestChangeStringUI.UIData> filter;
        public readonly VD<RequestChangeEnumUI.UIData> sortType;

        public UIData()
        {
            editSortData = new VD<EditData<SortData>>(this, (byte)Property.editSortData, new());
            var filterRow = new RequestChangeStringUI.UIData();
            // The row reports an accepted edit through this delegate, which ties it to this
            // model's edit buffer; it has to be set before the row is used.
            filterRow.updateData.v!.request.v = makeRequestChangeFilter;
            filter = new VD<RequestChangeStringUI.UIData>(this, (byte)Property.filter, filterRow);
            var sortRow = new RequestChangeEnumUI.UIData();
            sortRow.updateData.v!.request.v = makeRequestChangeSortType;
            // The list index doubles as the enum value, so index 2 stands for Kind. These
            // identifiers only fill the list until the first redraw swaps in the names in the app
            // language.
            sortRow.options.copyList(Enum.GetNames<SortData.SortType>());
            sortType = new VD<RequestChangeEnumUI.UIData>(this, (byte)Property.sortType, sortRow);
        }

        /// <summary>Commits a filter edit straight into the shown sort node.</summary>
        public void makeRequestChangeFilter(RequestChangeUpdate<string?>.UpdateData record, string? newFilter)
        {
            // With no node shown the edit is dropped, and shownSortData has already logged why. A
            // null text is stored as an empty one.
            if (shownSortData() is { } sortData)
                sortData.filter.v = newFilter ?? "";
        }

        /// <summary>
        /// The chosen index is cast straight to the enum, so 3 becomes Date. This holds while the
        /// kinds run from 0 without gaps and getSortTypeList keeps their order.
        /// </summary>
        public void makeRequestChangeSortType(RequestChangeUpdate<int>.UpdateData record, int newSortType)
        {
            if (shownSortData() is { } sortData)
                sortData.sortType.v = (SortData.SortType)newSortType;
        }

        /// <summary>
        /// Gives the node held in the buffer's show slot, or null after logging. A missing buffer
        /// logs both messages, since without it there is no node either.
        /// </summary>
        private SortData? shownSortData()
        {
            var log = Engine.Current.Log;
            if (editSortData.v is not { } editData)
            {
                log.Error("editSortData null: " + this);
                log.Error("sortData null: " + this);
                return null;
            }
            if (editData.show.v.data is null)
                log.Error("sortData null: " + this);
            return editData.show.v.data;
        }
    }
}
