using Engine;

namespace Content.Art.Characters;

/// <summary>
/// One look of the character body: skin, hair or headwear, clothes and, for the undead, torn
/// clothes and a hungry face. Each look becomes one label in every category of a sprite library.
/// </summary>
public sealed record CharacterLook(
    string Name,
    Color Skin,
    Color Shirt,
    Color Pants,
    Color Shoes,
    HairStyle Hair = HairStyle.Short,
    Color HairColor = default,
    Headwear Headwear = Headwear.None,
    Color HeadwearColor = default,
    bool LongSleeves = false,
    Color? Stripe = null,
    bool Suit = false,
    bool Undead = false);
