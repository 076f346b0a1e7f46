namespace Engine.Scenes;

/// <summary>
/// A named object builder: each instantiation runs the builder for a fresh tree (so records held
/// by the template's components are copied per instance), names the root after the template with
/// "(Clone)" and activates it, running creation and enable callbacks inside the call.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Instantiates at a world position and rotation, under <paramref name="parent"/> if given.</summary>
    public GameObject Instantiate(Vector3 position, float rotationZ, Transform? parent = null)
    {
        var root = BuildDormant();
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotationZ;
        Place(root, parent, worldPositionStays: true);
        return root;
    }

    /// <summary>Instantiates with the template's own local pose, under <paramref name="parent"/> if given.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var root = BuildDormant();
        Place(root, parent, worldPositionStays: false);
        return root;
    }

    private GameObject BuildDormant()
    {
        var runtime = GameRuntime.Current;
        GameObject? root = null;
        var roots = runtime.Build(() => root = build());
        root!.Name = Name + "(Clone)";
        // Stray roots the builder left unparented go live beside the copy rather than being lost.
        if (!runtime.IsBuilding)
        {
            foreach (var stray in roots)
            {
                if (stray != root) runtime.Scenes.AddLiveRoot(stray);
            }
        }
        return root;
    }

    private static void Place(GameObject root, Transform? parent, bool worldPositionStays)
    {
        var runtime = GameRuntime.Current;
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }
        else if (!runtime.IsBuilding)
        {
            runtime.Scenes.AddLiveRoot(root);
        }
    }
}
