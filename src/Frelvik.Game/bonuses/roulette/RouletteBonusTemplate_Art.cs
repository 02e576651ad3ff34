/*
 * Builds the fixed art, colliders and object links of the roulette bonus, with angles in degrees
 * counter-clockwise from the right, so 90 is the top. The backdrop and the side panel hang on the
 * root; the rings, pocket walls, hub and needle hang on the wheel, so their positions are measured
 * from its centre. Builders return an object for the caller to store on the bonus, or write it to
 * the bonus themselves. The sorting order passed to each one fixes its layer, and the small steps
 * added to it stack the pieces inside that layer.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Roulette;

/// <summary>The rings, the pockets, the hub, the needle and the side panel.</summary>
public static partial class RouletteBonusTemplate
{
    /// <summary>
    /// Pairs each score with the turn that brings it to the needle, once for the class. Both come
    /// from the bonus's own enum and angle lookup, so the drawn ring follows the same table.
    /// </summary>
    private static readonly (RoulletteBonus.RoulletteScore Score, int Angle)[] Values =
        [.. Enum.GetValues<RoulletteBonus.RoulletteScore>().Select(s => (s, RoulletteBonus.GetAngleForScore((int)s)))];

    /// <summary>
    /// Indexed by multiplier less one, so it needs an entry for each of the four pockets.
    /// </summary>
    private static readonly string[] PocketColours = ["#14b8a6", "#2563eb", "#9333ea", "#e11d48"];

    /// <summary>The centre angle, in the pocket walls' own frame, of multiplier <paramref name="multiplier"/>'s pocket (x1 at the top, then clockwise).</summary>
    public static float PocketCentre(int multiplier) => 90f - ((multiplier - 1) * 90f);

    /// <summary>Where a base value sits on the outer ring, in the ring's own frame: it comes under the needle after the ring turns by its angle.</summary>
    public static float ValueAngle(int angle) => 90f - OUTER_RING_START_ROTATION - angle;

    /// <summary>
    /// Hangs on the root and not on the wheel, so each position has to add the wheel's centre
    /// itself.
    /// </summary>
    private static void Backdrop(SceneObject root)
    {
        SceneArt.Feathered(root, "Spotlight", ShapeKind.Ellipse, new Vector2(1500f, 1300f), SceneArt.Hex("#3b0764").WithAlpha(0.55f), new Vector3(WheelCentre, 0f), Order + 1, 400f);
        // Eighteen rays 20 degrees apart close the full circle. They start at the centre, but the
        // rim, 505 in radius and on a higher layer, covers their inner part.
        for (var i = 0; i < 18; i++)
        {
            var angle = float.DegreesToRadians(i * 20f);
            var tip = WheelCentre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 900f);
            SceneArt.Line(root, "Ray" + i, WheelCentre, tip, 70f, SceneArt.Hex("#ffb020").WithAlpha(0.06f), Order + 2);
        }
    }

    /// <summary>
    /// Draws the base values between radii 400 and 480, on an object of its own so that the ring
    /// can turn while the wheel and needle stay still.
    /// </summary>
    private static SceneObject OuterRing(SceneObject wheel, int o)
    {
        var ring = new SceneObject("OuterRing", wheel) { SortingOrder = o };
        ring.LocalEulerAngles = new Vector3(0f, 0f, OUTER_RING_START_ROTATION);
        // Runs on through both halves, so the second copy of a value gets its own object names.
        var slot = 0;
        // Each value is drawn twice, half a turn apart, so a turn by its angle or by that angle
        // plus 180 brings it to the needle.
        foreach (var half in new[] { 0f, 180f })
        {
            foreach (var (score, angle) in Values)
            {
                // For an angle of 45 this is 33 in the first half; the ring, then at 12 + 45 = 57,
                // carries it to 90, the top.
                var at = ValueAngle(angle) + half;
                // The colour uses the count before the increment and the names below use it after,
                // so the first face is red and called Slot1.
                var colour = slot++ % 2 == 0 ? SceneArt.Hex("#b91c1c") : SceneArt.Hex("#1c1917");
                // A stroke 80 wide on radius 440 fills the band from 400 to 480, 11.6 degrees to
                // each side of the value.
                var face = SceneArt.Stroke(ring, "Slot" + slot, SceneArt.Arc(Vector2.Zero, new Vector2(440f, 440f), at - 11.6f, at + 11.6f, 8), 80f, colour, o);
                face.Cap = LineCap.Butt;
                var direction = new Vector2(MathF.Cos(float.DegreesToRadians(at - 11.4f)), MathF.Sin(float.DegreesToRadians(at - 11.4f)));
                SceneArt.Line(ring, "Divider" + slot, direction * 400f, direction * 480f, 4f, SceneArt.Hex("#f5c451"), o + 1);
                var label = SceneArt.Label(ring, "Value" + slot, ((int)score).ToString(CultureInfo.InvariantCulture), 34f, SceneArt.Hex("#fff7d6"), new Vector3(Polar(440f, at), 0f), o + 2);
                label.OutlineWidth = 3f;
                label.OutlineColor = SceneArt.Hex("#3a0a0a");
                // Turns the label's top outwards. At 33 it is tilted by -57, which the ring's 57
                // cancels, so the number reads upright under the needle.
                label.Object.LocalEulerAngles = new Vector3(0f, 0f, at - 90f);
            }
        }

        SceneArt.Outline(ring, "RingEdgeOuter", ShapeKind.Ellipse, new Vector2(962f, 962f), 5f, SceneArt.Hex("#f5c451"), Vector3.Zero, o + 1);
        SceneArt.Outline(ring, "RingEdgeInner", ShapeKind.Ellipse, new Vector2(800f, 800f), 5f, SceneArt.Hex("#f5c451"), Vector3.Zero, o + 1);
        return ring;
    }

    /// <summary>
    /// Draws the four pockets as quarter circles that meet edge to edge, centred at 90, 0, -90 and
    /// -180 for x1 to x4.
    /// </summary>
    private static SceneObject Numbers(SceneObject wheel, int o)
    {
        var numbers = new SceneObject("Numbers", wheel) { SortingOrder = o };
        for (var m = 1; m <= 4; m++)
        {
            var c = PocketCentre(m);
            var colour = SceneArt.Hex(PocketColours[m - 1]);
            // The stroke covers radii 125 to 275, so its outer 5 units run beneath the drawn band
            // of the walls, which starts at 270.
            var face = SceneArt.Stroke(numbers, "Pocket" + m, SceneArt.Arc(Vector2.Zero, new Vector2(200f, 200f), c - 45f, c + 45f, 24), 150f, colour, o);
            face.Cap = LineCap.Butt;
            var sheen = SceneArt.Stroke(numbers, "PocketSheen" + m, SceneArt.Arc(Vector2.Zero, new Vector2(258f, 258f), c - 44f, c + 44f, 24), 22f, SceneArt.Lighter(colour, 0.45f), o + 1);
            sheen.Cap = LineCap.Butt;
            // One post per pocket is enough: the edge at c - 45 is also the next pocket's c + 45,
            // for example 45 degrees between x1 and x2.
            var edge = Polar(1f, c - 45f);
            SceneArt.Line(numbers, "Post" + m, edge * 125f, edge * 270f, 10f, SceneArt.Hex("#fde68a"), o + 2);
            var label = SceneArt.Label(numbers, "Times" + m, "x" + m, 64f, Color.White, new Vector3(Polar(196f, c), 0f), o + 3);
            label.OutlineWidth = 5f;
            label.OutlineColor = SceneArt.Darker(colour, 0.6f);
            label.Object.LocalEulerAngles = new Vector3(0f, 0f, c - 90f);
        }

        return numbers;
    }

    /// <summary>
    /// Builds two wall halves per pocket, eight in all, which together close the circle, and stores
    /// each half in its own field of the bonus.
    /// </summary>
    private static SceneObject Spikes(SceneObject wheel, RoulletteBonus bonus, int o)
    {
        var spikes = new SceneObject("Spikes", wheel) { SortingOrder = o };
        var lower = new SceneObject[4];
        var upper = new SceneObject[4];
        for (var m = 1; m <= 4; m++)
        {
            var c = PocketCentre(m);
            // Lower means the smaller angles, not the lower place on screen: for x1 it spans 45 to
            // 90 and the upper half 90 to 135.
            lower[m - 1] = Wall(spikes, "SpikeX" + m + "Lower", c - 45f, c, o);
            upper[m - 1] = Wall(spikes, "SpikeX" + m + "Upper", c, c + 45f, o);
        }

        (bonus.SpikeX1Lower, bonus.SpikeX2Lower, bonus.SpikeX3Lower, bonus.SpikeX4Lower) = (lower[0], lower[1], lower[2], lower[3]);
        (bonus.SpikeX1Upper, bonus.SpikeX2Upper, bonus.SpikeX3Upper, bonus.SpikeX4Upper) = (upper[0], upper[1], upper[2], upper[3]);
        return spikes;
    }

    // One pocket wall: a gold arc of the walls' band with its collider and sparkles.
    private static SceneObject Wall(SceneObject spikes, string name, float from, float to, int o)
    {
        var wall = new SceneObject(name, spikes) { SortingOrder = o };
        // The outer arc runs forward and the inner one back, so the points go round the wall in
        // one loop. Running both the same way would make the outline cross itself.
        var outline = new List<Vector2>();
        outline.AddRange(SceneArt.Arc(Vector2.Zero, new Vector2(WallOuter, WallOuter), from, to, 15));
        outline.AddRange(SceneArt.Arc(Vector2.Zero, new Vector2(WallInner, WallInner), to, from, 15));
        wall.Add(new PolygonCollider2D { Points = outline, Friction = 0f, Bounciness = 0f });
        // Only radii 270 to 300 are drawn, as a stroke 30 wide on radius 285, while the collider
        // above reaches down to 230.
        var band = SceneArt.Stroke(wall, name + "Band", SceneArt.Arc(Vector2.Zero, new Vector2((WallDrawn + WallOuter) / 2f, (WallDrawn + WallOuter) / 2f), from, to, 15), WallOuter - WallDrawn, SceneArt.Hex("#e8b64a"), o);
        band.Cap = LineCap.Butt;
        var shine = SceneArt.Stroke(wall, name + "Shine", SceneArt.Arc(Vector2.Zero, new Vector2(WallOuter - 6f, WallOuter - 6f), from, to, 15), 6f, SceneArt.Hex("#fff6c8"), o + 1);
        shine.Cap = LineCap.Butt;
        var sparkles = Sparkles(wall, name + "Sparkles", SceneArt.Hex("#ffd54a"), o + 2);
        // Centres the sparkles on the drawn band, at 67.5 degrees and radius 285 for a wall from
        // 45 to 90.
        sparkles.Object.LocalPosition = new Vector3(Polar((WallDrawn + WallOuter) / 2f, (from + to) / 2f), 0f);
        return wall;
    }

    /// <summary>
    /// Covers the middle of the wheel with a solid disc of radius 90, just inside the drawn rim of
    /// 95.
    /// </summary>
    private static SceneObject Hub(SceneObject wheel, int o)
    {
        var hub = new SceneObject("MiddleProtection", wheel) { SortingOrder = o };
        hub.Add(new CircleCollider2D { Radius = 90f });
        SceneArt.Feathered(hub, "HubShadow", ShapeKind.Ellipse, new Vector2(230f, 230f), new Color(0f, 0f, 0f, 0.5f), new Vector3(0f, -8f, 0f), o, 30f);
        SceneArt.Ball(hub, "HubRim", new Vector2(190f, 190f), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, o + 1);
        SceneArt.Ball(hub, "HubFace", new Vector2(150f, 150f), SceneArt.Hex("#7c3aed"), SceneArt.Hex("#2e1065"), Vector3.Zero, o + 2);
        for (var i = 0; i < 8; i++)
        {
            // Even steps are long and odd ones short, which gives a star with long points at 0,
            // 90, 180 and 270 degrees.
            var tip = Polar(i % 2 == 0 ? 62f : 34f, i * 45f);
            SceneArt.Line(hub, "HubStar" + i, Vector2.Zero, tip, 12f, SceneArt.Hex("#fde68a"), o + 3);
        }

        SceneArt.Ball(hub, "HubGem", new Vector2(46f, 46f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#ca8a04"), Vector3.Zero, o + 4);
        return hub;
    }

    /// <summary>
    /// Hangs on the wheel and not on the outer ring, so it keeps its place at the top while the
    /// values turn beneath it.
    /// </summary>
    private static void Needle(SceneObject wheel, RoulletteBonus bonus, int o)
    {
        var needle = new SceneObject("Needle", wheel) { SortingOrder = o };
        // From here the tip's line ends at 512 - 56 = 456, inside the value band of 400 to 480.
        // Moving the needle off the top would break the match with the value angles.
        needle.LocalPosition = new Vector3(0f, 512f, 0f);
        SceneArt.Feathered(needle, "NeedleGlow", ShapeKind.Ellipse, new Vector2(120f, 120f), SceneArt.Hex("#ffe27a").WithAlpha(0.5f), Vector3.Zero, o, 30f);
        SceneArt.Line(needle, "NeedleBlade", new Vector2(0f, 30f), new Vector2(0f, -44f), 22f, SceneArt.Hex("#fef3c7"), o + 1);
        SceneArt.Line(needle, "NeedleTip", new Vector2(0f, -30f), new Vector2(0f, -56f), 10f, SceneArt.Hex("#b45309"), o + 2);
        SceneArt.Ball(needle, "NeedleGem", new Vector2(56f, 56f), SceneArt.Hex("#fecaca"), SceneArt.Hex("#b91c1c"), new Vector3(0f, 22f, 0f), o + 3);
        // The emitter does not play on start, so the bonus keeps a reference through which it can
        // be started.
        bonus.NeedleEmitter = Sparkles(needle, "NeedleEmitter", SceneArt.Hex("#ffe27a"), o + 4);
    }

    private static void Panel(SceneObject root, RoulletteBonus bonus)
    {
        var o = Order + 30;
        var panel = new SceneObject("Panel", root) { SortingOrder = o };
        // The panel's left edge falls at 560 - 280 = 280, clear of the wheel's rim, which ends at
        // -250 + 505 = 255. Widening either one uses up that gap of 25.
        panel.LocalPosition = new Vector3(560f, 110f, 0f);
        SceneArt.Rounded(panel, "PanelRim", new Vector2(560f, 600f), 48f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, o);
        SceneArt.Rounded(panel, "PanelFace", new Vector2(530f, 570f), 40f, SceneArt.Hex("#3b0764"), SceneArt.Hex("#12031f"), Vector3.Zero, o + 1);
        SceneArt.Rounded(panel, "RibbonRim", new Vector2(500f, 120f), 30f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, 210f, 0f), o + 2);
        SceneArt.Rounded(panel, "Ribbon", new Vector2(488f, 108f), 26f, SceneArt.Hex("#fecaca"), SceneArt.Hex("#b91c1c"), new Vector3(0f, 210f, 0f), o + 3);
        var title = SceneArt.Label(panel, "Title", "ROULETTE", 72f, Color.White, new Vector3(0f, 210f, 0f), o + 4);
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Hex("#450a0a");
        var caption = SceneArt.Label(panel, "WinCaption", "BONUS WIN", 40f, SceneArt.Hex("#fde68a"), new Vector3(0f, 90f, 0f), o + 4);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#12031f");
        SceneArt.Rounded(panel, "AmountWell", new Vector2(460f, 150f), 50f, SceneArt.Hex("#0b0218"), SceneArt.Hex("#2a0a4a"), new Vector3(0f, -10f, 0f), o + 2);
        var amount = SceneArt.Label(panel, "ScoreTextObject", "0", 110f, SceneArt.Hex("#ffd54a"), new Vector3(0f, -10f, 0f), o + 4);
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        // The box is smaller than the 460 by 150 well, and auto sizing fits long amounts into it.
        amount.Box = new Vector2(430f, 130f);
        amount.AutoSize = true;
        // The bonus gets the label's scene object, not the label itself.
        bonus.ScoreTextObject = amount.Object;
        var hint = SceneArt.Label(panel, "Hint", "× BET", 36f, SceneArt.Hex("#e9d5ff"), new Vector3(0f, -130f, 0f), o + 4);
        hint.OutlineWidth = 2f;
        hint.OutlineColor = SceneArt.Hex("#12031f");
        // The button goes on the root because its place is given in screen coordinates; under the
        // panel it would be shifted by the panel's offset.
        SpinButton(root, bonus, o);
    }

    private static void SpinButton(SceneObject root, RoulletteBonus bonus, int o)
    {
        var button = new SceneObject("RoullletteSpinButton", root) { SortingOrder = o + 10 };
        button.LocalPosition = new Vector3(SpinButtonAt, 0f);
        // A trigger takes pointer hits without pushing bodies away. Its radius of 120 nearly
        // matches the drawn rim of 125, leaving the glow outside it.
        button.Add(new CircleCollider2D { Radius = 120f, IsTrigger = true });
        // Handed over as an object of its own, so the glow can be changed without touching the
        // rest of the button.
        bonus.SpinButtonGlow = SceneArt.Feathered(button, "ButtonGlow", ShapeKind.Ellipse, new Vector2(330f, 330f), SceneArt.Hex("#4ade80").WithAlpha(0.45f), Vector3.Zero, o + 10, 60f).Object;
        SceneArt.Ball(button, "ButtonRim", new Vector2(250f, 250f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, o + 11);
        SceneArt.Ball(button, "ButtonFace", new Vector2(218f, 218f), SceneArt.Hex("#86efac"), SceneArt.Hex("#166534"), Vector3.Zero, o + 12);
        SceneArt.Shine(button, new Vector2(140f, 26f), new Vector3(0f, 50f, 0f), o + 13, 0.45f, 0f);
        var label = SceneArt.Label(button, "ButtonLabel", "SPIN", 64f, Color.White, Vector3.Zero, o + 14);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#14532d");
        bonus.RoullletteSpinButton = button;
    }

    /// <summary>
    /// Turns a radius and an angle into an offset from the parent's centre: radius 196 at 90
    /// degrees gives about (0, 196), straight up.
    /// </summary>
    private static Vector2 Polar(float radius, float degrees)
    {
        var a = float.DegreesToRadians(degrees);
        return new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }
}
