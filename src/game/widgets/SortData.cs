using CommonLibrary;

/// <summary>How a list is narrowed and ordered: a filter text and a sort kind.</summary>
public sealed class SortData : Data
{
    public enum Property : byte
    {
        filter = 0,
        sortType = 1,
    }

    public enum SortType
    {
        None = 0,
        Name = 1,
        Kind = 2,
        Date = 3,
    }

    public static readonly TxtLanguage txtNone = names("None", "Không");
    public static readonly TxtLanguage txtName = names("Name", "Tên");
    public static readonly TxtLanguage txtKind = names("Kind", "Loại");
    public static readonly TxtLanguage txtDate = names("Time", "Giờ");

    private static TxtLanguage names(string english, string vietnamese)
    {
        var text = new TxtLanguage(english);
        text.add(Language.Type.vi, vietnamese);
        return text;
    }

    public readonly VO<string> filter;
    public readonly VO<SortType> sortType;

    public SortData()
    {
        filter = new VO<string>(this, (byte)Property.filter, "");
        sortType = new VO<SortType>(this, (byte)Property.sortType, SortType.None);
    }

    public void reset()
    {
        filter.v = "";
        sortType.v = SortType.None;
    }

    /// <summary>The sort kinds' names in the app language, in the kinds' order.</summary>
    public static List<string> getSortTypeList() => [txtNone.get(), txtName.get(), txtKind.get(), txtDate.get()];
}
