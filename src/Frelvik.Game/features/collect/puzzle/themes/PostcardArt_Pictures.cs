/*
 * Paints the three built-in postcards as trees of flat shapes, which are then baked into a sheet
 * and cut into the ten pieces. Draw picks Harbour, Lake or Cove by picture name and letters the
 * greeting on top; the scenes share Horizon and the small helpers for lighthouse, boats, trees and
 * gulls. Coordinates start at the picture's centre with y upward, so the visible area is -300 to
 * 300 across and -200 to 200 up. The last integer of most calls is the drawing order, and overlaps
 * rely on it: higher numbers cover lower ones. Positions and sizes are all fixed numbers or
 * computed from loop indexes, so a picture comes out the same at each bake.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Puzzle.Themes;

public static partial class PostcardArt
{
    /// <summary>
    /// The waterline of all three scenes. The skies end at a fixed y of -60, 20 below it, and the
    /// water covers that overlap; a value under -60 would open a gap between sky and water. Boats,
    /// clouds, canoe, jetty and palms have fixed heights and do not follow a change here.
    /// </summary>
    private const float Horizon = -40f;

    // A harbour at sunset: a low sun over the water, a lighthouse on the mole, painted houses on the quay and sailboats at anchor.
    private static void Harbour(SceneObject p)
    {
        SceneArt.Rounded(p, "Sky", new Vector2(WIDTH, 260f), 0f, C("#5b2a86"), C("#fb923c"), new Vector3(0f, 70f, 0f), 0);
        SceneArt.Shape(p, "SkyLow", ShapeKind.Rectangle, new Vector2(WIDTH, 60f), C("#fdba74"), new Vector3(0f, Horizon + 30f, 0f), 1).GradientBottom = C("#fde68a");
        SceneArt.Feathered(p, "SunGlow", ShapeKind.Ellipse, new Vector2(260f, 200f), C("#fef08a").WithAlpha(0.6f), new Vector3(-40f, Horizon + 20f, 0f), 2, 60f);
        // The sun spans y -77 to 33, and the sea, drawn later at order 4, hides what lies below
        // -40, so it appears to be setting.
        SceneArt.Ball(p, "Sun", new Vector2(110f, 110f), C("#fffbeb"), C("#f97316"), new Vector3(-40f, Horizon + 18f, 0f), 3);
        foreach (var (x, y, w) in new[] { (-210f, 120f, 120f), (150f, 150f, 160f), (40f, 100f, 90f) })
        {
            SceneArt.Feathered(p, "Cloud", ShapeKind.Ellipse, new Vector2(w, w * 0.28f), C("#fbcfe8").WithAlpha(0.8f), new Vector3(x, y, 0f), 3, 10f);
        }

        // The height is 200 - 40 = 160 and the centre (-40 - 200) / 2 = -120, which fills exactly
        // from the horizon down to the bottom edge at -200.
        SceneArt.Rounded(p, "Sea", new Vector2(WIDTH, HEIGHT / 2f + Horizon), 0f, C("#1e3a8a"), C("#0b1d4d"), new Vector3(0f, (Horizon - (HEIGHT / 2f)) / 2f, 0f), 4);
        for (var i = 0; i < 9; i++)
        {
            // The sun's path on the water: golden dashes narrowing toward the horizon.
            var y = Horizon - 8f - (i * 16f);
            // From i = 0 to 8 the dashes go from 50 wide at y -48 to 162 wide at y -176, while
            // their alpha falls from 0.85 to 0.37. An eleventh dash would already lie below the
            // picture.
            var w = 50f + (i * 14f);
            SceneArt.Shape(p, "Glint" + i, ShapeKind.RoundedRectangle, new Vector2(w, 5f), C("#fcd34d").WithAlpha(0.85f - (i * 0.06f)), new Vector3(-40f + ((i % 2) * 8f), y, 0f), 5).CornerRadius = 2.5f;
        }

        for (var i = 0; i < 6; i++)
        {
            SceneArt.Shape(p, "Wave" + i, ShapeKind.RoundedRectangle, new Vector2(36f, 3f), C("#93c5fd").WithAlpha(0.5f), new Vector3(-250f + (i * 95f), Horizon - 40f - ((i % 3) * 30f), 0f), 5).CornerRadius = 1.5f;
        }

        // The mole and its lighthouse, left.
        SceneArt.Rounded(p, "Mole", new Vector2(190f, 26f), 6f, C("#78716c"), C("#44403c"), new Vector3(-205f, Horizon - 6f, 0f), 6);
        // The mole's top is at y -33, so a foot at -34 sets the tower on it without a gap.
        Lighthouse(p, new Vector3(-250f, Horizon + 6f, 0f), C("#dc2626"), 7);

        // The quay with its painted houses, right.
        SceneArt.Rounded(p, "Quay", new Vector2(260f, 40f), 4f, C("#a8a29e"), C("#57534e"), new Vector3(180f, Horizon - 40f, 0f), 6);
        var houses = new[] { C("#f87171"), C("#fbbf24"), C("#60a5fa"), C("#34d399"), C("#f472b6") };
        for (var i = 0; i < houses.Length; i++)
        {
            // Houses are 48 wide and 50 apart, which leaves a gap of 2 between neighbours.
            var x = 80f + (i * 50f);
            // The remainder varies the heights without a random draw: 70, 93, 76, 99 and 82 for
            // the five houses.
            var h = 70f + ((i * 23) % 40);
            var roofY = Horizon - 20f + h;
            // The roof is centred on the wall's top edge and drawn one order below the wall, so
            // the wall hides the lower half of the turned square. With a half-width of 28 against
            // the wall's 24, the eaves overhang by 4.
            Peak(p, "Roof" + i, x, roofY, 28f, C("#9a3412"), C("#7c2d12"), 7);
            SceneArt.Rounded(p, "House" + i, new Vector2(48f, h), 2f, SceneArt.Lighter(houses[i], 0.15f), SceneArt.Darker(houses[i], 0.2f), new Vector3(x, Horizon - 20f + (h / 2f), 0f), 8);
            for (var row = 0; row < 2; row++)
            {
                // The two rows are centred at y -36 and -10, so the upper windows end at -3,
                // inside even the shortest house, whose wall ends at 10.
                SceneArt.Shape(p, "Window", ShapeKind.Rectangle, new Vector2(10f, 14f), C("#fef3c7"), new Vector3(x - 10f, Horizon + 4f + (row * 26f), 0f), 9);
                SceneArt.Shape(p, "Window", ShapeKind.Rectangle, new Vector2(10f, 14f), C("#fef3c7"), new Vector3(x + 10f, Horizon + 4f + (row * 26f), 0f), 9);
            }
        }

        Sailboat(p, new Vector3(-110f, -120f, 0f), 1f, C("#f8fafc"), 10);
        Sailboat(p, new Vector3(60f, -150f, 0f), 0.8f, C("#fde68a"), 10);
        Sailboat(p, new Vector3(-20f, -70f, 0f), 0.55f, C("#fecaca"), 10);
        Gulls(p, [new Vector2(60f, 60f), new Vector2(100f, 80f), new Vector2(-150f, 40f)], C("#1f2937"));
    }

    // A mountain lake: snowy peaks mirrored in still water, pines on the shore, a canoe by the jetty.
    private static void Lake(SceneObject p)
    {
        SceneArt.Rounded(p, "Sky", new Vector2(WIDTH, 260f), 0f, C("#38bdf8"), C("#e0f2fe"), new Vector3(0f, 70f, 0f), 0);
        foreach (var (x, y, w) in new[] { (-180f, 140f, 150f), (170f, 120f, 190f), (20f, 170f, 110f) })
        {
            SceneArt.Feathered(p, "Cloud", ShapeKind.Ellipse, new Vector2(w, w * 0.32f), Color.White.WithAlpha(0.9f), new Vector3(x, y, 0f), 1, 12f);
        }

        var peaks = new[] { (-190f, 150f, C("#64748b")), (-40f, 190f, C("#475569")), (130f, 165f, C("#57627a")), (260f, 120f, C("#64748b")) };
        foreach (var (x, half, colour) in peaks)
        {
            // Centred on the horizon, each square shows only its upper half once the lake at order
            // 4 covers the rest. The summit therefore stands at Horizon + half, for example -40 +
            // 190 = 150.
            Peak(p, "Mountain", x, Horizon, half, SceneArt.Lighter(colour, 0.15f), SceneArt.Darker(colour, 0.3f), 2);
            // Snow on the summit: a small white peak whose top is the mountain's.
            var cap = half * 0.32f;
            // Subtracting cap from the summit height makes the two tips coincide: for half = 190,
            // cap is 60.8 and the centre 89.2, giving a top of 150. Both squares have the same 45
            // degree slopes, so the snow stays inside the mountain's outline.
            Peak(p, "Snow", x, Horizon + half - cap, cap, Color.White, C("#cbd5e1"), 3);
        }

        SceneArt.Rounded(p, "Lake", new Vector2(WIDTH, HEIGHT / 2f + Horizon), 0f, C("#0ea5e9"), C("#075985"), new Vector3(0f, (Horizon - (HEIGHT / 2f)) / 2f, 0f), 4);
        foreach (var (x, half, colour) in peaks)
        {
            // The mountains' reflections, faint on the water.
            Peak(p, "Reflection", x, Horizon, half * 0.8f, colour.WithAlpha(0.28f), colour.WithAlpha(0.05f), 5);
        }

        SceneArt.Shape(p, "Shore", ShapeKind.Rectangle, new Vector2(WIDTH, 10f), C("#166534"), new Vector3(0f, Horizon - 2f, 0f), 6);
        for (var i = 0; i < 12; i++)
        {
            var x = -290f + (i * 24f) + ((i % 3) * 4f);
            if (i > 4)
            {
                // Splits the row into two stands, leaving the middle of the shore open: the first
                // five pines stand at x -290 to -190, the other seven at 138 to 282.
                x += 300f;
            }

            // The remainder is taken before the multiplication by 0.1, so the scales cycle through
            // 0.7, 0.9, 1.1, 0.8 and 1.0.
            Pine(p, new Vector3(x, Horizon - 4f, 0f), 0.7f + ((i * 37) % 5 * 0.1f), 7);
        }

        SceneArt.Rounded(p, "Jetty", new Vector2(130f, 10f), 2f, C("#a16207"), C("#713f12"), new Vector3(150f, -110f, 0f), 8);
        for (var i = 0; i < 4; i++)
        {
            SceneArt.Shape(p, "Post", ShapeKind.Rectangle, new Vector2(6f, 26f), C("#713f12"), new Vector3(95f + (i * 36f), -122f, 0f), 8);
        }

        SceneArt.Shape(p, "Canoe", ShapeKind.Ellipse, new Vector2(110f, 20f), C("#dc2626"), new Vector3(-40f, -140f, 0f), 9).GradientBottom = C("#7f1d1d");
        SceneArt.Shape(p, "Paddle", ShapeKind.RoundedRectangle, new Vector2(70f, 5f), C("#fbbf24"), new Vector3(-30f, -128f, 0f), 10);
        SceneArt.Feathered(p, "Sparkle", ShapeKind.Ellipse, new Vector2(80f, 6f), Color.White.WithAlpha(0.6f), new Vector3(-160f, -90f, 0f), 9, 4f);
        Gulls(p, [new Vector2(-60f, 110f), new Vector2(-20f, 130f)], C("#334155"));
    }

    // A lighthouse cove: a red-capped lighthouse on the cliff, its beam over a turquoise bay and a sandy beach with palms.
    private static void Cove(SceneObject p)
    {
        SceneArt.Rounded(p, "Sky", new Vector2(WIDTH, 260f), 0f, C("#0369a1"), C("#7dd3fc"), new Vector3(0f, 70f, 0f), 0);
        SceneArt.Ball(p, "Sun", new Vector2(70f, 70f), C("#fffbeb"), C("#fde047"), new Vector3(220f, 150f, 0f), 1);
        SceneArt.Rounded(p, "Sea", new Vector2(WIDTH, HEIGHT / 2f + Horizon), 0f, C("#14b8a6"), C("#0e7490"), new Vector3(0f, (Horizon - (HEIGHT / 2f)) / 2f, 0f), 2);
        SceneArt.Shape(p, "Beach", ShapeKind.Ellipse, new Vector2(520f, 170f), C("#fde68a"), new Vector3(170f, -200f, 0f), 3).GradientBottom = C("#d97706");
        // The surf is 20 wider and 14 taller than the beach and lies one order below it, so only a
        // white rim shows, 7 high at the top. It has the same order as the sea, so order alone
        // does not separate those two.
        SceneArt.Shape(p, "Surf", ShapeKind.Ellipse, new Vector2(540f, 184f), Color.White.WithAlpha(0.7f), new Vector3(170f, -200f, 0f), 2);
        SceneArt.Rounded(p, "Cliff", new Vector2(180f, 150f), 30f, C("#a8a29e"), C("#44403c"), new Vector3(-230f, Horizon + 10f, 0f), 4);
        SceneArt.Rounded(p, "Grass", new Vector2(180f, 20f), 10f, C("#4ade80"), C("#15803d"), new Vector3(-230f, Horizon + 80f, 0f), 5);
        SceneArt.Feathered(p, "Beam", ShapeKind.Ellipse, new Vector2(360f, 40f), C("#fef9c3").WithAlpha(0.45f), new Vector3(-40f, Horizon + 158f, 0f), 6, 14f);
        // The grass ends at y 50, which is exactly this foot. The cap's tip comes 144 above the
        // foot, at 194, so only 6 remain before the picture's top edge.
        Lighthouse(p, new Vector3(-230f, Horizon + 90f, 0f), C("#b91c1c"), 7);
        Palm(p, new Vector3(150f, -110f, 0f), 1f, 8);
        Palm(p, new Vector3(240f, -130f, 0f), 0.8f, 8);
        Sailboat(p, new Vector3(20f, -60f, 0f), 0.7f, Color.White, 9);
        Gulls(p, [new Vector2(60f, 90f), new Vector2(95f, 110f), new Vector2(130f, 85f)], C("#1e293b"));
    }

    // A striped lighthouse standing on its base, its lamp lit.
    private static void Lighthouse(SceneObject p, Vector3 foot, Color stripe, int order)
    {
        const float height = 110f;
        SceneArt.Rounded(p, "Tower", new Vector2(30f, height), 4f, C("#f8fafc"), C("#cbd5e1"), foot + new Vector3(0f, height / 2f, 0f), order);
        for (var i = 0; i < 3; i++)
        {
            // The stripes are centred 18, 50 and 82 above the foot, so the highest ends at 89 on a
            // tower of 110.
            SceneArt.Shape(p, "Stripe", ShapeKind.Rectangle, new Vector2(30f, 14f), stripe, foot + new Vector3(0f, 18f + (i * 32f), 0f), order + 1);
        }

        SceneArt.Feathered(p, "Lamp", ShapeKind.Ellipse, new Vector2(60f, 60f), C("#fef08a").WithAlpha(0.8f), foot + new Vector3(0f, height + 12f, 0f), order + 1, 16f);
        SceneArt.Rounded(p, "Lantern", new Vector2(22f, 18f), 3f, C("#fef9c3"), C("#facc15"), foot + new Vector3(0f, height + 10f, 0f), order + 2);
        Peak(p, "Cap", foot.X, foot.Y + height + 18f, 16f, stripe, SceneArt.Darker(stripe, 0.3f), order + 2);
    }

    // A sailboat: a wooden hull, a mast and two sails.
    private static void Sailboat(SceneObject p, Vector3 at, float scale, Color sail, int order)
    {
        // The given point is the hull's centre, and each offset and size below is multiplied by
        // scale so the parts stay joined. A boat occupies orders from order - 1 (ripple) to order
        // + 1 (mast and sails).
        SceneArt.Rounded(p, "Hull", new Vector2(90f, 18f) * scale, 9f * scale, C("#92400e"), C("#451a03"), at, order);
        SceneArt.Line(p, "Mast", new Vector2(at.X, at.Y + (8f * scale)), new Vector2(at.X, at.Y + (92f * scale)), 3f * scale, C("#451a03"), order + 1);
        Turned(SceneArt.Rounded(p, "Sail", new Vector2(34f, 70f) * scale, 14f * scale, sail, SceneArt.Darker(sail, 0.12f), at + (new Vector3(-18f, 48f, 0f) * scale), order + 1), -6f);
        Turned(SceneArt.Rounded(p, "Jib", new Vector2(22f, 54f) * scale, 10f * scale, sail, SceneArt.Darker(sail, 0.15f), at + (new Vector3(16f, 40f, 0f) * scale), order + 1), 8f);
        SceneArt.Shape(p, "Ripple", ShapeKind.Ellipse, new Vector2(120f, 8f) * scale, Color.White.WithAlpha(0.25f), at + (new Vector3(0f, -12f, 0f) * scale), order - 1);
    }

    // A pine: three tiers of dark green over a short trunk.
    private static void Pine(SceneObject p, Vector3 foot, float scale, int order)
    {
        SceneArt.Shape(p, "Trunk", ShapeKind.Rectangle, new Vector2(6f, 14f) * scale, C("#422006"), foot + (new Vector3(0f, 7f, 0f) * scale), order);
        for (var tier = 0; tier < 3; tier++)
        {
            // Half-widths shrink 22, 17, 12 while the centres rise 22, 38, 54, so the tips stand
            // at 44, 55 and 66 times scale. Each tier is drawn over the one beneath it, and a pine
            // reaches up to order + 3.
            var half = (22f - (tier * 5f)) * scale;
            Peak(p, "Tier", foot.X, foot.Y + ((22f + (tier * 16f)) * scale), half, C("#15803d"), C("#052e16"), order + 1 + tier);
        }
    }

    // A palm: a curved trunk and five fronds.
    private static void Palm(SceneObject p, Vector3 foot, float scale, int order)
    {
        var trunk = new[] { new Vector2(foot.X, foot.Y), new Vector2(foot.X - (8f * scale), foot.Y + (50f * scale)), new Vector2(foot.X + (4f * scale), foot.Y + (100f * scale)) };
        SceneArt.Stroke(p, "Trunk", trunk, 9f * scale, C("#78350f"), order);
        // The trunk's last point carries the fronds, so bending or lengthening the trunk moves
        // them along.
        var crown = new Vector3(trunk[2], 0f);
        foreach (var degrees in new[] { 10f, 50f, 140f, 175f, 95f })
        {
            var frond = SceneArt.Rounded(p, "Frond", new Vector2(70f, 16f) * scale, 8f * scale, C("#22c55e"), C("#14532d"), crown, order + 1);
            frond.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees - 20f);
            // A frond turns about its own centre, so it is pushed 30 outward along its own angle.
            // Being 70 long, it then runs from 5 behind the crown to 65 beyond it; without the
            // push the fronds would cross at their middles. Angle and offset must use the same
            // degrees - 20.
            var offset = new Vector2(MathF.Cos(float.DegreesToRadians(degrees - 20f)), MathF.Sin(float.DegreesToRadians(degrees - 20f))) * 30f * scale;
            frond.Object.LocalPosition = crown + new Vector3(offset, 0f);
        }
    }

    // Gulls in flight: two short wing strokes each.
    private static void Gulls(SceneObject p, Vector2[] at, Color ink)
    {
        foreach (var gull in at)
        {
            // Order 30 keeps the gulls above the scenery and below the greeting, which is lettered
            // at 40 and 41.
            SceneArt.Stroke(p, "Gull", SceneArt.Arc(gull + new Vector2(-7f, -4f), new Vector2(7f, 6f), 30f, 150f, 6), 2.5f, ink, 30);
            SceneArt.Stroke(p, "Gull", SceneArt.Arc(gull + new Vector2(7f, -4f), new Vector2(7f, 6f), 30f, 150f, 6), 2.5f, ink, 30);
        }
    }
}
