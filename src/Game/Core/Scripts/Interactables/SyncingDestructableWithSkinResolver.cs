using Engine;
using Engine.Destructible;
using Engine.Rendering;

/// <summary>
/// Keeps a destructible copy of a skinned sprite in the shape the skin shows: after a skin change
/// the copy is rebuilt from the new picture (holes stamped into the old one are lost) in the next frame.
/// </summary>
public class SyncingDestructableWithSkinResolver : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public DestructibleSprite? destructibleSprite;
    public bool updatePosition = true;
    public bool updateRotation = true;

    protected override void OnUpdate() => SyncDestructibleShape();

    public void SyncDestructibleShape()
    {
        if (!spriteRenderer.IsAlive() || !destructibleSprite.IsAlive()) return;
        if (destructibleSprite.Shape == spriteRenderer.Sprite) return;
        destructibleSprite.Shape = spriteRenderer.Sprite;
        destructibleSprite.Rebuild();
        if (updatePosition) Transform.LocalPosition = Vector3.Zero;
        if (updateRotation) Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }
}
