using System.Runtime.InteropServices;

namespace Zunelo.Platform;

/// <summary>
/// The few Unix calls the store needs that .NET has none for: opening with flags of its own (a folder, a named pipe
/// without waiting), syncing and closing the descriptor. Each is tried again when a signal interrupts it.
/// </summary>
internal static partial class UnixFile
{
    public const int ReadOnly = 0, NoEntry = 2;
    private const int Interrupted = 4;

    /// <summary>Opening without waiting: a named pipe opens at once, whether or not anyone writes to it.</summary>
    public static int NoWait => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    /// <summary>So that a program the game starts does not inherit the descriptor while it is open.</summary>
    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>open(2), closed on exec: the descriptor, or -1 with the error in <see cref="Marshal.GetLastPInvokeError"/>.</summary>
    public static int Open(string path, int flags)
    {
        int fd;
        do
            fd = OpenCall(path, flags | CloseOnExec);
        while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return fd;
    }

    /// <summary>fsync(2): 0, or -1 with the error in <see cref="Marshal.GetLastPInvokeError"/>.</summary>
    public static int Sync(int fd)
    {
        int result;
        do
            result = SyncCall(fd);
        while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return result;
    }

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    public static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenCall(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SyncCall(int fd);
}
