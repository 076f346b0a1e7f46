namespace Engine.Diagnostics;

/// <summary>
/// Writes exceptions that nothing caught to the log, with their stack, before the process ends,
/// so that the log of a crashed run says why it crashed.
/// </summary>
public static class UnhandledExceptionLogging
{
    /// <summary>The context of an exception that ends the process, as the log and crash reports show it.</summary>
    public const string FatalContext = "Unhandled exception; the game stops";

    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        {
            if (args.ExceptionObject is Exception exception) Log.Exception(exception, FatalContext);
            else Log.Error($"{FatalContext}: {args.ExceptionObject}");
        };
        TaskScheduler.UnobservedTaskException += (_, args) => Log.Exception(args.Exception, "A background task failed unobserved");
    }
}
