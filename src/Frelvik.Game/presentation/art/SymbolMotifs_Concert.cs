/*
 * Draws the symbol pictures of the drum festival by adding simple shapes to a scene object passed
 * in as root, tinted with one given colour. A motif method first lays a glow at BaseOrder and then
 * stacks its shapes at rising order offsets, so the offsets decide what covers what. Tilted
 * objects are built under a child SceneObject and drawn in its local space, with y pointing up.
 * Trapezoid is the base for tapered forms; Drumstick and StarShape build on it, and DrumShell
 * gives several motifs their drum. These helpers take a starting order and use a run of orders
 * above it, which callers must leave room for.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// The drum festival's pictures: crossed drumsticks, a pair of maracas, a tambourine, a cowbell, a
/// snare drum, a cymbal on its stand, an electric guitar, the drummer with sticks raised, the drum
/// wild, the gold record and the bass drum.
/// </summary>
internal static partial class SymbolMotifs
{
    /// <summary>
    /// The palette comes in light and dark pairs, passed together as the two shades of a shape. It
    /// is shared between motifs: this wood also colours the maraca handles, so a change here shows
    /// in more than the drumsticks.
    /// </summary>
    private static readonly Color StickWood = SceneArt.Hex("#F3D19C");
    private static readonly Color StickWoodDark = SceneArt.Hex("#8D5A2B");
    /// <summary>
    /// Used for the tambourine's skin and the bass drum's head as well as for the drums that
    /// DrumShell draws.
    /// </summary>
    private static readonly Color DrumHead = SceneArt.Hex("#FFFDF5");
    private static readonly Color DrumHeadDark = SceneArt.Hex("#D9CDB0");
    /// <summary>
    /// Shared by the metal fittings of nearly all the instruments, such as hoops, lugs, jingles,
    /// clamps and pegs.
    /// </summary>
    private static readonly Color Chrome = SceneArt.Hex("#F5F7FA");
    private static readonly Color ChromeDark = SceneArt.Hex("#7B8794");
    private static readonly Color RecordGold = SceneArt.Hex("#FFE27A");
    private static readonly Color RecordGoldDark = SceneArt.Hex("#B07A0C");

    /// <summary>
    /// An opaque filled trapezoid centred on <paramref name="centre"/>, <paramref name="top"/> wide at its top and
    /// <paramref name="bottom"/> at its foot, laid in horizontal strips shaded from <paramref name="light"/> to <paramref name="dark"/> (the strips overlap, so translucent colours would band).
    /// </summary>
    private static void Trapezoid(SceneObject parent, string name, Vector2 centre, float top, float bottom, float height, Color light, Color dark, int order)
    {
        // A fixed count, whatever the height, so one call adds 28 line objects. A star of five
        // rays costs 140 of them, which is worth knowing before adding more tapered shapes.
        const int Strips = 28;
        var step = height / Strips;
        for (var i = 0; i < Strips; i++)
        {
            // Samples the middle of the strip, so t runs from about 0.018 to 0.982 and the first
            // strip lies half a step below the top edge. The same t drives height, width and
            // shade, which keeps the three in step.
            var t = (i + 0.5f) / Strips;
            var y = centre.Y + (height / 2f) - (t * height);
            var half = float.Lerp(top, bottom, t) / 2f;
            // The extra 1.2 makes neighbouring strips overlap, so no hairline gaps show between
            // them when the parent is rotated or scaled. At a height of 132 the step is about 4.7
            // and the strip about 5.9 thick.
            SceneArt.Line(parent, name, new Vector2(centre.X - half, y), new Vector2(centre.X + half, y), step + 1.2f, Color.Lerp(light, dark, t), order);
        }
    }

    /// <summary>One drumstick along its local y, the tip up: a dark edge, the tapered wood, the bead and a shine.</summary>
    private static void Drumstick(SceneObject stick, float length, float width, int order)
    {
        // Occupies three orders, from order to order + 2; anything a caller lays on the stick must
        // start at or above the last of these.
        var half = length / 2f;
        // Edge and wood share a centre and differ by 6 in width and in length, which leaves a dark
        // border of 3 all round. With width 26 and length 196 the edge tapers from 32 to 14.3 over
        // 186, the wood from 26 to 8.3 over 180.
        Trapezoid(stick, "Edge", new Vector2(0f, 0f), width * 0.55f, width + 6f, length - 10f, StickWoodDark, SceneArt.Darker(StickWoodDark, 0.3f), order);
        // The tip is width * 0.55 - 6 wide, so the width must stay above about 10.9 or the tip
        // turns negative and its strips run backwards. The thinnest stick in use, the drummer's at
        // 12, ends in a tip of 0.6.
        Trapezoid(stick, "Wood", new Vector2(0f, 0f), width * 0.55f - 6f, width, length - 16f, StickWood, SceneArt.Darker(StickWood, 0.25f), order + 1);
        // The bead sits 6 below the nominal end and covers the narrow cut end of the wood. Its
        // size follows the width alone, so lengthening a stick does not enlarge it.
        SceneArt.Ball(stick, "Bead", new Vector2(width * 0.95f, width * 1.2f), SceneArt.Lighter(StickWood, 0.4f), StickWoodDark, new Vector3(0f, half - 6f, 0f), order + 1);
        SceneArt.Line(stick, "Shine", new Vector2(-width * 0.22f, -half * 0.6f), new Vector2(-width * 0.12f, half * 0.6f), 3f, Color.White.WithAlpha(0.6f), order + 2);
    }

    /// <summary>
    /// Both sticks pivot about the root's centre with opposite tilts, which makes them cross there.
    /// </summary>
    private static void Drumsticks(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // A stick with its grip and wraps fills four orders, so the starts at + 1 and + 5 keep the
        // second stick wholly above the first instead of weaving their layers together. The
        // sparkle follows at + 9.
        foreach (var (side, order) in new[] { (-1f, BaseOrder + 1), (1f, BaseOrder + 5) })
        {
            var stick = new SceneObject("Stick", root) { LocalEulerAngles = new Vector3(0f, 0f, side * 34f) };
            Drumstick(stick, 196f, 26f, order);
            SceneArt.Rounded(stick, "Grip", new Vector2(30f, 46f), 8f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -62f, 0f), order + 2);
            // These heights are tied to the grip, which is centred on -62 and 46 tall and so runs
            // from -85 to -39. Moving the grip means moving the three wraps as well.
            foreach (var y in new[] { -74f, -62f, -50f })
            {
                SceneArt.Line(stick, "Wrap", new Vector2(-14f, y - 4f), new Vector2(14f, y + 4f), 2.5f, SceneArt.Darker(colour, 0.55f), order + 3);
            }
        }

        Sparkle(root, new Vector3(0f, 66f, 0f), 34f, BaseOrder + 9);
    }

    /// <summary>
    /// The second maraca lies wholly over the first: a maraca uses five orders, so the starts at +
    /// 1 and + 7 do not mix.
    /// </summary>
    private static void Maracas(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        foreach (var (side, order) in new[] { (1f, BaseOrder + 1), (-1f, BaseOrder + 7) })
        {
            // Offset and tilt carry opposite signs, so the heads spread apart while the handles
            // cross below. Everything that follows is placed in the maraca's own upright space and
            // inherits the tilt.
            var maraca = new SceneObject("Maraca", root) { LocalPosition = new Vector3(side * 30f, -4f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -26f) };
            SceneArt.Rounded(maraca, "Handle", new Vector2(22f, 84f), 10f, StickWood, StickWoodDark, new Vector3(0f, -56f, 0f), order);
            SceneArt.Rounded(maraca, "Collar", new Vector2(32f, 16f), 6f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, -14f, 0f), order + 1);
            // The head is smaller than this edge and also shifted by (-4, 2), so the dark border
            // is uneven and reads as shadow. Across, the edge spans -49 to 49 and the head -49 to
            // 41: nothing shows on the left and 8 on the right.
            SceneArt.Ball(maraca, "Edge", new Vector2(98f, 108f), SceneArt.Darker(colour, 0.5f), SceneArt.Darker(colour, 0.7f), new Vector3(0f, 36f, 0f), order + 1);
            SceneArt.Ball(maraca, "Head", new Vector2(90f, 100f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.3f), new Vector3(-4f, 38f, 0f), order + 2);
            SceneArt.Stroke(maraca, "Zigzag", [new(-40f, 40f), new(-26f, 52f), new(-13f, 38f), new(0f, 52f), new(13f, 38f), new(26f, 52f), new(40f, 40f)], 6f, SceneArt.Hex("#FFF176"), order + 3);
            SceneArt.Stroke(maraca, "Band", SceneArt.Arc(new Vector2(0f, 60f), new Vector2(42f, 16f), 200f, 340f, 10), 5f, SceneArt.Hex("#FF7043"), order + 3);
            foreach (var (x, y) in new[] { (-22f, 20f), (0f, 14f), (22f, 20f) })
            {
                SceneArt.Ball(maraca, "Dot", new Vector2(12f, 12f), Color.White, SceneArt.Lighter(colour, 0.5f), new Vector3(x, y, 0f), order + 3);
            }

            SceneArt.Shine(maraca, new Vector2(30f, 14f), new Vector3(-22f, 70f, 0f), order + 4, 0.6f, 30f);
        }
    }

    /// <summary>
    /// The hoop is the ring left visible between the rim, radius 88, and the skin, radius 62. The
    /// slots sit at radius 75, midway between the two, so changing either size means moving them
    /// too.
    /// </summary>
    private static void Tambourine(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var frame = new SceneObject("Frame", root) { LocalEulerAngles = new Vector3(0f, 0f, -12f) };
        SceneArt.Ball(frame, "Rim", new Vector2(176f, 176f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(frame, "Skin", new Vector2(124f, 124f), DrumHead, DrumHeadDark, new Vector3(-2f, 2f, 0f), BaseOrder + 2);
        SceneArt.Outline(frame, "Lip", ShapeKind.Ellipse, new Vector2(124f, 124f), 4f, SceneArt.Darker(colour, 0.55f), new Vector3(-2f, 2f, 0f), BaseOrder + 3);
        for (var i = 0; i < 6; i++)
        {
            var angle = 30f + (i * 60f);
            // An empty pivot at the centre: turning it by 30, 90, 150 and so on up to 330 degrees
            // lets the parts below use one fixed position on its x axis, and local x then points
            // outwards from the centre.
            var slot = new SceneObject("Slot", frame) { LocalEulerAngles = new Vector3(0f, 0f, angle) };
            SceneArt.Rounded(slot, "Gap", new Vector2(22f, 44f), 6f, SceneArt.Darker(colour, 0.75f), SceneArt.Darker(colour, 0.85f), new Vector3(75f, 0f, 0f), BaseOrder + 3);
            // The offset runs along the rim. With centres 20 apart and a diameter of 26, the two
            // jingles of a slot overlap by 6.
            foreach (var offset in new[] { -10f, 10f })
            {
                SceneArt.Ball(slot, "Jingle", new Vector2(26f, 26f), Chrome, ChromeDark, new Vector3(75f, offset, 0f), BaseOrder + 4);
                SceneArt.Shape(slot, "Rivet", ShapeKind.Ellipse, new Vector2(6f, 6f), ChromeDark, new Vector3(75f, offset, 0f), BaseOrder + 5);
            }
        }

        SceneArt.Shine(frame, new Vector2(60f, 18f), new Vector3(-30f, 40f, 0f), BaseOrder + 6, 0.55f, 30f);
    }

    /// <summary>
    /// The bell and its mount hang under one tilted object, while the sound strokes belong to the
    /// root and stay put if the bell is moved or turned.
    /// </summary>
    private static void Cowbell(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var bell = new SceneObject("Bell", root) { LocalPosition = new Vector3(-6f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -14f) };
        SceneArt.Rounded(bell, "Mount", new Vector2(18f, 44f), 6f, Chrome, ChromeDark, new Vector3(0f, 78f, 0f), BaseOrder + 1);
        SceneArt.Rounded(bell, "Clamp", new Vector2(44f, 18f), 6f, Chrome, ChromeDark, new Vector3(0f, 64f, 0f), BaseOrder + 2);
        // Edge and body share a centre, and the edge is 10 taller and 10 to 12 wider, which leaves
        // a border of 5 to 6. The narrower face strip on top is shifted left to suggest a lit
        // side.
        Trapezoid(bell, "Edge", new Vector2(0f, -4f), 78f, 142f, 132f, SceneArt.Darker(colour, 0.55f), SceneArt.Darker(colour, 0.7f), BaseOrder + 2);
        Trapezoid(bell, "Body", new Vector2(0f, -4f), 68f, 130f, 122f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.35f), BaseOrder + 3);
        Trapezoid(bell, "Face", new Vector2(-20f, -4f), 14f, 26f, 110f, SceneArt.Lighter(colour, 0.6f), SceneArt.Lighter(colour, 0.1f), BaseOrder + 4);
        // Laid across the foot of the body, which ends at y = -65, so the dark opening from -79 to
        // -57 hides the straight lower edge; the bright lip then covers the top of the opening.
        SceneArt.Rounded(bell, "Mouth", new Vector2(138f, 22f), 10f, SceneArt.Darker(colour, 0.8f), SceneArt.Darker(colour, 0.6f), new Vector3(0f, -68f, 0f), BaseOrder + 5);
        SceneArt.Rounded(bell, "Lip", new Vector2(146f, 8f), 4f, SceneArt.Lighter(colour, 0.5f), colour, new Vector3(0f, -58f, 0f), BaseOrder + 6);
        foreach (var (from, to) in new[] { (new Vector2(82f, 20f), new Vector2(100f, 28f)), (new Vector2(84f, -4f), new Vector2(104f, -4f)), (new Vector2(82f, -28f), new Vector2(100f, -36f)) })
        {
            SceneArt.Line(root, "Clank", from, to, 6f, SceneArt.Hex("#FFF59D"), BaseOrder + 7);
        }
    }

    /// <summary>
    /// The sticks take + 1 to + 3 and the shell starts at + 4, so their lower ends vanish behind
    /// the drum. Cords and lugs are then slotted into the orders the shell already uses.
    /// </summary>
    private static void SnareDrum(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            var stick = new SceneObject("Stick", root) { LocalPosition = new Vector3(side * 20f, 58f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 50f) };
            Drumstick(stick, 120f, 16f, BaseOrder + 1);
        }

        DrumShell(root, colour, new Vector2(170f, 52f), 70f, -18f, BaseOrder + 4);
        // Draws five crossed pairs 28 apart, spanning -70 to 70. At + 7 they lie over the shell at
        // + 5 but under the head at + 8, which hides their upper ends where it hangs down in
        // front.
        for (var i = 0; i < 5; i++)
        {
            var x = -70f + (i * 28f);
            SceneArt.Line(root, "Cord", new Vector2(x, -48f), new Vector2(x + 28f, 4f), 4f, Color.White.WithAlpha(0.85f), BaseOrder + 7);
            SceneArt.Line(root, "Cord", new Vector2(x + 28f, -48f), new Vector2(x, 4f), 4f, Color.White.WithAlpha(0.85f), BaseOrder + 7);
        }

        // The six positions are the ends of the five cord spans, so they must change along with
        // the loop above. The lugs share + 8 with the head but do not touch it: they end at y =
        // -12 and the head starts at -7.
        foreach (var x in new[] { -70f, -42f, -14f, 14f, 42f, 70f })
        {
            SceneArt.Rounded(root, "Lug", new Vector2(10f, 20f), 4f, Chrome, ChromeDark, new Vector3(x, -22f, 0f), BaseOrder + 8);
        }
    }

    /// <summary>
    /// A drum seen a little from above, centred on (0, <paramref name="centreY"/>): the shell in the colour
    /// <paramref name="depth"/> tall, the batter head of <paramref name="head"/>, chrome hoops top and bottom.
    /// </summary>
    private static void DrumShell(SceneObject root, Color colour, Vector2 head, float depth, float centreY, int order)
    {
        // The centre given is that of the shell's side, not of the whole picture; the head rises
        // above it by half its own height. For the snare, centre -18 and depth 70 put the top at
        // 17 and the foot at -53. Orders from order to order + 5 are used.
        var top = centreY + (depth / 2f);
        var bottom = centreY - (depth / 2f);
        // The foot is drawn as full ellipses before the shell. The shell covers their upper
        // halves, and the lower halves that remain give the drum its curved bottom.
        SceneArt.Shape(root, "ShellFoot", ShapeKind.Ellipse, head + new Vector2(6f, 6f), SceneArt.Darker(colour, 0.6f), new Vector3(0f, bottom, 0f), order);
        SceneArt.Ball(root, "FootHoop", head, Chrome, ChromeDark, new Vector3(0f, bottom, 0f), order);
        SceneArt.Rounded(root, "Shell", new Vector2(head.X - 4f, depth), 2f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, centreY, 0f), order + 1);
        SceneArt.Rounded(root, "ShellShine", new Vector2(18f, depth - 6f), 6f, Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0.05f), new Vector3(-head.X * 0.3f, centreY, 0f), order + 2);
        SceneArt.Rounded(root, "FootBand", new Vector2(head.X + 2f, 10f), 5f, Chrome, ChromeDark, new Vector3(0f, bottom + 4f, 0f), order + 2);
        // Hoop and head lie over the shell's straight top edge, which turns a flat rectangle into
        // a cylinder seen from above. The hoop is 8 larger than the head, so a chrome rim stays
        // visible.
        SceneArt.Ball(root, "Hoop", head + new Vector2(8f, 8f), Chrome, ChromeDark, new Vector3(0f, top, 0f), order + 3);
        SceneArt.Ball(root, "Head", head, DrumHead, DrumHeadDark, new Vector3(-4f, top + 2f, 0f), order + 4);
        SceneArt.Shine(root, new Vector2(head.X * 0.4f, head.Y * 0.24f), new Vector3(-head.X * 0.18f, top + (head.Y * 0.18f), 0f), order + 5, 0.7f, 0f);
    }

    /// <summary>
    /// The stand hangs from the root and stays upright while the tilted plate has its own object.
    /// The pole reaches y = 20, just short of the plate's centre at 24, so its end is hidden behind
    /// the metal.
    /// </summary>
    private static void Cymbal(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 186f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Line(root, "Pole", new Vector2(0f, 20f), new Vector2(0f, -76f), 9f, ChromeDark, BaseOrder + 1);
        SceneArt.Line(root, "PoleShine", new Vector2(-2f, 20f), new Vector2(-2f, -76f), 3f, Chrome, BaseOrder + 2);
        foreach (var side in new[] { -1f, 0f, 1f })
        {
            // The middle leg ends 2 lower than the outer ones, at -96 against -94, as a foot
            // standing nearer the viewer would.
            SceneArt.Line(root, "Leg", new Vector2(0f, -66f), new Vector2(side * 58f, -94f + (side == 0f ? -2f : 0f)), 7f, ChromeDark, BaseOrder + 1);
        }

        SceneArt.Rounded(root, "Clamp", new Vector2(18f, 14f), 4f, Chrome, ChromeDark, new Vector3(0f, -62f, 0f), BaseOrder + 2);
        var plate = new SceneObject("Plate", root) { LocalPosition = new Vector3(0f, 24f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 10f) };
        var metal = SceneArt.Lighter(colour, 0.35f);
        // Sits 3 below the disc and is 8 taller, so the rim shows 1 at the top and 7 at the
        // bottom, which gives the plate its thickness.
        SceneArt.Ball(plate, "Edge", new Vector2(188f, 68f), SceneArt.Darker(colour, 0.4f), SceneArt.Darker(colour, 0.6f), new Vector3(0f, -3f, 0f), BaseOrder + 3);
        SceneArt.Ball(plate, "Disc", new Vector2(180f, 60f), SceneArt.Lighter(metal, 0.55f), SceneArt.Darker(colour, 0.1f), Vector3.Zero, BaseOrder + 4);
        // Scaling both axes keeps the rings in the same flattened perspective as the disc: 144 by
        // 48, 108 by 36 and 72 by 24.
        foreach (var scale in new[] { 0.8f, 0.6f, 0.4f })
        {
            SceneArt.Outline(plate, "Lathe", ShapeKind.Ellipse, new Vector2(180f, 60f) * scale, 2f, SceneArt.Darker(colour, 0.35f).WithAlpha(0.6f), Vector3.Zero, BaseOrder + 5);
        }

        SceneArt.Ball(plate, "Bell", new Vector2(50f, 26f), SceneArt.Lighter(metal, 0.7f), SceneArt.Darker(colour, 0.2f), new Vector3(0f, 5f, 0f), BaseOrder + 6);
        SceneArt.Rounded(plate, "Nut", new Vector2(12f, 14f), 3f, ChromeDark, SceneArt.Darker(ChromeDark, 0.4f), new Vector3(0f, 14f, 0f), BaseOrder + 7);
        SceneArt.Shine(plate, new Vector2(70f, 12f), new Vector3(-36f, 12f, 0f), BaseOrder + 7, 0.75f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Line(root, "Crash", new Vector2(side * 84f, 56f), new Vector2(side * 96f, 76f), 5f, Color.White.WithAlpha(0.85f), BaseOrder + 8);
            SceneArt.Line(root, "Crash", new Vector2(side * 90f, 40f), new Vector2(side * 100f, 46f), 5f, Color.White.WithAlpha(0.85f), BaseOrder + 8);
        }

        Sparkle(root, new Vector3(54f, 62f, 0f), 30f, BaseOrder + 9);
    }

    /// <summary>
    /// Built upright along its own y axis, with the bridge at -58 and the headstock around 132,
    /// then shrunk, turned and shifted as one piece to fit the symbol.
    /// </summary>
    private static void Guitar(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var guitar = new SceneObject("Guitar", root) { LocalPosition = new Vector3(-15f, -18f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -40f), LocalScale = new Vector3(0.92f) };
        var dark = SceneArt.Darker(colour, 0.6f);
        SceneArt.Rounded(guitar, "Neck", new Vector2(22f, 112f), 4f, SceneArt.Hex("#C68B52"), SceneArt.Hex("#6D4321"), new Vector3(0f, 62f, 0f), BaseOrder + 1);
        // Frets run from y = 24 to 104. The first two lie beneath the upper body, which is drawn
        // later and reaches y = 50, so four remain visible.
        for (var i = 0; i < 6; i++)
        {
            SceneArt.Line(guitar, "Fret", new Vector2(-10f, 24f + (i * 16f)), new Vector2(10f, 24f + (i * 16f)), 2f, Chrome, BaseOrder + 2);
        }

        SceneArt.Rounded(guitar, "Headstock", new Vector2(32f, 36f), 8f, SceneArt.Lighter(colour, 0.2f), dark, new Vector3(0f, 132f, 0f), BaseOrder + 1);
        foreach (var y in new[] { 124f, 136f, 148f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                SceneArt.Ball(guitar, "Peg", new Vector2(10f, 8f), Chrome, ChromeDark, new Vector3(side * 19f, y - 4f, 0f), BaseOrder + 2);
            }
        }

        // Both edges go down at + 3 before both fills at + 4. Where the two ellipses overlap, the
        // fills cover the edges, so the body shows one outline with a waist instead of a dark line
        // across it.
        SceneArt.Ball(guitar, "LowerEdge", new Vector2(122f, 110f), dark, dark, new Vector3(0f, -46f, 0f), BaseOrder + 3);
        SceneArt.Ball(guitar, "UpperEdge", new Vector2(94f, 84f), dark, dark, new Vector3(0f, 8f, 0f), BaseOrder + 3);
        SceneArt.Ball(guitar, "Lower", new Vector2(114f, 102f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.3f), new Vector3(-2f, -44f, 0f), BaseOrder + 4);
        SceneArt.Ball(guitar, "Upper", new Vector2(86f, 76f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.2f), new Vector3(-2f, 10f, 0f), BaseOrder + 4);
        foreach (var y in new[] { -4f, -26f })
        {
            SceneArt.Rounded(guitar, "Pickup", new Vector2(40f, 11f), 3f, SceneArt.Hex("#37474F"), SceneArt.Hex("#101418"), new Vector3(0f, y, 0f), BaseOrder + 6);
        }

        SceneArt.Rounded(guitar, "Bridge", new Vector2(44f, 10f), 3f, Chrome, ChromeDark, new Vector3(0f, -58f, 0f), BaseOrder + 6);
        // The strings start at the bridge and close up towards the headstock, the outer ones from
        // 6 to 3.6 off the centre line. They lie above pickups, bridge and neck, so they stay
        // unbroken.
        foreach (var x in new[] { -6f, 0f, 6f })
        {
            SceneArt.Line(guitar, "String", new Vector2(x, -58f), new Vector2(x * 0.6f, 122f), 1.5f, Color.White.WithAlpha(0.9f), BaseOrder + 7);
        }

        foreach (var (x, y) in new[] { (30f, -62f), (42f, -44f) })
        {
            SceneArt.Ball(guitar, "Knob", new Vector2(12f, 12f), Chrome, ChromeDark, new Vector3(x, y, 0f), BaseOrder + 6);
        }

        SceneArt.Shine(guitar, new Vector2(40f, 14f), new Vector3(-30f, -30f, 0f), BaseOrder + 8, 0.6f, 60f);
    }

    /// <summary>
    /// Layered from back to front: shirt, arms and neck, hair, face, what is worn on the face, and
    /// last the drum. The hair is a full ellipse that shows only where the face does not cover it.
    /// </summary>
    private static void Drummer(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var skin = SceneArt.Hex("#FFCCBC");
        var skinDark = SceneArt.Hex("#C98A6A");
        SceneArt.Rounded(root, "Shirt", new Vector2(116f, 70f), 30f, SceneArt.Hex("#37474F"), SceneArt.Hex("#101418"), new Vector3(0f, -36f, 0f), BaseOrder + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(root, "Arm", [new(side * 46f, -30f), new(side * 70f, -6f), new(side * 66f, 30f)], 20f, skin, BaseOrder + 2);
            SceneArt.Ball(root, "Hand", new Vector2(24f, 24f), skin, skinDark, new Vector3(side * 66f, 32f, 0f), BaseOrder + 4);
            // Offset and tilt have the same sign here, so the tips lean in over the head while the
            // lower ends stay at the hands.
            var stick = new SceneObject("Stick", root) { LocalPosition = new Vector3(side * 60f, 58f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 18f) };
            Drumstick(stick, 72f, 12f, BaseOrder + 3);
        }

        SceneArt.Rounded(root, "Neck", new Vector2(30f, 24f), 8f, skin, skinDark, new Vector3(0f, -6f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Hair", new Vector2(92f, 70f), SceneArt.Hex("#5D4037"), SceneArt.Hex("#1B0F0A"), new Vector3(0f, 56f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Face", new Vector2(78f, 82f), skin, skinDark, new Vector3(0f, 28f, 0f), BaseOrder + 4);
        SceneArt.Rounded(root, "Headband", new Vector2(84f, 14f), 6f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 54f, 0f), BaseOrder + 5);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, "Lens", new Vector2(28f, 18f), 7f, SceneArt.Hex("#37474F"), SceneArt.Hex("#000000"), new Vector3(side * 16f, 32f, 0f), BaseOrder + 5);
            // The shift of -6 is not mirrored with the side, so the glints sit at x = -22 and 10,
            // both left of their lens centre, as from a single light.
            SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(8f, 4f), Color.White.WithAlpha(0.8f), new Vector3((side * 16f) - 6f, 36f, 0f), BaseOrder + 6);
        }

        SceneArt.Line(root, "Bridge", new Vector2(-4f, 34f), new Vector2(4f, 34f), 3f, SceneArt.Hex("#000000"), BaseOrder + 5);
        SceneArt.Ball(root, "Grin", new Vector2(32f, 16f), SceneArt.Hex("#8E2B1E"), SceneArt.Hex("#5A1A12"), new Vector3(0f, 6f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Teeth", new Vector2(24f, 6f), 3f, Color.White, SceneArt.Hex("#EEEEEE"), new Vector3(0f, 10f, 0f), BaseOrder + 6);
        // Starts above the highest order used for the figure, + 6, so the drum stands in front and
        // hides the lower part of the shirt.
        DrumShell(root, colour, new Vector2(150f, 34f), 40f, -70f, BaseOrder + 7);
    }

    // A tall tom in a burst of light, the sticks crossed behind it.
    private static void DrumWild(SceneObject root, Color colour)
    {
        // The layers follow without overlap: glow, rays at + 1, sticks from + 2 to + 4, shell from
        // + 5 to + 10, then star and sparkles. A change in the orders Drumstick or DrumShell uses
        // would upset this.
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        var burst = new SceneObject("Burst", root) { LocalPosition = new Vector3(0f, 10f, 0f) };
        SceneArt.Rays(burst, 16, 100f, 16f, 8f, SceneArt.Lighter(colour, 0.5f), 0.5f, 0.3f, BaseOrder + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            var stick = new SceneObject("Stick", root) { LocalPosition = new Vector3(side * 16f, 32f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 30f) };
            Drumstick(stick, 140f, 18f, BaseOrder + 2);
        }

        DrumShell(root, colour, new Vector2(138f, 46f), 96f, -10f, BaseOrder + 5);
        StarShape(root, new Vector2(0f, -14f), 30f, SceneArt.Hex("#FFF59D"), SceneArt.Hex("#F9A825"), BaseOrder + 11);
        Sparkle(root, new Vector3(-70f, 70f, 0f), 30f, BaseOrder + 12);
        Sparkle(root, new Vector3(72f, 36f, 0f), 24f, BaseOrder + 12);
    }

    /// <summary>A five-pointed star of tapered rays round <paramref name="centre"/>, <paramref name="radius"/> to its tips.</summary>
    private static void StarShape(SceneObject root, Vector2 centre, float radius, Color light, Color dark, int order)
    {
        // Holds the star's position so that the rays can turn about its own centre rather than the
        // root's.
        var star = new SceneObject("Star", root) { LocalPosition = new Vector3(centre, 0f) };
        for (var i = 0; i < 5; i++)
        {
            var ray = new SceneObject("Ray", star) { LocalEulerAngles = new Vector3(0f, 0f, i * 72f) };
            // Centred half a radius out and one radius tall, the ray runs from the star's centre
            // to its tip. The top width of 0 makes the point, and turning its parent in steps of
            // 72 degrees gives five, the first straight up. At radius 30 the base is 18.6 wide.
            Trapezoid(ray, "Point", new Vector2(0f, radius * 0.5f), 0f, radius * 0.62f, radius, light, dark, order);
        }

        // Covers the middle, where the five broad ray bases meet at different angles. Its radius
        // is 0.45 of the star's, so the points still stand clear of it.
        SceneArt.Ball(star, "Core", new Vector2(radius * 0.9f, radius * 0.9f), light, dark, Vector3.Zero, order);
    }

    /// <summary>
    /// Only the label and the glow take the symbol's colour; the disc keeps the fixed gold pair.
    /// </summary>
    private static void GoldRecord(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Edge", new Vector2(184f, 184f), RecordGoldDark, SceneArt.Darker(RecordGoldDark, 0.4f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(root, "Disc", new Vector2(176f, 176f), SceneArt.Lighter(RecordGold, 0.4f), RecordGoldDark, new Vector3(-2f, 2f, 0f), BaseOrder + 2);
        // Diameters step down by 16 and stop at 94, clear of the label's 66.
        foreach (var size in new[] { 158f, 142f, 126f, 110f, 94f })
        {
            SceneArt.Outline(root, "Groove", ShapeKind.Ellipse, new Vector2(size, size), 2f, SceneArt.Darker(RecordGoldDark, 0.2f).WithAlpha(0.55f), Vector3.Zero, BaseOrder + 3);
        }

        SceneArt.Ball(root, "Label", new Vector2(66f, 66f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.4f), Vector3.Zero, BaseOrder + 4);
        SceneArt.Outline(root, "LabelRing", ShapeKind.Ellipse, new Vector2(48f, 48f), 2f, Color.White.WithAlpha(0.7f), Vector3.Zero, BaseOrder + 5);
        SceneArt.Ball(root, "Hole", new Vector2(12f, 12f), SceneArt.Hex("#3E2723"), SceneArt.Hex("#000000"), Vector3.Zero, BaseOrder + 6);
        // Turning the holder lets the two streaks be placed simply at x = -56 and 56, so they fall
        // on opposite sides of the label along one slanted line.
        var sheen = new SceneObject("Sheen", root) { LocalEulerAngles = new Vector3(0f, 0f, -45f) };
        SceneArt.Feathered(sheen, "Streak", ShapeKind.Ellipse, new Vector2(30f, 150f), Color.White.WithAlpha(0.5f), new Vector3(-56f, 0f, 0f), BaseOrder + 7, 12f);
        SceneArt.Feathered(sheen, "Streak", ShapeKind.Ellipse, new Vector2(20f, 110f), Color.White.WithAlpha(0.35f), new Vector3(56f, 0f, 0f), BaseOrder + 7, 10f);
        Sparkle(root, new Vector3(62f, 64f, 0f), 34f, BaseOrder + 8);
    }

    // The bass drum turned a little: its batter head with the festival's star, the shell reaching back.
    private static void BassDrum(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // Shaded towards a warm brown, not black, so a yellow drum does not turn olive.
        var warm = Color.Lerp(colour, SceneArt.Hex("#9A3412"), 0.55f);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Line(root, "Spur", new Vector2(side * 40f, -60f), new Vector2(side * 76f, -94f), 7f, ChromeDark, BaseOrder + 1);
            SceneArt.Ball(root, "Foot", new Vector2(16f, 10f), SceneArt.Hex("#37474F"), SceneArt.Hex("#101418"), new Vector3(side * 76f, -95f, 0f), BaseOrder + 2);
        }

        // Depth comes from sideways shifts: the back is centred on x = 22 and the front on -22.
        // The back's right edge at 78 shows past the hoop's at 53, and that strip reads as the
        // drum's side.
        SceneArt.Ball(root, "Back", new Vector2(112f, 172f), warm, SceneArt.Darker(warm, 0.4f), new Vector3(22f, 0f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Shell", new Vector2(42f, 172f), 4f, SceneArt.Lighter(colour, 0.2f), warm, new Vector3(2f, 0f, 0f), BaseOrder + 3);
        foreach (var y in new[] { 60f, 20f, -20f, -60f })
        {
            SceneArt.Rounded(root, "Rod", new Vector2(34f, 9f), 4f, Chrome, ChromeDark, new Vector3(8f, y, 0f), BaseOrder + 4);
        }

        // The front's centre, to which hoop, head, claws, logo and shine are all tied, so shifting
        // it moves the whole front together.
        var face = new Vector2(-22f, 0f);
        SceneArt.Ball(root, "Hoop", new Vector2(150f, 180f), SceneArt.Lighter(colour, 0.3f), warm, new Vector3(face, 0f), BaseOrder + 5);
        SceneArt.Outline(root, "HoopEdge", ShapeKind.Ellipse, new Vector2(150f, 180f), 3f, SceneArt.Darker(warm, 0.4f), new Vector3(face, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Head", new Vector2(124f, 152f), DrumHead, DrumHeadDark, new Vector3(face + new Vector2(-2f, 2f), 0f), BaseOrder + 6);
        for (var i = 0; i < 8; i++)
        {
            var angle = float.DegreesToRadians(22.5f + (i * 45f));
            // The radii 69 and 83 put the claws in the ring between the head, 62 by 76, and the
            // hoop's rim, 75 by 90. Starting at 22.5 degrees keeps them off the axes; the first
            // lands at about (41.7, 31.8).
            var at = face + new Vector2(MathF.Cos(angle) * 69f, MathF.Sin(angle) * 83f);
            // The rotation takes degrees while the sine and cosine need radians, so the angle is
            // converted back. It turns the claw's long side outwards, across the hoop.
            var claw = new SceneObject("Claw", root) { LocalPosition = new Vector3(at, 0f), LocalEulerAngles = new Vector3(0f, 0f, float.RadiansToDegrees(angle)) };
            SceneArt.Rounded(claw, "Claw", new Vector2(16f, 9f), 3f, Chrome, ChromeDark, Vector3.Zero, BaseOrder + 7);
        }

        SceneArt.Outline(root, "Logo", ShapeKind.Ellipse, new Vector2(86f, 104f), 7f, warm, new Vector3(face + new Vector2(0f, 4f), 0f), BaseOrder + 7);
        // With a radius of 36 the star fits inside the logo ring, which measures 43 by 52 from its
        // centre, and it is drawn one order above it.
        StarShape(root, face + new Vector2(0f, 6f), 36f, SceneArt.Lighter(colour, 0.2f), warm, BaseOrder + 8);
        SceneArt.Shine(root, new Vector2(46f, 14f), new Vector3(face + new Vector2(-26f, 52f), 0f), BaseOrder + 9, 0.55f, 50f);
    }
}
