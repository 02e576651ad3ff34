/*
 * Builds the lobby's top-bar extras and bottom bar out of scene objects and stores the resulting
 * buttons, badges and markers in the GUI's properties, which the bar methods then switch on, off
 * and fill. RegisterBarTemplates hands the engine the builders for pieces that are fetched by
 * name, and Extension fetches the coin and wand ones, so registration has to come first.
 * TopBarExtras reads the coin balance text and the store button from the GUI, so both must be set
 * before it runs. Pieces that depend on a state or feature mostly start inactive. The small art
 * helpers share one scheme of sorting orders, where a higher number draws in front.
 */
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The bars' built-in pieces: the premium balance, the deal and store pair, the store's collect
/// indication and gift marker, the coin-shoot marker in the coin balance, the bottom bar with the
/// inbox and social hub buttons and the buttons of features still to come (inactive), and the
/// reward effects' extension with its coin particles, force field and wands.
/// </summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>
    /// These names are the keys under which RegisterBarTemplates registers the templates and
    /// Extension asks for them, so both sides must use the same constant.
    /// </summary>
    public const string LOBBY_COIN_PARTICLES = "LobbyCoinShootParticles";
    public const string LOBBY_COIN_FORCE_FIELD = "LobbyCoinShootForceField";
    public const string LOBBY_GOLDEN_WAND = "LobbyGoldenWand";
    public const string LOBBY_SILVER_WAND = "LobbySilverWand";

    /// <summary>The bottom bar's plate: tall enough for its round buttons with a margin above and below.</summary>
    public const float BOTTOM_BAR_HEIGHT = 88f;

    /// <summary>The bottom bar's centre: its plate sits on the design frame's bottom edge, so the bar stands whole wherever the frame shows.</summary>
    public const float BOTTOM_BAR_Y = (-DESIGN_HEIGHT / 2f) + (BOTTOM_BAR_HEIGHT / 2f);

    /// <summary>Where the bottom bar's trim ends above its plate: the lobby's content stays above it.</summary>
    public const float BOTTOM_BAR_TOP = BOTTOM_BAR_Y + (BOTTOM_BAR_HEIGHT / 2f) + (BOTTOM_BAR_TRIM / 2f);

    /// <summary>
    /// The trim is centred on the plate's top edge, so only half of it stands above the plate.
    /// BOTTOM_BAR_TOP therefore adds 3, not 6, and lies 88 + 3 = 91 units above the design frame's
    /// bottom edge.
    /// </summary>
    private const float BOTTOM_BAR_TRIM = 6f;

    private static readonly Color Purple = SceneArt.Hex("#5a2390");
    private static readonly Color Night = SceneArt.Hex("#1d0838");

    /// <summary>
    /// Registers builders rather than finished objects, so this method creates no art itself.
    /// </summary>
    private static void RegisterBarTemplates(Engine engine, string lobbyTag)
    {
        // This is the fallback source: showBonusCollectIndiciation asks the resource manager first
        // and takes this template, under LobbyTag, only when that gives null.
        engine.Templates.Register(BONUS_COLLECT_INDICATION, BonusCollectIndicationArt, lobbyTag);
        engine.Templates.Register(LOBBY_COIN_PARTICLES, () =>
        {
            // The particles come from the machine HUD's builder; the lobby renames them and adds a
            // ParticleToPosition component.
            var particles = MachineHudTemplates.CoinParticles();
            particles.Name = LOBBY_COIN_PARTICLES;
            particles.Add(new ParticleToPosition());
            return particles;
        });
        engine.Templates.Register(LOBBY_COIN_FORCE_FIELD, () =>
        {
            var field = MachineHudTemplates.CoinForceField();
            field.Name = LOBBY_COIN_FORCE_FIELD;
            return field;
        });
        // The two wands share one builder and differ in name and colours alone.
        engine.Templates.Register(LOBBY_GOLDEN_WAND, () => MachineHudTemplates.Wand(LOBBY_GOLDEN_WAND, FVLobbyGUIArt.Gold, FVLobbyGUIArt.DeepGold));
        engine.Templates.Register(LOBBY_SILVER_WAND, () => MachineHudTemplates.Wand(LOBBY_SILVER_WAND, SceneArt.Hex("#eef4ff"), SceneArt.Hex("#7c8db0")));
    }

    /// <summary>The top bar's pieces beyond the coin balance and level: premium balance, coin-shoot marker, deal pair, collect indication and gift marker.</summary>
    private static void TopBarExtras(SceneObject top, FVLobbyGUI gui)
    {
        var premium = new SceneObject("PremiumBalance", top) { LocalPosition = new Vector3(-55f, 0f, 0f) };
        PremiumPanel(premium, new Vector2(230f, 70f));
        // The text box is 150 wide around x = 24, so it runs from -51 to 99. That leaves the left
        // end to the gem, whose right tip lies near x = -53.
        gui.premiumBalanceText = Value(premium, "PremiumBalanceText", "0", 38f, new Vector3(24f, 0f, 0f), new Vector2(150f, 50f));
        gui.premiumBalanceText.Gradient = new TextGradient(SceneArt.Hex("#f2fdff"), SceneArt.Hex("#f2fdff"), SceneArt.Hex("#8ce6ff"), SceneArt.Hex("#3aa0ff"));
        // The balance panel is reached as the parent of its text. Without a text or a parent no
        // shoot marker is made.
        if (gui.balanceText?.Object.Parent is { } balance)
        {
            // The marker takes the position of the child named "Coin", so renaming that child
            // moves the marker to the panel's origin without any error.
            var coin = balance.FindChild("Coin");
            new SceneObject(nameof(ShootPositionHelpScript), balance) { LocalPosition = coin?.LocalPosition ?? Vector3.Zero }.Add(new ShootPositionHelpScript());
        }

        // Without a store button all three properties keep their null, and
        // setCoinStoreCollectState and DisplayDealButton then return at once.
        if (gui.openStoreButton is { } store)
        {
            // The indication and the gift marker are children of the store button, so they vanish
            // with it when DisplayDealButton switches it off.
            gui.coinStoreCollectIndication = CollectIndication(store.Object);
            gui.m_storeGiftIndicator = GiftMarker(store.Object);
            // The deal pair hangs on the top bar and only copies the store button's position. As a
            // child of that button it would be hidden by the very call that should make room for
            // it.
            gui.m_dealButton = DealPair(top, store.Object.LocalPosition);
        }
    }

    private static void PremiumPanel(SceneObject panel, Vector2 size)
    {
        // The rim is 8 larger each way, which leaves a 4-unit border around the well. Radii of
        // half the height give both pill ends: for 230 by 70, the rim is 238 by 78 with radius 39
        // and the well has radius 35.
        SceneArt.Rounded(panel, "Rim", size + new Vector2(8f, 8f), (size.Y + 8f) / 2f, SceneArt.Hex("#e6fbff"), SceneArt.Hex("#2d6fb8"), Vector3.Zero, 110);
        SceneArt.Rounded(panel, "Well", size, size.Y / 2f, SceneArt.Hex("#0a1236"), SceneArt.Hex("#1b2e6e"), Vector3.Zero, 111);
        var gem = new SceneObject("Gem", panel) { LocalPosition = new Vector3((-size.X / 2f) + 34f, 0f, 0f) };
        SceneArt.Glow(gem, new Vector2(100f, 100f), SceneArt.Hex("#7fe8ff").WithAlpha(0.55f), Vector3.Zero, 112);
        var cut = SceneArt.Rounded(gem, "Cut", new Vector2(40f, 40f), 6f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1fa6e0"), Vector3.Zero, 113);
        // The turn by 45 degrees makes a diamond of the 40-unit square, about 57 from tip to tip.
        // The facet line hangs on the gem, not on the cut, so it stays level.
        cut.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Line(gem, "Facet", new Vector2(-20f, 0f), new Vector2(20f, 0f), 2f, Color.White.WithAlpha(0.7f), 114);
        SceneArt.Shine(gem, new Vector2(18f, 8f), new Vector3(-7f, 12f, 0f), 115, 0.8f);
    }

    // A "FREE" ribbon over the store button that says a free collect waits in the store.
    private static CoinStoreCollectIndicationAnimation CollectIndication(SceneObject store)
    {
        var badge = new SceneObject("CoinStoreCollectIndication", store) { LocalPosition = new Vector3(-70f, 40f, 0f), SortingOrder = 131 };
        SceneArt.Glow(badge, new Vector2(120f, 70f), SceneArt.Hex("#ff4fd8").WithAlpha(0.45f), Vector3.Zero, 130);
        // Dress returns the object that the animation component receives as its indication, so the
        // badge must be dressed before the component is added.
        var firstTime = StoreCollectCueArt.Dress(badge, StoreCollectCueArt.RIBBON_SPRITE, new Vector3(48f, 16f, 0f));
        var indication = badge.Add(new CoinStoreCollectIndicationAnimation { indication = firstTime });
        // The badge has to start inactive: setCoinStoreCollectState runs the start animation only
        // when it finds this object switched off, so an active badge would never get its start.
        badge.SetActive(false);
        return indication;
    }

    // A small gift box at the store button's corner for an unclaimed gift pack.
    private static SceneObject GiftMarker(SceneObject store)
    {
        var gift = new SceneObject("StoreGiftIndicator", store) { LocalPosition = new Vector3(92f, 30f, 0f), SortingOrder = 130 };
        SceneArt.Glow(gift, new Vector2(70f, 70f), FVLobbyGUIArt.Gold.WithAlpha(0.5f), Vector3.Zero, 130);
        // The parts overlap so that no gap shows: the box reaches from y = -18 to 10, the lid from
        // 7 to 17 and the bow from 13 to 27, each later one drawn in front.
        SceneArt.Rounded(gift, "Box", new Vector2(34f, 28f), 4f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#a0103a"), new Vector3(0f, -4f, 0f), 131);
        SceneArt.Shape(gift, "RibbonV", ShapeKind.Rectangle, new Vector2(6f, 28f), FVLobbyGUIArt.Gold, new Vector3(0f, -4f, 0f), 132);
        SceneArt.Rounded(gift, "Lid", new Vector2(40f, 10f), 3f, SceneArt.Hex("#ff8aa0"), SceneArt.Hex("#c0204a"), new Vector3(0f, 12f, 0f), 132);
        SceneArt.Ball(gift, "Bow", new Vector2(14f, 14f), SceneArt.Hex("#fff3b0"), FVLobbyGUIArt.DeepGold, new Vector3(0f, 20f, 0f), 133);
        gift.SetActive(false);
        return gift;
    }

    // The store and deal pair that takes the store button's place while a deal runs.
    internal static FVDealAndStoreButton DealPair(SceneObject top, Vector3 at)
    {
        // Positions inside the pair are relative to the old store button's centre. The store half
        // spans x from -105 to -5 and the deal half from 0 to 116, which leaves a gap of 5 between
        // them.
        var pair = new SceneObject("DealAndStoreButton", top) { LocalPosition = at, SortingOrder = 110 };
        var graphics = new SceneObject("Graphics", pair);
        var store = Button(graphics, "StoreWithDealButton", new Vector3(-55f, 0f, 0f), new Vector2(100f, 84f), (o, s) =>
        {
            SceneArt.Rounded(o, "Rim", s, 26f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, 111);
            SceneArt.Rounded(o, "Face", s - new Vector2(10f, 10f), 22f, SceneArt.Hex("#5ee65a"), SceneArt.Hex("#137a1a"), Vector3.Zero, 112);
            SceneArt.Coin(o, 44f, 34f, 20f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), 113);
        });
        var deal = Button(graphics, "DealButton", new Vector3(58f, 0f, 0f), new Vector2(116f, 84f), (o, s) =>
        {
            SceneArt.Feathered(o, "Glow", ShapeKind.RoundedRectangle, s + new Vector2(24f, 24f), SceneArt.Hex("#ff4fd8").WithAlpha(0.4f), Vector3.Zero, 110, 14f).CornerRadius = 30f;
            SceneArt.Rounded(o, "Rim", s, 26f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, 111);
            SceneArt.Rounded(o, "Face", s - new Vector2(10f, 10f), 22f, SceneArt.Hex("#ff6ad5"), SceneArt.Hex("#8a0a6a"), Vector3.Zero, 112);
            var caption = SceneArt.Label(o, "Caption", "DEAL!", 28f, Color.White, new Vector3(0f, 12f, 0f), 113);
            caption.OutlineWidth = 2.5f;
            caption.OutlineColor = SceneArt.Hex("#4a0038");
        });
        // The timer is a child of the deal button and sits under the "DEAL!" caption, at y = -20
        // against 12. Its text is empty until a value is written to it.
        var timer = SceneArt.Label(deal.Object, "Timer", string.Empty, 20f, SceneArt.Hex("#fff3b0"), new Vector3(0f, -20f, 0f), 114);
        timer.OutlineWidth = 2f;
        timer.OutlineColor = SceneArt.Hex("#4a0038");
        // Only the graphics are switched off. The pair itself stays active, and it carries the
        // component, which gets the graphics object as a separate reference.
        graphics.SetActive(false);
        return pair.Add(new FVDealAndStoreButton { m_dealButton = deal, m_storeWithDealButton = store, m_timerText = timer, m_graphicsParent = graphics });
    }

    /// <summary>The bottom bar: a slim plate, the inbox and social hub buttons, and the buttons the lobby shows when their features are on (they start inactive).</summary>
    private static void BottomBar(SceneObject root, FVLobbyGUI gui)
    {
        var bar = new SceneObject("BottomBar", root) { LocalPosition = new Vector3(0f, BOTTOM_BAR_Y, 0f) };
        // showBonusCollectIndiciation instantiates its art under this object and logs an error
        // instead while it is null.
        gui.bottomBarObject = bar;
        var plate = new SceneObject("BottomBarBackground", bar) { SortingOrder = 100 };
        // The trim has order 102, above the sheen at 101 and the plate at 100, so its lower half
        // covers the plate's top edge.
        SceneArt.Rounded(plate, "Trim", new Vector2(3840f, BOTTOM_BAR_TRIM), 0f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, new Vector3(0f, BOTTOM_BAR_HEIGHT / 2f, 0f), 102);
        SceneArt.Rounded(plate, "Plate", new Vector2(3840f, BOTTOM_BAR_HEIGHT), 0f, Night, Purple, Vector3.Zero, 100);
        SceneArt.Shape(plate, "Sheen", ShapeKind.Rectangle, new Vector2(3840f, 18f), Color.White.WithAlpha(0.06f), new Vector3(0f, (BOTTOM_BAR_HEIGHT / 2f) - 18f, 0f), 101);
        gui.bottomBarBackgroundSprite = plate;
        // The buttons have a parent of their own beside the plate, so they can be hidden or moved
        // together while the background stays.
        var items = new SceneObject("BottomBarMenuItems", bar);
        gui.bottomBarMenuItems = items;

        // The gap between the lock boxes and the social hub holds the all-machines-open banner, both where it stands and where narrow screens move it.
        gui.inboxButton = BarButton(items, "InboxButton", -780f, string.Empty);
        // The button was made with an empty mark because this drawn art takes the letter's place
        // on its face; the daily missions, lock boxes and social hub buttons do the same.
        EnvelopeMark(gui.inboxButton.Object);
        (gui.inboxMessageCountHolder, gui.inboxMessageCountText) = Badge(gui.inboxButton.Object);
        gui.m_DailyMissionsButton = BarButton(items, "DailyMissionsButton", -558f, string.Empty);
        ClipboardMark(gui.m_DailyMissionsButton.Object);
        (gui.dailyMissionsCountHolder, gui.dailyMissionsCountText) = Badge(gui.m_DailyMissionsButton.Object);
        gui.m_LockBoxesButton = BarButton(items, "LockBoxesButton", -335f, string.Empty);
        ChestMark(gui.m_LockBoxesButton.Object);
        (gui.m_LockBoxesNotificationHolder, _) = Badge(gui.m_LockBoxesButton.Object);
        // Order 104 puts the shine behind the button's rim at 105, so only its outer part shows as
        // a halo. OnLockBoxPollSaturday switches it together with the badge.
        gui.m_LockBoxShine = SceneArt.Glow(gui.m_LockBoxesButton.Object, new Vector2(120f, 120f), FVLobbyGUIArt.Gold.WithAlpha(0.5f), Vector3.Zero, 104).Object;
        gui.m_LockBoxShine.SetActive(false);
        // The social hub mirrors the lock boxes at x = -335. With a rim radius of 38 on each side,
        // 594 units stay free between the two buttons.
        gui.m_SocialHubButton = BarButton(items, "SocialHubButton", 335f, string.Empty);
        FriendsMark(gui.m_SocialHubButton.Object);
        (gui.m_SocialHubNotificationsCount, gui.m_SocialHubNotificationsCountText) = Badge(gui.m_SocialHubButton.Object);
        gui.m_FacecookConnectComponent = FacebookBox(items);
        gui.lobbyCollectButton = CollectButton(items, COLLECT_BUTTON_X, 110);
        CollectorsPieces(items, gui);
        // The video button needs this wrapper because hideVideoPromotion switches off the button's
        // parent. Placed directly under the menu items, hiding it would take the whole row of
        // buttons with it.
        var video = new SceneObject("VideoPromotion", items);
        gui.m_VideoPromotionBtn = VideoButton(video);
        video.SetActive(false);
        // Badges are children of their buttons, so a count can be set at any time but shows only
        // once the button is active. The video button is now off at both levels, its own and its
        // wrapper's, which is why showVideoPromotion switches on both.
        foreach (var later in new[] { gui.m_DailyMissionsButton, gui.m_LockBoxesButton, gui.m_VideoPromotionBtn })
        {
            later.Object.SetActive(false);
        }
    }

    // The collectors hub's rewards button and bet-multiplier bar, rising out of the bar between the inbox and the daily missions (the middle is the all-machines-open banner's); shown while the collectors are on.
    private static void CollectorsPieces(SceneObject items, FVLobbyGUI gui)
    {
        var pieces = new SceneObject("Collectors", items);
        // Both x positions lie between the inbox at -780 and the daily missions at -558, so moving
        // either button means checking these two as well.
        gui.m_collectorsRewardsButton = Rewards.Collectors.Art.CollectorsBarArt.RewardsButton(pieces, new Vector3(-688f, 22f, 0f), 110);
        gui.m_collectorsBetMultiplierView = Rewards.Collectors.Art.CollectorsBarArt.BetMultiplierBar(pieces, new Vector3(-617f, 30f, 0f), 110);
        // The bar is built at full size and shown at half. The scale acts on what is inside the
        // object, so the position given above stays in the menu items' own units.
        gui.m_collectorsBetMultiplierView.Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The shared parent lets InitCollectorsBetMultiplier show the button and the bar with one
        // call.
        gui.m_collectorsPieces = pieces;
    }

    // The Facebook connection box: connect invitation or the player's picture; inactive until social log-in comes.
    private static FVFBGuiComponent FacebookBox(SceneObject items)
    {
        var box = new SceneObject("FacebookConnect", items) { LocalPosition = new Vector3(780f, 0f, 0f), SortingOrder = 105 };
        var connected = new SceneObject("Connected", box);
        SceneArt.Ball(connected, "Frame", new Vector2(70f, 70f), SceneArt.Hex("#e6f0ff"), SceneArt.Hex("#3b5fb0"), Vector3.Zero, 105);
        // The 60-unit picture lies over the 70-unit frame and leaves a 5-unit ring of it visible.
        var picture = new SceneObject("Picture", connected) { SortingOrder = 106 }.Add(new SpriteView { Size = new Vector2(60f, 60f) });
        var notConnected = new SceneObject("NotConnected", box);
        var login = BarButton(notConnected, "LogInButton", 0f, "f");
        box.SetActive(false);
        return box.Add(new FVFBGuiComponent { m_ConnectedStateObj = connected, m_NotConnectedStateObj = notConnected, m_UserPicture = picture, m_LogInBtn = login });
    }

    // The rewarded-video button: a green pill with a play disc and "FREE COINS", rising out of the bar.
    private static UiButton VideoButton(SceneObject parent)
    {
        var size = new Vector2(230f, 78f);
        // Raised by 18, the 78-high pill spans y from -21 to 57 within the bar, so it stands 13
        // above the plate's edge at 44 and 10 above the trim.
        var button = new SceneObject("VideoPromotionButton", parent) { LocalPosition = new Vector3(540f, 18f, 0f), SortingOrder = 105 };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(40f, 34f), SceneArt.Hex("#9dff5a").WithAlpha(0.35f), Vector3.Zero, 104, 18f).CornerRadius = 56f;
        SceneArt.Rounded(button, "Rim", size, size.Y / 2f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, 105);
        SceneArt.Rounded(button, "Face", size - new Vector2(14f, 14f), (size.Y - 14f) / 2f, SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), Vector3.Zero, 106);
        SceneArt.Shine(button, new Vector2(150f, 12f), new Vector3(10f, 20f, 0f), 107, 0.45f, 0f);
        var disc = new SceneObject("PlayDisc", button) { LocalPosition = new Vector3(-78f, 0f, 0f) };
        SceneArt.Ball(disc, "Disc", new Vector2(58f, 58f), Color.White, SceneArt.Hex("#c8d8ff"), Vector3.Zero, 107);
        // The first point is repeated at the end because the stroke follows the points given;
        // without it the triangle would stay open on its left side.
        SceneArt.Stroke(disc, "Play", [new Vector2(-7f, 12f), new Vector2(12f, 0f), new Vector2(-7f, -12f), new Vector2(-7f, 12f)], 9f, SceneArt.Hex("#2a3ab0"), 108);
        var top = SceneArt.Label(button, "Free", "FREE", 26f, Color.White, new Vector3(28f, 13f, 0f), 108);
        var bottom = SceneArt.Label(button, "Coins", "COINS", 26f, SceneArt.Hex("#fff3b0"), new Vector3(28f, -14f, 0f), 108);
        foreach (var text in new[] { top, bottom })
        {
            text.OutlineWidth = 2.5f;
            text.OutlineColor = SceneArt.Hex("#1f5a08");
        }

        // The collider matches the rim, 230 by 78, so the glow around it, 270 by 112, takes no
        // clicks.
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    /// <summary>
    /// Makes a round button at the bar's mid-height; the caller adds art and badge. The 76-unit rim
    /// leaves 6 units free above and below in the 88-unit bar. An empty mark still creates its
    /// label.
    /// </summary>
    private static UiButton BarButton(SceneObject parent, string name, float x, string mark)
    {
        var button = new SceneObject(name, parent) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = 105 };
        SceneArt.Ball(button, "Rim", new Vector2(76f, 76f), SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, 105);
        SceneArt.Ball(button, "Face", new Vector2(64f, 64f), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, 106);
        SceneArt.Label(button, "Mark", mark, 32f, Color.White, Vector3.Zero, 107);
        // The radius is half the rim's 76, so the clickable circle ends where the visible button
        // does; change the two together.
        button.Add(new CircleCollider { Radius = 38f });
        return button.Add(new UiButton());
    }

    // A sealed letter on the inbox button: the envelope, its flap folded down to a red seal.
    private static void EnvelopeMark(SceneObject button)
    {
        // Order 107 and up keeps the art above the button's face at 106.
        var mark = new SceneObject("EnvelopeMark", button);
        SceneArt.Rounded(mark, "Paper", new Vector2(40f, 28f), 4f, Color.White, SceneArt.Hex("#d6ccf0"), new Vector3(0f, -2f, 0f), 107);
        var ink = SceneArt.Hex("#6a3fb8");
        SceneArt.Stroke(mark, "Flap", [new Vector2(-18f, 10f), new Vector2(0f, -4f), new Vector2(18f, 10f)], 3f, ink, 108);
        SceneArt.Stroke(mark, "FoldLeft", [new Vector2(-18f, -14f), new Vector2(-6f, -3f)], 2f, ink.WithAlpha(0.6f), 108);
        SceneArt.Stroke(mark, "FoldRight", [new Vector2(18f, -14f), new Vector2(6f, -3f)], 2f, ink.WithAlpha(0.6f), 108);
        // The seal is centred on the flap's lowest point, (0, -4), and drawn in front, so it
        // covers the bend in the line.
        SceneArt.Ball(mark, "Seal", new Vector2(10f, 10f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), new Vector3(0f, -4f, 0f), 109);
    }

    // The day's missions on their button: a clipboard with its clip and three ticked lines.
    private static void ClipboardMark(SceneObject button)
    {
        var mark = new SceneObject("ClipboardMark", button);
        SceneArt.Rounded(mark, "Board", new Vector2(32f, 40f), 5f, SceneArt.Hex("#ffd98a"), SceneArt.Hex("#c07a1a"), new Vector3(0f, -2f, 0f), 107);
        SceneArt.Rounded(mark, "Sheet", new Vector2(24f, 30f), 3f, Color.White, SceneArt.Hex("#e4dcf4"), new Vector3(0f, -4f, 0f), 108);
        SceneArt.Rounded(mark, "Clip", new Vector2(16f, 8f), 3f, SceneArt.Hex("#d8d8e8"), SceneArt.Hex("#7a7a96"), new Vector3(0f, 17f, 0f), 109);
        var green = SceneArt.Hex("#2fb84a");
        for (var i = 0; i < 3; i++)
        {
            // The rows fall at y = 5, -4 and -13. With ticks reaching 3 below their row, the
            // lowest point is -16, still on the sheet, which ends at -19.
            var y = 5f - (i * 9f);
            SceneArt.Stroke(mark, "Tick" + i, [new Vector2(-9f, y), new Vector2(-6f, y - 3f), new Vector2(-1f, y + 3f)], 2.5f, green, 109);
            SceneArt.Line(mark, "Line" + i, new Vector2(2f, y), new Vector2(9f, y), 2f, SceneArt.Hex("#8a7aa8"), 109);
        }
    }

    // The week's lock boxes on their button: a wooden chest with a gold band and its padlock.
    private static void ChestMark(SceneObject button)
    {
        var mark = new SceneObject("ChestMark", button);
        SceneArt.Rounded(mark, "Lid", new Vector2(40f, 14f), 6f, SceneArt.Hex("#c8803a"), SceneArt.Hex("#7a3f12"), new Vector3(0f, 9f, 0f), 107);
        SceneArt.Rounded(mark, "Body", new Vector2(40f, 22f), 3f, SceneArt.Hex("#b06a2a"), SceneArt.Hex("#5e2c0a"), new Vector3(0f, -8f, 0f), 107);
        // The band covers the seam: the lid ends at y = 2, the body at 3, and the band runs from 0
        // to 4.
        SceneArt.Shape(mark, "Band", ShapeKind.Rectangle, new Vector2(40f, 4f), FVLobbyGUIArt.Gold, new Vector3(0f, 2f, 0f), 108);
        SceneArt.Stroke(mark, "Shackle", SceneArt.Arc(new Vector2(0f, 2f), new Vector2(5f, 6f), 0f, 180f), 2.5f, SceneArt.Hex("#e8e8f4"), 109);
        // The padlock's top edge is at y = 2.5, just over the shackle's ends at 2, and its higher
        // order hides them.
        SceneArt.Rounded(mark, "Padlock", new Vector2(12f, 11f), 2f, SceneArt.Hex("#ffe27a"), FVLobbyGUIArt.DeepGold, new Vector3(0f, -3f, 0f), 110);
    }

    // Two friends side by side on the social hub button: heads over shoulders, the nearer one in front.
    private static void FriendsMark(SceneObject button)
    {
        var mark = new SceneObject("FriendsMark", button);
        // The farther friend is smaller, shifted up and to the left, and one order lower, so the
        // nearer one overlaps it.
        foreach (var (x, y, scale, order) in new[] { (-9f, 3f, 0.85f, 107), (8f, -1f, 1f, 108) })
        {
            // The name is derived from the sorting order, so a change to the 107 in the list above
            // must be made in this test too, or both friends are called "Front".
            var friend = new SceneObject(order == 107 ? "Back" : "Front", mark) { LocalPosition = new Vector3(x, y, 0f), LocalScale = new Vector3(scale, scale, 1f) };
            SceneArt.Ball(friend, "Shoulders", new Vector2(34f, 24f), Color.White, SceneArt.Hex("#c8b8f0"), new Vector3(0f, -12f, 0f), order);
            SceneArt.Ball(friend, "Head", new Vector2(20f, 20f), Color.White, SceneArt.Hex("#c8b8f0"), new Vector3(0f, 8f, 0f), order);
        }
    }

    /// <summary>
    /// Returns the holder and the text separately because callers switch the holder, which hides
    /// dot and number together, and write the count into the text. The badge starts hidden,
    /// matching a count of zero.
    /// </summary>
    private static (SceneObject Holder, TextLabel Text) Badge(SceneObject button)
    {
        // The offset (28, 26) is about 38 units long, the same as the button's rim radius, so the
        // dot sits centred on the rim at the upper right.
        var holder = new SceneObject("Badge", button) { LocalPosition = new Vector3(28f, 26f, 0f), SortingOrder = 108 };
        SceneArt.Ball(holder, "Dot", new Vector2(30f, 30f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, 108);
        var text = SceneArt.Label(holder, "Count", "0", 18f, Color.White, Vector3.Zero, 109);
        holder.SetActive(false);
        return (holder, text);
    }

    private static SceneObject BonusCollectIndicationArt()
    {
        // The root has no parent; its position is relative to the bottom bar it is later
        // instantiated under. The rim then spans y from 33 to 95, overlapping the plate's top edge
        // at 44, and orders from 140 keep it in front of the bar's buttons.
        var root = new SceneObject(BONUS_COLLECT_INDICATION) { LocalPosition = new Vector3(0f, 64f, 0f), SortingOrder = 140 };
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(380f, 90f), FVLobbyGUIArt.Gold.WithAlpha(0.45f), Vector3.Zero, 140, 22f).CornerRadius = 40f;
        SceneArt.Rounded(root, "Rim", new Vector2(330f, 62f), 31f, SceneArt.Hex("#fff1a8"), FVLobbyGUIArt.DeepGold, Vector3.Zero, 141);
        SceneArt.Rounded(root, "Face", new Vector2(318f, 50f), 25f, SceneArt.Hex("#ff9a1a"), SceneArt.Hex("#b0400a"), Vector3.Zero, 142);
        var text = SceneArt.Label(root, "Text", "BONUS READY!", 30f, Color.White, new Vector3(0f, 1f, 0f), 143);
        text.OutlineWidth = 2.5f;
        text.OutlineColor = SceneArt.Hex("#5a1a00");
        SceneArt.Shine(root, new Vector2(200f, 14f), new Vector3(0f, 14f, 0f), 144, 0.35f, 0f);
        return root;
    }

    /// <summary>
    /// getGuiExtension looks for this component on the GUI's own object, so the root passed in must
    /// be that object for it to be found.
    /// </summary>
    private static void Extension(SceneObject root)
    {
        // The templates are fetched once, here, and kept in the extension; later registrations do
        // not change the references it already holds.
        var templates = root.Engine.Templates;
        root.Add(new FVLobbyGUIExtension
        {
            m_shootAnimationSound = SoundKeys.CoinShower,
            m_CoinParticlesPrefab = templates.Get(LOBBY_COIN_PARTICLES),
            m_CoinParticlesForceField = templates.Get(LOBBY_COIN_FORCE_FIELD),
            m_GoldenWandPrefab = templates.Get(LOBBY_GOLDEN_WAND),
            m_SilverWandPrefab = templates.Get(LOBBY_SILVER_WAND),
        });
    }
}
