/*
 * Draws the fourteen icon pictures of the casino tasks out of simple shapes, in code. Jobs pairs
 * each sprite name with its size and a draw action; Names reads just the names, while Bake hands
 * the jobs to SpriteBakes.Bake. Logo draws a complete icon by itself, and the other pictures go
 * through Medallion, which builds the round gold-rimmed base and calls the picture's own method on
 * a child object. The drawing methods keep no state: they add named shapes under the object they
 * are given, in coordinates centred on it with y upward. Shapes meant to lie in front get a higher
 * sorting order and mostly a lower z as well, so change the two together.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Tasks;

public static partial class CasinoChallengeIcons
{
    /// <summary>
    /// Shared by all the jobs, and the drawing coordinates assume it: around the centre they may
    /// run from -64 to 64. The glow, 126 wide, leaves 1 unit free on each side.
    /// </summary>
    public static readonly Vector2 IconSize = new(128f, 128f);

    private static readonly Color Gold = SceneArt.Hex("#ffd23f");
    /// <summary>
    /// The second, darker colour of the gold shapes, paired with a paler first one; Bell also uses
    /// it plain for the stem.
    /// </summary>
    private static readonly Color DeepGold = SceneArt.Hex("#9a5a06");

    /// <summary>
    /// An iterator, so listing the names draws nothing: a picture is built when its Draw action is
    /// called with a root object. The order of the yields is the order of Names, so a new picture
    /// belongs in its group.
    /// </summary>
    private static IEnumerable<(string Name, Vector2 Size, Action<SceneObject> Draw)> Jobs()
    {
        // Passed without Medallion because Logo draws its own glow, rim and shine.
        yield return (LOGO_DEFAULT, IconSize, Logo);
        // This name and the next four have the same text as the default sprite names of
        // CasinoChallengeProgressBar, which sets them on its icon as plain strings; a rename has
        // to be made in both places.
        yield return (WINNING_SPINS, IconSize, o => Medallion(o, "#3fbf5a", "#0d5a22", WinningSpins));
        yield return (WINNING_STREAKS, IconSize, o => Medallion(o, "#ff7a2a", "#8a1a00", Flame));
        yield return (WIN_WITH_WILD, IconSize, o => Medallion(o, "#b84cff", "#3a0a6e", Wild));
        yield return (WIN_CRATE, IconSize, o => Medallion(o, "#3a8cff", "#0a2a6e", Crate));
        yield return (ACCUMULATED_BET, IconSize, o => Medallion(o, "#ff3f6a", "#6e0a24", Chips));
        yield return (TASK_RECEPTION, IconSize, o => Medallion(o, "#ffb13f", "#7a3a00", Bell));
        yield return (TASK_LIGHTS, IconSize, o => Medallion(o, "#2a2a6e", "#0a0a2a", Bulb));
        // Same colours and drawing as WIN_CRATE, so a change to Crate alters both sprites; they
        // stay separate because they are looked up by different names.
        yield return (TASK_CRATE, IconSize, o => Medallion(o, "#3a8cff", "#0a2a6e", Crate));
        yield return (TASK_OPENING, IconSize, o => Medallion(o, "#ff3f3f", "#6e0a0a", Ribbon));
        yield return (TASK_SOFA, IconSize, o => Medallion(o, "#3fc8c8", "#0a5050", Sofa));
        yield return (TASK_BAR, IconSize, o => Medallion(o, "#8a3fff", "#2a0a6e", Cocktail));
        yield return (TASK_MEMBERS, IconSize, o => Medallion(o, "#3fbf5a", "#0d5a22", Members));
        yield return (TASK_SLOTS, IconSize, o => Medallion(o, "#ff3f6a", "#6e0a24", SlotCabinet));
    }

    // A gold-rimmed round medallion in the picture's colour with the picture on it.
    private static void Medallion(SceneObject root, string light, string dark, Action<SceneObject> picture)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(126f, 126f), Gold.WithAlpha(0.35f), new Vector3(0f, 0f, 0.2f), 0, 10f);
        // The rim is 118 wide and the face over it 102, which leaves a gold ring 8 units wide.
        // Pictures therefore have a face of radius 51 to sit on.
        SceneArt.Ball(root, "Rim", new Vector2(118f, 118f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(102f, 102f), SceneArt.Hex(light), SceneArt.Hex(dark), new Vector3(0f, 0f, -0.1f), 2);
        // The child object lifts the whole picture over the face, so picture methods can number
        // their own orders from 0 and place parts around the origin without knowing the base.
        var art = new SceneObject("Picture", root) { LocalPosition = new Vector3(0f, 0f, -0.2f), SortingOrder = 3 };
        picture(art);
        // Order 20 keeps the shine on top: the pictures use orders 0 to 10, and even with the
        // holder's 3 added they stay below it. A picture with many more layers would need this
        // raised.
        SceneArt.Shine(root, new Vector2(46f, 18f), new Vector3(-22f, 32f, -0.5f), 20, 0.45f);
    }

    // The casino's logo: a red and gold roulette wheel with a gold star at its hub.
    private static void Logo(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(126f, 126f), Gold.WithAlpha(0.4f), new Vector3(0f, 0f, 0.2f), 0, 10f);
        SceneArt.Ball(root, "Rim", new Vector2(120f, 120f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Wheel", new Vector2(104f, 104f), SceneArt.Hex("#2a0a0a"), SceneArt.Hex("#100404"), new Vector3(0f, 0f, -0.1f), 2);
        // Twelve pockets stand 30 degrees apart. The count must stay even for red and grey to
        // alternate all the way round; with 13, the first and last would both be red.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Each pocket runs from radius 20, hidden under the hub of radius 26, to radius 48,
            // inside the wheel's 52. At 15 wide, neighbours touch near the hub, where they are
            // about 13.6 apart, and show the dark wheel between them farther out, where they are
            // about 25 apart.
            var pocket = SceneArt.Line(root, "Pocket" + i, dir * 20f, dir * 48f, 15f, SceneArt.Hex(i % 2 == 0 ? "#e0182e" : "#3a3a3a"), 3);
            // The end points already hold the pocket's place in the wheel, so x and y stay 0 here
            // and just the depth is set, between the wheel at -0.1 and the hub at -0.3.
            pocket.Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
        }

        SceneArt.Ball(root, "Hub", new Vector2(52f, 52f), SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(0f, 0f, -0.3f), 4);
        // Star takes no depth, so its order of 5 is what ranks it over the hub's 4.
        Star(root, Vector2.Zero, 20f, SceneArt.Hex("#fff8d8"), 5);
        SceneArt.Shine(root, new Vector2(50f, 18f), new Vector3(-22f, 34f, -0.5f), 20, 0.4f);
    }

    /// <summary>
    /// Draws a five-pointed star as five thick strokes round a centre point, for Logo and Ribbon.
    /// All five arms share one order, and their width grows with the radius, so the star keeps its
    /// shape at any size.
    /// </summary>
    private static void Star(SceneObject root, Vector2 at, float radius, Color colour, int order)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            // Starts straight up and steps 36 degrees, so even indices are tips and odd ones the
            // inner corners between them. For radius 20 the tips lie 20 from the centre and the
            // corners 9.
            var angle = MathF.PI / 2f + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points.Add(at + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r));
        }

        for (var i = 0; i < 5; i++)
        {
            // An arm is a closed path from the centre to tip 2i, on to corner 2i + 1 and back; the
            // last arm uses points 8 and 9. For radius 20 the stroke is 10 wide and the triangle
            // about 5.3 at its widest, so the stroke alone fills it.
            SceneArt.Stroke(root, "StarArm" + i, [at, points[i * 2], points[(i * 2) + 1], at], radius * 0.5f, colour, order);
        }
    }

    // Three stacked coins under a rising arrow.
    private static void WinningSpins(SceneObject root)
    {
        for (var i = 0; i < 3; i++)
        {
            // Coins are 16 high but rise by 13 (y -26, -13, 0), so each overlaps the one below by
            // 3; the growing order and falling z put the upper coin in front.
            SceneArt.Rounded(root, "Coin" + i, new Vector2(56f, 16f), 8f, SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(-10f, -26f + (i * 13f), -i * 0.1f), 1 + i);
        }

        SceneArt.Stroke(root, "Shaft", [new Vector2(12f, -18f), new Vector2(30f, 22f)], 9f, Color.White, 6);
        SceneArt.Stroke(root, "Head", [new Vector2(16f, 20f), new Vector2(31f, 30f), new Vector2(38f, 12f)], 9f, Color.White, 7);
    }

    /// <summary>
    /// Builds the flame from overlapping balls instead of an outline. The tip, shifted right to x
    /// 8, reaches y 46 where the outer body ends at 32, which gives the lean; the pale core sits
    /// low inside the body.
    /// </summary>
    private static void Flame(SceneObject root)
    {
        SceneArt.Ball(root, "Outer", new Vector2(54f, 72f), SceneArt.Hex("#ffd84a"), SceneArt.Hex("#e04000"), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Ball(root, "Tip", new Vector2(24f, 36f), SceneArt.Hex("#ffd84a"), SceneArt.Hex("#ff7a00"), new Vector3(8f, 28f, 0f), 1);
        SceneArt.Ball(root, "Core", new Vector2(26f, 36f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffd84a"), new Vector3(0f, -14f, -0.1f), 2);
    }

    /// <summary>
    /// The plate is 10 larger than its face each way, which leaves a gold edge 5 wide. At 88 by 50
    /// its corners come within about half a unit of the medallion's face edge, so a larger plate
    /// would run onto the rim.
    /// </summary>
    private static void Wild(SceneObject root)
    {
        SceneArt.Rounded(root, "Plate", new Vector2(88f, 50f), 12f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "PlateFace", new Vector2(78f, 40f), 9f, SceneArt.Hex("#5a0a9e"), SceneArt.Hex("#2a0050"), new Vector3(0f, 0f, -0.1f), 2);
        // The characters here and the 7 in SlotCabinet are the ones in the text "WILD7" that Bake
        // passes on; keep the two in step when a label changes.
        var label = SceneArt.Label(root, "Text", "WILD", 28f, SceneArt.Hex("#ffe878"), new Vector3(0f, 0f, -0.2f), 3);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#2a0050");
    }

    // A wooden crate with metal corners.
    private static void Crate(SceneObject root)
    {
        SceneArt.Rounded(root, "Box", new Vector2(64f, 60f), 6f, SceneArt.Hex("#d89a52"), SceneArt.Hex("#8a4e1a"), new Vector3(0f, -4f, 0f), 1);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Line(root, "Plank" + i, new Vector2(-30f, -20f + (i * 16f)), new Vector2(30f, -20f + (i * 16f)), 2f, SceneArt.Hex("#6a3a10"), 2);
        }

        SceneArt.Line(root, "BraceA", new Vector2(-28f, -30f), new Vector2(28f, 22f), 7f, SceneArt.Hex("#b8743a"), 3);
        // Has the size and centre of the box, so it traces its edge, and its order 4 covers the
        // ends of the brace.
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, new Vector2(64f, 60f), 6f, SceneArt.Hex("#5a2e0a"), new Vector3(0f, -4f, -0.1f), 4, 6f);
        // Centred on y 26, the top edge of the box, and 4 wider on each side, so it hides the
        // joint and overhangs like a lid.
        SceneArt.Rounded(root, "Lid", new Vector2(72f, 12f), 4f, SceneArt.Hex("#c8ccd4"), SceneArt.Hex("#6a7080"), new Vector3(0f, 26f, -0.2f), 5);
    }

    // A stack of casino chips.
    private static void Chips(SceneObject root)
    {
        string[] faces = ["#e0182e", "#1f6fff", "#12b04a", "#161616"];
        // The number of colours sets the number of chips. Each chip takes two orders, itself and
        // then its stripe, so four chips use 1 to 8 at y -26 to 16. A fifth would land at y 30
        // with its stripe on order 10, level with the gold top, which would have to move too.
        for (var i = 0; i < faces.Length; i++)
        {
            var y = -26f + (i * 14f);
            SceneArt.Rounded(root, "Chip" + i, new Vector2(62f, 18f), 9f, SceneArt.Hex(faces[i]), SceneArt.Darker(SceneArt.Hex(faces[i]), 0.4f), new Vector3(0f, y, -i * 0.1f), 1 + (2 * i));
            SceneArt.Line(root, "Stripe" + i, new Vector2(-8f, y), new Vector2(8f, y), 5f, Color.White.WithAlpha(0.85f), 2 + (2 * i));
        }

        SceneArt.Ball(root, "Top", new Vector2(62f, 24f), SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(0f, 26f, -0.5f), 10);
    }

    // A front-desk bell: a gold dome on a wooden stand, its knob on top.
    private static void Bell(SceneObject root)
    {
        // A full ball from y -45 to 17; the stand in front covers it up to y -15, just below its
        // middle, which leaves a dome. The rim then hides that seam.
        SceneArt.Ball(root, "Dome", new Vector2(66f, 62f), SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, -14f, 0f), 1);
        SceneArt.Rounded(root, "Stand", new Vector2(84f, 30f), 8f, SceneArt.Hex("#b8743a"), SceneArt.Hex("#5a2e0a"), new Vector3(0f, -30f, -0.1f), 2);
        SceneArt.Rounded(root, "Rim", new Vector2(76f, 8f), 4f, SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(0f, -15f, -0.2f), 3);
        // Order 0 puts the stem behind the dome, whose top at 17 covers its lower end, while the
        // knob covers the upper one.
        SceneArt.Line(root, "Stem", new Vector2(0f, 16f), new Vector2(0f, 24f), 5f, DeepGold, 0);
        SceneArt.Ball(root, "Knob", new Vector2(16f, 12f), SceneArt.Hex("#fff8d8"), DeepGold, new Vector3(0f, 26f, -0.2f), 4);
    }

    // A marquee bulb, lit.
    private static void Bulb(SceneObject root)
    {
        SceneArt.Feathered(root, "Light", ShapeKind.Ellipse, new Vector2(84f, 84f), SceneArt.Hex("#fff27a").WithAlpha(0.6f), new Vector3(0f, 8f, 0f), 1, 20f);
        SceneArt.Ball(root, "Glass", new Vector2(50f, 54f), SceneArt.Hex("#fffde0"), SceneArt.Hex("#ffd23f"), new Vector3(0f, 10f, -0.1f), 2);
        SceneArt.Rounded(root, "Neck", new Vector2(24f, 22f), 4f, SceneArt.Hex("#d8dce4"), SceneArt.Hex("#6a7080"), new Vector3(0f, -24f, -0.1f), 3);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Line(root, "Thread" + i, new Vector2(-12f, -18f - (i * 6f)), new Vector2(12f, -18f - (i * 6f)), 2f, SceneArt.Hex("#4a5060"), 4);
        }

        // The angles mirror each other about the vertical. Rays are measured from the glass's
        // centre at (0, 10) and start 34 out, clear of the glass, which reaches 27 at most.
        foreach (var angle in new[] { 20f, 60f, 120f, 160f })
        {
            var dir = new Vector2(MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));
            SceneArt.Line(root, "Ray" + angle, new Vector2(0f, 10f) + (dir * 34f), new Vector2(0f, 10f) + (dir * 44f), 4f, SceneArt.Hex("#fff27a"), 4);
        }
    }

    // A red ribbon with a bow, cut for the opening.
    private static void Ribbon(SceneObject root)
    {
        // The ribbon's own parts are cream and gold; the red is the medallion face colour given in
        // Jobs.
        SceneArt.Line(root, "Band", new Vector2(-46f, -4f), new Vector2(46f, -4f), 14f, SceneArt.Hex("#fff1a8"), 1);
        SceneArt.Ball(root, "LoopLeft", new Vector2(32f, 24f), SceneArt.Hex("#fff8d8"), SceneArt.Hex("#d8a020"), new Vector3(-16f, 2f, -0.1f), 2);
        SceneArt.Ball(root, "LoopRight", new Vector2(32f, 24f), SceneArt.Hex("#fff8d8"), SceneArt.Hex("#d8a020"), new Vector3(16f, 2f, -0.1f), 2);
        SceneArt.Line(root, "TailLeft", new Vector2(-4f, -4f), new Vector2(-18f, -32f), 9f, SceneArt.Hex("#ffe27a"), 2);
        SceneArt.Line(root, "TailRight", new Vector2(4f, -4f), new Vector2(18f, -32f), 9f, SceneArt.Hex("#ffe27a"), 2);
        SceneArt.Ball(root, "Knot", new Vector2(16f, 16f), SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(0f, 0f, -0.2f), 3);
        Star(root, new Vector2(0f, 30f), 12f, Color.White, 4);
    }

    /// <summary>
    /// Layers run from back to front: backrest and legs, then the seat, then the arms. The arms
    /// cover x 30 to 46 on each side and so hide the ends of the seat at 37.
    /// </summary>
    private static void Sofa(SceneObject root)
    {
        SceneArt.Rounded(root, "Back", new Vector2(70f, 34f), 12f, SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#a01a4a"), new Vector3(0f, 8f, 0f), 1);
        SceneArt.Rounded(root, "Seat", new Vector2(74f, 20f), 8f, SceneArt.Hex("#ff7aa0"), SceneArt.Hex("#c02a5a"), new Vector3(0f, -12f, -0.1f), 2);
        SceneArt.Rounded(root, "ArmLeft", new Vector2(16f, 36f), 8f, SceneArt.Hex("#e04a7a"), SceneArt.Hex("#80103a"), new Vector3(-38f, -6f, -0.2f), 3);
        SceneArt.Rounded(root, "ArmRight", new Vector2(16f, 36f), 8f, SceneArt.Hex("#e04a7a"), SceneArt.Hex("#80103a"), new Vector3(38f, -6f, -0.2f), 3);
        SceneArt.Line(root, "LegLeft", new Vector2(-30f, -24f), new Vector2(-30f, -32f), 6f, SceneArt.Hex("#3a1a04"), 1);
        SceneArt.Line(root, "LegRight", new Vector2(30f, -24f), new Vector2(30f, -32f), 6f, SceneArt.Hex("#3a1a04"), 1);
    }

    /// <summary>
    /// Glass and drink are strokes, which close because their first point is repeated at the end.
    /// The drink is drawn beneath the glass, and the stem starts at the glass's lowest point.
    /// </summary>
    private static void Cocktail(SceneObject root)
    {
        SceneArt.Stroke(root, "Glass", [new Vector2(-30f, 26f), new Vector2(0f, -6f), new Vector2(30f, 26f), new Vector2(-30f, 26f)], 5f, Color.White, 2);
        SceneArt.Stroke(root, "Drink", [new Vector2(-22f, 20f), new Vector2(0f, -2f), new Vector2(22f, 20f), new Vector2(-22f, 20f)], 9f, SceneArt.Hex("#ff5a8a"), 1);
        SceneArt.Line(root, "Stem", new Vector2(0f, -6f), new Vector2(0f, -28f), 5f, Color.White, 2);
        SceneArt.Line(root, "Foot", new Vector2(-16f, -30f), new Vector2(16f, -30f), 5f, Color.White, 2);
        SceneArt.Ball(root, "Olive", new Vector2(14f, 14f), SceneArt.Hex("#9aff5a"), SceneArt.Hex("#2a8a10"), new Vector3(14f, 30f, -0.1f), 3);
        // Passes through the olive's centre at about (14, 30) and is ordered over it, so it looks
        // stuck through; moving one means moving the other.
        SceneArt.Line(root, "Pick", new Vector2(2f, 16f), new Vector2(22f, 40f), 3f, SceneArt.Hex("#ffe27a"), 4);
    }

    // Three smiling heads, the middle one in front.
    private static void Members(SceneObject root)
    {
        // Each figure takes three orders from its own start: the sides 1 to 3, the middle one 4 to
        // 6, so all of the middle figure covers its neighbours. The side figures can share orders
        // because they do not overlap.
        foreach (var (x, y, shirt, order) in new[] { (-24f, -4f, "#1f6fff", 1), (24f, -4f, "#e0182e", 1), (0f, -8f, "#ffd23f", 4) })
        {
            SceneArt.Rounded(root, "Body" + x, new Vector2(34f, 26f), 12f, SceneArt.Hex(shirt), SceneArt.Darker(SceneArt.Hex(shirt), 0.4f), new Vector3(x, y - 18f, -order * 0.1f), order);
            SceneArt.Ball(root, "Head" + x, new Vector2(28f, 28f), SceneArt.Hex("#ffd8b0"), SceneArt.Hex("#d8905a"), new Vector3(x, y + 10f, -order * 0.1f), order + 1);
            // The arc from 200 to 340 degrees passes through 270, the bottom of the ellipse, so
            // the mouth curves upward at its ends.
            SceneArt.Stroke(root, "Smile" + x, SceneArt.Arc(new Vector2(x, y + 8f), new Vector2(7f, 5f), 200f, 340f, 8), 2.5f, SceneArt.Hex("#6a2a10"), order + 2);
        }
    }

    // A slot cabinet with three sevens.
    private static void SlotCabinet(SceneObject root)
    {
        SceneArt.Rounded(root, "Cabinet", new Vector2(64f, 72f), 10f, SceneArt.Hex("#ffe27a"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Window", new Vector2(52f, 28f), 4f, Color.White, SceneArt.Hex("#d8dce4"), new Vector3(0f, 6f, -0.1f), 2);
        for (var i = -1; i <= 1; i++)
        {
            // Steps of 16 put the sevens at x -16, 0 and 16, inside the window's -26 to 26, and y
            // 6 is the window's own centre.
            SceneArt.Label(root, "Seven" + i, "7", 22f, SceneArt.Hex("#e0182e"), new Vector3(i * 16f, 6f, -0.2f), 3);
        }

        SceneArt.Rounded(root, "Tray", new Vector2(44f, 10f), 4f, SceneArt.Hex("#3a1a04"), SceneArt.Hex("#1a0a00"), new Vector3(0f, -24f, -0.1f), 2);
        // Starts at x 34, just outside the cabinet's edge at 32, and ends under the knob, so the
        // two have to move together.
        SceneArt.Line(root, "Lever", new Vector2(34f, 0f), new Vector2(42f, 26f), 4f, SceneArt.Hex("#d8dce4"), 1);
        SceneArt.Ball(root, "Knob", new Vector2(12f, 12f), SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#a01010"), new Vector3(42f, 28f, -0.1f), 2);
    }
}
