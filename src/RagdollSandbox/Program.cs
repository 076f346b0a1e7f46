using Content.Setup;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Storage;

// A developer may name a registered scene to open instead of the start scene:
//   dotnet run --project src/RagdollSandbox -c Release -- "Sample Animation"
Log.AddSink(new ConsoleLogSink());
string dataFolder = DataFolder.Resolve();
using var fileLog = new FileLogSink(Path.Combine(dataFolder, "ragdoll-sandbox.log"));
Log.AddSink(fileLog);

using var host = new DesktopHost();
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
