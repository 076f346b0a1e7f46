/*
 * Walks the phrase tables and looks each rune up in the codepoints the font loader loads, so no
 * phrase can use a character the font would lack.
 */
using Content.Phrases;
using Engine.Desktop;

namespace Desktop.Tests.Rendering;

public sealed class PhraseGlyphTests
{
    [Fact]
    public void Every_character_of_every_phrase_has_a_glyph_in_the_window_font()
    {
        var glyphs = FontLoader.Codepoints.ToHashSet();
        foreach (var table in GamePhrases.Tables)
        {
            foreach (string key in table.Keys)
            {
                table.TryGet(key, out string phrase);
                // Runes keep a surrogate pair as one codepoint, and a line break needs no glyph.
                var missing = phrase.EnumerateRunes().Where(r => r.Value != '\n' && !glyphs.Contains(r.Value)).Select(r => r.ToString()).Distinct().ToList();
                Assert.True(missing.Count == 0, $"{table.Language} \"{key}\" uses characters the font does not load: {string.Join(" ", missing)}");
            }
        }
    }
}
