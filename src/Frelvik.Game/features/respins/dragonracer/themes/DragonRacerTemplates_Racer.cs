/*
 * Draws the racer machine's characters, wheels and flame frame. Racer follows the same path as the
 * dragon: a backdrop on the root, a body holding the figure, then sparks and the shared animation
 * helper. The two racers come from one drawing, with the palette deciding the colours and also the
 * ponytail and the name. Sizes that look random, such as the towers' and flames', come from modulo
 * arithmetic on the loop index, so each build gives the same picture.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

public static partial class DragonRacerTemplates
{
    private static readonly CharacterPalette MaleRacer = new(SceneArt.Hex("#93c5fd"), SceneArt.Hex("#1d4ed8"), SceneArt.Hex("#0f172a"), SceneArt.Hex("#22d3ee"), SceneArt.Hex("#facc15"), SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#05040f"));
    /// <summary>
    /// Also serves as the female racer's identity: Racer compares its palette with this one to add
    /// the ponytail and choose the name. Record structs compare by value, so a palette with the
    /// same seven colours would count as her, and an altered copy would not.
    /// </summary>
    private static readonly CharacterPalette FemaleRacer = new(SceneArt.Hex("#f9a8d4"), SceneArt.Hex("#db2777"), SceneArt.Hex("#3b0a24"), SceneArt.Hex("#f472b6"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#2e0b3d"), SceneArt.Hex("#0c0210"));

    // A racer standing tall on the reel: neon city lights behind, helmet under the arm, a racing
    // suit with stripes and a number, and a chequered flag across the bottom.
    private static SceneObject Racer(string name, CharacterPalette p)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var aura = CharacterLookArt.Backdrop(root, p, shine: true);
        var body = new SceneObject("Body", root);
        for (var i = 0; i < 6; i++)
        {
            // Varies the skyline without a random source: i * 37 % 90 gives 0, 37, 74, 21, 58 and
            // 5, so the heights are 70, 107, 144, 91, 128 and 75.
            var h = 70f + (i * 37 % 90);
            // Adding half the height to 40 puts the towers' feet on one line at y 40. The window
            // below, at 60 + 0.6h, stays inside its tower as long as h is above 60, which the base
            // of 70 ensures.
            SceneArt.Rounded(body, "Tower" + i, new Vector2(26f, h), 4f, p.Deep.WithAlpha(0.9f), p.BackDeep, new Vector3(-80f + (i * 32f), 40f + (h / 2f), 0f), Order + 3);
            SceneArt.Shape(body, "Window" + i, ShapeKind.Rectangle, new Vector2(6f, 8f), p.Accent.WithAlpha(0.7f), new Vector3(-80f + (i * 32f), 60f + (h * 0.6f), 0f), Order + 4);
        }

        foreach (var y in new[] { -20f, 10f, 40f })
        {
            SceneArt.Feathered(body, "Streak", ShapeKind.Rectangle, new Vector2(180f, 4f), p.Glow.WithAlpha(0.45f), new Vector3(0f, y, 0f), Order + 4, 2f);
        }

        // The suit: shoulders, torso with two stripes and a number badge, arms.
        SceneArt.Rounded(body, "Torso", new Vector2(130f, 200f), 40f, p.Mid, p.Deep, new Vector3(0f, -90f, 0f), Order + 6);
        // Stripes run from y -190, level with the torso's lower edge, to 0, which is 10 units
        // below its top.
        foreach (var dx in new[] { -16f, 16f })
        {
            SceneArt.Shape(body, "Stripe", ShapeKind.Rectangle, new Vector2(10f, 190f), SceneArt.Hex("#ffffff").WithAlpha(0.85f), new Vector3(dx, -95f, 0f), Order + 7);
        }

        // Drawn above the stripes, which it interrupts: it reaches 23 units to each side and they
        // end at 21. The number shares its centre.
        SceneArt.Ball(body, "Badge", new Vector2(46f, 46f), SceneArt.Hex("#ffffff"), p.Accent, new Vector3(0f, -60f, 0f), Order + 8);
        SceneArt.Glyph(body, "Number", "1", 32f, p.Deep, new Vector3(0f, -60f, 0f), Order + 9);
        // Arms share the torso's layer, and the gloves are one higher to cover the ends of the
        // sleeves.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(body, "Arm", [new Vector2(side * 58f, -20f), new Vector2(side * 78f, -100f), new Vector2(side * 60f, -160f)], 30f, p.Mid, Order + 6);
            SceneArt.Ball(body, "Glove", new Vector2(34f, 30f), SceneArt.Hex("#1f2937"), SceneArt.Hex("#030712"), new Vector3(side * 60f, -165f, 0f), Order + 7);
        }

        // The head in a helmet with a mirrored visor; the female racer's ponytail falls out behind.
        if (p.Equals(FemaleRacer))
        {
            // Starts behind the helmet and hangs on the layer below the torso, so just the part
            // falling outside the figure is seen.
            SceneArt.Stroke(body, "Ponytail", [new Vector2(30f, 80f), new Vector2(62f, 40f), new Vector2(58f, -10f)], 26f, SceneArt.Hex("#7c2d12"), Order + 5);
        }

        // Bridges the gap between the torso's top at y 10 and the helmet's lower edge at 18; its
        // layer lets the helmet overlap it.
        SceneArt.Rounded(body, "Neck", new Vector2(40f, 30f), 10f, SceneArt.Hex("#fcd9b6"), SceneArt.Hex("#d6a27a"), new Vector3(0f, 14f, 0f), Order + 7);
        SceneArt.Ball(body, "Helmet", new Vector2(120f, 124f), p.Light, p.Mid, new Vector3(0f, 80f, 0f), Order + 8);
        SceneArt.Shape(body, "HelmetStripe", ShapeKind.Rectangle, new Vector2(16f, 110f), p.Accent, new Vector3(0f, 86f, 0f), Order + 9);
        // One layer above the helmet stripe, so the visor cuts across it; the shine goes on top of
        // both.
        SceneArt.Rounded(body, "Visor", new Vector2(96f, 40f), 18f, SceneArt.Hex("#67e8f9"), SceneArt.Hex("#0e7490"), new Vector3(0f, 72f, 0f), Order + 10);
        SceneArt.Shine(body, new Vector2(60f, 10f), new Vector3(-8f, 80f, 0f), Order + 11, 0.7f, 0f);

        // A chequered flag band along the bottom of the reel.
        var flag = new SceneObject("Flag", body) { LocalPosition = new Vector3(0f, -250f, 0f) };
        // Ten columns 20 units apart run from x -90 to 90, centred on the flag. Squares are 19
        // units wide, which leaves a 1-unit gap between them.
        for (var column = 0; column < 10; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                // Colours alternate by the parity of column plus row: (0, 0) is light, (1, 0) dark
                // and (1, 1) light again.
                var white = (column + row) % 2 == 0;
                SceneArt.Shape(flag, "Check", ShapeKind.Rectangle, new Vector2(19f, 19f), white ? SceneArt.Hex("#f8fafc") : SceneArt.Hex("#0f172a"), new Vector3(-90f + (column * 20f), -20f + (row * 20f), 0f), Order + 12);
            }
        }

        // The name hangs on the root, not the body, so it stays still while the figure moves.
        SceneArt.Label(root, "Name", p.Equals(FemaleRacer) ? "ALICE" : "MAX", 30f, p.Accent, new Vector3(0f, 260f, 0f), Order + 13);
        CharacterLookArt.Sparks(root, "Sparks", p.Glow);
        CharacterLookArt.Animate(root, body, aura, DoubleDragonRespinAnimator.WIN_CLIP, DoubleDragonRespinAnimator.WIN_CLIP, StreetRacerRespinAnimator.WIN_CLIP);
        return root;
    }

    // A held racing wheel: a chrome rim with spokes on a neon plate, in a ring that lifts on its win.
    private static SceneObject Wheel(string name, CharacterPalette p)
    {
        var (root, ring) = CharacterLookArt.ItemPlate(name, p);
        SceneArt.Ball(root, "Tyre", new Vector2(128f, 128f), SceneArt.Hex("#374151"), SceneArt.Hex("#030712"), Vector3.Zero, Order + 23);
        SceneArt.Ball(root, "Hub", new Vector2(82f, 82f), SceneArt.Hex("#f1f5f9"), p.Mid, Vector3.Zero, Order + 24);
        for (var i = 0; i < 5; i++)
        {
            // Five spokes split the full turn into steps of 72 degrees; the second ends near
            // (11.1, 34.2). Their 36-unit length stays within the hub's radius of 41.
            var angle = i * MathF.Tau / 5f;
            SceneArt.Line(root, "Spoke" + i, Vector2.Zero, new Vector2(MathF.Cos(angle) * 36f, MathF.Sin(angle) * 36f), 8f, p.Deep, Order + 25);
        }

        // Covers the centre, where the spokes meet.
        SceneArt.Ball(root, "Cap", new Vector2(22f, 22f), p.Accent, p.Deep, Vector3.Zero, Order + 26);
        SceneArt.Shine(root, new Vector2(30f, 60f), new Vector3(-24f, 24f, 0f), Order + 26, 0.4f);
        return CharacterLookArt.Held<StreetRacerStickyAnimatedSymbol>(root, ring, p.Glow, pulse: true);
    }

    // Flames licking up both sides of the first reel around an orange-hot rim.
    private static SceneObject FlameFrame(SceneObject parent)
    {
        // The returned size places the flames on the frame's left and right edges.
        var (root, size) = CharacterLookArt.ReelFrame(parent, "BigFrameFlame", SceneArt.Hex("#fb923c").WithAlpha(0.4f), SceneArt.Hex("#fde68a"));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 8; i++)
            {
                // Flames climb from 30 units above the lower edge in steps of 76, so the eighth is
                // centred 562 units up. The count and the step are fixed, so a frame of another
                // height would need new values.
                var y = (-size.Y / 2f) + 30f + (i * 76f);
                // The heights vary as 50, 63, 76, 59, 72, 55, 68 and 51. Neighbours take up at
                // most 69.5 units of the 76 between their centres, so they do not touch.
                var tall = 50f + (i * 13 % 30);
                SceneArt.Feathered(root, "Flame", ShapeKind.Ellipse, new Vector2(26f, tall), SceneArt.Hex("#f97316").WithAlpha(0.85f), new Vector3(side * size.X / 2f, y, 0f), Order + 32, 8f);
                // The core is 0.6 of its flame's height and sits 4 units lower, which leaves more
                // of the orange showing at the tip.
                SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(12f, tall * 0.6f), SceneArt.Hex("#fef08a"), new Vector3(side * size.X / 2f, y - 4f, 0f), Order + 33, 4f);
            }
        }

        return root;
    }
}
