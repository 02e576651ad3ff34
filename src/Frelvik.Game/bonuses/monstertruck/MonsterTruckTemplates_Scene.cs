/*
 * Draws the still scenery and the two panels of the monster-truck game from shapes and text. Build
 * calls Arena early, for its effect on the root alone, and later ScorePanel and Instructions,
 * whose returned objects it stores in the bonus script. Positions are relative to the parent
 * passed in. The offsets added to Order put the stands beneath the road, the floodlight over the
 * cars but under the truck, and both panels over the objects in play.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>The arena around the road, the score panel and the start panel.</summary>
public static partial class MonsterTruckTemplates
{
    /// <summary>
    /// Ties together the title, the score panel and the start panel.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#facc15");
    private static readonly Color GoldDeep = SceneArt.Hex("#a16207");
    private static readonly Color Cream = SceneArt.Hex("#fff7e0");

    // Night-time stands on both sides of the track with the crowd, barriers and floodlights.
    private static void Arena(SceneObject root)
    {
        SceneArt.Rounded(root, "Night", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0f172a"), Vector3.Zero, Order);
        var crowd = new[] { "#f87171", "#fbbf24", "#60a5fa", "#34d399", "#f472b6", "#e5e7eb", "#a78bfa" };
        // Each pass builds one side, -1 for the left and 1 for the right. The sign mirrors the x
        // positions and also goes into the object names, which keeps the sides apart.
        foreach (var side in new[] { -1f, 1f })
        {
            // A stand 300 wide around 810 covers 660 to 960, ending where Build puts the left and
            // right bounds.
            var x = side * 810f;
            SceneArt.Rounded(root, "Stand" + side, new Vector2(300f, 1200f), 0f, SceneArt.Hex("#334155"), SceneArt.Hex("#1e293b"), new Vector3(x, 0f, 0f), Order + 1);
            for (var row = 0; row < 5; row++)
            {
                // The offset shrinks by 56 per row, so rows run outwards: on the right at x = 690,
                // 746, 802, 858 and 914, on the left at the same distances below zero.
                SceneArt.Rounded(root, "Step" + side + row, new Vector2(16f, 1200f), 0f, SceneArt.Hex("#475569"), SceneArt.Hex("#334155"), new Vector3(x - (side * (120f - (row * 56f))), 0f, 0f), Order + 2);
                for (var seat = 0; seat < 15; seat++)
                {
                    // Stepping three colours per row, modulo seven, keeps neighbours different
                    // both along a row and between rows. Row 1, seat 0 takes index 3 on the left
                    // and 3 + 2 = 5 on the right.
                    var colour = SceneArt.Hex(crowd[((row * 3) + seat + (side > 0 ? 2 : 0)) % crowd.Length]);
                    // Odd rows sit 30 higher, which staggers the heads: row 0 runs from -500 to
                    // 508 and row 1 from -470 to 538, within the stand's 600 either way.
                    var y = -500f + (seat * 72f) + (row % 2 * 30f);
                    SceneArt.Ball(root, "Fan" + side + row + "_" + seat, new Vector2(30f, 30f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.3f), new Vector3(x - (side * (92f - (row * 56f))), y, 0f), Order + 3);
                }
            }

            // Covers 656 to 680 and so hides the stand's inner edge at 660.
            SceneArt.Rounded(root, "Barrier" + side, new Vector2(24f, 1200f), 4f, SceneArt.Hex("#ef4444"), SceneArt.Hex("#991b1b"), new Vector3(side * 668f, 0f, 0f), Order + 30);
            for (var i = 0; i < 12; i++)
            {
                // Blocks 40 tall every 96, from -520 to 536, leave 56 of red between them.
                SceneArt.Rounded(root, "Stripe" + side + i, new Vector2(24f, 40f), 2f, Color.White, SceneArt.Hex("#d1d5db"), new Vector3(side * 668f, -520f + (i * 96f), 0f), Order + 31);
            }

            foreach (var y in new[] { 300f, -200f })
            {
                // The pool of light lies over cars and barriers and under the truck, so it tints
                // the former only; its low alpha keeps them readable.
                SceneArt.Feathered(root, "Floodlight" + side + y, ShapeKind.Ellipse, new Vector2(700f, 500f), SceneArt.Hex("#fef9c3").WithAlpha(0.12f), new Vector3(side * 400f, y, 0f), Order + 35, 200f);
                // The lamp hangs 120 above its pool's centre, one layer over the glow that
                // surrounds it.
                SceneArt.Ball(root, "Lamp" + side + y, new Vector2(60f, 60f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#fde68a"), new Vector3(side * 900f, y + 120f, 0f), Order + 36);
                SceneArt.Glow(root, new Vector2(180f, 180f), SceneArt.Hex("#fef08a").WithAlpha(0.5f), new Vector3(side * 900f, y + 120f, 0f), Order + 35);
            }
        }

        var title = SceneArt.Glyph(root, "Title", "MONSTER MAYHEM!", 76f, Gold, new Vector3(0f, 480f, -3f), Order + 70);
        title.OutlineWidth = 7f;
        title.OutlineColor = SceneArt.Hex("#7c2d12");
    }

    // The score panel, top left; its text is what grows and moves to the centre at the end.
    private static SceneObject ScorePanel(SceneObject root)
    {
        var panel = new SceneObject("ScorePanel", root) { LocalPosition = new Vector3(-760f, 400f, -3f), SortingOrder = Order + 70 };
        SceneArt.Rounded(panel, "Plate", new Vector2(300f, 150f), 30f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#431407"), Vector3.Zero, Order + 70);
        SceneArt.Outline(panel, "Rim", ShapeKind.RoundedRectangle, new Vector2(300f, 150f), 6f, Gold, Vector3.Zero, Order + 71, 30f);
        PickArt.Text(panel, "Caption", "SCORE", 34f, Gold, SceneArt.Hex("#431407"), new Vector3(0f, 40f, 0f), Order + 72);
        var score = PickArt.Text(panel, "Score", "0", 64f, Cream, SceneArt.Hex("#431407"), new Vector3(0f, -18f, 0f), Order + 72);
        // Only the text is handed out, so plate, rim and caption stay put when it moves. Its local
        // position counts from the panel, so the root's centre is (760, -400) for it, not zero.
        return score.Object;
    }

    private static SceneObject Instructions(SceneObject root, MonsterTruckBonusScript bonus)
    {
        var intro = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 80 };
        // Sits above the title and score panel, so the whole game is darkened while the start
        // panel is open.
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(960f, 540f), SceneArt.Hex("#7c2d12"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "MONSTER TRUCK", 80f, Gold, new Vector3(0f, 180f, 0f), Order + 85);
        var rules = SceneArt.Label(panel, "Rules", "TAP LEFT, MIDDLE OR RIGHT TO CHANGE LANES.\nCRUSH CARS AND JUMP RAMPS TO SCORE\nUNTIL YOUR TRUCK WRECKS!", 32f, Cream, new Vector3(0f, 30f, 0f), Order + 85);
                // A child of intro rather than of the panel, and also stored in the bonus script
                // here. Switching off the returned intro hides the sheet, panel and button
                // together.
                bonus.m_GoButton = SceneArt.PillButton(intro, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), Cream, GoldDeep, Order + 86);
        return intro;
    }
}
