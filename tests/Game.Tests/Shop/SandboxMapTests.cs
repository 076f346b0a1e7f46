/*
 * Checks the finished sandbox maps and the catalogue they sell from. The map tests load a real map
 * through Open and then spawn a character and take control of it, or probe the road for obstacles.
 * The catalogue tests need no map: they build the item lists and compare indices, prices, keys and
 * icons. Map tests run once for each entry of their theory data, so a scene key added to
 * SandboxMaps is covered by the spawning test without further work.
 */
using Content.Art.Characters;
using Content.Scenes.SandboxMaps;
using Content.Shop;
using Content.Sounds;
using Sandbox.Audio;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Sandbox.Character;
using Sandbox.Game;
using Sandbox.SandboxProduct;
using static Sandbox.SandboxProduct.ProductViewData;

namespace Game.Tests.Shop;

public sealed class SandboxMapTests : IDisposable
{
    private readonly ShopWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Maps => new(SandboxMaps.SceneKeys);

    /// <summary>
    /// The maps are registered before LoadNow can find one by its key, and the world is started
    /// with an empty scene first. SandboxMap.Last is read after the load, so that it refers to the
    /// map just built.
    /// </summary>
    private SandboxMap.Built Open(string sceneKey)
    {
        SandboxMaps.Register(world.Host.Runtime.Scenes);
        world.Start(() => { });
        world.Host.Runtime.Scenes.LoadNow(sceneKey);
        world.Host.StepSeconds(0.5f);
        return SandboxMap.Last!;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_spawned_catalogue_character_stands_in_the_map_and_can_be_taken_control_of(string sceneKey)
    {
        var map = Open(sceneKey);
        Assert.Equal(GameMode.Sandbox, map.Modes.gameMode);
        Assert.True(AudioManager.IsPlay(SoundKit.SandboxMusic), "the sandbox music plays");
        // A map may hold characters of its own, so they are counted first and the spawn has to add
        // exactly one.
        var builtIn = world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false).Count;

        ShopWorld.Tap(map.Screens.Tabs[0].productViews[0]);
        var spot = map.Camera.Transform.Position;
        // The click needs a screen position, so a point 4 units left of the camera, half a unit
        // above zero height, is converted through the map's camera.
        world.Host.Click(world.Device, map.Camera.WorldToScreenPoint(new Vector3(spot.X - 4f, 0.5f, 0f)));
        world.Host.StepSeconds(2f);

        // Looks one unit to either side of the tapped place, from 3 to 5 units left of the camera,
        // so the character may shift a little while it settles but may not wander off.
        var character = world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false).Single(c => c.Transform.Position.X < spot.X - 3f && c.Transform.Position.X > spot.X - 5f);
        Assert.Equal(builtIn + 1, world.Host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false).Count);
        Assert.Equal(CharacterStatus.Alive, character.Status);
        var icon = character.GetComponentInChildren<CharacterTakeControlButton>()!;
        Assert.True(icon.GameObject.ActiveSelf);

        ShopWorld.Tap(icon.GetComponentInChildren<Engine.UI.Button>()!);
        // Taking control changes three things together: the game mode, who steers the character
        // and whether the picker is visible. The free-mode button must bring the mode and the
        // picker back.
        Assert.Equal(GameMode.Campagn, map.Modes.gameMode);
        Assert.Equal(CharacterControlType.Player, character.ControlType);
        Assert.False(map.Screens.Picker.GameObject.ActiveInHierarchy);

        ShopWorld.Tap(map.FreeMode);
        Assert.Equal(GameMode.Sandbox, map.Modes.gameMode);
        Assert.True(map.Screens.Picker.GameObject.ActiveInHierarchy);
    }

    /// <summary>Where each map's car stands and the first thing of the ground's it should meet driving right (the circus drums are for standing on).</summary>
    public static TheoryData<string, float, float> Roads => new()
    {
        { NeonCityMap.SceneKey, -14f, 22f },
        { CircusMap.SceneKey, -52f, -22f },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_maps_car_drives_clear_along_the_floor_up_to_its_first_real_obstacle(string sceneKey, float carX, float clearTo)
    {
        Open(sceneKey);
        // A layer mask has one bit for each layer, so shifting 1 by the layer's number limits the
        // cast to the ground layer.
        int ground = 1 << Content.Setup.GameLayers.Ground;

        // At wheel height and at the top of the car's body, no post or pole of the scenery stands in the way.
        foreach (float height in new[] { 0.5f, 2.3f })
        {
            // The cast reports a collider if it meets one between the two points, so null means a
            // clear road. On the neon map it runs from -14 to 22, a stretch of 36 units.
            var hit = Engine.Physics.Physics2D.Linecast(new Vector2(carX, height), new Vector2(clearTo, height), ground);
            Assert.True(hit.Collider is null, $"at {height} m the way is blocked by '{hit.Collider?.Name}' at x = {hit.Point.X:0.0}");
        }
    }

    [Fact]
    public void The_catalogue_sells_every_skin_four_enemies_and_eight_objects_in_every_way()
    {
        var characters = SandboxCatalogue.Characters();
        var skins = SkinCatalog.Build();
        Assert.True(skins.Count >= 12);
        // Each skin's sprite index must equal its place in the list, which lets the loop below use
        // n for both.
        Assert.Equal(Enumerable.Range(0, skins.Count), skins.Select(s => s.spriteIndex));
        // Character n is skin n, priced alike, since the two share the key "Skin " + n.
        for (int n = 0; n < skins.Count; n++)
        {
            Assert.Equal(EnSpawnObjectType.CHARACTER, characters[n].spawnObjectType);
            Assert.Equal(n, characters[n].itemIndex);
            // Compared as numbers, so the price types of skins and characters have to agree in
            // value.
            Assert.Equal((int)skins[n].priceType, (int)characters[n].priceType);
            Assert.Equal(skins[n].price, characters[n].price);
        }
        // Enemies come after every skin, so their keys never unlock one.
        Assert.Equal(4, characters.Skip(skins.Count).Count(c => c.spawnObjectType == EnSpawnObjectType.ENEMY));
        // Together with the check above, this leaves no room for entries other than the skins and
        // the four enemies.
        Assert.Equal(skins.Count + 4, characters.Count);
        Assert.Equal(CharacterLooks.Players.Count, skins.Count);

        var weapons = SandboxCatalogue.Weapons();
        var objects = SandboxCatalogue.InteractiveObjects();
        Assert.Equal(8, weapons.Count);
        Assert.All(weapons, w => Assert.Equal(EnSpawnObjectType.WEAPON, w.spawnObjectType));
        Assert.True(objects.Count >= 8);
        var all = characters.Concat(weapons).Concat(objects).ToList();
        // Each list has to offer four different price types by itself; one list cannot make up for
        // another.
        foreach (var list in new[] { characters, weapons, objects })
            Assert.Equal(4, list.Select(p => p.priceType).Distinct().Count());
        Assert.Equal(4, skins.Select(s => s.priceType).Distinct().Count());
        Assert.All(all, p => Assert.NotNull(p.prefab));
        // Empty keys are dropped and equal ones merged, so the counts agree when each ad item has
        // a key of its own. Five ad items of which two share a key would give 4 and fail.
        Assert.Equal(all.Count(p => p.priceType == EnPriceType.AD), all.Where(p => p.priceType == EnPriceType.AD).Select(p => p.analitycsKey).Where(k => k.Length > 0).Distinct().Count());
    }

    [Fact]
    public void Every_tile_picture_shows_its_item()
    {
        var icons = SandboxCatalogue.Characters().Concat(SandboxCatalogue.Weapons()).Concat(SandboxCatalogue.InteractiveObjects()).Select(p => p.icon!).Concat(SkinCatalog.Build().Select(s => s.icon!));
        foreach (var icon in icons)
        {
            var image = icon.Texture;
            // Counts the pixels that are more than half opaque. The limits are a twentieth and
            // nine tenths of the area, so a picture of 100 by 100 must have between 500 and 9000
            // of them; a blank or a completely filled one fails.
            int opaque = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    if (image.GetAlpha(x, y) > 128) opaque++;
            // A figure or an object fills a good part of its square, but never all of it.
            Assert.InRange(opaque, image.Width * image.Height / 20, image.Width * image.Height * 9 / 10);
        }
    }
}
