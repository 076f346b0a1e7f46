using System.Diagnostics;
using Content.Scenes.Menu;
using Content.Setup;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Services.Ads;
using Engine.Storage;
using RagdollSandbox;

// The game starts in the boot scene, which loads "Menu". A developer may name a registered scene
// to open instead, and choose how the simulated ads answer:
//   dotnet run --project src/RagdollSandbox -c Release -- "Test Map" --ads=never --developer --notch=0,0,0,80
// Exit codes: 0 closed normally, 1 stopped on an error, 2 already running, 3 no display.
Log.AddSink(new ConsoleLogSink());
UnhandledExceptionLogging.Install();
string dataFolder = DataFolder.Resolve();

// Each copy writes its whole store, so a second copy on the same folder would overwrite the
// first one's progress: it stops here, before it has touched a file.
using var folderLock = DataFolderLock.TryAcquire(dataFolder, out bool alreadyRunning, out _);
if (alreadyRunning)
{
    Console.Error.WriteLine($"Ragdoll Sandbox is already running for this user (its data folder '{dataFolder}' is in use); close that copy first.");
    return 2;
}

string logPath = Path.Combine(dataFolder, "ragdoll-sandbox.log");
FileLogSink? fileLog = null;
try
{
    fileLog = FileLogSink.StartKeepingPrevious(logPath);
    Log.AddSink(fileLog);
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
{
    Log.Warning($"The log cannot be written to '{logPath}' ({exception.Message}); logging to the terminal only.");
}

try
{
    string? displayProblem = DisplayCheck.Problem();
    if (displayProblem is not null)
    {
        Log.Error(displayProblem);
        return 3;
    }
    return RunGame(args, dataFolder);
}
finally
{
    if (fileLog is not null)
    {
        Log.RemoveSink(fileLog);
        fileLog.Dispose();
    }
}

static int RunGame(string[] args, string dataFolder)
{
    int exitCode = 0;
    using var host = new DesktopHost();
    using var signals = new QuitSignals(host);
    Log.Info($"Ragdoll Sandbox started; progress and the log are kept in '{dataFolder}'.");
    try
    {
        var options = DeveloperOptions.Parse(args);
        if (options.DeveloperBuild) Engine.Application.IsDeveloperBuild = true;
        GameSetup.Install(host.Runtime, dataFolder);
        var adSettings = new AdServiceSettings { Loads = options.ResolveAds() };
        GameServices.Install(host.Runtime, dataFolder, adSettings);
        if (adSettings.Loads != AdLoadBehaviour.Normal) Log.Info($"Developer setting: ads {adSettings.Loads}.");
        if (options.ResolveNotch() is { } notch)
        {
            Engine.Rendering.Screen.SimulatedNotch = notch;
            Log.Info($"Developer setting: a simulated notch of {notch.Left},{notch.Bottom},{notch.Right},{notch.Top} pixels (left, bottom, right, top).");
        }
        var scenes = host.Runtime.Scenes;
        SceneCatalog.RegisterAll(scenes);
        ReportMenuFirstFrame(host);
        // The quit question of the menu asks the world to end; the host closes after that frame.
        host.BeforeFrame += () =>
        {
            if (Engine.Application.IsQuitRequested) host.RequestClose();
        };
        string startScene = SceneCatalog.StartScene;
        if (options.SceneName is { } named)
        {
            if (scenes.IsRegistered(named)) startScene = named;
            else Log.Warning($"There is no scene named '{named}'; opening '{startScene}'. Scenes: {string.Join(", ", scenes.RegisteredNames)}.");
        }
        SceneCatalog.Open(scenes, startScene);
        host.Run();
    }
    catch (Exception exception)
    {
        // Closing the host below still saves the progress of this run.
        Log.Exception(exception, "The game stopped on an error");
        exitCode = 1;
    }
    return exitCode;
}

// The boot time, from process start to the first drawn frame of the menu (the bench reads this line).
static void ReportMenuFirstFrame(DesktopHost host)
{
    int framesSinceMenu = -1;
    host.Runtime.Scenes.SceneLoaded += scene =>
    {
        if (scene.Name == MenuScene.SceneName && framesSinceMenu < 0) framesSinceMenu = 0;
    };
    host.BeforeFrame += () =>
    {
        if (framesSinceMenu < 0 || framesSinceMenu > 1) return;
        // The menu is built at the end of a frame and drawn in the next one.
        if (++framesSinceMenu < 2) return;
        double milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"Menu: first frame drawn {milliseconds:0} ms after the process started.");
    };
}
