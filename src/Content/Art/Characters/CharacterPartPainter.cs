/*
 * Turns a body part and a look into a sprite. Paint chooses the method for the part, handing left
 * limbs a darkened copy of the look from Far. That method lays out shapes on a canvas of fixed
 * layout size, mostly through Part, and ends in ToSprite with a pivot given as a fraction of the
 * canvas. Pivots count up from the bottom edge while painting counts down from the top, so moving
 * a joint or resizing a canvas means recomputing the fraction. Calls cover what came before, so
 * their order decides what is visible.
 */
using Engine;
using Engine.Rendering;

namespace Content.Art.Characters;

/// <summary>
/// Paints one body part in one look: flat colours with a soft light from the top left and a
/// dark outline, the face in profile looking right. Coordinates below are painter pixels (y
/// downwards); each part's pivot is the joint named in <see cref="CharacterRigLayout"/>.
/// </summary>
public static class CharacterPartPainter
{
    private static readonly Color Outline = Color.FromHex("#231b1b");
    private static readonly Color Blood = Color.FromHex("#7a1414");
    /// <summary>
    /// Both components are negative because y grows downwards: this points up and to the left.
    /// Every Shade call in the class uses it, which keeps the light consistent across separately
    /// painted parts.
    /// </summary>
    private static readonly Vector2 Light = new(-1f, -1f);

    /// <summary>The far limbs are shaded as if further from the light.</summary>
    private const float FarLimbShade = 0.8f;

    /// <param name="resolution">Image pixels per layout pixel: above 1 for a body shown bigger than its layout.</param>
    public static Sprite Paint(CharacterBodyPart part, CharacterLook look, float resolution = 1f)
    {
        string name = NameOf(part, look);
        // The last arm serves RightLowerLeg but also catches any value without a case, so a body
        // part added to the enum is painted as a lower leg until it gets its own arm.
        return part switch
        {
            CharacterBodyPart.Head => Head(name, look, resolution),
            CharacterBodyPart.UpperBody => UpperBody(name, look, resolution),
            CharacterBodyPart.LowerBody => LowerBody(name, look, resolution),
            CharacterBodyPart.LeftUpperArm => UpperArm(name, Far(look), resolution),
            CharacterBodyPart.RightUpperArm => UpperArm(name, look, resolution),
            CharacterBodyPart.LeftLowerArm => LowerArm(name, Far(look), resolution),
            CharacterBodyPart.RightLowerArm => LowerArm(name, look, resolution),
            CharacterBodyPart.LeftUpperLeg => UpperLeg(name, Far(look), resolution),
            CharacterBodyPart.RightUpperLeg => UpperLeg(name, look, resolution),
            CharacterBodyPart.LeftLowerLeg => LowerLeg(name, Far(look), resolution),
            _ => LowerLeg(name, look, resolution),
        };
    }

    /// <summary>
    /// CharacterArt.Build names the deferred sprite with this too, so the placeholder and the
    /// painted picture carry the same name.
    /// </summary>
    public static string NameOf(CharacterBodyPart part, CharacterLook look) => $"{look.Name} {part}";

