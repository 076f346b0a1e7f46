/*
 * Keeps a scene's root objects in the order they were added, giving public callers a copy of the
 * list and engine code a view of the live one.
 */
namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// An object already listed keeps its place, though its scene is set again.
    /// </summary>
    internal void AddRoot(GameObject gameObject)
    {
        gameObject.SetSceneRecursive(this);
        if (!roots.Contains(gameObject)) roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => roots.IndexOf(gameObject);

    public override string ToString() => Name;
}
