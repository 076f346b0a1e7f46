using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Sandbox.Character;

/// <summary>
/// One place on a body part where blood streams out when the part breaks off. The stream is a
/// child of this point, so it follows the loose part; its particles take one look drawn at random
/// from <see cref="bloodMaterials"/>. The template comes from the character's blood controller.
/// </summary>
public class CharacterBleedPoint : Behaviour
{
    /// <summary>Replaced on creation by the character's choice of stream.</summary>
    public Template? bloodPrefab;

    public List<BloodMaterial> bloodMaterials = new();

    public GameObject? cachedObject;

    public ParticleEmitter? cachedPSR;

    private CharacterBloodController? bloodController;

    protected override void OnCreate()
    {
        bloodController = GetComponentInParent<CharacterBloodController>();
        bloodPrefab = bloodController.IsAlive() ? bloodController.GetBloodPrefab() : null;
    }

    /// <summary>Starts one more blood stream here.</summary>
    public void SpawnBlood()
    {
        if (bloodPrefab is null)
        {
            Log.Error($"Bleed point '{Name}': no blood stream template; no blood.");
            return;
        }
        if (bloodMaterials.Count == 0)
        {
            Log.Error($"Bleed point '{Name}': no blood materials to draw from; no blood.");
            return;
        }
        cachedObject = EngineObject.Instantiate(bloodPrefab, Transform.Position, 0f, Transform);
        cachedPSR = cachedObject.GetComponent<ParticleEmitter>();
        var material = bloodMaterials[GameRandom.Range(0, bloodMaterials.Count)];
        if (cachedPSR.IsAlive()) material.ApplyTo(cachedPSR);
    }
}
