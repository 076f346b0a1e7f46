using System.Diagnostics;
using Content.Scenes.Menu;
using Content.Setup;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Storage;

// The game starts in the boot scene, which loads "Menu". A developer may name a registered scene
// to open instead, and choose how the simulated ads answer:
//   dotnet run --project src/RagdollSandbox -c Release -- "Test Map" --ads=never
Log.AddSink(new ConsoleLogSink());
string dataFolder = DataFolder.Resolve();
using var fileLog = new FileLogSink(Path.Combine(dataFolder, "ragdoll-sandbox.log"));
Log.AddSink(fileLog);

var options = DeveloperOptions.Parse(args);
using var host = new DesktopHost();
GameSetup.Install(host.Runtime, dataFolder);
var adSettings = new Engine.Services.Ads.AdServiceSettings { Loads = options.ResolveAds() };
GameServices.Install(host.Runtime, dataFolder, adSettings);
if (adSettings.Loads != Engine.Services.Ads.AdLoadBehaviour.Normal) Log.Info($"Developer setting: ads {adSettings.Loads}.");
var scenes = host.Runtime.Scenes;
SceneCatalog.RegisterAll(scenes);
ReportMenuFirstFrame(host);

string startScene = SceneCatalog.StartScene;
if (options.SceneName is { } named)
{
    if (scenes.IsRegistered(named)) startScene = named;
    else Log.Warning($"There is no scene named '{named}'; opening '{startScene}'. Scenes: {string.Join(", ", scenes.RegisteredNames)}.");
}
scenes.LoadNow(startScene);
host.Run();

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
