/*
 * Lists a character's hair choices; Bald, being zero, is the default.
 */
namespace Content.Art.Characters;

public enum HairStyle
{
    Bald,
    Short,
    Long,
    Spiky,
    Mohawk,
    Patchy,
}
