/*
 * Builds a flying saucer and a small alien by hanging simple shapes under a root object that the
 * caller supplies; nothing is returned, so the added children are the result. Both pictures hand
 * their face to AlienHead, which scales one design to the width asked for. Depth comes from order
 * numbers counted up from BaseOrder, with the glow lowest, so a part covers what it overlaps at a
 * lower number. Positions are offsets from the root's centre with y pointing up.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>A flying saucer over its tractor beam: a glass dome with a little pilot, a silver hull with running lights.</summary>
    private static void Saucer(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The beam runs from y 6 down to -90; the hull has a higher order and hides its top end,
        // so the light seems to pour out of the ship.
        SceneArt.Feathered(root, "Beam", ShapeKind.Rectangle, new Vector2(92f, 96f), SceneArt.Hex("#BEF264").WithAlpha(0.45f), new Vector3(0f, -42f, 0f), BaseOrder + 1, 30f);
        SceneArt.Ball(root, "Dome", new Vector2(86f, 80f), SceneArt.Hex("#E0FBFF").WithAlpha(0.9f), SceneArt.Darker(colour, 0.3f).WithAlpha(0.85f), new Vector3(0f, 26f, 0f), BaseOrder + 2);
        // At width 38 the head is about 33 tall, from y 9 to 43, and its antenna tips near y 49
        // stay below the dome's top at 66. The hull, drawn later at +7, covers what lies below
        // about y 23, which seats the pilot inside.
        AlienHead(root, new Vector3(0f, 26f, 0f), 38f, SceneArt.Hex("#A3E635"), BaseOrder + 3);
        SceneArt.Shine(root, new Vector2(22f, 36f), new Vector3(-22f, 40f, 0f), BaseOrder + 6, 0.55f, -35f);
        SceneArt.Ball(root, "Hull", new Vector2(176f, 58f), SceneArt.Hex("#F1F5F9"), SceneArt.Hex("#64748B"), new Vector3(0f, -6f, 0f), BaseOrder + 7);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(176f, 58f), 4f, colour, new Vector3(0f, -6f, 0f), BaseOrder + 8);
        SceneArt.Shape(root, "Band", ShapeKind.Ellipse, new Vector2(150f, 14f), SceneArt.Hex("#334155"), new Vector3(0f, -8f, 0f), BaseOrder + 8);
        string[] lights = ["#FF4D6D", "#FACC15", "#7DF9FF", "#FACC15", "#FF4D6D"];
        for (var i = 0; i < lights.Length; i++)
        {
            // Five lights 30 apart starting at -60 end at 60, so the row is centred on the band,
            // whose half width is 75. A sixth colour would land at 90, past the band's end, unless
            // the start and step change too.
            var at = new Vector3(-60f + (i * 30f), -8f, 0f);
            SceneArt.Feathered(root, "LightGlow" + i, ShapeKind.Ellipse, new Vector2(22f, 22f), SceneArt.Hex(lights[i]).WithAlpha(0.6f), at, BaseOrder + 9, 7f);
            SceneArt.Shape(root, "Light" + i, ShapeKind.Ellipse, new Vector2(9f, 9f), SceneArt.Hex(lights[i]), at, BaseOrder + 10);
        }

        // Ordered below the hull, whose lowest point is y -35, so of the keel's span from -27 to
        // -45 mainly the lower part shows.
        SceneArt.Ball(root, "Keel", new Vector2(60f, 18f), SceneArt.Hex("#94A3B8"), SceneArt.Hex("#1E293B"), new Vector3(0f, -36f, 0f), BaseOrder + 6);
        Sparkle(root, new Vector3(62f, 58f, 0f), 20f, BaseOrder + 11);
    }

    /// <summary>A little alien waving from the stars: a round head with antennae and big dark eyes over a small body.</summary>
    private static void Alien(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Body", new Vector2(64f, 70f), SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -52f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Belly", new Vector2(30f, 40f), SceneArt.Lighter(colour, 0.6f), SceneArt.Lighter(colour, 0.2f), new Vector3(0f, -54f, 0f), BaseOrder + 2);
        // Multiplying x by side mirrors one set of numbers: the arms end at x -48 and 48, and the
        // hands sit just beyond, one order higher, to cover the arm ends.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Line(root, side < 0 ? "ArmLeft" : "ArmRight", new Vector2(side * 26f, -40f), new Vector2(side * 48f, -62f), 11f, SceneArt.Darker(colour, 0.2f), BaseOrder + 1);
            SceneArt.Ball(root, side < 0 ? "HandLeft" : "HandRight", new Vector2(16f, 16f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(side * 50f, -64f, 0f), BaseOrder + 2);
        }

        // Width 110 gives a scale of exactly 1. The head takes orders +3 to +7, so the sparkle at
        // +9 stays in front.
        AlienHead(root, new Vector3(0f, 12f, 0f), 110f, colour, BaseOrder + 3);
        Sparkle(root, new Vector3(-64f, 62f, 0f), 20f, BaseOrder + 9);
    }

    // An alien's head of the given width: two antennae with glowing tips, big slanted eyes with glints and a smile.
    private static void AlienHead(SceneObject root, Vector3 at, float width, Color colour, int order)
    {
        // The parts hang from their own node, so their coordinates are relative to the head's
        // centre and moving the head means changing one position. They use order to order + 4, a
        // range the caller has to allow for.
        var head = new SceneObject("AlienHead", root) { LocalPosition = at };
        // Measurements below are written for a head 110 wide and multiplied by s; width 38 gives
        // about 0.35, turning the 96 height into about 33. A new part must be scaled the same way
        // or it will look wrong at small sizes.
        var s = width / 110f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The antennae start at y 40, just inside the head's outline, and the head is drawn
            // one order higher to hide their roots.
            SceneArt.Line(head, side < 0 ? "AntennaLeft" : "AntennaRight", new Vector2(side * 18f * s, 40f * s), new Vector2(side * 32f * s, 64f * s), 5f * s, SceneArt.Darker(colour, 0.3f), order);
            SceneArt.Feathered(head, side < 0 ? "TipGlowLeft" : "TipGlowRight", ShapeKind.Ellipse, new Vector2(26f * s, 26f * s), SceneArt.Hex("#FDE047").WithAlpha(0.7f), new Vector3(side * 32f * s, 66f * s, 0f), order, 8f * s);
            SceneArt.Shape(head, side < 0 ? "TipLeft" : "TipRight", ShapeKind.Ellipse, new Vector2(11f * s, 11f * s), SceneArt.Hex("#FEF9C3"), new Vector3(side * 32f * s, 66f * s, 0f), order + 1);
        }

        SceneArt.Ball(head, "Head", new Vector2(width, 96f * s), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), Vector3.Zero, order + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = SceneArt.Shape(head, side < 0 ? "EyeLeft" : "EyeRight", ShapeKind.Ellipse, new Vector2(34f * s, 22f * s), SceneArt.Hex("#0B0F19"), new Vector3(side * 22f * s, 4f * s, 0f), order + 2);
            eye.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -22f);
            // The shift of 5 to the left is not multiplied by side: at full scale the glints sit
            // at x -27 and 17, so both eyes appear lit from the same direction as the shine.
            SceneArt.Shape(head, side < 0 ? "GlintLeft" : "GlintRight", ShapeKind.Ellipse, new Vector2(8f * s, 8f * s), Color.White, new Vector3((side * 22f * s) - (5f * s), 8f * s, 0f), order + 3);
        }

        SceneArt.Line(head, "Smile", new Vector2(-10f * s, -24f * s), new Vector2(10f * s, -24f * s), 4f * s, SceneArt.Darker(colour, 0.6f), order + 2);
        SceneArt.Shine(head, new Vector2(22f * s, 30f * s), new Vector3(-26f * s, 22f * s, 0f), order + 4, 0.45f, -35f);
    }
}
