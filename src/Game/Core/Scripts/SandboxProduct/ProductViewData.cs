using Engine.Rendering;
using Engine.Scenes;

namespace Sandbox.SandboxProduct;

/// <summary>One item of the sandbox catalogue: its tile picture, how it is obtained and what a tap on the world spawns.</summary>
public sealed class ProductViewData
{
    /// <summary>How an item (or a sandbox map) is obtained; scene data stores the numbers.</summary>
    public enum EnPriceType
    {
        FREE = 0,
        MONEY = 1,
        AD = 2,
        DAILY = 3,
    }

    /// <summary>What an item spawns; characters get a player skin, enemies a zombie skin and the aggressive brain.</summary>
    public enum EnSpawnObjectType
    {
        CHARACTER = 0,
        WEAPON = 1,
        INTERACTIVE_OBJECT = 2,
        ENEMY = 3,
    }

    public Sprite? icon;
    public int price;
    public EnPriceType priceType = EnPriceType.FREE;
    public EnSpawnObjectType spawnObjectType = EnSpawnObjectType.CHARACTER;
    /// <summary>The analytics event sent when the item is unlocked by a rewarded ad.</summary>
    public string analitycsKey = "";
    public Template? prefab;
    /// <summary>The player skin a spawned character wears.</summary>
    public int itemIndex = -1;

    public Sprite? Icon => icon;
    public int Price => price;
    public EnPriceType PriceType => priceType;
    public EnSpawnObjectType SpawnObjectType => spawnObjectType;
    public string AnalitycsKey => analitycsKey;
    public Template? Prefab => prefab;
    public int ItemIndex => itemIndex;
}
