using System.Globalization;

/// <summary>Text forms of values for the properties' log texts, written the same on every machine.</summary>
internal static class DataText
{
    public static string of(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
