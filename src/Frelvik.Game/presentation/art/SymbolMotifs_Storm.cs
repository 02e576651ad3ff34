/*
 * Draws the storm symbols, with Storm as the entry point that picks one of three drawing methods
 * from a kind string. The methods share the static palette below and add primitives under the
 * caller's root, returning nothing. Stacking depends on offsets from BaseOrder, with the glow at
 * the bottom and the shine on top, so inserting a part means checking the offsets around it.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    private static readonly Color StormGrey = SceneArt.Hex("#78909C");
    private static readonly Color StormDark = SceneArt.Hex("#263238");
    private static readonly Color Bolt = SceneArt.Hex("#FFF59D");
    private static readonly Color Dust = SceneArt.Hex("#8D6E63");

    /// <summary>The storm symbols: a twister (held in gold when sticky), the eye of the storm, or a thundercloud with its bolt.</summary>
    private static void Storm(SceneObject root, Color colour, string kind)
    {
        // Matching is exact and case-sensitive. Any other value, null included, draws a twister,
        // and only "sticky" adds the gold hold.
        switch (kind)
        {
            case "eye":
                StormEye(root, colour);
                break;
            case "bolt":
                Thundercloud(root, colour);
                break;
            default:
                Twister(root, colour, kind == "sticky");
                break;
        }
    }

    // A funnel of grey-blue bands winding down from a dark cloud to a swirl of dust, with flying debris.
    private static void Twister(SceneObject root, Color colour, bool sticky)
    {
        SceneArt.Glow(root, new Vector2(190f, 200f), (sticky ? Gold : colour).WithAlpha(sticky ? 0.6f : 0.35f), Vector3.Zero, BaseOrder);
        if (sticky)
        {
            SceneArt.Outline(root, "Hold", ShapeKind.Ellipse, new Vector2(176f, 176f), 7f, Gold, Vector3.Zero, BaseOrder + 1);
        }

        SceneArt.Feathered(root, "Dust", ShapeKind.Ellipse, new Vector2(110f, 34f), Dust.WithAlpha(0.85f), new Vector3(6f, -74f, 0f), BaseOrder + 2, 12f);
        // Bands and wind lines take orders 3 to 11, below the cloud at 14. Raising this to 12 or
        // more would bring the top bands level with the cloud or in front of it.
        const int Bands = 9;
        for (var i = 0; i < Bands; i++)
        {
            // The cast matters: integer division would give 0 for every band except the last.
            var t = i / (float)(Bands - 1);
            // The squared term keeps the foot narrow and flares the top: width is 40 at t = 0,
            // 82.5 at 0.5 and 190 at 1.
            var width = 40f + (130f * t * t) + (20f * t);
            var sway = MathF.Sin(t * 3.4f) * 14f;
            // Bands climb from -62 to 56 in steps of 14.75, less than their height of 26, so they
            // overlap without gaps.
            var y = -62f + (t * 118f);
            var band = SceneArt.Lighter(StormGrey, 0.35f * (1f - t));
            // The order rises with i, so each band partly covers the one below it, along with that
            // band's wind line.
            SceneArt.Ball(root, $"Band{i}", new Vector2(width, 26f), SceneArt.Lighter(band, 0.3f), SceneArt.Darker(band, 0.35f), new Vector3(sway, y, 0f), BaseOrder + 3 + i);
            SceneArt.Stroke(root, $"Wind{i}", [new Vector2(sway - (width * 0.42f), y + 2f), new Vector2(sway, y - 5f), new Vector2(sway + (width * 0.4f), y + 3f)], 3f, Color.White.WithAlpha(0.45f), BaseOrder + 3 + i);
        }

        SceneArt.Ball(root, "Cloud", new Vector2(178f, 44f), SceneArt.Lighter(StormDark, 0.35f), StormDark, new Vector3(4f, 66f, 0f), BaseOrder + 14);
        foreach (var (x, y, size) in new[] { (-70f, -30f, 10f), (72f, -6f, 8f), (-58f, 20f, 7f), (64f, -48f, 9f) })
        {
            var bit = SceneArt.Shape(root, "Debris", ShapeKind.Rectangle, new Vector2(size * 1.6f, size), Dust, new Vector3(x, y, 0f), BaseOrder + 15);
            // The position doubles as a fixed, varied angle: the first piece at (-70, -30) turns
            // by -100 degrees, the second by 66.
            bit.Object.LocalEulerAngles = new Vector3(0f, 0f, x + y);
        }

        SceneArt.Shine(root, new Vector2(50f, 14f), new Vector3(-30f, 72f, 0f), BaseOrder + 16, 0.4f, 0f);
    }

    // The eye of the storm: a disc of cloud arms turning around a bright calm centre.
    private static void StormEye(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Disc", new Vector2(170f, 170f), SceneArt.Lighter(StormGrey, 0.1f), StormDark, Vector3.Zero, BaseOrder + 1);
        for (var arm = 0; arm < 4; arm++)
        {
            var points = new List<Vector2>();
            for (var i = 0; i <= 20; i++)
            {
                var t = i / 20f;
                // Arms start a quarter turn apart and each sweeps 3.2 radians, roughly half a
                // circle, while the radius grows from 18 to 80, inside the disc's 85.
                var angle = (arm * MathF.PI / 2f) + (t * 3.2f);
                points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (18f + (62f * t)));
            }

            // The width alternates between 14 and 10, since arm % 2 is evaluated before the
            // multiplication.
            SceneArt.Stroke(root, $"Arm{arm}", points, 14f - (arm % 2 * 4f), SceneArt.Lighter(colour, 0.45f).WithAlpha(0.85f), BaseOrder + 2);
        }

        // With a radius of 22 and a higher order, this covers the inner ends of the arms, which
        // begin at 18.
        SceneArt.Feathered(root, "Calm", ShapeKind.Ellipse, new Vector2(44f, 44f), Color.White, Vector3.Zero, BaseOrder + 3, 14f);
        SceneArt.Shine(root, new Vector2(60f, 16f), new Vector3(-26f, 44f, 0f), BaseOrder + 4, 0.4f);
    }

    // A heavy thundercloud over the prairie throwing a yellow bolt down to the ground.
    private static void Thundercloud(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), new Vector3(0f, -10f, 0f), BaseOrder);
        // The outline is left open between its two ends at y 30; the cloud base, drawn later at a
        // higher order and spanning y 6 to 54, hides that gap. Lifting the cloud would expose it.
        var bolt = new List<Vector2> { new(10f, 30f), new(-22f, -14f), new(4f, -14f), new(-16f, -80f), new(34f, -6f), new(8f, -6f), new(30f, 30f) };
        // The same points are stroked three times, at widths 22, 9 and 3, each in front of the
        // last, to build a soft halo, a yellow body and a white core.
        SceneArt.Stroke(root, "BoltGlow", bolt, 22f, Bolt.WithAlpha(0.45f), BaseOrder + 1);
        SceneArt.Stroke(root, "Bolt", bolt, 9f, Bolt, BaseOrder + 2);
        SceneArt.Stroke(root, "BoltCore", bolt, 3f, Color.White, BaseOrder + 3);
        // Three puffs form the billowing top, and the last entry, 150 wide and 48 high, joins them
        // into a flat base.
        foreach (var (x, y, w, h) in new[] { (-48f, 40f, 80f, 62f), (0f, 58f, 96f, 78f), (50f, 40f, 82f, 62f), (0f, 30f, 150f, 48f) })
        {
            SceneArt.Ball(root, "Cloud", new Vector2(w, h), SceneArt.Lighter(StormGrey, 0.2f), StormDark, new Vector3(x, y, 0f), BaseOrder + 4);
        }

        SceneArt.Shine(root, new Vector2(60f, 16f), new Vector3(-20f, 78f, 0f), BaseOrder + 5, 0.35f, 0f);
    }
}
