using System.Text;

namespace Zunelo.Platform;

/// <summary>
/// Files in the data folder, by relative path. Every write goes whole to a temporary name, is flushed
/// and then renamed over the old file, so a reader finds the old or the new content, never a mix.
/// </summary>
public class FileStore
{
    public FileStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The absolute path of a relative name; names that leave the data folder are refused.</summary>
    public string PathOf(string relative)
    {
        if (string.IsNullOrEmpty(relative) || Path.IsPathRooted(relative) || relative.Contains('\0'))
            throw new ArgumentException($"\"{relative}\" is not a relative name.", nameof(relative));
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{relative}\" lies outside the data folder.", nameof(relative));
        return full;
    }

    public virtual bool Exists(string relative) => File.Exists(PathOf(relative));

    public virtual byte[]? ReadBytes(string relative)
    {
        var path = PathOf(relative);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public string? ReadText(string relative) => ReadBytes(relative) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Replaces the file atomically; throws when it could not be written, leaving the old file whole.</summary>
    public void WriteBytes(string relative, ReadOnlySpan<byte> content)
    {
        var path = PathOf(relative);
        var folder = Path.GetDirectoryName(path)!;
        CreateFolder(folder);
        var temporary = path + ".tmp";
        try
        {
            WriteAndFlush(temporary, content);
            Replace(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public void WriteText(string relative, string text) => WriteBytes(relative, Encoding.UTF8.GetBytes(text));

    public virtual void Delete(string relative) => File.Delete(PathOf(relative));

    /// <summary>The names of the files directly inside a folder of the data folder ("" for the data folder itself).</summary>
    public virtual IReadOnlyList<string> List(string folder)
    {
        var path = folder.Length == 0 ? Root : PathOf(folder);
        if (!Directory.Exists(path))
            return [];
        return [.. Directory.GetFiles(path).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
    }

    /// <summary>
    /// Writes a file that only its owner may read, in a folder only its owner may enter; the mode is set before
    /// any byte is written, so the content is never readable by others, not even for a moment.
    /// </summary>
    public void WriteOwnerOnly(string relative, ReadOnlySpan<byte> content)
    {
        var path = PathOf(relative);
        var folder = Path.GetDirectoryName(path)!;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var temporary = path + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Replace(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Makes the file readable and writable by its owner only (where the system has such modes).</summary>
    public virtual void RestrictToOwner(string relative)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(PathOf(relative), UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>The steps of a safe write, each one a place where a test can make the write fail.</summary>
    protected virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    protected virtual void WriteAndFlush(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    protected virtual void Replace(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
