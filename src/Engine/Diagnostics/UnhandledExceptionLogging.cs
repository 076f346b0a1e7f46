namespace Engine.Diagnostics;

/// <summary>
/// Writes exceptions that nothing caught to the log, with their stack, before the process ends,
/// so that the log of a crashed run says why it crashed.
/// </summary>
public static class UnhandledExceptionLogging
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        {
            if (args.ExceptionObject is Exception exception) Log.Exception(exception, "Unhandled exception; the game stops");
            else Log.Error($"Unhandled exception; the game stops: {args.ExceptionObject}");
        };
        TaskScheduler.UnobservedTaskException += (_, args) => Log.Exception(args.Exception, "A background task failed unobserved");
    }
}
