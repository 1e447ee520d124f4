namespace Zunelo.Tests.SkeletonRuntime;

/// <summary>Finds the shipped pictures and builds small drawings for the cases the cow does not show.</summary>
internal static class PictureFiles
{
    public const string MinimalJson = """
        { "id": 7, "guid": "0123456789abcdef0123456789abcdef", "oldName": "Test", "nameEN": "Test", "nameVI": "Thử", "animations": {} }
        """;

    private static readonly Lazy<(SkeletonData Data, PictureFacts Facts)> CowPicture = new(() => SkeletonLoader.Load(Folder("farm/cow"), "farm/cow", PictureFacts.Fields));

    /// <summary>Loaded once: every test reads it and none changes it.</summary>
    public static SkeletonData Cow => CowPicture.Value.Data;

    public static PictureFacts CowFacts => CowPicture.Value.Facts;

    public static string Folder(string picture)
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "ZuneloColors.slnx")))
            directory = directory.Parent;
        return Path.Combine(directory?.FullName ?? throw new DirectoryNotFoundException("no solution above the tests"),
            "content", "pictures", picture);
    }

    /// <summary>A drawing whose shapes start on line 2, one a line, in a view box of the given size.</summary>
    public static string Svg(string viewBox, params string[] shapes) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{viewBox}\">\n{string.Join("\n", shapes)}\n</svg>";

    public static SkeletonData Parse(string svg, string json = MinimalJson) => SkeletonLoader.Parse("test/shapes", svg, json, PictureFacts.Fields).Data;

    /// <summary>A description with the given animations object, as JSON text.</summary>
    public static string Json(string animations) =>
        MinimalJson.Replace("\"animations\": {}", $"\"animations\": {animations}", StringComparison.Ordinal);
}
