/*
 * Builds the template of the screen that closes a completed challenge. BuildWinScreen lays a dark
 * backdrop and a panel side by side under one root, fills the panel with the banner, two plates,
 * the total and two buttons, and then adds two components to the root. The Screen component gets
 * the backdrop to fade and the panel to scale, while ZuvozodaDovoChallengeWinScreen gets the
 * amounts to write and the buttons to listen to. Pieces stack by offsets from ScreenOrder, which
 * lies far above the bar's Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.TimedChallenges.Themes;

public static partial class TimedChallengeTemplates
{
    // The win screen: "CHALLENGE COMPLETE!" on a chequered banner, the prize and the time bonus on
    // two chrome plates, the total win below them, and COLLECT.
    private static SceneObject BuildWinScreen()
    {
        var root = new SceneObject(WIN_SCREEN_TEMPLATE) { SortingOrder = ScreenOrder };
        // A child of the root and not of the panel, because the panel scales in and the backdrop
        // must cover the view throughout; its returned shape is what the Screen component fades.
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#030307"), Vector3.Zero, ScreenOrder);
        // Everything that should grow with the opening animation has to hang under this object.
        var panel = new SceneObject("Panel", root);
        var size = new Vector2(1040f, 640f);
        SceneArt.Feathered(panel, "Halo", ShapeKind.Ellipse, size * 1.45f, RacingRed.WithAlpha(0.3f), Vector3.Zero, ScreenOrder + 1, 220f);
        var rays = new SceneObject("Rays", panel) { SortingOrder = ScreenOrder + 1 };
        SceneArt.Rays(rays, 18, 900f, 70f, 34f, Amber, 0.11f, 0.07f, ScreenOrder + 1);
        SceneArt.Rimmed(panel, size + new Vector2(24f, 24f), 52f, Chrome, ChromeDeep, size, 42f, AsphaltLight, Asphalt, ScreenOrder + 3);

        // The chequered banner across the panel's top.
        var banner = new SceneObject("Banner", panel) { LocalPosition = new Vector3(0f, 290f, 0f) };
        // Forty cells of 24 make 960 units, with centres from −468 to 468, so the banner leaves 40
        // units free at each side of the 1040-wide panel. A new cell size or count needs a new
        // starting offset.
        const float cell = 24f;
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 40; col++)
            {
                var dark = (row + col) % 2 == 0;
                SceneArt.Shape(banner, $"Check{row}_{col}", ShapeKind.Rectangle, new Vector2(cell, cell), dark ? SceneArt.Hex("#0b0c10") : Cream, new Vector3(-468f + (col * cell), 12f - (row * cell), 0f), ScreenOrder + 4);
            }
        }

        SceneArt.Glyph(panel, "Title", "CHALLENGE COMPLETE!", 70f, Amber, new Vector3(0f, 195f, 0f), ScreenOrder + 8);

        // Plates 360 wide at ±230 have their inner edges at ±50, which leaves a gap of 100 for the
        // plus sign between them. Plate returns the amount label, so the win screen can write the
        // number without touching the caption.
        var score = Plate(panel, "Prize", "PRIZE", new Vector3(-230f, 50f, 0f));
        var bonus = Plate(panel, "Bonus", "TIME BONUS", new Vector3(230f, 50f, 0f));
        SceneArt.Label(panel, "Plus", "+", 80f, Amber, new Vector3(0f, 40f, 0f), ScreenOrder + 8);

        SceneArt.Rounded(panel, "WinWell", new Vector2(760f, 160f), 60f, SceneArt.Hex("#07080c"), SceneArt.Hex("#20242e"), new Vector3(0f, -130f, 0f), ScreenOrder + 5);
        var caption = SceneArt.Label(panel, "WinCaption", "TOTAL WIN", 36f, SceneArt.Hex("#9fe8ff"), new Vector3(0f, -72f, 0f), ScreenOrder + 9);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#04121a");
        var winObject = new SceneObject("Win", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -142f, 0f) };
        var win = winObject.Add(new TextLabel { Text = "0", FontSize = 110f, Color = Color.White, Font = "bold", WordWrap = false });
        win.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Amber, AmberDeep);
        win.OutlineWidth = 6f;
        win.OutlineColor = SceneArt.Hex("#4a1a00");
        // The box is 40 units narrower than the 760-wide well behind it, and AutoSize lets a long
        // amount shrink to fit instead of running over the well's rim.
        win.Box = new Vector2(720f, 130f);
        win.AutoSize = true;

        // Centred on the panel's lower edge at −320, so half of its 112 height hangs below the
        // panel. Button also draws up to two steps either side of the order it is given, here from
        // ScreenOrder + 7 to + 11.
        var collect = Button(panel, "CollectButton", "COLLECT", new Vector2(380f, 112f), new Vector3(0f, -size.Y / 2f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), ScreenOrder + 9);
        // Sits 20 units in from the top right corner, at 500, 300, and its order lifts its face
        // and label above the banner and the title.
        var close = Button(panel, "CloseButton", "X", new Vector2(90f, 90f), new Vector3((size.X / 2f) - 20f, (size.Y / 2f) - 20f, 0f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#8a1c1c"), ScreenOrder + 12);
        root.Add(ScreenBehaviour(dim, panel));
        root.Add(new ZuvozodaDovoChallengeWinScreen
        {
            collectButton = collect,
            closeButton = close,
            challengeScoreText = score,
            challengeBonusText = bonus,
            challengeWin = win,
        });
        return root;
    }

    // A chrome plate with its caption and the amount written on it.
    private static TextLabel Plate(SceneObject parent, string name, string caption, Vector3 at)
    {
        // The caption and the amount are children of the plate, so their offsets of 44 and −18 are
        // from its centre and moving the plate moves both.
        var plate = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Rimmed(plate, new Vector2(360f, 170f), 30f, Chrome, ChromeDeep, new Vector2(340f, 150f), 24f, SceneArt.Hex("#1b1e26"), SceneArt.Hex("#0a0b0f"), ScreenOrder + 5);
        var label = SceneArt.Label(plate, "Caption", caption, 32f, Amber, new Vector3(0f, 44f, 0f), ScreenOrder + 8);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#2a1400");
        var amount = SceneArt.Label(plate, "Amount", "0", 70f, Color.White, new Vector3(0f, -18f, 0f), ScreenOrder + 8);
        amount.Gradient = new TextGradient(Color.White, Cream, Amber, AmberDeep);
        amount.OutlineWidth = 4f;
        amount.OutlineColor = SceneArt.Hex("#3a1600");
        amount.WordWrap = false;
        return amount;
    }
}
