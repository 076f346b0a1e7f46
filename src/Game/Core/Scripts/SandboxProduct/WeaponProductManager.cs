namespace Sandbox.SandboxProduct;

/// <summary>The weapons tab: weapon n is unlocked under "SansboxWeapon " + n.</summary>
public class WeaponProductManager : ProductCategory<WeaponProductManager>
{
    public List<ProductViewData> weaponsViewDatas = new();

    protected override List<ProductViewData> Products => weaponsViewDatas;

    public override string UnlockPrefix => "SansboxWeapon ";

    public override string CurrentKey => "CurrentWeaponIndex";
}
