using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The street race's pictures: a race car at speed, the chequered flag, the trophy and a helmet.</summary>
internal static partial class SymbolMotifs
{
    private static readonly Color RacingTyre = SceneArt.Hex("#263238");
    private static readonly Color RacingGlass = SceneArt.Hex("#80DEEA");

    private static void RaceCar(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 160f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Line(root, "Speed", new Vector2(-96f, 14f - (i * 20f)), new Vector2(-70f + (i * 6f), 14f - (i * 20f)), 4f, Color.White.WithAlpha(0.6f), BaseOrder + 1);
        }

        SceneArt.Rounded(root, "Wing", new Vector2(16f, 44f), 4f, SceneArt.Darker(colour, 0.2f), SceneArt.Darker(colour, 0.6f), new Vector3(-70f, 24f, 0f), BaseOrder + 2);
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

    private static void ChequeredFlag(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Pole", new Vector2(10f, 180f), 5f, SceneArt.Hex("#FFE082"), SceneArt.Hex("#8D6E63"), new Vector3(-70f, -6f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Knob", new Vector2(18f, 18f), SceneArt.Hex("#FFF59D"), SceneArt.Hex("#B8860B"), new Vector3(-70f, 86f, 0f), BaseOrder + 2);
        const float Square = 26f;
        for (var column = 0; column < 5; column++)
        {
            // The cloth waves: each column sits a little higher or lower than the one before.
            var wave = MathF.Sin(column * 1.3f) * 8f;
            for (var row = 0; row < 4; row++)
            {
                var dark = (column + row) % 2 == 0;
                SceneArt.Shape(root, "Square", ShapeKind.Rectangle, new Vector2(Square, Square), dark ? SceneArt.Hex("#1A1A1A") : SceneArt.Lighter(colour, 0.85f), new Vector3(-50f + (column * Square), 66f - (row * Square) + wave, 0f), BaseOrder + 3);
            }
        }

        SceneArt.Shine(root, new Vector2(60f, 10f), new Vector3(-10f, 70f, 0f), BaseOrder + 4, 0.35f, 0f);
    }

    private static void Trophy(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Outline(root, "Handle", ShapeKind.Ellipse, new Vector2(40f, 52f), 10f, SceneArt.Darker(colour, 0.2f), new Vector3(side * 52f, 36f, 0f), BaseOrder + 1);
        }

        SceneArt.Ball(root, "Cup", new Vector2(110f, 110f), SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.35f), new Vector3(0f, 30f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Rim", new Vector2(118f, 18f), 8f, SceneArt.Lighter(colour, 0.6f), SceneArt.Darker(colour, 0.2f), new Vector3(0f, 80f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Stem", new Vector2(24f, 40f), 6f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, -40f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Base", new Vector2(96f, 30f), 6f, SceneArt.Hex("#5D4037"), SceneArt.Hex("#2E1B12"), new Vector3(0f, -72f, 0f), BaseOrder + 4);
        SceneArt.Rounded(root, "Plate", new Vector2(50f, 12f), 3f, SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, -72f, 0f), BaseOrder + 5);
        SceneArt.Label(root, "Star", "★", 50f, SceneArt.Lighter(colour, 0.8f), new Vector3(0f, 28f, 0f), BaseOrder + 5).OutlineWidth = 2f;
        SceneArt.Shine(root, new Vector2(18f, 50f), new Vector3(-30f, 36f, 0f), BaseOrder + 6, 0.55f, 0f);
    }

    private static void Helmet(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Shell", new Vector2(160f, 150f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 6f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Stripe", new Vector2(20f, 120f), 10f, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.5f), new Vector3(-10f, 20f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Visor", new Vector2(118f, 46f), 20f, RacingGlass, SceneArt.Darker(RacingGlass, 0.6f), new Vector3(22f, -8f, 0f), BaseOrder + 3);
        SceneArt.Outline(root, "VisorRim", ShapeKind.RoundedRectangle, new Vector2(118f, 46f), 4f, SceneArt.Darker(colour, 0.5f), new Vector3(22f, -8f, 0f), BaseOrder + 4, 20f);
        SceneArt.Rounded(root, "Chin", new Vector2(120f, 28f), 12f, SceneArt.Darker(colour, 0.15f), SceneArt.Darker(colour, 0.55f), new Vector3(6f, -58f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(10f, -2f, 0f), BaseOrder + 5, 0.6f, 0f);
        SceneArt.Shine(root, new Vector2(50f, 16f), new Vector3(-34f, 56f, 0f), BaseOrder + 5, 0.5f, 30f);
    }
}
