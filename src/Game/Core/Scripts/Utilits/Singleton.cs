using Engine;

/// <summary>
/// Base of the game's long-lived managers: one instance per type, found among the loaded scenes or
/// made on first use, and for managers that live across scene loads the rule that keeps the
/// first instance and destroys later copies.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? instance;

    // A destroyed instance already reads as absent; the reset lets go of the ended world's object.
    static Singleton() => WorldStatics.ResetOnWorldEnd(() => instance = null);

    /// <summary>The instance, found or made when there is none.</summary>
    public static T Instance
    {
        get
        {
            InitInstance();
            return instance!;
        }
    }

    /// <summary>An instance exists; a destroyed one does not count.</summary>
    public static bool HasInstance => instance.IsAlive();

    /// <summary>Makes sure an instance exists: the first active one in the loaded scenes, else a new object.</summary>
    public static void InitInstance()
    {
        if (instance.IsAlive()) return;
        instance = FindFirstOfType<T>();
        if (instance.IsAlive()) return;
        var holder = new GameObject();
        var created = holder.AddComponent<T>();
        instance = created;
        holder.Name = "(singleton) " + typeof(T).FullName;
    }

    /// <summary>
    /// Keeps this object across scene loads if it is the instance; a later copy destroys its own
    /// object instead and gets false.
    /// </summary>
    protected bool SetDontDestroy()
    {
        if (HasInstance && instance != this)
        {
            Destroy(GameObject);
            return false;
        }
        InitInstance();
        KeepAcrossLoads(GameObject);
        return true;
    }
}
