/*
 * Checks the player and zombie sprite libraries against their lists of looks, first as data and
 * then as drawn pictures. Each theory row names a library, which For turns into the library and
 * looks under test. The picture test builds a skeleton per skin, draws it through
 * SpriteCompositor, measures it, and keeps the canvas so that the looks can be compared in pairs
 * at the end.
 */
using Content.Art.Characters;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skins;

namespace Game.Tests.Art;

public sealed class CharacterArtTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Libraries => new() { "players", "zombies" };

    private static (SpriteLibraryAsset Library, IReadOnlyList<CharacterLook> Looks) For(string which)
        => which == "players" ? (CharacterArt.PlayerLibrary, CharacterLooks.Players) : (CharacterArt.ZombieLibrary, CharacterLooks.Zombies);

    [Theory]
    [MemberData(nameof(Libraries))]
    public void Every_part_has_a_sprite_for_every_look(string which)
    {
        var (library, looks) = For(which);
        Assert.Equal(Enum.GetNames<CharacterBodyPart>(), library.GetCategoryNames());
        foreach (string category in library.GetCategoryNames())
        {
            var labels = library.GetCategoryLabelNames(category);
            // Labels are the look indexes as text, in order, so eight looks need exactly "0" to
            // "7" in each category.
            Assert.Equal(Enumerable.Range(0, looks.Count).Select(i => i.ToString()), labels);
            Assert.All(labels, label => Assert.Equal(CharacterRigLayout.PixelsPerUnit, library.GetSprite(category, label)!.PixelsPerUnit));
        }
        Assert.True(looks.Count >= (which == "players" ? 8 : 4));
    }

    [Theory]
    [MemberData(nameof(Libraries))]
    public void A_standing_body_is_about_one_point_eight_units_tall_and_each_look_reads_differently(string which)
    {
        var (library, looks) = For(which);
        var pictures = new List<Image>();
        for (int skin = 0; skin < looks.Count; skin++)
        {
            var body = CharacterSkeleton.Build("body", library, skin);
            var canvas = new Image(120, 220);
            // The view is centred on the origin, so the body's root falls at row 110, the middle
            // of the 220 rows; the sole check below subtracts that row.
            SpriteCompositor.Draw(canvas, body, new Vector2(0f, 0f));
            var (top, bottom) = SpriteCompositor.OpaqueRows(canvas);
            // Both rows are inclusive, hence the + 1. Draw uses its default of 100 pixels per unit
            // while this divides by the layout constant, so the result is in units only while the
            // two agree.
            float height = (bottom - top + 1) / CharacterRigLayout.PixelsPerUnit;
            Assert.InRange(height, 1.75f, 1.95f);
            // The soles rest where the layout says: the waist height below the root.
            Assert.InRange((bottom + 1 - 110) / CharacterRigLayout.PixelsPerUnit, CharacterRigLayout.WaistHeight - 0.03f, CharacterRigLayout.WaistHeight + 0.03f);
            pictures.Add(canvas);
            EngineObject.Destroy(body);
            // Saved after the size checks but before the pairwise ones, so the pictures are there
            // to look at when two looks fail as alike.
            SaveSheetIfAsked(which, skin, canvas);
        }

        for (int a = 0; a < pictures.Count; a++)
        {
            for (int b = a + 1; b < pictures.Count; b++)
            {
                Assert.True(ShareOfDifferentPixels(pictures[a], pictures[b]) > 0.08f, $"{looks[a].Name} and {looks[b].Name} look alike");
            }
        }
    }

    /// <summary>
    /// Pixels empty in both pictures are left out, so the background can't dilute the share.
    /// Channel differences are summed: 0.2 in red and 0.2 in green make 0.4 and count, while 0.2 in
    /// red alone does not.
    /// </summary>
    private static float ShareOfDifferentPixels(Image a, Image b)
    {
        int different = 0, opaque = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var ca = a.GetPixel(x, y);
                var cb = b.GetPixel(x, y);
                if (ca.A == 0f && cb.A == 0f) continue;
                opaque++;
                if (MathF.Abs(ca.R - cb.R) + MathF.Abs(ca.G - cb.G) + MathF.Abs(ca.B - cb.B) + MathF.Abs(ca.A - cb.A) > 0.3f) different++;
            }
        }
        return opaque == 0 ? 0f : different / (float)opaque;
    }

    // A developer can look at the art: ART_SHEET=/some/folder dotnet test --filter CharacterArt
    private static void SaveSheetIfAsked(string which, int skin, Image canvas)
    {
        string? folder = Environment.GetEnvironmentVariable("ART_SHEET");
        if (string.IsNullOrEmpty(folder)) return;
        PngFile.Save(canvas, Path.Combine(folder, $"{which}-{skin}.png"));
    }
}
