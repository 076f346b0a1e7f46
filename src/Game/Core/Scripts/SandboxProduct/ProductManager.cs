using Engine.Diagnostics;

namespace Sandbox.SandboxProduct;

/// <summary>
/// The catalogue as the open tab sees it: <see cref="Init"/> chooses the category (0 characters,
/// 1 weapons, 2 objects) and every other call goes to it. Before the first choice it answers
/// nothing and logs why.
/// </summary>
public class ProductManager : Singleton<ProductManager>
{
    public IProductManager? productManager;

    public void Init(int index)
    {
        IProductManager? chosen = index switch
        {
            0 => CharacterProductManager.Instance,
            1 => WeaponProductManager.Instance,
            2 => ObjectsProductManager.Instance,
            _ => null,
        };
        if (chosen is not null) productManager = chosen;
    }

    public List<ProductViewData> GetAllProductDatas() => Category()?.GetAllProductDatas() ?? new List<ProductViewData>();

    public bool HasSandboxProduct(int index) => Category()?.HasSandboxProduct(index) ?? false;

    public void SaveUnlockProduct(int index) => Category()?.SaveUnlockProduct(index);

    public void SaveCurrentProduct(int index) => Category()?.SaveCurrentProduct(index);

    public int GetCurrentProductIndex() => Category()?.GetCurrentProductIndex() ?? 0;

    private IProductManager? Category()
    {
        if (productManager is null) Log.Warning("ProductManager: no catalogue tab has been chosen yet; nothing to answer.");
        return productManager;
    }
}
