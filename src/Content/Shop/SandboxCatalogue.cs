using Content.Art.Characters;
using Content.Art.Icons;
using Content.Characters;
using Content.Props;
using Content.Weapons;
using Engine;
using Engine.Rendering;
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

    private static readonly (EnPriceType Type, int Price)[] WeaponPrices =
    [
        (EnPriceType.FREE, 0),    // pistol
        (EnPriceType.MONEY, 100), // revolver
        (EnPriceType.AD, 0),      // submachine gun
        (EnPriceType.MONEY, 300), // assault rifle
        (EnPriceType.MONEY, 200), // shotgun
        (EnPriceType.DAILY, 0),   // sniper rifle
        (EnPriceType.AD, 0),      // machine gun
        (EnPriceType.MONEY, 500), // rocket launcher
    ];

    /// <summary>The objects tab: its template, its picture and how it is obtained.</summary>
    private static readonly (Template Template, Func<Sprite> Picture, EnPriceType Type, int Price)[] ObjectList =
    [
        (PropTemplates.Crate, () => PropArt.Crate, EnPriceType.FREE, 0),
        (PropTemplates.Ball, () => PropArt.Ball, EnPriceType.FREE, 0),
        (PropTemplates.Plank, () => PropArt.Plank, EnPriceType.FREE, 0),
        (PropTemplates.Tyre, () => PropArt.Tyre, EnPriceType.MONEY, 80),
        (ExplosiveTemplates.Barrel, () => WeaponArt.Barrel, EnPriceType.MONEY, 150),
        (ExplosiveTemplates.LandMine, () => WeaponArt.LandMine, EnPriceType.AD, 0),
        (ExplosiveTemplates.Grenade, () => WeaponArt.Grenade, EnPriceType.MONEY, 120),
        (PropTemplates.Watermelon, () => PropArt.Watermelon, EnPriceType.AD, 0),
        (PropTemplates.Cone, () => PropArt.Cone, EnPriceType.DAILY, 0),
        (PropTemplates.Anvil, () => PropArt.Anvil, EnPriceType.MONEY, 200),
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

    public static List<ProductViewData> Weapons() => WeaponCatalog.All.Select((design, i) => new ProductViewData
    {
        icon = ItemIcons.Of(design.Name, () => [new IconLayer(design.Drawing.Sprite, Vector2.Zero)]),
        price = WeaponPrices[i].Price,
        priceType = WeaponPrices[i].Type,
        spawnObjectType = EnSpawnObjectType.WEAPON,
        analitycsKey = "AD_Sandbox_" + design.Name.Replace(' ', '_'),
        prefab = WeaponTemplates.Of(design),
    }).ToList();

    public static List<ProductViewData> InteractiveObjects() => ObjectList.Select(item => new ProductViewData
    {
        icon = ItemIcons.Of(item.Template.Name, () => [new IconLayer(item.Picture(), Vector2.Zero)]),
        price = item.Price,
        priceType = item.Type,
        spawnObjectType = EnSpawnObjectType.INTERACTIVE_OBJECT,
        analitycsKey = "AD_Sandbox_" + item.Template.Name.Replace(' ', '_'),
        prefab = item.Template,
    }).ToList();

    /// <summary>The zombie with its brain, which the aggressive control type switches on.</summary>
    private static readonly Template Zombie = ZombieCharacter.Zombie(0);
}
