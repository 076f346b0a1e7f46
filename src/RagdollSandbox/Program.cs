using Content.Samples;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Storage;

Log.AddSink(new ConsoleLogSink());
using var host = new DesktopHost();
PreferenceStore.Install(host.Runtime);
host.Runtime.Scenes.Register(PresentationSample.SceneName, PresentationSample.Build);
host.Runtime.Scenes.LoadNow(PresentationSample.SceneName);
host.Run();
