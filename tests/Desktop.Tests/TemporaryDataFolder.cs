namespace Desktop.Tests;

/// <summary>A fresh data folder for one window test, deleted again (with all it holds) when disposed.</summary>
internal sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ragdoll-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temp clean-up rather than failing the test.
        }
    }
}
