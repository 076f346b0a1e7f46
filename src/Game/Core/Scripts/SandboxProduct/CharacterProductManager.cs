using Sandbox.Skins;

namespace Sandbox.SandboxProduct;

/// <summary>The characters tab. It shares its keys with the skins catalogue: character n unlocked is skin n owned.</summary>
public class CharacterProductManager : ProductCategory<CharacterProductManager>
{
    public List<ProductViewData> characterViewDatas = new();

    protected override List<ProductViewData> Products => characterViewDatas;

    public override string UnlockPrefix => SkinsManager.SkinKeyPrefix;

    public override string CurrentKey => SkinsManager.CurrentSkinKey;
}
