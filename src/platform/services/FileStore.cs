using System.Collections.Concurrent;
using System.Text;

namespace Zunelo.Platform;

/// <summary>
/// Files in the data folder, by relative path. Every write goes whole to a temporary name of its own, is flushed,
/// renamed over the old file, and on Unix the folder is synced, so a reader finds the old or the new content, never a
/// mix, and a power cut after the save returns cannot take the rename back.
/// </summary>
/// <remarks>
/// Writes are queued and carried out by the store's writer: on a thread of its own when the store writes behind, so
/// that a frame never waits on the disk, or else inside the call that queues them. Writes of one file keep their
/// order, a newer write of a file replaces an older one still waiting, and reads, lists and existence tests see what
/// waits as if it were already written. A write that fails stays waiting and is tried again with the next write the
/// store takes, after a pause when it writes behind, and when it is flushed. A delete is done in the call, after the
/// file's write under way, and drops the one still waiting, so that no write brings a deleted file back.
/// </remarks>
public partial class FileStore
{
    /// <summary>The end of every temporary name; no file of the data folder ends so otherwise.</summary>
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// How old a temporary file must be before it counts as left behind by a write that was killed; a write in
    /// progress takes milliseconds, so another writer's file is never taken for one.
    /// </summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    /// <summary>How long the end of a run waits for the writes still waiting before it gives them up.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(5);

    private readonly ConcurrentDictionary<string, bool> swept = new(StringComparer.Ordinal);
    private readonly TimeProvider clock;
    private static long writes;

    /// <param name="root">The data folder.</param>
    /// <param name="writeBehind">Whether writes run on the store's own thread rather than inside the call.</param>
    /// <param name="clock">The clock that bounds the waits for the writer; the system's when none is given.</param>
    public FileStore(string root, bool writeBehind = false, TimeProvider? clock = null)
    {
        Root = Path.GetFullPath(root);
        WritesBehind = writeBehind;
        this.clock = clock ?? TimeProvider.System;
    }

    public string Root { get; }

    /// <summary>Whether writes run on the store's own thread (else inside the call that asks for them).</summary>
    public bool WritesBehind { get; }

    /// <summary>Where the writer reports failures; the engine sets it to its log.</summary>
    public Log? Log { get; set; }

    /// <summary>Raised once, on the writer's thread, the first time a write finds the disk full.</summary>
    public event Action? DiskFull;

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

    public virtual bool Exists(string relative)
    {
        var path = PathOf(relative);
        return Latest(path) is not null || File.Exists(path);
    }

