using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>The few file system calls .NET does not offer on Unix: flushing a folder and an advisory lock.</summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int Directory = 0x10000;
    private const int CloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlock = 11;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    /// <summary>
    /// Writes a folder's entries to the disk, so that a rename inside it survives a power cut.
    /// Best effort: false where the system cannot do it.
    /// </summary>
    public static bool FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        int descriptor = Open(folder, ReadOnly | Directory | CloseOnExec, 0);
        if (descriptor < 0) return false;
        try
        {
            return Sync(descriptor) == 0;
        }
        finally
        {
            Close(descriptor);
        }
    }

    /// <summary>
    /// Opens (creating when missing) and locks <paramref name="path"/> for this process alone. The
    /// system drops the lock when the process ends in any way, a kill included.
    /// </summary>
    /// <returns>The descriptor, or -1 with <paramref name="heldByAnother"/> or <paramref name="problem"/> saying why.</returns>
    public static int TryLockExclusive(string path, out bool heldByAnother, out string? problem)
    {
        heldByAnother = false;
        problem = null;
        int descriptor = Open(path, ReadWrite | Create | CloseOnExec, Convert.ToInt32("644", 8));
        // A lock file left in a folder that is now read-only can still be locked through a read-only descriptor.
        if (descriptor < 0) descriptor = Open(path, ReadOnly | CloseOnExec, 0);
        if (descriptor < 0)
        {
            problem = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return -1;
        }
        if (Flock(descriptor, LockExclusive | LockNonBlocking) == 0) return descriptor;
        int error = Marshal.GetLastPInvokeError();
        heldByAnother = error == WouldBlock;
        problem = Marshal.GetPInvokeErrorMessage(error);
        Close(descriptor);
        return -1;
    }

    /// <summary>Closes a descriptor from <see cref="TryLockExclusive"/>, which also releases its lock.</summary>
    public static void Release(int descriptor) => Close(descriptor);
}
