namespace Zunelo.Tests.Platform.Text;

/// <summary>Loads the game's own font from the content folder beside the sources.</summary>
internal static class TestFont
{
    public static string Path
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                var candidate = System.IO.Path.Combine(folder.FullName, "content", "fonts", "Baloo2-Bold.ttf");
                if (File.Exists(candidate))
                    return candidate;
            }
            throw new FileNotFoundException("content/fonts/Baloo2-Bold.ttf is not above the test output.");
        }
    }

    /// <summary>A fresh font each time: a font keeps caches that are not shared between threads.</summary>
    public static Font Load() => Font.Load(Path);
}
