/*
 * Registers a factory for each loyalty screen, page and widget under a name, and holds the table
 * rows, the questions and the helpers those factories share. Register runs first; a factory then
 * builds a tree of scene objects, puts a behaviour component on its root and hands that component
 * the parts it works with. The two pages are templates of their own, which the profile's factory
 * looks up by name. Drawing orders count up from one base, apart from the two widgets, which use
 * small orders of their own.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>
/// The built-in loyalty templates, drawn in code: the profile "LoyaltyProfileScreen" with its benefits
/// and questions pages and their cell and row templates, "LoyaltyTierUpScreen", "LoyaltyTierResetScreen",
/// and the widgets "LoyaltyProfileButton" and "LoyaltyTierInfo". Their pictures are the loyalty sheets
/// of <see cref="LoyaltyArt"/>.
/// </summary>
public static partial class LoyaltyTemplates
{
    /// <summary>
    /// These names are the registration keys and also the names of the root objects. The profile
    /// finds its two pages by the same constants.
    /// </summary>
    public const string BENEFITS_PAGE = "LoyaltyBenefitsPage";
    public const string FAQ_PAGE = "LoyaltyFAQPage";
    public const string PROFILE_BUTTON = "LoyaltyProfileButton";
    public const string TIER_INFO = "LoyaltyTierInfo";

    /// <summary>
    /// Base of the screens' drawing orders. The profile's own parts reach Order + 40 and its pages
    /// start at Order + 10, while the tier-up and reset screens start at Order + 100 and so lie
    /// above both.
    /// </summary>
    private const int Order = 700;

    /// <summary>Where the profile's close button sits; each page has its own at the same place.</summary>
    private static readonly Vector3 CloseButtonAt = new(700f, 420f, 0f);

    /// <summary>The benefit rows of this build's table.</summary>
    public static IReadOnlyList<LoyaltyBenefitTableFirstRowItemData> BenefitRows { get; } =
    [
        new(eLoyaltyBenefitType.DAILY_BONUS, "DAILY BONUS", "Your daily bonus is multiplied by your tier's value."),
        new(eLoyaltyBenefitType.COIN_STORE_OFFER_PURCHASE, "COIN PACKS", "Every coin pack you buy gives more coins."),
        new(eLoyaltyBenefitType.COIN_STORE_GIFT_COLLECT, "STORE GIFT", "The free gift in the coin store grows with your tier."),
        new(eLoyaltyBenefitType.HOURLY_COLLECT, "HOURLY BONUS", "Each hourly bonus you collect is multiplied."),
        new(eLoyaltyBenefitType.HOURLY_WHEEL, "BONUS WHEEL", "Every prize of the bonus wheel is multiplied."),
        new(eLoyaltyBenefitType.LOYALTY_POINTS_REWARD, "LEVEL-UP POINTS", "Each level-up earns more loyalty points."),
        new(eLoyaltyBenefitType.SPECIAL_PROMO, "SPECIAL GIFTS", "Gifts from links and notifications are multiplied."),
        new(eLoyaltyBenefitType.ACCOUNT_MANAGER, "ACCOUNT MANAGER", "A personal manager looks after your account."),
    ];

    /// <summary>The questions of this build's questions page.</summary>
    public static IReadOnlyList<LoyaltyFAQItemData> Questions { get; } =
    [
        new("HOW DO I EARN LOYALTY POINTS?", "Every level-up earns loyalty points, and coin packs with loyalty points add theirs. Higher tiers earn more points per level-up."),
        new("WHAT DOES MY TIER GIVE ME?", "Each tier multiplies your daily bonus, hourly bonus, bonus wheel, store gift, coin packs and special gifts. The benefits table shows every value."),
        new("HOW DO I REACH THE NEXT TIER?", "Collect the loyalty points the next tier asks for. Your profile shows how many points are still needed."),
        new("CAN I LOSE MY TIER?", "At a new season the points go back to the start of your tier. A special top tier asks for points to stay in it."),
        new("WHAT IS A SPECIAL TIER?", "The top tier is special: keep the points it asks for by the end of the season, or drop to the highest tier your points reach."),
        new("WHO IS MY ACCOUNT MANAGER?", "Players of the highest tiers get a personal account manager who answers their questions first."),
    ];

    /// <summary>Registers the templates; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        // Fails here, before anything is registered, so a null engine can't leave half of the
        // templates in place.
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(BENEFITS_PAGE, BenefitsPage);
        engine.Templates.Register(FAQ_PAGE, FaqPage);
        // The profile alone needs the engine passed in, hence the lambda. Its factory asks for the
        // benefits and questions pages by name, so both must be registered by the time it runs.
        engine.Templates.Register(LoyaltyManager.LOYALTY_PROFILE_SCREEN_NAME, () => Profile(engine));
        engine.Templates.Register(LoyaltyManager.LOYALTY_TIER_UP_SCREEN_NAME, TierUp);
        engine.Templates.Register(LoyaltyManager.LOYALTY_TIER_RESET_SCREEN_NAME, TierReset);
        engine.Templates.Register(PROFILE_BUTTON, ProfileButton);
        engine.Templates.Register(TIER_INFO, TierInfo);
    }

    // A popup with fade: a dark rounded bubble with an optional title and the text.
    private static SceneObject InfoPopup(string name)
    {
        // The popup is built without a parent and with empty texts. A caller attaches it, raises
        // its order and passes its PopupItemWithFade to the component that will use it.
        var root = new SceneObject(name) { SortingOrder = Order + 60 };
        var background = SceneArt.Rounded(root, "Background", new Vector2(540f, 160f), 28f, SceneArt.Hex("#2e1065"), SceneArt.Hex("#12031f"), Vector3.Zero, Order + 60);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(540f, 160f), 3f, Gold.WithAlpha(0.8f), Vector3.Zero, Order + 61, 28f);
        var title = Word(root, "Title", string.Empty, 30f, new Vector3(0f, 46f, 0f), Order + 62);
        var text = Text(root, "Text", string.Empty, 26f, new Vector3(0f, -10f, 0f), Order + 62);
        // The box is 40 narrower than the bubble, leaving 20 at each side. Wrapping and automatic
        // sizing together let explanations of different lengths fit the same bubble.
        text.Box = new Vector2(500f, 100f);
        text.WordWrap = true;
        text.AutoSize = true;
        // The durations are in seconds: a quick fade in, 3 to read, and a slower fade out.
        root.Add(new PopupItemWithFade { m_Background = background, m_Title = title, m_Text = text, m_ShowDuration = 3f, m_FadeInDuration = 0.15f, m_FadeOutDuration = 0.4f });
        return root;
    }

    /// <summary>
    /// Returns the view and not the node, because the components keep the view to change its
    /// picture; a caller that needs the node takes it from Object.
    /// </summary>
    private static SpriteView Sprite(SceneObject parent, string name, SpriteCollection collection, string sprite, Vector2 size, Vector3 at, int order) =>
        new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }.Add(new SpriteView { Collection = collection, Sprite = sprite, Size = size });

    // The profile's dark violet frame, used by the profile and its pages' headers.
    private static SceneObject Frame(SceneObject root, string title)
    {
        // Everything that should scale with the window when it opens goes under this body, which
        // ScreenOf later receives as the object to animate. The dim layer stays outside it,
        // directly on the root.
        var body = new SceneObject("Body", root) { SortingOrder = Order + 1 };
        Panel(body, "Panel", new Vector2(1460f, 900f), SceneArt.Hex("#3b0d6e"), SceneArt.Hex("#12031f"), new Vector3(0f, 0f, 0f), Order + 1, SceneArt.Hex("#a855f7"));
        Ribbon(body, title, new Vector2(620f, 100f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#6b21a8"), new Vector3(0f, 440f, 0f), Order + 8);
        return body;
    }

    /// <summary>
    /// Short name for the colour parser, used by all the factories of this class.
    /// </summary>
    private static Color Tint(string hex) => SceneArt.Hex(hex);

    // The dark well a number or a name sits in.
    private static void Well(SceneObject parent, string name, Vector2 size, Vector3 at, int order) =>
        SceneArt.Rounded(parent, name, size, size.Y / 2f, Tint("#0b0218"), Tint("#2a0a4a"), at, order);

    // The paged tier columns with their page dots.
    private static ScrollableAreaWithPages Pages(SceneObject parent, Vector3 at, int perPage) =>
        new SceneObject("PagedColumns", parent) { LocalPosition = at, SortingOrder = Order + 30 }.Add(new ScrollableAreaWithPages { NumberOfItemsDisplayedPerPage = perPage, NumberOfItemsToSwipe = perPage, DotSpacing = 30f });

    /// <summary>
    /// Gives the three full screens the same opening and closing: the dim layer fades to 0.8 while
    /// the body scales in over the same 0.3 seconds. The Screen is returned so that a caller can
    /// add to it, as TierUp does with its opening sound.
    /// </summary>
    private static Screen ScreenOf(SceneObject root, ShapeView dim, SceneObject body) =>
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.3f, scalesIn = true, scaleTime = 0.3f, objectToAnimate = body, fadesOut = true, timeToFade = 0.2f });
}
