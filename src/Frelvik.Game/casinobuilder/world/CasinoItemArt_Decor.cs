/*
 * Builds decorative casino items out of layered two-dimensional shapes attached to a given scene
 * object. Each item is placed in floor coordinates plus a height, and small details are then
 * nudged with plain Vector2 offsets in screen units. A running order value carries the layering:
 * Box and Cylinder return the order to use next, details sit a few steps above it, and so the
 * calls must stay in back-to-front sequence. The look supplies the colours and, for some items, a
 * style that picks a variant. The statue hands its top position and order on to the die or lion
 * routine, and the gift adds its sparkles through a small helper. No state is kept between calls.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.CasinoBuilder.World.CasinoIsoArt;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

public static partial class CasinoItemArt
{
    // A wrapped box with a ribbon round it and a bow on top, on a low gold stand, sparkling.
    private static void DrawGift(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, 0f, 30f, 0, 0.4f);
        var order = Cylinder(at, "Stand", 0f, 0f, 0f, 28f, 26f, 6f, SceneArt.Hex("#e8b442"), 1);
        // The box starts at height 6, on top of the stand, and is 38 high, so its lid lies at 44.
        // The ribbon coordinates below repeat 6, 44 and the half width of 20, so a change of size
        // here must be carried into them.
        order = Box(at, "Box", -20f, -20f, 6f, 40f, 40f, 38f, look.Main, order, 0.3f);
        var band = look.Accent;
        // The two visible sides are the planes y = -20 and x = -20. The band is 8 wide on both,
        // and this one is darkened more so that the right side reads as being in shade.
        Quad(at, "BandRight", P(-4f, -20f, 44f), P(4f, -20f, 44f), P(4f, -20f, 6f), P(-4f, -20f, 6f), SceneArt.Darker(band, 0.15f), SceneArt.Darker(band, 0.4f), order);
        Quad(at, "BandLeft", P(-20f, 4f, 44f), P(-20f, -4f, 44f), P(-20f, -4f, 6f), P(-20f, 4f, 6f), band, SceneArt.Darker(band, 0.3f), order);
        // The two lid strips cross at the centre on the same order. They share one colour, so it
        // does not matter which of them ends up on top there.
        Flat(at, "BandTopX", [P(-20f, -4f, 44f), P(20f, -4f, 44f), P(20f, 4f, 44f), P(-20f, 4f, 44f)], SceneArt.Lighter(band, 0.3f), order + 1);
        Flat(at, "BandTopY", [P(-4f, -20f, 44f), P(4f, -20f, 44f), P(4f, 20f, 44f), P(-4f, 20f, 44f)], SceneArt.Lighter(band, 0.3f), order + 1);
        // The knot sits 2 above the lid. Offsets added to it from here on are screen units, so
        // they do not follow the slant of the floor.
        var knot = P(0f, 0f, 46f);
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = SceneArt.Ball(at, "Loop" + side, new Vector2(20f, 13f), SceneArt.Lighter(band, 0.5f), SceneArt.Darker(band, 0.2f), new Vector3(knot + new Vector2(side * 10f, 7f), 0f), order + 2);
            // The sign flips the tilt along with the position: the loop at +10 turns by -25
            // degrees and the one at -10 by +25, which makes the bow symmetrical.
            loop.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -25f);
            SceneArt.Stroke(at, "Tail" + side, [knot, knot + new Vector2(side * 9f, -10f)], 4f, SceneArt.Darker(band, 0.1f), order + 2);
        }

        SceneArt.Ball(at, "Knot", new Vector2(9f, 8f), SceneArt.Lighter(band, 0.6f), band, new Vector3(knot + new Vector2(0f, 4f), 0f), order + 3);
        SceneArt.Shine(at, new Vector2(14f, 30f), new Vector3(P(-20f, 6f, 26f), 0f), order + 3, 0.25f, 0f);
        // These are screen positions relative to the item, followed by a size. They are passed
        // straight on without floor projection, so they stay put if the box is resized.
        foreach (var (x, y, s) in new[] { (-38f, 60f, 9f), (36f, 44f, 7f), (30f, 84f, 6f) })
        {
            Sparkle(at, new Vector2(x, y), s, order + 4);
        }
    }

    // An entrance arch: two posts and a marquee beam framed in bulbs (or neon tubes).
    private static void DrawLights(SceneObject at, CasinoItemLook look)
    {
        // The neon style changes the light pool, the sign face, what is drawn on the sign and the
        // bulb colour. Any other style value gets the warm sign with diamonds.
        var neon = look.Style == "neon";
        Shadow(at, -65f, 0f, 12f, 0, 0.4f);
        Shadow(at, 65f, 0f, 12f, 0, 0.4f);
        LightPool(at, 0f, 0f, 48f, (neon ? look.Accent : Warm).WithAlpha(0.22f), 1);
        // The post at x = 60 is drawn first and the one at x = -72 last, with the beam and its
        // sign in between, so the nearer post covers what lies behind it. Both posts are 140 high,
        // which is where the beam begins.
        var order = Box(at, "PostBack", 60f, -6f, 0f, 12f, 12f, 140f, look.Main, 2, 0.3f);
        order = Box(at, "Beam", -72f, -6f, 140f, 144f, 12f, 28f, look.Main, order, 0.35f);
        // The sign face on the beam: a lit panel.
        Quad(at, "Sign", P(-60f, -6f, 163f), P(60f, -6f, 163f), P(60f, -6f, 145f), P(-60f, -6f, 145f),
            neon ? SceneArt.Hex("#40106a") : SceneArt.Hex("#fff2c8"), neon ? SceneArt.Hex("#1a0830") : SceneArt.Hex("#ffc04a"), order);
        if (neon)
        {
            // Thirteen points run from x = -54 to 54 in steps of 9. Even ones sit at height 158
            // and odd ones at 150, which gives a zigzag centred on the sign's middle height of
            // 154.
            var wave = Enumerable.Range(0, 13).Select(i => P(-54f + (i * 9f), -6f, 154f + ((i % 2 == 0 ? 1f : -1f) * 4f))).ToList();
            // The glow is the same path drawn wide and translucent, one order below the thin
            // bright tube, so light seems to spill out on both sides of it.
            SceneArt.Stroke(at, "NeonGlow", wave, 8f, look.Accent.WithAlpha(0.35f), order + 1);
            SceneArt.Stroke(at, "Neon", wave, 2.5f, SceneArt.Lighter(look.Accent, 0.6f), order + 2);
        }
        else
        {
            // Five diamonds stand at x = -40, -20, 0, 20 and 40. Their corners are screen offsets,
            // so they stay upright and undistorted instead of leaning with the beam.
            for (var k = 0; k < 5; k++)
            {
                var p = P(-40f + (k * 20f), -6f, 154f);
                Poly(at, "Diamond" + k, [p + new Vector2(-5f, 0f), p + new Vector2(0f, 6f), p + new Vector2(5f, 0f), p + new Vector2(0f, -6f)],
                    [SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#ffb0b8"), SceneArt.Hex("#c8102e"), SceneArt.Hex("#8a0a1e")], order + 1);
            }
        }

        // Adding 3 clears the highest order used by the sign, which is the neon tube at order + 2.
        // The diamonds only reach order + 1, but both styles share the same step.
        order = Box(at, "PostFront", -72f, -6f, 0f, 12f, 12f, 140f, look.Main, order + 3, 0.3f);
        var bulb = neon ? look.Trim : look.Accent;
        // The inclusive bound gives 13 bulbs 12 apart, from -72 to 72, so both ends of the beam
        // get one. The rows at 168 and 140 follow the beam's top and bottom edges.
        for (var k = 0; k <= 12; k++)
        {
            Bulb(at, "BeamBulb" + k, P(-72f + (k * 12f), -6f, 168f), 4.5f, bulb, order);
            Bulb(at, "BeamLow" + k, P(-72f + (k * 12f), -6f, 140f), 4f, bulb, order);
        }

        // Heights run from 10 to 130, which stops the column of bulbs short of the lower beam row
        // at 140. Both columns follow the x-minimum edge of their post.
        for (var k = 0; k < 9; k++)
        {
            Bulb(at, "PostBulbL" + k, P(-72f, -6f, 10f + (k * 15f)), 3.6f, bulb, order + 2);
            Bulb(at, "PostBulbR" + k, P(60f, -6f, 10f + (k * 15f)), 3.6f, bulb, order + 2);
        }
    }

    // A figure on a marble plinth with a gold band: a seated lion, a giant coin or a pair of dice.
    private static void DrawStatue(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, 0f, 32f, 0, 0.45f);
        var marble = SceneArt.Hex("#eee8df");
        // The plinth is 40 high and the cap adds 5, which is why the figures start from height 45.
        // The cap is 50 wide against 44, so it overhangs by 3 on each side.
        var order = Box(at, "Plinth", -22f, -22f, 0f, 44f, 44f, 40f, marble, 1, 0.2f);
        Quad(at, "BandR", P(-22f, -22f, 34f), P(22f, -22f, 34f), P(22f, -22f, 30f), P(-22f, -22f, 30f), SceneArt.Hex("#ffd877"), SceneArt.Hex("#b07a1a"), order);
        Quad(at, "BandL", P(-22f, 22f, 34f), P(-22f, -22f, 34f), P(-22f, -22f, 30f), P(-22f, 22f, 30f), SceneArt.Hex("#ffe79a"), SceneArt.Hex("#c08a20"), order);
        order = Box(at, "Cap", -25f, -25f, 40f, 50f, 50f, 5f, marble, order + 1, 0.3f);
        var top = P(0f, 0f, 45f);
        // An unrecognised style falls through to the lion, so a statue never ends up as a bare
        // plinth.
        switch (look.Style)
        {
            case "coin":
                SceneArt.Feathered(at, "CoinGlow", ShapeKind.Ellipse, new Vector2(90f, 90f), Warm.WithAlpha(0.35f), new Vector3(top + new Vector2(0f, 42f), 0f), order, 14f);
                // The coin gets a child object of its own so that the 0.72 horizontal scale
                // narrows just the coin, as if it were turned a little. The glow and the shine are
                // attached to the parent and keep their proportions.
                var coin = new SceneObject("Coin", at) { LocalPosition = new Vector3(top + new Vector2(0f, 42f), 0f), LocalScale = new Vector3(0.72f, 1f, 1f) };
                GoldCoin(coin, 74f, look.Main, look.Trim, order + 1);
                SceneArt.Shine(at, new Vector2(14f, 40f), new Vector3(top + new Vector2(-12f, 50f), 0f), order + 6, 0.45f, -10f);
                break;
            case "dice":
                // One die with a side of 34. Starting at -17 on both axes centres it on the
                // plinth.
                DrawDie(at, -17f, -17f, 45f, 34f, look, order + 1);
                break;
            default:
                DrawLion(at, top, look, order + 1);
                break;
        }
    }

    /// <summary>
    /// The position is the die's minimum corner, not its centre. Pips are placed as fractions of
    /// the side length, so they keep their layout at any size, though the pip size itself is fixed.
    /// </summary>
    private static void DrawDie(SceneObject at, float x, float y, float z, float s, CasinoItemLook look, int order)
    {
        order = Box(at, "Die" + x, x, y, z, s, s, s, look.Main, order, 0.15f);
        var pip = look.Trim;
        // Five on the left face, three on the right, one on the top.
        foreach (var (u, v) in new[] { (0.25f, 0.25f), (0.75f, 0.25f), (0.5f, 0.5f), (0.25f, 0.75f), (0.75f, 0.75f) })
        {
            // Here x stays constant while u runs along y and v along the height. For the statue's
            // die, u = v = 0.25 gives y = -17 + 8.5 = -8.5 and height 45 + 8.5 = 53.5.
            SceneArt.Ball(at, "PipL", new Vector2(4.5f, 5f), SceneArt.Lighter(pip, 0.3f), SceneArt.Darker(pip, 0.3f), new Vector3(P(x, y + (s * u), z + (s * v)), 0f), order);
        }

        // One fraction drives both x and height, so the three pips climb the face along its
        // diagonal.
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f })
        {
            SceneArt.Ball(at, "PipR", new Vector2(4.5f, 5f), SceneArt.Darker(look.Accent, 0.1f), look.Accent, new Vector3(P(x + (s * t), y, z + (s * t)), 0f), order);
        }

        // The top pip is wider than it is high because the top face is seen at a slant.
        SceneArt.Ball(at, "PipT", new Vector2(6f, 3.5f), SceneArt.Lighter(pip, 0.3f), pip, new Vector3(P(x + (s / 2f), y + (s / 2f), z + s), 0f), order);
    }

    // A seated lion in gold: haunches, chest, a maned head, front paws and a curled tail.
    private static void DrawLion(SceneObject at, Vector2 top, CasinoItemLook look, int order)
    {
        var gold = look.Main;
        var light = SceneArt.Lighter(gold, 0.55f);
        var deep = look.Trim;
        SceneArt.Stroke(at, "Tail", SceneArt.Arc(top + new Vector2(22f, 14f), new Vector2(10f, 14f), -80f, 120f, 12), 4f, deep, order);
        SceneArt.Ball(at, "Haunch", new Vector2(46f, 34f), light, deep, new Vector3(top + new Vector2(8f, 16f), 0f), order + 1);
        SceneArt.Ball(at, "Chest", new Vector2(30f, 44f), light, deep, new Vector3(top + new Vector2(-6f, 30f), 0f), order + 2);
        // The offset is both the leg's horizontal position and part of its name. The paw is moved
        // one unit further left, the way the animal faces.
        foreach (var dx in new[] { -14f, -2f })
        {
            SceneArt.Rounded(at, "Leg" + dx, new Vector2(8f, 26f), 4f, light, deep, new Vector3(top + new Vector2(dx, 12f), 0f), order + 3);
            SceneArt.Ball(at, "Paw" + dx, new Vector2(11f, 7f), light, deep, new Vector3(top + new Vector2(dx - 1f, 1f), 0f), order + 4);
        }

        var head = top + new Vector2(-10f, 58f);
        // Twelve balls of size 14 sit every 30 degrees on a circle of radius 14. Neighbours are
        // about 7 apart, so they overlap into a closed ring, and the face drawn one order higher
        // hides their inner parts.
        for (var k = 0; k < 12; k++)
        {
            var a = MathF.Tau * k / 12f;
            SceneArt.Ball(at, "Mane" + k, new Vector2(14f, 14f), SceneArt.Lighter(gold, 0.2f), SceneArt.Darker(deep, 0.2f), new Vector3(head + new Vector2(MathF.Cos(a) * 14f, MathF.Sin(a) * 14f), 0f), order + 5);
        }

        SceneArt.Ball(at, "Face", new Vector2(24f, 24f), light, gold, new Vector3(head, 0f), order + 6);
        // Muzzle, nose and eyes are all centred 3 to 4 units left of the head's middle, which is
        // what makes the head look to the left.
        SceneArt.Ball(at, "Muzzle", new Vector2(13f, 9f), SceneArt.Lighter(gold, 0.7f), gold, new Vector3(head + new Vector2(-3f, -6f), 0f), order + 7);
        SceneArt.Ball(at, "Nose", new Vector2(5f, 3.5f), SceneArt.Darker(deep, 0.2f), SceneArt.Darker(deep, 0.5f), new Vector3(head + new Vector2(-4f, -3f), 0f), order + 8);
        foreach (var dx in new[] { -9f, 2f })
        {
            SceneArt.Ball(at, "Eye" + dx, new Vector2(3f, 3f), SceneArt.Darker(deep, 0.4f), SceneArt.Darker(deep, 0.7f), new Vector3(head + new Vector2(dx, 4f), 0f), order + 8);
        }

        SceneArt.Shine(at, new Vector2(10f, 22f), new Vector3(top + new Vector2(-12f, 34f), 0f), order + 9, 0.4f, -15f);
    }

    // A potted plant: a glazed pot with a gold lip and a palm, a fern or a clipped topiary in it.
    private static void DrawPlant(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, 0f, 22f, 0, 0.45f);
        var order = Cylinder(at, "Pot", 0f, 0f, 0f, 13f, 18f, 30f, look.Accent, 1);
        // The lip is drawn without a top because the soil disc closes it at height 34. Its
        // returned order is dropped, and the soil and the increment by 3 below count on from the
        // pot's order instead.
        Cylinder(at, "Lip", 0f, 0f, 30f, 19f, 19f, 4f, look.Trim, order, top: false);
        Disc(at, "Soil", 0f, 0f, 34f, 17f, SceneArt.Hex("#5a3a22"), SceneArt.Hex("#2a1a10"), order + 2);
        order += 3;
        var leaf = look.Main;
        var root = P(0f, 0f, 34f);
        switch (look.Style)
        {
            case "palm":
                // This point has to meet the end of the trunk. The last segment is centred 75 + 8
                // = 83 above the root and is 17 tall, so it ends at about 91.5.
                var crown = root + new Vector2(4f, 92f);
                // Segments are 15 apart but 17 tall, so they overlap by 2 and leave no gaps. They
                // step left and right in turn and narrow from 10 to 7, which gives the ringed,
                // tapering look of a trunk.
                for (var k = 0; k < 6; k++)
                {
                    var a = root + new Vector2(k % 2 == 0 ? -1f : 1f, k * 15f);
                    SceneArt.Rounded(at, "Trunk" + k, new Vector2(10f - (k * 0.6f), 17f), 4f, SceneArt.Hex("#c9935a"), SceneArt.Hex("#6a4424"), new Vector3(a + new Vector2(k * 0.7f, 8f), 0f), order);
                }

                foreach (var (deg, reach, i) in new[] { (160f, 62f, 0), (130f, 58f, 1), (95f, 44f, 2), (60f, 58f, 3), (25f, 62f, 4), (200f, 50f, 5), (-20f, 50f, 6) })
                {
                    var angle = float.DegreesToRadians(deg);
                    // The height is flattened to 0.55 and then lowered by 18 so the fronds droop.
                    // At 160 degrees with reach 62 the tip lands about 58 left of the crown and 6
                    // below it.
                    var tip = crown + new Vector2(MathF.Cos(angle) * reach, (MathF.Sin(angle) * reach * 0.55f) - 18f);
                    // Raising the midpoint by 12 bends the frond into an arch; without it the
                    // three points would lie on a straight line.
                    var mid = Vector2.Lerp(crown, tip, 0.5f) + new Vector2(0f, 12f);
                    // The dark strokes use orders 1 to 2, the lighter ones 3 to 4 and the veins 5.
                    // All dark edges therefore stay beneath all leaf bodies, while the odd and
                    // even fronds of a layer are still separated.
                    SceneArt.Stroke(at, "FrondDark" + i, [crown, mid, tip], 11f, SceneArt.Darker(leaf, 0.35f), order + 1 + (i % 2));
                    SceneArt.Stroke(at, "Frond" + i, [crown, mid, tip], 6f, SceneArt.Lighter(leaf, 0.2f), order + 3 + (i % 2));
                    SceneArt.Stroke(at, "Vein" + i, [crown, mid, tip], 1.2f, SceneArt.Lighter(leaf, 0.6f), order + 5);
                }

                break;
            case "fern":
                for (var i = 0; i < 11; i++)
                {
                    var deg = 15f + (i * 15f);
                    var angle = float.DegreesToRadians(deg);
                    // The remainder gives uneven lengths without a random source: 52, 59, 66, 55
                    // and so on, staying between 52 and 69. The fern looks the same each time it
                    // is drawn.
                    var reach = 52f + ((i * 7) % 18);
                    var tip = root + new Vector2(MathF.Cos(angle) * reach, (MathF.Sin(angle) * reach * 0.8f) - 6f);
                    var mid = Vector2.Lerp(root, tip, 0.45f) + new Vector2(0f, 22f);
                    // Three shades rotate by index, so neighbouring fronds always differ and the
                    // clump does not merge into one patch.
                    var shade = i % 3 == 0 ? SceneArt.Darker(leaf, 0.25f) : i % 3 == 1 ? leaf : SceneArt.Lighter(leaf, 0.2f);
                    SceneArt.Stroke(at, "FrondShadow" + i, [root, mid, tip], 9f, SceneArt.Darker(leaf, 0.5f), order + (i % 2));
                    SceneArt.Stroke(at, "Frond" + i, [root, mid, tip], 5f, shade, order + 2 + (i % 2));
                }

                break;
            default:
                SceneArt.Rounded(at, "Stem", new Vector2(5f, 40f), 2f, SceneArt.Hex("#8a5a30"), SceneArt.Hex("#4a2a14"), new Vector3(root + new Vector2(0f, 18f), 0f), order);
                // Each entry holds a centre height, a size and an index. The heights suit the
                // sizes so that the balls nearly touch: the lowest ends at about 66 and the next
                // begins at about 67. Changing a size means moving its neighbours.
                foreach (var (dy, size, i) in new[] { (44f, 46f, 0), (84f, 36f, 1), (114f, 24f, 2) })
                {
                    SceneArt.Ball(at, "Ball" + i, new Vector2(size, size * 0.95f), SceneArt.Lighter(leaf, 0.45f), SceneArt.Darker(leaf, 0.45f), new Vector3(root + new Vector2(0f, dy), 0f), order + 1 + i);
                    for (var k = 0; k < 5; k++)
                    {
                        // Five leaves stand 72 degrees apart, and each tier is turned by a further
                        // 36 degrees so the clusters do not line up one above the other.
                        var a = MathF.Tau * (k + (i * 0.5f)) / 5f;
                        var p = root + new Vector2(MathF.Cos(a) * size * 0.28f, dy + (MathF.Sin(a) * size * 0.28f));
                        SceneArt.Ball(at, "Leaf" + i + k, new Vector2(size * 0.32f, size * 0.3f), SceneArt.Lighter(leaf, 0.55f), leaf, new Vector3(p, 0f), order + 1 + i);
                    }
                }

                SceneArt.Ball(at, "Bow", new Vector2(12f, 7f), SceneArt.Lighter(look.Accent, 0.4f), look.Accent, new Vector3(root + new Vector2(0f, 24f), 0f), order + 5);
                break;
        }
    }

    // A two-tier fountain: a wide basin of water, a column and an upper bowl spilling arcs of water.
    private static void DrawFountain(SceneObject at, CasinoItemLook look)
    {
        Shadow(at, 0f, 0f, 55f, 0, 0.45f);
        var water = look.Accent;
        // The basin is left open because the rim and pool discs form its top. The pool's radius of
        // 45 inside the rim's 52 leaves a 7 wide edge of stone showing.
        var order = Cylinder(at, "Basin", 0f, 0f, 0f, 50f, 52f, 18f, look.Main, 1, top: false);
        Disc(at, "BasinRim", 0f, 0f, 18f, 52f, SceneArt.Lighter(look.Main, 0.45f), SceneArt.Lighter(look.Main, 0.15f), order);
        Disc(at, "Pool", 0f, 0f, 18.5f, 45f, SceneArt.Lighter(water, 0.5f), SceneArt.Darker(water, 0.35f), order + 1);
        for (var k = 0; k < 3; k++)
        {
            var ring = Ring(0f, 0f, 19f, 12f + (k * 10f), 24);
            // The stroke runs from point to point, so the first point is repeated at the end to
            // close the circle.
            ring.Add(ring[0]);
            SceneArt.Stroke(at, "Ripple" + k, ring, 1.2f, Color.White.WithAlpha(0.35f - (k * 0.08f)), order + 2);
        }

        // The column reaches from 18 to 68 while the bowl begins at 62. The overlap of 6 hides the
        // joint, because the bowl is drawn later.
        order = Cylinder(at, "Column", 0f, 0f, 18f, 7f, 5f, 50f, look.Main, order + 3);
        order = Cylinder(at, "Bowl", 0f, 0f, 62f, 10f, 26f, 10f, look.Main, order, top: false);
        Disc(at, "BowlWater", 0f, 0f, 72f, 23f, SceneArt.Lighter(water, 0.55f), water, order);
        order = Cylinder(at, "Spout", 0f, 0f, 72f, 3f, 2f, 22f, look.Trim, order + 1);
        SceneArt.Ball(at, "Finial", new Vector2(10f, 10f), Color.White, look.Trim, new Vector3(P(0f, 0f, 96f), 0f), order);
        for (var k = 0; k < 6; k++)
        {
            // Six angles run from 171 to 369 degrees in steps of 39.6. That sweep passes through
            // 270, the lowest point on screen, so the water falls over the side of the bowl that
            // faces the viewer.
            var a = (MathF.PI * 0.95f) + (k * MathF.PI * 1.1f / 5f);
            var lip = P(0f, 0f, 72f) + new Vector2(MathF.Cos(a) * 34f, MathF.Sin(a) * 17f);
            var fall = P(0f, 0f, 20f) + new Vector2(MathF.Cos(a) * 56f, MathF.Sin(a) * 24f);
            // The bend lies 40 percent of the way down and is pushed outwards and up by 10, so the
            // water first leaps clear of the bowl and then drops into the pool.
            var mid = Vector2.Lerp(lip, fall, 0.4f) + new Vector2(MathF.Cos(a) * 10f, 10f);
            SceneArt.Stroke(at, "SpillVeil" + k, [lip, mid, fall], 7f, SceneArt.Lighter(water, 0.5f).WithAlpha(0.22f), order + 1);
            SceneArt.Stroke(at, "Spill" + k, [lip, mid, fall], 1.5f, Color.White.WithAlpha(0.45f), order + 1);
        }

        var jet = P(0f, 0f, 96f);
        // Both jets start at the finial's height, rise 16 and end 6 below where they began,
        // mirrored by the sign.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(at, "Jet" + side, [jet, jet + new Vector2(side * 10f, 16f), jet + new Vector2(side * 22f, -6f)], 2.5f, Color.White.WithAlpha(0.75f), order + 1);
        }

        SceneArt.Shine(at, new Vector2(40f, 8f), new Vector3(P(-10f, 10f, 19f), 0f), order + 2, 0.45f, 20f);
    }

    // A chandelier hanging from its chain: gold rings of candle arms with crystal drops and a warm glow, its light on the floor.
    private static void DrawChandelier(SceneObject at, CasinoItemLook look)
    {
        LightPool(at, 0f, 0f, 40f, Warm.WithAlpha(0.3f), 0);
        // The body hangs at height 170 while its light pool lies on the floor. Nearly everything
        // else is offset from this point, so changing it also means changing the 170 in the ring
        // height below.
        var centre = P(0f, 0f, 170f);
        SceneArt.Feathered(at, "Halo", ShapeKind.Ellipse, new Vector2(104f, 76f), look.Trim.WithAlpha(0.35f), new Vector3(centre, 0f), 1, 22f);
        SceneArt.Line(at, "Chain", centre + new Vector2(0f, 20f), centre + new Vector2(0f, 90f), 2.5f, SceneArt.Darker(look.Main, 0.2f), 2);
        for (var k = 0; k < 6; k++)
        {
            SceneArt.Outline(at, "Link" + k, ShapeKind.Ellipse, new Vector2(5f, 8f), 1.5f, look.Main, new Vector3(centre + new Vector2(0f, 28f + (k * 11f)), 0f), 3);
        }

        // Orders 0 to 3 are taken by the light pool, halo, chain and links above. Each tier then
        // uses three orders and moves on by 4, so the hub begins at 12.
        var order = 4;
        foreach (var (rz, r, count) in new[] { (0f, 46f, 8), (22f, 28f, 6) })
        {
            // Dividing by 1.4142, close to the square root of two, makes the slanted floor circle
            // match the screen ellipse that carries the candles, which is r wide and half as high
            // from its centre. For the lower tier 46 becomes about 32.5.
            var ring = Ring(0f, 0f, 170f + rz, r / 1.4142f, 32);
            ring.Add(ring[0]);
            SceneArt.Stroke(at, "Ring" + rz, ring, 4f, look.Main, order);
            for (var k = 0; k < count; k++)
            {
                var a = MathF.Tau * k / count;
                // Here the tier height is added as a screen offset, whereas the ring took it as
                // part of its height. On the lower tier the first candle is 46 to the right, and
                // the third is 23 straight up.
                var p = centre + new Vector2(MathF.Cos(a) * r, (MathF.Sin(a) * r * 0.5f) + rz);
                SceneArt.Rounded(at, "Candle" + rz + k, new Vector2(4f, 11f), 1.5f, SceneArt.Hex("#fffaf0"), SceneArt.Hex("#e8dcc0"), new Vector3(p + new Vector2(0f, 7f), 0f), order + 1);
                Bulb(at, "Flame" + rz + k, p + new Vector2(0f, 15f), 4f, look.Trim, order + 2);
                var drop = look.Style == "crystal" ? look.Accent : SceneArt.Lighter(look.Main, 0.4f);
                SceneArt.Line(at, "Thread" + rz + k, p, p + new Vector2(0f, -9f), 0.8f, drop.WithAlpha(0.8f), order + 1);
                SceneArt.Ball(at, "Drop" + rz + k, new Vector2(5f, 8f), Color.White, drop, new Vector3(p + new Vector2(0f, -12f), 0f), order + 2);
            }

            order += 4;
        }

        SceneArt.Ball(at, "Hub", new Vector2(22f, 26f), SceneArt.Lighter(look.Main, 0.5f), SceneArt.Darker(look.Main, 0.3f), new Vector3(centre + new Vector2(0f, 8f), 0f), order);
        SceneArt.Ball(at, "Pendant", new Vector2(10f, 16f), Color.White, look.Style == "crystal" ? look.Accent : look.Trim, new Vector3(centre + new Vector2(0f, -14f), 0f), order + 1);
    }

    // A floor lamp: a round base, a slim pole and a glowing drum shade.
    private static void DrawLamp(SceneObject at, CasinoItemLook look)
    {
        LightPool(at, 0f, 0f, 28f, Warm.WithAlpha(0.3f), 0);
        Shadow(at, 0f, 0f, 14f, 1, 0.4f);
        var order = Cylinder(at, "Base", 0f, 0f, 0f, 14f, 11f, 5f, look.Main, 2);
        // The pole ends at 113 and the shade begins at 110, so its tip is hidden inside the shade.
        // The glow goes between the two in order, behind the shade but over the pole.
        order = Cylinder(at, "Pole", 0f, 0f, 5f, 2f, 2f, 108f, look.Main, order);
        var glowAt = P(0f, 0f, 128f);
        SceneArt.Feathered(at, "Glow", ShapeKind.Ellipse, new Vector2(80f, 70f), look.Trim.WithAlpha(0.45f), new Vector3(glowAt, 0f), order, 16f);
        order = Cylinder(at, "Shade", 0f, 0f, 110f, 22f, 14f, 30f, look.Accent, order + 1);
        // Two points of the shade's lower edge and their copies 3 units lower form a thin strip
        // that fades out, like light escaping underneath. Index 14 relies on Ring's default point
        // count being at least 15.
        Quad(at, "Inner", Ring(0f, 0f, 110f, 22f)[14], Ring(0f, 0f, 110f, 22f)[0], Ring(0f, 0f, 110f, 22f)[0] + new Vector2(0f, -3f), Ring(0f, 0f, 110f, 22f)[14] + new Vector2(0f, -3f), look.Trim, look.Trim.WithAlpha(0.3f), order);
        if (look.Style == "crystal")
        {
            for (var k = 0; k < 9; k++)
            {
                // Nine beads cover 180 to 360 degrees in steps of 22.5, both ends included. This
                // is the lower half of the ellipse, the edge turned to the viewer.
                var a = MathF.PI + (k * MathF.PI / 8f);
                var p = P(0f, 0f, 108f) + new Vector2(MathF.Cos(a) * 30f, MathF.Sin(a) * 15f);
                SceneArt.Ball(at, "Bead" + k, new Vector2(4f, 6f), Color.White, SceneArt.Hex("#bfe6ff"), new Vector3(p, 0f), order + 1);
            }
        }
        else
        {
            SceneArt.Stroke(at, "Trim", SceneArt.Arc(P(0f, 0f, 111f), new Vector2(31f, 15.5f), 180f, 360f, 16), 2f, SceneArt.Darker(look.Main, 0.1f), order + 1);
        }

        SceneArt.Ball(at, "Finial", new Vector2(6f, 6f), Color.White, look.Main, new Vector3(P(0f, 0f, 142f), 0f), order + 2);
    }

    /// <summary>
    /// The size is the length of one horizontal arm, so size 9 gives a cross 18 wide. The vertical
    /// arm is 1.3 times as long, making it about 23 high. The soft glow scales with it, but the
    /// line width stays at 2.
    /// </summary>
    private static void Sparkle(SceneObject at, Vector2 p, float size, int order)
    {
        SceneArt.Line(at, "SparkH", p - new Vector2(size, 0f), p + new Vector2(size, 0f), 2f, Color.White.WithAlpha(0.9f), order);
        SceneArt.Line(at, "SparkV", p - new Vector2(0f, size * 1.3f), p + new Vector2(0f, size * 1.3f), 2f, Color.White.WithAlpha(0.9f), order);
        SceneArt.Feathered(at, "SparkGlow", ShapeKind.Ellipse, new Vector2(size * 1.6f, size * 1.6f), SceneArt.Hex("#fff2b0").WithAlpha(0.6f), new Vector3(p, 0f), order, size * 0.5f);
    }
}
