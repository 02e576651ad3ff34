/*
 * Draws the monster truck game's sprites from simple shapes and bakes them into one atlas group.
 * Ensure is the way in: it returns early when the truck's first view is in the atlas, and
 * otherwise passes each drawing method to PickArt.Bake with a name and a canvas size. The drawing
 * methods place their shapes around the canvas centre, and the last whole number in most shape
 * calls is the draw order, higher ones lying on top. Truck and cars share the tyre colours, and
 * both truck sides share Wheel.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>
/// The monster truck's sprites, drawn in code and baked once into the atlas group
/// <see cref="GROUP"/>: the truck's two top views (treads a half step apart) and its underside, three
/// cars whole and crushed, the ramp and its arrow, and the dirt road part that scrolls.
/// </summary>
public static class MonsterTruckArt
{
    public const string GROUP = "MonsterTruck";
    public const string RAMP = "truck ramp";
    public const string ARROW = "truck ramp arrow";
    public const string ROAD = "truck road";

    /// <summary>
    /// The three truck views are baked at this one size with their wheels at the same places, so
    /// changing the sprite does not make the truck jump.
    /// </summary>
    public static readonly Vector2 TruckSize = new(240f, 320f);
    /// <summary>
    /// Whole and crushed cars share this canvas, so one can replace the other in place although
    /// their bodies differ in size.
    /// </summary>
    public static readonly Vector2 CarSize = new(150f, 250f);
    public static readonly Vector2 RampSize = new(270f, 210f);
    public static readonly Vector2 ArrowSize = new(110f, 110f);
    /// <summary>
    /// Road uses this size as well as the bake: the dirt, ruts and edge lines take their length
    /// from it. The lanes and dashes are fixed numbers laid out for 1320 by 600 and need changing
    /// with it.
    /// </summary>
    public static readonly Vector2 RoadSize = new(1320f, 600f);

    /// <summary>The cars' colours: body, dark edge, and their sprite names whole and crushed.</summary>
    public static readonly IReadOnlyList<(string Whole, string Broken, string Light, string Dark)> Cars =
    [
        ("car red", "car red broken", "#ef4444", "#7f1d1d"),
        ("car blue", "car blue broken", "#3b82f6", "#1e3a8a"),
        ("car yellow", "car yellow broken", "#facc15", "#854d0e"),
    ];

    /// <summary>
    /// Shared by the truck's wheels and the cars' tyres, so a change here shows on both.
    /// </summary>
    private static readonly Color Tyre = SceneArt.Hex("#1c1917");
    private static readonly Color TyreEdge = SceneArt.Hex("#44403c");
    private static readonly Color Chrome = SceneArt.Hex("#e5e7eb");

    /// <summary>Bakes the sprites unless they are there already.</summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One sprite stands for the whole set. A sprite added below is thus baked only when TOP_1
        // is not yet in the atlas.
        if (engine.Atlas.Contains(MonsterTruckScript.TOP_1))
        {
            return;
        }

        var holder = PickArt.BakeHolder("MonsterTruckBakes");
        PickArt.Bake(engine, holder, GROUP, MonsterTruckScript.TOP_1, TruckSize, r => TruckTop(r, 0f));
        PickArt.Bake(engine, holder, GROUP, MonsterTruckScript.TOP_2, TruckSize, r => TruckTop(r, 13f));
        PickArt.Bake(engine, holder, GROUP, MonsterTruckScript.BOTTOM, TruckSize, TruckBottom);
        // Each entry is drawn twice from the same two colours, once whole and once crushed, under
        // its two names.
        foreach (var (whole, broken, light, dark) in Cars)
        {
            PickArt.Bake(engine, holder, GROUP, whole, CarSize, r => Car(r, SceneArt.Hex(light), SceneArt.Hex(dark), false));
            PickArt.Bake(engine, holder, GROUP, broken, CarSize, r => Car(r, SceneArt.Hex(light), SceneArt.Hex(dark), true));
        }

        PickArt.Bake(engine, holder, GROUP, RAMP, RampSize, Ramp);
        PickArt.Bake(engine, holder, GROUP, ARROW, ArrowSize, Arrow);
        PickArt.Bake(engine, holder, GROUP, ROAD, RoadSize, Road);
    }

    // Four big tyres with treads shifted by `tread`, the orange body with flames, the cab and roll bar.
    private static void TruckTop(SceneObject root, float tread)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(200f, 280f), Color.Black.WithAlpha(0.22f), new Vector3(6f, -6f, 0f), 0, 14f);
        // Body, tyres and axles overlap on purpose: a tyre's inner side lies at 86 - 35 = 51,
        // while the body drawn over it reaches 68.
        foreach (var (x, y) in new[] { (-86f, 92f), (86f, 92f), (-86f, -96f), (86f, -96f) })
        {
            Wheel(root, new Vector3(x, y, 0f), tread);
        }

        // At order 2 the axles lie over the tyres and under the body. They are 150 wide against
        // the body's 136, so 7 units show on each side.
        SceneArt.Rounded(root, "Axles", new Vector2(150f, 14f), 6f, Chrome, SceneArt.Hex("#6b7280"), new Vector3(0f, 92f, 0f), 2);
        SceneArt.Rounded(root, "AxleBack", new Vector2(150f, 14f), 6f, Chrome, SceneArt.Hex("#6b7280"), new Vector3(0f, -96f, 0f), 2);
        SceneArt.Rounded(root, "Body", new Vector2(136f, 286f), 34f, SceneArt.Hex("#fb923c"), SceneArt.Hex("#c2410c"), Vector3.Zero, 3);
        SceneArt.Outline(root, "BodyRim", ShapeKind.RoundedRectangle, new Vector2(136f, 286f), 5f, SceneArt.Hex("#7c2d12"), Vector3.Zero, 4, 34f);
        // The same flame is drawn for the left and the right flank, at order 4: over the body and
        // under the hood, roof and bed.
        Flame(root, -1f);
        Flame(root, 1f);
        SceneArt.Rounded(root, "Hood", new Vector2(96f, 70f), 18f, SceneArt.Hex("#fdba74"), SceneArt.Hex("#ea580c"), new Vector3(0f, 92f, 0f), 5);
        SceneArt.Rounded(root, "Grille", new Vector2(80f, 14f), 5f, Chrome, SceneArt.Hex("#9ca3af"), new Vector3(0f, 136f, 0f), 6);
        // The x value is part of the name, which keeps the two lamps' names apart.
        foreach (var x in new[] { -34f, 34f })
        {
            SceneArt.Ball(root, "Lamp" + x, new Vector2(22f, 14f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#fcd34d"), new Vector3(x, 138f, 0f), 7);
        }

        SceneArt.Rounded(root, "Windshield", new Vector2(104f, 40f), 12f, SceneArt.Hex("#bae6fd"), SceneArt.Hex("#0369a1"), new Vector3(0f, 38f, 0f), 6);
        SceneArt.Rounded(root, "Roof", new Vector2(108f, 84f), 16f, SceneArt.Hex("#1f2937"), SceneArt.Hex("#111827"), new Vector3(0f, -16f, 0f), 6);
        // Shares the roof's centre and lies one order above it.
        SceneArt.Glyph(root, "Number", "7", 54f, SceneArt.Hex("#facc15"), new Vector3(0f, -16f, 0f), 7);
        SceneArt.Rounded(root, "RollBar", new Vector2(118f, 12f), 5f, Chrome, SceneArt.Hex("#6b7280"), new Vector3(0f, -66f, 0f), 7);
        SceneArt.Rounded(root, "Bed", new Vector2(104f, 62f), 10f, SceneArt.Hex("#9a3412"), SceneArt.Hex("#431407"), new Vector3(0f, -106f, 0f), 6);
        // The highest order in this drawing, so the gloss lies over the other parts.
        SceneArt.Shine(root, new Vector2(40f, 220f), new Vector3(-34f, 10f, 0f), 8, 0.35f, 0f);
    }

    private static void Wheel(SceneObject root, Vector3 at, float tread)
    {
        // Both coordinates go into the name, so the four wheels have different names.
        SceneArt.Rounded(root, "Tyre" + at.X + at.Y, new Vector2(70f, 112f), 22f, TyreEdge, Tyre, at, 1);
        for (var i = 0; i < 9; i++)
        {
            // Nine treads at steps of 13 make a cycle of 117, so a shifted tread that runs off the
            // top comes back at the bottom. With a shift of 6 the first lies at -52 + 6 = -46 and
            // the eighth at -52 + 97 = 45.
            var y = -52f + ((i * 13f) + tread) % 117f;
            // The tyre reaches 56 from its centre. With a shift of 6 the ninth tread would lie at
            // 58, outside the rubber, and is left out.
            if (y > 50f)
            {
                continue;
            }

            SceneArt.Rounded(root, "Tread" + at.X + at.Y + i, new Vector2(62f, 6f), 3f, SceneArt.Hex("#57534e"), SceneArt.Hex("#292524"), at + new Vector3(0f, y, 0f), 2);
        }
    }

    private static void Flame(SceneObject root, float side)
    {
        // Multiplying x by the side mirrors the zigzag while y stays the same. The outermost
        // point, 62, plus half the stroke of 12 comes to 68, the body's edge.
        var points = new List<Vector2> { new(side * 62f, 130f), new(side * 30f, 60f), new(side * 56f, 30f), new(side * 22f, -40f), new(side * 52f, -70f), new(side * 60f, -140f) };
        var flame = SceneArt.Stroke(root, "Flame" + side, points, 12f, SceneArt.Hex("#fde047"), 4);
        flame.Join = LineJoin.Round;
        flame.Cap = LineCap.Round;
    }

    // The underside once the truck has rolled over: chassis rails, axles, the drive shaft and the tyres.
    private static void TruckBottom(SceneObject root)
    {
        // These are the wheel positions of TruckTop and must be changed together with them.
        foreach (var (x, y) in new[] { (-86f, 92f), (86f, 92f), (-86f, -96f), (86f, -96f) })
        {
            Wheel(root, new Vector3(x, y, 0f), 6f);
        }

        // Unlike the body in the top view, the pan lies below the axles, so rails, axles and shaft
        // show on it.
        SceneArt.Rounded(root, "Pan", new Vector2(130f, 280f), 30f, SceneArt.Hex("#57534e"), SceneArt.Hex("#292524"), Vector3.Zero, 3);
        foreach (var x in new[] { -40f, 40f })
        {
            SceneArt.Rounded(root, "Rail" + x, new Vector2(16f, 270f), 6f, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#4b5563"), new Vector3(x, 0f, 0f), 4);
        }

        SceneArt.Rounded(root, "Axle", new Vector2(180f, 20f), 8f, Chrome, SceneArt.Hex("#6b7280"), new Vector3(0f, 92f, 0f), 5);
        SceneArt.Rounded(root, "AxleBack", new Vector2(180f, 20f), 8f, Chrome, SceneArt.Hex("#6b7280"), new Vector3(0f, -96f, 0f), 5);
        // Runs from -95 to 95 and so joins the axles at 92 and -96; the ball at -96 covers its
        // rear end.
        SceneArt.Rounded(root, "Shaft", new Vector2(14f, 190f), 6f, Chrome, SceneArt.Hex("#6b7280"), Vector3.Zero, 6);
        SceneArt.Ball(root, "Diff", new Vector2(48f, 40f), SceneArt.Hex("#d1d5db"), SceneArt.Hex("#4b5563"), new Vector3(0f, -96f, 0f), 7);
        SceneArt.Rounded(root, "Exhaust", new Vector2(12f, 120f), 5f, SceneArt.Hex("#a8a29e"), SceneArt.Hex("#57534e"), new Vector3(26f, -40f, 0f), 6);
    }

    // A car from above; crushed, it is flattened wider, darker, its glass cracked and its tyres splayed.
    private static void Car(SceneObject root, Color light, Color dark, bool broken)
    {
        // Crushing makes the body 24 wider and 18 shorter. The glass, roof and lamps below are
        // placed from this size, so they follow without cases of their own.
        var body = broken ? new Vector2(136f, 206f) : new Vector2(112f, 224f);
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, body, Color.Black.WithAlpha(0.22f), new Vector3(5f, -5f, 0f), 0, 10f);
        foreach (var (x, y) in new[] { (-56f, 70f), (56f, 70f), (-56f, -70f), (56f, -70f) })
        {
            // A crushed car's tyres move out from 56 to 64.4, in line with the wider body.
            var tyre = SceneArt.Rounded(root, "Tyre" + x + y, new Vector2(20f, 44f), 7f, TyreEdge, Tyre, new Vector3(broken ? x * 1.15f : x, y, 0f), 1);
            // The sign of x * y gives tyres on the same diagonal the same turn: (56, 70) and (-56,
            // -70) get 25 degrees, the other two -25. A whole car's tyres stay straight.
            tyre.Object.LocalEulerAngles = new Vector3(0f, 0f, broken ? (x * y > 0 ? 25f : -25f) : 0f);
        }

        // The darkened colour is used for the roof too, which is made lighter from it, so the
        // crushed car keeps its contrast at a lower brightness.
        var top = broken ? SceneArt.Darker(light, 0.25f) : light;
        SceneArt.Rounded(root, "Body", body, 30f, top, dark, Vector3.Zero, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, body, 4f, SceneArt.Darker(dark, 0.3f), Vector3.Zero, 3, 30f);
        SceneArt.Rounded(root, "Front", new Vector2(body.X - 26f, 34f), 10f, SceneArt.Hex("#bae6fd"), SceneArt.Hex("#0c4a6e"), new Vector3(0f, 44f, 0f), 4);
        SceneArt.Rounded(root, "Roof", new Vector2(body.X - 22f, broken ? 56f : 74f), 12f, SceneArt.Lighter(top, 0.15f), dark, new Vector3(0f, -8f, 0f), 4);
        SceneArt.Rounded(root, "Back", new Vector2(body.X - 30f, 26f), 8f, SceneArt.Hex("#bae6fd"), SceneArt.Hex("#0c4a6e"), new Vector3(0f, -60f, 0f), 4);
        foreach (var x in new[] { -36f, 36f })
        {
            // Lamps sit 8 inside the bumper line: at 112 - 8 = 104 on a whole car and at 103 - 8 =
            // 95 on a crushed one.
            SceneArt.Ball(root, "Lamp" + x, new Vector2(18f, 10f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#facc15"), new Vector3(x, (body.Y / 2f) - 8f, 0f), 5);
            SceneArt.Ball(root, "Tail" + x, new Vector2(18f, 8f), SceneArt.Hex("#fca5a5"), SceneArt.Hex("#b91c1c"), new Vector3(x, (-body.Y / 2f) + 8f, 0f), 5);
        }

        // The stripe belongs to the whole car alone, and the return keeps the damage below off it.
        // Shapes meant for both states have to come before this point.
        if (!broken)
        {
            SceneArt.Rounded(root, "Stripe", new Vector2(14f, body.Y - 70f), 6f, SceneArt.Lighter(light, 0.45f), SceneArt.Lighter(light, 0.2f), new Vector3(0f, -8f, 0f), 5);
            return;
        }

        var crack = SceneArt.Hex("#f8fafc");
        // The two cracks are laid over the front and rear glass, whose centres are at y 44 and
        // -60; order 6 puts them above the glass at 4.
        SceneArt.Stroke(root, "Crack1", [new(-40f, 56f), new(-8f, 40f), new(10f, 52f), new(38f, 32f)], 3f, crack, 6);
        SceneArt.Stroke(root, "Crack2", [new(-30f, -56f), new(0f, -66f), new(30f, -54f)], 3f, crack, 6);
        SceneArt.Stroke(root, "Dent1", [new(-60f, 20f), new(-20f, -4f), new(18f, 14f), new(60f, -8f)], 6f, SceneArt.Darker(dark, 0.4f), 6);
        SceneArt.Stroke(root, "Dent2", [new(-54f, -26f), new(-6f, -36f), new(50f, -22f)], 5f, SceneArt.Darker(dark, 0.4f), 6);
        // Translucent black over the whole wreck, at the highest order, so that it also dims the
        // cracks and dents.
        SceneArt.Ball(root, "Tread", new Vector2(90f, 180f), Color.Black.WithAlpha(0.18f), Color.Black.WithAlpha(0.32f), Vector3.Zero, 7);
    }

    // A steel ramp with hazard stripes, lighter towards its top edge.
    private static void Ramp(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(250f, 190f), Color.Black.WithAlpha(0.35f), new Vector3(8f, -8f, 0f), 0, 14f);
        SceneArt.Rounded(root, "Deck", new Vector2(240f, 180f), 14f, SceneArt.Hex("#d6d3d1"), SceneArt.Hex("#57534e"), Vector3.Zero, 1);
        // Six stripes at steps of 36 run from x -90 to 90, centred on the deck. They lie between
        // the deck at order 1 and the rim at order 3.
        for (var i = 0; i < 6; i++)
        {
            var stripe = SceneArt.Rounded(root, "Stripe" + i, new Vector2(22f, 150f), 2f, SceneArt.Hex("#facc15"), SceneArt.Hex("#ca8a04"), new Vector3(-90f + (i * 36f), 0f, 0f), 2);
            stripe.Object.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        }

        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(240f, 180f), 10f, SceneArt.Hex("#292524"), Vector3.Zero, 3, 14f);
        // The lip is centred at 86 and 22 high, so it reaches 97, standing 7 beyond the deck's
        // edge at 90 and still inside the canvas half of 105.
        SceneArt.Rounded(root, "Lip", new Vector2(240f, 22f), 8f, SceneArt.Hex("#f5f5f4"), SceneArt.Hex("#a8a29e"), new Vector3(0f, 86f, 0f), 4);
    }

    private static void Arrow(SceneObject root)
    {
        var chevron = SceneArt.Stroke(root, "Chevron", [new(-40f, -10f), new(0f, 30f), new(40f, -10f)], 22f, SceneArt.Hex("#22c55e"), 1);
        chevron.Join = LineJoin.Round;
        chevron.Cap = LineCap.Round;
        // The same chevron moved down by 30 in a paler green. Both have round joins and caps, so a
        // change to one shape needs the same change to the other.
        var lower = SceneArt.Stroke(root, "Chevron2", [new(-40f, -40f), new(0f, 0f), new(40f, -40f)], 22f, SceneArt.Hex("#86efac"), 1);
        lower.Join = LineJoin.Round;
        lower.Cap = LineCap.Round;
    }

    // The arena's dirt track: three lanes of packed dirt with white dashes and tyre ruts.
    private static void Road(SceneObject root)
    {
        // Both colours are equal, which leaves the dirt without shading; its top and bottom edges
        // match when copies of the road follow one another.
        SceneArt.Rounded(root, "Dirt", RoadSize, 0f, SceneArt.Hex("#9a5b0c"), SceneArt.Hex("#9a5b0c"), Vector3.Zero, 0);
        // Each entry is x, y and a size s, drawn 2s wide and s high. The ellipses end short of the
        // top and bottom: the lowest reaches -220 - 55 = -275 of -300.
        foreach (var (x, y, s) in new[] { (-420f, 120f, 90f), (380f, -160f, 120f), (40f, 200f, 70f), (-120f, -220f, 110f), (560f, 180f, 80f), (-560f, -40f, 100f) })
        {
            SceneArt.Feathered(root, "Patch" + x, ShapeKind.Ellipse, new Vector2(s * 2f, s), SceneArt.Hex("#713f12").WithAlpha(0.45f), new Vector3(x, y, 0f), 1, 30f);
        }

        // Two ruts per lane, 70 to either side of its centre. They run the full height, so they
        // continue from one copy of the road to the next.
        foreach (var lane in new[] { -440f, 0f, 440f })
        {
            foreach (var side in new[] { -70f, 70f })
            {
                SceneArt.Rounded(root, "Rut" + lane + side, new Vector2(34f, RoadSize.Y), 0f, SceneArt.Hex("#78350f").WithAlpha(0.5f), SceneArt.Hex("#78350f").WithAlpha(0.5f), new Vector3(lane + side, 0f, 0f), 2);
            }
        }

        // The dashed lines lie halfway between the lane centres at -440, 0 and 440.
        foreach (var x in new[] { -220f, 220f })
        {
            for (var i = 0; i < 3; i++)
            {
                // Dashes 110 long at steps of 200 leave gaps of 90. Three steps make exactly the
                // height of 600, and the 45 left at the top and at the bottom add up to the same
                // 90, so the rhythm holds across a seam.
                SceneArt.Rounded(root, "Dash" + x + i, new Vector2(16f, 110f), 6f, SceneArt.Hex("#fafaf9"), SceneArt.Hex("#d6d3d1"), new Vector3(x, -200f + (i * 200f), 0f), 3);
            }
        }

        // Centred at 650 and 20 wide, the lines end at 660, the edge of the 1320 canvas.
        foreach (var x in new[] { -650f, 650f })
        {
            SceneArt.Rounded(root, "Edge" + x, new Vector2(20f, RoadSize.Y), 0f, SceneArt.Hex("#f5f5f4"), SceneArt.Hex("#e7e5e4"), new Vector3(x, 0f, 0f), 3);
        }
    }
}
