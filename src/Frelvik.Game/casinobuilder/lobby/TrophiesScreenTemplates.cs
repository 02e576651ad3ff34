/*
 * Builds the scene trees of the trophies screen, its two kinds of list row and its task dialog,
 * and registers the screen and dialog as templates. Register builds the art first, then hands over
 * Screen and Dialog as factories. Screen passes TaskRow and LeaderboardRow on to the
 * TrophiesScreen component, whose MakeRow calls one of them for each row it needs and parents the
 * result under the message container. Each public factory ends by giving a component references to
 * the parts it works with. The screen and its rows count sorting orders from one shared base,
 * while the dialog uses fixed, higher numbers.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in trophies screen ("ChallengesInbox"), its task and leaderboard rows and the task
/// dialog ("ChallengeScreenDialog"): a gold-rimmed violet panel sliding up over a dimmed casino,
/// the chapter's picture and the two tabs on the left, four rows of the list in view on the right.
/// </summary>
public static class TrophiesScreenTemplates
{
    public const string COMING_SOON_TEXT = "NEW TASKS\nCOMING SOON!";
    public const string PLAY_TEXT = "PLAY";
    public const string TASKS_TAB_TEXT = "TASKS";
    public const string RANKS_TAB_TEXT = "RANKS";
    public const string VISIT_TEXT = "VISIT";

    /// <summary>
    /// The ribbon and the close button are placed from this size, but the chapter picture, the tabs
    /// and ListCentre are fixed numbers, so a resized panel needs those moved by hand.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1080f, 640f);
    /// <summary>
    /// The tray, the coming-soon plate with its bulbs and the container's starting height follow
    /// this size. Rows do not: RowSize is 660 wide to leave 10 units free on each side of the 680.
    /// </summary>
    public static readonly Vector2 Viewport = new(680f, 400f);
    public static readonly Vector2 RowSize = new(660f, 90f);
    /// <summary>
    /// With the 680 wide viewport the list runs from x = -190 to 490, inside the panel's right edge
    /// at 540 and clear of the tabs, which end at x = -255.
    /// </summary>
    public static readonly Vector3 ListCentre = new(150f, -16f, 0f);
    /// <summary>
    /// Shared by the play button and the done mark so that one stands exactly where the other does.
    /// At 210 wide the button spans x = 105 to 315, 15 units short of the row's end at 330.
    /// </summary>
    public static readonly Vector3 RowButtonPlace = new(210f, 0f, 0f);
    public static readonly Vector2 RowButtonSize = new(210f, 70f);

    /// <summary>
    /// Base of the stacking: the dim is one below it, the tray at +3, rows from +6 to +14, the
    /// coming-soon layer from +15 and the close button at +20. A new part has to fit between its
    /// neighbours in this ladder.
    /// </summary>
    private const int Order = 301;

    /// <summary>Registers the screen and the dialog under <paramref name="lobbyTag"/> (a later call replaces them).</summary>
    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The art is built before the templates are registered because the trees refer to sprites
        // by name, and those names must have pictures by the time a template is run.
        MoreGamesArt.Build(engine);
        CasinoFrelvikLobbyGUIArt.Build(engine);
        TrophiesScreenArt.Build(engine);
        // The methods themselves are passed, not their results, so no tree is made here and each
        // run of a factory gives a fresh, independent one.
        engine.Templates.Register(TrophiesScreen.TEMPLATE, Screen, lobbyTag);
        engine.Templates.Register(ChallengeScreenDialog.TEMPLATE, Dialog, lobbyTag);
    }

    /// <summary>The trophies screen: backdrop, panel, title, chapter picture, tabs, the scrolled list and the coming-soon layer.</summary>
    public static SceneObject Screen()
    {
        var root = new SceneObject(TrophiesScreen.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -20f) };
        // Child of the root and not of the panel, so the backdrop stays in place while the panel
        // slides.
        var dim = new SceneObject("Dim", root) { SortingOrder = Order - 1 };
        var dimShape = dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.Black });
        // Gives the backdrop a hit area as large as its shape, behind the panel and its buttons.
        dim.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        var panel = SceneArt.GoldPanel(root, PanelSize, SceneArt.Hex("#5a1f96"), Vector3.Zero, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order);

        // The title ribbon with the chapter's name.
        var ribbon = new Vector3(0f, (PanelSize.Y / 2f) + 4f, 0f);
        SceneArt.Rounded(panel, "RibbonRim", new Vector2(560f, 92f), 46f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, ribbon, Order + 4);
        SceneArt.Rounded(panel, "Ribbon", new Vector2(540f, 74f), 37f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbon, Order + 5);
        // Starts empty; the TrophiesScreen component receives the label as m_Title. Auto-sizing
        // inside a 500 wide box keeps a long name within the 540 wide ribbon.
        var title = SceneArt.Label(panel, "Title", string.Empty, 40f, CasinoFrelvikLobbyGUIArt.Gold, ribbon, Order + 6);
        title.Box = new Vector2(500f, 64f);
        title.AutoSize = true;
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#4a0620");

        // The chapter's picture and the two tabs on the left.
        var picture = new SceneObject("EventSprite", panel) { LocalPosition = new Vector3(-370f, 110f, 0f), SortingOrder = Order + 4 };
        var eventSprite = picture.Add(new SpriteView { Sprite = TrophiesScreenArt.CHAPTER, Size = TrophiesScreenArt.ChapterSize });
        var story = SceneArt.PillButton(panel, "StoryButton", TASKS_TAB_TEXT, new Vector2(230f, 76f), new Vector3(-370f, -90f, 0f),
            SceneArt.Hex("#ffb02e"), SceneArt.Hex("#b04a00"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 4);
        var ranks = SceneArt.PillButton(panel, "CasinoRankButton", RANKS_TAB_TEXT, new Vector2(230f, 76f), new Vector3(-370f, -195f, 0f),
            SceneArt.Hex("#4d8bff"), SceneArt.Hex("#122a7a"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 4);

        // The list: a sunken tray with the scrolled rows clipped to it.
        SceneArt.Rounded(panel, "TrayRim", Viewport + new Vector2(28f, 28f), 26f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), ListCentre, Order + 3);
        SceneArt.Rounded(panel, "Tray", Viewport + new Vector2(16f, 16f), 20f, SceneArt.Hex("#1e0838"), SceneArt.Hex("#34105c"), ListCentre, Order + 3);
        var scroller = new SceneObject("Scroller", panel) { LocalPosition = ListCentre, SortingOrder = Order + 5 };
        // The container's origin is 50 below the viewport's top (200 - 50 = 150). A 90 high row
        // centred on it reaches up to 195, so it clears the top edge by 5.
        var container = new SceneObject("MessageContainer", scroller) { LocalPosition = new Vector3(0f, (Viewport.Y / 2f) - 50f, 0f), SortingOrder = Order + 5 };
        // The tree is built without rows, so the content starts with no height and the area is
        // switched off. Both have to be set once rows are in the container, or the list will not
        // scroll.
        var area = scroller.Add(new UiScrollArea { Content = container, ViewportSize = Viewport, ContentSize = Viewport with { Y = 0f }, Horizontal = false, Vertical = true, Enabled = false });

        var comingSoon = ComingSoon(panel, out var comingSoonPlay);
        // Ten units in from the panel's top right corner, at (530, 310). Order + 20 keeps it above
        // the coming-soon layer, so the screen can be closed while that layer covers the list.
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PanelSize.X / 2f) - 10f, (PanelSize.Y / 2f) - 10f, 0f), SortingOrder = Order + 20 };
        close.Add(new SpriteView { Sprite = MoreGamesArt.CLOSE, Size = MoreGamesArt.CloseSize });
        close.Add(new CircleCollider { Radius = MoreGamesArt.CloseSize.X / 2f });

        // After new, the name Screen means the component type, not the method around this line.
        // The panel moves 900 units each way, more than its own height of 640, and the opaque
        // black dim is handed over as the fade layer with an amount of 0.65.
        root.Add(new Screen
        {
            objectToAnimate = panel,
            slidesIn = true,
            slideInMovement = new Vector3(0f, 900f, 0f),
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -900f, 0f),
            fadeLayer = dimShape,
            fadeAmount = 0.65f,
            fadeDuration = 0.3f,
        });
        // The row factories go in as delegates and are called later by MakeRow. Without a factory
        // or a live container, MakeRow logs an error and leaves the row out.
        root.Add(new TrophiesScreen
        {
            ChallegeDisplayRow = TaskRow,
            LeaderboardUserDisplayRow = LeaderboardRow,
            m_MessageContainer = container,
            m_ScrollableArea = area,
            m_CloseButton = close.Add(new UiButton()),
            m_StoryButton = story,
            m_CasinoRankButton = ranks,
            m_ComingSoonPlay = comingSoonPlay,
            comingSoonLayer = comingSoon,
            m_EventSprite = eventSprite,
            defaultEventSprite = TrophiesScreenArt.CHAPTER,
            m_Title = title,
        });
        return root;
    }

    /// <summary>A task row: plate, icon, title, the cost button with its diamond, and the done mark where the button stands.</summary>
    public static SceneObject TaskRow()
    {
        // The texts are left empty here; AddChallenge passes the task to the row's Setup after the
        // row is parented and active.
        var row = new SceneObject("ChallengeRow") { SortingOrder = Order + 6 };
        Plate(row, SceneArt.Hex("#7a3ac8"), SceneArt.Hex("#3a1266"));
        var iconObject = new SceneObject("Icon", row) { LocalPosition = new Vector3(-278f, 0f, 0f), SortingOrder = Order + 8 };
        var icon = iconObject.Add(new SpriteView { Sprite = TrophiesScreenArt.TASK, Size = TrophiesScreenArt.TaskSize });
        var header = SceneArt.Label(row, "Header", string.Empty, 30f, Color.White, new Vector3(-70f, 0f, 0f), Order + 8);
        header.Alignment = TextAlignment.Left;
        // Centred on x = -70, the box spans -220 to 80, between the icon and the button's left
        // edge at 105. Long titles wrap, then shrink, but not below size 20.
        header.Box = new Vector2(300f, 76f);
        header.WordWrap = true;
        header.AutoSize = true;
        header.MinFontSize = 20f;
        // With rich text off, markup characters in a task's title are shown as typed and cannot
        // restyle the label.
        header.RichText = false;
        header.OutlineWidth = 2f;
        header.OutlineColor = SceneArt.Hex("#24063d");
        var body = SceneArt.Label(row, "Body", string.Empty, 20f, SceneArt.Hex("#e6d4ff"), new Vector3(-70f, -30f, 0f), Order + 8, "regular");
        body.RichText = false;

        var button = SceneArt.PillButton(row, "PlayButton", string.Empty, RowButtonSize, RowButtonPlace,
            SceneArt.Hex("#6cf06a"), SceneArt.Hex("#0f6a18"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 8);
        // PillButton makes the caption label even for an empty text, and this lookup depends on
        // it: without a label the next line would throw a null reference.
        var buttonText = button.Object.GetInChildren<TextLabel>()!;
        // Moved right to make room for the diamond. The 120 wide box spans x = -34 to 86 of a pill
        // that ends at 105, with the diamond centred at -70.
        buttonText.Object.LocalPosition = new Vector3(26f, 0f, 0f);
        buttonText.Box = new Vector2(120f, 56f);
        buttonText.AutoSize = true;
        buttonText.FontSize = 32f;
        var coin = new SceneObject("CoinIcon", button.Object) { LocalPosition = new Vector3(-70f, 0f, 0f), SortingOrder = Order + 13 };
        coin.Add(new SpriteView { Sprite = TrophiesScreenArt.DIAMOND, Size = TrophiesScreenArt.DiamondSize });

        // A sibling of the button, not its child, so the mark can show while the button is hidden.
        // It starts inactive and is handed to the row component as m_ChallengeCompleteSprite.
        var doneObject = new SceneObject("CompleteMark", row) { LocalPosition = RowButtonPlace, SortingOrder = Order + 14 };
        var done = doneObject.Add(new SpriteView { Sprite = TrophiesScreenArt.DONE, Size = TrophiesScreenArt.DoneSize });
        doneObject.SetActive(false);
        // The component sits on the row's root, where MakeRow looks first. If it were missing from
        // the whole tree, MakeRow would destroy the row and return null.
        row.Add(new ChallengeRowDisplay
        {
            bodyText = body,
            headerText = header,
            buttonText = buttonText,
            playButton = button,
            coinIcon = coin,
            m_ChallengeCompleteSprite = done,
            m_IconRenderer = icon,
        });
        return row;
    }

    /// <summary>A leaderboard row: the normal and own-casino plates, "#rank", "name, members" and the visit button over the row.</summary>
    public static SceneObject LeaderboardRow()
    {
        var row = new SceneObject("LeaderboardRow") { SortingOrder = Order + 6 };
        var normal = new SceneObject("Background", row) { SortingOrder = Order + 6 };
        Plate(normal, SceneArt.Hex("#7a3ac8"), SceneArt.Hex("#3a1266"));
        // Same size and order as the normal plate, so only one of the two is meant to be active.
        // The row starts as an ordinary one, and AddLeaderboardRow calls markAsPlayer for the
        // player's own casino.
        var own = new SceneObject("PlayerBackground", row) { SortingOrder = Order + 6 };
        Plate(own, SceneArt.Hex("#ffcc4a"), SceneArt.Hex("#c46a00"));
        own.SetActive(false);
        var medal = new SceneObject("Medal", row) { LocalPosition = new Vector3(-270f, 0f, 0f), SortingOrder = Order + 8 };
        SceneArt.Ball(medal, "Rim", new Vector2(86f, 70f), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, Order + 8);
        SceneArt.Ball(medal, "Face", new Vector2(74f, 58f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#7a0a32"), Vector3.Zero, Order + 9);
        var rank = SceneArt.Label(medal, "Rank", "#", 28f, Color.White, Vector3.Zero, Order + 10);
        rank.Box = new Vector2(70f, 40f);
        rank.AutoSize = true;
        rank.RichText = false;
        var user = SceneArt.Label(row, "User", string.Empty, 30f, Color.White, new Vector3(-40f, 0f, 0f), Order + 8);
        user.Alignment = TextAlignment.Left;
        // The three columns are fitted by hand: the medal ends at x = -227, this box spans -210 to
        // 130, and the visit pill starts at 160.
        user.Box = new Vector2(340f, 60f);
        user.AutoSize = true;
        user.MinFontSize = 18f;
        user.RichText = false;
        user.OutlineWidth = 2f;
        user.OutlineColor = SceneArt.Hex("#24063d");

        // The visit button covers the row; its pill stands at the right end.
        var buttonObject = new SceneObject("Button", row) { SortingOrder = Order + 8 };
        // Only the picture of a button: its result is dropped, and the tap belongs to the parent
        // object, whose collider has the size of the whole row.
        SceneArt.Pill(buttonObject, "Visit", VISIT_TEXT, new Vector2(150f, 60f), new Vector3(235f, 0f, 0f),
            SceneArt.Hex("#3fc7ff"), SceneArt.Hex("#0b3c7a"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 8);
        buttonObject.Add(new BoxCollider { Size = RowSize });
        var button = buttonObject.Add(new UiButton());
        // AddLeaderboardRow sets the player and the visit callback on this component; that
        // callback closes the screen before it visits.
        row.Add(new LeaderboardUserDisplay { background = normal, playerBackground = own, rankText = rank, userText = user, button = button });
        return row;
    }

    /// <summary>The task dialog: a small framed plate with the message and one green button, sliding in over the list.</summary>
    public static SceneObject Dialog()
    {
        var root = new SceneObject(ChallengeScreenDialog.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -30f) };
        // The dialog's orders are plain numbers above the screen's highest, Order + 20 = 321.
        // Raising Order by 8 would bring the close button level with this dim at 329.
        var dim = new SceneObject("Dim", root) { SortingOrder = 329 };
        // The darkness is fixed in the colour, as this dialog gives its Screen component no fade
        // layer.
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.Black.WithAlpha(0.35f) });
        dim.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        // Holds all visible parts but the dim, so the plate, gem, text and button scale in as one.
        var body = new SceneObject("Body", root) { SortingOrder = 330 };
        SceneArt.Rounded(body, "Shadow", new Vector2(640f, 320f), 40f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -10f, 0f), 330);
        SceneArt.Rounded(body, "Rim", new Vector2(640f, 320f), 40f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 331);
        SceneArt.Rounded(body, "Face", new Vector2(614f, 294f), 32f, SceneArt.Hex("#6b2aa8"), SceneArt.Hex("#24083f"), Vector3.Zero, 332);
        // Centred 10 units below the plate's top edge at 160, so the 84 wide ball stands half over
        // the edge.
        var gem = new SceneObject("Gem", body) { LocalPosition = new Vector3(0f, 150f, 0f), SortingOrder = 334 };
        SceneArt.Ball(gem, "Rim", new Vector2(84f, 84f), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 334);
        SceneArt.Ball(gem, "Face", new Vector2(70f, 70f), SceneArt.Hex("#3a1266"), SceneArt.Hex("#12042a"), Vector3.Zero, 335);
        gem.Add(new SpriteView { Sprite = TrophiesScreenArt.DIAMOND, Size = TrophiesScreenArt.DiamondSize });
        // The sprite sits on this object itself, so the order is raised above the two balls at 334
        // and 335, which would otherwise cover the diamond.
        gem.SortingOrder = 336;
        var message = SceneArt.Label(body, "Message", string.Empty, 32f, Color.White, new Vector3(0f, 30f, 0f), 336);
        // Spans y = -35 to 95, between the gem's lower edge at 108 and the button's top at -52;
        // longer messages wrap and shrink down to size 18.
        message.Box = new Vector2(560f, 130f);
        message.WordWrap = true;
        message.AutoSize = true;
        message.MinFontSize = 18f;
        message.OutlineWidth = 2f;
        message.OutlineColor = SceneArt.Hex("#24063d");
        var button = SceneArt.PillButton(body, "CloseButton", string.Empty, new Vector2(240f, 76f), new Vector3(0f, -90f, 0f),
            SceneArt.Hex("#6cf06a"), SceneArt.Hex("#0f6a18"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, 337);
        root.Add(new Screen { objectToAnimate = body, scalesIn = true, scaleTime = 0.3f, isTopScreen = true });
        root.Add(new ChallengeScreenDialog
        {
            m_CloseButton = button,
            m_ButtonText = button.Object.GetInChildren<TextLabel>(),
            m_MessageText = message,
        });
        return root;
    }

    // A row's plate: a soft shadow, a gold edge and the face.
    private static void Plate(SceneObject row, Color top, Color bottom)
    {
        // A plate uses Order + 6 and + 7, so a row's own content has to start at Order + 8 to be
        // seen. The shadow is the plate's size and shows only by its 4 unit drop.
        SceneArt.Rounded(row, "Shadow", RowSize, 22f, Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -4f, 0f), Order + 6);
        SceneArt.Rounded(row, "Plate", RowSize, 22f, top, bottom, Vector3.Zero, Order + 6);
        SceneArt.Outline(row, "Edge", ShapeKind.RoundedRectangle, RowSize, 2f, CasinoFrelvikLobbyGUIArt.Gold.WithAlpha(0.7f), Vector3.Zero, Order + 7, 22f);
    }

    // The layer over the list when the chapter has no open task: a marquee plate, the note and "PLAY".
    private static SceneObject ComingSoon(SceneObject panel, out UiButton play)
    {
        // One step above the done mark at Order + 14, the highest order the row templates set, so
        // rows beneath cannot show through the plate.
        var layer = new SceneObject("ComingSoonLayer", panel) { LocalPosition = ListCentre, SortingOrder = Order + 15 };
        SceneArt.Rounded(layer, "Plate", Viewport, 20f, SceneArt.Hex("#2a0c4e"), SceneArt.Hex("#4a1a7a"), Vector3.Zero, Order + 15);
        for (var i = 0; i < 14; i++)
        {
            // Fourteen bulbs have thirteen gaps: x runs from -310 at i = 0 to 310 at i = 13 in
            // steps of about 47.7. Change the loop count and the divisor together to keep the ends
            // even.
            var x = -Viewport.X / 2f + 30f + (i * ((Viewport.X - 60f) / 13f));
            SceneArt.Ball(layer, "BulbTop", new Vector2(14f, 14f), Color.White, CasinoFrelvikLobbyGUIArt.Gold, new Vector3(x, (Viewport.Y / 2f) - 20f, 0f), Order + 16);
            SceneArt.Ball(layer, "BulbBottom", new Vector2(14f, 14f), Color.White, CasinoFrelvikLobbyGUIArt.Gold, new Vector3(x, -(Viewport.Y / 2f) + 20f, 0f), Order + 16);
        }

        var note = SceneArt.Label(layer, "Note", COMING_SOON_TEXT, 46f, CasinoFrelvikLobbyGUIArt.Gold, new Vector3(0f, 50f, 0f), Order + 17);
        note.OutlineWidth = 3f;
        note.OutlineColor = SceneArt.Hex("#4a0620");
        note.Box = new Vector2(600f, 140f);
        note.WordWrap = true;
        play = SceneArt.PillButton(layer, "ComingSoonPlay", PLAY_TEXT, new Vector2(240f, 80f), new Vector3(0f, -100f, 0f),
            SceneArt.Hex("#6cf06a"), SceneArt.Hex("#0f6a18"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Order + 17);
        // Hidden when built; the screen component gets the layer as comingSoonLayer and its button
        // as m_ComingSoonPlay.
        layer.SetActive(false);
        return layer;
    }
}
