using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace GameUtils;

/// <summary>Text dumps of bytes, numbers and lists for the log, and a few checks of text.</summary>
public static partial class Utils
{
    /// <summary>Each byte in decimal followed by one space.</summary>
    public static string FormatBytes(byte[] bytes)
    {
        var text = new StringBuilder(bytes.Length * 4);
        foreach (var b in bytes)
            text.Append(b.ToString(CultureInfo.InvariantCulture)).Append(' ');
        return text.ToString();
    }

    /// <summary>Whether both arrays hold equal elements at every index.</summary>
    public static bool CompareTwoArrays<T>(T[] a, T[] b)
    {
        if (a.Length != b.Length)
            return false;
        for (var i = 0; i < a.Length; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(a[i], b[i]))
                return false;
        }
        return true;
    }

    /// <summary>The text without its blank lines.</summary>
    public static string trimString(string text) => BlankLines().Replace(text, "");

    public static string getListInt(int[,]? grid)
    {
        if (grid is null)
            return "null";
        var text = new StringBuilder("List: ").Append(number(grid.Length)).Append(": [");
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            for (var column = 0; column < grid.GetLength(1); column++)
                text.Append(' ').Append(number(grid[row, column]));
            text.Append('\n');
        }
        return text.Append(']').ToString();
    }

    public static string getListInt(int[]? list) =>
        list is null ? "null" : "List: " + number(list.Length) + ": [" + string.Join(", ", list.Select(number)) + "]";

    public static string getListString(string[]? list) =>
        list is null ? "null" : "List: " + number(list.Length) + ": [" + string.Join(", ", list.Select(text => "(" + text + ")")) + "]";

    public static string getListString<T>(IReadOnlyCollection<T>? list) =>
        list is null ? "null" : "List " + typeof(T).FullName + ": " + number(list.Count) + ": [" + string.Join(", ", list) + "]";

    /// <summary>
    /// Whether the whole text is a mail address: a local part of dot-separated words, one letter, or two or more
    /// word characters; then a dotted IPv4 address or a name of labels ending in two to four letters.
    /// </summary>
    public static bool validateEmail(string? text) => text is not null && MailAddress().IsMatch(text);

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^\s*$[\r\n]*", RegexOptions.Multiline)]
    private static partial Regex BlankLines();

    [GeneratedRegex(@"^(([\w-]+\.)+[\w-]+|[a-zA-Z]|[\w-]{2,})@((([01]?[0-9]{1,2}|2[0-4][0-9]|25[0-5])\.){3}([01]?[0-9]{1,2}|2[0-4][0-9]|25[0-5])|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})\z")]
    private static partial Regex MailAddress();
}
