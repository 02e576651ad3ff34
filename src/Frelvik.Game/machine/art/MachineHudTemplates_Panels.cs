using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The HUD's side panels: the jackpot bar's qualifying and not-qualifying looks, the average-bet box,
/// the store button's free-collect ribbon and gift box, the deal pair, the timed collect's button, the lock-boxes button with its
/// Saturday shine, the daily-missions button with its count and the player card in the top bar. The
/// missions and lock boxes are built hidden: this build has no such features on the machine yet.
/// </summary>
public static partial class MachineHudTemplates
{
    /// <summary>
    /// How far the built-in jackpot bar drops when it peeks: not at all. It stands in full below the
    /// top bar, just above the machine's title plate, so any drop would cover the title; a peek only
    /// keeps it out its seconds, and an eligibility change shows in its look.
    /// </summary>
    public const float BUILT_IN_JACKPOT_PEEK = 0f;

    /// <summary>Where the player card stands in the top bar: between the store's deal pair and the pay-table button.</summary>
    public const float PLAYER_CARD_X = 673f;

    /// <summary>
    /// Where the timed collect's button stands: under the top bar, left of the jackpot bar, above the
    /// reels' cabinets and clear of the side panels machines draw beside their reels; smaller than the
    /// lobby's, it keeps within that strip, its vine too.
    /// </summary>
    public static readonly Vector3 CollectButtonAt = new(-385f, 356f, 0f);

    public const float COLLECT_BUTTON_SCALE = 0.7f;

    private static void Panels(SceneObject root, MachineGUI hud, SceneObject topBar, SceneObject bottomBar)
    {
        hud.JACKPOT_BAR_Y_OFFSET_TWEEN = BUILT_IN_JACKPOT_PEEK;
        JackpotLooks(hud);
        AverageBet(bottomBar, hud);
        StoreExtras(topBar, hud);
        CollectButton(topBar, hud);
        LockBoxes(root, hud);
        SidePanel(root, topBar, hud);
        Markers(topBar, hud);
    }

