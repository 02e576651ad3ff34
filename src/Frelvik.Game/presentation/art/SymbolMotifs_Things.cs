/*
 * Draws game symbols as stacks of flat shapes hung under a scene object that the caller passes in.
 * Each method takes that root and a main colour, from which it mixes lighter and darker shades,
 * and places its shapes around the root's origin, with y pointing up and solid parts reaching
 * about 100 units out. Depth comes from the offset added to BaseOrder, where a higher number lies
 * in front, so a new part needs a fitting offset rather than a place in the call order. The
 * methods don't call one another and keep no state; they share only drawing helpers and constants.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// Things: the mystery box, the musketeers and their royal seal, the prize wheel, the joker's hat,
/// the plain wild's burst, the racers' helmet, faces, trophy, nitro, chequered flag and toolbox,
/// balls, the beacon, the boomerang and the monster truck.
/// </summary>
internal static partial class SymbolMotifs
{
    // A gift box tied with a ribbon, a big question mark on its face.
    private static void MysteryBox(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.5f);
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Box", new Vector2(130f, 110f), 10f, SceneArt.Lighter(colour, 0.25f), dark, new Vector3(0f, -22f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Lid", new Vector2(150f, 34f), 8f, SceneArt.Lighter(colour, 0.4f), colour, new Vector3(0f, 42f, 0f), BaseOrder + 2);
        // At 144 tall and centred on -6, the ribbon runs from -78 to 66. That covers box and lid
        // in one strip and carries on up behind the bow, whose loops are centred at y 68.
        SceneArt.Rounded(root, "Ribbon", new Vector2(22f, 144f), 4f, SceneArt.Hex("#FFE082"), SceneArt.Hex("#FF8F00"), new Vector3(0f, -6f, 0f), BaseOrder + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side value of -1 or 1 mirrors the loop and also makes its name unique, giving
            // "Bow-1" and "Bow1". The same pattern is used for paired parts in the other motifs.
            var loop = SceneArt.Ball(root, "Bow" + side, new Vector2(44f, 26f), SceneArt.Hex("#FFE082"), SceneArt.Hex("#FF8F00"), new Vector3(side * 22f, 68f, 0f), BaseOrder + 4);
            // Angles are in degrees and turn anticlockwise, so multiplying by side lifts the outer
            // end of both loops instead of leaning them the same way.
            loop.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 24f);
        }

        // The mark's position lies left of the ribbon, which takes up x -11 to 11. Its outline is
        // set on the returned object afterwards, so these values win over whatever the helper
        // chose.
        var mark = SceneArt.Glyph(root, "Question", "?", 84f, Color.White, new Vector3(-36f, -24f, 0f), BaseOrder + 5);
        mark.OutlineWidth = 4f;
        mark.OutlineColor = SceneArt.Darker(colour, 0.75f);
        SceneArt.Shine(root, new Vector2(40f, 10f), new Vector3(-30f, 48f, 0f), BaseOrder + 6, 0.5f, 0f);
    }

    // A musketeer: a plumed wide-brimmed hat over a face with a moustache; each of the four wears
    // his own plume and beard (the glyph names him).
    private static void Musketeer(SceneObject root, Color colour, string who)
    {
        // The match is exact and case-sensitive, and any other value, even null, lands in the last
        // arm without an error. So "aramis" gets a pale blue plume and no beard, while "Aramis"
        // gets the lilac plume and a beard.
        var (plume, beard) = who switch
        {
            "porthos" => (SceneArt.Hex("#FFEB3B"), true),
            "aramis" => (SceneArt.Hex("#E1F5FE"), false),
            "dartagnan" => (SceneArt.Hex("#FF5252"), false),
            _ => (SceneArt.Hex("#B388FF"), true),
        };
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The hair is a 120 unit disc behind a face only 86 wide, so 17 units of it show on each
        // side at the widest point.
        SceneArt.Ball(root, "Hair", new Vector2(120f, 120f), SceneArt.Hex("#6D4C41"), SceneArt.Hex("#3E2723"), new Vector3(0f, -6f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Face", new Vector2(86f, 100f), SceneArt.Hex("#FFE0C2"), SceneArt.Hex("#E0A77E"), new Vector3(0f, -10f, 0f), BaseOrder + 2);
        Eyes(root, 16f, 0f, 9f, BaseOrder + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            // Both halves start at x 0, so they join in the middle at (0, -26) and then run out to
            // mirrored tips at x -30 and 30, ten units higher.
            SceneArt.Stroke(root, "Moustache" + side, [new Vector2(0f, -26f), new Vector2(side * 18f, -24f), new Vector2(side * 30f, -16f)], 6f, SceneArt.Hex("#4E342E"), BaseOrder + 3);
        }

        if (beard)
        {
            // The triangle starts inside the face at y -40 and ends at -64, just past the chin at
            // -60. It can share its offset with the moustache because the two don't touch.
            Poly(root, "Beard", SceneArt.Hex("#5D4037"), SceneArt.Hex("#3E2723"), BaseOrder + 3, new Vector2(-8f, -40f), new Vector2(0f, -64f), new Vector2(8f, -40f));
        }

        // The brim covers y 18 to 54, which is exactly where the top of the hair ends, so no hair
        // shows above it. The crown goes in front of the brim, and the band and plume in front of
        // the crown.
        SceneArt.Ball(root, "Brim", new Vector2(176f, 36f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 36f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Crown", new Vector2(96f, 56f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 56f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Band", new Vector2(92f, 10f), 4f, SceneArt.Hex("#FFD54F"), SceneArt.Hex("#FF8F00"), new Vector3(0f, 40f, 0f), BaseOrder + 6);
        // The plume begins at (30, 56), inside the crown, and needs the higher offset so that its
        // root looks pinned to the front of the hat.
        SceneArt.Stroke(root, "Plume", [new Vector2(30f, 56f), new Vector2(60f, 86f), new Vector2(86f, 76f)], 16f, plume, BaseOrder + 6);
    }

    // A red wax seal with a pressed crown and a ribbon tail.
    private static void WaxSeal(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            // The third point, at y -80, sits between tips at -90 and -92 and cuts the notch in
            // the ribbon end. The upper end at y -20 lies under the wax disc, which hides it. The
            // tails are a fixed blue and ignore the colour passed in.
            Poly(root, "Tail" + side, SceneArt.Hex("#1E88E5"), SceneArt.Hex("#0D47A1"), BaseOrder + 1, new Vector2(side * 6f, -20f), new Vector2(side * 46f, -90f), new Vector2(side * 28f, -80f), new Vector2(side * 20f, -92f));
        }

        for (var i = 0; i < 10; i++)
        {
            // Ten blobs stand 36 degrees apart on a circle of radius 52. Neighbouring centres are
            // about 32 units apart and each blob is 44 wide, so they overlap into an unbroken
            // edge. They reach out to 74 while the wax disc stops at 63, which leaves 11 units of
            // lumpy border.
            var angle = i * MathF.Tau / 10f;
            SceneArt.Ball(root, "Blob" + i, new Vector2(44f, 44f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.45f), new Vector3(MathF.Cos(angle) * 52f, MathF.Sin(angle) * 52f, 0f), BaseOrder + 2);
        }

        SceneArt.Ball(root, "Wax", new Vector2(126f, 126f), SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, BaseOrder + 3);
        // The ring and the crown are darker shades of the wax itself, which makes them read as
        // pressed in rather than laid on top.
        SceneArt.Outline(root, "Press", ShapeKind.Ellipse, new Vector2(90f, 90f), 5f, SceneArt.Darker(colour, 0.6f), Vector3.Zero, BaseOrder + 4);
        SceneArt.Glyph(root, "Crown", "♛", 70f, SceneArt.Darker(colour, 0.55f), new Vector3(0f, -2f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(40f, 12f), new Vector3(-22f, 34f, 0f), BaseOrder + 6, 0.45f);
    }

    // A prize wheel: coloured slices, a gold rim with studs, a hub and a pointer on top.
    private static void Wheel(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Rim", new Vector2(172f, 172f), SceneArt.Hex("#FFE082"), SceneArt.Hex("#B8860B"), Vector3.Zero, BaseOrder + 1);
        // Eight slices go through these four colours twice, so neighbours differ all the way
        // round, also where slice 7 meets slice 0. With nine slices the last would take the same
        // colour as the first, right beside it.
        Color[] slices = [colour, SceneArt.Hex("#FFFFFF"), SceneArt.Lighter(colour, 0.4f), SceneArt.Hex("#FFD54F")];
        for (var i = 0; i < 8; i++)
        {
            var from = i * 45f;
            // Each slice is the centre point followed by a 45 degree arc, and it starts where the
            // one before it ends; slice 2 runs from 90 to 135 degrees. The arc's radius of 74
            // leaves a 12 unit band of the gold rim, whose radius is 86.
            Poly(root, "Slice" + i, slices[i % slices.Length], SceneArt.Darker(slices[i % slices.Length], 0.25f), BaseOrder + 2, [Vector2.Zero, .. SceneArt.Arc(Vector2.Zero, new Vector2(74f, 74f), from, from + 45f, 6)]);
            // Arc takes degrees but MathF takes radians, hence the conversion. The stud sits on
            // the slice's starting edge at radius 80, the middle of the gold band; for slice 2
            // that is the top, at (0, 80).
            var stud = float.DegreesToRadians(from);
            SceneArt.Shape(root, "Stud" + i, ShapeKind.Ellipse, new Vector2(9f, 9f), Color.White, new Vector3(MathF.Cos(stud) * 80f, MathF.Sin(stud) * 80f, 0f), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Hub", new Vector2(30f, 30f), SceneArt.Hex("#FFF8E1"), SceneArt.Hex("#B8860B"), Vector3.Zero, BaseOrder + 4);
        // The pointer's tip reaches down to y 70, into the slices, and its higher offset lets it
        // cover much of the top stud.
        Poly(root, "Pointer", SceneArt.Hex("#FF5252"), SceneArt.Hex("#B71C1C"), BaseOrder + 5, new Vector2(-14f, 96f), new Vector2(14f, 96f), new Vector2(0f, 70f));
    }

    // A jester's three-pointed hat with bells, over a grinning mask.
    private static void JesterHat(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The loop counts from -1 to 1 so that i can serve as the mirror factor, and i + 1 turns
        // it into an index here. The array therefore needs three entries, left to right.
        Color[] points = [colour, SceneArt.Hex("#7C4DFF"), colour];
        for (var i = -1; i <= 1; i++)
        {
            // The middle point stands straight up to (0, 90), and the outer two lean out to x -70
            // and 70 at the lower height of 50. The bell reuses the tip, so it follows when a
            // point is moved.
            var tip = new Vector2(i * 70f, i == 0 ? 90f : 50f);
            // The absolute value puts the middle point at offset 1 and the outer two at 2, so the
            // sides fold over the centre. Their bases run from -56 to -4, -26 to 26 and 4 to 56,
            // overlapping by 22 units so that no gap opens between them.
            Poly(root, "Point" + i, SceneArt.Lighter(points[i + 1], 0.25f), SceneArt.Darker(points[i + 1], 0.4f), BaseOrder + 1 + Math.Abs(i), new Vector2((i * 30f) - 26f, 10f), tip, new Vector2((i * 30f) + 26f, 10f));
            SceneArt.Ball(root, "Bell" + i, new Vector2(22f, 22f), SceneArt.Hex("#FFF59D"), SceneArt.Hex("#F9A825"), new Vector3(tip.X, tip.Y, 0f), BaseOrder + 4);
        }

        // The band spans y -5 to 17 and lies over both the bases of the points at y 10 and the top
        // of the face at y 1, so it hides the joins.
        SceneArt.Rounded(root, "Band", new Vector2(130f, 22f), 8f, SceneArt.Hex("#FFD54F"), SceneArt.Hex("#FF8F00"), new Vector3(0f, 6f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Face", new Vector2(96f, 86f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(0f, -42f, 0f), BaseOrder + 3);
        Eyes(root, 18f, -30f, 10f, BaseOrder + 5);
        // Angles 200 to 340 trace the lower part of the ellipse, so the ends turn up and the line
        // smiles. An arc from 20 to 160 would make it frown.
        SceneArt.Stroke(root, "Grin", SceneArt.Arc(new Vector2(0f, -48f), new Vector2(26f, 16f), 200f, 340f, 10), 5f, SceneArt.Hex("#C62828"), BaseOrder + 5);
    }

    // The plain wild: a gold star burst on rays.
    private static void WildBurst(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        SceneArt.Rays(root, 16, 92f, 12f, 5f, SceneArt.Lighter(colour, 0.5f), 0.8f, 0.5f, BaseOrder + 1);
        // The disc lies in front of the rays and hides their inner ends within a radius of 60. The
        // rim on the next line repeats its size of 120, so change both together.
        SceneArt.Ball(root, "Disc", new Vector2(120f, 120f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, BaseOrder + 2);
        SceneArt.Outline(root, "DiscRim", ShapeKind.Ellipse, new Vector2(120f, 120f), 6f, SceneArt.Hex("#FFF8E1"), Vector3.Zero, BaseOrder + 3);
        SceneArt.Glyph(root, "Star", "★", 110f, SceneArt.Hex("#FFFDE7"), new Vector3(0f, 4f, 0f), BaseOrder + 4);
        Sparkle(root, new Vector3(56f, 56f, 0f), 30f, BaseOrder + 5);
    }

    // A racing helmet in profile with a dark visor and a racing stripe; with a face, a driver looking out of it.
    private static void Helmet(SceneObject root, Color colour, string face)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Shell", new Vector2(150f, 140f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 4f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Stripe", new Vector2(22f, 130f), 10f, Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(-20f, 8f, 0f), BaseOrder + 2);
        // An empty string means a closed helmet with a dark visor, and any other text opens it to
        // show a face. Only the exact text "long hair" adds the strands, so another word gives the
        // plain driver. The string must not be null, since its length is read.
        if (face.Length > 0)
        {
            // The opening is centred on x 16, and the hair, smile and raised visor repeat that
            // number, so shift them together. It spans x -32 to 64 and covers the white stripe
            // there, leaving the stripe visible only above and below.
            SceneArt.Rounded(root, "Opening", new Vector2(96f, 70f), 30f, SceneArt.Hex("#FFE0C2"), SceneArt.Hex("#E0A77E"), new Vector3(16f, -8f, 0f), BaseOrder + 3);
            Eyes(root, 18f, 2f, 10f, BaseOrder + 4);
            if (face == "long hair")
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    // The strands are centred at x -34 and 66, next to the opening's edges at -32
                    // and 64, so they frame the face.
                    SceneArt.Rounded(root, "Hair" + side, new Vector2(16f, 70f), 8f, SceneArt.Hex("#FFB74D"), SceneArt.Hex("#E65100"), new Vector3(16f + (side * 50f), -28f, 0f), BaseOrder + 4);
                }
            }

            SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(16f, -18f), new Vector2(18f, 10f), 200f, 340f, 8), 4f, SceneArt.Hex("#8D3B2B"), BaseOrder + 4);
            SceneArt.Rounded(root, "Visor", new Vector2(104f, 22f), 10f, SceneArt.Hex("#90CAF9"), SceneArt.Hex("#1565C0"), new Vector3(16f, 34f, 0f), BaseOrder + 5);
        }
        else
        {
            // The closed visor is 52 tall and centred near the middle of the shell, where the
            // raised one is a slim strip at the top of the opening.
            SceneArt.Rounded(root, "Visor", new Vector2(100f, 52f), 22f, SceneArt.Hex("#455A64"), SceneArt.Hex("#0D1318"), new Vector3(22f, 2f, 0f), BaseOrder + 3);
            SceneArt.Shine(root, new Vector2(60f, 8f), new Vector3(22f, 16f, 0f), BaseOrder + 4, 0.6f, 0f);
        }

        // The chin guard is drawn for both kinds of helmet. It spans y -72 to -52, covering the
        // bottom of the shell at -66 and the lower ends of any hair at -63.
        SceneArt.Rounded(root, "Chin", new Vector2(110f, 20f), 8f, SceneArt.Darker(colour, 0.2f), SceneArt.Darker(colour, 0.6f), new Vector3(10f, -62f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(50f, 12f), new Vector3(-30f, 56f, 0f), BaseOrder + 6, 0.5f);
    }

    // A gold cup with two handles on a dark plinth.
    private static void Trophy(SceneObject root, Color colour)
    {
        var gold = SceneArt.Lighter(colour, 0.3f);
        var dark = SceneArt.Darker(colour, 0.5f);
        SceneArt.Glow(root, new Vector2(190f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            // The right handle takes the half circle from -90 to 90 degrees and the left one from
            // 90 to 270, so both bulge away from the cup. Their offset is below the cup's, so the
            // upper ends disappear behind it.
            SceneArt.Stroke(root, "Handle" + side, SceneArt.Arc(new Vector2(side * 50f, 40f), new Vector2(26f, 30f), side > 0 ? -90f : 90f, side > 0 ? 90f : 270f, 12), 10f, dark, BaseOrder + 1);
        }

        // The points go round the outline in order, from 112 units wide at the top to 24 at the
        // bottom. The stem starts 2 units inside the cup, the base covers the stem's foot, and the
        // plinth's top meets the base at y -59, so a change in one height shifts the whole chain.
        Poly(root, "Cup", gold, dark, BaseOrder + 2, new Vector2(-56f, 74f), new Vector2(56f, 74f), new Vector2(40f, 10f), new Vector2(12f, -12f), new Vector2(-12f, -12f), new Vector2(-40f, 10f));
        SceneArt.Rounded(root, "Stem", new Vector2(18f, 36f), 4f, gold, dark, new Vector3(0f, -28f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Base", new Vector2(80f, 18f), 6f, gold, dark, new Vector3(0f, -50f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Plinth", new Vector2(104f, 30f), 6f, SceneArt.Hex("#5D4037"), SceneArt.Hex("#2E1B12"), new Vector3(0f, -74f, 0f), BaseOrder + 3);
        SceneArt.Glyph(root, "Star", "★", 40f, SceneArt.Hex("#FFFDE7"), new Vector3(0f, 42f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(16f, 46f), new Vector3(-30f, 44f, 0f), BaseOrder + 5, 0.55f, 10f);
    }

    // A nitro bottle: a tall canister with a valve, a label stripe and flames from its nozzle.
    private static void Nitro(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // The flame starts at y -70, the bottom of the 140 unit canister, and ends at -100. If the
        // canister's length changes, the flame has to move with it.
        Poly(root, "Flame", SceneArt.Hex("#FFEB3B"), SceneArt.Hex("#FF3D00"), BaseOrder + 1, new Vector2(-20f, -70f), new Vector2(0f, -100f), new Vector2(20f, -70f));
        SceneArt.Rounded(root, "Canister", new Vector2(70f, 140f), 30f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 0f, 0f), BaseOrder + 2);
        // The label is 72 wide against the canister's 70, so it covers the full width with no
        // strip of canister colour left at the sides.
        SceneArt.Rounded(root, "Label", new Vector2(72f, 34f), 4f, Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(0f, -6f, 0f), BaseOrder + 3);
        // The six points walk round a zigzag in order, and swapping two would make its edges
        // cross. The bolt's heights, 10 down to -22, just fit the label, which spans 11 to -23.
        Poly(root, "LabelBolt", SceneArt.Hex("#FF5252"), SceneArt.Hex("#B71C1C"), BaseOrder + 4, new Vector2(6f, 10f), new Vector2(-10f, -8f), new Vector2(2f, -8f), new Vector2(-6f, -22f), new Vector2(12f, -2f), new Vector2(0f, -2f));
        SceneArt.Rounded(root, "Valve", new Vector2(30f, 26f), 6f, SceneArt.Hex("#B0BEC5"), SceneArt.Hex("#455A64"), new Vector3(0f, 80f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Knob", new Vector2(50f, 10f), 4f, SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#607D8B"), new Vector3(0f, 92f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(12f, 100f), new Vector3(-18f, 6f, 0f), BaseOrder + 5, 0.5f, 0f);
    }

    // A chequered flag on a pole, waving.
    private static void CheckeredFlag(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Line(root, "Pole", new Vector2(-70f, -90f), new Vector2(-70f, 84f), 8f, SceneArt.Hex("#B0BEC5"), BaseOrder + 1);
        SceneArt.Ball(root, "Knob", new Vector2(16f, 16f), SceneArt.Hex("#FFE082"), SceneArt.Hex("#B8860B"), new Vector3(-70f, 88f, 0f), BaseOrder + 2);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                // The x and y here are the square's top left corner. Five columns of 28 make the
                // cloth 140 wide, from x -56 to 84, and four rows of 26 make it 104 tall.
                var x = -56f + (column * 28f);
                // The wave depends on the column alone, so a column's squares move together and
                // the rows stay joined. Column 0 doesn't move, column 2 rises by about 7.8 and
                // column 4 drops by about 3.5.
                var wave = MathF.Sin(column * 0.9f) * 8f;
                var y = 72f - (row * 26f) + wave;
                // Adding row and column makes the colour flip with each step in either direction:
                // square 0,0 is dark, while 0,1 and 1,0 are white.
                var dark = (row + column) % 2 == 0;
                // Shapes are placed by their centre, so half a square is added to x and taken from
                // y. Square 0,0 has its corner at (-56, 72) and its centre at (-42, 59).
                SceneArt.Shape(root, $"Square{row}{column}", ShapeKind.Rectangle, new Vector2(28f, 26f), dark ? Ink : Color.White, new Vector3(x + 14f, y - 13f, 0f), BaseOrder + 2);
            }
        }

        // The tint is as large as the whole grid before the wave, and its centre (14, 20) is the
        // grid's centre, so it has to change with the square size or count. A low alpha keeps the
        // squares readable under the symbol's colour.
        SceneArt.Shape(root, "Tint", ShapeKind.Rectangle, new Vector2(140f, 104f), colour.WithAlpha(0.18f), new Vector3(14f, 20f, 0f), BaseOrder + 3);
    }

    // A toolbox (or tackle box): a hinged box with a handle, latches and tools poking out.
    private static void Toolbox(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.5f);
        SceneArt.Glow(root, new Vector2(196f, 170f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The tools and the handle lie behind the lid, which spans y 11 to 37. Their lower ends
        // are hidden there, which is what makes them seem to come out of the box.
        SceneArt.Line(root, "Wrench", new Vector2(-30f, 10f), new Vector2(-50f, 70f), 10f, SceneArt.Hex("#B0BEC5"), BaseOrder + 1);
        SceneArt.Rounded(root, "Screwdriver", new Vector2(12f, 60f), 4f, SceneArt.Hex("#FFCA28"), SceneArt.Hex("#F57F17"), new Vector3(36f, 44f, 0f), BaseOrder + 1);
        SceneArt.Stroke(root, "Handle", SceneArt.Arc(new Vector2(0f, 26f), new Vector2(34f, 26f), 0f, 180f, 12), 10f, SceneArt.Hex("#424242"), BaseOrder + 2);
        SceneArt.Rounded(root, "Box", new Vector2(170f, 96f), 10f, SceneArt.Lighter(colour, 0.25f), dark, new Vector3(0f, -24f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Lid", new Vector2(176f, 26f), 8f, SceneArt.Lighter(colour, 0.4f), colour, new Vector3(0f, 24f, 0f), BaseOrder + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each latch spans y 2 to 22 and so crosses the lid's lower edge at 11, tying lid and
            // box together.
            SceneArt.Rounded(root, "Latch" + side, new Vector2(22f, 20f), 4f, SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#607D8B"), new Vector3(side * 50f, 12f, 0f), BaseOrder + 5);
        }

        SceneArt.Shine(root, new Vector2(80f, 10f), new Vector3(-20f, 4f, 0f), BaseOrder + 6, 0.4f, 0f);
    }

    // A glossy ball with a white face carrying its mark.
    private static void Ball(SceneObject root, Color colour, string mark)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // SceneArt.Ball draws a single shaded ellipse, while the method of the same name in this
        // class builds the whole symbol, so keep the prefix.
        SceneArt.Ball(root, "Ball", new Vector2(160f, 160f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.55f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(root, "Face", new Vector2(84f, 84f), Color.White, SceneArt.Hex("#E0E0E0"), new Vector3(0f, 0f, 0f), BaseOrder + 2);
        // An empty mark becomes a star, and text longer than one character is set smaller to fit
        // the 84 unit face: "7" gets size 60 and "12" gets 44. Length counts UTF-16 units, so one
        // symbol stored as a surrogate pair also gets 44. Null would throw.
        var text = SceneArt.Glyph(root, "Mark", mark.Length > 0 ? mark : "★", mark.Length > 1 ? 44f : 60f, SceneArt.Darker(colour, 0.4f), new Vector3(0f, -2f, 0f), BaseOrder + 3);
        text.OutlineWidth = 0f;
        SceneArt.Shine(root, new Vector2(50f, 24f), new Vector3(-30f, 44f, 0f), BaseOrder + 4, 0.7f);
    }

    // A beacon tower: a lattice mast with a lamp sending out rings of light.
    private static void Beacon(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), new Vector3(0f, 40f, 0f), BaseOrder);
        var steel = SceneArt.Hex("#B0BEC5");
        SceneArt.Line(root, "LegL", new Vector2(-46f, -88f), new Vector2(-10f, 30f), 7f, steel, BaseOrder + 1);
        SceneArt.Line(root, "LegR", new Vector2(46f, -88f), new Vector2(10f, 30f), 7f, steel, BaseOrder + 1);
        for (var i = 0; i < 3; i++)
        {
            var y = -60f + (i * 32f);
            // The half width shrinks as the mast narrows, going 38, 29, 20 at heights -60, -28 and
            // 4, which keeps the lower ends of the struts close to the legs. If the legs get
            // another slope, these steps must follow.
            var half = 38f - (i * 9f);
            SceneArt.Line(root, "Cross" + i, new Vector2(-half, y), new Vector2(half, y + 26f), 4f, steel, BaseOrder + 1);
            SceneArt.Line(root, "Brace" + i, new Vector2(half, y), new Vector2(-half, y + 26f), 4f, steel, BaseOrder + 1);
        }

        SceneArt.Ball(root, "Lamp", new Vector2(40f, 40f), Color.White, colour, new Vector3(0f, 44f, 0f), BaseOrder + 3);
        // The values are diameters, halved below into radii of 35 and 55, so both rings clear the
        // lamp's radius of 20. The arcs cover 50 degrees above and below the horizontal on each
        // side, leaving the top and the mast free.
        foreach (var r in new[] { 70f, 110f })
        {
            SceneArt.Stroke(root, "WaveL" + r, SceneArt.Arc(new Vector2(0f, 44f), new Vector2(r / 2f, r / 2f), 130f, 230f, 10), 5f, SceneArt.Lighter(colour, 0.5f).WithAlpha(0.9f), BaseOrder + 2);
            SceneArt.Stroke(root, "WaveR" + r, SceneArt.Arc(new Vector2(0f, 44f), new Vector2(r / 2f, r / 2f), -50f, 50f, 10), 5f, SceneArt.Lighter(colour, 0.5f).WithAlpha(0.9f), BaseOrder + 2);
        }
    }

    // A boomerang: two rounded painted arms meeting in a V.
    private static void Boomerang(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            // The arm object carries the position and tilt, so the wood and dots can be laid out
            // as if the arm stood upright. The opposite tilts bring the lower ends to about (-9,
            // -55) and (9, -55), where they cross to form the V.
            var arm = new SceneObject("Arm" + side, root) { LocalPosition = new Vector3(side * 34f, 6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -35f) };
            SceneArt.Rounded(arm, "Wood", new Vector2(44f, 150f), 22f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, BaseOrder + 1);
            foreach (var y in new[] { -40f, 0f, 40f })
            {
                SceneArt.Shape(arm, "Dot", ShapeKind.Ellipse, new Vector2(12f, 12f), SceneArt.Hex("#FFF8E1"), new Vector3(0f, y, 0f), BaseOrder + 2);
            }
        }

        // The elbow disc is centred on the crossing of the arms and has their width of 44 and
        // their shades, so it rounds off the joint.
        SceneArt.Ball(root, "Elbow", new Vector2(44f, 44f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, -52f, 0f), BaseOrder + 1);
        SceneArt.Shine(root, new Vector2(12f, 60f), new Vector3(-50f, 30f, 0f), BaseOrder + 3, 0.4f, -35f);
    }

    // A monster truck: a short body lifted high on huge tyres.
    private static void Truck(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 170f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Chassis", new Vector2(150f, 16f), 4f, SceneArt.Hex("#78909C"), SceneArt.Hex("#263238"), new Vector3(0f, -14f, 0f), BaseOrder + 1);
        // The body spans y -9 to 37, overlapping the chassis below it and the cab above it, which
        // starts at 26. That keeps the three parts joined.
        SceneArt.Rounded(root, "Body", new Vector2(170f, 46f), 14f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 14f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Cab", new Vector2(80f, 44f), 14f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.4f), new Vector3(-14f, 48f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Window", new Vector2(56f, 26f), 8f, SceneArt.Hex("#B3E5FC"), SceneArt.Hex("#0277BD"), new Vector3(-14f, 50f, 0f), BaseOrder + 3);
        foreach (var x in new[] { -52f, 52f })
        {
            // The tyres reach from y -84 to -12, so their tops cover part of the chassis. Their
            // offset is above the flame's as well as the body's, and the hub must stay one higher
            // to be seen.
            SceneArt.Ball(root, "Tyre", new Vector2(72f, 72f), SceneArt.Hex("#424242"), Ink, new Vector3(x, -48f, 0f), BaseOrder + 4);
            SceneArt.Ball(root, "Hub", new Vector2(28f, 28f), SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#78909C"), new Vector3(x, -48f, 0f), BaseOrder + 5);
        }

        // The third point pulls back to x 50 between tips at 70 and 76, splitting the flame into
        // two tongues. The shape stays within the body's right half.
        Poly(root, "Flame", SceneArt.Hex("#FFEB3B"), SceneArt.Hex("#FF3D00"), BaseOrder + 3, new Vector2(20f, 4f), new Vector2(70f, 14f), new Vector2(50f, 24f), new Vector2(76f, 30f), new Vector2(20f, 26f));
    }
}
