/*
 * Lists a character's head coverings; None is zero, the default value.
 */
namespace Content.Art.Characters;

public enum Headwear
{
    None,
    Cap,
    Helmet,
    HardHat,
    VisorHelmet,
}
