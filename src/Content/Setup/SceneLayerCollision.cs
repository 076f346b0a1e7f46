using Engine;
using Engine.Physics;

namespace Content.Setup;

/// <summary>
/// A change to the layer collision matrix that belongs to one scene: applied when the scene is
/// placed and undone when it unloads, so that the next scene finds the matrix as it was. (Set
/// from a scene's builder instead, it would outlive the scene, and an asynchronous load would
/// set it before the scene it replaces had gone.)
/// </summary>
public sealed class SceneLayerCollision : Behaviour
{
    public int LayerA { get; set; }
    public int LayerB { get; set; }
    public bool Ignore { get; set; } = true;

    private bool previous;

    /// <summary>An object of the scene being built that holds the rule for the scene's life.</summary>
    public static SceneLayerCollision Add(string name, int layerA, int layerB, bool ignore = true)
    {
        var rule = new GameObject(name).AddComponent<SceneLayerCollision>();
        rule.LayerA = layerA;
        rule.LayerB = layerB;
        rule.Ignore = ignore;
        return rule;
    }

    protected override void OnCreate()
    {
        previous = Physics2D.GetIgnoreLayerCollision(LayerA, LayerB);
        Physics2D.IgnoreLayerCollision(LayerA, LayerB, Ignore);
    }

    protected override void OnDestroy() => Physics2D.IgnoreLayerCollision(LayerA, LayerB, previous);
}
