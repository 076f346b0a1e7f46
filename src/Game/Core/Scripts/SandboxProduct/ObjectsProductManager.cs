namespace Sandbox.SandboxProduct;

/// <summary>The objects tab: object n is unlocked under "SansboxObject " + n.</summary>
public class ObjectsProductManager : ProductCategory<ObjectsProductManager>
{
    public List<ProductViewData> objectsViewDatas = new();

    protected override List<ProductViewData> Products => objectsViewDatas;

    public override string UnlockPrefix => "SansboxObject ";

    public override string CurrentKey => "CurrentObjectIndex";
}
