namespace Sandbox.SandboxProduct;

/// <summary>One tab of the sandbox catalogue: its items in a fixed order, and which of them are unlocked (by position).</summary>
public interface IProductManager
{
    List<ProductViewData> GetAllProductDatas();

    bool HasSandboxProduct(int index);

    void SaveUnlockProduct(int index);

    void SaveCurrentProduct(int index);

    int GetCurrentProductIndex();

    /// <summary>The preference key that marks item <paramref name="index"/> unlocked.</summary>
    string UnlockKey(int index);
}
