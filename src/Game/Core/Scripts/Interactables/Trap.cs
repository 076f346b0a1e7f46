using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Traps;

/// <summary>A killing surface: a character whose body parts touch it dies.</summary>
public class Trap : Behaviour
{
    public const string CharacterLayerName = "CharacterParts";

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Layer != Layers.NameToLayer(CharacterLayerName)) return;
        other.GetComponentInParent<CharacterBehaviour>()?.SetDead();
    }
}
