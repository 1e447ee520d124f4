using System.Runtime.InteropServices;

namespace Zunelo.Platform;

/// <summary>Syncs a folder on Unix, which .NET cannot open as a file: open(2) it read-only, fsync(2) it, close it.</summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;
    private const int Interrupted = 4;

    /// <summary>fsync's answer on a file system that cannot sync folders (some network and virtual ones).</summary>
    private const int Invalid = 22;

    private const int NotSupportedLinux = 95, NotSupportedMac = 45;

    public static void Sync(string folder)
    {
        int fd;
        do
            fd = Open(folder, ReadOnly | CloseOnExec);
        while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        if (fd < 0)
            throw Failure("opened", folder, Marshal.GetLastPInvokeError());
        try
        {
            int result;
            do
                result = FSync(fd);
            while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
            var error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (result < 0 && error is not (Invalid or NotSupportedLinux or NotSupportedMac))
                throw Failure("synced", folder, error);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    /// <summary>So that a program the game starts does not inherit the descriptor while it is open.</summary>
    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static IOException Failure(string what, string folder, int error) =>
        new($"The folder {folder} could not be {what} ({Marshal.GetPInvokeErrorMessage(error)}); the saved file may not outlast a power cut.", error);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
