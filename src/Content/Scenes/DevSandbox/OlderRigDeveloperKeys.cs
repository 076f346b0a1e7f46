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
    public static readonly (Key Key, string Label, Action<RagdollController> Command)[] Commands =
    {
        (Key.Alpha1, "limp", rig => rig.ActivateRagdoll()),
        (Key.Alpha2, "stand", rig => rig.DeactivateRagdoll()),
        (Key.Alpha3, "bones dynamic", rig => rig.EnableRagdoll()),
        (Key.Alpha4, "bones kinematic", rig => rig.DisableRagdoll()),
        (Key.Alpha5, "simulation off", rig => rig.DisableSimulation()),
        (Key.Alpha6, "simulation on", rig => rig.EnableSimulation()),
        (Key.Alpha7, "explode", rig => rig.ExplodeRagdoll()),
        (Key.Alpha8, "flip", rig => rig.StartCoroutine(rig.FlipRagdoll2(null))),
    };

    public static string Legend => "Older rig: " + string.Join("  ", Commands.Select(c => $"{(int)(c.Key - Key.Alpha0)} {c.Label}"));

    public RagdollController? rig;

    protected override void OnUpdate()
    {
        if (!rig.IsAlive()) return;
        foreach (var (key, _, command) in Commands)
        {
            if (Input.GetKeyDown(key)) command(rig);
        }
    }
}
