namespace Zunelo.Platform;

/// <summary>Loads a picture folder (picture.svg and picture.json) into a <see cref="SkeletonData"/> and its user's facts.</summary>
public static class SkeletonLoader
{
    public const string DrawingFile = "picture.svg";
    public const string DescriptionFile = "picture.json";

    /// <summary>
    /// Reads both files from a folder; <paramref name="source"/> ("farm/cow") starts every message about them, and
    /// <paramref name="fields"/> reads the caller's own fields of the description.
    /// </summary>
    public static (SkeletonData Data, T Facts) Load<T>(string folder, string source, DescriptionFields<T> fields)
    {
        return Parse(source, Read(DrawingFile), Read(DescriptionFile), fields);

        string Read(string file)
        {
            try
            {
                return File.ReadAllText(Path.Combine(folder, file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new PictureFormatException($"{source}/{file}: cannot be read: {e.Message}", e);
            }
        }
    }

    /// <summary>Builds a picture from the two files' text. Throws <see cref="PictureFormatException"/> on anything outside the format.</summary>
    public static (SkeletonData Data, T Facts) Parse<T>(string source, string svg, string json, DescriptionFields<T> fields)
    {
        var drawing = new SvgPictureReader($"{source}/{DrawingFile}");
        drawing.Read(svg);
        var description = new PictureJsonReader<T>($"{source}/{DescriptionFile}", drawing.Bones, fields);
        description.Read(json);

        VisibleParts.Compute(drawing.Slots);
        var areas = new List<AreaData>();
        foreach (var group in drawing.Slots.Where(s => s.IsRegion).GroupBy(s => s.AreaName!))
            areas.Add(new AreaData(group.Key, [.. group]));
        return (new SkeletonData(source, drawing.ViewBox, drawing.Bones, drawing.Slots, areas, description.Animations), description.Facts);
    }
}
