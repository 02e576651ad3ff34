using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class PlayerCardScreen
{
    private const int Order = 1380;
    private static readonly Vector2 PanelSize = new(1080f, 700f);
    private static readonly Vector2 TabSize = new(230f, 62f);

    /// <summary>
    /// The built-in "PlayerCardScreen": a dimmer that takes every touch, a gold-rimmed panel with
    /// its ribbon, the three tab buttons, the profile page (avatar with the tier badge on its rim,
    /// the tier's name, the name, level and balance wells) and the two pages still to come, and a
    /// close button on the panel's corner. The badge takes its "tier_N" pictures from
    /// <paramref name="tierBadges"/>; without them the badge stays hidden.
    /// </summary>
    public static SceneObject Build(SpriteCollection? tierBadges)
    {
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "PLAYER CARD", PanelSize, -42f, Order);
        var profileTab = Tab(panel, "Profile_button", "PROFILE", -260f);
        var statisticsTab = Tab(panel, "Statistics_button", "STATS", 0f);
        var loyaltyTab = Tab(panel, "Loyalty_button", "LOYALTY", 260f);

        var profile = new SceneObject("profile_obj", panel) { SortingOrder = Order + 10 };
        var initial = SocialArt.Avatar(profile, "Avatar", 240f, new Vector3(-290f, 10f, 0f), Order + 10);
        var badge = new SceneObject("LoyaltyTierIcon", profile) { LocalPosition = new Vector3(-200f, -86f, 0f), SortingOrder = Order + 16 };
        var icon = badge.Add(new SpriteView { Collection = tierBadges, Sprite = "tier_0", Size = new Vector2(110f, 110f) });
        badge.SetActive(tierBadges != null);
        var tierWell = SocialArt.Well(profile, "TierWell", new Vector2(260f, 54f), new Vector3(-290f, -190f, 0f), Order + 11);
        var tierName = SocialArt.Text(tierWell, "LoyaltyTierName", string.Empty, 30f, SocialArt.Gold, Vector3.Zero, new Vector2(230f, 44f), Order + 13);
        tierWell.SetActive(false);
        SocialArt.Well(profile, "NameWell", new Vector2(520f, 84f), new Vector3(180f, 130f, 0f), Order + 11);
        var name = SocialArt.Text(profile, "name_text", NO_NAME, 46f, Color.White, new Vector3(180f, 130f, 0f), new Vector2(480f, 66f), Order + 13);
        name.RichText = false;
        SocialArt.Well(profile, "LevelWell", new Vector2(520f, 70f), new Vector3(180f, 30f, 0f), Order + 11);
        var level = SocialArt.Text(profile, "level_text", "LEVEL -", 36f, SocialArt.Gold, new Vector3(180f, 30f, 0f), new Vector2(480f, 56f), Order + 13);
        SocialArt.Well(profile, "BalanceWell", new Vector2(520f, 70f), new Vector3(180f, -70f, 0f), Order + 11);
        SocialArt.Coin(profile, new Vector3(-40f, -70f, 0f), 54f, Order + 12);
        var balance = SocialArt.Text(profile, "balance_text", "0", 38f, Color.White, new Vector3(210f, -70f, 0f), new Vector2(400f, 56f), Order + 13);

        var statistics = NotHerePage(panel, "statistics_obj", "STATISTICS");
        var loyalty = NotHerePage(panel, "Loyalty_obj", "LOYALTY CLUB");
        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 30);
        root.Add(new PlayerCardScreen
        {
            name_text = name,
            level_text = level,
            balance_text = balance,
            avatar_initial = initial,
            loyaltyTierIcon = icon,
            loyaltyTierName = tierName,
            loyaltyTierNameHolder = tierWell,
            profile_obj = profile,
            statistics_obj = statistics,
            Loyalty_obj = loyalty,
            Profile_button = profileTab,
            Statistics_button = statisticsTab,
            Loyalty_button = loyaltyTab,
            close_button = close,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    private static UiButton Tab(SceneObject panel, string name, string caption, float x) =>
        SceneArt.PillButton(panel, name, caption, TabSize, new Vector3(x, 235f, 0f), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 6);

    // least form: a page of the card still to come says so.
    private static SceneObject NotHerePage(SceneObject panel, string name, string title)
    {
        var page = new SceneObject(name, panel) { SortingOrder = Order + 10 };
        SocialArt.Well(page, "Well", new Vector2(820f, 300f), new Vector3(0f, -40f, 0f), Order + 10);
        SocialArt.Text(page, "Title", title, 48f, SocialArt.Gold, new Vector3(0f, 30f, 0f), new Vector2(760f, 64f), Order + 12);
        SocialArt.Text(page, "Notice", NOT_HERE_TEXT, 40f, SocialArt.Lilac, new Vector3(0f, -80f, 0f), new Vector2(760f, 56f), Order + 12);
        page.SetActive(false);
        return page;
    }
}
