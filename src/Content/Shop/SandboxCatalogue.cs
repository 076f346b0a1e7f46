using Content.Art.Characters;
using Content.Art.Icons;
using Content.Props;
using Engine.Scenes;
using Sandbox.SandboxProduct;
using static Sandbox.SandboxProduct.ProductViewData;

namespace Content.Shop;

/// <summary>
/// The sandbox maps' catalogue, one list per tab. The order fixes the numbers in the unlock keys,
/// so entries are only ever added at the end. The characters tab is the roster (item n wears skin
/// n) followed by the enemies, whose positions lie past every player skin so that their keys
/// never unlock a skin.
/// </summary>
public static class SandboxCatalogue
{
    /// <summary>Enemies: the zombie template, which the spawner dresses in a random zombie look; the tile shows look n.</summary>
    private static readonly (EnPriceType Type, int Price)[] Enemies =
    [
        (EnPriceType.FREE, 0),
        (EnPriceType.MONEY, 100),
        (EnPriceType.AD, 0),
        (EnPriceType.MONEY, 300),
    ];

    private static readonly (EnPriceType Type, int Price)[] Objects =
    [
        (EnPriceType.FREE, 0),    // crate
        (EnPriceType.FREE, 0),    // barrel
        (EnPriceType.FREE, 0),    // ball
        (EnPriceType.MONEY, 50),  // plank
        (EnPriceType.MONEY, 80),  // tyre
        (EnPriceType.AD, 0),      // watermelon
        (EnPriceType.DAILY, 0),   // cone
        (EnPriceType.MONEY, 200), // anvil
    ];

    public static List<ProductViewData> Characters()
    {
        var list = CharacterRoster.All.Select(entry => new ProductViewData
        {
            icon = ItemIcons.Character(CharacterArt.PlayerLibrary, entry.Skin),
            price = entry.Price,
            priceType = entry.PriceType,
            spawnObjectType = EnSpawnObjectType.CHARACTER,
            analitycsKey = "AD_Sandbox_" + CharacterLooks.Players[entry.Skin].Name,
            prefab = SandboxCharacters.Human(entry.Skin),
            itemIndex = entry.Skin,
        }).ToList();
        for (int i = 0; i < Enemies.Length; i++)
        {
            list.Add(new ProductViewData
            {
                icon = ItemIcons.Character(CharacterArt.ZombieLibrary, i % CharacterLooks.Zombies.Count),
                price = Enemies[i].Price,
                priceType = Enemies[i].Type,
                spawnObjectType = EnSpawnObjectType.ENEMY,
                analitycsKey = "AD_Sandbox_Zombie_" + CharacterLooks.Zombies[i % CharacterLooks.Zombies.Count].Name,
                prefab = Zombie,
            });
        }
        return list;
    }

    public static List<ProductViewData> Weapons() => new();

    public static List<ProductViewData> InteractiveObjects() => PropTemplates.All.Select((template, i) => new ProductViewData
    {
        icon = PropTemplates.IconOf(i),
        price = Objects[i].Price,
        priceType = Objects[i].Type,
        spawnObjectType = EnSpawnObjectType.INTERACTIVE_OBJECT,
        analitycsKey = "AD_Sandbox_" + template.Name,
        prefab = template,
    }).ToList();

    private static readonly Template Zombie = SandboxCharacters.Human(0, zombie: true);
}
