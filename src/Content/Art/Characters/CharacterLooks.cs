/*
 * Holds the fixed colours and clothing choices from which the character sprites are painted.
 * CharacterArt.Build walks a list by index and uses that index as the sprite label, while
 * CharacterPartPainter reads the colours and flags of each entry. The two lists are numbered
 * separately, so label "0" is Casual among the players and Walker among the zombies.
 */
using Engine;

namespace Content.Art.Characters;

/// <summary>The looks the game ships: label n of every category is look n of its list.</summary>
public static class CharacterLooks
{
    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Position is identity here: inserting or moving an entry changes the label of those after it,
    /// so add new looks at the end. Bald looks can pass default as hair colour, because the painter
    /// draws no hair for them and takes their brow from the skin.
    /// </summary>
    public static IReadOnlyList<CharacterLook> Players { get; } = new[]
    {
        new CharacterLook("Casual", Hex("#f1c6a0"), Hex("#3f7fd6"), Hex("#2f4a78"), Hex("#f2f2f2"), HairStyle.Short, Hex("#6b4226")),
        new CharacterLook("Soldier", Hex("#d9a777"), Hex("#5f6b3a"), Hex("#4d5730"), Hex("#3a2e22"), HairStyle.Bald, default, Headwear.Helmet, Hex("#56623a"), LongSleeves: true),
        new CharacterLook("Builder", Hex("#8d5a3b"), Hex("#ff8a1c"), Hex("#5b636e"), Hex("#6a4a2a"), HairStyle.Bald, default, Headwear.HardHat, Hex("#ffd21f"), Stripe: Hex("#e8f0f0")),
        new CharacterLook("Athlete", Hex("#c98e62"), Hex("#d8322f"), Hex("#262a30"), Hex("#f7f7f7"), HairStyle.Spiky, Hex("#1d1a18"), Stripe: Hex("#ffffff")),
        new CharacterLook("Doctor", Hex("#f6d3b8"), Hex("#f4f6f8"), Hex("#7fb3d9"), Hex("#e6e6e6"), HairStyle.Long, Hex("#e8c15a"), LongSleeves: true),
        new CharacterLook("Punk", Hex("#f3d9c8"), Hex("#26242a"), Hex("#6d3a8f"), Hex("#1b1b1b"), HairStyle.Mohawk, Hex("#ff3fa6")),
        new CharacterLook("Biker", Hex("#6b4129"), Hex("#5a3622"), Hex("#1f1f24"), Hex("#141414"), HairStyle.Bald, default, Headwear.VisorHelmet, Hex("#c4262e"), LongSleeves: true),
        new CharacterLook("Agent", Hex("#a86d48"), Hex("#2b2f38"), Hex("#23262d"), Hex("#0f0f12"), HairStyle.Short, Hex("#141210"), LongSleeves: true, Suit: true),
        new CharacterLook("Ranger", Hex("#e4b48c"), Hex("#2f8a57"), Hex("#8a6a43"), Hex("#4a3424"), HairStyle.Short, Hex("#b5562a"), Headwear.Cap, Hex("#2f8a57")),
        new CharacterLook("Chef", Hex("#f0c8a8"), Hex("#fbfbf6"), Hex("#3a3a40"), Hex("#222222"), HairStyle.Short, Hex("#3b2a1e"), LongSleeves: true, Stripe: Hex("#d8322f")),
        new CharacterLook("Surfer", Hex("#d49a6a"), Hex("#25b7c9"), Hex("#f2a33a"), Hex("#e8d9b0"), HairStyle.Long, Hex("#f5e08a"), Stripe: Hex("#ffffff")),
        new CharacterLook("Firefighter", Hex("#b97a52"), Hex("#c2361f"), Hex("#2b2b2b"), Hex("#1a1a1a"), HairStyle.Bald, default, Headwear.Helmet, Hex("#e3b21d"), LongSleeves: true, Stripe: Hex("#f2f25a")),
    };

    /// <summary>
    /// Undead must be set on each entry, since the painter checks that flag and not the list.
    /// LongSleeves still matters with it: it keeps the upper sleeve whole, as for Pale and Trooper,
    /// but the forearm stays bare either way.
    /// </summary>
    public static IReadOnlyList<CharacterLook> Zombies { get; } = new[]
    {
        new CharacterLook("Walker", Hex("#8fb573"), Hex("#7a5a3c"), Hex("#3d5a80"), Hex("#3a3026"), HairStyle.Patchy, Hex("#3b3226"), Undead: true),
        new CharacterLook("Pale", Hex("#a9b0a6"), Hex("#d8d4c8"), Hex("#5c5c5c"), Hex("#2a2a2a"), HairStyle.Bald, Undead: true, LongSleeves: true),
        new CharacterLook("Worker", Hex("#7fa06a"), Hex("#d9741f"), Hex("#4f565e"), Hex("#4a3a28"), HairStyle.Bald, default, Headwear.HardHat, Hex("#c9b23a"), Stripe: Hex("#bfc7c2"), Undead: true),
        new CharacterLook("Trooper", Hex("#9bb88c"), Hex("#55603a"), Hex("#444d2c"), Hex("#2b241c"), HairStyle.Bald, default, Headwear.Helmet, Hex("#4a5532"), LongSleeves: true, Undead: true),
        new CharacterLook("Runner", Hex("#b4bf7a"), Hex("#a82a2a"), Hex("#2c2c34"), Hex("#d0d0d0"), HairStyle.Long, Hex("#2b2116"), Undead: true),
    };
}
