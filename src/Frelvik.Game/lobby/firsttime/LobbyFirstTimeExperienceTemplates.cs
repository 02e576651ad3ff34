/*
 * Builds the scene objects of the first-time walk, the claim screen, the social tutorial and the
 * premium prize, and wires each component to the children it drives. Register stores one factory
 * per template, and each builder calls LobbyFirstTimeArt.Build first so that the sprites it names
 * exist. The builders set only the starting state, with many pieces inactive or transparent, and
 * the components on each root take over from there. Sort orders keep the layers apart: the walk
 * draws from 420, the claim and prize screens from 1300.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>
/// The first-time walk's built-in templates under the lobby's tag: the walk itself (its manager,
/// the touch blocker, the arrow and the bubble, hidden until they fade in), the migrated player's
/// black-diamond claim screen and the social tutorial's screen.
/// </summary>
public static class LobbyFirstTimeExperienceTemplates
{
    public const string MANAGER_TEMPLATE = "LobbyFirstTimeExperienceManager";
    public const string CLAIM_SCREEN_TEMPLATE = "ConvertBlackDiamondsScreen";
    public const string SOCIAL_TUTORIAL_TEMPLATE = "LobbyFirstTimeSocialExperience";
    public const string ARROW_NAME = "Arrow";
    public const string BUBBLE_NAME = "EnterMachineInfo";
    public const string BLOCKER_NAME = "BlockTouchCollider";
    public const string CLAIM_BUTTON_NAME = "ClaimButton";
    public const string PREMIUM_PRIZE_TEMPLATE = "LobbyFirstTimeExperiencePremiumCoinsPrizeScreen";

    /// <summary>Premium coins per black diamond of the earlier edition.</summary>
    public const float BLACK_DIAMONDS_TO_PREMIUM_COINS = 0.5f;

    /// <summary>The walk's arrow and bubble are drawn in front of the darkening.</summary>
    private const int Order = 420;

    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CLAIM_SCREEN_TEMPLATE, () => BuildClaimScreen(engine), lobbyTag);
        engine.Templates.Register(SOCIAL_TUTORIAL_TEMPLATE, () => BuildSocialTutorial(engine), lobbyTag);
        // The prize is shown at the premium machine and is registered without the lobby tag that
        // the other three carry.
        engine.Templates.Register(PREMIUM_PRIZE_TEMPLATE, () => BuildPremiumPrizeScreen(engine));
        // The claim screen is fetched inside the factory, so it has to be registered under the
        // same tag by the time the manager is built.
        engine.Templates.Register(MANAGER_TEMPLATE, () => BuildManager(engine, engine.Templates.Get(CLAIM_SCREEN_TEMPLATE, lobbyTag)), lobbyTag);
    }

    public static SceneObject BuildManager(Engine engine, SceneObject? claimScreen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LobbyFirstTimeArt.Build(engine);
        var root = new SceneObject(MANAGER_TEMPLATE);
        // The blocker has a collider but no button, so it takes touches without acting on them. It
        // starts active, unlike the arrow and the bubble, and the manager gets it as
        // m_blockTouchCollider.
        var blocker = new SceneObject(BLOCKER_NAME, root) { LocalPosition = new Vector3(0f, 0f, -150f) };
        blocker.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var arrow = new SceneObject(ARROW_NAME, root) { SortingOrder = Order };
        // Hidden in two ways, by a tint of alpha 0 and by being inactive, so showing it takes both
        // activation and a raised alpha. The bubble is set up alike, one order higher so that it
        // covers the arrow where they overlap.
        arrow.Add(new SpriteView { Sprite = LobbyFirstTimeArt.ARROW, Size = LobbyFirstTimeArt.ArrowSize, Tint = Color.White.WithAlpha(0f) });
        arrow.SetActive(false);
        var bubble = new SceneObject(BUBBLE_NAME, root) { SortingOrder = Order + 1 };
        bubble.Add(new SpriteView { Sprite = LobbyFirstTimeArt.BUBBLE, Size = LobbyFirstTimeArt.BubbleSize, Tint = Color.White.WithAlpha(0f) });
        bubble.SetActive(false);
        root.Add(new LobbyFirstTimeExperienceManager
        {
            m_arrowSprite = arrow,
            m_enterMachineInfo = bubble,
            m_blockTouchCollider = blocker,
            m_convertBlackDiamondsScreenPrefab = claimScreen,
        });
        return root;
    }

    public static SceneObject BuildClaimScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LobbyFirstTimeArt.Build(engine);
        // The amounts are written after the build, so the digits and the grouping comma are added
        // now along with the captions' letters.
        FontLibrary.Shared.AddGlyphs("0123456789,BLACK DIAMONDS PREMIUM COINS");
        const int order = 1300;
        var root = new SceneObject(CLAIM_SCREEN_TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -35f) };
        // The dimmer's alpha and the Screen's fadeAmount are both 0.65 and should change together.
        // It is a sibling of the panel, so moving or scaling objectToAnimate leaves it in place.
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.65f), order: order);
        dim.Object.Add<ViewFill>();
        // Far larger than the view, so touches beside the panel land here and not on what lies
        // behind.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // The scale reaches all the children: the 340 × 112 claim button appears as 442 × 145.6,
        // and its y of -230 becomes -299.
        var panel = new SceneObject("Panel", root) { LocalScale = new Vector3(1.3f, 1.3f, 1f), SortingOrder = order + 1 };
        panel.Add(new SpriteView { Sprite = LobbyFirstTimeArt.PANEL, Size = LobbyFirstTimeArt.PanelSize });
        var diamonds = Amount(panel, "BlackDiamondsText", "BLACK DIAMONDS", -200f, order + 2);
        var coins = Amount(panel, "PremiumCoinsText", "PREMIUM COINS", 200f, order + 2);
        var claim = new SceneObject(CLAIM_BUTTON_NAME, panel) { LocalPosition = new Vector3(0f, -(LobbyFirstTimeArt.PanelSize.Y / 2f) + 70f, 0f), SortingOrder = order + 5 };
        claim.Add(new SpriteView { Sprite = LobbyFirstTimeArt.BUTTON, Size = LobbyFirstTimeArt.ButtonSize });
        claim.Add(new BoxCollider { Size = LobbyFirstTimeArt.ButtonSize });
        claim.Add<UiButton>();
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.65f, fadeDuration = 0.25f, objectToAnimate = panel });
        // At the rate of 0.5, Convert turns 5 diamonds into 2 coins (2.5 goes to the even 2) and 3
        // diamonds also into 2 (1.5 goes up to 2).
        root.Add(new FirstTimeExperienceTutorialAfterUpdate
        {
            BlackDiamondsText = diamonds,
            PremiumCoinsText = coins,
            BlackDiamondsToPremiumCoinsConvertValue = BLACK_DIAMONDS_TO_PREMIUM_COINS,
        });
        return root;
    }

    public static SceneObject BuildSocialTutorial(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LobbyFirstTimeArt.Build(engine);
        var root = new SceneObject(SOCIAL_TUTORIAL_TEMPLATE);
        var tooltip = new SceneObject("Tooltip", root) { SortingOrder = Order };
        tooltip.Add(new SpriteView { Sprite = LobbyFirstTimeArt.TOOLTIP, Size = LobbyFirstTimeArt.TooltipSize });
        tooltip.SetActive(false);
        // A button without a sprite, wide enough to cover the view, so once it is active a tap
        // beside the tooltip counts as a press. It starts inactive so that earlier taps do not
        // reach it.
        var close = new SceneObject("CloseButton", root);
        close.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var closeButton = close.Add<UiButton>();
        close.SetActive(false);
        root.Add(new Screen());
        root.Add(new LobbyFirstTimeSocialExperience { m_tooltip = tooltip, removeScreenCollider = closeButton });
        return root;
    }

    /// <summary>The premium machine's prize: the prize panel with its amount and collect button, and the info panel that follows it (hidden).</summary>
    public static SceneObject BuildPremiumPrizeScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        LobbyFirstTimeArt.Build(engine);
        const int order = 1300;
        var root = new SceneObject(PREMIUM_PRIZE_TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -35f) };
        var prize = new SceneObject("FreePremiumCoinsPrizeScreen", root) { LocalScale = new Vector3(1.2f, 1.2f, 1f), SortingOrder = order };
        prize.Add(new SpriteView { Sprite = LobbyFirstTimeArt.PRIZE_PANEL, Size = LobbyFirstTimeArt.PanelSize });
        prize.Add(new BoxCollider { Size = LobbyFirstTimeArt.PanelSize });
        // The prize component's OnStart overwrites this text. The y of -134 is the centre of the
        // amount well drawn into the prize panel.
        var amount = SceneArt.Label(prize, "PrizeAmount", "10", 64f, Color.White, new Vector3(0f, -134f, 0f), order + 2);
        amount.Box = new Vector2(380f, 70f);
        amount.AutoSize = true;
        amount.OutlineWidth = 4f;
        amount.OutlineColor = SceneArt.Hex("#2a0a4a");
        var collect = new SceneObject("CollectButton", prize) { LocalPosition = new Vector3(0f, -(LobbyFirstTimeArt.PanelSize.Y / 2f) + 70f, 0f), SortingOrder = order + 5 };
        collect.Add(new SpriteView { Sprite = LobbyFirstTimeArt.BUTTON, Size = LobbyFirstTimeArt.ButtonSize });
        collect.Add(new BoxCollider { Size = LobbyFirstTimeArt.ButtonSize });
        var button = collect.Add<UiButton>();
        // The info panel is a sibling of the prize, so deactivating the prize does not hide it and
        // the 1.2 scale does not reach it.
        var info = new SceneObject("InfoScreen", root) { LocalPosition = new Vector3(0f, 360f, 0f), SortingOrder = order };
        info.Add(new SpriteView { Sprite = LobbyFirstTimeArt.PREMIUM_INFO, Size = LobbyFirstTimeArt.TooltipSize });
        info.SetActive(false);
        // Both panels start inactive while the root stays active, because the component's OnStart
        // is what shows the prize. The machine GUI and the player are not set here; they arrive
        // through Init.
        prize.SetActive(false);
        root.Add(new LobbyFirstTimeExperiencePremiumCoinsPrizeScreen { m_infoScreen = info, m_freePremiumCoinsPrizeScreen = prize, m_prizeScreenCollectButton = button, m_prizeText = amount });
        return root;
    }

    // A caption over a large amount in one of the panel's two wells.
    private static TextLabel Amount(SceneObject panel, string name, string caption, float x, int order)
    {
        // The caption takes the given order and the number the next, 1302 and 1303 on the claim
        // screen, both under the button's 1305. The x has to match the wells at -200 and 200 in
        // LobbyFirstTimeArt. Only the number's label is returned, since the caption stays fixed.
        var label = SceneArt.Label(panel, name + "Caption", caption, 30f, SceneArt.Hex("#ffe38a"), new Vector3(x, -60f, 0f), order);
        label.Box = new Vector2(260f, 36f);
        label.AutoSize = true;
        var amount = SceneArt.Label(panel, name, "0", 64f, Color.White, new Vector3(x, -110f, 0f), order + 1);
        amount.Box = new Vector2(260f, 70f);
        amount.AutoSize = true;
        amount.OutlineWidth = 4f;
        amount.OutlineColor = SceneArt.Hex("#2a0a4a");
        return amount;
    }
}
