namespace Zunelo.Platform;

/// <summary>Loads a picture folder (picture.svg and picture.json) into a <see cref="SkeletonData"/>.</summary>
public static class SkeletonLoader
{
    public const string DrawingFile = "picture.svg";
    public const string DescriptionFile = "picture.json";

    /// <summary>Reads both files from a folder; <paramref name="source"/> ("farm/cow") starts every message about them.</summary>
    public static SkeletonData Load(string folder, string source)
    {
        return Parse(source, Read(DrawingFile), Read(DescriptionFile));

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

    /// <summary>Reads "pictures/<paramref name="picture"/>/" of the shipped content; <paramref name="picture"/> is "topic/picture".</summary>
    public static SkeletonData Load(ContentStore content, string picture) =>
        Load(content.PathOf($"pictures/{picture}"), picture);

    /// <summary>Builds a picture from the two files' text. Throws <see cref="PictureFormatException"/> on anything outside the format.</summary>
    public static SkeletonData Parse(string source, string svg, string json)
    {
        var drawing = new SvgPictureReader($"{source}/{DrawingFile}");
        drawing.Read(svg);
        var description = new PictureJsonReader(source, $"{source}/{DescriptionFile}", drawing.Bones);
        description.Read(json);

        VisibleParts.Compute(drawing.Slots);
        var areas = new List<AreaData>();
        foreach (var group in drawing.Slots.Where(s => s.IsRegion).GroupBy(s => s.AreaName!))
            areas.Add(new AreaData(group.Key, [.. group]));
        return new SkeletonData(description.Facts, drawing.ViewBox, drawing.Bones, drawing.Slots, areas, description.Animations);
    }
}
