using System.Reflection;
using Engine;

/// <summary>Small helpers on layer masks and components.</summary>
public static class ExtensionMethods
{
    /// <summary>True when the layer (taken modulo 32) is in the mask.</summary>
    public static bool Contains(this LayerMask mask, int layer)
    {
        int value = mask.Value;
        return (value | (1 << (layer & 31))) == value;
    }

    /// <summary>
    /// Adds to <paramref name="destination"/> a component of the exact run-time type of
    /// <paramref name="original"/> and copies every public instance field into it.
    /// </summary>
    public static T? CopyComponent<T>(this GameObject destination, T original) where T : Component
    {
        var type = original.GetType();
        var copy = destination.AddComponent(type);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            field.SetValue(copy, field.GetValue(original));
        }
        return copy as T;
    }
}
