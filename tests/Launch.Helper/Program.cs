using Engine.Diagnostics;
using Engine.Storage;

// Child process for the launch tests:
//   save-loop FOLDER  holds the folder's lock and saves a growing "Counter" as fast as it can,
//                     printing "saved N" after each save that returned true, until it is killed;
//   crash FOLDER      starts the log as the game does and dies of an exception nothing catches.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Launch.Helper save-loop|crash FOLDER");
    return 64;
}
string folder = args[1];
switch (args[0])
{
    case "save-loop":
        using (DataFolderLock.TryAcquire(folder, out _, out _))
        {
            var store = new PreferenceStore(folder);
            for (int counter = store.GetInt("Counter") + 1; ; counter++)
            {
                store.SetInt("Counter", counter);
                store.SetString("Padding", new string('x', counter % 4096));
                if (store.Save()) Console.Out.WriteLine($"saved {counter}");
                Console.Out.Flush();
            }
        }
    case "crash":
        Log.AddSink(FileLogSink.StartKeepingPrevious(Path.Combine(folder, "ragdoll-sandbox.log")));
        UnhandledExceptionLogging.Install();
        Log.Info("Run started.");
        var thread = new Thread(() => throw new InvalidOperationException("nobody caught this"));
        thread.Start();
        thread.Join();
        return 0;
    default:
        Console.Error.WriteLine($"unknown mode '{args[0]}'");
        return 64;
}
