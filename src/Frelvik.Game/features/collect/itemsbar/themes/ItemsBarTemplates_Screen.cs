/*
 * Assembles the items bar's full-set screen as one object tree and returns its root. A backdrop
 * and a panel hang under the root as siblings; the panel holds the treasures, the amount label and
 * two buttons. The root carries two components that work together: Screen fades and scales the
 * view, while ItemsBarWinScreen counts up the amount, listens to both buttons and asks that Screen
 * to close. Nothing is filled in here beyond a starting "0"; the reward arrives later through
 * ItemsBarWinScreen.Show.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

public static partial class ItemsBarTemplates
{
    /// <summary>
    /// Base sorting order of the screen; the orders passed below run from 900 to 911, so a new
    /// piece has to be placed within that stack.
    /// </summary>
    private const int ScreenOrder = 900;

    // The full-set screen, placed relative to the bar so that it stands in the middle of the view: an open chest of gold under sun rays, the five treasures in a row, the
    // reward in a gold well, a COLLECT button and a close button that does the same, over a dark sea.
    private static SceneObject BuildWinScreen(SoundLibrary clips)
    {
        // No clip is needed here: the sound is handed over by name as winSound, and
        // ItemsBarWinScreen plays it through SoundManager.
        _ = clips;
        // Negating the bar's position cancels its offset: under a bar at (-500, 20) the root sits
        // at (500, -20), which adds up to (0, 0).
        var root = new SceneObject(WIN_SCREEN_TEMPLATE) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(-BarPosition.X, -BarPosition.Y, -20f) };
        // A child of the root rather than of the panel, so the panel's scaling leaves the backdrop
        // at full size.
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#020a14"), Vector3.Zero, ScreenOrder);
        var panel = new SceneObject("Panel", root);
        var size = new Vector2(1040f, 640f);
        SceneArt.Feathered(panel, "Halo", ShapeKind.Ellipse, size * 1.45f, SceneArt.Hex("#ffd54f").WithAlpha(0.28f), Vector3.Zero, ScreenOrder + 1, 220f);
        var rays = new SceneObject("Rays", panel) { SortingOrder = ScreenOrder + 1, LocalPosition = new Vector3(0f, 120f, 0f) };
        SceneArt.Rays(rays, 20, 900f, 70f, 30f, Gold, 0.12f, 0.07f, ScreenOrder + 1);
        SceneArt.Rimmed(panel, size + new Vector2(26f, 26f), 54f, Gold, GoldDeep, size, 44f, SceneArt.Hex("#12385e"), SceneArt.Hex("#051426"), ScreenOrder + 3);
        var title = SceneArt.Glyph(panel, "Title", "TREASURE FOUND!", 84f, Gold, new Vector3(0f, 232f, 0f), ScreenOrder + 8);
        title.Box = new Vector2(860f, 110f);
        title.AutoSize = true;
        title.OutlineWidth = 5f;
        title.OutlineColor = WoodDeep;
        for (var i = 0; i < Treasures.Length; i++)
        {
            // Index 2 is the middle of five, so the row runs -300, -150, 0, 150, 300; another
            // number of treasures needs another middle index to stay centred.
            var at = new Vector3((i - 2) * 150f, 112f, 0f);
            SceneArt.Feathered(panel, "TreasureGlow" + i, ShapeKind.Ellipse, new Vector2(170f, 170f), SceneArt.Hex("#ffe082").WithAlpha(0.4f), at, ScreenOrder + 5, 50f);
            new SceneObject(Treasures[i].Name, panel) { LocalPosition = at, SortingOrder = ScreenOrder + 6 }.Add(new SpriteView { Sprite = Treasures[i].Name, Size = new Vector2(130f, 130f) });
        }

        SceneArt.Rounded(panel, "Well", new Vector2(760f, 160f), 60f, SceneArt.Hex("#2b1a05"), SceneArt.Hex("#5a3a0a"), new Vector3(0f, -40f, 0f), ScreenOrder + 5);
        SceneArt.Outline(panel, "WellRim", ShapeKind.RoundedRectangle, new Vector2(760f, 160f), 5f, Gold, new Vector3(0f, -40f, 0f), ScreenOrder + 6, 60f);
        var amountObject = new SceneObject("WinAmount", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -40f, 0f) };
        var amount = amountObject.Add(new TextLabel { Text = "0", FontSize = 120f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#4a2600");
        // Kept 40 narrower and 20 lower than the well of 760 × 160, which leaves a margin between
        // a long amount and the rim.
        amount.Box = new Vector2(720f, 140f);
        amount.AutoSize = true;
        var coins = SceneArt.Label(panel, "Coins", "COINS", 48f, SceneArt.Hex("#8de8ff"), new Vector3(0f, -150f, 0f), ScreenOrder + 9);
        coins.OutlineWidth = 4f;
        coins.OutlineColor = SceneArt.Hex("#051426");

        // Half the panel height down is -320, so the button is centred on the panel's bottom edge
        // and hangs half below it.
        var button = new SceneObject("CollectButton", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3(0f, -size.Y / 2f, 0f) };
        var buttonSize = new Vector2(380f, 110f);
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, buttonSize + new Vector2(50f, 26f), SceneArt.Hex("#5ee08a").WithAlpha(0.35f), Vector3.Zero, ScreenOrder + 7, 30f);
        SceneArt.Rimmed(button, buttonSize + new Vector2(14f, 14f), 55f, SceneArt.Hex("#fff3c4"), GoldDeep, buttonSize, 49f, SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), ScreenOrder + 8);
        SceneArt.Shine(button, new Vector2(buttonSize.X * 0.6f, 18f), new Vector3(0f, buttonSize.Y * 0.25f, 0f), ScreenOrder + 10, 0.4f, 0f);
        var label = SceneArt.Label(button, "Label", "COLLECT", 60f, Color.White, new Vector3(0f, -2f, 0f), ScreenOrder + 11);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#0b4a22");
        // Covers the green face only; the 7-unit rim around it takes no presses, whereas the close
        // button's collider includes its rim.
        button.Add(new BoxCollider { Size = buttonSize });
        var collect = button.Add(new UiButton());

        // Gives (496, 296), 24 units in from the panel's top right corner, so the 96-unit disc
        // overlaps both edges.
        var closer = new SceneObject("CloseButton", panel) { SortingOrder = ScreenOrder + 9, LocalPosition = new Vector3((size.X / 2f) - 24f, (size.Y / 2f) - 24f, 0f) };
        SceneArt.Rimmed(closer, new Vector2(96f, 96f), 48f, SceneArt.Hex("#fff3c4"), GoldDeep, new Vector2(82f, 82f), 41f, SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#8a1c1c"), ScreenOrder + 8);
        var cross = SceneArt.Label(closer, "Label", "X", 50f, Color.White, new Vector3(0f, -2f, 0f), ScreenOrder + 11);
        cross.OutlineWidth = 4f;
        cross.OutlineColor = SceneArt.Hex("#5a0d0d");
        closer.Add(new BoxCollider { Size = new Vector2(96f, 96f) });
        var close = closer.Add(new UiButton());

        // Must sit on the same object as ItemsBarWinScreen, which looks it up there when closing;
        // without it that component destroys the object directly, with no closing fade.
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.8f,
            fadeDuration = 0.3f,
            scalesIn = true,
            scaleTime = 0.35f,
            objectToAnimate = panel,
            fadesOut = true,
            timeToFade = 0.4f,
        });
        // The references are set before Add, so they are in place when OnCreated writes the first
        // amount and subscribes to both buttons.
        root.Add(new ItemsBarWinScreen { winAmountText = amount, collectButton = collect, closeButton = close, winSound = SCREEN_SOUND });
        return root;
    }
}
