/*
 * Turns an exception from a behaviour callback into a log entry naming the callback and its
 * source, so the caller's loop continues.
 */
using Engine.Diagnostics;

namespace Engine;

/// <summary>Runs one callback of one component, catching and logging what it throws so the frame goes on.</summary>
internal static class CallbackGuard
{
    public static void Run(Behaviour behaviour, Action<Behaviour> callback, string callbackName)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception exception)
        {
            Report(exception, behaviour, callbackName);
        }
    }

    public static void Report(Exception exception, EngineObject? source, string callbackName)
    {
        // Only a live component other than a transform gets its type name; a null source logs the
        // callback name alone.
        string where = source is Component component && !component.IsDestroyed && component is not Transform
            ? $"{component.GetType().Name}.{callbackName} on '{SafeName(component)}'"
            : source is null ? callbackName : $"{callbackName} on '{SafeName(source)}'";
        Log.Exception(exception, where);
    }

    private static string SafeName(EngineObject source)
    {
        // An exception here would escape the catch block in Run, so the type name stands in.
        try
        {
            return source.Name;
        }
        catch (InvalidOperationException)
        {
            return source.GetType().Name;
        }
    }
}
