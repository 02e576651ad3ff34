/*
 * Draws five of the skin's figures, a dragon, a tiger cub, a lantern, a fan and a cloud, out of
 * simple strokes, ellipses and glyphs. Each method hangs its pieces on the scene object it is
 * given and returns nothing; the methods don't call one another and share only the class's palette
 * colours. Positions are centred near the tree's origin with y pointing up. The layer number
 * passed with each piece decides what covers what, so a piece moved to another layer can vanish
 * behind its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor.Machines;

internal static partial class YaltorMachineArt
{
    // A jade dragon rearing up: coiled body, scaled belly, horned head with whiskers and a flame of a mane.
    private static void Dragon(SceneObject tree)
    {
        // Body and skin follow the same points at widths 58 and 42, which leaves a dark rim of (58
        // - 42) / 2 = 8 units on each side. A change to one path has to be made in the other too.
        var body = SceneArt.Stroke(tree, "Body", [new Vector2(40f, -160f), new Vector2(-60f, -100f), new Vector2(30f, -20f), new Vector2(-30f, 60f), new Vector2(10f, 110f)], 58f, DeepJade, 1);
        body.Join = LineJoin.Round;
        body.Cap = LineCap.Round;
        var skin = SceneArt.Stroke(tree, "Skin", [new Vector2(40f, -160f), new Vector2(-60f, -100f), new Vector2(30f, -20f), new Vector2(-30f, 60f), new Vector2(10f, 110f)], 42f, Jade, 2);
        skin.Join = LineJoin.Round;
        skin.Cap = LineCap.Round;
        // The belly follows the same curve slightly inset and stops one point early, at y 58, so
        // the pale stripe ends below the head.
        var belly = SceneArt.Stroke(tree, "Belly", [new Vector2(36f, -156f), new Vector2(-52f, -98f), new Vector2(24f, -20f), new Vector2(-24f, 58f)], 14f, SceneArt.Hex("#ffe9a0"), 3);
        belly.Join = LineJoin.Round;
        for (var i = 0; i < 6; i++)
        {
            // Plates alternate between x -40 and 20 while climbing 40 units a step. With the
            // offset below, i = 0 lands at (-60, -122) and i = 5 at (0, 78). They share layer 1
            // with the body, so the skin on layer 2 hides whatever it overlaps.
            var at = new Vector3(-40f + (i % 2 * 60f), -130f + (i * 40f), 0f);
            SceneArt.Shape(tree, "Spine", ShapeKind.Ellipse, new Vector2(18f, 30f), Lacquer, at + new Vector3(-20f, 8f, 0f), 1);
        }

        SceneArt.Ball(tree, "Head", new Vector2(120f, 96f), SceneArt.Lighter(Jade, 0.25f), DeepJade, new Vector3(20f, 130f, 0f), 4);
        SceneArt.Ball(tree, "Snout", new Vector2(80f, 54f), SceneArt.Lighter(Jade, 0.4f), DeepJade, new Vector3(62f, 116f, 0f), 5);
        // Both horns start inside the head's ellipse but one layer beneath it, so their blunt
        // roots stay hidden and they seem to grow from behind the skull.
        SceneArt.Stroke(tree, "HornL", [new Vector2(-10f, 168f), new Vector2(-40f, 210f), new Vector2(-30f, 236f)], 10f, Gold, 3).Cap = LineCap.Round;
        SceneArt.Stroke(tree, "HornR", [new Vector2(20f, 172f), new Vector2(10f, 220f), new Vector2(26f, 244f)], 10f, Gold, 3).Cap = LineCap.Round;
        SceneArt.Stroke(tree, "Whisker", [new Vector2(90f, 108f), new Vector2(130f, 90f), new Vector2(140f, 60f)], 5f, Gold, 6).Cap = LineCap.Round;
        SceneArt.Stroke(tree, "Whisker2", [new Vector2(84f, 100f), new Vector2(110f, 70f), new Vector2(100f, 40f)], 5f, Gold, 6).Cap = LineCap.Round;
        // Centred 50 units behind the head and two layers below it, so only the part beyond the
        // back of the skull shows.
        SceneArt.Feathered(tree, "Mane", ShapeKind.Ellipse, new Vector2(90f, 120f), SceneArt.Hex("#ff7a2a").WithAlpha(0.85f), new Vector3(-30f, 140f, 0f), 2, 24f);
        SceneArt.Ball(tree, "Eye", new Vector2(24f, 24f), Color.White, SceneArt.Hex("#ffd54a"), new Vector3(34f, 142f, 0f), 6);
        // The pupil sits 3 units right of the eye's centre, towards the snout, so the dragon looks
        // where it faces.
        SceneArt.Ball(tree, "Pupil", new Vector2(10f, 14f), SceneArt.Hex("#3a1a00"), Color.Black, new Vector3(37f, 142f, 0f), 7);
        SceneArt.Ball(tree, "Pearl", new Vector2(52f, 52f), Color.White, SceneArt.Hex("#8ad8ff"), new Vector3(-90f, 20f, 0f), 6);
        SceneArt.Shine(tree, new Vector2(22f, 10f), new Vector3(-98f, 30f, 0f), 7, 0.8f);
    }

    // The skin's mascot: a round golden tiger cub with a red lucky scarf.
    private static void Mascot(SceneObject tree)
    {
        // The body's lower edge is at -64 - 75 = -139, so a shadow centred at -140 makes the cub
        // sit on the ground; move them together.
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(200f, 40f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -140f, 0f), 0);
        SceneArt.Ball(tree, "Body", new Vector2(170f, 150f), SceneArt.Hex("#ffb347"), SceneArt.Hex("#a85a0a"), new Vector3(0f, -64f, 0f), 1);
        SceneArt.Ball(tree, "Belly", new Vector2(100f, 90f), SceneArt.Hex("#fff3dc"), SceneArt.Hex("#e0b88a"), new Vector3(0f, -74f, 0f), 2);
        // Layer 3 puts the scarf over the body but under the head, whose chin covers its middle
        // and leaves the ends showing.
        SceneArt.Rounded(tree, "Scarf", new Vector2(150f, 30f), 14f, Lacquer, DeepLacquer, new Vector3(0f, 4f, 0f), 3);
        // The ear centres fall within the head's outline and the head is drawn above them on layer
        // 5, so only the outer tips stick out.
        foreach (var x in new[] { -62f, 62f })
        {
            SceneArt.Ball(tree, "Ear", new Vector2(54f, 54f), SceneArt.Hex("#ffb347"), SceneArt.Hex("#a85a0a"), new Vector3(x, 120f, 0f), 3);
            SceneArt.Ball(tree, "EarIn", new Vector2(26f, 26f), SceneArt.Hex("#ffd6c8"), SceneArt.Hex("#d08a7a"), new Vector3(x, 118f, 0f), 4);
        }

        SceneArt.Ball(tree, "Head", new Vector2(190f, 160f), SceneArt.Hex("#ffc25a"), SceneArt.Hex("#b8620a"), new Vector3(0f, 70f, 0f), 5);
        // The tilt moves the top of a stripe away from the middle: at x = -40 the top is at -46,
        // at x = 40 it is at 46, and the centre one stays upright.
        foreach (var (x, tilt) in new[] { (-40f, 1f), (0f, 0f), (40f, -1f) })
        {
            SceneArt.Stroke(tree, "Stripe", [new Vector2(x - (tilt * 6f), 146f), new Vector2(x, 126f)], 8f, SceneArt.Hex("#5a2a00"), 6).Cap = LineCap.Round;
        }

        SceneArt.Ball(tree, "Muzzle", new Vector2(100f, 64f), SceneArt.Hex("#fff3dc"), SceneArt.Hex("#e0b88a"), new Vector3(0f, 42f, 0f), 6);
        SceneArt.Ball(tree, "Nose", new Vector2(26f, 18f), SceneArt.Hex("#ff8a9a"), SceneArt.Hex("#a03a4a"), new Vector3(0f, 56f, 0f), 7);
        // Angles run counter-clockwise from the right, so 200 to 340 degrees passes through 270,
        // the bottom of the ellipse, and the mouth curves upwards at its ends.
        SceneArt.Stroke(tree, "Smile", SceneArt.Arc(new Vector2(0f, 44f), new Vector2(22f, 14f), 200f, 340f, 10), 5f, SceneArt.Hex("#5a2a00"), 7).Cap = LineCap.Round;
        foreach (var x in new[] { -40f, 40f })
        {
            SceneArt.Ball(tree, "Eye", new Vector2(30f, 36f), Color.White, SceneArt.Hex("#d0d8e0"), new Vector3(x, 88f, 0f), 7);
            // The 3 unit shift is added for both eyes, not mirrored, so they look the same way
            // instead of squinting; the glint's shift works likewise. The blush below scales x
            // instead, giving a symmetrical ±58.
            SceneArt.Ball(tree, "Pupil", new Vector2(18f, 22f), SceneArt.Hex("#2a1a0a"), Color.Black, new Vector3(x + 3f, 86f, 0f), 8);
            SceneArt.Shape(tree, "Glint", ShapeKind.Ellipse, new Vector2(7f, 7f), Color.White, new Vector3(x + 7f, 93f, 0f), 9);
            SceneArt.Feathered(tree, "Blush", ShapeKind.Ellipse, new Vector2(30f, 16f), SceneArt.Hex("#ff8a7a").WithAlpha(0.6f), new Vector3(x * 1.45f, 56f, 0f), 7, 6f);
        }

        SceneArt.Ball(tree, "CoinHeld", new Vector2(64f, 64f), SceneArt.Hex("#fff3b0"), DeepGold, new Vector3(70f, -60f, 0f), 9);
        SceneArt.Glyph(tree, "CoinMark", "$", 40f, SceneArt.Hex("#a8620c"), new Vector3(70f, -60f, 0f), 10);
    }

    // A red paper lantern with gold caps, ribs, a warm glow inside and a tassel.
    private static void Lantern(SceneObject tree)
    {
        // Larger than the paper by 8 units at each side and 10 at top and bottom, so the halo
        // shows around it from layer 0.
        SceneArt.Feathered(tree, "Glow", ShapeKind.Ellipse, new Vector2(136f, 150f), SceneArt.Hex("#ffb040").WithAlpha(0.5f), Vector3.Zero, 0, 34f);
        SceneArt.Ball(tree, "Paper", new Vector2(120f, 130f), SceneArt.Hex("#ff5a3a"), SceneArt.Hex("#8a0c0c"), Vector3.Zero, 1);
        SceneArt.Feathered(tree, "Flame", ShapeKind.Ellipse, new Vector2(60f, 70f), SceneArt.Hex("#ffe27a").WithAlpha(0.75f), new Vector3(0f, -6f, 0f), 2, 22f);
        foreach (var x in new[] { -36f, 0f, 36f })
        {
            // The arc from 90 to 270 degrees is the left half of an ellipse. The left rib uses it
            // as is, with a radius of 36 + 8 = 44; the right one negates X to mirror it; the
            // middle one flattens X to 0, which gives a straight vertical line.
            SceneArt.Stroke(tree, "Rib", SceneArt.Arc(new Vector2(0f, 0f), new Vector2(MathF.Abs(x) + 8f, 62f), 90f, 270f, 12).Select(p => x < 0f ? p : x == 0f ? new Vector2(0f, p.Y) : new Vector2(-p.X, p.Y)), 3f, SceneArt.Hex("#8a0c0c").WithAlpha(0.7f), 3);
        }

        // The caps span 57 to 75 units from the middle, so they cover the rib ends at 62, and the
        // hook and tassel start exactly at their outer edges.
        SceneArt.Rounded(tree, "CapTop", new Vector2(70f, 18f), 6f, Gold, DeepGold, new Vector3(0f, 66f, 0f), 4);
        SceneArt.Rounded(tree, "CapBottom", new Vector2(70f, 18f), 6f, Gold, DeepGold, new Vector3(0f, -66f, 0f), 4);
        SceneArt.Line(tree, "Hook", new Vector2(0f, 75f), new Vector2(0f, 96f), 4f, DeepGold, 4);
        SceneArt.Line(tree, "Tassel", new Vector2(0f, -75f), new Vector2(0f, -98f), 10f, Lacquer, 4);
        SceneArt.Glyph(tree, "Luck", "★", 40f, Gold, new Vector3(0f, 2f, 0f), 5);
        SceneArt.Shine(tree, new Vector2(30f, 50f), new Vector3(-30f, 18f, 0f), 6, 0.3f, 10f);
    }

    // An opened folding fan: lacquer ribs, gold leaf and a painted red sun.
    private static void Fan(SceneObject tree)
    {
        var centre = new Vector2(0f, -150f);
        for (var i = 0; i < 15; i++)
        {
            var from = 180f - (i * 12f) - 6f;
            var colour = i % 2 == 0 ? SceneArt.Hex("#fff0c8") : SceneArt.Hex("#ffe0a0");
            // Each leaf is a short arc so thick that it becomes a wedge: radius 215 and width 220
            // fill the space from 105 to 325. Butt caps stop it at its own angles, where round
            // ones would spill over the neighbouring leaves.
            SceneArt.Stroke(tree, "Leaf" + i, SceneArt.Arc(centre, new Vector2(215f, 215f), from, from - 12f, 4), 220f, colour, 1).Cap = LineCap.Butt;
        }

        // The two bands hide the cut ends of the leaves: this one covers radii 316 to 328, the
        // inner one 103 to 113. Resize them together with the leaves.
        SceneArt.Stroke(tree, "Edge", SceneArt.Arc(centre, new Vector2(322f, 322f), 180f, 0f, 40), 12f, Gold, 2);
        SceneArt.Stroke(tree, "Inner", SceneArt.Arc(centre, new Vector2(108f, 108f), 180f, 0f, 24), 10f, DeepGold, 2);
        SceneArt.Feathered(tree, "Sun", ShapeKind.Ellipse, new Vector2(150f, 150f), Lacquer.WithAlpha(0.85f), new Vector3(0f, 40f, 0f), 3, 8f);
        for (var i = 0; i <= 15; i++)
        {
            // Fifteen steps of 12 degrees need sixteen ribs to include both ends, hence the <=.
            // For i = 5 the angle is 120 degrees and the tip lies at about (-160, 127).
            var angle = (180f - (i * 12f)) * MathF.PI / 180f;
            var tip = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 320f);
            SceneArt.Line(tree, "Rib" + i, centre, tip, 4f, DeepLacquer.WithAlpha(0.8f), 4);
        }

        SceneArt.Ball(tree, "Pin", new Vector2(40f, 40f), Gold, DeepGold, new Vector3(centre, 0f), 5);
    }

    // A puffy golden cloud of good fortune with curled edges.
    private static void Cloud(SceneObject tree)
    {
        // Each entry is x, y and width; both passes below read it, so a shade always stays with
        // its puff.
        var puffs = new[] { (-170f, -20f, 150f), (-80f, 30f, 190f), (40f, 40f, 210f), (160f, 0f, 160f), (0f, -40f, 220f) };
        foreach (var (x, y, size) in puffs)
        {
            // Shades are wider, taller and 6 units lower than their puffs, and all lie on layer 1.
            // For size 220 the shade is 220 by 176 and the puff about 189 by 145, so a darker rim
            // remains, except where a neighbour's puff covers it.
            SceneArt.Ball(tree, "PuffShade", new Vector2(size, size * 0.8f), SceneArt.Hex("#ffe9a0"), SceneArt.Hex("#c98a12"), new Vector3(x, y - 6f, 0f), 1);
        }

        foreach (var (x, y, size) in puffs)
        {
            SceneArt.Ball(tree, "Puff", new Vector2(size * 0.86f, size * 0.66f), SceneArt.Hex("#fffbe8"), SceneArt.Hex("#ffd54a"), new Vector3(x, y, 0f), 2);
        }

        foreach (var x in new[] { -150f, 150f })
        {
            // Stopping at 300 degrees leaves a 60 degree gap, which makes the ring read as a curl.
            SceneArt.Stroke(tree, "Curl", SceneArt.Arc(new Vector2(x, -40f), new Vector2(26f, 26f), 0f, 300f, 14), 6f, DeepGold, 3).Cap = LineCap.Round;
        }
    }
}
