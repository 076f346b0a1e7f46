/*
 * Checks how Skin dresses a character from a sprite library and which choices it stores. Asset
 * makes a library with a known number of labels per category, Character builds a body with one
 * bone for each category, and Shown reads the labels back. A player's choice goes through Prefs to
 * later characters, while a zombie draws from the second library and stores nothing.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skins;
using Engine.Storage;

namespace Game.Tests.Skins;

public sealed class SkinTests : IDisposable
{
    /// <summary>
    /// Written out as text because earlier choices are saved under this exact key; a changed key in
    /// Skin would lose them and fails here.
    /// </summary>
    private const string Key = "Player_SelectedSkin";
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own host.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>An asset whose categories hold the given numbers of labels "0", "1", ...</summary>
    private static SpriteLibraryAsset Asset(string name, params (string Category, int Labels)[] categories)
    {
        var asset = new SpriteLibraryAsset(name);
        // One tiny image serves all the sprites, since only labels are compared.
        var image = new Image(1, 1);
        foreach (var (category, count) in categories)
            for (int i = 0; i < count; i++) asset.AddCategoryLabel(new Sprite($"{name} {category} {i}", image), category, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return asset;
    }

    private static Skin Character(SpriteLibraryAsset players, SpriteLibraryAsset zombies, params string[] categories)
    {
        var root = new GameObject("Hero");
        root.AddComponent<SpriteLibrary>().Asset = players;
        foreach (var category in categories)
        {
            var bone = new GameObject(category);
            bone.Transform.SetParent(root.Transform);
            bone.AddComponent<SpriteRenderer>();
            bone.AddComponent<SpriteResolver>().SetCategoryAndLabel(category, "0");
        }
        // Added after the bones, so that the resolvers exist by the time Skin can look for them.
        var skin = root.AddComponent<Skin>();
        skin.charactersLibraryAsset = players;
        skin.enemiesLibraryAsset = zombies;
        return skin;
    }

    private static string[] Shown(Skin skin) => skin.bodyParts.Select(p => p.GetLabel()).ToArray();

    /// <summary>
    /// Head and UpperBody have labels 0 to 4, LowerBody only 0 to 3. So 3 is the highest index that
    /// fits all parts, and 4 sends all three back to 0, including the two that have it.
    /// </summary>
    public static TheoryData<string, int, string[], int> Choices() => new()
    {
        { "a skin every part has", 3, new[] { "3", "3", "3" }, 3 },
        { "past the end of every category", 5, new[] { "0", "0", "0" }, 0 },
        { "missing in the last category only", 4, new[] { "0", "0", "0" }, 0 },
        { "a negative index", -1, new[] { "0", "0", "0" }, 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_player_skin_is_shown_on_every_part_or_on_none_and_the_one_shown_is_stored(string _, int index, string[] shown, int stored)
    {
        var players = Asset("players", ("Head", 5), ("UpperBody", 5), ("LowerBody", 4));
        var skin = Character(players, Asset("zombies", ("Head", 2), ("UpperBody", 2), ("LowerBody", 2)), "Head", "UpperBody", "LowerBody");

        skin.SelectPlayerSkinByIndex(index);

        Assert.Equal(shown, Shown(skin));
        Assert.Equal(stored, Prefs.GetInt(Key, -99));
        // The count is 5 although LowerBody has 4 labels, so an index below SkinCount can still be
        // refused, as 4 is.
        Assert.Equal(5, skin.SkinCount);
    }

    [Fact]
    public void A_player_from_a_fresh_store_wears_skin_0_and_a_later_one_wears_the_last_choice()
    {
        var players = Asset("players", ("Head", 5), ("UpperBody", 5));
        var zombies = Asset("zombies", ("Head", 3), ("UpperBody", 3));
        var first = Character(players, zombies, "Head", "UpperBody");
        first.SelectPlayerSkinFromPrefs();
        Assert.Equal(new[] { "0", "0" }, Shown(first));
        Assert.Equal(0, Prefs.GetInt(Key, -99));

        first.SelectPlayerSkinByIndex(2);
        var second = Character(players, zombies, "Head", "UpperBody");
        // The second character is given no index, so its 2 can only come from the store.
        second.SelectPlayerSkinFromPrefs();

        Assert.Equal(new[] { "2", "2" }, Shown(second));
    }

    [Fact]
    public void Zombies_draw_their_skin_from_the_enemy_looks_and_never_store_it()
    {
        var players = Asset("players", ("Head", 5), ("UpperBody", 5));
        var zombies = Asset("zombies", ("Head", 3), ("UpperBody", 3));
        var seen = new HashSet<string>();
        // With three equally likely looks, the chance that 40 draws miss one is below one in a
        // million.
        for (int i = 0; i < 40; i++)
        {
            var zombie = Character(players, zombies, "Head", "UpperBody");
            zombie.SelectZombieSkin();
            Assert.Same(zombies, zombie.GetComponent<SpriteLibrary>()!.Asset);
            Assert.Equal(3, zombie.SkinCount);
            // One distinct label means that the parts share a single draw and do not each make
            // their own.
            Assert.Single(Shown(zombie).Distinct());
            seen.Add(Shown(zombie)[0]);
        }

        Assert.Equal(new[] { "0", "1", "2" }, seen.Order());
        Assert.False(Prefs.HasKey(Key));
    }
}