    private static Sprite Head(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(44, 54, resolution);
        // The neck comes first so that the skull, which reaches down to y 46, covers its upper
        // end.
        Part(p, Shape.Capsule(new(22f, 40f), new(22f, 50f), 5f), look.Skin);
        var skull = Shape.Ellipse(new(22f, 29f), 15f, 17f);
        Part(p, skull, look.Skin);
        if (look.Undead)
        {
            p.Fill(Shape.Ellipse(new(14f, 36f), 3.5f, 2.5f), look.Skin * Gray(0.7f));
            p.Fill(Shape.Ellipse(new(27f, 12f + 9f), 2f, 1.5f), Blood.WithAlpha(0.7f));
        }
        Part(p, Shape.Ellipse(new(16f, 31f), 3f, 4f), look.Skin * Gray(0.9f));

        // Hair first, so that the eye and brow stay visible under a fringe.
        Hair(p, look);
        // The visor helmet covers the whole skull, so a face under it would be wasted. Headgear
        // follows the face because a helmet or hard hat reaches down to y 25 and has to hide the
        // brow at about y 22.
        if (look.Headwear != Headwear.VisorHelmet) Face(p, look);
        Headgear(p, look);
        // A pivot 2 pixels above the bottom of 54 is y 52 in painter coordinates, near the lower
        // end of the neck.
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(0.5f, 2f / 54f));
    }

    private static void Face(Painter p, CharacterLook look)
    {
        var skinShadow = look.Skin * Gray(0.72f);
        // The nose starts at x 35, inside the skull's edge at x 37, so its fill paints over the
        // skull outline there. Only its two outer sides are then stroked, which lets it run into
        // the face without a line between.
        p.FillPolygon(new Vector2[] { new(35f, 26f), new(39.5f, 33f), new(35f, 34f) }, look.Skin);
        p.Polyline(new Vector2[] { new(35.5f, 26f), new(39.5f, 33f), new(35f, 34.5f) }, 1.5f, Outline);
        if (look.Undead)
        {
            p.FillEllipse(new(28.5f, 27f), 4f, 4.2f, Color.FromHex("#e8e07a"));
            p.FillCircle(new(29.5f, 27.5f), 1.6f, Color.FromHex("#c21d1d"));
            p.StrokeEllipse(new(28.5f, 27f), 4f, 4.2f, 1f, Outline);
            p.Line(new(24f, 21f), new(33f, 23.5f), 2f, Outline);
            var mouth = new Vector2[] { new(27f, 37f), new(35.5f, 36f), new(34f, 41f), new(28f, 41.5f) };
            p.FillPolygon(mouth, Color.FromHex("#2a0c0c"));
            // Three teeth hang from the upper edge of the mouth, each 2.3 further right: the first
            // spans x 28.5 to 30.5, the last 33.1 to 35.1. The mouth is outlined afterwards so
            // that the line covers their roots.
            for (int i = 0; i < 3; i++) p.FillPolygon(new Vector2[] { new(28.5f + i * 2.3f, 36.8f), new(30.5f + i * 2.3f, 36.6f), new(29.6f + i * 2.3f, 38.8f) }, Color.FromHex("#e9e4c8"));
            p.StrokePolygon(mouth, 1.2f, Outline);
        }
        else
        {
            p.FillEllipse(new(28.5f, 27f), 3.4f, 3.8f, Color.White);
            p.FillCircle(new(30f, 27.5f), 1.9f, Color.FromHex("#1d2230"));
            p.FillCircle(new(30.6f, 26.8f), 0.6f, Color.White);
            // A bald look may carry no hair colour, so its brow is a darker skin tone instead.
            var brow = look.Hair is HairStyle.Bald ? skinShadow : look.HairColor;
            p.Line(new(25f, 21.5f), new(32f, 22f), 2f, brow * Gray(0.8f));
            p.Line(new(29f, 38f), new(34f, 37f), 1.6f, skinShadow);
        }
    }

    private static void Hair(Painter p, CharacterLook look)
    {
        // Hard headwear replaces the hair whatever style is set. A cap is left out of this test,
        // so hair still shows around it.
        if (look.Headwear is Headwear.Helmet or Headwear.HardHat or Headwear.VisorHelmet) return;
        var color = look.HairColor;
        // Bald has no case, so nothing is drawn for it.
        switch (look.Hair)
        {
            case HairStyle.Short:
                Part(p, Shape.Polygon(Dome(20f, 20f, 15.5f, 9.5f).Concat(new Vector2[] { new(6f, 34f), new(12f, 35f), new(14f, 20f) }).ToArray()), color);
                break;
            case HairStyle.Long:
                Part(p, Shape.Polygon(Dome(20f, 20f, 16f, 10.5f).Concat(new Vector2[] { new(5f, 46f), new(15f, 46f), new(16f, 20f) }).ToArray()), color);
                break;
            case HairStyle.Spiky:
                var spikes = new List<Vector2>();
                // Seven base points run from x 5 to 38 in steps of 5.5, with a peak halfway
                // between neighbours, alternating between y 4 and 6. The last base point has no
                // peak after it.
                for (int i = 0; i <= 6; i++)
                {
                    float x = 5f + i * 5.5f;
                    spikes.Add(new Vector2(x, 16f - (i % 2 == 0 ? 0f : 0f)));
                    if (i < 6) spikes.Add(new Vector2(x + 2.75f, i % 2 == 0 ? 4f : 6f));
                }
                // These points close the shape from right to left, along the hairline and down the
                // back of the head. The order matters, as the polygon joins them in sequence.
                spikes.Add(new Vector2(38f, 21f));
                spikes.Add(new Vector2(14f, 22f));
                spikes.Add(new Vector2(7f, 33f));
                Part(p, Shape.Polygon(spikes), color);
                break;
            case HairStyle.Mohawk:
                var crest = new List<Vector2> { new(8f, 20f) };
                // Five tips at x 10 to 30 alternate between y 2 and 4, each followed by a notch at
                // y 12.
                for (int i = 0; i < 5; i++)
                {
                    crest.Add(new Vector2(10f + i * 5f, 2f + (i % 2) * 2f));
                    crest.Add(new Vector2(12.5f + i * 5f, 12f));
                }
                crest.Add(new Vector2(33f, 15f));
                Part(p, Shape.Polygon(crest), color);
                break;
            case HairStyle.Patchy:
                foreach (var (x, y) in new[] { (12f, 16f), (20f, 13f), (28f, 14f), (9f, 24f) })
                {
                    Part(p, Shape.Ellipse(new(x, y), 4f, 3f), color);
                }
                break;
        }
    }

    private static void Headgear(Painter p, CharacterLook look)
    {
        var color = look.HeadwearColor;
        switch (look.Headwear)
        {
            case Headwear.Helmet:
                // The brim is painted after the shell and spans y 23 to 28, hiding the shell's
                // flat base at y 25.
                Part(p, Shape.Polygon(Dome(22f, 25f, 18f, 17f)), color);
                Part(p, Shape.RoundedRect(3f, 23f, 38f, 5f, 2.5f), color * Gray(0.85f));
                break;
            case Headwear.HardHat:
                Part(p, Shape.Polygon(Dome(22f, 25f, 16f, 16f)), color);
                Part(p, Shape.RoundedRect(1.5f, 23f, 41f, 4.5f, 2f), color * Gray(0.9f));
                p.Line(new(22f, 11f), new(22f, 23f), 3f, color * Gray(1.15f));
                break;
            case Headwear.Cap:
                // Here the peak comes first, so that the crown, which reaches x 37, overlaps its
                // back end at x 26.
                Part(p, Shape.RoundedRect(26f, 17f, 16f, 4.5f, 2f), color * Gray(0.85f));
                Part(p, Shape.Polygon(Dome(21f, 20f, 16f, 11f)), color);
                break;
            case Headwear.VisorHelmet:
                // Spans x 2 to 40 and y 9 to 49, enclosing the skull (7 to 37 and 12 to 46).
                Part(p, Shape.Ellipse(new(21f, 29f), 19f, 20f), color);
                var visor = Shape.RoundedRect(22f, 20f, 19f, 13f, 5f);
                p.Fill(visor, Brush.Linear(new(22f, 20f), new(40f, 33f), Color.FromHex("#4a5a70"), Color.FromHex("#10141c")));
                p.Stroke(visor, 2f, Outline);
                p.Line(new(26f, 23f), new(33f, 23f), 1.5f, Color.White.WithAlpha(0.6f));
                break;
        }
    }

    private static Sprite UpperBody(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(50, 58, resolution);
        var torso = Shape.RoundedRect(8f, 6f, 34f, 48f, 11f);
        p.Fill(torso, look.Shirt);
        if (look.Stripe is { } stripe)
        {
            p.FillRect(8f, 30f, 34f, 4f, stripe);
            p.FillRect(8f, 40f, 34f, 4f, stripe);
        }
        // Collar and tie are filled after the stripes, so they would lie on top if a look had
        // both.
        if (look.Suit)
        {
            p.FillPolygon(new Vector2[] { new(19f, 6f), new(33f, 6f), new(27f, 26f) }, Color.FromHex("#f0f0f0"));
            p.FillPolygon(new Vector2[] { new(25.5f, 9f), new(28.5f, 9f), new(29.5f, 25f), new(27f, 29f), new(24.5f, 25f) }, Color.FromHex("#a3212b"));
        }
        // Tearing comes before Shade and Stroke, so the skin in the rip is lit like the cloth
        // around it. Wounds are added last and keep their flat colours.
        if (look.Undead) Tatter(p, look, 8f, 42f, 54f);
        p.Shade(torso, Light, 0.2f, 0.3f);
        p.Stroke(torso, 2f, Outline);
        if (look.Undead) Wounds(p, look, new[] { (18f, 22f, 4f), (31f, 36f, 3f) });
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(0.5f, 6f / 58f));
    }

    private static Sprite LowerBody(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(46, 34, resolution);
        var hips = Shape.RoundedRect(6f, 3f, 34f, 28f, 9f);
        p.Fill(hips, look.Pants);
        // The belt is a darker tone of the trousers, so it needs no colour in the look, and it is
        // filled before shading to take the same light.
        p.FillRect(6f, 5f, 34f, 4f, look.Pants * Gray(0.55f));
        p.Shade(hips, Light, 0.2f, 0.3f);
        p.Stroke(hips, 2f, Outline);
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(0.5f, 28f / 34f));
    }

    private static Sprite UpperArm(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(22, 46, resolution);
        var arm = Shape.Capsule(new(11f, 9f), new(11f, 36f), 7.5f);
        p.Fill(arm, look.Skin);
        // The skin beneath is already painted, so a short sleeve ending at y 22.5 leaves the rest
        // of the arm bare. Undead arms start from a full sleeve, which Tatter then tears unless
        // the look has long sleeves.
        var sleeve = look.LongSleeves || look.Undead ? arm : Shape.RoundedRect(3.5f, 1.5f, 15f, 21f, 7f);
        p.Fill(sleeve, look.Shirt);
        if (look.Undead && !look.LongSleeves) Tatter(p, look, 3f, 16f, 30f);
        p.Shade(arm, Light, 0.2f, 0.3f);
        p.Stroke(arm, 2f, Outline);
        // 37 of 46 from the bottom is y 9, the centre of the capsule's upper end, so the arm turns
        // about its rounded shoulder. The lower arm and both leg parts place their pivots the same
        // way.
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(0.5f, 37f / 46f));
    }

    private static Sprite LowerArm(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(22, 52, resolution);
        var forearm = Shape.Capsule(new(11f, 8f), new(11f, 33f), 6.5f);
        // Undead looks have bare forearms even with long sleeves, which leaves skin for the wound
        // below.
        bool covered = look.LongSleeves && !look.Undead;
        p.Fill(forearm, covered ? look.Shirt : look.Skin);
        if (covered) p.FillRect(4f, 28f, 14f, 4f, look.Shirt * Gray(0.75f));
        p.Shade(forearm, Light, 0.2f, 0.3f);
        p.Stroke(forearm, 2f, Outline);
        if (look.Undead) Wounds(p, look, new[] { (10f, 20f, 2.5f) });
        // The thumb goes before the palm, which covers its inner side. Both follow the forearm so
        // that the hand hides the rounded wrist end.
        Part(p, Shape.Ellipse(new(16.5f, 38f), 3f, 4f), look.Skin);
        Part(p, Shape.Ellipse(new(11f, 41f), 6.5f, 7f), look.Skin);
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(0.5f, 44f / 52f));
    }

    private static Sprite UpperLeg(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(26, 54, resolution);
        Part(p, Shape.Capsule(new(13f, 10f), new(13f, 43f), 9.5f), look.Pants);
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(0.5f, 44f / 54f));
    }

    private static Sprite LowerLeg(string name, CharacterLook look, float resolution)
    {
        var p = new Painter(36, 60, resolution);
        var shin = Shape.Capsule(new(13f, 9f), new(13f, 44f), 8.5f);
        if (look.Undead)
        {
            // The bare leg goes down first, so that it shows below the ragged trouser hem painted
            // over it.
            Part(p, Shape.Capsule(new(13f, 30f), new(13f, 46f), 6f), look.Skin);
            var ragged = new List<Vector2> { new(4.5f, 9f), new(21.5f, 9f), new(21.5f, 32f) };
            // Walks the hem from right to left, continuing from the corner at x 21.5: the points
            // fall at x 19.4, 15.1, 10.9 and 6.6, alternating between y 38 and 33. Going the other
            // way would make the polygon cross itself.
            for (int i = 0; i < 4; i++) ragged.Add(new Vector2(21.5f - 4.25f * (i + 0.5f), i % 2 == 0 ? 38f : 33f));
            ragged.Add(new Vector2(4.5f, 34f));
            var pants = Shape.Polygon(ragged);
            // Adds the rounded knee above the polygon, whose top edge is flat at y 9.
            p.Fill(Shape.Capsule(new(13f, 9f), new(13f, 20f), 8.5f), look.Pants);
            p.Fill(pants, look.Pants);
            p.Shade(pants, Light, 0.2f, 0.3f);
            p.Stroke(pants, 2f, Outline);
        }
        else
        {
            Part(p, shin, look.Pants);
        }
        // Painted after the leg to cover the ankle. It extends to x 34, well past the leg's centre
        // at 13, because the foot points right.
        var shoe = Shape.RoundedRect(4f, 43f, 30f, 13f, 5.5f);
        p.Fill(shoe, look.Shoes);
        p.FillRect(4f, 52f, 30f, 4f, look.Shoes * Gray(0.6f));
        p.Shade(shoe, Light, 0.25f, 0.25f);
        p.Stroke(shoe, 2f, Outline);
        // The horizontal pivot is 13 of 36 and not one half: the canvas is widened for the toes,
        // and the joint has to stay on the leg's axis.
        return p.ToSprite(name, CharacterRigLayout.PixelsPerUnit, new Vector2(13f / 36f, 51f / 60f));
    }

    /// <summary>A filled, shaded and outlined shape: the style of every part.</summary>
    private static void Part(Painter p, Shape shape, Color color)
    {
        // The outline must come last, or the fill would cover its inner half and the shading would
        // tint it.
        p.Fill(shape, color);
        p.Shade(shape, Light, 0.2f, 0.3f);
        p.Stroke(shape, 2f, Outline);
    }

    /// <summary>Torn cloth: ragged notches along a hem, with skin showing in a rip.</summary>
    private static void Tatter(Painter p, CharacterLook look, float left, float right, float hem)
    {
        // Aims for notches about 7 pixels wide, but at least two. The torso, 34 wide, gets 4 of
        // 8.5; the upper arm, 13 wide, would get 1 and is raised to 2 of 6.5.
        int notches = Math.Max(2, (int)((right - left) / 7f));
        float width = (right - left) / notches;
        for (int i = 0; i < notches; i++)
        {
            float x = left + i * width;
            // Each triangle starts 2 pixels below the hem so that it cuts right through the edge,
            // and its tip reaches 6 or 9 pixels above it in turn. For the torso's hem at 54 the
            // tips lie at y 48 and 45.
            p.Erase(Shape.Polygon(new Vector2[] { new(x, hem + 2f), new(x + width, hem + 2f), new(x + width * 0.5f, hem - 6f - (i % 2) * 3f) }));
        }
        float ripX = (left + right) / 2f;
        p.Fill(Shape.Polygon(new Vector2[] { new(ripX - 4f, hem - 20f), new(ripX + 3f, hem - 24f), new(ripX + 5f, hem - 15f), new(ripX - 1f, hem - 12f) }), look.Skin);
    }

    private static void Wounds(Painter p, CharacterLook look, (float X, float Y, float Radius)[] wounds)
    {
        foreach (var (x, y, radius) in wounds)
        {
            // A bruise of darkened skin goes under a smaller patch of blood, leaving a rim. A
            // radius of 4 gives a bruise of 5.2 by 4 and blood of 3.2 by 2.4.
            p.FillEllipse(new(x, y), radius * 1.3f, radius, look.Skin * Gray(0.6f));
            p.FillEllipse(new(x, y), radius * 0.8f, radius * 0.6f, Blood);
        }
    }

    /// <summary>The top half of an ellipse as a polygon, from left to right over the top.</summary>
    private static Vector2[] Dome(float centreX, float baseY, float radiusX, float radiusY)
    {
        const int steps = 16;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // The angle falls from pi to 0, so the points run left to right, and the sine is
            // subtracted because y grows downwards. Dome(22, 25, 18, 17) starts at (4, 25), peaks
            // at (22, 8) at step 8 and ends at (40, 25). Callers that append points continue from
            // that right end.
            float angle = MathF.PI * (1f - i / (float)steps);
            points[i] = new Vector2(centreX + MathF.Cos(angle) * radiusX, baseY - MathF.Sin(angle) * radiusY);
        }
        return points;
    }

    /// <summary>
    /// Returns a copy, leaving the shared look untouched. Only the colours that limbs are painted
    /// with are darkened; a limb that starts using another one, such as Stripe, needs it added
    /// here.
    /// </summary>
    private static CharacterLook Far(CharacterLook look) => look with
    {
        Skin = look.Skin * Gray(FarLimbShade),
        Shirt = look.Shirt * Gray(FarLimbShade),
        Pants = look.Pants * Gray(FarLimbShade),
        Shoes = look.Shoes * Gray(FarLimbShade),
    };

    /// <summary>
    /// A factor for multiplying colours: equal channels darken below 1 and lighten above it, as on
    /// the hard hat's ridge, while alpha stays at 1.
    /// </summary>
    private static Color Gray(float amount) => new(amount, amount, amount, 1f);
}
