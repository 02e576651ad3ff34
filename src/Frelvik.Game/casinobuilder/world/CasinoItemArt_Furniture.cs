/*
 * Builds a reception desk, a rug, a sofa and a bar from layered flat shapes attached to a given
 * scene object. Solid parts are boxes and cylinders placed by corner or centre in floor
 * coordinates, where smaller y is nearer the viewer, and trim is drawn onto their front planes. As
 * each solid returns the order for the next one, the sequence of calls decides what covers what.
 * The rug is flat and uses fixed orders instead. The routines are independent of one another and
 * share only the colour and style fields of the look.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using static Frelvik.Game.CasinoBuilder.World.CasinoIsoArt;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

public static partial class CasinoItemArt
{
    // A long counter with a slab top overhanging it, gold trim and a diamond crest on its front,
    // a service bell, a ledger and a vase of roses on top.
    private static void DrawDesk(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, 0f, 62f, 0, 0.45f);
        var order = Box(at, "Body", -75f, -22f, 0f, 150f, 44f, 50f, look.Main, 2, 0.2f);
        // Raised panels along the front.
        for (var i = 0; i < 4; i++)
        {
            // Panels start at -68, -32, 4 and 40 and are 30 wide, leaving gaps of 6. The last one
            // ends at 70, inside the body's edge at 75.
            var x0 = -68f + (i * 36f);
            Quad(at, "Panel" + i, P(x0, -22f, 42f), P(x0 + 30f, -22f, 42f), P(x0 + 30f, -22f, 8f), P(x0, -22f, 8f),
                SceneArt.Darker(look.Main, 0.18f), SceneArt.Darker(look.Main, 0.42f), order);
        }

        // The band covers heights 44 to 47 and the kick strip 0 to 5. The panels lie between 8 and
        // 42, so none of these overlap and the two strips can share an order.
        Quad(at, "Band", P(-75f, -22f, 47f), P(75f, -22f, 47f), P(75f, -22f, 44f), P(-75f, -22f, 44f), SceneArt.Lighter(look.Trim, 0.4f), look.Trim, order + 1);
        Quad(at, "Kick", P(-75f, -22f, 5f), P(75f, -22f, 5f), P(75f, -22f, 0f), P(-75f, -22f, 0f), look.Trim, SceneArt.Darker(look.Trim, 0.4f), order + 1);
        Poly(at, "Crest", [P(-9f, -22f, 25f), P(0f, -22f, 37f), P(9f, -22f, 25f), P(0f, -22f, 13f)],
            [SceneArt.Lighter(look.Trim, 0.5f), SceneArt.Lighter(look.Trim, 0.7f), look.Trim, SceneArt.Darker(look.Trim, 0.3f)], order + 2);
        // The slab is 5 larger than the body on all sides and begins at its height of 50. Adding 3
        // clears the crest at order + 2. Everything on the desk stands at 56, the top of this
        // slab.
        order = Box(at, "Top", -80f, -27f, 50f, 160f, 54f, 6f, look.Accent, order + 3, 0.45f);
        Rim(at, "TopRim", -80f, -27f, 56f, 160f, 54f, Color.White.WithAlpha(0.55f), 1.5f, order);
        // The bell: a gold dome on a small plate.
        Disc(at, "BellPlate", 50f, -5f, 56f, 7f, SceneArt.Lighter(look.Trim, 0.3f), SceneArt.Darker(look.Trim, 0.3f), order + 1);
        SceneArt.Ball(at, "Bell", new Vector2(16f, 12f), SceneArt.Hex("#fff4c0"), SceneArt.Darker(look.Trim, 0.35f), new Vector3(P(50f, -5f, 62f), 0f), order + 2);
        SceneArt.Ball(at, "BellKnob", new Vector2(4f, 4f), Color.White, look.Trim, new Vector3(P(50f, -5f, 69f), 0f), order + 3);
        // The ledger, open.
        order = Box(at, "Ledger", -20f, -8f, 56f, 22f, 16f, 2f, SceneArt.Hex("#f8f2e2"), order + 4, 0.2f);
        // The ledger runs from x = -20 to 2, so -9 is its middle. The line is raised 0.2 above the
        // ledger's top at 58.
        SceneArt.Stroke(at, "Spine", [P(-9f, -8f, 58.2f), P(-9f, 8f, 58.2f)], 1f, SceneArt.Hex("#8a6a4a"), order);
        // The vase with three roses.
        order = Cylinder(at, "Vase", -55f, 5f, 56f, 5f, 3.5f, 12f, look.Trim, order + 1);
        // The entries hold a sideways screen offset, a height above the desk top and an index. The
        // stems begin at 68, the mouth of the vase (56 + 12), and spread to blooms at 78, 82 and
        // 77.
        foreach (var (dx, dz, i) in new[] { (-4f, 22f, 0), (0f, 26f, 1), (5f, 21f, 2) })
        {
            var bloom = P(-55f, 5f, 56f + dz) + new Vector2(dx, 0f);
            SceneArt.Stroke(at, "Stem" + i, [P(-55f, 5f, 68f), bloom], 1.5f, SceneArt.Hex("#2f7a2f"), order);
            SceneArt.Ball(at, "Rose" + i, new Vector2(8f, 7f), SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#9a0a24"), new Vector3(bloom, 0f), order + 1);
        }

        SceneArt.Shine(at, new Vector2(70f, 8f), new Vector3(P(0f, 0f, 56f), 0f), order + 2, 0.35f, 27f);
    }

    // A rug lying on the floor: a thin edge, a border band, a field with a medallion and fringes.
    private static void DrawCarpet(SceneObject at, CasinoItemLook look)
    {
        // These are half sizes, so the rug is 160 by 80 and centred on the item. The insets and
        // fringes derive from them, but the medallion and heart have fixed sizes.
        const float W = 80f, D = 40f;
        // This is the rug's outline moved 3 units down the screen and put at the lowest order. The
        // base covers all but a narrow strip of it, which reads as the rug's thickness.
        Flat(at, "Edge", [.. Floor(-W, -D, 0f, 2f * W, 2f * D).Select(p => p - new Vector2(0f, 3f))], SceneArt.Darker(look.Trim, 0.3f), 0);
        Poly(at, "Base", Floor(-W, -D, 0f, 2f * W, 2f * D), [look.Trim, look.Trim, SceneArt.Lighter(look.Trim, 0.1f), look.Trim], 1);
        Poly(at, "Border", Floor(-W + 5f, -D + 5f, 0f, (2f * W) - 10f, (2f * D) - 10f), [look.Accent, SceneArt.Lighter(look.Accent, 0.25f), look.Accent, SceneArt.Darker(look.Accent, 0.2f)], 2);
        // An inset of 11 on each side takes 22 off both dimensions, leaving a field of 138 by 58.
        // The border's inset is 5, so a 6 wide band of it stays visible.
        Poly(at, "Field", Floor(-W + 11f, -D + 11f, 0f, (2f * W) - 22f, (2f * D) - 22f),
            [SceneArt.Darker(look.Main, 0.15f), SceneArt.Lighter(look.Main, 0.12f), SceneArt.Lighter(look.Main, 0.2f), look.Main], 3);
        Poly(at, "Medallion", [P(-30f, 0f), P(0f, -16f), P(30f, 0f), P(0f, 16f)], [look.Accent, SceneArt.Lighter(look.Accent, 0.4f), look.Accent, SceneArt.Darker(look.Accent, 0.2f)], 4);
        Poly(at, "Heart", [P(-14f, 0f), P(0f, -7f), P(14f, 0f), P(0f, 7f)], [look.Main, SceneArt.Darker(look.Main, 0.2f), look.Main, SceneArt.Lighter(look.Main, 0.2f)], 5);
        foreach (var sx in new[] { -1f, 1f })
        {
            for (var k = 0; k < 4; k++)
            {
                // The triangles start at 60, 46, 32 and 18 on either side. They stand on the
                // field's near edge at y = -29 and point 5 inwards, well clear of the medallion,
                // which shares their order.
                var x = sx * (W - 20f - (k * 14f));
                var a = P(x, -D + 11f);
                Poly(at, "Corner" + sx + k, [a, P(x + 5f, -D + 11f), P(x + 2.5f, -D + 16f)], [look.Accent], 4);
            }

            for (var k = 0; k <= 8; k++)
            {
                // The inclusive loop gives nine threads 10 apart, from y = -40 to 40, so both
                // corners of each short end carry one.
                var y = -D + (k * D / 4f);
                var from = P(sx * W, y);
                var to = P(sx * (W + 6f), y);
                SceneArt.Stroke(at, "Fringe" + sx + k, [from, to], 1.6f, SceneArt.Hex("#f6e8c8"), 6);
            }
        }

        SceneArt.Shine(at, new Vector2(90f, 16f), new Vector3(P(-10f, 8f), 0f), 7, 0.12f, 27f);
    }

    // A tufted sofa on gold feet: the back, the seat with three cushions and two rolled arms.
    private static void DrawSofa(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, 0f, 56f, 0, 0.45f);
        foreach (var (x, y) in new[] { (-53f, 14f), (49f, 14f), (-53f, -18f), (49f, -18f) })
        {
            // The feet are 7 high while the body starts at 6, so their tops are hidden by it. The
            // returned order is dropped, and the back starts from a fixed 3 to stay above them.
            Box(at, "Foot", x, y, 0f, 4f, 4f, 7f, look.Trim, 1, 0.5f);
        }

        var order = Box(at, "Back", -52f, 10f, 6f, 104f, 12f, 48f, look.Main, 3, 0.3f);
        for (var row = 0; row < 2; row++)
        {
            for (var k = 0; k < 5; k++)
            {
                // The second row is 12 higher and shifted by 10, half the spacing, which gives the
                // staggered pattern of tufting. The points lie at y = 10, the front plane of the
                // back.
                var p = P(-40f + (k * 20f) + (row * 10f), 10f, 30f + (row * 12f));
                SceneArt.Ball(at, "Tuft" + row + k, new Vector2(3.5f, 3.5f), SceneArt.Darker(look.Main, 0.5f), SceneArt.Darker(look.Main, 0.2f), new Vector3(p, 0f), order);
            }
        }

        order = Box(at, "Seat", -52f, -20f, 6f, 104f, 32f, 16f, look.Main, order + 1, 0.25f);
        for (var k = 0; k < 3; k++)
        {
            // The cushions rest at 22, the top of the seat (6 + 16). They are 31 apart and 29
            // wide, leaving a seam of 2, and the row from -46 to 45 fits between the arms at -50
            // and 50.
            order = Box(at, "Cushion" + k, -46f + (k * 31f), -18f, 22f, 29f, 28f, 7f, look.Accent, order, 0.35f);
        }

        foreach (var x in new[] { -60f, 50f })
        {
            order = Box(at, "Arm" + x, x, -20f, 6f, 10f, 42f, 30f, look.Main, order, 0.3f);
            Rim(at, "ArmRim" + x, x, -20f, 36f, 10f, 42f, SceneArt.Lighter(look.Accent, 0.5f).WithAlpha(0.7f), 1.5f, order);
        }

        // Height 54 is the top of the back (6 + 48). The rim is drawn after the arms, so its line
        // is not covered by them.
        Rim(at, "BackRim", -52f, 10f, 54f, 104f, 12f, SceneArt.Lighter(look.Accent, 0.6f).WithAlpha(0.6f), 1.5f, order);
        Quad(at, "Piping", P(-52f, -20f, 8f), P(52f, -20f, 8f), P(52f, -20f, 6f), P(-52f, -20f, 6f), look.Trim, SceneArt.Darker(look.Trim, 0.3f), order + 1);
    }

    // A bar: a back shelf of lit bottles, the counter with a glossy top and a brass rail, and three stools before it.
    private static void DrawBar(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, -5f, 75f, 0, 0.45f);
        var order = Box(at, "Shelf", -75f, 34f, 0f, 150f, 10f, 100f, look.Accent, 1, 0.2f);
        var glow = look.Style == "neon" ? look.Trim : Warm;
        Quad(at, "ShelfGlow", P(-75f, 34f, 96f), P(75f, 34f, 96f), P(75f, 34f, 90f), P(-75f, 34f, 90f), glow, glow.WithAlpha(0.2f), order);
        Bottle[] palette = [new(SceneArt.Hex("#3aa84a")), new(SceneArt.Hex("#d98a1a")), new(SceneArt.Hex("#c81f3a")), new(SceneArt.Hex("#8fd0ff")), new(SceneArt.Hex("#f2e6b0"))];
        // The value is the height the bottles stand on, so each plank is placed 3 lower to bring
        // its top there. A bottle and neck are 22 tall, so the lower row ends at 62, below the
        // second plank at 69.
        foreach (var z in new[] { 40f, 72f })
        {
            order = Box(at, "Plank" + z, -75f, 26f, z - 3f, 150f, 10f, 3f, SceneArt.Lighter(look.Accent, 0.25f), order, 0.3f);
            for (var k = 0; k < 9; k++)
            {
                // Adding the shelf height shifts the colour cycle. With five colours, 40 starts at
                // index 0 and 72 at index 2, so the same colour does not stand directly above
                // itself.
                var colour = palette[(k + (int)z) % palette.Length].Colour;
                var x = -66f + (k * 16f);
                // The returned order is ignored because the bottles are 16 apart and do not
                // overlap. They all share the same few orders, and adding 4 after the row clears
                // the glint at order + 3.
                Cylinder(at, "Bottle" + z + k, x, 30f, z, 3.6f, 3.6f, 15f, colour, order);
                Cylinder(at, "Neck" + z + k, x, 30f, z + 15f, 1.6f, 1.4f, 7f, colour, order + 2);
                SceneArt.Line(at, "Glint" + z + k, P(x, 30f, z + 3f) + new Vector2(-2f, 0f), P(x, 30f, z + 13f) + new Vector2(-2f, 0f), 1.2f, Color.White.WithAlpha(0.6f), order + 3);
            }

            order += 4;
        }

        order = Box(at, "Counter", -85f, -22f, 0f, 170f, 40f, 50f, look.Main, order, 0.2f);
        for (var i = 0; i < 5; i++)
        {
            var x0 = -80f + (i * 33f);
            Quad(at, "Panel" + i, P(x0, -22f, 42f), P(x0 + 28f, -22f, 42f), P(x0 + 28f, -22f, 10f), P(x0, -22f, 10f),
                SceneArt.Darker(look.Main, 0.2f), SceneArt.Darker(look.Main, 0.45f), order);
        }

        if (look.Style == "neon")
        {
            // The tube runs at height 26, halfway up the panels, which span 10 to 42. A wide
            // translucent stroke lies under the thin bright one to form the glow.
            SceneArt.Stroke(at, "NeonGlow", [P(-85f, -22f, 26f), P(85f, -22f, 26f)], 9f, look.Trim.WithAlpha(0.35f), order + 1);
            SceneArt.Stroke(at, "Neon", [P(-85f, -22f, 26f), P(85f, -22f, 26f)], 3f, SceneArt.Lighter(look.Trim, 0.6f), order + 2);
        }

        // The step of 3 clears the neon tube at order + 2 and is taken in both styles. The slab
        // overhangs the counter by 5 all round, and the brass rail below runs in line with its
        // front edge at y = -27.
        order = Box(at, "Top", -90f, -27f, 50f, 180f, 50f, 6f, SceneArt.Darker(look.Accent, 0.1f), order + 3, 0.5f);
        Rim(at, "TopRim", -90f, -27f, 56f, 180f, 50f, Color.White.WithAlpha(0.5f), 1.5f, order);
        SceneArt.Stroke(at, "Rail", [P(-85f, -27f, 6f), P(85f, -27f, 6f)], 3f, look.Trim, order);
        // Two glasses and a shaker on the counter.
        Cylinder(at, "Glass0", -30f, -5f, 56f, 3f, 4f, 8f, SceneArt.Hex("#cfefff").WithAlpha(0.8f), order + 1);
        Cylinder(at, "Glass1", 20f, -8f, 56f, 3f, 4f, 8f, SceneArt.Hex("#ffcf6a").WithAlpha(0.9f), order + 1);
        // Only the shaker's order is kept, since the two glasses stand apart from it and share one
        // order. The stools continue from this value.
        order = Cylinder(at, "Shaker", 60f, -4f, 56f, 4f, 3f, 14f, SceneArt.Hex("#d8dde8"), order + 1);
        foreach (var x in new[] { -50f, 0f, 50f })
        {
            // The stools stand at y = -48, nearer than the counter, so they are drawn last. Their
            // shadows also use the current order, not the lowest one, or the counter drawn before
            // could cover them.
            Shadow(at, x, -48f, 10f, order, 0.35f);
            Disc(at, "StoolFoot" + x, x, -48f, 0f, 7f, SceneArt.Lighter(look.Trim, 0.3f), SceneArt.Darker(look.Trim, 0.3f), order + 1);
            Cylinder(at, "StoolPole" + x, x, -48f, 0f, 1.8f, 1.8f, 28f, look.Trim, order + 2);
            Cylinder(at, "StoolSeat" + x, x, -48f, 28f, 9f, 10f, 5f, look.Style == "neon" ? SceneArt.Hex("#ff4fd8") : SceneArt.Hex("#b3122a"), order + 4);
        }
    }

    /// <summary>
    /// Holds the single colour a bottle varies by; its size and position come from the loop that
    /// draws the shelves.
    /// </summary>
    private readonly record struct Bottle(Color Colour);
}
