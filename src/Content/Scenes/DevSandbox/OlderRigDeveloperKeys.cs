using Engine;
using Engine.Input;

namespace Content.Scenes.DevSandbox;

/// <summary>
/// The older rig's whole-body commands on the map's older-rig character, on the number keys
/// (nothing else in the map uses them): 1 limp, 2 stand (state machine and colliders back), 3 and
/// 4 bones dynamic or kinematic, 5 and 6 simulation off or on, 7 explode, 8 flip.
/// </summary>
public sealed class OlderRigDeveloperKeys : Behaviour
{
    /// <summary>The keys in the order of the legend ("Sandbox.OlderRigKeys").</summary>
    public static readonly (Key Key, Action<RagdollController> Command)[] Commands =
    {
        (Key.Alpha1, rig => rig.ActivateRagdoll()),
        (Key.Alpha2, rig => rig.DeactivateRagdoll()),
        (Key.Alpha3, rig => rig.EnableRagdoll()),
        (Key.Alpha4, rig => rig.DisableRagdoll()),
        (Key.Alpha5, rig => rig.DisableSimulation()),
        (Key.Alpha6, rig => rig.EnableSimulation()),
        (Key.Alpha7, rig => rig.ExplodeRagdoll()),
        (Key.Alpha8, rig => rig.StartCoroutine(rig.FlipRagdoll2(null))),
    };

    public RagdollController? rig;

    protected override void OnUpdate()
    {
        if (!rig.IsAlive()) return;
        foreach (var (key, command) in Commands)
        {
            if (Input.GetKeyDown(key)) command(rig);
        }
    }
}
