using System.Globalization;
using Engine.Storage;

namespace Sandbox.SandboxProduct;

/// <summary>
/// What the three catalogue tabs share: item n is unlocked while the key <see cref="UnlockPrefix"/>
/// + n exists (its value is never read), and the tab's current item is kept under
/// <see cref="CurrentKey"/> (0 when absent). The order of the list fixes the numbers in the keys,
/// so it must stay the same from one release to the next.
/// </summary>
public abstract class ProductCategory<T> : Singleton<T>, IProductManager where T : ProductCategory<T>, new()
{
    protected abstract List<ProductViewData> Products { get; }

    public abstract string UnlockPrefix { get; }

    public abstract string CurrentKey { get; }

    public List<ProductViewData> GetAllProductDatas() => Products;

    public string UnlockKey(int index) => UnlockPrefix + index.ToString(CultureInfo.InvariantCulture);

    public bool HasSandboxProduct(int index) => Prefs.HasKey(UnlockKey(index));

    public void SaveUnlockProduct(int index) => Prefs.SetInt(UnlockKey(index), 1);

    public void SaveCurrentProduct(int index) => Prefs.SetInt(CurrentKey, index);

    public int GetCurrentProductIndex() => Prefs.HasKey(CurrentKey) ? Prefs.GetInt(CurrentKey, -1) : 0;
}