    /// <summary>The file's content: the bytes of its newest write still waiting, else what the disk holds; null when there is none.</summary>
    public virtual byte[]? ReadBytes(string relative)
    {
        var path = PathOf(relative);
        if (Latest(path) is { } waiting)
            return waiting.Content.ToArray();
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public string? ReadText(string relative) => ReadBytes(relative) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Replaces the file atomically, by the writer. The bytes are copied, so the caller may reuse its buffer; a
    /// failure is logged and the write tried again (see the remarks of the class).
    /// </summary>
    public void WriteBytes(string relative, ReadOnlySpan<byte> content) =>
        Queue(PathOf(relative), new Job(relative, content.ToArray(), WriteKind.Whole));

    public void WriteText(string relative, string text) => WriteBytes(relative, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes a file that only its owner may read, in a folder only its owner may enter; the mode is set before
    /// any byte is written, so the content is never readable by others, not even for a moment.
    /// </summary>
    public void WriteOwnerOnly(string relative, ReadOnlySpan<byte> content) =>
        Queue(PathOf(relative), new Job(relative, content.ToArray(), WriteKind.OwnerOnly));

    /// <summary>
    /// Writes a file whole, as <see cref="WriteBytes"/> does, but tries it only once: <paramref name="done"/> hears, on
    /// the writer's thread, null once the file is in place or the error that stopped it.
    /// </summary>
    public void WriteOnce(string relative, byte[] content, Action<Exception?> done) =>
        Queue(PathOf(relative), new Job(relative, content, WriteKind.Whole) { Once = true, Done = done });

    /// <summary>
    /// Deletes the file now, on the calling thread: a write of it still waiting is dropped, one under way is waited for
    /// (at most <see cref="ExitWait"/>). Throws when the file could not be deleted.
    /// </summary>
    public virtual void Delete(string relative)
    {
        var path = PathOf(relative);
        if (!Forget(path, ExitWait))
            throw new IOException($"{relative} is still being written, so it could not be deleted.");
        Remove(path);
    }

    /// <summary>
    /// The names of the files directly inside a folder of the data folder ("" for the data folder itself), without
    /// the temporary files of writes under way or killed; files with a write waiting are in it.
    /// </summary>
    public virtual IReadOnlyList<string> List(string folder)
    {
        var path = folder.Length == 0 ? Root : PathOf(folder);
        // The waiting writes first: a write leaves them only once its file is renamed into place, so a save that lands
        // while the folder is read is found in one or the other. Read the other way round, a first save renamed
        // between the two reads would be in neither.
        var names = new SortedSet<string>(WaitingIn(path), StringComparer.Ordinal);
        names.UnionWith(FilesIn(path).Where(name => !IsTemporary(name)));
        return [.. names];
    }

    /// <summary>The names of the files directly inside a folder on the disk; none when there is no such folder.</summary>
    protected virtual IEnumerable<string> FilesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Select(file => Path.GetFileName(file)) : [];

    /// <summary>Whether a file name is a write's temporary name, this store's or an older one's ("name.tmp").</summary>
    private static bool IsTemporary(string name) => name.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>The atomic write, on the writer's thread: temporary name, flush, rename, folder sync.</summary>
    private void StoreWhole(string path, byte[] content)
    {
        var folder = Path.GetDirectoryName(path)!;
        var newFolder = !Directory.Exists(folder);
        CreateFolder(folder);
        var temporary = TemporaryFor(path);
        try
        {
            WriteAndFlush(temporary, content);
            Replace(temporary, path);
            SyncFolder(folder);
            // A folder made for this file is itself a new entry in its parent.
            if (newFolder && folder != Root)
                SyncFolder(Path.GetDirectoryName(folder)!);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        SweepLeftovers(folder);
    }

    /// <summary>The atomic write of a file only its owner may read, with the mode set before the first byte.</summary>
    private void StoreOwnerOnly(string path, byte[] content)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var temporary = TemporaryFor(path);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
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
            SyncFolder(folder);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        SweepLeftovers(folder);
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
        // A new file: a name shared with another writer fails here rather than mixing two writes.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    protected virtual void Replace(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    protected virtual void Remove(string path) => File.Delete(path);

    /// <summary>
    /// Makes the folder's entries last: on Unix a rename lives in the folder, which a power cut can roll back until the
    /// folder itself is synced. Windows makes a rename of a flushed file last by itself.
    /// </summary>
    protected virtual void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsWindows())
            FolderSync.Sync(folder);
    }

    /// <summary>
    /// A name beside the file that no other write shares: hidden, with this process's id and a count of its writes, and
    /// the temporary suffix. A name a killed process left behind is passed over; another process never makes this one.
    /// </summary>
    private static string TemporaryFor(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        while (true)
        {
            var name = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}-{Interlocked.Increment(ref writes)}{TemporarySuffix}");
            if (!File.Exists(name))
                return name;
        }
    }

    /// <summary>Deletes, once per folder and run, temporary files that killed writes left behind.</summary>
    private void SweepLeftovers(string folder)
    {
        if (!swept.TryAdd(folder, true))
            return;
        try
        {
            // A file's times are the system's own clock, so a leftover's age is measured on that clock too.
#pragma warning disable RS0030
            var before = DateTime.UtcNow - LeftoverAge;
#pragma warning restore RS0030
            foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
            {
                if (File.GetLastWriteTimeUtc(file) < before)
                    TryDelete(file);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for a later run: a leftover is never read, it only takes room.
        }
    }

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
