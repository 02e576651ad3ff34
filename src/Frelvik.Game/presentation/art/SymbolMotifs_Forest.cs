/*
 * Draws woodland and archery pictures by stacking simple shapes under the given root. Each method
 * works alone: it lays a glow at BaseOrder, adds pieces at higher offsets so that upper layers
 * hide the joins of lower ones, and finishes with a shine. Parts that tilt as a whole get their
 * own child object, so they are laid out straight in local coordinates and turned once. SceneArt
 * builds the shapes, and some are adjusted afterwards through the view it returns. The colours
 * below stay fixed whatever colour the caller passes.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// Keep these colours independent of static fields declared elsewhere in this partial class: C#
    /// leaves the order of initialisers between separate declarations unspecified, so a colour
    /// derived from another could read it before it is set.
    /// </summary>
    private static readonly Color Bark = SceneArt.Hex("#6D4C2E");
    private static readonly Color Wood = SceneArt.Hex("#A1683A");
    /// <summary>
    /// Serves both the acorn's oak leaf and the mushroom's grass, always through Lighter or Darker,
    /// so a change shifts the shades of both.
    /// </summary>
    private static readonly Color Moss = SceneArt.Hex("#558B2F");
    private static readonly Color Cream = SceneArt.Hex("#FFF3E0");
    private static readonly Color Fur = SceneArt.Hex("#9E9E9E");

    /// <summary>A glossy acorn under its scaled cap, with a twig of stem and an oak leaf.</summary>
    private static void Acorn(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The leaf is laid out flat around this child's origin, which then places, turns and
        // enlarges it as one. At scale 1.3 the 80-unit vein comes out 104 long.
        var leaf = new SceneObject("OakLeaf", root) { LocalPosition = new Vector3(52f, 60f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -30f), LocalScale = new Vector3(1.3f), SortingOrder = BaseOrder + 1 };
        foreach (var (x, w) in new[] { (-26f, 34f), (0f, 44f), (26f, 34f) })
        {
            SceneArt.Ball(leaf, "Lobe", new Vector2(w, w * 0.8f), SceneArt.Lighter(Moss, 0.35f), SceneArt.Darker(Moss, 0.35f), new Vector3(x, 0f, 0f), BaseOrder + 1);
        }

        SceneArt.Line(leaf, "Vein", new Vector2(-40f, 0f), new Vector2(40f, 0f), 3f, SceneArt.Darker(Moss, 0.45f), BaseOrder + 2);
        // Lies one layer below the nut, whose lower edge is at -26 - 62 = -88. The tip reaches
        // -95, so only its last 7 units show as a point.
        SceneArt.Ball(root, "NutTip", new Vector2(22f, 22f), colour, SceneArt.Darker(colour, 0.5f), new Vector3(0f, -84f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Nut", new Vector2(108f, 124f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -26f, 0f), BaseOrder + 3);
        // Shares the nut's centre, with radii 44 and 52 against the nut's 54 and 62, so the 8-wide
        // stroke stays inside the outline. Move or resize the two together.
        SceneArt.Stroke(root, "NutShade", SceneArt.Arc(new Vector2(0f, -26f), new Vector2(44f, 52f), 280f, 350f, 8), 8f, SceneArt.Darker(colour, 0.4f).WithAlpha(0.55f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(22f, 46f), new Vector3(-26f, -30f, 0f), BaseOrder + 4, 0.55f, -10f);
        SceneArt.Ball(root, "Cap", new Vector2(140f, 74f), SceneArt.Lighter(Bark, 0.25f), SceneArt.Darker(Bark, 0.5f), new Vector3(0f, 34f, 0f), BaseOrder + 5);
        foreach (var (y, count, spread) in new[] { (20f, 5, 104f), (38f, 4, 84f), (54f, 3, 56f) })
        {
            for (var i = 0; i < count; i++)
            {
                // Spreads count scales evenly about x = 0: 5 over 104 gives -52, -26, 0, 26, 52,
                // and 4 over 84 gives -42, -14, 14, 42, which fall between them. The Max keeps a
                // row of one from dividing by zero and leaves its scale at x = 0.
                var x = (i - ((count - 1) / 2f)) * spread / Math.Max(1, count - 1);
                // The arc covers the underside of a small ellipse. Its centre is raised by 8, the
                // same as its vertical radius, so the lowest point of the scale lands on the row's
                // y.
                SceneArt.Stroke(root, "CapScale", SceneArt.Arc(new Vector2(x, y + 8f), new Vector2(11f, 8f), 200f, 340f, 6), 3f, SceneArt.Darker(Bark, 0.6f).WithAlpha(0.8f), BaseOrder + 6);
            }
        }

        SceneArt.Rounded(root, "CapRim", new Vector2(130f, 14f), 7f, SceneArt.Lighter(Bark, 0.1f), SceneArt.Darker(Bark, 0.55f), new Vector3(0f, 6f, 0f), BaseOrder + 6);
        SceneArt.Stroke(root, "Stem", [new(0f, 66f), new(4f, 84f), new(16f, 94f)], 9f, SceneArt.Darker(Bark, 0.2f), BaseOrder + 7);
        SceneArt.Shine(root, new Vector2(40f, 12f), new Vector3(-26f, 50f, 0f), BaseOrder + 7, 0.4f, 10f);
    }

    /// <summary>A red-capped toadstool with white spots on a cream stalk, in a tuft of grass.</summary>
    private static void Mushroom(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 180f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Feathered(root, "Ground", ShapeKind.Ellipse, new Vector2(150f, 22f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -84f, 0f), BaseOrder + 1, 8f);
        SceneArt.Rounded(root, "Stalk", new Vector2(58f, 96f), 26f, Cream, SceneArt.Hex("#C8B08A"), new Vector3(0f, -40f, 0f), BaseOrder + 2);
        SceneArt.Line(root, "StalkShade", new Vector2(16f, -80f), new Vector2(16f, -4f), 8f, SceneArt.Hex("#B39872").WithAlpha(0.6f), BaseOrder + 3);
        SceneArt.Rounded(root, "Ring", new Vector2(70f, 14f), 7f, Cream, SceneArt.Hex("#D9C5A0"), new Vector3(0f, -8f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Cap", new Vector2(184f, 120f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, 26f, 0f), BaseOrder + 4);
        // Shape takes a single colour, so the lower shade is set on the view it returns.
        SceneArt.Shape(root, "Gills", ShapeKind.Ellipse, new Vector2(160f, 30f), SceneArt.Hex("#E9D9BC"), new Vector3(0f, -12f, 0f), BaseOrder + 5).GradientBottom = SceneArt.Hex("#B89B72");
        // The cap and gills on offsets 4 and 5 cover the upper part of the stalk on 2. This short
        // piece repeats the stalk above them, so that it appears to run up into the gills.
        SceneArt.Rounded(root, "StalkTop", new Vector2(46f, 22f), 10f, Cream, SceneArt.Hex("#D9C5A0"), new Vector3(0f, -20f, 0f), BaseOrder + 6);
        foreach (var (x, y, d) in new[] { (-52f, 30f, 26f), (-14f, 58f, 30f), (30f, 44f, 24f), (60f, 16f, 18f), (4f, 18f, 16f), (-70f, 6f, 14f) })
        {
            SceneArt.Ball(root, "Spot", new Vector2(d, d * 0.82f), Color.White, SceneArt.Hex("#E0D6CC"), new Vector3(x, y, 0f), BaseOrder + 6);
        }

        // lean is the sideways travel of the tip, half of it reached at the middle point: -58 with
        // -14 passes x = -65 and ends at -72. The tufts leave the space from -42 to 40 free, which
        // keeps the stalk in view.
        foreach (var (x, lean) in new[] { (-58f, -14f), (-42f, 8f), (40f, -6f), (56f, 16f), (68f, 4f) })
        {
            SceneArt.Stroke(root, "Grass", [new(x, -88f), new(x + (lean * 0.5f), -70f), new(x + lean, -54f)], 6f, SceneArt.Lighter(Moss, 0.15f), BaseOrder + 7);
        }

        SceneArt.Shine(root, new Vector2(56f, 18f), new Vector3(-34f, 62f, 0f), BaseOrder + 7, 0.6f, 20f);
    }

    /// <summary>An archer's longbow of polished wood with a green grip, its string drawn back on a nocked arrow.</summary>
    private static void Bow(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        var bow = new SceneObject("Longbow", root) { LocalEulerAngles = new Vector3(0f, 0f, -40f), SortingOrder = BaseOrder + 1 };
        // The angles lie evenly about 180 degrees, so the limb bulges towards negative x and its
        // two ends mirror each other. ToList is needed because the points are indexed and walked
        // through several times below.
        var limb = SceneArt.Arc(new Vector2(46f, 0f), new Vector2(92f, 104f), 118f, 242f, 20).ToList();
        var top = limb[0];
        var bottom = limb[^1];
        // Index 10 is half of the 20 passed to Arc, which places the grip midway along the limb.
        // Change both numbers together.
        var grip = limb[10];
        // The string's middle and the arrow's tail share this point, so the arrow stays nocked.
        // With the head at grip.X - 40, the shaft is 84 + 40 = 124 long and crosses the grip.
        var nock = new Vector2(grip.X + 84f, 0f);
        SceneArt.Stroke(bow, "String", [top, nock, bottom], 3f, Cream, BaseOrder + 1);
        SceneArt.Stroke(bow, "LimbShadow", limb.Select(p => p + new Vector2(5f, -5f)), 20f, Color.Black.WithAlpha(0.3f), BaseOrder + 2);
        SceneArt.Stroke(bow, "Limb", limb, 18f, Wood, BaseOrder + 3);
        SceneArt.Stroke(bow, "LimbEdge", limb.Select(p => p + new Vector2(4f, 0f)), 5f, SceneArt.Darker(Wood, 0.45f), BaseOrder + 4);
        // Dropping two points from each end stops the highlight short of the tips. The list
        // therefore has to stay longer than four points for anything to be drawn.
        SceneArt.Stroke(bow, "LimbLight", limb.Skip(2).Take(limb.Count - 4).Select(p => p + new Vector2(-4f, 0f)), 5f, SceneArt.Lighter(Wood, 0.5f), BaseOrder + 4);
        SceneArt.Rounded(bow, "Grip", new Vector2(28f, 50f), 10f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.4f), new Vector3(grip.X, grip.Y, 0f), BaseOrder + 5);
        foreach (var y in new[] { -12f, 0f, 12f })
        {
            SceneArt.Line(bow, "Wrap", new Vector2(grip.X - 13f, y), new Vector2(grip.X + 13f, y - 4f), 2.5f, SceneArt.Darker(colour, 0.5f), BaseOrder + 6);
        }

        foreach (var tip in new[] { top, bottom })
        {
            SceneArt.Ball(bow, "Tip", new Vector2(18f, 18f), Gold, DeepGold, new Vector3(tip.X, tip.Y, 0f), BaseOrder + 5);
        }

        var head = grip.X - 40f;
        SceneArt.Line(bow, "ShaftShadow", new Vector2(nock.X, -4f), new Vector2(head, -4f), 8f, Color.Black.WithAlpha(0.3f), BaseOrder + 6);
        SceneArt.Line(bow, "Shaft", new Vector2(nock.X, 0f), new Vector2(head, 0f), 8f, SceneArt.Hex("#E0C48F"), BaseOrder + 7);
        SceneArt.Line(bow, "ShaftLight", new Vector2(nock.X - 4f, 2f), new Vector2(head + 6f, 2f), 2.5f, Cream, BaseOrder + 8);
        // A square turned by 45 degrees becomes a diamond, whose corner reaches about 17 units
        // beyond the end of the shaft. The turn goes on the piece's own object, on top of the
        // bow's -40 degrees.
        SceneArt.Rounded(bow, "Head", new Vector2(24f, 24f), 3f, SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#78909C"), new Vector3(head, 0f, 0f), BaseOrder + 8).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        foreach (var side in new[] { -1f, 1f })
        {
            var feather = SceneArt.Ball(bow, "Fletching", new Vector2(42f, 16f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.35f), new Vector3(nock.X - 22f, side * 10f, 0f), BaseOrder + 8);
            // The sign is opposite to the fletching in GoldenArrow because this arrow points along
            // negative x and that one along positive x. Both then splay the same way relative to
            // the head.
            feather.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -22f);
        }

        SceneArt.Shine(root, new Vector2(40f, 12f), new Vector3(-40f, 30f, 0f), BaseOrder + 10, 0.35f, 50f);
    }

    /// <summary>The hero's face in a gold ring: a masked raccoon under a green archer's hood with a red feather.</summary>
    private static void RaccoonFace(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // The ring shows only where it extends past the field on the next layer, a rim of (176 -
        // 156) / 2 = 10 units. This rim and the glow are the only places where the caller's colour
        // appears.
        SceneArt.Ball(root, "Ring", new Vector2(176f, 176f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(root, "Field", new Vector2(156f, 156f), SceneArt.Hex("#2E5E2A"), SceneArt.Hex("#0F2A10"), Vector3.Zero, BaseOrder + 2);
        var hood = SceneArt.Hex("#2E7D32");
        SceneArt.Ball(root, "Hood", new Vector2(138f, 128f), SceneArt.Lighter(hood, 0.3f), SceneArt.Darker(hood, 0.5f), new Vector3(0f, 14f, 0f), BaseOrder + 3);
        SceneArt.Stroke(root, "HoodPoint", [new(-10f, 72f), new(24f, 82f), new(50f, 74f)], 22f, SceneArt.Darker(hood, 0.1f), BaseOrder + 3);
        SceneArt.Stroke(root, "Feather", [new(40f, 62f), new(66f, 84f), new(82f, 96f)], 9f, SceneArt.Hex("#E53935"), BaseOrder + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Ear", new Vector2(30f, 34f), Fur, SceneArt.Darker(Fur, 0.5f), new Vector3(side * 40f, 40f, 0f), BaseOrder + 4);
            SceneArt.Ball(root, "EarInside", new Vector2(14f, 18f), SceneArt.Hex("#424242"), Color.Black, new Vector3(side * 40f, 40f, 0f), BaseOrder + 5);
        }

        SceneArt.Ball(root, "Head", new Vector2(108f, 92f), SceneArt.Lighter(Fur, 0.35f), SceneArt.Darker(Fur, 0.35f), new Vector3(0f, -6f, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Muzzle", new Vector2(58f, 40f), Color.White, SceneArt.Hex("#D6D6D6"), new Vector3(0f, -32f, 0f), BaseOrder + 7);
        SceneArt.Rounded(root, "Mask", new Vector2(104f, 30f), 15f, SceneArt.Hex("#3A3A3A"), SceneArt.Hex("#111111"), new Vector3(0f, 2f, 0f), BaseOrder + 7);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Brow", new Vector2(30f, 12f), Color.White, SceneArt.Hex("#DDDDDD"), new Vector3(side * 24f, 22f, 0f), BaseOrder + 8);
            SceneArt.Ball(root, "Eye", new Vector2(20f, 20f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(side * 24f, 2f, 0f), BaseOrder + 8);
            // The 2 is added after side is applied, so both pupils shift the same way and the eyes
            // look to one side together. Multiplying it by side would turn them apart.
            SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(11f, 13f), SceneArt.Hex("#3E2723"), new Vector3((side * 24f) + 2f, 1f, 0f), BaseOrder + 9);
            SceneArt.Shape(root, "Catchlight", ShapeKind.Ellipse, new Vector2(4f, 4f), Color.White, new Vector3((side * 24f) + 4f, 4f, 0f), BaseOrder + 10);
        }

        SceneArt.Ball(root, "Nose", new Vector2(20f, 14f), SceneArt.Hex("#5D4037"), Color.Black, new Vector3(0f, -24f, 0f), BaseOrder + 9);
        SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(0f, -32f), new Vector2(12f, 8f), 200f, 340f, 8), 3f, SceneArt.Hex("#3E2723"), BaseOrder + 9);
        SceneArt.Shine(root, new Vector2(46f, 16f), new Vector3(-36f, 56f, 0f), BaseOrder + 11, 0.45f, 30f);
    }

    /// <summary>A golden arrow struck into the gold of an archery target, quivering with light.</summary>
    private static void GoldenArrow(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        var rings = new[] { (170f, SceneArt.Hex("#F5F5F5")), (136f, SceneArt.Hex("#D32F2F")), (102f, SceneArt.Hex("#F5F5F5")), (68f, SceneArt.Hex("#D32F2F")), (36f, colour) };
        // Rings go from largest to smallest, each a layer higher, so a smaller one leaves a band
        // of the one before it. The five take offsets 1 to 5, directly below the rim at 6 and the
        // arrow from 7, so a sixth ring means moving those up.
        for (var i = 0; i < rings.Length; i++)
        {
            var (size, ring) = rings[i];
            SceneArt.Ball(root, "TargetRing", new Vector2(size, size), SceneArt.Lighter(ring, 0.2f), SceneArt.Darker(ring, 0.3f), new Vector3(0f, -6f, 0f), BaseOrder + 1 + i);
        }

        SceneArt.Outline(root, "TargetRim", ShapeKind.Ellipse, new Vector2(172f, 172f), 5f, Wood, new Vector3(0f, -6f, 0f), BaseOrder + 6);
        // The child's origin is the arrow's tip, set on the target's centre at (0, -6). The shaft
        // runs back along negative x from there, and the -140 degree turn swings its tail to the
        // upper right while the tip stays put.
        var arrow = new SceneObject("Arrow", root) { LocalPosition = new Vector3(0f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -140f), SortingOrder = BaseOrder + 7 };
        SceneArt.Feathered(arrow, "Trail", ShapeKind.Ellipse, new Vector2(70f, 20f), SceneArt.Lighter(colour, 0.5f).WithAlpha(0.5f), new Vector3(-70f, 0f, 0f), BaseOrder + 7, 8f);
        // The offset is positive because the -140 degree turn carries local +y downwards on
        // screen, so the shadow falls below the shaft. The bow, turned by -40, uses -4 for the
        // same effect.
        SceneArt.Line(arrow, "ShaftShadow", new Vector2(-84f, 5f), new Vector2(0f, 5f), 12f, Color.Black.WithAlpha(0.3f), BaseOrder + 7);
        SceneArt.Line(arrow, "Shaft", new Vector2(-88f, 0f), new Vector2(0f, 0f), 11f, SceneArt.Darker(colour, 0.1f), BaseOrder + 8);
        SceneArt.Line(arrow, "ShaftLight", new Vector2(-84f, 2f), new Vector2(-6f, 2f), 2.5f, SceneArt.Lighter(colour, 0.7f), BaseOrder + 9);
        foreach (var side in new[] { -1f, 1f })
        {
            var feather = SceneArt.Ball(arrow, "Fletching", new Vector2(46f, 18f), SceneArt.Lighter(colour, 0.5f), DeepGold, new Vector3(-72f, side * 12f, 0f), BaseOrder + 9);
            feather.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 24f);
        }

        SceneArt.Feathered(root, "Hit", ShapeKind.Ellipse, new Vector2(30f, 30f), Color.White.WithAlpha(0.8f), new Vector3(0f, -6f, 0f), BaseOrder + 10, 8f);
        Sparkle(root, new Vector3(-56f, 58f, 0f), 30f, BaseOrder + 11);
        Sparkle(root, new Vector3(26f, 22f, 0f), 22f, BaseOrder + 11);
        SceneArt.Shine(root, new Vector2(50f, 14f), new Vector3(-30f, 50f, 0f), BaseOrder + 11, 0.45f, 30f);
    }

    /// <summary>A bulging burlap sack tied with rope, gold coins spilling from its neck.</summary>
    private static void Sack(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), Gold.WithAlpha(0.45f), new Vector3(0f, 10f, 0f), BaseOrder);
        SceneArt.Feathered(root, "Ground", ShapeKind.Ellipse, new Vector2(160f, 22f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -84f, 0f), BaseOrder + 1, 8f);
        // The mouth lies behind the coins, and the body and neck from offset 10 up lie in front of
        // them, so the coins seem to stand in the opening. Keep these three coins below the body's
        // offset.
        SceneArt.Ball(root, "Mouth", new Vector2(100f, 40f), SceneArt.Darker(colour, 0.5f), SceneArt.Darker(colour, 0.8f), new Vector3(0f, 50f, 0f), BaseOrder + 1);
        Coin(root, Gold, "$", new Vector3(-26f, 62f, 0f), 0.4f, BaseOrder + 2);
        Coin(root, Gold, "$", new Vector3(26f, 66f, 0f), 0.42f, BaseOrder + 2);
        Coin(root, Gold, "$", new Vector3(0f, 76f, 0f), 0.44f, BaseOrder + 4);
        // Its top edge at -22 + 66 = 44 meets the neck, which spans y = 25 to 55.
        SceneArt.Ball(root, "Body", new Vector2(156f, 132f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.55f), new Vector3(0f, -22f, 0f), BaseOrder + 10);
        SceneArt.Rounded(root, "Neck", new Vector2(70f, 30f), 12f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 40f, 0f), BaseOrder + 11);
        SceneArt.Rounded(root, "Rope", new Vector2(80f, 12f), 6f, SceneArt.Hex("#E6C88A"), SceneArt.Hex("#8D6E3F"), new Vector3(0f, 32f, 0f), BaseOrder + 12);
        SceneArt.Stroke(root, "RopeEnd", [new(20f, 30f), new(34f, 10f), new(30f, -6f)], 5f, SceneArt.Hex("#D7B877"), BaseOrder + 12);
        foreach (var x in new[] { -40f, 0f, 40f })
        {
            // Scaling x by 0.6 at the top and 0.7 at the bottom bows each seam outwards with the
            // bulge: -40 gives -24, -40, -28, while x = 0 stays straight.
            SceneArt.Stroke(root, "Weave", [new(x * 0.6f, 20f), new(x, -20f), new(x * 0.7f, -72f)], 2.5f, SceneArt.Darker(colour, 0.45f).WithAlpha(0.6f), BaseOrder + 11);
        }

        SceneArt.Rounded(root, "Patch", new Vector2(34f, 30f), 5f, SceneArt.Hex("#C8A165"), SceneArt.Hex("#8E6A3A"), new Vector3(40f, -46f, 0f), BaseOrder + 12).Object.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        var mark = SceneArt.Glyph(root, "Mark", "$", 58f, Gold, new Vector3(-8f, -22f, 0f), BaseOrder + 12);
        mark.OutlineColor = DeepGold;
        // Unlike the coins in the opening, this one lies outside the sack, so its offset is above
        // those of the body, patch and mark.
        Coin(root, Gold, "$", new Vector3(62f, -36f, 0f), 0.36f, BaseOrder + 14);
        SceneArt.Shine(root, new Vector2(44f, 22f), new Vector3(-42f, 6f, 0f), BaseOrder + 20, 0.45f);
    }
}
