namespace Sandbox.SandboxProduct;

/// <summary>
/// Stand-in for the catalogue's product record until the shop lands: only the price enumeration,
/// which sandbox maps share. It holds no product.
/// </summary>
public sealed class ProductViewData
{
    public enum EnPriceType
    {
        FREE = 0,
        MONEY = 1,
        AD = 2,
        DAILY = 3,
    }
}
