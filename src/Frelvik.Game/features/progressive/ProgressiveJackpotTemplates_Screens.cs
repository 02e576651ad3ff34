/*
 * Builds the two full-screen views of the progressive feature: the information screen with its
 * three pot cards and the lock screen with a padlock and a message. Both begin with Backdrop,
 * which dims the stage on the root and returns the cabinet face that the content is placed on.
 * Card and CloseCross build the pressable parts, and CardParts carries back the references that
 * ProgressiveJackpotScreen needs. The builders set only the look and the wiring; amounts, bets,
 * locks and symbol sprites are filled in by that component's init. On each root the Screen
 * component is added before the component that runs the view.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Progressive;

public static partial class ProgressiveJackpotTemplates
{
    /// <summary>
    /// Base layer of both screens, far above the panel's highest layer of 72, so an open screen
    /// covers the panel.
    /// </summary>
    private const int ScreenOrder = 500;

    // Three pot cards side by side, gold in the middle; each shows its symbols, amount and bet, and is pressed as a whole.
    private static SceneObject BuildInformationScreen()
    {
        var root = new SceneObject(ProgressiveJackpotScreen.TEMPLATE) { SortingOrder = ScreenOrder };
        var face = Backdrop(root, new Vector2(1500f, 860f), "PROGRESSIVE JACKPOTS");
        var hint = SceneArt.Label(face, "Hint", "LAND THE JACKPOT SYMBOLS TO WIN A POT - TAP A POT TO PLAY ITS BET", 28f, SceneArt.Hex("#e9d5ff"), new Vector3(0f, 260f, 0f), ScreenOrder + 6);
        hint.OutlineWidth = 2f;
        hint.OutlineColor = Night;

        // Cards are 430 wide and 470 apart, which leaves gaps of 40; the outer edges at 685 stay
        // inside the cabinet's half width of 750.
        var bronze = Card(face, Bronze, new Vector3(-470f, -70f, 0f));
        var gold = Card(face, Gold, new Vector3(0f, -60f, 0f));
        var silver = Card(face, Silver, new Vector3(470f, -70f, 0f));
        var close = CloseCross(face, new Vector3(715f, 395f, 0f));
        // Has to be on the root before ProgressiveJackpotScreen, whose Resolve looks for it only
        // once. If it were not found, closing would destroy the object directly instead of going
        // through Screen.Close.
        root.Add(new Screen { scalesIn = true });
        BackKeyButton.On(root, close);
        // The sprites are passed twice: the joined array is what the component walks through, and
        // the array of each metal tells it which pot's look a sprite takes. The bronze card's lock
        // overlay is not passed on, because bronze is never locked, and so it stays hidden.
        root.Add(new ProgressiveJackpotScreen
        {
            m_CloseButton = close,
            m_BronzeBet = bronze.Bet,
            m_SilverBet = silver.Bet,
            m_GoldBet = gold.Bet,
            m_BronzeButton = bronze.Button,
            m_SilverButton = silver.Button,
            m_GoldButton = gold.Button,
            m_BronzeAmount = bronze.Amount,
            m_SilverAmount = silver.Amount,
            m_GoldAmount = gold.Amount,
            m_SilverLocked = silver.Locked,
            m_GoldLocked = gold.Locked,
            jackpotsSprite = [.. bronze.Sprites, .. gold.Sprites, .. silver.Sprites],
            m_BronzeSprites = bronze.Sprites,
            m_SilverSprites = silver.Sprites,
            m_GoldSprites = gold.Sprites,
        });
        return root;
    }

    /// <summary>
    /// What the screen component needs from a finished card. Bet and Amount are the objects holding
    /// the labels, because the component looks up the TextLabel on them itself.
    /// </summary>
    private sealed record CardParts(SceneObject Bet, UiButton Button, SceneObject Amount, SceneObject Locked, SpriteView[] Sprites);

    /// <summary>
    /// Positions inside the card are relative to its centre, so the 560-high card runs from y =
    /// -280 to 280 and its rows are laid out from the name ribbon at 230 down to the play plate at
    /// -218.
    /// </summary>
    private static CardParts Card(SceneObject face, Metal metal, Vector3 position)
    {
        var sprites = new List<SpriteView>();
        var size = new Vector2(430f, 560f);
        var card = new SceneObject(metal.Name + "Card", face) { LocalPosition = position, SortingOrder = ScreenOrder + 20 };
        SceneArt.Feathered(card, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(60f, 60f), metal.Light.WithAlpha(0.35f), Vector3.Zero, ScreenOrder + 5, 40f).CornerRadius = 60f;
        SceneArt.Rimmed(card, size, 40f, metal.Light, metal.Dark, size - new Vector2(16f, 16f), 34f, SceneArt.Hex("#4c1d95"), Night, ScreenOrder + 6);
        SceneArt.Rounded(card, "NameRibbon", new Vector2(300f, 64f), 28f, metal.Light, metal.Dark, new Vector3(0f, 230f, 0f), ScreenOrder + 8);
        var name = SceneArt.Label(card, "Name", metal.Name, 44f, Color.White, new Vector3(0f, 230f, 0f), ScreenOrder + 9);
        name.OutlineWidth = 4f;
        name.OutlineColor = SceneArt.Darker(metal.Dark, 0.4f);

        // The winning symbols: the machine's JACKPOT sprite over a drawn stand-in, a row that keeps
        // clear of the card's rim however many symbols it shows.
        var width = MathF.Min(78f, (size.X - 70f - ((metal.Symbols - 1) * 6f)) / Math.Max(1, metal.Symbols));
        // With 430 - 70 = 360 units for the row and gaps of 6, three symbols could be 116 wide and
        // four 85.5, so both are capped at 78. Five get 67.2 each and fill the 360 exactly.
        for (var i = 0; i < metal.Symbols; i++)
        {
            // Centres the row on the card for odd and even counts alike: three cells of 78 land at
            // -84, 0 and 84.
            var x = (i - ((metal.Symbols - 1) / 2f)) * (width + 6f);
            var slot = new SceneObject("Symbol" + i, card) { LocalPosition = new Vector3(x, 130f, 0f) };
            SceneArt.Rounded(slot, "Cell", new Vector2(width, width), 14f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#f59e0b"), Vector3.Zero, ScreenOrder + 8);
            // The font size follows the cell's width, so a cell of 67.2 gets a mark of about 48
            // instead of 56.
            SceneArt.Label(slot, "Mark", "7", 56f * width / 78f, SceneArt.Hex("#b91c1c"), Vector3.Zero, ScreenOrder + 9);
            var sprite = new SceneObject("JackpotSprite", slot) { SortingOrder = ScreenOrder + 10 }.Add(new SpriteView { Size = new Vector2(width, width) });
            // Stays hidden until ShowJackpotSprites gives it a name and activates it. When the
            // machine supplies no sprite name, the drawn cell and its mark remain visible;
            // otherwise the sprite covers them from the layer above.
            sprite.Object.SetActive(false);
            sprites.Add(sprite);
        }

        // Built from the same count as the row of cells, so the caption and the drawing cannot
        // disagree.
        SceneArt.Label(card, "WinsCaption", metal.Symbols + " OR MORE WIN", 24f, SceneArt.Hex("#c4b5fd"), new Vector3(0f, 70f, 0f), ScreenOrder + 9);
        SceneArt.Rounded(card, "AmountWell", new Vector2(380f, 90f), 36f, SceneArt.Hex("#0b0218"), SceneArt.Hex("#2a0a4a"), new Vector3(0f, -10f, 0f), ScreenOrder + 8);
        // Shows "0" until init runs; after that the component rewrites it on each fixed update.
        // The 350 by 80 text box keeps a growing amount inside the 380 by 90 well.
        var amount = SceneArt.Label(card, "Amount", "0", 52f, Color.White, new Vector3(0f, -10f, 0f), ScreenOrder + 9);
        amount.Gradient = new TextGradient(Color.White, SceneArt.Lighter(metal.Light, 0.5f), metal.Light, SceneArt.Darker(metal.Light, 0.2f));
        amount.Box = new Vector2(350f, 80f);
        amount.AutoSize = true;
        SceneArt.Label(card, "BetCaption", "BET PER LINE", 24f, SceneArt.Hex("#c4b5fd"), new Vector3(0f, -90f, 0f), ScreenOrder + 9);
        var bet = SceneArt.Label(card, "Bet", "0", 40f, Cream, new Vector3(0f, -134f, 0f), ScreenOrder + 9);

        // The play plate is only drawn and has no collider of its own; a press on it is taken by
        // the card's collider.
        SceneArt.Rounded(card, "PlayRim", new Vector2(250f, 80f), 36f, Cream, SceneArt.Hex("#166534"), new Vector3(0f, -218f, 0f), ScreenOrder + 8);
        SceneArt.Rounded(card, "Play", new Vector2(236f, 66f), 30f, SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), new Vector3(0f, -218f, 0f), ScreenOrder + 9);
        var play = SceneArt.Label(card, "PlayText", "PLAY", 40f, Color.White, new Vector3(0f, -218f, 0f), ScreenOrder + 10);
        play.OutlineWidth = 3f;
        play.OutlineColor = SceneArt.Hex("#14532d");

        // The shade lies above the card's other layers, which end at ScreenOrder + 10. The padlock
        // then takes + 13 to + 15 and the text + 16.
        var locked = new SceneObject("Locked", card);
        SceneArt.Shape(locked, "Shade", ShapeKind.RoundedRectangle, size, new Color(0.04f, 0.01f, 0.08f, 0.7f), Vector3.Zero, ScreenOrder + 12).CornerRadius = 40f;
        // This wrapper exists for its scale of 3, since Padlock accepts a position but no size.
        var padlock = new SceneObject("BigPadlock", locked) { LocalScale = new Vector3(3f, 3f, 1f), LocalPosition = new Vector3(0f, 20f, 0f) };
        Padlock(padlock, Vector3.Zero, ScreenOrder + 13);
        SceneArt.Label(locked, "LockedText", "LOCKED", 40f, SceneArt.Hex("#fde68a"), new Vector3(0f, -90f, 0f), ScreenOrder + 16);
        locked.SetActive(false);

        // Covers the full card, so the component locks a pot by disabling this single button.
        card.Add(new BoxCollider { Size = size });
        var button = card.Add(new UiButton());
        return new CardParts(bet.Object, button, amount.Object, locked, [.. sprites]);
    }

    // A round red button with a white cross, on the cabinet's top-right corner.
    private static UiButton CloseCross(SceneObject face, Vector3 position)
    {
        // Centred 35 units in from the cabinet's corner at (750, 430), so the button overlaps the
        // rim there.
        var close = new SceneObject("CloseButton", face) { LocalPosition = position, SortingOrder = ScreenOrder + 20 };
        SceneArt.Ball(close, "Rim", new Vector2(92f, 92f), Cream, SceneArt.Hex("#7f1d1d"), Vector3.Zero, ScreenOrder + 20);
        SceneArt.Ball(close, "Face", new Vector2(76f, 76f), SceneArt.Hex("#f87171"), SceneArt.Hex("#991b1b"), Vector3.Zero, ScreenOrder + 21);
        SceneArt.Line(close, "Stroke1", new Vector2(-16f, -16f), new Vector2(16f, 16f), 9f, Color.White, ScreenOrder + 22).Cap = LineCap.Round;
        SceneArt.Line(close, "Stroke2", new Vector2(-16f, 16f), new Vector2(16f, -16f), 9f, Color.White, ScreenOrder + 22).Cap = LineCap.Round;
        // Slightly larger than the drawn rim, whose radius is 46.
        close.Add(new CircleCollider { Radius = 48f });
        return close.Add(new UiButton());
    }

    /// <summary>
    /// Simpler than the information screen: its component needs just the closing button and the
    /// object that holds the message.
    /// </summary>
    private static SceneObject BuildLockScreen()
    {
        var root = new SceneObject(ProgressiveJackpotsLockScreen.TEMPLATE) { SortingOrder = ScreenOrder };
        var face = Backdrop(root, new Vector2(1160f, 560f), "PROGRESSIVE JACKPOTS");
        var padlock = new SceneObject("BigPadlock", face) { LocalScale = new Vector3(3.2f, 3.2f, 1f), LocalPosition = new Vector3(0f, 110f, 0f) };
        Padlock(padlock, Vector3.Zero, ScreenOrder + 8);
        // Left empty here and handed to the component through textObject. With word wrap off, a
        // long message breaks only where its own text has line breaks.
        var text = SceneArt.Label(face, "LockText", string.Empty, 38f, Cream, new Vector3(0f, -30f, 0f), ScreenOrder + 8);
        text.WordWrap = false;
        text.LineSpacing = 1.2f;
        text.OutlineWidth = 3f;
        text.OutlineColor = Night;

        var close = new SceneObject("CloseButton", face) { LocalPosition = new Vector3(0f, -190f, 0f), SortingOrder = ScreenOrder + 20 };
        SceneArt.Rounded(close, "Rim", new Vector2(270f, 86f), 38f, Cream, SceneArt.Hex("#166534"), Vector3.Zero, ScreenOrder + 8);
        SceneArt.Rounded(close, "Face", new Vector2(256f, 72f), 32f, SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), Vector3.Zero, ScreenOrder + 9);
        var ok = SceneArt.Label(close, "Text", "OK", 44f, Color.White, Vector3.Zero, ScreenOrder + 10);
        ok.OutlineWidth = 3f;
        ok.OutlineColor = SceneArt.Hex("#14532d");
        // Same size as the drawn rim, so the whole plate reacts to a press.
        close.Add(new BoxCollider { Size = new Vector2(270f, 86f) });
        var button = close.Add(new UiButton());

        root.Add(new Screen { scalesIn = true });
        root.Add(new ProgressiveJackpotsLockScreen { closeButton = button, textObject = text.Object });
        // Ties the back key to the same button as OK, so both ways of leaving run the same close
        // handling.
        BackKeyButton.On(root, button);
        return root;
    }

    // The dimmed stage, a violet cabinet with a gold rim, and the title on a ribbon across its top.
    private static SceneObject Backdrop(SceneObject root, Vector2 size, string title)
    {
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.02f, 0f, 0.06f, 0.78f), Vector3.Zero, ScreenOrder);
        // The collider spans the whole dimmed area, so presses beside the cabinet land on this
        // screen. The cards and close buttons have objects sorted at ScreenOrder + 20, above the
        // root's ScreenOrder.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var face = new SceneObject("Face", root);
        SceneArt.Feathered(face, "Halo", ShapeKind.RoundedRectangle, size * 1.15f, SceneArt.Hex("#a855f7").WithAlpha(0.3f), Vector3.Zero, ScreenOrder + 1, 120f).CornerRadius = 80f;
        // The outer size is 24 larger than the face, which makes a gold rim 12 wide on each side.
        SceneArt.Rimmed(face, size + new Vector2(24f, 24f), 56f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), size, 48f, SceneArt.Hex("#2e1065"), SceneArt.Hex("#0f0420"), ScreenOrder + 2);
        // Places the ribbon's centre 10 below the cabinet's top edge for either size: 860 high
        // gives 420 and 560 gives 270. At 112 high, the ribbon therefore reaches past the edge.
        var ribbonY = (size.Y / 2f) - 10f;
        SceneArt.Rounded(face, "TitleRim", new Vector2(820f, 112f), 40f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, ribbonY, 0f), ScreenOrder + 4);
        SceneArt.Rounded(face, "TitleRibbon", new Vector2(800f, 94f), 34f, SceneArt.Hex("#fbbf24"), SceneArt.Hex("#b45309"), new Vector3(0f, ribbonY, 0f), ScreenOrder + 5);
        // Lies in the ribbon's upper half, above its fill and one layer below the title.
        SceneArt.Shine(face, new Vector2(620f, 16f), new Vector3(0f, ribbonY + 24f, 0f), ScreenOrder + 6, 0.5f, 0f);
        var label = SceneArt.Label(face, "Title", title, 60f, Color.White, new Vector3(0f, ribbonY, 0f), ScreenOrder + 7);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#7c2d12");
        // Callers place their content on the face, relative to the cabinet's centre; the dimming
        // and its collider stay on the root.
        return face;
    }
}
