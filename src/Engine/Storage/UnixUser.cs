using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>The running user as the system's user database knows them (Linux and other Unix systems).</summary>
internal static class UnixUser
{
    // struct passwd: pw_name, pw_passwd (pointers), pw_uid, pw_gid (4 bytes each), pw_gecos, then pw_dir.
    private static readonly int HomeFieldOffset = 2 * IntPtr.Size + 8 + IntPtr.Size;

    [DllImport("libc", EntryPoint = "getuid")]
    private static extern uint GetUid();

    [DllImport("libc", EntryPoint = "getpwuid")]
    private static extern IntPtr GetPasswordEntry(uint uid);

    /// <summary>The numeric user id, or 0 where the system has none.</summary>
    public static uint Id => OperatingSystem.IsWindows() ? 0 : GetUid();

    /// <summary>The home folder recorded for this user, or null when there is no entry.</summary>
    public static string? HomeFolder
    {
        get
        {
            if (OperatingSystem.IsWindows()) return null;
            try
            {
                IntPtr entry = GetPasswordEntry(GetUid());
                return entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, HomeFieldOffset));
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }
    }
}