    // Qualifying: the gold caption. Not qualifying: the face dims under a smoky veil and a lock asks for a higher bet.
    private static void JackpotLooks(MachineGUI hud)
    {
        if (hud.jackpotBar is not { } bar || hud.jackpotLabelObject?.Parent is not { } face)
        {
            return;
        }

        var order = bar.SortingOrder;
        var eligible = Node(face, "EligibleLook", Vector2.Zero, order);
        face.FindChild("JackpotCaption")?.SetParent(eligible, keepWorldPosition: false);
        var notEligible = Node(face, "NotEligibleLook", Vector2.Zero, order);
        SceneArt.Rounded(notEligible, "Veil", new Vector2(522f, 72f), 22f, SceneArt.Hex("#2a1838").WithAlpha(0.72f), SceneArt.Hex("#0c0614").WithAlpha(0.8f), Vector3.Zero, order + 9);
        var caption = SceneArt.Label(notEligible, "QualifyCaption", "RAISE BET TO QUALIFY", 20f, SceneArt.Hex("#d8cfe6"), new Vector3(14f, 22f, 0f), order + 11);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = SceneArt.Hex("#1a0530");
        var padlock = Node(notEligible, "Padlock", new Vector2(-236f, 0f), order + 11);
        SceneArt.Outline(padlock, "Shackle", ShapeKind.RoundedRectangle, new Vector2(24f, 30f), 5f, SceneArt.Hex("#e8e2f0"), new Vector3(0f, 12f, 0f), order + 11).CornerRadius = 12f;
        SceneArt.Rounded(padlock, "Body", new Vector2(36f, 28f), 6f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, -4f, 0f), order + 12);
        SceneArt.Ball(padlock, "Keyhole", new Vector2(8f, 8f), SceneArt.Hex("#5a2200"), SceneArt.Hex("#2a0e00"), new Vector3(0f, -3f, 0f), order + 13);
        notEligible.SetActive(false);
        bar.Add(new JackpotBarGUI { m_EligibleJackpot = eligible, m_NotEligibleJackpot = notEligible });
    }

    // While a feature plays at an average bet, one cyan box fills the stretch of the bet (with its
    // buttons) and the total bet, which both step aside for it.
    private static void AverageBet(SceneObject bottomBar, MachineGUI hud)
    {
        var left = BET_BOX_X - BET_BUTTON_SPREAD - (BET_BUTTON_SIZE / 2f);
        // A box's rim stands 4 outside its well.
        var right = TOTAL_BET_BOX_X + (TOTAL_BET_BOX_WIDTH / 2f) + 4f;
        var width = right - left;
        var box = Node(bottomBar, "AverageBetBox", new Vector2((left + right) / 2f, BottomY), 10);
        SceneArt.Feathered(box, "Glow", ShapeKind.RoundedRectangle, new Vector2(width + 22f, 136f), SceneArt.Hex("#5ee6ff").WithAlpha(0.35f), Vector3.Zero, 9, 18f).CornerRadius = 30f;
        SceneArt.Rounded(box, "Rim", new Vector2(width, 118f), 22f, SceneArt.Hex("#e6fbff"), SceneArt.Hex("#2d6fb8"), Vector3.Zero, 10);
        SceneArt.Rounded(box, "Well", new Vector2(width - 8f, 110f), 18f, SceneArt.Hex("#0a1236"), SceneArt.Hex("#1b3a7e"), Vector3.Zero, 11);
        // The value comes first: the HUD writes the first text under the box.
        var value = Value(box, "AverageBet", "0", 44f, new Vector2(0f, -16f), new Vector2(width - 40f, 52f));
        value.Gradient = new TextGradient(SceneArt.Hex("#f2fdff"), SceneArt.Hex("#f2fdff"), SceneArt.Hex("#8ce6ff"), SceneArt.Hex("#3aa0ff"));
        Caption(box, "Caption", "AVERAGE BET", 22f, new Vector2(0f, 32f)).Color = SceneArt.Hex("#8ce6ff");
        box.SetActive(false);
        hud.averageBetBox = box;
    }

    private static void StoreExtras(SceneObject topBar, MachineGUI hud)
    {
        if (hud.openStoreButton?.Object is not { } store)
        {
            return;
        }

        // The free collect takes the store graphic's place: a glowing pink plate of the same size with a coin and FREE, and the
        // first-time badge at its corner.
        var ribbon = Node(store, "CoinStoreCollectIndication", Vector2.Zero, 24);
        SceneArt.Feathered(ribbon, "Glow", ShapeKind.RoundedRectangle, new Vector2(224f, 116f), SceneArt.Hex("#ff4fd8").WithAlpha(0.55f), Vector3.Zero, 23, 18f).CornerRadius = 40f;
        StoreCollectCueArt.Dress(ribbon, StoreCollectCueArt.PLATE_SPRITE, new Vector3(86f, 34f, 0f));
        ribbon.SetActive(false);
        hud.coinStoreCollectIndication = ribbon;

        var gift = Node(store, "StoreGiftIndicator", new Vector2(96f, 36f), 40);
        SceneArt.Glow(gift, new Vector2(76f, 76f), Gold.WithAlpha(0.55f), Vector3.Zero, 40);
        SceneArt.Rounded(gift, "Box", new Vector2(36f, 30f), 4f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#a0103a"), new Vector3(0f, -4f, 0f), 41);
        SceneArt.Shape(gift, "RibbonV", ShapeKind.Rectangle, new Vector2(7f, 30f), Gold, new Vector3(0f, -4f, 0f), 42);
        SceneArt.Rounded(gift, "Lid", new Vector2(42f, 11f), 3f, SceneArt.Hex("#ff8aa0"), SceneArt.Hex("#c0204a"), new Vector3(0f, 12f, 0f), 42);
        SceneArt.Ball(gift, "Bow", new Vector2(15f, 15f), SceneArt.Hex("#fff3b0"), DeepGold, new Vector3(0f, 21f, 0f), 43);
        gift.SetActive(false);
        hud.m_storeGiftIndicator = gift;

        if (HudPanelParts.Slot.ValueOrNull is { } parts)
        {
            parts.AddCollectIndication(ribbon);
            // The pair is wider than the store button: it leans toward the free space on its right.
            parts.AddDealButton(topBar, store.LocalPosition + new Vector3(22f, 0f, 0f));
        }
    }

    // Built hidden: the HUD shows it when the collect first tells its state (a build with a lobby never
    // does: the collect is the lobby's), so it never stands there with a state it was not given.
    private static void CollectButton(SceneObject topBar, MachineGUI hud)
    {
        if (HudPanelParts.Slot.ValueOrNull is not { } parts)
        {
            return;
        }

        var button = parts.AddCollectButton(topBar, CollectButtonAt);
        button.LocalScale = new Vector3(COLLECT_BUTTON_SCALE, COLLECT_BUTTON_SCALE, 1f);
        button.SetActive(false);
        hud.collectButtonObject = button;
    }

    // A treasure chest in the left column, under the missions; on Saturdays a golden shine turns behind it with a "!" badge.
    private static void LockBoxes(SceneObject root, MachineGUI hud)
    {
        var button = Node(root, "LockBoxesButton", new Vector2(-872f, 10f), 20);
        button.Add(new CircleCollider { Radius = 44f });
        hud.m_LockBoxesButton = button.Add(new UiButton());
        var shine = new SceneObject("LockBoxShine", button) { SortingOrder = 18 }.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(140f, 140f), Tint = SceneArt.Hex("#fff3b0").WithAlpha(0.85f) });
        SceneArt.Rays(shine.Object, 12, 70f, 20f, 3f, Gold, 0.45f, 0.8f, 19);
        shine.Object.Add(new RotationAnimator { m_RotationVector = new Vector3(0f, 0f, -30f) });
        shine.Object.SetActive(false);
        hud.m_LockBoxShine = shine;
        SceneArt.Ball(button, "Rim", new Vector2(88f, 88f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 20);
        SceneArt.Ball(button, "Face", new Vector2(74f, 74f), SceneArt.Hex("#7a3cc8"), SceneArt.Hex("#2a0b52"), Vector3.Zero, 21);
        SceneArt.Rounded(button, "Chest", new Vector2(46f, 28f), 5f, SceneArt.Hex("#c98a3a"), SceneArt.Hex("#6a3a10"), new Vector3(0f, -8f, 0f), 22);
        SceneArt.Rounded(button, "Lid", new Vector2(50f, 16f), 8f, SceneArt.Hex("#e0a850"), SceneArt.Hex("#8a4a14"), new Vector3(0f, 12f, 0f), 23);
        SceneArt.Shape(button, "Band", ShapeKind.Rectangle, new Vector2(50f, 4f), Gold, new Vector3(0f, 4f, 0f), 24);
        SceneArt.Rounded(button, "Lock", new Vector2(12f, 14f), 3f, SceneArt.Hex("#fff3b0"), DeepGold, new Vector3(0f, 2f, 0f), 25);
        var note = Node(button, "LockBoxesNotification", new Vector2(30f, 30f), 26);
        SceneArt.Ball(note, "Dot", new Vector2(30f, 30f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, 26);
        SceneArt.Label(note, "Mark", "!", 20f, Color.White, Vector3.Zero, 27);
        note.SetActive(false);
        hud.m_LockBoxesNotificationHolder = note;
        button.SetActive(false);
    }

    // The left column beside the reels holds the daily-missions clipboard with its count badge; the
    // player card stands in the top bar between the store and the pay table, clear of the side
    // panels machines draw beside their reels.
    private static void SidePanel(SceneObject root, SceneObject topBar, MachineGUI hud)
    {
        var missions = Node(root, "DailyMissionsButton", new Vector2(-872f, 170f), 20);
        missions.Add(new CircleCollider { Radius = 48f });
        hud.m_DailyMissionsButton = missions.Add(new UiButton());
        SceneArt.Glow(missions, new Vector2(150f, 150f), SceneArt.Hex("#7dff8a").WithAlpha(0.35f), Vector3.Zero, 19);
        SceneArt.Ball(missions, "Rim", new Vector2(96f, 96f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 20);
        SceneArt.Ball(missions, "Face", new Vector2(82f, 82f), SceneArt.Hex("#3ccf6a"), SceneArt.Hex("#0b5a24"), Vector3.Zero, 21);
        SceneArt.Rounded(missions, "Board", new Vector2(36f, 46f), 5f, SceneArt.Hex("#fffbe0"), SceneArt.Hex("#e0d2a0"), new Vector3(0f, -2f, 0f), 22);
        SceneArt.Rounded(missions, "Clip", new Vector2(18f, 9f), 3f, Gold, DeepGold, new Vector3(0f, 21f, 0f), 23);
        for (var i = 0; i < 3; i++)
        {
            var y = 8f - (i * 11f);
            SceneArt.Line(missions, "Row" + i, new Vector2(-6f, y), new Vector2(12f, y), 3f, SceneArt.Hex("#6a5a3a"), 23);
            SceneArt.Stroke(missions, "Tick" + i, [new Vector2(-15f, y), new Vector2(-12f, y - 3f), new Vector2(-7f, y + 3f)], 2.5f, SceneArt.Hex("#1aa04a"), 23);
        }

        var caption = Caption(missions, "Caption", "MISSIONS", 17f, new Vector2(0f, -60f));
        caption.Color = Gold;
        caption.OutlineWidth = 2f;
        caption.OutlineColor = SceneArt.Hex("#1a0530");
        var badge = Node(missions, "DailyMissionsCount", new Vector2(34f, 32f), 26);
        SceneArt.Ball(badge, "Dot", new Vector2(34f, 34f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, 26);
        SceneArt.Label(badge, "Count", "0", 20f, Color.White, Vector3.Zero, 27);
        badge.SetActive(false);
        hud.dailyMissionsCountHolder = badge;
        hud.dailyMissionsCountText = badge;
        missions.SetActive(false);

        var card = Node(topBar, "SocialPlayerCard", new Vector2(PLAYER_CARD_X, TopY + 8f), 20);
        card.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        card.Add(new CircleCollider { Radius = 46f });
        card.Add(new UiButton());
        SceneArt.Ball(card, "Rim", new Vector2(92f, 92f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 20);
        SceneArt.Ball(card, "Face", new Vector2(78f, 78f), SceneArt.Hex("#5a8fe0"), SceneArt.Hex("#1a2e6e"), Vector3.Zero, 21);
        SceneArt.Ball(card, "Head", new Vector2(28f, 28f), SceneArt.Hex("#e6f0ff"), SceneArt.Hex("#9ab4e0"), new Vector3(0f, 10f, 0f), 22);
        SceneArt.Rounded(card, "Shoulders", new Vector2(46f, 20f), 10f, SceneArt.Hex("#e6f0ff"), SceneArt.Hex("#9ab4e0"), new Vector3(0f, -16f, 0f), 22);
        var profile = new SceneObject("ProfilePhoto", card) { SortingOrder = 23 }.Add(new SpriteView { Size = new Vector2(76f, 76f) });
        var facebook = new SceneObject("FacebookPhoto", card) { SortingOrder = 24 }.Add(new SpriteView { Size = new Vector2(76f, 76f) });
        profile.Object.SetActive(false);
        facebook.Object.SetActive(false);
        var me = Caption(card, "Caption", "ME", 17f, new Vector2(0f, -58f));
        me.Color = Gold;
        me.OutlineWidth = 2f;
        me.OutlineColor = SceneArt.Hex("#1a0530");
        hud.socialPlayerCardObject = card;
        HudPanelParts.Slot.ValueOrNull?.AddPlayerCard(card, profile, facebook);
    }

    // With progressive pots the menu buttons stay where they are: the markers name their own places.
    private static void Markers(SceneObject topBar, MachineGUI hud)
    {
        if (hud.moreGamesButton is { } moreGames)
        {
            var at = moreGames.Object.LocalPosition - MachineGUI.MoreGamesMarkerOffset;
            hud.progJackpotMoreGamesReposition = Node(topBar, "ProgressiveMoreGamesMarker", new Vector2(at.X, at.Y), 0);
        }

        if (hud.settingsButton is { } settings)
        {
            var at = settings.Object.LocalPosition;
            hud.progJackpotSettingsReposition = Node(topBar, "ProgressiveSettingsMarker", new Vector2(at.X, at.Y), 0);
        }
    }
}
