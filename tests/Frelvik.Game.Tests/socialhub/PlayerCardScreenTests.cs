/*
 * Builds a player card from its template on a headless engine, hands it a SocialPlayer and an
 * opening tab through Construct, and checks the texts, the tier badge and which page object is
 * active. Each test makes its own host and gets its card from Card, which registers the templates
 * before it looks one up. The badge test also needs Loyalty, which fills the static game services
 * with a small tier program and undoes that when disposed. AssertPage is the common check of the
 * tab cases.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The built-in player card on its own: another player's profile and tier, and the tab buttons' pages.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerCardScreenTests
{
    // the other player's tier number (0: unknown) → the badge shown and its picture
    [Theory]
    [InlineData(0, false, "tier_0")]
    [InlineData(2, true, "tier_1")]
    [InlineData(9, false, "tier_0")]
    public void Another_players_card_shows_what_the_social_service_gave_and_a_known_tier_badge(int tier, bool badge, string sprite)
    {
        using var host = new HeadlessHost();
        // Declared after the host so that it is disposed before it: its Dispose still steps the
        // engine.
        using var loyalty = Loyalty(host.Engine);
        var card = Card(host.Engine);

        // The spaces around the name must be trimmed and the balance grouped by thousands. Tier
        // number 2 shows the picture tier_1, one lower, while 0 and 9 match none of the three
        // tiers Loyalty sets up, so the badge stays hidden with tier_0 as its picture.
        card.Construct(new SocialPlayer { Name = "  sam ", Level = 31, Balance = 1_234_567, Tier_index = tier, SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND }, PlayerCardTab.PROFILE);

        Assert.Equal(("sam", "LEVEL 31", "1,234,567"), (card.name_text!.Text, card.level_text!.Text, card.balance_text!.Text));
        // The tier's name object stays inactive in all three cases, even when the badge shows.
        Assert.Equal((badge, false), (card.loyaltyTierIcon!.Object.ActiveSelf, card.loyaltyTierName!.Object.ActiveSelf));
        Assert.Equal(sprite, card.loyaltyTierIcon.Sprite);
    }

    [Fact]
    public void A_player_without_a_name_or_level_shows_the_placeholders()
    {
        using var host = new HeadlessHost();
        var card = Card(host.Engine);

        // Only the balance is set, so name and level keep their defaults; a negative balance must
        // show as 0, not as -5.
        card.Construct(new SocialPlayer { Balance = -5 }, PlayerCardTab.PROFILE);

        Assert.Equal((PlayerCardScreen.NO_NAME, "LEVEL -", "0"), (card.name_text!.Text, card.level_text!.Text, card.balance_text!.Text));
    }

    [Fact]
    public void Player_names_show_as_typed_on_the_card_and_the_hub()
    {
        using var host = new HeadlessHost();
        var card = Card(host.Engine);
        var hub = host.Engine.Instantiate(FVSocialHub.Build(host.Engine, null)).Get<FVSocialHub>()!;

        card.Construct(new SocialPlayer { Name = "<size=400>Sam", Level = 3 }, PlayerCardTab.PROFILE);
        host.RunFrames(1);

        Assert.Equal(("<size=400>Sam", false), (card.name_text!.Text, card.name_text.RichText));
        // The tag is 10 characters and "Sam" is 3, so 13 glyphs mean the tag was laid out as plain
        // letters; read as markup it would leave only 3.
        Assert.Equal(13, card.name_text.Layout.Glyphs.Count);
        Assert.False(hub.nameText!.RichText);
    }

    // the tab the card opens on, then the tab button pressed → the page each time (another player's card has no loyalty tab)
    [Theory]
    [InlineData(PlayerCardTab.PROFILE, "Statistics_button", PlayerCardTab.STATISTICS)]
    [InlineData(PlayerCardTab.LOYALTY_BENEFITS, "Profile_button", PlayerCardTab.PROFILE)]
    [InlineData(PlayerCardTab.STATISTICS, "Loyalty_button", PlayerCardTab.STATISTICS)]
    [InlineData((PlayerCardTab)7, "Statistics_button", PlayerCardTab.STATISTICS)]
    public void Each_tab_shows_its_own_page_only(PlayerCardTab opened, string pressed, PlayerCardTab after)
    {
        using var host = new HeadlessHost();
        var card = Card(host.Engine);

        card.Construct(new SocialPlayer { Name = "Sam" }, opened);
        Assert.Equal(opened, card.tab);
        // The two values differ only for the undefined tab 7: the card reports 7 but shows the
        // profile page.
        AssertPage(card, Enum.IsDefined(opened) ? opened : PlayerCardTab.PROFILE, opened);
        var button = pressed switch
        {
            "Profile_button" => card.Profile_button,
            "Statistics_button" => card.Statistics_button,
            _ => card.Loyalty_button,
        };
        // The loyalty button must leave the statistics page as it is, although Construct can open
        // another player's card on a loyalty page directly.
        button!.SimulateClick();

        AssertPage(card, after);
    }

    private static void AssertPage(PlayerCardScreen card, PlayerCardTab tab) => AssertPage(card, tab, tab);

    // An unknown tab value only changes the tab the card reports; the page shown stays.
    private static void AssertPage(PlayerCardScreen card, PlayerCardTab tab, PlayerCardTab reported)
    {
        Assert.Equal(reported, card.tab);
        // Comparing all three flags at once also catches a page left active beside the right one.
        // Both loyalty tabs share the one Loyalty_obj.
        Assert.Equal(
            (tab == PlayerCardTab.PROFILE, tab == PlayerCardTab.STATISTICS, tab is PlayerCardTab.LOYALTY_PROFILE or PlayerCardTab.LOYALTY_BENEFITS),
            (card.profile_obj!.ActiveSelf, card.statistics_obj!.ActiveSelf, card.Loyalty_obj!.ActiveSelf));
    }

    private static PlayerCardScreen Card(Engine engine)
    {
        // Registration has to come first, or the lookup by name and tag below finds no card
        // template.
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));
        var template = engine.Templates.Get(PlayerCardScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        return engine.Instantiate(template).Get<PlayerCardScreen>()!;
    }

    // A loyalty program of three tiers on the built-in configuration, gone with the returned object.
    private static SceneObjectScope Loyalty(Engine engine)
    {
        // Opened before the services are set up and disposed last, after the objects that use them
        // are gone.
        var services = GameServices.Scope();
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        var owner = new SceneObject("LoyaltyServices");
        // Parented to the owner, so destroying the owner takes the configuration object with it.
        GameConfig.Create(new SceneObject("GameConfig", owner), GameConfigLoader.BuiltIn());
        // A fixed clock and seed keep every run the same.
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        owner.Add<LoyaltyManager>().Init(player, new LoyaltyConfig
        {
            IsEnabled = true,
            Tiers = [new() { Index = 0, Name = "Bronze" }, new() { Index = 1, Name = "Silver", LoyaltyPointsRequired = 1_000 }, new() { Index = 2, Name = "Gold", LoyaltyPointsRequired = 5_000 }],
        });
        return new SceneObjectScope(owner, engine, services);
    }

    private sealed class SceneObjectScope(SceneObject owner, Engine engine, GameServicesScope services) : IDisposable
    {
        public void Dispose()
        {
            // The step after Destroy lets the engine carry out the removal while the services are
            // still in place.
            owner.Destroy();
            engine.Step();
            services.Dispose();
        }
    }
}
