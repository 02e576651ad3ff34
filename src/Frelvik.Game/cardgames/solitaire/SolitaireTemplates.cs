/*
 * Builds the solitaire table and its win popup from shapes, sprites and labels, and registers both
 * builders under one tag. Register comes first: it gives the solitaire sound names their clips,
 * then hands over the builders. BuildStage lays out the table and stores each object it makes in a
 * SolitaireDisplayer, which joins the root only once it is filled; Place, Footer and FooterButton
 * are its helpers. BuildWinPopup stands apart and wires a SolitaireWinPopUp in the same way. Draw
 * order is counted up from Order throughout the stage, while the popup has its own, higher base.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// The solitaire table as templates drawn in code: the "stage" of the tag "solitaire" (green felt
/// in a wood rim, the four foundations with their suit marks, the stock with its deck button and
/// the waste beside it, the seven tableau places, the hint marker and the footer with new game,
/// more games, undo, hint, the move count and the lobby button) and the win popup. Registered by the app.
/// </summary>
public static class SolitaireTemplates
{
    /// <summary>
    /// Shared by the template registrations, the stage settings and the popup's prefab and sound
    /// lookups, so a template registered under another tag would not be found by them.
    /// </summary>
    public const string TAG = "solitaire";
    public const string STAGE_TEMPLATE = "stage";
    /// <summary>
    /// Base of the stage's draw order: places sit at 103, suit marks at 104, the deck button at
    /// 350, the hint at 800 and the footer from 900, all below the popup's 1500.
    /// </summary>
    public const int Order = 100;
    public const string CARD_SOUND = "solitaire_card";
    public const string WRONG_SOUND = "solitaire_wrong";
    public const string START_SOUND = "solitaire_start";
    public const string HINT_SOUND = "solitaire_hint";
    public const string STOCK_SOUND = "solitaire_stock";
    public const string APPLAUSE_SOUND = "solitaire_applause";
    public const string CLICK_SOUND = "solitaire_click";

    /// <summary>
    /// Column centres, 230 apart. The top row shares them: foundations take indexes 0 to 3 and the
    /// stock index 6, which leaves 4 and 5 without a place of their own.
    /// </summary>
    public static readonly float[] PileX = [-690f, -460f, -230f, 0f, 230f, 460f, 690f];
    public const float TopRowY = 310f;
    public const float PilesY = 90f;

    private static readonly Color Gold = SceneArt.Hex("#fde68a");

    /// <summary>
    /// A sound name already in the library keeps its clip, and an alias whose built-in clip is
    /// missing is skipped without an error.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        foreach (var (name, builtIn) in SoundAliases())
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                // The same clip goes in again under the solitaire name, so the stage and popup can
                // ask for their own names only.
                library.Register(clip.Named(name));
            }
        }

        engine.Templates.Register(STAGE_TEMPLATE, () => BuildStage(engine), TAG);
        // SolitaireWinPopUp.Create loads by this name and tag; if the lookup fails it logs an
        // error and deals a new game with no popup.
        engine.Templates.Register(SolitaireWinPopUp.TEMPLATE, BuildWinPopup, TAG);
        engine.Templates.Register(MoreGamesScreen.TEMPLATE_NAME, () => MoreGamesScreen.Build(engine), TAG);
    }

    /// <summary>
    /// Pairs each solitaire sound name with the built-in it borrows; the start and hint sounds
    /// share one chime.
    /// </summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (CARD_SOUND, SoundKeys.ButtonTap);
        yield return (WRONG_SOUND, SoundKeys.Deny);
        yield return (START_SOUND, SoundKeys.ChimeSmall);
        yield return (HINT_SOUND, SoundKeys.ChimeSmall);
        yield return (STOCK_SOUND, SoundKeys.CascadePuff);
        yield return (APPLAUSE_SOUND, SoundKeys.CoinShower);
        yield return (CLICK_SOUND, SoundKeys.UiClick);
    }

    public static SceneObject BuildStage(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both art sets are ensured before anything is drawn, since the suit marks and the
        // card-sized sprites below draw on them.
        HiLoArt.Ensure(engine);
        SolitaireArt.Ensure(engine);
        var root = new SceneObject("Solitaire") { SortingOrder = Order };
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // The room is larger than the 1920 by 1080 camera area, by 240 at each side and 160 above
        // and below, so a window of another shape still shows felt there.
        SceneArt.Rounded(root, "Room", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#14532d"), SceneArt.Hex("#052e16"), Vector3.Zero, Order);
        var table = new SceneObject("Table", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(table, "Lamp", ShapeKind.Ellipse, new Vector2(1900f, 1000f), SceneArt.Hex("#bbf7d0").WithAlpha(0.13f), new Vector3(0f, 60f, 0f), Order + 1, 320f);
        SceneArt.Outline(table, "FeltLine", ShapeKind.RoundedRectangle, new Vector2(1820f, 860f), 3f, Gold.WithAlpha(0.35f), new Vector3(0f, 40f, 0f), Order + 2, 60f);
        var displayer = new SolitaireDisplayer
        {
            m_Table = table,
            m_wrongMoveSound = WRONG_SOUND,
            m_startGameSound = START_SOUND,
            m_cardTapSound = CARD_SOUND,
            m_hintSound = HINT_SOUND,
            m_stockSound = STOCK_SOUND,
            m_cardAnimationSound = CARD_SOUND,
        };
        (eCardsSuit Suit, HiLoCard.eType Mark)[] suits = [(eCardsSuit.HEARTS, HiLoCard.eType.HEARTS), (eCardsSuit.DIAMONDS, HiLoCard.eType.DIAMONDS), (eCardsSuit.CLUBS, HiLoCard.eType.CLUBS), (eCardsSuit.SPADES, HiLoCard.eType.SPADES)];
        // The array position sets both the column and the index in m_FoundationGUI: hearts stand
        // at x -690, then diamonds, clubs, and spades at x 0.
        for (var i = 0; i < suits.Length; i++)
        {
            var place = Place(table, "Foundation" + i, new Vector3(PileX[i], TopRowY, 0f));
            var mark = new SceneObject("Suit", place) { SortingOrder = Order + 4 };
            HiLoArt.Suit(mark, suits[i].Mark, 70f, Vector3.Zero, Order + 4);
            // The mark is drawn in full colour first, then each of its shapes is faded, so an
            // empty foundation shows only a pale suit.
            foreach (var shape in mark.GetAllInChildren<ShapeView>())
            {
                shape.Color = shape.Color.WithAlpha(0.35f);
            }

            displayer.m_FoundationGUI.Add(place);
        }

        var stock = Place(table, "Stock", new Vector3(PileX[6], TopRowY, 0f));
        SceneArt.Feathered(stock, "Recycle", ShapeKind.Ellipse, new Vector2(70f, 70f), Gold.WithAlpha(0.35f), Vector3.Zero, Order + 4, 12f);
        // At order 350 the button lies over the stock's place at 103; its collider is exactly one
        // card in size.
        var deck = new SceneObject("DeckButton", stock) { SortingOrder = Order + 250, LocalPosition = new Vector3(0f, 0f, -2f) };
        deck.Add(new BoxCollider { Size = SolitaireArt.CardSize });
        displayer.m_DeckButton = deck.Add(new UiButton { PressScaleEnabled = false });
        displayer.m_StockGUI = stock;
        // PILES must not exceed the seven entries of PileX, or the index runs out of range.
        for (var i = 0; i < SolitaireGame.PILES; i++)
        {
            displayer.m_SolitaireCardPileGUI.Add(Place(table, "Pile" + i, new Vector3(PileX[i], PilesY, 0f)));
        }

        var hint = new SceneObject("Hint", table) { SortingOrder = Order + 700 };
        // The marker is 40 larger than a card each way, leaving a rim of 20 on every side.
        hint.Add(new SpriteView { Sprite = SolitaireArt.HINT, Size = SolitaireArt.CardSize + new Vector2(40f, 40f) });
        displayer.m_hintAnimation = hint;
        Footer(root, displayer);
        root.Add(new SolitaireStageSettings { Tag = TAG });
        // Attached after the footer has filled in the buttons and move label, so the component
        // joins the root with its references set.
        root.Add(displayer);
        root.Add(new Solitaire { m_clickSound = CLICK_SOUND });
        return root;
    }

    /// <summary>
    /// An empty card-sized slot, used alike for foundations, stock and tableau; its position is
    /// relative to the table.
    /// </summary>
    private static SceneObject Place(SceneObject table, string name, Vector3 at)
    {
        var place = new SceneObject(name, table) { LocalPosition = at, SortingOrder = Order + 3 };
        place.Add(new SpriteView { Sprite = SolitaireArt.EMPTY_PILE, Size = SolitaireArt.CardSize });
        return place;
    }

    private static void Footer(SceneObject root, SolitaireDisplayer displayer)
    {
        // Centred at y -480 with a height of 120, the bar spans -540 to -420 and so ends at the
        // bottom edge of the camera area.
        var footer = new SceneObject("Footer", root) { LocalPosition = new Vector3(0f, -480f, -1f), SortingOrder = Order + 800 };
        SceneArt.Rounded(footer, "Bar", new Vector2(1920f, 120f), 0f, SceneArt.Hex("#3f1d0b"), SceneArt.Hex("#1c0a03"), Vector3.Zero, Order + 800);
        SceneArt.Line(footer, "Edge", new Vector2(-960f, 60f), new Vector2(960f, 60f), 4f, Gold, Order + 801);
        // Buttons are 262 wide and 270 apart, which leaves gaps of 8; three on the left and two on
        // the right keep the middle free for the move count.
        displayer.m_HomeButton = FooterButton(footer, "Home", "LOBBY", new Vector3(-815f, 0f, 0f), SceneArt.Hex("#38bdf8"), SceneArt.Hex("#1e3a8a"));
        displayer.m_NewGameButton = FooterButton(footer, "NewGame", "NEW GAME", new Vector3(-545f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"));
        displayer.m_MoreGamesButton = FooterButton(footer, "MoreGames", "MORE GAMES", new Vector3(-275f, 0f, 0f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"));
        displayer.m_UndoButton = FooterButton(footer, "Undo", "UNDO", new Vector3(545f, 0f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#a16207"));
        displayer.m_HintButton = FooterButton(footer, "HintButton", "HINT", new Vector3(815f, 0f, 0f), SceneArt.Hex("#f472b6"), SceneArt.Hex("#9d174d"));
        SceneArt.Label(footer, "MovesCaption", "MOVES", 26f, Gold, new Vector3(0f, 24f, 0f), Order + 805);
        displayer.m_Score = SceneArt.Label(footer, "Score", "0", 44f, Color.White, new Vector3(0f, -16f, 0f), Order + 805);
        displayer.m_Footer = footer;
    }

    private static UiButton FooterButton(SceneObject footer, string name, string text, Vector3 at, Color light, Color dark) =>
        SceneArt.PillButton(footer, name, text, new Vector2(262f, 72f), at, light, dark, Gold, SceneArt.Hex("#92400e"), Order + 810);

    /// <summary>
    /// The root carries the Screen that closeWindow looks for on its own object; without it the
    /// popup would be destroyed at once instead of closing through the screen with its 0.3 second
    /// fade.
    /// </summary>
    public static SceneObject BuildWinPopup()
    {
        const int order = 1500;
        var root = new SceneObject(SolitaireWinPopUp.TEMPLATE) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -20f) };
        root.Add(new Screen { fadesOut = true, timeToFade = 0.3f });
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // No click handler is attached here: together with the oversized collider this covers the
        // table, while the NEW GAME button sits ten orders higher.
        root.Add(new UiButton { PressScaleEnabled = false });
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, order);
        SceneArt.Rays(root, 18, 600f, 90f, 30f, SceneArt.Hex("#fde047"), 0.25f, 0.25f, order + 1);
        SceneArt.Rounded(root, "Rim", new Vector2(860f, 560f), 50f, Gold, SceneArt.Hex("#92400e"), Vector3.Zero, order + 2);
        // The panel is 30 smaller than the rim each way, so 15 of gold shows all round.
        SceneArt.Rounded(root, "Panel", new Vector2(830f, 530f), 44f, SceneArt.Hex("#166534"), SceneArt.Hex("#052e16"), Vector3.Zero, order + 3);
        var title = SceneArt.Label(root, "Title", "YOU WIN!", 86f, Gold, new Vector3(0f, 170f, 0f), order + 5);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Hex("#451a03");
        SceneArt.Label(root, "MovesCaption", "MOVES", 34f, SceneArt.Hex("#bbf7d0"), new Vector3(0f, 70f, 0f), order + 5);
        var score = SceneArt.Label(root, "Score", "0", 96f, Color.White, new Vector3(0f, -10f, 0f), order + 5);
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#052e16");
        var button = SceneArt.PillButton(root, "NewGameButton", "NEW GAME", new Vector2(320f, 100f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#a16207"), Gold, SceneArt.Hex("#92400e"), order + 10);
        // Neither firework plays on start, because the popup's count starts them once the whole
        // score is shown.
        var left = SceneArt.Sparkles(root, "FireworkLeft", new Vector2(260f, 260f), SceneArt.Hex("#fde047"), order + 20, playOnStart: false);
        left.Object.LocalPosition = new Vector3(-560f, 220f, 0f);
        var right = SceneArt.Sparkles(root, "FireworkRight", new Vector2(260f, 260f), SceneArt.Hex("#f472b6"), order + 20, playOnStart: false);
        right.Object.LocalPosition = new Vector3(560f, 220f, 0f);
        // The button has to be set here, since the popup subscribes to its click in OnCreated; the
        // label's "0" is overwritten as the count runs.
        root.Add(new SolitaireWinPopUp { m_ScoreText = score, m_NewGameButton = button, m_fireworkLeft = left, m_fireworkRight = right, applause = APPLAUSE_SOUND });
        return root;
    }
}
