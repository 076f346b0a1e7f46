using System.Reflection;
using Engine;
using Engine.Diagnostics;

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
    /// Nothing to copy (no original or no destination) is logged and gives none.
    /// </summary>
    public static T? CopyComponent<T>(this GameObject? destination, T? original) where T : Component
    {
        if (original is null || destination is null)
        {
            Log.Error($"CopyComponent: no {(original is null ? "component to copy" : "object to copy it to")}; nothing is copied.");
            return null;
        }
        var type = original.GetType();
        var copy = destination.AddComponent(type);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            field.SetValue(copy, field.GetValue(original));
        }
        return copy as T;
    }
}
