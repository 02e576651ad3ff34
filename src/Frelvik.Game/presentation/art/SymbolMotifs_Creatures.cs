/*
 * Draws small pictures of animals and places out of layered shapes, each motif method hanging its
 * pieces on the SceneObject it is given and returning nothing. Each uses the caller's colour,
 * often lightened, darkened or made translucent, beside fixed ones. Coordinates are centred on the
 * parent with y pointing up, and depth comes from BaseOrder plus a small offset, with a halo or
 * sun lowest. Polygons go through Poly and front-facing pairs of dark eyes through Eyes, while
 * SceneArt supplies most other shapes. Calls only add children, so drawing twice on one root
 * leaves two sets.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// Animals and places: the camel, the phoenix, the savannah's elephant, rhino, zebra, giraffe and
/// acacia, the salamander, the lake's frog, heron, bear and leaping fish, the claw marks and the cave.
/// </summary>
internal static partial class SymbolMotifs
{
    /// <summary>
    /// Shared near-black. It is not only for eyes: the zebra's stripes and mane, the heron's crest
    /// and the cave's mouth use it too, so a change here shows in all of them.
    /// </summary>
    private static readonly Color Ink = SceneArt.Hex("#1B1208");

    /// <summary>
    /// A filled polygon (convex, or star-shaped about its centre): the shapes draw lines, not filled
    /// polygons, so it is laid as closed strokes shrinking towards its centre, <paramref name="dark"/>
    /// at its edge turning to <paramref name="light"/> inside.
    /// </summary>
    private static SceneObject Poly(SceneObject parent, string name, Color light, Color dark, int order, params Vector2[] points)
    {
        // Needs at least one point, since Max throws on an empty sequence, and the points must not
        // all coincide, since reach is a divisor further down. Winding does not matter because
        // outlines are stroked, which lets callers mirror a shape by multiplying x by -1.
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        // The plain average of the vertices, not the centroid of the area, so crowding points on
        // one side pulls it that way. The rings shrink towards it, so a notched outline has to be
        // fully visible from this very point for them to stay inside.
        var centre = points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length;
        var reach = points.Max(p => Vector2.Distance(p, centre));
        // About one ring for each 5 units of reach, held between 2 and 24: a reach of 50 gives 10
        // rings, anything up to 10 gives 2, and beyond 120 the count stops growing and the strokes
        // widen instead.
        var steps = Math.Clamp((int)MathF.Ceiling(reach / 5f), 2, 24);
        // Rings lie reach / steps apart at the furthest vertex, and a stroke 2.4 times that wide
        // overlaps its neighbours so that no gaps show. With a reach of 50 and 10 steps, the
        // spacing is 5 and the width 12.
        var width = (reach / steps) * 2.4f;
        for (var i = 0; i < steps; i++)
        {
            var scale = 1f - (i / (float)steps);
            // The Min narrows only the innermost ring: with reach 50 and 10 steps it gets 50 * 0.1
            // * 2 = 10 instead of 12, before the extra 1 that each ring gains. The blend reaches
            // light after 60% of the rings, here at i = 6, which leaves a flat light patch in the
            // middle.
            var ring = obj.Add(new ShapeView { Kind = ShapeKind.Polyline, Closed = true, LineWidth = Math.Min(width, reach * scale * 2f) + 1f, Join = LineJoin.Round, Color = Color.Lerp(dark, light, Math.Min(1f, i / (steps * 0.6f))) });
            // The subtracted term works out as 0.6 / steps, which pulls the furthest vertex in by
            // a quarter of the stroke width, so less of the outer stroke hangs over the given
            // edge. The last ring keeps a factor of 0.4 / steps, still positive, so no outline
            // flips through the centre. With 10 steps the factors run 0.94, 0.84 and so on down to
            // 0.04.
            ring.Points.AddRange(points.Select(p => centre + ((p - centre) * (scale - (width / (4f * reach))))));
        }

        return obj;
    }

    /// <summary>
    /// Places a mirrored pair about the parent's vertical axis, so x is half the distance between
    /// the eyes. It takes two layers, order for the dark ellipses and order + 1 for the glints, so
    /// anything meant to lie over the eyes starts at order + 2.
    /// </summary>
    private static void Eyes(SceneObject root, float x, float y, float size, int order)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Eye" + side, ShapeKind.Ellipse, new Vector2(size, size), Ink, new Vector3(side * x, y, 0f), order);
            // The offset is not multiplied by side, so both glints sit up and to the left as if
            // lit from one place. At size 10 each glint is 3.5 across and shifted by 1.5.
            SceneArt.Shape(root, "Glint" + side, ShapeKind.Ellipse, new Vector2(size * 0.35f, size * 0.35f), Color.White, new Vector3((side * x) - (size * 0.15f), y + (size * 0.15f), 0f), order + 1);
        }
    }

    // A camel in profile: two humps on a long body, a curved neck and a small head, four thin legs.
    private static void Camel(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.4f);
        SceneArt.Glow(root, new Vector2(190f, 170f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Shape(root, "Sand", ShapeKind.Ellipse, new Vector2(170f, 26f), SceneArt.Hex("#C8A165").WithAlpha(0.6f), new Vector3(0f, -70f, 0f), BaseOrder + 1);
        // The legs lie one layer below the body and start at y = -10, inside its outline, whose
        // lowest point is 2 - 28 = -26, so their tops stay hidden. Keep that overlap when moving
        // either.
        foreach (var x in new[] { -44f, -26f, 22f, 40f })
        {
            SceneArt.Line(root, "Leg", new Vector2(x, -10f), new Vector2(x + 2f, -66f), 9f, dark, BaseOrder + 2);
        }

        SceneArt.Ball(root, "Body", new Vector2(120f, 56f), SceneArt.Lighter(colour, 0.2f), dark, new Vector3(-4f, 2f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Hump1", new Vector2(46f, 50f), SceneArt.Lighter(colour, 0.25f), dark, new Vector3(-30f, 26f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Hump2", new Vector2(46f, 50f), SceneArt.Lighter(colour, 0.25f), dark, new Vector3(14f, 26f, 0f), BaseOrder + 4);
        SceneArt.Stroke(root, "Neck", [new Vector2(48f, 8f), new Vector2(66f, 30f), new Vector2(70f, 56f)], 20f, colour, BaseOrder + 5);
        SceneArt.Ball(root, "Head", new Vector2(40f, 24f), SceneArt.Lighter(colour, 0.2f), dark, new Vector3(80f, 60f, 0f), BaseOrder + 6);
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(6f, 6f), Ink, new Vector3(80f, 65f, 0f), BaseOrder + 7);
        // x = -8 is the midpoint of the humps at -30 and 14, so the saddle has to move with them.
        SceneArt.Rounded(root, "Saddle", new Vector2(30f, 14f), 5f, SceneArt.Hex("#C62828"), SceneArt.Hex("#7F0000"), new Vector3(-8f, 40f, 0f), BaseOrder + 7);
        SceneArt.Shine(root, new Vector2(50f, 10f), new Vector3(-20f, 40f, 0f), BaseOrder + 8, 0.4f, 0f);
    }

    // A phoenix: a gold bird rising out of flames, its wings spread.
    private static void Phoenix(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), SceneArt.Hex("#FF6D00").WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var f = 0; f < 3; f++)
            {
                // Feathers run from the top down: f = 0, 1, 2 gives y = 34, 12, -10, with outer
                // tips at 92, 82 and 72 from the middle. The order rises with f, so a lower
                // feather overlaps the one above it. The body at BaseOrder + 6 hides the roots,
                // which begin only 10 units out.
                var y = 34f - (f * 22f);
                Poly(root, $"Wing{side}{f}", SceneArt.Lighter(colour, 0.2f - (f * 0.05f)), SceneArt.Hex(f == 0 ? "#FF9100" : "#E65100"), BaseOrder + 2 + f,
                    new Vector2(side * 10f, y - 10f), new Vector2(side * (92f - (f * 10f)), y + 34f - (f * 6f)), new Vector2(side * (70f - (f * 8f)), y - 8f));
            }
        }

        // The fourth point is a notch that makes the tail concave. Poly copes because the vertex
        // average, (0, -55.2), still lies above it. Lifting the notch past about y = -53 would put
        // that average outside the outline, and the rings would spill across the gap.
        Poly(root, "Tail", SceneArt.Hex("#FFAB00"), SceneArt.Hex("#DD2C00"), BaseOrder + 1, new Vector2(-14f, -20f), new Vector2(14f, -20f), new Vector2(30f, -86f), new Vector2(0f, -64f), new Vector2(-30f, -86f));
        SceneArt.Ball(root, "Body", new Vector2(40f, 70f), SceneArt.Lighter(colour, 0.35f), SceneArt.Hex("#FF6F00"), new Vector3(0f, 0f, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Head", new Vector2(32f, 32f), SceneArt.Lighter(colour, 0.4f), SceneArt.Hex("#FF8F00"), new Vector3(0f, 44f, 0f), BaseOrder + 7);
        Poly(root, "Crest", SceneArt.Hex("#FFEA00"), SceneArt.Hex("#FF3D00"), BaseOrder + 6, new Vector2(-6f, 54f), new Vector2(0f, 84f), new Vector2(8f, 56f));
        Poly(root, "Beak", SceneArt.Hex("#FFF59D"), SceneArt.Hex("#FFB300"), BaseOrder + 8, new Vector2(10f, 48f), new Vector2(26f, 42f), new Vector2(10f, 38f));
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(6f, 6f), Ink, new Vector3(5f, 47f, 0f), BaseOrder + 9);
        Sparkle(root, new Vector3(58f, 62f, 0f), 28f, BaseOrder + 10);
    }

    // An elephant's head, front on: wide ears, a trunk curling down and two tusks.
    private static void Elephant(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.4f);
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            // Ear, inner ear and head stack on offsets 1, 2 and 3, so the head covers the near
            // part of both. The inner ear is centred 4 units further out than the ear, which keeps
            // more of it clear of the head.
            SceneArt.Ball(root, "Ear" + side, new Vector2(80f, 104f), SceneArt.Lighter(colour, 0.15f), dark, new Vector3(side * 54f, 12f, 0f), BaseOrder + 1);
            SceneArt.Ball(root, "EarIn" + side, new Vector2(50f, 70f), SceneArt.Hex("#F8BBD0"), SceneArt.Hex("#C48B9F"), new Vector3(side * 58f, 12f, 0f), BaseOrder + 2);
            Poly(root, "Tusk" + side, Color.White, SceneArt.Hex("#D7CCC8"), BaseOrder + 4, new Vector2(side * 14f, -22f), new Vector2(side * 30f, -60f), new Vector2(side * 22f, -24f));
        }

        SceneArt.Ball(root, "Head", new Vector2(84f, 96f), SceneArt.Lighter(colour, 0.3f), dark, new Vector3(0f, 16f, 0f), BaseOrder + 3);
        // One layer above the tusks and two above the head, so the trunk hangs in front of both.
        // The first two points share x = 0, so it drops straight and curls sideways only at the
        // end.
        SceneArt.Stroke(root, "Trunk", [new Vector2(0f, -10f), new Vector2(0f, -50f), new Vector2(8f, -72f), new Vector2(24f, -70f)], 24f, SceneArt.Lighter(colour, 0.1f), BaseOrder + 5);
        Eyes(root, 20f, 24f, 10f, BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(40f, 12f), new Vector3(-10f, 50f, 0f), BaseOrder + 8, 0.4f, 0f);
    }

    // A rhino's head in profile: a long snout with a great horn and a small one, a round ear.
    private static void Rhino(SceneObject root, Color colour)
    {
        // The parameter itself is replaced, so the glow, the skin and the dark shade below all
        // derive from the lightened tone. A piece that needs the caller's own colour has to read
        // it before this line.
        colour = SceneArt.Lighter(colour, 0.35f);
        var dark = SceneArt.Darker(colour, 0.45f);
        SceneArt.Glow(root, new Vector2(196f, 170f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Ear", new Vector2(26f, 40f), SceneArt.Lighter(colour, 0.2f), dark, new Vector3(-52f, 48f, 0f), BaseOrder + 1);
        Poly(root, "Head", SceneArt.Lighter(colour, 0.25f), dark, BaseOrder + 2, new Vector2(-70f, 30f), new Vector2(-30f, 44f), new Vector2(40f, 20f), new Vector2(78f, -16f), new Vector2(70f, -44f), new Vector2(-10f, -50f), new Vector2(-72f, -20f));
        Poly(root, "Horn", SceneArt.Hex("#FFF8E1"), SceneArt.Hex("#BCAAA4"), BaseOrder + 3, new Vector2(44f, 10f), new Vector2(70f, 78f), new Vector2(70f, -6f));
        Poly(root, "SmallHorn", SceneArt.Hex("#FFF8E1"), SceneArt.Hex("#BCAAA4"), BaseOrder + 3, new Vector2(14f, 30f), new Vector2(26f, 62f), new Vector2(34f, 24f));
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(10f, 8f), Ink, new Vector3(-16f, 14f, 0f), BaseOrder + 4);
        SceneArt.Line(root, "Mouth", new Vector2(40f, -34f), new Vector2(66f, -30f), 3f, dark, BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(50f, 10f), new Vector3(-20f, 30f, 0f), BaseOrder + 5, 0.4f, -10f);
    }

    // A zebra's head, front on: white with black stripes, a dark muzzle and an upright mane.
    private static void Zebra(SceneObject root, Color colour)
    {
        // The coat is made of fixed blacks, whites and browns, so the caller's colour shows only
        // in this glow and in the Tint band below the muzzle.
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            Poly(root, "Ear" + side, Color.White, SceneArt.Hex("#BDBDBD"), BaseOrder + 1, new Vector2(side * 14f, 50f), new Vector2(side * 40f, 90f), new Vector2(side * 34f, 44f));
        }

        // Poly's light argument gets the darker Ink and its dark argument the grey, so the mane is
        // black inside with a paler edge, the reverse of the usual shading.
        Poly(root, "Mane", Ink, SceneArt.Hex("#424242"), BaseOrder + 1, new Vector2(-12f, 54f), new Vector2(0f, 88f), new Vector2(12f, 54f));
        SceneArt.Ball(root, "Head", new Vector2(80f, 130f), Color.White, SceneArt.Hex("#CFCFCF"), new Vector3(0f, 0f, 0f), BaseOrder + 2);
        for (var i = 0; i < 5; i++)
        {
            // For i = 0 to 4, y runs through 44, 26, 8, -10, -28 and half through 27, 30, 27, 24,
            // 21, so the second pair is the widest. The strokes end 6 units from the middle on
            // either side, leaving a plain strip down the face.
            var y = 44f - (i * 18f);
            var half = 30f - (Math.Abs(i - 1) * 3f);
            foreach (var side in new[] { -1f, 1f })
            {
                SceneArt.Stroke(root, $"Stripe{i}{side}", [new Vector2(side * (half + 6f), y + 4f), new Vector2(side * (half - 10f), y - 4f), new Vector2(side * 6f, y + 2f)], 6f, Ink, BaseOrder + 3);
            }
        }

        SceneArt.Ball(root, "Muzzle", new Vector2(56f, 40f), SceneArt.Hex("#5D4037"), SceneArt.Hex("#211510"), new Vector3(0f, -52f, 0f), BaseOrder + 4);
        Eyes(root, 22f, 16f, 10f, BaseOrder + 5);
        SceneArt.Shape(root, "Tint", ShapeKind.Ellipse, new Vector2(90f, 14f), colour.WithAlpha(0.5f), new Vector3(0f, -76f, 0f), BaseOrder + 1);
    }

    // A giraffe: a long spotted neck rising to its head with two horns and an ear.
    private static void Giraffe(SceneObject root, Color colour)
    {
        var patch = SceneArt.Darker(colour, 0.5f);
        SceneArt.Glow(root, new Vector2(170f, 200f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        Poly(root, "Neck", SceneArt.Lighter(colour, 0.3f), colour, BaseOrder + 1, new Vector2(-34f, -90f), new Vector2(-12f, 40f), new Vector2(16f, 44f), new Vector2(30f, -90f));
        // The spots zigzag up a neck that narrows from 64 wide at its base to 28 at its top, so a
        // spot moved upwards also has to move towards the middle to stay on it.
        foreach (var (x, y) in new[] { (-10f, -64f), (8f, -38f), (-4f, -10f), (10f, 16f), (-20f, -84f) })
        {
            SceneArt.Rounded(root, "Spot", new Vector2(16f, 18f), 5f, patch, SceneArt.Darker(patch, 0.3f), new Vector3(x, y, 0f), BaseOrder + 2);
        }

        SceneArt.Ball(root, "Head", new Vector2(76f, 38f), SceneArt.Lighter(colour, 0.35f), colour, new Vector3(20f, 56f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Snout", new Vector2(30f, 26f), SceneArt.Hex("#D7B48A"), SceneArt.Hex("#8D6E63"), new Vector3(50f, 50f, 0f), BaseOrder + 4);
        foreach (var x in new[] { -2f, 12f })
        {
            // The horns start at y = 70, under the upper edge of the head, whose higher layer
            // hides their lower ends. Each knob is centred on the far end of its line, (x - 4,
            // 90), so the two expressions have to change together.
            SceneArt.Line(root, "Horn", new Vector2(x, 70f), new Vector2(x - 4f, 90f), 5f, patch, BaseOrder + 2);
            SceneArt.Shape(root, "Knob", ShapeKind.Ellipse, new Vector2(10f, 10f), patch, new Vector3(x - 4f, 90f, 0f), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Ear", new Vector2(24f, 12f), SceneArt.Lighter(colour, 0.2f), colour, new Vector3(-18f, 66f, 0f), BaseOrder + 4);
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(8f, 8f), Ink, new Vector3(18f, 62f, 0f), BaseOrder + 5);
    }

    // An acacia: a flat spreading crown of leaves over a forked trunk, a low sun behind.
    private static void Acacia(SceneObject root, Color colour)
    {
        // The sun takes the bottom layer, where the other animals and places have their glow. Its
        // colours are fixed, so the caller's colour reaches only the leaves.
        SceneArt.Ball(root, "Sun", new Vector2(150f, 150f), SceneArt.Hex("#FFE082"), SceneArt.Hex("#FF8F00"), new Vector3(0f, -6f, 0f), BaseOrder);
        var bark = SceneArt.Hex("#4E342E");
        SceneArt.Stroke(root, "Trunk", [new Vector2(-4f, -80f), new Vector2(0f, -30f), new Vector2(-8f, 20f)], 16f, bark, BaseOrder + 1);
        SceneArt.Stroke(root, "BranchL", [new Vector2(-2f, -30f), new Vector2(-46f, 14f)], 9f, bark, BaseOrder + 1);
        SceneArt.Stroke(root, "BranchR", [new Vector2(0f, -24f), new Vector2(50f, 14f)], 9f, bark, BaseOrder + 1);
        // The clumps lie above the wood and hang down to about y = 0 at the sides and 16 in the
        // middle, which covers the branch tips at y = 14 and the top of the trunk at y = 20. The
        // widest one bridges the other two.
        foreach (var (x, y, w) in new[] { (-52f, 24f, 100f), (50f, 22f, 104f), (0f, 40f, 170f) })
        {
            SceneArt.Ball(root, "Leaves", new Vector2(w, 48f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.45f), new Vector3(x, y, 0f), BaseOrder + 2);
        }

        SceneArt.Shape(root, "Ground", ShapeKind.Ellipse, new Vector2(160f, 18f), SceneArt.Hex("#8D6E63"), new Vector3(0f, -80f, 0f), BaseOrder + 1);
    }

    // A salamander seen from above: a winding body, a long tail, four splayed legs, fiery spots.
    private static void Salamander(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.45f);
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Stroke(root, "Tail", [new Vector2(-6f, -30f), new Vector2(-30f, -60f), new Vector2(-10f, -84f), new Vector2(20f, -80f)], 14f, colour, BaseOrder + 1);
        // The sign of dx picks the side and its size the reach: the foot lands at x + 1.2 * dx, so
        // -14 with -40 ends at x = -62. The legs start 14 units from the middle, inside the body's
        // half width of 22, and the body's higher layer hides the joints.
        foreach (var (x, y, dx) in new[] { (-14f, 30f, -40f), (14f, 30f, 40f), (-14f, -20f, -40f), (14f, -20f, 40f) })
        {
            SceneArt.Stroke(root, "Leg", [new Vector2(x, y), new Vector2(x + dx, y + 10f), new Vector2(x + (dx * 1.2f), y + 24f)], 9f, dark, BaseOrder + 2);
        }

        SceneArt.Ball(root, "Body", new Vector2(44f, 100f), SceneArt.Lighter(colour, 0.3f), dark, new Vector3(0f, 4f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Head", new Vector2(46f, 40f), SceneArt.Lighter(colour, 0.35f), dark, new Vector3(0f, 62f, 0f), BaseOrder + 4);
        Eyes(root, 14f, 70f, 8f, BaseOrder + 5);
        // The spots share a layer with the eyes but keep to the back: the topmost reaches y = 36,
        // while the head begins at 62 - 20 = 42.
        foreach (var y in new[] { 30f, 8f, -16f })
        {
            SceneArt.Shape(root, "Spot", ShapeKind.Ellipse, new Vector2(12f, 12f), SceneArt.Hex("#FFEB3B"), new Vector3(0f, y, 0f), BaseOrder + 5);
        }
    }

    // A frog's face peeking over a lily pad: bulging eyes, a wide smile.
    private static void Frog(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.45f);
        SceneArt.Glow(root, new Vector2(190f, 170f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Pad", new Vector2(180f, 60f), SceneArt.Hex("#66BB6A"), SceneArt.Hex("#1B5E20"), new Vector3(0f, -60f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Head", new Vector2(140f, 100f), SceneArt.Lighter(colour, 0.3f), dark, new Vector3(0f, -4f, 0f), BaseOrder + 2);
        // Eyes draws just a dark dot with a glint, whereas a frog's eye needs a bulge, a white and
        // a pupil, stacked on offsets 3 to 5. The pupils are centred at 36 and the whites at 38,
        // so both look 2 units towards the nose.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "EyeBall" + side, new Vector2(46f, 46f), SceneArt.Lighter(colour, 0.35f), dark, new Vector3(side * 38f, 44f, 0f), BaseOrder + 3);
            SceneArt.Shape(root, "EyeWhite" + side, ShapeKind.Ellipse, new Vector2(30f, 30f), Color.White, new Vector3(side * 38f, 46f, 0f), BaseOrder + 4);
            SceneArt.Shape(root, "Pupil" + side, ShapeKind.Ellipse, new Vector2(16f, 18f), Ink, new Vector3(side * 36f, 46f, 0f), BaseOrder + 5);
            SceneArt.Shape(root, "Cheek" + side, ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#F48FB1").WithAlpha(0.8f), new Vector3(side * 46f, -14f, 0f), BaseOrder + 3);
        }

        // The sweep from 200 to 340 degrees is centred on 270, so it follows the underside of the
        // ellipse and both ends curl up evenly. Its lowest point is 4 - 26 = -22, well inside the
        // head.
        SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(0f, 4f), new Vector2(44f, 26f), 200f, 340f, 12), 5f, SceneArt.Darker(colour, 0.7f), BaseOrder + 4);
    }

    // A heron standing in the reeds: a long neck in an S, a dagger beak and a crest.
    private static void Heron(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 200f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var reed = SceneArt.Hex("#558B2F");
        foreach (var x in new[] { -70f, -56f, 60f, 72f })
        {
            SceneArt.Line(root, "Reed", new Vector2(x, -90f), new Vector2(x + 6f, -20f), 5f, reed, BaseOrder + 1);
        }

        // Both legs begin at y = -30, just inside the lower edge of the body, which is drawn over
        // them, and end at y = -90, level with the foot of the reeds.
        SceneArt.Line(root, "Leg", new Vector2(-6f, -30f), new Vector2(-6f, -90f), 5f, SceneArt.Hex("#FFB300"), BaseOrder + 2);
        SceneArt.Line(root, "Leg2", new Vector2(8f, -30f), new Vector2(12f, -90f), 5f, SceneArt.Hex("#FFB300"), BaseOrder + 2);
        Poly(root, "Body", SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.35f), BaseOrder + 3, new Vector2(-50f, -10f), new Vector2(0f, 20f), new Vector2(36f, 0f), new Vector2(10f, -36f), new Vector2(-30f, -30f));
        // x swings through 24, 40, 20, 26 while y climbs, which makes the S. The first point lies
        // just inside the body's upper edge and the last beneath the head, so moving the body or
        // head alone would open a gap.
        SceneArt.Stroke(root, "Neck", [new Vector2(24f, 6f), new Vector2(40f, 30f), new Vector2(20f, 50f), new Vector2(26f, 70f)], 12f, SceneArt.Lighter(colour, 0.35f), BaseOrder + 4);
        SceneArt.Ball(root, "Head", new Vector2(24f, 20f), SceneArt.Lighter(colour, 0.4f), colour, new Vector3(30f, 74f, 0f), BaseOrder + 5);
        Poly(root, "Beak", SceneArt.Hex("#FFCA28"), SceneArt.Hex("#F57F17"), BaseOrder + 6, new Vector2(38f, 78f), new Vector2(84f, 70f), new Vector2(38f, 70f));
        SceneArt.Line(root, "Crest", new Vector2(22f, 80f), new Vector2(-4f, 86f), 3f, Ink, BaseOrder + 6);
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(5f, 5f), Ink, new Vector3(32f, 77f, 0f), BaseOrder + 7);
    }

    // A bear's head, front on: round ears, a pale muzzle and a black nose.
    private static void Bear(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.45f);
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Ear" + side, new Vector2(46f, 46f), SceneArt.Lighter(colour, 0.2f), dark, new Vector3(side * 52f, 52f, 0f), BaseOrder + 1);
            SceneArt.Shape(root, "EarIn" + side, ShapeKind.Ellipse, new Vector2(22f, 22f), SceneArt.Darker(colour, 0.6f), new Vector3(side * 52f, 52f, 0f), BaseOrder + 2);
        }

        SceneArt.Ball(root, "Head", new Vector2(140f, 130f), SceneArt.Lighter(colour, 0.25f), dark, new Vector3(0f, -4f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Muzzle", new Vector2(64f, 48f), SceneArt.Hex("#E8CFA8"), SceneArt.Hex("#A1887F"), new Vector3(0f, -28f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Nose", new Vector2(26f, 18f), SceneArt.Hex("#424242"), Ink, new Vector3(0f, -18f, 0f), BaseOrder + 5);
        // The line starts at y = -26, just above the nose's lower edge at -18 - 9 = -27, so nose
        // and mouth touch.
        SceneArt.Line(root, "Mouth", new Vector2(0f, -26f), new Vector2(0f, -40f), 3f, Ink, BaseOrder + 5);
        // The glints of the eyes take BaseOrder + 6, so the shine goes on 7.
        Eyes(root, 28f, 14f, 12f, BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(44f, 12f), new Vector3(-20f, 40f, 0f), BaseOrder + 7, 0.35f, -10f);
    }

    // A fish leaping out of a splash on a curve, tail flicked up.
    private static void LeapingFish(SceneObject root, Color colour)
    {
        var dark = SceneArt.Darker(colour, 0.4f);
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Splash", new Vector2(170f, 34f), SceneArt.Hex("#B3E5FC"), SceneArt.Hex("#0277BD"), new Vector3(0f, -70f, 0f), BaseOrder + 1);
        // The fish is laid out level along this child's x axis, nose to the right, and the one 30
        // degree turn tilts all of it upwards. The nose at local (60, 0) ends near (52, 36) on the
        // root. Each piece still carries its own sorting order, counted from the same BaseOrder as
        // the splash and drops.
        var fish = new SceneObject("Fish", root) { LocalEulerAngles = new Vector3(0f, 0f, 30f), LocalPosition = new Vector3(0f, 6f, 0f) };
        // The notch at x = -76 lies just behind the vertex average at x = -73.5, so Poly still
        // shrinks towards a point inside the tail, with only 2.5 units to spare.
        Poly(fish, "Tail", SceneArt.Lighter(colour, 0.2f), dark, BaseOrder + 2, new Vector2(-50f, 0f), new Vector2(-84f, 30f), new Vector2(-76f, 0f), new Vector2(-84f, -30f));
        Poly(fish, "Fin", SceneArt.Lighter(colour, 0.3f), dark, BaseOrder + 2, new Vector2(-10f, 26f), new Vector2(10f, 50f), new Vector2(24f, 24f));
        SceneArt.Ball(fish, "Body", new Vector2(120f, 60f), SceneArt.Lighter(colour, 0.35f), dark, Vector3.Zero, BaseOrder + 3);
        SceneArt.Ball(fish, "Belly", new Vector2(70f, 22f), SceneArt.Lighter(colour, 0.7f), SceneArt.Lighter(colour, 0.3f), new Vector3(6f, -14f, 0f), BaseOrder + 4);
        SceneArt.Shape(fish, "Eye", ShapeKind.Ellipse, new Vector2(12f, 12f), Color.White, new Vector3(38f, 8f, 0f), BaseOrder + 5);
        SceneArt.Shape(fish, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 6f), Ink, new Vector3(40f, 8f, 0f), BaseOrder + 6);
        SceneArt.Shine(fish, new Vector2(50f, 8f), new Vector3(0f, 16f, 0f), BaseOrder + 6, 0.5f, 0f);
        // The drops hang on root, not on fish, so the tilt leaves their positions above the splash
        // alone.
        foreach (var (x, y) in new[] { (-60f, -50f), (50f, -48f), (70f, -60f) })
        {
            SceneArt.Shape(root, "Drop", ShapeKind.Ellipse, new Vector2(12f, 16f), SceneArt.Hex("#E1F5FE"), new Vector3(x, y, 0f), BaseOrder + 2);
        }
    }

    // Three glowing claw marks torn across the cell, a bolt beside them.
    private static void Claw(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // i is both the sideways step and the name suffix: -1, 0, 1 shift the marks by -34, 0, 34.
        // The wide soft stroke and the thin bright one have to follow the same three points, or
        // the halo drifts off its mark. All halos lie one layer below all the bright strokes.
        for (var i = -1; i <= 1; i++)
        {
            var x = i * 34f;
            SceneArt.Stroke(root, "MarkGlow" + i, [new Vector2(x + 30f, 76f), new Vector2(x + 6f, 0f), new Vector2(x - 26f, -76f)], 22f, colour.WithAlpha(0.5f), BaseOrder + 1);
            SceneArt.Stroke(root, "Mark" + i, [new Vector2(x + 30f, 76f), new Vector2(x + 6f, 0f), new Vector2(x - 26f, -76f)], 9f, SceneArt.Lighter(colour, 0.7f), BaseOrder + 2);
        }

        // Sits a layer above the marks because it crosses the right-hand one, which runs from (64,
        // 76) through (40, 0).
        Poly(root, "Bolt", SceneArt.Hex("#FFF59D"), SceneArt.Hex("#FFB300"), BaseOrder + 3, new Vector2(60f, 80f), new Vector2(40f, 30f), new Vector2(58f, 30f), new Vector2(36f, -20f), new Vector2(76f, 40f), new Vector2(58f, 40f));
    }

    // A cave: a rocky mound with a dark arched mouth and a glow deep inside.
    private static void Cave(SceneObject root, Color colour)
    {
        // The rock, mouth and floor have fixed colours, so the caller's colour shows only in this
        // halo and in the light inside the mouth.
        SceneArt.Glow(root, new Vector2(196f, 170f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        Poly(root, "Rock", SceneArt.Hex("#A1887F"), SceneArt.Hex("#3E2723"), BaseOrder + 1, new Vector2(-90f, -70f), new Vector2(-70f, 20f), new Vector2(-30f, 70f), new Vector2(20f, 80f), new Vector2(70f, 36f), new Vector2(90f, -70f));
        SceneArt.Shape(root, "Mouth", ShapeKind.Ellipse, new Vector2(90f, 110f), Ink, new Vector3(0f, -30f, 0f), BaseOrder + 2);
        // The mouth is a full ellipse reaching down to -30 - 55 = -85. This slab, one layer higher
        // with its top at -84 + 20 = -64, cuts off the lower part and leaves an arch standing on
        // flat ground. It also covers the rock's base at y = -70.
        SceneArt.Shape(root, "Floor", ShapeKind.Rectangle, new Vector2(180f, 40f), SceneArt.Hex("#4E342E"), new Vector3(0f, -84f, 0f), BaseOrder + 3);
        SceneArt.Feathered(root, "Inner", ShapeKind.Ellipse, new Vector2(40f, 40f), colour.WithAlpha(0.9f), new Vector3(0f, -40f, 0f), BaseOrder + 4, 14f);
        SceneArt.Shine(root, new Vector2(60f, 12f), new Vector3(-30f, 50f, 0f), BaseOrder + 5, 0.35f, 20f);
    }
}
