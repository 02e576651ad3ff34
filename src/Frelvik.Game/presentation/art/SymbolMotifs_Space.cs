/*
 * Builds space symbols from primitives added under the caller's root, one method per symbol. Each
 * method lays a glow at BaseOrder, stacks its parts at rising offsets and finishes with sparkles
 * near the front. Where a symbol is slanted, an intermediate child object carries the rotation, so
 * its parts are placed in simple upright or horizontal coordinates, while parts that must not turn
 * hang directly on the root. Sizes are full widths and heights, so an ellipse reaches half its
 * size from its centre.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>A banded planet tilted in a glowing ring, with a small moon.</summary>
    private static void Planet(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // The ring and the bands hang here so they share one slant; the globe, moon and shine stay
        // on the root and keep an upright light.
        var tilt = new SceneObject("Tilt", root) { LocalEulerAngles = new Vector3(0f, 0f, -18f), SortingOrder = BaseOrder + 1 };
        // This is the complete ring, and the globe one order higher hides its middle: the ring
        // reaches 95 to each side, the globe only 64. The front arc later uses radii 95 and 26,
        // half of this size, to retrace the same ellipse, so change both together.
        SceneArt.Outline(tilt, "RingBack", ShapeKind.Ellipse, new Vector2(190f, 52f), 9f, SceneArt.Lighter(colour, 0.5f).WithAlpha(0.7f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(root, "Globe", new Vector2(128f, 128f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.55f), Vector3.Zero, BaseOrder + 2);
        // Band widths follow the globe's chord at each height: at y 30 a circle of radius 64 is
        // about 113 wide, so 110 stays just inside the edge. Resizing the globe means recomputing
        // these.
        foreach (var (y, w, a) in new[] { (30f, 110f, 0.35f), (4f, 126f, 0.25f), (-26f, 112f, 0.35f) })
        {
            SceneArt.Feathered(tilt, "Band", ShapeKind.Ellipse, new Vector2(w, 14f), SceneArt.Darker(colour, 0.35f).WithAlpha(a + 0.3f), new Vector3(0f, y, 0f), BaseOrder + 3, 4f);
        }

        // The near half of the ring passes in front of the globe.
        SceneArt.Stroke(tilt, "RingFront", SceneArt.Arc(Vector2.Zero, new Vector2(95f, 26f), 190f, 350f, 16), 9f, SceneArt.Lighter(colour, 0.6f), BaseOrder + 4);
        SceneArt.Ball(root, "Moonlet", new Vector2(26f, 26f), Color.White, SceneArt.Hex("#90A4AE"), new Vector3(70f, 62f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(44f, 20f), new Vector3(-28f, 34f, 0f), BaseOrder + 6, 0.55f, 30f);
        Sparkle(root, new Vector3(-70f, 66f, 0f), 22f, BaseOrder + 7);
    }

    /// <summary>A blazing comet: an icy head and a long tail of light streaming behind it.</summary>
    private static void Comet(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // Inside this object the comet lies along the x axis, head at positive x and tail towards
        // negative x; the rotation slants it as one piece.
        var streak = new SceneObject("Streak", root) { LocalEulerAngles = new Vector3(0f, 0f, 35f), SortingOrder = BaseOrder + 1 };
        // Each layer is shorter, thinner and more opaque than the one before, so the overlap is
        // brightest along the axis. Their left ends fall at -84, -66 and -45, which makes the tail
        // fade out with distance from the head.
        foreach (var (x, w, h, a) in new[] { (-14f, 140f, 52f, 0.35f), (-8f, 116f, 34f, 0.55f), (0f, 90f, 18f, 0.85f) })
        {
            // The feathering scales with height, from 15.6 down to 5.4, so the thin inner streak
            // isn't blurred away.
            SceneArt.Feathered(streak, "Tail", ShapeKind.Ellipse, new Vector2(w, h), SceneArt.Lighter(colour, 0.3f).WithAlpha(a), new Vector3(x, 0f, 0f), BaseOrder + 1, h * 0.3f);
        }

        SceneArt.Feathered(streak, "Coma", ShapeKind.Ellipse, new Vector2(70f, 70f), SceneArt.Lighter(colour, 0.5f).WithAlpha(0.7f), new Vector3(58f, 0f, 0f), BaseOrder + 2, 14f);
        SceneArt.Ball(streak, "Head", new Vector2(50f, 50f), Color.White, colour, new Vector3(60f, 0f, 0f), BaseOrder + 3);
        Sparkle(root, new Vector3(-60f, 60f, 0f), 24f, BaseOrder + 5);
        Sparkle(root, new Vector3(64f, -58f, 0f), 18f, BaseOrder + 5);
    }

    /// <summary>A spiral galaxy: a bright core with two arms of stars curling out of it.</summary>
    private static void Galaxy(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        // The arms are computed as round spirals; the 0.72 y scale flattens them into a disc seen
        // at an angle. The core hangs on the root instead, so it escapes this squash.
        var disc = new SceneObject("Disc", root) { LocalScale = new Vector3(1f, 0.72f, 1f), LocalEulerAngles = new Vector3(0f, 0f, -20f), SortingOrder = BaseOrder + 1 };
        foreach (var arm in new[] { 0f, 180f })
        {
            // The points are turned into a list because they are read three times below, for the
            // wide stroke, the light stroke and the clusters.
            var points = Enumerable.Range(0, 24).Select(i =>
            {
                // Dividing by 23, the last index, makes t run from 0 to exactly 1. An arm
                // therefore turns through 300 degrees while its radius grows from 12 to 94.
                var t = i / 23f;
                var angle = float.DegreesToRadians(arm + (t * 300f));
                var radius = 12f + (t * 82f);
                return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            }).ToList();
            SceneArt.Stroke(disc, "Arm", points, 20f, SceneArt.Lighter(colour, 0.25f).WithAlpha(0.55f), BaseOrder + 1);
            // Only the first 18 points are used, ending at t = 17/23, about 222 degrees and radius
            // 73, so the bright thread stops short of the dimmer arm's tip.
            SceneArt.Stroke(disc, "ArmLight", points.Take(18), 7f, SceneArt.Lighter(colour, 0.7f).WithAlpha(0.8f), BaseOrder + 2);
            // Picks indices 3, 8, 13, 18 and 23, giving five clusters per arm with the last one on
            // the tip.
            foreach (var point in points.Where((_, i) => i % 5 == 3))
            {
                SceneArt.Feathered(disc, "Cluster", ShapeKind.Ellipse, new Vector2(10f, 10f), Color.White, new Vector3(point.X, point.Y, 0f), BaseOrder + 3, 3f);
            }
        }

        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(54f, 44f), SceneArt.Lighter(colour, 0.85f), Vector3.Zero, BaseOrder + 4, 14f);
        Sparkle(root, new Vector3(66f, 66f, 0f), 24f, BaseOrder + 5);
    }

    /// <summary>A glowing nebula: clouds of coloured gas lit by newborn stars.</summary>
    private static void Nebula(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        var teal = SceneArt.Hex("#4CC9F0");
        // The clouds share one order and are drawn at 0.7 opacity, so overlapping colours mix
        // instead of hiding each other.
        foreach (var (x, y, w, h, c) in new[] { (-30f, 20f, 120f, 90f, colour), (34f, -10f, 110f, 84f, SceneArt.Lighter(colour, 0.3f)), (0f, -40f, 120f, 60f, teal), (20f, 44f, 80f, 60f, teal), (-44f, -30f, 70f, 56f, SceneArt.Darker(colour, 0.2f)) })
        {
            SceneArt.Feathered(root, "Gas", ShapeKind.Ellipse, new Vector2(w, h), c.WithAlpha(0.7f), new Vector3(x, y, 0f), BaseOrder + 1, 22f);
        }

        SceneArt.Feathered(root, "Heart", ShapeKind.Ellipse, new Vector2(50f, 40f), Color.White.WithAlpha(0.85f), new Vector3(4f, 4f, 0f), BaseOrder + 2, 14f);
        // The first and largest star sits at (4, 4), the centre of the white heart, and one order
        // above it.
        foreach (var (x, y, s) in new[] { (4f, 4f, 38f), (-50f, 40f, 22f), (54f, -40f, 20f), (60f, 50f, 16f), (-56f, -54f, 14f) })
        {
            Sparkle(root, new Vector3(x, y, 0f), s, BaseOrder + 3);
        }
    }

    /// <summary>A rocket climbing on a plume of fire: a white hull with a porthole, red fins and nose.</summary>
    private static void Rocket(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The rocket is modelled standing upright around x = 0 and leaned as a whole by this
        // object; the glow and sparkle stay outside it.
        var rocket = new SceneObject("Rocket", root) { LocalEulerAngles = new Vector3(0f, 0f, -30f), SortingOrder = BaseOrder + 1 };
        Flame(rocket, new Vector3(0f, -52f, 0f), 70f, 180f, BaseOrder + 1);
        // Fins are centred on the hull's edge at 26 and drawn below it, so their inner halves are
        // covered. The side factor mirrors both position and rotation.
        foreach (var side in new[] { -1f, 1f })
        {
            var fin = SceneArt.Rounded(rocket, "Fin", new Vector2(22f, 48f), 8f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(side * 26f, -30f, 0f), BaseOrder + 4);
            fin.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 20f);
        }

        // The nose sits behind the hull: its top is at 89 and the hull's at 59, so only the upper
        // 30 units show as a cone.
        SceneArt.Ball(rocket, "Nose", new Vector2(44f, 70f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.35f), new Vector3(0f, 54f, 0f), BaseOrder + 5);
        SceneArt.Rounded(rocket, "Hull", new Vector2(52f, 110f), 24f, Color.White, SceneArt.Hex("#B0BEC5"), new Vector3(0f, 4f, 0f), BaseOrder + 6);
        SceneArt.Ball(rocket, "PortRim", new Vector2(32f, 32f), SceneArt.Hex("#CFD8DC"), SceneArt.Hex("#546E7A"), new Vector3(0f, 22f, 0f), BaseOrder + 7);
        SceneArt.Ball(rocket, "Porthole", new Vector2(22f, 22f), SceneArt.Hex("#81D4FA"), SceneArt.Hex("#0277BD"), new Vector3(0f, 22f, 0f), BaseOrder + 8);
        // This also lies behind the hull and shows only about 8 units below it, from -51 to -59.
        // The flame shares its y of -52, so move the two together.
        SceneArt.Rounded(rocket, "Nozzle", new Vector2(34f, 14f), 4f, SceneArt.Hex("#78909C"), SceneArt.Hex("#37474F"), new Vector3(0f, -52f, 0f), BaseOrder + 5);
        SceneArt.Line(rocket, "Stripe", new Vector2(-24f, -18f), new Vector2(24f, -18f), 8f, colour, BaseOrder + 7);
        SceneArt.Shine(rocket, new Vector2(10f, 60f), new Vector3(-14f, 10f, 0f), BaseOrder + 9, 0.6f, 0f);
        Sparkle(root, new Vector3(-64f, 60f, 0f), 22f, BaseOrder + 10);
    }
}
