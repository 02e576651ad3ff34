/*
 * Draws the video poker table from shapes, labels and sprites and offers it and its screens to the
 * engine as templates. Register stores a factory for each template name under both stage tags; the
 * building itself happens when a factory runs. BuildStage creates one VideoPokerService, fills its
 * fields with the cards, labels and buttons that the helper methods make, and adds it to the root
 * last. Helpers place their parts by fixed coordinates around the centre of a 1920 by 1080 view,
 * and layers are counted up from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The video poker table as templates drawn in code, for both stage names: the "stage" (a casino
/// card table: wood rim, green felt, the variant's pay table on the glass above the cards, five
/// card slots, the caption, the bet, balance and level, and the button row), and under each name
/// the pay-table screen, the win layer, the special win with its five banners and sparks, and the
/// level-up popup. <see cref="Register"/> is called by the app at start-up.
/// </summary>
public static partial class VideoPokerTemplates
{
    public const string STAGE_TEMPLATE = "stage";
    /// <summary>
    /// The base of the stage's sorting orders. Above it the table takes 0 to 6, the pay glass 10 to
    /// 12, the shoe 12 to 14, the cards with glow and badges 19 to 24, the caption and win panel 30
    /// to 34, and the two bars with their buttons from 40 up. A new part has to fit between these
    /// bands to be drawn at the right depth.
    /// </summary>
    public const int Order = 100;
    public const long BET_FACTOR = 5;
    public const string FLIP_SOUND = "vp_card_flip";
    public const string SLIDE_SOUND = "vp_card_slide";
    public const string CLICK_SOUND = "vp_click";
    public const string DOUBLE_UP_WIN_SOUND = "vp_double_up_win";
    public const string DOUBLE_UP_LOSE_SOUND = "vp_double_up_lose";
    public const string WIN_SOUND = "vp_win";

    /// <summary>
    /// Slot centres, 280 apart and symmetric about 0. Table draws the outlines and BuildStage sets
    /// the cards from the same values, so both move together; both loops run to 5 and need at least
    /// that many entries.
    /// </summary>
    public static readonly float[] SlotX = [-560f, -280f, 0f, 280f, 560f];
    public const float SlotY = -30f;

    internal static readonly Color Gold = SceneArt.Hex("#fde68a");
    internal static readonly Color Cream = SceneArt.Hex("#fff7ed");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterSounds(engine);
        // The loop variables are new in each round, so every lambda below keeps the tag and theme
        // of its own stage.
        foreach (var (tag, theme) in (ReadOnlySpan<(string, eVideoPokerThemes)>)[(VideoPokerService.JACKS_OR_BETTER, eVideoPokerThemes.JACKS_OR_BETTER), (VideoPokerService.DUCES_WILD, eVideoPokerThemes.DUCES_WILD)])
        {
            RegisterMusic(engine, tag);
            engine.Templates.Register(STAGE_TEMPLATE, () => BuildStage(engine, tag, theme), tag);
            engine.Templates.Register(VideoPokerPayTable.TEMPLATE, () => BuildPayTable(engine, theme), tag);
            engine.Templates.Register(VideoPokerWinLayer.TEMPLATE, BuildWinLayer, tag);
            engine.Templates.Register(VideoPokerSpecialWinXP.TEMPLATE, BuildSpecialWin, tag);
            engine.Templates.Register(VideoPokerLevelUpController.LEVEL_UP_TEMPLATE, BuildLevelUp, tag);
            engine.Templates.Register(VideoPokerSettings.TEMPLATE, () => BuildSettings(false), tag);
            engine.Templates.Register(VideoPokerSettings.LOBBY_TEMPLATE, () => BuildSettings(true), tag);
            // Uses the same builder as the pay-table template above. This is the name
            // VideoPokerSettings.onPaytable loads when it has no callback.
            engine.Templates.Register(VideoPokerSettings.INFO_TEMPLATE, () => BuildPayTable(engine, theme), tag);
        }
    }

    /// <summary>The table of <paramref name="stageName"/>; any name builds (an unknown one plays jacks or better).</summary>
    public static SceneObject BuildStage(Engine engine, string stageName, eVideoPokerThemes theme)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Runs before any view below is given a sprite name from VideoPokerArt.
        VideoPokerArt.Ensure(engine);
        var root = new SceneObject("VideoPoker_" + stageName) { SortingOrder = Order };
        // The view is laid out for 1920 by 1080 with its centre at 0, so x runs from -960 to 960
        // and y from -540 to 540. The positions in the helpers rely on that.
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        Table(root, theme);
        var service = new VideoPokerService
        {
            m_stageName = stageName,
            m_betFactor = BET_FACTOR,
            m_cardSlideSound = SLIDE_SOUND,
            m_doubleUpWinSound = DOUBLE_UP_WIN_SOUND,
            m_doubleUpLoseSound = DOUBLE_UP_LOSE_SOUND,
        };
        PayGlass(root, theme);
        // Slot takes its layers from this object's sorting order, so the order set here (120)
        // moves every card together with its glow and badges.
        var cards = new SceneObject("Cards", root) { SortingOrder = Order + 20 };
        for (var i = 0; i < 5; i++)
        {
            // Added from left to right, so the place in m_cards equals the index the card
            // controller is given.
            service.m_cards.Add(Slot(cards, i, new Vector3(SlotX[i], SlotY, 0f), payTable: false));
        }

        service.m_dealer = new SceneObject("Dealer", root) { LocalPosition = new Vector3(780f, 330f, 0f) };
        Shoe(service.m_dealer);
        var caption = new SceneObject("UserLog", root) { LocalPosition = new Vector3(0f, -258f, 0f), SortingOrder = Order + 30 };
        service.m_userLog = SceneArt.Label(caption, "Text", string.Empty, 36f, Gold, Vector3.Zero, Order + 31);
        service.m_userLog.OutlineWidth = 3f;
        service.m_userLog.OutlineColor = SceneArt.Hex("#052e16");
        WinLabel(root, service);
        TopBar(root, service, theme);
        ButtonRow(root, service);
        // The service joins the object only now, when its cards, labels and buttons are assigned,
        // so it does not start out on a half-built table.
        root.Add(service);
        return root;
    }

    private static void Table(SceneObject root, eVideoPokerThemes theme)
    {
        // Larger than the native view, reaching 240 past each side and 160 past the top and
        // bottom, so the backdrop also covers what lies just outside it.
        SceneArt.Rounded(root, "Room", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#3b0a1a"), SceneArt.Hex("#12020a"), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Lamp", ShapeKind.Ellipse, new Vector2(1900f, 900f), SceneArt.Hex("#fef3c7").WithAlpha(0.12f), new Vector3(0f, 60f, 0f), Order + 1, 320f);
        // Rim, wood and felt share the centre (0, -10) and shrink in steps, each one layer higher,
        // so the larger piece shows as an even border: 15 of rim around the wood, 40 of wood
        // around the felt. Changing one size alone changes the border's width.
        SceneArt.Rounded(root, "Rim", new Vector2(1860f, 820f), 140f, SceneArt.Hex("#fcd34d"), SceneArt.Hex("#78350f"), new Vector3(0f, -10f, 0f), Order + 2);
        SceneArt.Rounded(root, "Wood", new Vector2(1830f, 790f), 128f, SceneArt.Hex("#92400e"), SceneArt.Hex("#3b1405"), new Vector3(0f, -10f, 0f), Order + 3);
        SceneArt.Rounded(root, "Felt", new Vector2(1750f, 710f), 100f, SceneArt.Hex("#15803d"), SceneArt.Hex("#052e16"), new Vector3(0f, -10f, 0f), Order + 4);
        SceneArt.Outline(root, "FeltLine", ShapeKind.RoundedRectangle, new Vector2(1660f, 620f), 3f, Gold.WithAlpha(0.45f), new Vector3(0f, -10f, 0f), Order + 5, 80f);
        SceneArt.Feathered(root, "FeltGlow", ShapeKind.Ellipse, new Vector2(1300f, 520f), SceneArt.Hex("#4ade80").WithAlpha(0.14f), new Vector3(0f, -30f, 0f), Order + 5, 200f);
        for (var i = 0; i < 5; i++)
        {
            // Nine units wider than the card on each side, so the outline stays visible around a
            // card lying in the slot. It sits far below the cards' layers.
            SceneArt.Outline(root, "SlotLine" + i, ShapeKind.RoundedRectangle, VideoPokerArt.CardSize + new Vector2(18f, 18f), 3f, SceneArt.Hex("#bbf7d0").WithAlpha(0.35f), new Vector3(SlotX[i], SlotY, 0f), Order + 6, 20f);
        }
    }

    // The variant's pay table on the machine's glass above the cards, in two columns.
    private static void PayGlass(SceneObject root, eVideoPokerThemes theme)
    {
        var glass = new SceneObject("PayGlass", root) { LocalPosition = new Vector3(-60f, 255f, 0f), SortingOrder = Order + 10 };
        SceneArt.Rounded(glass, "Frame", new Vector2(1380f, 200f), 24f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#a16207"), Vector3.Zero, Order + 10);
        SceneArt.Rounded(glass, "Glass", new Vector2(1360f, 180f), 20f, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0b1337"), Vector3.Zero, Order + 11);
        var rows = VideoPokerPayTableData.DisplayOrder(theme);
        // Rounds up, so the left column takes the extra row: 9 rows give 5 on the left and 4 on
        // the right. With no rows this is 0, but the loop that divides by it does not run.
        var perColumn = (rows.Count + 1) / 2;
        for (var i = 0; i < rows.Count; i++)
        {
            var column = i / perColumn;
            var line = i % perColumn;
            var x = column == 0 ? -640f : 40f;
            // Lines go down from 70 in steps of 34, so five lines end at 70 - 4 * 34 = -66. A
            // sixth would stand at -104, below the glass, whose lower edge is at -90; the layout
            // therefore holds up to ten rows.
            var y = 70f - (line * 34f);
            // The box is 400 wide and its centre is 200 right of x, so the left-aligned names
            // begin at x. The multiplier's 120 wide box is centred at x + 520 and ends at x + 580,
            // which lines the numbers up on the right.
            var name = SceneArt.Label(glass, "Row" + i, rows[i].Message, 26f, SceneArt.Hex("#fef08a"), new Vector3(x + 200f, y, 0f), Order + 12);
            name.Box = new Vector2(400f, 32f);
            name.Alignment = TextAlignment.Left;
            // The invariant culture keeps the number's form the same on every device.
            var pays = SceneArt.Label(glass, "Pays" + i, rows[i].BetMultiplayer.ToString(System.Globalization.CultureInfo.InvariantCulture) + "X", 26f, Color.White, new Vector3(x + 520f, y, 0f), Order + 12);
            pays.Box = new Vector2(120f, 32f);
            pays.Alignment = TextAlignment.Right;
        }
    }

    private static void Shoe(SceneObject dealer)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each back is shifted 4 right and 4 up and lies one layer higher than the one before,
            // which makes the three look like a stack.
            var back = new SceneObject("DeckCard" + i, dealer) { LocalPosition = new Vector3(i * 4f, i * 4f, 0f), SortingOrder = Order + 12 + i };
            back.Add(new SpriteView { Sprite = VideoPokerCard.CARD_COVER, Size = VideoPokerArt.CardSize * 0.6f });
        }
    }

    /// <summary>A card slot: the card sprite with its touch, the HELD and WIN badges under it, the LOSE mark and the glow.</summary>
    public static VideoPokerCardController Slot(SceneObject parent, int index, Vector3 at, bool payTable)
    {
        // Layers inside a slot are relative to the parent: glow at -1, card at 0, badges from +2
        // to +4, the LOSE veil at +3 and its text at +4. With the stage's 120 the glow is at 119,
        // behind all five cards, so it does not cover a neighbour.
        var order = parent.SortingOrder;
        var slot = new SceneObject("Card" + index, parent) { LocalPosition = at, SortingOrder = order };
        var glow = new SceneObject("Glow", slot) { SortingOrder = order - 1 };
        SceneArt.Feathered(glow, "Halo", ShapeKind.RoundedRectangle, VideoPokerArt.CardSize + new Vector2(60f, 60f), SceneArt.Hex("#fde047").WithAlpha(0.8f), Vector3.Zero, order - 1, 30f).CornerRadius = 30f;
        var sprite = slot.Add(new SpriteView { Sprite = VideoPokerCard.CARD_COVER, Size = VideoPokerArt.CardSize });
        // The touch area equals the card's face; the wider halo does not enlarge it.
        slot.Add(new BoxCollider { Size = VideoPokerArt.CardSize });
        var button = slot.Add(new UiButton { PressScaleEnabled = false });
        // HELD and WIN share one position and one order, so they would be drawn over each other if
        // both were shown. The controller gets each as its own object and can switch them
        // separately.
        var held = Badge(slot, "Held", "HELD", SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), new Vector3(0f, -172f, 0f), order + 2);
        var win = Badge(slot, "Win", "WIN", SceneArt.Hex("#facc15"), SceneArt.Hex("#a16207"), new Vector3(0f, -172f, 0f), order + 2);
        var lose = new SceneObject("Lose", slot) { SortingOrder = order + 3 };
        SceneArt.Rounded(lose, "Veil", VideoPokerArt.CardSize, 16f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.35f), Vector3.Zero, order + 3);
        var lost = SceneArt.Label(lose, "Text", "LOSE", 48f, SceneArt.Hex("#fca5a5"), Vector3.Zero, order + 4);
        lost.OutlineWidth = 3f;
        lost.OutlineColor = SceneArt.Hex("#450a0a");
        // The fields are set in the initializer, so the controller has its sprite, button and
        // marks before it is added to the slot.
        return slot.Add(new VideoPokerCardController
        {
            m_index = index,
            m_sprite = sprite,
            m_button = button,
            m_holdLabel = held,
            m_winLabel = win,
            m_loseLabel = lose,
            m_glow = glow,
            m_isPayTable = payTable,
            m_flipCardSound = FLIP_SOUND,
        });
    }

    /// <summary>
    /// Uses three layers, order to order + 2. The rim is 10 wider and higher than the face, leaving
    /// a border of 5, and each corner radius is half the height, which rounds the ends fully. The
    /// text's outline takes the face's dark colour.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, string text, Color light, Color dark, Vector3 at, int order)
    {
        var badge = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(badge, "Rim", new Vector2(150f, 50f), 25f, Gold, SceneArt.Hex("#92400e"), Vector3.Zero, order);
        SceneArt.Rounded(badge, "Face", new Vector2(140f, 40f), 20f, light, dark, Vector3.Zero, order + 1);
        var label = SceneArt.Label(badge, "Text", text, 30f, Color.White, Vector3.Zero, order + 2);
        label.OutlineWidth = 2f;
        label.OutlineColor = dark;
        return badge;
    }

    /// <summary>
    /// Both texts start empty and lie four layers above the panel's base order. The service keeps
    /// the panel object as well as the texts, so it can handle the panel as a whole.
    /// </summary>
    private static void WinLabel(SceneObject root, VideoPokerService service)
    {
        var label = new SceneObject("WinAmount", root) { LocalPosition = new Vector3(0f, -325f, 0f), SortingOrder = Order + 30 };
        SceneArt.GoldPanel(label, new Vector2(460f, 70f), SceneArt.Hex("#3f1d0b"), Vector3.Zero, Gold, SceneArt.Hex("#92400e"), Order + 30);
        service.m_winLabelText = SceneArt.Label(label, "Caption", string.Empty, 34f, Gold, new Vector3(-120f, 0f, 0f), Order + 34);
        service.m_winAmountText = SceneArt.Label(label, "Amount", string.Empty, 40f, Color.White, new Vector3(60f, 0f, 0f), Order + 34);
        service.m_winAmountText.OutlineWidth = 2f;
        service.m_winAmountText.OutlineColor = SceneArt.Hex("#7c2d12");
        service.m_winAmountLabel = label;
    }

    /// <summary>
    /// The bar is 110 high around y = 480, so it covers 425 to 535, and the gold edge at -55 runs
    /// along its bottom. Besides drawing, the method hands the service its level, score, balance,
    /// settings and more-coins parts.
    /// </summary>
    private static void TopBar(SceneObject root, VideoPokerService service, eVideoPokerThemes theme)
    {
        var bar = new SceneObject("TopBar", root) { LocalPosition = new Vector3(0f, 480f, 0f), SortingOrder = Order + 40 };
        SceneArt.Rounded(bar, "Bar", new Vector2(1920f, 110f), 0f, SceneArt.Hex("#4c0519"), SceneArt.Hex("#1c0208"), Vector3.Zero, Order + 40);
        SceneArt.Line(bar, "Edge", new Vector2(-960f, -55f), new Vector2(960f, -55f), 4f, Gold, Order + 41);
        // Level: a star with the level, the score bar beside it.
        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-820f, 0f, 0f), SortingOrder = Order + 42 };
        SceneArt.Ball(level, "Star", new Vector2(86f, 86f), SceneArt.Hex("#fde047"), SceneArt.Hex("#b45309"), Vector3.Zero, Order + 42);
        service.m_levelLabel = SceneArt.Label(level, "LevelText", "1", 36f, SceneArt.Hex("#451a03"), Vector3.Zero, Order + 43);
        SceneArt.Rounded(bar, "ScoreWell", new Vector2(300f, 28f), 14f, SceneArt.Hex("#1f0410"), SceneArt.Hex("#0a0105"), new Vector3(-600f, 0f, 0f), Order + 42);
        // The object stands at the left end of the bar and its 292 wide fill is moved right by
        // half of that, 146. The left edge is thus the object's origin, and changing the object's
        // X scale lengthens the bar to the right only. At full scale the fill runs from -746 to
        // -454, 4 inside the well at each end.
        var fill = new SceneObject("ScoreBar", bar) { LocalPosition = new Vector3(-746f, 0f, 0f), SortingOrder = Order + 43 };
        SceneArt.Rounded(fill, "Fill", new Vector2(292f, 20f), 10f, SceneArt.Hex("#a3e635"), SceneArt.Hex("#3f6212"), new Vector3(146f, 0f, 0f), Order + 43);
        service.m_scoreProgressBar = fill;
        // Balance with the more-coins button.
        var balance = new SceneObject("Balance", bar) { LocalPosition = new Vector3(0f, 0f, 0f), SortingOrder = Order + 42 };
        SceneArt.Rounded(balance, "Well", new Vector2(460f, 70f), 35f, SceneArt.Hex("#12030a"), SceneArt.Hex("#2d0614"), Vector3.Zero, Order + 42);
        var coin = new SceneObject("Coin", balance) { LocalPosition = new Vector3(-195f, 0f, 0f), SortingOrder = Order + 43 };
        SceneArt.Coin(coin, 58f, 46f, 26f, Gold, SceneArt.Hex("#a16207"), Order + 43);
        service.m_balanceText = SceneArt.Label(balance, "BalanceText", "0", 40f, Color.White, new Vector3(20f, 0f, 0f), Order + 44);
        var title = SceneArt.Label(bar, "Title", theme == eVideoPokerThemes.DUCES_WILD ? "DEUCES WILD" : "JACKS OR BETTER", 44f, Gold, new Vector3(730f, 0f, 0f), Order + 44);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#451a03");
        service.m_settingsButton = Button(bar, "Settings", "i", new Vector3(-340f, 0f, 0f), new Vector2(76f, 76f), VideoPokerArt.ROUND_IDLE, VideoPokerArt.ROUND_PRESSED, VideoPokerArt.ROUND_DISABLED, 44f);
        service.m_moreCoinsButton = Button(bar, "MoreCoins", "BUY COINS", new Vector3(370f, 0f, 0f), new Vector2(240f, 76f), VideoPokerArt.WIDE_IDLE, VideoPokerArt.WIDE_PRESSED, VideoPokerArt.WIDE_DISABLED, 28f);
    }

    /// <summary>
    /// The panel is 170 high around y = -460, so its top edge is at -375, where the gold line is
    /// drawn, and it runs 5 past the bottom of the view. The minus and plus buttons stand 190 to
    /// either side of the bet well at x = -80; move the three together.
    /// </summary>
    private static void ButtonRow(SceneObject root, VideoPokerService service)
    {
        var row = new SceneObject("Buttons", root) { LocalPosition = new Vector3(0f, -460f, 0f), SortingOrder = Order + 40 };
        SceneArt.Rounded(row, "Panel", new Vector2(1920f, 170f), 0f, SceneArt.Hex("#1c0208"), SceneArt.Hex("#4c0519"), Vector3.Zero, Order + 40);
        SceneArt.Line(row, "Edge", new Vector2(-960f, 85f), new Vector2(960f, 85f), 4f, Gold, Order + 41);
        // The blue buttons take the disabled look of the wide ones, here and in the two calls
        // below that use the blue sprites.
        service.m_homeButton = Button(row, "Home", "LOBBY", new Vector3(-780f, 0f, 0f), new Vector2(220f, 96f), VideoPokerArt.BLUE_IDLE, VideoPokerArt.BLUE_PRESSED, VideoPokerArt.WIDE_DISABLED, 32f);
        service.m_payTableButon = Button(row, "PayTable", "PAY TABLE", new Vector3(-520f, 0f, 0f), new Vector2(240f, 96f), VideoPokerArt.BLUE_IDLE, VideoPokerArt.BLUE_PRESSED, VideoPokerArt.WIDE_DISABLED, 30f);
        service.m_betMinusButton = Button(row, "BetMinus", "-", new Vector3(-270f, 0f, 0f), VideoPokerArt.RoundSize, VideoPokerArt.ROUND_IDLE, VideoPokerArt.ROUND_PRESSED, VideoPokerArt.ROUND_DISABLED, 60f);
        var bet = new SceneObject("Bet", row) { LocalPosition = new Vector3(-80f, 0f, 0f), SortingOrder = Order + 42 };
        SceneArt.Rounded(bet, "Well", new Vector2(250f, 90f), 20f, SceneArt.Hex("#12030a"), SceneArt.Hex("#2d0614"), Vector3.Zero, Order + 42);
        SceneArt.Label(bet, "Caption", "BET", 22f, Gold, new Vector3(0f, 26f, 0f), Order + 43);
        service.m_betText = SceneArt.Label(bet, "BetText", "0", 38f, Color.White, new Vector3(0f, -12f, 0f), Order + 43);
        service.m_betPlusButton = Button(row, "BetPlus", "+", new Vector3(110f, 0f, 0f), VideoPokerArt.RoundSize, VideoPokerArt.ROUND_IDLE, VideoPokerArt.ROUND_PRESSED, VideoPokerArt.ROUND_DISABLED, 60f);
        service.m_doubleUpButton = Button(row, "DoubleUp", "DOUBLE UP", new Vector3(420f, 0f, 0f), new Vector2(280f, 104f), VideoPokerArt.BLUE_IDLE, VideoPokerArt.BLUE_PRESSED, VideoPokerArt.WIDE_DISABLED, 34f);
        // Spans x from 610 to 910, leaving 50 to the double-up button, which ends at 560. A wider
        // button here has to keep clear of it.
        service.drawButton = Button(row, "Draw", "DEAL", new Vector3(760f, 0f, 0f), new Vector2(300f, 110f), VideoPokerArt.WIDE_IDLE, VideoPokerArt.WIDE_PRESSED, VideoPokerArt.WIDE_DISABLED, 44f);
    }

    /// <summary>A sprite button with its caption, looks and click sound.</summary>
    public static VideoPokerButtonController Button(SceneObject parent, string name, string text, Vector3 at, Vector2 size, string idle, string pressed, string disabled, float textSize)
    {
        // Five above the parent's order: in the bars, at 140, buttons are at 145 and captions at
        // 147, above the wells and labels, which go up to 144.
        var order = parent.SortingOrder + 5;
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var sprite = obj.Add(new SpriteView { Sprite = idle, Size = size });
        // The collider has the sprite's size, so the whole drawn button reacts to touch.
        obj.Add(new BoxCollider { Size = size });
        var button = obj.Add(new UiButton());
        var caption = SceneArt.Label(obj, "Text", text, textSize, Color.White, new Vector3(0f, 2f, 0f), order + 2);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#3b0a1a");
        // The sprite view starts with the idle look, and the controller gets the names of all
        // three looks together with the view. It also holds the caption label, through which the
        // text can be changed later.
        return obj.Add(new VideoPokerButtonController
        {
            idealImage = idle,
            pressedImage = pressed,
            disabledImage = disabled,
            m_sprite = sprite,
            m_button = button,
            m_clickSound = CLICK_SOUND,
            caption = caption,
        });
    }

    /// <summary>
    /// With this component on the root, VideoPokerSettings.onClose and VideoPokerSpecialWinXP.close
    /// go through Screen.Close instead of destroying the object directly. It is set to appear
    /// without a fade and to fade out, with 0.3 seconds as the fade time.
    /// </summary>
    internal static Screen ScreenOn(SceneObject root) => root.Add(new Screen { fadeIn = false, fadesOut = true, timeToFade = 0.3f });
}
