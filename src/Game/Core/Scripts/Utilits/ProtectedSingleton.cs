using Engine;

/// <summary>The find-or-create rule of <see cref="Singleton{T}"/> with an accessor only deriving types can read.</summary>
/// <typeparam name="T">The deriving type itself.</typeparam>
public class ProtectedSingleton<T> : Behaviour where T : ProtectedSingleton<T>, new()
{
    private static T? instance;

    static ProtectedSingleton() => WorldStatics.ResetOnWorldEnd(() => instance = null);

    protected static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = FindFirstOfType<T>();
            if (instance.IsAlive()) return instance;
            var holder = new GameObject();
            instance = holder.AddComponent<T>();
            holder.Name = "(protectedSingleton) " + typeof(T).FullName;
            return instance;
        }
    }
}
