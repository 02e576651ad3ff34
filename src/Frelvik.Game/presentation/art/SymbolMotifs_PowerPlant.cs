/*
 * Builds eleven pictures of electrical plant as shapes hung under the root that is passed in. Each
 * method puts a glow at BaseOrder and adds parts at higher offsets, which settle what covers what.
 * Repeated or symmetric parts come from loops over an index or a side of -1 and 1, and parts that
 * turn together share a rotated child object. Three static colours give the metal and the sparks
 * one look throughout. The methods do not call each other, so one picture can change alone unless
 * those colours are touched.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// The power plant's pictures: a cartridge fuse, a porcelain insulator, a pressure gauge, a
/// breaker switch, a tesla coil, a turbine, a pylon, the engineer in his hard hat, the lightning
/// wild, the reactor's atom and the glowing power core.
/// </summary>
internal static partial class SymbolMotifs
{
    /// <summary>
    /// Used with PlantSteelDark as the light and dark tints of bare metal in the fuse, insulator,
    /// gauge, breaker, coil, turbine and core, so a change shows in all of them.
    /// </summary>
    private static readonly Color PlantSteel = SceneArt.Hex("#CFD8DC");
    private static readonly Color PlantSteelDark = SceneArt.Hex("#455A64");
    /// <summary>
    /// The pale tint for discharges, also used on the pylon's insulators and the reactor's
    /// electrons.
    /// </summary>
    private static readonly Color PlantSpark = SceneArt.Hex("#E6FDFF");

    private static void Fuse(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var fuse = new SceneObject("Fuse", root) { LocalEulerAngles = new Vector3(0f, 0f, 35f) };
        SceneArt.Rounded(fuse, "Glass", new Vector2(112f, 64f), 20f, SceneArt.Hex("#E1F5FE").WithAlpha(0.55f), SceneArt.Hex("#81D4FA").WithAlpha(0.5f), Vector3.Zero, BaseOrder + 1);
        // Runs the full width of the glass, from -56 to 56. The caps start at 50 and have a higher
        // order, so they hide both ends and the wire seems to enter them.
        SceneArt.Stroke(fuse, "Wire", [new(-56f, 0f), new(-36f, 14f), new(-18f, -14f), new(0f, 14f), new(18f, -14f), new(36f, 14f), new(56f, 0f)], 5f, colour, BaseOrder + 2);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(fuse, "Cap", new Vector2(36f, 74f), 8f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(side * 68f, 0f, 0f), BaseOrder + 3);
            // The blade begins at x 83 and the cap ends at 86, so 3 units are tucked behind the
            // cap and no gap shows.
            SceneArt.Rounded(fuse, "Blade", new Vector2(26f, 22f), 4f, PlantSteel, PlantSteelDark, new Vector3(side * 96f, 0f, 0f), BaseOrder + 2);
        }

        SceneArt.Shine(fuse, new Vector2(80f, 10f), new Vector3(0f, 20f, 0f), BaseOrder + 4, 0.6f, 0f);
    }

    private static void Insulator(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 200f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Rod", new Vector2(18f, 180f), 6f, PlantSteel, PlantSteelDark, Vector3.Zero, BaseOrder + 1);
        for (var i = 0; i < 4; i++)
        {
            // The skirts sit at y 60, 20, -20 and -60 with widths 90, 108, 126 and 144. They are
            // 34 high and 40 apart, so 6 units of rod show between them.
            var y = 60f - (i * 40f);
            var width = 90f + (i * 18f);
            // The order rises with the index, using offsets 2 to 5. The top cap is at 7, so a
            // sixth skirt would share its level.
            SceneArt.Ball(root, "Skirt", new Vector2(width, 34f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.35f), new Vector3(0f, y, 0f), BaseOrder + 2 + i);
            SceneArt.Shape(root, "Lip", ShapeKind.Ellipse, new Vector2(width * 0.6f, 8f), SceneArt.Lighter(colour, 0.7f).WithAlpha(0.8f), new Vector3(-6f, y + 8f, 0f), BaseOrder + 2 + i);
        }

        SceneArt.Ball(root, "Cap", new Vector2(40f, 30f), PlantSteel, PlantSteelDark, new Vector3(0f, 86f, 0f), BaseOrder + 7);
    }

    private static void Gauge(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Bezel", new Vector2(176f, 176f), PlantSteel, PlantSteelDark, Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(root, "Face", new Vector2(146f, 146f), SceneArt.Hex("#FFFDE7"), SceneArt.Hex("#E0E0C8"), Vector3.Zero, BaseOrder + 2);
        // The two bands split a 240 degree dial at the top: 210 down to 90 in the passed colour,
        // then 90 down to -30 in red.
        SceneArt.Stroke(root, "Safe", SceneArt.Arc(Vector2.Zero, new Vector2(56f, 56f), 210f, 90f, 12), 12f, colour, BaseOrder + 3);
        SceneArt.Stroke(root, "Danger", SceneArt.Arc(Vector2.Zero, new Vector2(56f, 56f), 90f, -30f, 12), 12f, SceneArt.Hex("#E53935"), BaseOrder + 3);
        for (var i = 0; i <= 8; i++)
        {
            // Nine ticks, 30 degrees apart, run from 210 to -30 and so match the ends of the
            // bands. They stop at radius 50, the inner edge of a band 12 wide centred on 56.
            var a = float.DegreesToRadians(210f - (i * 30f));
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            SceneArt.Line(root, "Tick", dir * 40f, dir * 50f, 3f, SceneArt.Hex("#37474F"), BaseOrder + 4);
        }

        // Twenty degrees falls in the red band, so the gauge reads high. The angle is fixed and
        // follows no game value.
        var needle = float.DegreesToRadians(20f);
        // The first product multiplies component by component, giving a tail 8 units behind the
        // centre, in line with the needle. The pin has radius 10 and a higher order, so it hides
        // that tail.
        SceneArt.Line(root, "Needle", new Vector2(-8f, -8f) * new Vector2(MathF.Cos(needle), MathF.Sin(needle)), new Vector2(MathF.Cos(needle), MathF.Sin(needle)) * 58f, 6f, SceneArt.Hex("#C62828"), BaseOrder + 5);
        SceneArt.Ball(root, "Pin", new Vector2(20f, 20f), SceneArt.Hex("#78909C"), SceneArt.Hex("#263238"), Vector3.Zero, BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(70f, 20f), new Vector3(-24f, 44f, 0f), BaseOrder + 7, 0.5f, 20f);
    }

    private static void Breaker(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Box", new Vector2(140f, 170f), 14f, SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Rounded(root, "Slot", new Vector2(40f, 100f), 8f, SceneArt.Hex("#263238"), SceneArt.Hex("#101418"), new Vector3(-20f, -6f, 0f), BaseOrder + 2);
        // The lever's origin is the slot's centre, and the arm runs from -7 to 83 above it.
        // Turning this object therefore swings the lever about its lower end and takes the knob
        // along.
        var lever = new SceneObject("Lever", root) { LocalPosition = new Vector3(-20f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -28f) };
        SceneArt.Rounded(lever, "Arm", new Vector2(16f, 90f), 6f, PlantSteel, PlantSteelDark, new Vector3(0f, 38f, 0f), BaseOrder + 3);
        SceneArt.Ball(lever, "Knob", new Vector2(36f, 36f), SceneArt.Hex("#EF5350"), SceneArt.Hex("#8E0000"), new Vector3(0f, 84f, 0f), BaseOrder + 4);
        // The upper lamp is bright and the lower one dull, which shows the breaker as on. The
        // lamps are not tied to the lever's angle, so showing it off means changing both.
        SceneArt.Ball(root, "On", new Vector2(24f, 24f), SceneArt.Hex("#B9F6CA"), SceneArt.Hex("#00C853"), new Vector3(40f, 40f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Off", new Vector2(24f, 24f), SceneArt.Hex("#5D4037"), SceneArt.Hex("#3E2723"), new Vector3(40f, 0f, 0f), BaseOrder + 3);
        SceneArt.Stroke(root, "Bolt", [new(46f, -30f), new(32f, -52f), new(48f, -52f), new(34f, -74f)], 5f, SceneArt.Hex("#FFEB3B"), BaseOrder + 3);
        SceneArt.Shine(root, new Vector2(90f, 14f), new Vector3(-10f, 70f, 0f), BaseOrder + 5, 0.45f, 0f);
    }

    private static void TeslaCoil(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Base", new Vector2(110f, 26f), 8f, PlantSteel, PlantSteelDark, new Vector3(0f, -78f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Coil", new Vector2(44f, 110f), 10f, SceneArt.Hex("#FFB74D"), SceneArt.Hex("#8D4E00"), new Vector3(0f, -14f, 0f), BaseOrder + 2);
        for (var i = 0; i < 9; i++)
        {
            // Nine windings rise 12 units apart, each 4 higher on the right, which suggests a
            // spiral. They run from -62 to 38, inside the coil's -69 to 41, and the torus covers
            // the uppermost.
            SceneArt.Line(root, "Turn", new Vector2(-22f, -62f + (i * 12f)), new Vector2(22f, -58f + (i * 12f)), 2f, SceneArt.Hex("#5D3000"), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Torus", new Vector2(110f, 40f), SceneArt.Lighter(colour, 0.6f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, 52f, 0f), BaseOrder + 4);
        // Each entry pairs a jagged path starting on the torus with a line width; the upward arc
        // is thinner than the side ones.
        foreach (var (points, width) in new (Vector2[] Points, float Width)[]
        {
            ([new(-50f, 56f), new(-66f, 74f), new(-60f, 86f), new(-84f, 96f)], 4f),
            ([new(48f, 60f), new(70f, 72f), new(62f, 88f), new(86f, 92f)], 4f),
            ([new(0f, 70f), new(-8f, 86f), new(6f, 94f), new(0f, 100f)], 3f),
        })
        {
            // The same path is drawn twice, first faint and four times as wide, then thin and pale
            // on top, so a 4 unit arc gets a 16 unit halo.
            SceneArt.Stroke(root, "ArcGlow", points, width * 4f, colour.WithAlpha(0.35f), BaseOrder + 5);
            SceneArt.Stroke(root, "Arc", points, width, PlantSpark, BaseOrder + 6);
        }
    }

    private static void Turbine(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Housing", new Vector2(178f, 178f), SceneArt.Hex("#37474F"), SceneArt.Hex("#101418"), Vector3.Zero, BaseOrder + 1);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(178f, 178f), 6f, SceneArt.Lighter(colour, 0.4f), Vector3.Zero, BaseOrder + 2);
        for (var i = 0; i < 7; i++)
        {
            // Two nested objects keep placing and pitching apart. The outer one turns the blade
            // round the hub by i * 360 / 7 degrees, so blade 1 is at about 51.4.
            var blade = new SceneObject("Blade", root) { LocalEulerAngles = new Vector3(0f, 0f, i * 360f / 7f) };
            // Moves the vane 40 units out along the turned axis and pitches it about its own
            // centre. Its inner end comes within about 20 units of the middle, where the hub of
            // radius 22 covers it.
            var tilted = new SceneObject("Tilt", blade) { LocalPosition = new Vector3(40f, 0f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 28f) };
            SceneArt.Ball(tilted, "Vane", new Vector2(84f, 30f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.3f), Vector3.Zero, BaseOrder + 3);
        }

        SceneArt.Ball(root, "Hub", new Vector2(44f, 44f), PlantSteel, PlantSteelDark, Vector3.Zero, BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(60f, 16f), new Vector3(-30f, 50f, 0f), BaseOrder + 5, 0.4f, 20f);
    }

    private static void Pylon(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 200f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var dark = SceneArt.Darker(colour, 0.55f);
        var light = SceneArt.Lighter(colour, 0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The legs run from x 54 at y -88 to x 12 at y 80. The brace calculation below repeats
            // these numbers, so both must change together.
            SceneArt.Line(root, "Leg", new Vector2(side * 54f, -88f), new Vector2(side * 12f, 80f), 9f, dark, BaseOrder + 1);
            SceneArt.Line(root, "LegLight", new Vector2(side * 54f, -88f), new Vector2(side * 12f, 80f), 3f, light, BaseOrder + 2);
        }

        for (var i = 0; i < 5; i++)
        {
            // Gives the distance from the middle to a leg at height y by a straight line between
            // the leg's ends: 54 at y -88, 33 at -4 and 12 at 80.
            float Half(float y) => 54f - ((y + 88f) / 168f * 42f);
            var y0 = -88f + (i * 34f);
            var y1 = y0 + 34f;
            // Joins the left leg at the bottom of a section to the right leg at its top, and the
            // next line mirrors it into a cross. The first runs from (-54, -88) to (45.5, -54).
            // Each section starts where the last one ended.
            SceneArt.Line(root, "Brace", new Vector2(-Half(y0), y0), new Vector2(Half(y1), y1), 4f, dark, BaseOrder + 1);
            SceneArt.Line(root, "Brace", new Vector2(Half(y0), y0), new Vector2(-Half(y1), y1), 4f, dark, BaseOrder + 1);
        }

        foreach (var y in new[] { 48f, 76f })
        {
            SceneArt.Line(root, "Arm", new Vector2(-78f, y), new Vector2(78f, y), 7f, dark, BaseOrder + 3);
            foreach (var side in new[] { -1f, 1f })
            {
                // Hangs 14 below the arm. Being 22 high, its top reaches 3 units under the arm's
                // middle line and touches the arm.
                SceneArt.Ball(root, "Insulator", new Vector2(14f, 22f), PlantSpark, colour, new Vector3(side * 72f, y - 14f, 0f), BaseOrder + 4);
            }
        }

        SceneArt.Stroke(root, "PlantSpark", [new(-86f, 34f), new(-70f, 20f), new(-84f, 8f), new(-66f, -6f)], 4f, PlantSpark, BaseOrder + 5);
    }

    private static void Engineer(SceneObject root, Color colour)
    {
        // The passed colour tints only this glow and the hat with its brim and ridge. Face and
        // overalls are fixed.
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Overalls", new Vector2(130f, 60f), 24f, SceneArt.Hex("#1E88E5"), SceneArt.Hex("#0D47A1"), new Vector3(0f, -70f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Face", new Vector2(110f, 118f), SceneArt.Hex("#FFCCBC"), SceneArt.Hex("#D7936F"), new Vector3(0f, -8f, 0f), BaseOrder + 2);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(12f, 14f), SceneArt.Hex("#263238"), new Vector3(side * 22f, -4f, 0f), BaseOrder + 3);
            SceneArt.Shape(root, "Cheek", ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#FF8A80").WithAlpha(0.6f), new Vector3(side * 32f, -24f, 0f), BaseOrder + 3);
        }

        // Sweeping from 200 to 340 degrees passes through 270, the lowest point, so the corners
        // turn up. The arc's ends lie near y -26, just clear of the moustache, which stops at -22.
        SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(0f, -22f), new Vector2(20f, 12f), 200f, 340f, 8), 4f, SceneArt.Hex("#6D2E1F"), BaseOrder + 3);
        SceneArt.Rounded(root, "Moustache", new Vector2(44f, 12f), 6f, SceneArt.Hex("#6D4C41"), SceneArt.Hex("#3E2723"), new Vector3(0f, -16f, 0f), BaseOrder + 4);
        // Hat and brim come after the face in order and cover its top, which reaches y 51. The
        // brim's lower edge at 11 stays above the eyes.
        SceneArt.Ball(root, "Hat", new Vector2(124f, 84f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, 46f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Brim", new Vector2(150f, 18f), 9f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 20f, 0f), BaseOrder + 6);
        SceneArt.Rounded(root, "Ridge", new Vector2(16f, 66f), 8f, SceneArt.Lighter(colour, 0.55f), colour, new Vector3(0f, 52f, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Lamp", new Vector2(26f, 22f), SceneArt.Hex("#FFFDE7"), SceneArt.Hex("#FFD54F"), new Vector3(0f, 42f, 0f), BaseOrder + 7);
        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-30f, 66f, 0f), BaseOrder + 8, 0.55f, 20f);
    }

    // A lightning bolt: a glow, a thick outline, the bolt in the colour and a white core.
    private static void LightningWild(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // The last point repeats the first, so the stroke closes the outline. Halo, edge and body
        // all use this array, and moving a corner moves the three together.
        Vector2[] bolt = [new(28f, 92f), new(-34f, 6f), new(6f, 6f), new(-28f, -92f), new(40f, -4f), new(0f, -4f), new(28f, 92f)];
        SceneArt.Stroke(root, "Halo", bolt, 44f, colour.WithAlpha(0.35f), BaseOrder + 1);
        // Eight units wider than the body above it, which leaves a dark rim of 4 on each side.
        SceneArt.Stroke(root, "Edge", bolt, 26f, SceneArt.Darker(colour, 0.6f), BaseOrder + 2);
        SceneArt.Stroke(root, "Body", bolt, 18f, colour, BaseOrder + 3);
        // Has its own shorter, open path inside the outline, so it must be adjusted by hand if the
        // bolt changes.
        SceneArt.Stroke(root, "Core", [new(20f, 72f), new(-22f, 12f), new(12f, 10f), new(-16f, -66f)], 5f, PlantSpark, BaseOrder + 4);
        Sparkle(root, new Vector3(-58f, 60f, 0f), 32f, BaseOrder + 5);
        Sparkle(root, new Vector3(62f, -52f, 0f), 24f, BaseOrder + 5);
    }

    private static void Reactor(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // An ellipse looks the same after a half turn, so three orbits 60 degrees apart are evenly
        // spread over the full circle.
        foreach (var degrees in new[] { 0f, 60f, 120f })
        {
            var orbit = new SceneObject("Orbit", root) { LocalEulerAngles = new Vector3(0f, 0f, degrees) };
            SceneArt.Outline(orbit, "Glow", ShapeKind.Ellipse, new Vector2(176f, 62f), 12f, colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder + 1);
            SceneArt.Outline(orbit, "Ring", ShapeKind.Ellipse, new Vector2(176f, 62f), 5f, SceneArt.Lighter(colour, 0.4f), Vector3.Zero, BaseOrder + 2);
            // Sits at x 88, half the orbit's width of 176, which is the far end of the ellipse. It
            // hangs from the orbit and turns with it.
            SceneArt.Ball(orbit, "Electron", new Vector2(20f, 20f), PlantSpark, colour, new Vector3(88f, 0f, 0f), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Nucleus", new Vector2(56f, 56f), SceneArt.Lighter(colour, 0.7f), SceneArt.Darker(colour, 0.3f), Vector3.Zero, BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(24f, 10f), new Vector3(-8f, 12f, 0f), BaseOrder + 5, 0.8f, 20f);
    }

    private static void PowerCore(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Cap", new Vector2(110f, 26f), 8f, PlantSteel, PlantSteelDark, new Vector3(0f, 76f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Foot", new Vector2(110f, 26f), 8f, PlantSteel, PlantSteelDark, new Vector3(0f, -76f, 0f), BaseOrder + 1);
        // Slightly see-through and in front of the cap and foot, whose inner edges at 63 it
        // overlaps by 2 units at each end.
        SceneArt.Rounded(root, "Cell", new Vector2(88f, 130f), 24f, SceneArt.Lighter(colour, 0.6f).WithAlpha(0.9f), SceneArt.Darker(colour, 0.2f).WithAlpha(0.9f), Vector3.Zero, BaseOrder + 2);
        SceneArt.Feathered(root, "Energy", ShapeKind.Ellipse, new Vector2(70f, 110f), Color.White.WithAlpha(0.7f), Vector3.Zero, BaseOrder + 3, 24f);
        SceneArt.Stroke(root, "Bolt", [new(12f, 42f), new(-16f, 2f), new(10f, 2f), new(-12f, -42f)], 9f, SceneArt.Darker(colour, 0.5f), BaseOrder + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            // The posts cover x from 45 to 55. They stand 1 unit clear of the cell and their outer
            // edges line up with the cap and foot, which are 110 wide.
            SceneArt.Rounded(root, "Post", new Vector2(10f, 130f), 4f, PlantSteel, PlantSteelDark, new Vector3(side * 50f, 0f, 0f), BaseOrder + 5);
        }

        Sparkle(root, new Vector3(54f, 70f, 0f), 30f, BaseOrder + 6);
    }
}
