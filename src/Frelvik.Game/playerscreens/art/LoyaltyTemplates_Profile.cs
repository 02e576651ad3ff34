/*
 * Builds the profile, the tier-up and tier-reset screens, and the two small widgets that show the
 * player's tier elsewhere. The factories create texts empty and pictures with a starting sprite,
 * then pass them to a component on the root, which has to fill them in. The three screens share
 * one frame of dim layer, body and ScreenOf; the widgets have a collider and a button on the root
 * instead. The profile also fetches its benefits and questions pages from the engine's templates
 * while it is being built.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class LoyaltyTemplates
{
    // The profile: the badge and tier name on the left, points, progress and the next tier on the right, two page buttons.
    private static SceneObject Profile(Engine engine)
    {
        var sheet = LoyaltyArt.Sheet(engine);
        var root = new SceneObject(Players.Loyalty.LoyaltyManager.LOYALTY_PROFILE_SCREEN_NAME) { SortingOrder = Order };
        var dim = Dim(root, Order, 0.82f);
        var body = Frame(root, "LOYALTY CLUB");
        // Holds all of the profile's content except the panel and the title ribbon. The component
        // gets it as one object, so the content can be switched off behind a page while the frame
        // stays. The close cross belongs to it too, which is why each page brings its own.
        var graphics = new SceneObject("ProfileGraphics", body) { SortingOrder = Order + 10 };
        var close = CloseCross(graphics, CloseButtonAt, Order + 40);
        var name = Text(graphics, "PlayerName", string.Empty, 34f, new Vector3(-380f, 330f, 0f), Order + 12, Tint("#e9d5ff"));
        // Glow, rays, badge, well and tier name are all centred on x = -380, the left column;
        // change them together. Glow and rays share the lowest order so that they stay behind the
        // badge.
        SceneArt.Feathered(graphics, "BadgeGlow", ShapeKind.Ellipse, new Vector2(480f, 480f), Gold.WithAlpha(0.3f), new Vector3(-380f, 90f, 0f), Order + 10, 150f);
        SceneArt.Rays(new SceneObject("BadgeRays", graphics) { LocalPosition = new Vector3(-380f, 90f, 0f) }, 16, 260f, 30f, 30f, Tint("#fde68a"), 0.18f, 0.18f, Order + 10);
        // "tier_0" is only the starting picture; the view goes to the component as the current
        // tier's symbol.
        var symbol = Sprite(graphics, "TierSymbol", sheet, "tier_0", new Vector2(300f, 300f), new Vector3(-380f, 90f, 0f), Order + 12);
        Well(graphics, "TierNameWell", new Vector2(380f, 80f), new Vector3(-380f, -120f, 0f), Order + 11);
        var tierName = Word(graphics, "TierName", string.Empty, 48f, new Vector3(-380f, -120f, 0f), Order + 13);
        // The box is 40 narrower than the well behind it, and a long tier name shrinks to stay
        // inside the rounded ends.
        tierName.Box = new Vector2(340f, 64f);
        tierName.AutoSize = true;
        Well(graphics, "PointsWell", new Vector2(700f, 90f), new Vector3(250f, 260f, 0f), Order + 11);
        var points = Word(graphics, "Points", string.Empty, 40f, new Vector3(250f, 260f, 0f), Order + 13);
        points.Box = new Vector2(660f, 70f);
        points.AutoSize = true;
        var nextTitle = Text(graphics, "NextTierTitle", "NEXT TIER:", 30f, new Vector3(120f, 150f, 0f), Order + 12, Tint("#d8b4fe"));
        var nextName = Word(graphics, "NextTierName", string.Empty, 40f, new Vector3(340f, 150f, 0f), Order + 12);
        nextName.Box = new Vector2(340f, 56f);
        nextName.AutoSize = true;
        // The helper returns the bar and its percent label separately, because the component below
        // takes each through a field of its own.
        var (bar, percent) = ProgressBarOf(graphics, new Vector3(250f, 60f, 0f));
        var toNext = Text(graphics, "PointsToNext", string.Empty, 28f, new Vector3(250f, -30f, 0f), Order + 12);
        toNext.Box = new Vector2(700f, 44f);
        toNext.AutoSize = true;
        // The two pills leave a gap of 30: this one ends at 60 + 180 = 240 and the next begins at
        // 420 - 150 = 270.
        var benefits = Pill(graphics, "BenefitsButton", "TIER BENEFITS", new Vector2(360f, 96f), Tint("#fbbf24"), Tint("#b45309"), new Vector3(60f, -250f, 0f), Order + 20);
        var faq = Pill(graphics, "FAQButton", "QUESTIONS", new Vector2(300f, 96f), Tint("#a78bfa"), Tint("#5b21b6"), new Vector3(420f, -250f, 0f), Order + 20);
        Text(graphics, "Hint", "EARN LOYALTY POINTS WITH EVERY LEVEL-UP", 24f, new Vector3(0f, -370f, 0f), Order + 12, Tint("#c4b5fd"));
        ScreenOf(root, dim, body);
        // The two Get calls need the pages to be registered already, which Register takes care of
        // by the time this factory can be called for by name.
        root.Add(new LoyaltyProfileScreen
        {
            m_currentTierSymbol = symbol,
            m_tierBenefitsButton = benefits,
            m_faqButton = faq,
            m_closeButton = close,
            m_percentToNextTier = percent,
            m_currentLoyaltyPointsText = points,
            m_loyaltyPointsToNextTier = toNext,
            m_playersFacebookNameText = name,
            m_currentLoyaltyTierName = tierName,
            m_nextLoyaltyTierName = nextName,
            m_nextTierTitle = nextTitle,
            m_tierProgress = bar,
            m_profileScreenGraphics = graphics,
            m_benefitsScreenPrefab = engine.Templates.Get(BENEFITS_PAGE),
            m_faqScreenPrefab = engine.Templates.Get(FAQ_PAGE),
        });
        return root;
    }

    /// <summary>
    /// Layers from back to front: the rimmed track at Order + 12, the fill at + 14, the gloss at +
    /// 15 and the label at + 16, so the percent stays readable at any fill.
    /// </summary>
    private static (ProgressBar Bar, TextLabel Percent) ProgressBarOf(SceneObject parent, Vector3 at)
    {
        var holder = new SceneObject("TierProgress", parent) { LocalPosition = at, SortingOrder = Order + 12 };
        var size = new Vector2(660f, 56f);
        // Each radius is half its layer's height, which gives round ends: 34 for the rim of 68, 28
        // for the track of 56 and 24 for the fill of 48.
        SceneArt.Rimmed(holder, size + new Vector2(12f, 12f), 34f, Cream, Bronze, size, 28f, Tint("#12031f"), Tint("#2a0a4a"), Order + 12);
        var fill = new SceneObject("Fill", holder) { SortingOrder = Order + 14 }.Add(new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = size - new Vector2(8f, 8f),
            CornerRadius = 24f,
            Color = Tint("#fde047"),
            GradientBottom = Tint("#ea580c"),
        });
        SceneArt.Shape(holder, "Gloss", ShapeKind.RoundedRectangle, new Vector2(size.X - 30f, 12f), Color.White.WithAlpha(0.25f), new Vector3(0f, 12f, 0f), Order + 15).CornerRadius = 6f;
        var percent = Word(holder, "Percent", "0%", 36f, new Vector3(0f, -2f, 0f), Order + 16, Color.White);
        // FullSize is the length at 100 percent and must equal the fill's own size, 652 by 48, or
        // a full bar would not match the track. Both subtract the same 8, leaving 4 around the
        // fill.
        var bar = holder.Add(new ProgressBar { clippedSprite = fill, FullSize = size - new Vector2(8f, 8f) });
        return (bar, percent);
    }

    // The tier-up screen: the new tier's badge over rays, its name, BENEFITS and COLLECT.
    private static SceneObject TierUp()
    {
        var sheet = LoyaltyArt.Sheet(Engine.Current);
        // Starts 100 above the profile's base order, so the screen covers an open profile and its
        // pages.
        var root = new SceneObject(Players.Loyalty.LoyaltyManager.LOYALTY_TIER_UP_SCREEN_NAME) { SortingOrder = Order + 100 };
        var dim = Dim(root, Order + 100, 0.82f);
        var body = new SceneObject("Body", root) { SortingOrder = Order + 101 };
        // The rays are drawn one order below the panel, so they show only around it.
        SceneArt.Rays(body, 20, 720f, 64f, 64f, Tint("#fde68a"), 0.16f, 0.16f, Order + 101);
        Panel(body, "Panel", new Vector2(860f, 640f), Tint("#4c1d95"), Tint("#160533"), new Vector3(0f, -40f, 0f), Order + 102, Tint("#fde68a"));
        Ribbon(body, "NEW LOYALTY TIER!", new Vector2(700f, 112f), Tint("#fcd34d"), Tint("#b45309"), new Vector3(0f, 280f, 0f), Order + 110);
        // The starting badge and the empty name are passed to LoyaltyTierUpScreen, which must set
        // both for the tier just reached.
        var background = Sprite(body, "TierPicture", sheet, "tier_0", new Vector2(300f, 300f), new Vector3(0f, 60f, 0f), Order + 112);
        var name = Word(body, "TierName", string.Empty, 64f, new Vector3(0f, -130f, 0f), Order + 114);
        name.Box = new Vector2(640f, 80f);
        name.AutoSize = true;
        Text(body, "Caption", "ENJOY BIGGER BONUSES AND GIFTS", 28f, new Vector3(0f, -190f, 0f), Order + 114, Tint("#e9d5ff"));
        var benefitsButton = Pill(body, "BenefitsButton", "BENEFITS", new Vector2(300f, 96f), Tint("#a78bfa"), Tint("#5b21b6"), new Vector3(-170f, -290f, 0f), Order + 120);
        // COLLECT is this screen's close button; there is no cross. The pills end at -20 and begin
        // at 20, and their lower edge at -338 stays inside the panel's at -360.
        var close = Pill(body, "CloseButton", "COLLECT", new Vector2(300f, 96f), Tint("#7ee04a"), Tint("#1f7a12"), new Vector3(170f, -290f, 0f), Order + 120);
        var screen = ScreenOf(root, dim, body);
        // The sound belongs to the general Screen component and not to the tier-up one, which is
        // why ScreenOf's result is kept here.
        screen.onOpenSound = LevelUpTemplates.LOYALTY_TIER_UP_SOUND;
        root.Add(new LoyaltyTierUpScreen { m_closeButton = close, m_benefitsButton = benefitsButton, m_background = background, m_tierName = name });
        return root;
    }

    // The tier-reset screen: the reset's picture and OK.
    private static SceneObject TierReset()
    {
        // The reset pictures have a sheet of their own, apart from the one with badges and cells.
        var reset = LoyaltyArt.ResetSheet(Engine.Current);
        var root = new SceneObject(Players.Loyalty.LoyaltyManager.LOYALTY_TIER_RESET_SCREEN_NAME) { SortingOrder = Order + 100 };
        var dim = Dim(root, Order + 100, 0.8f);
        var body = new SceneObject("Body", root) { SortingOrder = Order + 101 };
        // The corner radius equals the feather width of 90 and has to be set on the returned
        // shape, since the call has no parameter for it.
        SceneArt.Feathered(body, "Halo", ShapeKind.RoundedRectangle, new Vector2(900f, 560f), Gold.WithAlpha(0.12f), new Vector3(0f, 40f, 0f), Order + 101, 90f).CornerRadius = 90f;
        // This picture brings its own rim and face, so the screen has no panel. It is shown at
        // ResetPicture, the size it was drawn for, and the component may swap the starting sprite
        // for another reset.
        var background = Sprite(body, "ResetPicture", reset, "normal_tier_reset", LoyaltyArt.ResetPicture, new Vector3(0f, 40f, 0f), Order + 102);
        Ribbon(body, "LOYALTY SEASON", new Vector2(560f, 96f), Tint("#c084fc"), Tint("#6b21a8"), new Vector3(0f, 270f, 0f), Order + 110);
        var close = Pill(body, "CloseButton", "OK", new Vector2(280f, 96f), Tint("#7ee04a"), Tint("#1f7a12"), new Vector3(0f, -262f, 0f), Order + 120);
        ScreenOf(root, dim, body);
        root.Add(new LoyaltyTierResetScreen { m_background = background, m_closeButton = close });
        return root;
    }

    // The badge button of the lobby's top bar.
    private static SceneObject ProfileButton()
    {
        // Uses plain orders of 60 and 61, far below the base of 700, so an open loyalty screen
        // covers the button.
        var root = new SceneObject(PROFILE_BUTTON) { SortingOrder = 60 };
        // The press area has a radius of 44 against the badge's 48, so the glow around the badge
        // doesn't react.
        root.Add(new CircleCollider { Radius = 44f });
        var button = root.Add(new UiButton());
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(120f, 120f), Gold.WithAlpha(0.35f), Vector3.Zero, 60, 30f);
        var badge = Sprite(root, "TierBadge", LoyaltyArt.Sheet(Engine.Current), "tier_0", new Vector2(96f, 96f), Vector3.Zero, 61);
        root.Add(new LoyaltyProfileButton { m_button = button, m_tierIndicationSprite = badge });
        return root;
    }

    // The coin store's tier line: badge, tier name and an info bubble with the coin-pack benefit.
    private static SceneObject TierInfo()
    {
        // The orders here start at 0 so that the line can be placed among the store's own layers.
        var root = new SceneObject(TIER_INFO) { SortingOrder = 0 };
        var size = new Vector2(360f, 76f);
        // The collider covers the whole line, so a press anywhere on it counts; the info mark is
        // only a picture without a button.
        root.Add(new BoxCollider { Size = size });
        var button = root.Add(new UiButton());
        SceneArt.Rimmed(root, size + new Vector2(8f, 8f), 42f, Cream, Bronze, size, 38f, Tint("#4c1d95"), Tint("#1e0640"), 0);
        // The badge reaches from -192 to -108 and so hangs 12 over the line's left end at -180.
        var badge = Sprite(root, "TierBadge", LoyaltyArt.Sheet(Engine.Current), "tier_0", new Vector2(84f, 84f), new Vector3(-150f, 0f, 0f), 3);
        var name = Word(root, "TierName", string.Empty, 34f, new Vector3(10f, 0f, 0f), 3);
        // The box spans -100 to 120, between the badge ending at -108 and the info mark starting
        // at 150 - 22 = 128; longer tier names shrink to fit.
        name.Box = new Vector2(220f, 50f);
        name.AutoSize = true;
        var info = new SceneObject("InfoMark", root) { LocalPosition = new Vector3(150f, 0f, 0f), SortingOrder = 3 };
        SceneArt.Ball(info, "Rim", new Vector2(44f, 44f), Cream, Bronze, Vector3.Zero, 3);
        SceneArt.Ball(info, "Face", new Vector2(36f, 36f), Tint("#60a5fa"), Tint("#1d4ed8"), Vector3.Zero, 4);
        SceneArt.Label(info, "Mark", "i", 28f, Color.White, Vector3.Zero, 5);
        var popup = InfoPopup("TierInfoPopup");
        popup.SetParent(root, keepWorldPosition: false);
        // Places the bubble under the line: its top is at -130 + 80 = -50, and the line's rim ends
        // at -42, so 8 units stay free. It has to follow SetParent, because the offset counts from
        // the new parent.
        popup.LocalPosition = new Vector3(0f, -130f, -2f);
        RaiseOrder(popup, 10);
        root.Add(new LoyaltyTierInfo { m_tierInfoButton = button, m_tierSymbol = badge, m_buttonText = name, m_popUp = popup.Get<PopupItemWithFade>() });
        return root;
    }
}
