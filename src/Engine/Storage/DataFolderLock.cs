namespace Engine.Storage;

/// <summary>
/// Marks a data folder as in use by one running game. Each copy of the game writes its whole store
/// when it saves, so two copies on one folder would overwrite each other's progress (the last
/// writer wins); a second copy checks this lock first and stops before it touches anything.
/// The lock belongs to the process: it is released on dispose and by the system when the process
/// ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ragdoll-sandbox.lock";

    private int descriptor;

    private DataFolderLock(string path, int descriptor)
    {
        Path = path;
        this.descriptor = descriptor;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null when it cannot be had: then
    /// <paramref name="heldByAnother"/> tells whether another running copy holds it, and
    /// <paramref name="problem"/> says why otherwise (the folder cannot be written, for example).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldByAnother, out string? problem)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            heldByAnother = false;
            problem = exception.Message;
            return null;
        }
        int handle = UnixFiles.TryLockExclusive(path, out heldByAnother, out problem);
        return handle < 0 ? null : new DataFolderLock(path, handle);
    }

    public void Dispose()
    {
        if (descriptor < 0) return;
        UnixFiles.Release(descriptor);
        descriptor = -1;
    }
}
