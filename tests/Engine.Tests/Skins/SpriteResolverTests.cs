/*
 * Checks how a resolver picks a sprite from a library by category and label and puts it on the
 * renderer of its own object. The library may sit on the same object or on a parent, and replacing
 * its asset must update the resolvers below it. Both tests build small libraries with the Library
 * helper and recognise the result by the sprite's name.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skins;

namespace Engine.Tests.Skins;

public sealed class SpriteResolverTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Sprite Sprite(string name) => new(name, new Image(4, 4));

    /// <summary>
    /// Each label goes into both categories, and the sprite name tells library, category and label
    /// apart, as in "players head 2". Head is added before Hand, the order in which the categories
    /// are later listed.
    /// </summary>
    private static SpriteLibraryAsset Library(string name, params string[] labels)
    {
        var asset = new SpriteLibraryAsset(name);
        foreach (string label in labels)
        {
            asset.AddCategoryLabel(Sprite($"{name} head {label}"), "Head", label);
            asset.AddCategoryLabel(Sprite($"{name} hand {label}"), "Hand", label);
        }
        return asset;
    }

    [Fact]
    public void Resolvers_show_the_chosen_label_and_follow_a_library_swap()
    {
        var players = Library("players", "0", "1", "2");
        var zombies = Library("zombies", "0", "1");
        var character = new GameObject("character");
        var library = character.AddComponent<SpriteLibrary>();
        library.Asset = players;
        var head = new GameObject("head");
        head.Transform.SetParent(character.Transform);
        var renderer = head.AddComponent<SpriteRenderer>();
        var resolver = head.AddComponent<SpriteResolver>();

        Assert.True(resolver.SetCategoryAndLabel("Head", "2"));
        Assert.Equal("players head 2", renderer.Sprite?.Name);
        Assert.Equal(("Head", "2"), (resolver.GetCategory(), resolver.GetLabel()));

        // Label "2" exists only in players, so the resolver moves to one that both libraries have
        // before the swap.
        resolver.SetCategoryAndLabel("Head", "1");
        // The resolver is not called again: it must notice the new asset by itself and keep its
        // category and label.
        library.Asset = zombies;
        Assert.Equal("zombies head 1", renderer.Sprite?.Name);

        Assert.Equal(new[] { "Head", "Hand" }, zombies.GetCategoryNames());
        Assert.Equal(new[] { "0", "1" }, zombies.GetCategoryLabelNames("Hand"));
        Assert.Empty(zombies.GetCategoryLabelNames("Tail"));
    }

    [Fact]
    public void A_label_the_library_lacks_keeps_the_sprite_and_is_reported_once()
    {
        var character = new GameObject("character");
        character.AddComponent<SpriteLibrary>().Asset = Library("players", "0");
        var renderer = character.AddComponent<SpriteRenderer>();
        var resolver = character.AddComponent<SpriteResolver>();
        resolver.SetCategoryAndLabel("Head", "0");

        Assert.False(resolver.SetCategoryAndLabel("Head", "7"));
        // The same failing request again, so that the single warning below proves the repeat stays
        // silent.
        resolver.SetCategoryAndLabel("Head", "7");

        Assert.Equal("players head 0", renderer.Sprite?.Name);
        Assert.Single(host.LogLines.Entries, e => e.Level == LogLevel.Warning && e.PlainMessage.Contains("'7'"));
    }
}
