using Engine;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using Sandbox.SandboxProduct;
using Sandbox.UI;

namespace Sandbox.Game;

/// <summary>
/// Spawns the picker's selected item where the player next presses the world (never on the UI),
/// once per selection: the selection is cleared before the copy is made. A catalogue character
/// wears the player skin of its item index and has no controller; an enemy wears a random zombie
/// skin and gets the aggressive AI, which its first frame switches on.
/// </summary>
public class SandboxSpawnOnTap : Behaviour
{
    public SelectProductScreen? selectProductScreen;

    public Vector3 mouseWorldPos;
    public ProductViewData? pvd;
    public GameObject? spawnedObject;
    public Skin? tmpSkin;

    protected override void OnUpdate()
    {
        if (!WorldInput.GetPointerDown() || EventSystem.Current?.SelectedObject is not null) return;
        if (selectProductScreen?.GetSelectedProductData() is null || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(WorldInput.PointerPosition);
        mouseWorldPos = new Vector3(world.X, world.Y, 0f);
        SpawnItem(mouseWorldPos);
    }

    public void SpawnItem(Vector3 mousePosition)
    {
        pvd = selectProductScreen?.GetSelectedProductData();
        if (pvd is null) return;
        selectProductScreen!.UnselectLastProduct();
        if (pvd.prefab is null) return;
        spawnedObject = pvd.prefab.Instantiate(mousePosition, 0f);
        tmpSkin = spawnedObject.GetComponent<Skin>();
        if (tmpSkin is null) return;
        CharacterControlType controlType;
        switch (pvd.spawnObjectType)
        {
            case ProductViewData.EnSpawnObjectType.CHARACTER:
                tmpSkin.SelectPlayerSkinByIndex(pvd.itemIndex);
                controlType = CharacterControlType.None;
                break;
            case ProductViewData.EnSpawnObjectType.ENEMY:
                tmpSkin.SelectZombieSkin();
                controlType = CharacterControlType.AIAggresive;
                break;
            default:
                return;
        }
        if (spawnedObject.GetComponent<CharacterBehaviour>() is { } character) character.ControlType = controlType;
    }
}
