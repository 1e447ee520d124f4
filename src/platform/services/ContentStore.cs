namespace Zunelo.Platform;

/// <summary>The shipped content (pictures, sounds, fonts), read by relative path.</summary>
public sealed class ContentStore
{
    public ContentStore(string root, string fontFile)
    {
        Root = Path.GetFullPath(root);
        FontFile = fontFile;
    }

    public string Root { get; }

    /// <summary>The relative path of the font that texts and fields are set in unless told otherwise.</summary>
    public string FontFile { get; }

    public string PathOf(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        if (Path.IsPathRooted(relative) || !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{relative}\" lies outside the content folder.", nameof(relative));
        return full;
    }

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    public byte[] ReadBytes(string relative) => File.ReadAllBytes(PathOf(relative));

    public string ReadText(string relative) => File.ReadAllText(PathOf(relative));

    public Stream Open(string relative) => File.OpenRead(PathOf(relative));

    /// <summary>
    /// Finds the folder named "content" that holds <paramref name="marker"/>, beside the program or above it, else
    /// above the working folder when run from the source tree. The marker tells the shipped folder from others of
    /// that name, such as the tests' own.
    /// </summary>
    public static ContentStore Locate(string marker, string fontFile)
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, marker)))
                    return new ContentStore(candidate, fontFile);
            }
        }
        throw new DirectoryNotFoundException("The game's content folder was not found beside the program.");
    }
}
