/*
 * Assembles a side view of a race car heading right by hanging flat shapes on the root it is
 * given. Position places a shape, and its order, an offset from BaseOrder, decides what covers
 * what, running from the glow at +0 to the gloss at +9. The passed colour tints the glow, wing,
 * body and digit, while glass, tyres and hubs keep fixed colours.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The street race's race car at speed.</summary>
internal static partial class SymbolMotifs
{
    private static readonly Color RacingTyre = SceneArt.Hex("#263238");
    private static readonly Color RacingGlass = SceneArt.Hex("#80DEEA");

    private static void RaceCar(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 160f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        for (var i = 0; i < 3; i++)
        {
            // Lower streaks reach further right: y is 14, -6, -26 and the lengths are 26, 32, 38.
            SceneArt.Line(root, "Speed", new Vector2(-96f, 14f - (i * 20f)), new Vector2(-70f + (i * 6f), 14f - (i * 20f)), 4f, Color.White.WithAlpha(0.6f), BaseOrder + 1);
        }

        SceneArt.Rounded(root, "Wing", new Vector2(16f, 44f), 4f, SceneArt.Darker(colour, 0.2f), SceneArt.Darker(colour, 0.6f), new Vector3(-70f, 24f, 0f), BaseOrder + 2);
        // It spans y -4 to 40, but the body at +3 hides what lies below about 17, leaving a dome.
        SceneArt.Ball(root, "Cockpit", new Vector2(70f, 44f), RacingGlass, SceneArt.Darker(RacingGlass, 0.5f), new Vector3(-4f, 18f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Body", new Vector2(176f, 46f), 22f, SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.35f), new Vector3(6f, -6f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Stripe", new Vector2(150f, 8f), 4f, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.6f), new Vector3(10f, -2f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Number", new Vector2(30f, 30f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(4f, -8f, 0f), BaseOrder + 5);
        SceneArt.Label(root, "Digit", "1", 24f, SceneArt.Darker(colour, 0.5f), new Vector3(4f, -7f, 0f), BaseOrder + 6);
        foreach (var x in new[] { -48f, 60f })
        {
            SceneArt.Ball(root, "Tyre", new Vector2(46f, 46f), SceneArt.Lighter(RacingTyre, 0.2f), RacingTyre, new Vector3(x, -32f, 0f), BaseOrder + 7);
            SceneArt.Ball(root, "Hub", new Vector2(18f, 18f), SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#78909C"), new Vector3(x, -32f, 0f), BaseOrder + 8);
        }

        SceneArt.Shine(root, new Vector2(70f, 10f), new Vector3(20f, 10f, 0f), BaseOrder + 9, 0.5f, 0f);
    }
}
