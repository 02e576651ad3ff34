/*
 * Draws the pyramid bonus's pictures from simple shapes and bakes each into the atlas under a name
 * that scene code then gives to its sprites. Ensure is the way in: it hands PickArt.Bake a size
 * and a drawing method for each picture, and Block and Capstone are run twice, unlit and lit. The
 * drawing methods place shapes around the picture's centre and stack them by order number, low
 * numbers behind high ones. Triangle is shared with PyramidBonusTemplates, which draws its far
 * pyramids with it, and BrickSize also sets that scene's brick spacing and colliders.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pyramid;

/// <summary>
/// The pyramid's sprites, drawn in code and baked once into <see cref="GROUP"/>: the sandstone
/// brick and the golden capstone, each with its lit "-active" form, the chamber a cracked brick
/// opens onto and the temple cat a cash-out uncovers.
/// </summary>
public static class PyramidBonusArt
{
    public const string GROUP = "PyramidBonus";
    public const string BRICK = "pyramid_brick";
    public const string CAPSTONE = "pyramid_capstone";
    public const string CHAMBER = "pyramid_chamber";
    public const string CAT = "pyramid_cat";

    /// <summary>
    /// The height equals PyramidBonusTemplates.LAYER_HEIGHT (104), so stacked rows meet exactly;
    /// change the two together.
    /// </summary>
    public static readonly Vector2 BrickSize = new(200f, 104f);
    public static readonly Vector2 CapstoneSize = new(220f, 150f);

    private static readonly Color Sand = SceneArt.Hex("#e9c46a");
    private static readonly Color SandDeep = SceneArt.Hex("#a86b2d");
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color Turquoise = SceneArt.Hex("#2ec4b6");

    /// <summary>
    /// Can be called repeatedly: the first call bakes and later ones return early while the brick
    /// is in the atlas.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The plain brick stands for the whole set, so a new picture has to be baked in this same
        // run to be covered by the check.
        if (engine.Atlas.TryGet(BRICK, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("PyramidBonusArtBakes");
        PickArt.Bake(engine, holder, GROUP, BRICK, BrickSize, root => Block(root, lit: false));
        // The lit names are built from Brick's own suffix, so a change of the suffix there carries
        // over to the baked names.
        PickArt.Bake(engine, holder, GROUP, BRICK + Brick.ACTIVE_SUFFIX, BrickSize, root => Block(root, lit: true));
        PickArt.Bake(engine, holder, GROUP, CAPSTONE, CapstoneSize, root => Capstone(root, lit: false));
        PickArt.Bake(engine, holder, GROUP, CAPSTONE + Brick.ACTIVE_SUFFIX, CapstoneSize, root => Capstone(root, lit: true));
        PickArt.Bake(engine, holder, GROUP, CHAMBER, BrickSize, Chamber);
        PickArt.Bake(engine, holder, GROUP, CAT, new Vector2(120f, 150f), TempleCat);
    }

    /// <summary>A filled triangle, apex up, as a stack of thin bands (the shapes have no polygon fill).</summary>
    public static void Triangle(SceneObject parent, string name, float width, float height, Color top, Color bottom, Vector3 baseCentre, int order)
    {
        // With the capstone's height of 112 each band is 2.8 high. At width 180 the lowest band is
        // 177.75 wide (t = 0.0125) and the highest 2.25 (t = 0.9875), so the sides step in by 4.5
        // a band.
        const int bands = 40;
        var band = height / bands;
        for (var i = 0; i < bands; i++)
        {
            // Sampled at the middle of the band, so t stays strictly between 0 and 1 and no band
            // has zero width.
            var t = (i + 0.5f) / bands;
            var wide = width * (1f - t);
            // baseCentre is the middle of the bottom edge, not of the triangle; its Z is not used.
            var y = baseCentre.Y + (i * band) + (band / 2f);
            var colour = Color.Lerp(bottom, top, t);
            // Each line is 1.5 thicker than its band, so neighbours overlap and no seams show
            // between them. The top and bottom therefore reach 0.75 past the given height.
            SceneArt.Line(parent, name, new Vector2(baseCentre.X - (wide / 2f), y), new Vector2(baseCentre.X + (wide / 2f), y), band + 1.5f, colour, order);
        }
    }

    // A sandstone block with mortar edges, a worn carving and, lit, a golden rim and glowing glyphs.
    private static void Block(SceneObject root, bool lit)
    {
        // Leaves a margin of 3 on each side of the picture: the mortar is 194 by 98 and the face
        // on it 184 by 88, which shows 5 of mortar all round.
        var size = BrickSize - new Vector2(6f, 6f);
        var face = lit ? SceneArt.Lighter(Sand, 0.25f) : Sand;
        SceneArt.Rounded(root, "Mortar", size, 12f, SceneArt.Darker(SandDeep, 0.3f), SceneArt.Darker(SandDeep, 0.5f), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", size - new Vector2(10f, 10f), 9f, SceneArt.Lighter(face, 0.15f), lit ? SceneArt.Hex("#e0a040") : SandDeep, Vector3.Zero, 1);
        SceneArt.Shape(root, "Top", ShapeKind.RoundedRectangle, new Vector2(size.X - 24f, 14f), Color.White.WithAlpha(lit ? 0.35f : 0.2f), new Vector3(0f, 32f, 0f), 2).CornerRadius = 6f;
        // One ink serves every glyph, so lighting the brick turns them all from a faint dark brown
        // to turquoise at once.
        var ink = lit ? Turquoise : SceneArt.Darker(SandDeep, 0.25f).WithAlpha(0.75f);
        // An eye and two glyph strokes cut into the face.
        SceneArt.Stroke(root, "Eye", SceneArt.Arc(new Vector2(-40f, -4f), new Vector2(26f, 12f), 0f, 360f, 20), 4f, ink, 3);
        SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(10f, 10f), ink, new Vector3(-40f, -4f, 0f), 3);
        SceneArt.Line(root, "Tear", new Vector2(-46f, -16f), new Vector2(-52f, -30f), 4f, ink, 3);
        SceneArt.Line(root, "Staff", new Vector2(30f, -30f), new Vector2(30f, 24f), 5f, ink, 3);
        // The arc covers 300 of 360 degrees, which leaves the loop open by 60.
        SceneArt.Stroke(root, "Loop", SceneArt.Arc(new Vector2(30f, 30f), new Vector2(11f, 12f), -60f, 240f, 14), 5f, ink, 3);
        SceneArt.Line(root, "Arms", new Vector2(16f, 12f), new Vector2(44f, 12f), 5f, ink, 3);
        SceneArt.Line(root, "Wave", new Vector2(58f, -24f), new Vector2(78f, -24f), 4f, ink, 3);
        SceneArt.Line(root, "Wave2", new Vector2(58f, -12f), new Vector2(78f, -12f), 4f, ink, 3);
        SceneArt.Line(root, "Crack", new Vector2(-86f, 30f), new Vector2(-70f, 14f), 2f, SceneArt.Darker(SandDeep, 0.4f).WithAlpha(0.5f), 3);
        if (lit)
        {
            SceneArt.Outline(root, "Glow", ShapeKind.RoundedRectangle, size - new Vector2(2f, 2f), 5f, Gold, Vector3.Zero, 4, 12f);
            SceneArt.Shine(root, new Vector2(24f, 110f), new Vector3(-60f, 0f, 0f), 5, 0.35f, -30f);
        }
    }

    // The golden pyramidion on its plinth; lit, it shines (the glow kept inside the picture's bounds).
    private static void Capstone(SceneObject root, bool lit)
    {
        if (lit)
        {
            // Even if the feather of 20 is added outside each edge, the halo is 190 by 136 and
            // stays within the 220 by 150 picture; a larger one would be cut off at its border.
            SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(150f, 96f), Gold.WithAlpha(0.5f), new Vector3(0f, 0f, 0f), 0, 20f);
        }

        // The plinth reaches up to y = -41 and the triangle's base lies at -42, so the two overlap
        // by 1 and leave no gap.
        SceneArt.Rounded(root, "Plinth", new Vector2(200f, 30f), 8f, SceneArt.Hex("#d4a24a"), SandDeep, new Vector3(0f, -56f, 0f), 1);
        var light = lit ? SceneArt.Hex("#fff4b8") : SceneArt.Hex("#e8c060");
        var dark = lit ? SceneArt.Hex("#e09a10") : SceneArt.Hex("#8a5a18");
        Triangle(root, "Gold", 180f, 112f, light, dark, new Vector3(0f, -42f, 0f), 2);
        // Ends at 68, just short of the apex at 70 (-42 + 112), so the line does not poke out of
        // the tip.
        SceneArt.Line(root, "Ridge", new Vector2(0f, -42f), new Vector2(0f, 68f), 3f, Color.White.WithAlpha(lit ? 0.55f : 0.25f), 3);
        SceneArt.Stroke(root, "Eye", SceneArt.Arc(new Vector2(0f, 0f), new Vector2(22f, 10f), 0f, 360f, 20), 4f, lit ? Turquoise : SceneArt.Darker(dark, 0.3f), 4);
        SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(9f, 9f), lit ? Turquoise : SceneArt.Darker(dark, 0.3f), Vector3.Zero, 4);
        if (lit)
        {
            SceneArt.Shine(root, new Vector2(14f, 70f), new Vector3(-24f, 4f, 0f), 5, 0.6f, -30f);
        }
    }

    // The dark chamber behind a brick, gold glinting from its depth.
    private static void Chamber(SceneObject root)
    {
        // At 190 by 94 the dark block is smaller than the brick's 194 by 98 mortar, so an unbroken
        // brick hides it.
        var size = BrickSize - new Vector2(10f, 10f);
        SceneArt.Rounded(root, "Dark", size, 10f, SceneArt.Hex("#3a2108"), SceneArt.Hex("#120802"), Vector3.Zero, 0);
        SceneArt.Feathered(root, "Glint", ShapeKind.Ellipse, new Vector2(150f, 70f), Gold.WithAlpha(0.45f), new Vector3(0f, -12f, 0f), 1, 30f);
        for (var i = 0; i < 5; i++)
        {
            // Five coins at x = -48, -24, 0, 24 and 48, with y alternating between -28 and -20.
            // The remainder is taken before the multiplication, so the second and fourth are the
            // raised ones.
            var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(-48f + (i * 24f), -28f + (i % 2 * 8f), 0f) };
            // The order rises with i, so each coin lies over the one to its left.
            SceneArt.Coin(coin, 26f, 20f, 12f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b45309"), 2 + i);
        }
    }

    // A sitting temple cat in black and gold.
    private static void TempleCat(SceneObject root)
    {
        var body = SceneArt.Hex("#1f1b2e");
        var shade = SceneArt.Hex("#07050d");
        SceneArt.Ball(root, "Body", new Vector2(80f, 96f), body, shade, new Vector3(0f, -26f, 0f), 0);
        SceneArt.Ball(root, "Head", new Vector2(58f, 52f), body, shade, new Vector3(0f, 34f, 0f), 1);
        // The sign of side mirrors both the offset and the tilt, so one set of numbers serves left
        // and right.
        foreach (var side in new[] { -1f, 1f })
        {
            // Order 0 puts the ears behind the head (order 1), whose top at y = 60 covers their
            // lower ends at about 47.
            var ear = SceneArt.Rounded(root, "Ear", new Vector2(16f, 30f), 5f, body, shade, new Vector3(side * 18f, 62f, 0f), 0);
            ear.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -18f);
            SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(12f, 7f), SceneArt.Hex("#7cf5c4"), new Vector3(side * 12f, 38f, 0f), 2);
        }

        SceneArt.Rounded(root, "Collar", new Vector2(46f, 10f), 5f, Gold, SceneArt.Hex("#b07a10"), new Vector3(0f, 10f, 0f), 2);
        SceneArt.Ball(root, "Charm", new Vector2(12f, 12f), Turquoise, SceneArt.Darker(Turquoise, 0.4f), new Vector3(0f, 2f, 0f), 3);
        SceneArt.Stroke(root, "Tail", SceneArt.Arc(new Vector2(36f, -52f), new Vector2(22f, 18f), 200f, 360f, 10), 8f, body, 1);
        SceneArt.Shine(root, new Vector2(10f, 40f), new Vector3(-18f, -20f, 0f), 4, 0.25f, -20f);
    }
}
