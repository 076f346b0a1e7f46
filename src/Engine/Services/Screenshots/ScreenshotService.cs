using Engine.Rendering;

namespace Engine.Services.Screenshots;

/// <summary>
/// Where developer screenshots go (<see cref="Folder"/>: the user's pictures folder, else the data
/// folder) and how they are written: as PNG files that never replace one another. Main thread only.
/// </summary>
public sealed class ScreenshotService(string folder, TimeProvider? clock = null) : EngineSystem
{
    /// <summary>How many numbers past the first are tried before a capture gives up.</summary>
    public const int MaxTries = 10000;

    /// <summary>The service of the running world, or none.</summary>
    public static ScreenshotService? Current => GameRuntime.IsRunning ? GameRuntime.Current.GetSystem<ScreenshotService>() : null;

    public string Folder { get; } = folder;

    public TimeProvider Clock { get; } = clock ?? TimeProvider.System;

    /// <summary>The service for this user: the pictures folder when there is one, else <paramref name="dataFolder"/>.</summary>
    public static ScreenshotService ForUser(string dataFolder) => new(PicturesFolder.Resolve() ?? dataFolder);

    /// <summary>
    /// Writes <paramref name="picture"/> under the first free name that <paramref name="nameFor"/>
    /// gives for <paramref name="firstNumber"/>, the number after it, and so on; returns the path
    /// and the number used. A name taken meanwhile by another program is skipped, never replaced.
    /// </summary>
    public (string Path, int Number) SaveNew(Image picture, int firstNumber, Func<int, string> nameFor)
    {
        Directory.CreateDirectory(Folder);
        int number = firstNumber;
        for (int attempt = 0; attempt < MaxTries; attempt++, number = unchecked(number + 1))
        {
            string path = Path.Combine(Folder, nameFor(number));
            if (File.Exists(path)) continue;
            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path))
            {
                continue; // taken between the check and the creation
            }
            try
            {
                using (file) PngFile.Write(picture, file);
            }
            catch
            {
                // A half-written picture (a full disk) is no screenshot.
                File.Delete(path);
                throw;
            }
            return (path, number);
        }
        throw new IOException($"no free file name in '{Folder}' after {MaxTries} tries");
    }
}
