using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Delivers messages by method name, with the reflection looked up once per type and name.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    /// <summary>Calls the component's method of that name; false when it has none.</summary>
    public static bool Deliver(Component component, string methodName, object? argument)
    {
        var method = Find(component.GetType(), methodName);
        if (method is null) return false;
        var parameters = method.GetParameters();
        object?[] arguments = parameters.Length == 0 ? Array.Empty<object?>() : new[] { argument };
        try
        {
            method.Invoke(component, arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            CallbackGuard.Report(wrapped.InnerException, component, methodName);
        }
        catch (ArgumentException mismatch)
        {
            CallbackGuard.Report(mismatch, component, methodName);
        }
        return true;
    }

    /// <summary>The instance method of that name with no parameter or one, declared on the type or a base.</summary>
    public static MethodInfo? Find(Type type, string methodName) => cache.GetOrAdd((type, methodName), key =>
    {
        for (var current = key.Item1; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.Name == key.Item2 && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition) return method;
            }
        }
        return null;
    });
}
