using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zunelo.Platform;

/// <summary>The store's bounded read, for files that others put into the data folder.</summary>
public partial class FileStore
{
    /// <summary>
    /// At most <paramref name="limit"/> + 1 bytes of the file: the bytes of its newest write still waiting, else the
    /// start of what the disk holds, so that a caller tells a file larger than the limit without reading it all; null
    /// when there is none. Only a regular file is read: anything else by that name (a named pipe, a device) throws
    /// <see cref="IOException"/> at once, never waiting for a writer at its other end.
    /// </summary>
    public virtual byte[]? ReadBytes(string relative, int limit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(limit);
        var path = PathOf(relative);
        var most = (int)Math.Min((long)limit + 1, Array.MaxLength);
        if (Latest(path) is { } waiting)
            return waiting.Content.AsSpan(0, Math.Min(waiting.Content.Length, most)).ToArray();
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = OpenRegular(path, relative);
            var buffer = new byte[(int)Math.Min(stream.Length, most)];
            var read = 0;
            while (read < buffer.Length && stream.Read(buffer, read, buffer.Length - read) is > 0 and var count)
                read += count;
            return read == buffer.Length ? buffer : buffer[..read];
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Taken away between the look and the read.
            return null;
        }
    }

    /// <summary>
    /// Opens a file to read only if it is a regular one. On Unix, opening a named pipe waits for a writer, so the file is
    /// opened without waiting and refused when it cannot be read from start to end as a regular file can.
    /// </summary>
    private static FileStream OpenRegular(string path, string relative)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        var fd = UnixFile.Open(path, UnixFile.ReadOnly | UnixFile.NoWait);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{relative} could not be opened ({Marshal.GetPInvokeErrorMessage(error)}).";
            throw error == UnixFile.NoEntry ? new FileNotFoundException(message, path) : new IOException(message, error);
        }
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        if (stream.CanSeek)
            return stream;
        stream.Dispose();
        throw new IOException($"{relative} is not a regular file.");
    }
}
