namespace Zunelo.Platform;

/// <summary>The game's shipped content (pictures, sounds, the font), read by relative path.</summary>
public sealed class ContentStore
{
    public ContentStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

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

    /// <summary>Finds the content folder beside the program, or above the working folder when run from the source tree.</summary>
    public static ContentStore Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "pictures", "topics.json")))
                    return new ContentStore(candidate);
            }
        }
        throw new DirectoryNotFoundException("The game's content folder was not found beside the program.");
    }
}
