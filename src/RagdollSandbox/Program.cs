using Content.Setup;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Storage;
using RagdollSandbox;

// A developer may name a registered scene to open instead of the start scene:
//   dotnet run --project src/RagdollSandbox -c Release -- "Sample Animation"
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
        GameSetup.Install(host.Runtime, dataFolder);
        var scenes = host.Runtime.Scenes;
        SceneCatalog.RegisterAll(scenes);
        string startScene = SceneCatalog.StartScene;
        if (args.Length > 0)
        {
            if (scenes.IsRegistered(args[0])) startScene = args[0];
            else Log.Warning($"There is no scene named '{args[0]}'; opening '{startScene}'. Scenes: {string.Join(", ", scenes.RegisteredNames)}.");
        }
        scenes.LoadNow(startScene);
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
