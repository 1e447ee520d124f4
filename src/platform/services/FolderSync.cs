using System.Runtime.InteropServices;

namespace Zunelo.Platform;

/// <summary>Syncs a folder on Unix, which .NET cannot open as a file: open(2) it read-only, fsync(2) it, close it.</summary>
internal static class FolderSync
{
    /// <summary>fsync's answer on a file system that cannot sync folders (some network and virtual ones).</summary>
    private const int Invalid = 22;

    private const int NotSupportedLinux = 95, NotSupportedMac = 45;

    public static void Sync(string folder)
    {
        var fd = UnixFile.Open(folder, UnixFile.ReadOnly);
        if (fd < 0)
            throw Failure("opened", folder, Marshal.GetLastPInvokeError());
        try
        {
            var result = UnixFile.Sync(fd);
            var error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (result < 0 && error is not (Invalid or NotSupportedLinux or NotSupportedMac))
                throw Failure("synced", folder, error);
        }
        finally
        {
            _ = UnixFile.Close(fd);
        }
    }

    private static IOException Failure(string what, string folder, int error) =>
        new($"The folder {folder} could not be {what} ({Marshal.GetPInvokeErrorMessage(error)}); the saved file may not outlast a power cut.", error);
}
