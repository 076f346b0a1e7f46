using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;

namespace Engine;

/// <summary>
/// Base of everything the engine owns and can destroy: game objects and their components.
/// A destroyed object stays a valid C# reference but reads as absent: test presence with
/// <see cref="EngineObjectExtensions.IsAlive"/>, never with a plain null check.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>A number unique to this object within the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once the engine has destroyed the object (at the end of the frame of its <see cref="Destroy"/>).</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame, or <paramref name="delay"/> seconds of game time later. Destroying twice is harmless.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        GameRuntime.Current.Destruction.Schedule(target, delay);
    }

    /// <summary>Builds a fresh copy of <paramref name="template"/>, named after it with "(Clone)", and activates it.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, float rotationZ = 0f, Transform? parent = null)
        => template.Instantiate(position, rotationZ, parent);

    /// <summary>Builds a fresh copy of <paramref name="template"/> at the template's own pose, under <paramref name="parent"/> if given.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Moves a root object (or the root above it) out of the loaded scene so that scene loads do not destroy it.</summary>
    public static void KeepAcrossLoads(EngineObject target)
    {
        var gameObject = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (!gameObject.IsAlive()) return;
        GameRuntime.Current.Scenes.Keep(gameObject.Transform.Root.GameObject);
    }

    /// <summary>The first active and enabled component of type <typeparamref name="T"/> among the loaded scenes.</summary>
    public static T? FindFirstOfType<T>() where T : class => GameRuntime.Current.Scenes.FindFirstActive<T>();

    /// <summary>Every component of type <typeparamref name="T"/> among the loaded scenes, optionally with those on inactive objects.</summary>
    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
        => GameRuntime.Current.Scenes.FindAll<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The presence test of engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the engine has not destroyed the object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
