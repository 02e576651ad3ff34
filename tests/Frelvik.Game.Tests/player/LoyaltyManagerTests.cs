/*
 * Drives a LoyaltyManager through a LoyaltyRig and checks what reaches the player, the tier event,
 * the server requests, the push tag and analytics. A typical test builds the rig with a starting
 * amount, calls Init to settle the tier, acts once and compares the results. Numbering differs by
 * side: the rig's tiers have Index 0 to 2, from 0, 1000 and 5000 points, while the server fields,
 * push tag and analytics carry Index + 1. Init itself announces the tier it finds, so expected
 * Announced lists start with that entry.
 */
using System.Drawing;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because these share statics
/// such as AnalyticsManager.sharedManager and PlayerPreferencesWriter.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LoyaltyManagerTests
{
    /// <summary>
    /// A threshold is inclusive: 999 stays on tier 0 and 1000 is already tier 1. 7000 passes both
    /// 1000 and 5000, and the higher one wins.
    /// </summary>
    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(7000, 2)]
    public void The_tier_is_the_highest_threshold_the_points_reach(long points, int tier)
    {
        using var loyalty = new LoyaltyRig(points);

        loyalty.Init();

        // The manager's tier and the index kept on the player must agree, so both are compared
        // with the same number.
        Assert.Equal((tier, tier), (loyalty.Manager.GetCurrentTier()!.Index, loyalty.Player.getCurrentLoyaltyTierIndex()));
        Assert.Equal([tier], loyalty.Announced);
    }

    [Fact]
    public void A_tier_up_is_announced_once_and_sends_a_flagged_update_first()
    {
        using var loyalty = new LoyaltyRig(1000);
        loyalty.Init();

        // 1000 + 4000 = 5000 lands exactly on the last threshold, so the player goes from Index 1
        // to Index 2, which is sent as 3.
        var rose = loyalty.Manager.UpdateLoyaltyPoints(4000, eUpdateLoyaltyPointsType.Add);

        Assert.True(rose);
        Assert.Equal([1, 2], loyalty.Announced);
        // One tier-up sends two requests, and their order is part of the check: the flagged one
        // first, then the plain one with the same points and tier.
        Assert.Equal(["loyalty_pts=5000&loyalty_tier_index=3&is_during_tier_up=1", "loyalty_pts=5000&loyalty_tier_index=3"], loyalty.Updates());
        Assert.Equal(5000, loyalty.Player.getLoyaltyPointsAmount());
        Assert.Equal(("5000", "3"), (AnalyticsManager.sharedManager.UserProperties["loyalty_points"], AnalyticsManager.sharedManager.UserProperties["loyalty_tier_index"]));
        Assert.Equal("tags(loyalty_tier=3)", loyalty.Push.Calls[^1]);
        // Updates() cuts off the fields before loyalty_pts, so the standard fields are read from
        // the raw request. The first request must already hold the new tier and points, so both
        // have to be set before it is sent.
        var standard = loyalty.UpdateRequests()[0].Fields;
        Assert.Contains(KeyValuePair.Create("loyalty_tier", "3"), standard);
        Assert.Contains(KeyValuePair.Create("loyaltyPointsAmount", "5000"), standard);
    }

    [Fact]
    public void A_lower_override_lowers_the_tier_silently()
    {
        using var loyalty = new LoyaltyRig(7000);
        loyalty.Init();

        // Override replaces the amount instead of adding to it: 7000 becomes 1200, which reaches
        // only the 1000 threshold, so Index 1 goes out as 2. The single announcement below is the
        // one from Init.
        var rose = loyalty.Manager.UpdateLoyaltyPoints(1200, eUpdateLoyaltyPointsType.Override);

        Assert.False(rose);
        Assert.Equal(1, loyalty.Manager.GetCurrentTier()!.Index);
        Assert.Equal([2], loyalty.Announced);
        Assert.Equal(["loyalty_pts=1200&loyalty_tier_index=2"], loyalty.Updates());
        Assert.Equal("tags(loyalty_tier=2)", loyalty.Push.Calls[^1]);
    }

    [Fact]
    public void Rewards_follow_the_current_tier_and_are_neutral_while_the_feature_is_off()
    {
        using var loyalty = new LoyaltyRig(1000);
        loyalty.Manager.Init(loyalty.Player, new LoyaltyConfig { IsEnabled = false, Tiers = LoyaltyRig.Config().Tiers });
        // Read before the second Init turns the feature on, because the same manager serves both
        // halves of the test. Switched off, it gives 0 points, a multiplier of 1 and no tier-up.
        var off = (loyalty.Manager.GetLevelUpLoyaltyPointsRewardAmount(7), loyalty.Manager.GetRewardMultiplier(eLoyaltyBenefitType.DAILY_BONUS), loyalty.Manager.UpdateLoyaltyPoints(5, eUpdateLoyaltyPointsType.Add));

        loyalty.Init();

        Assert.Equal((0L, 1f, false), off);
        Assert.Equal(5, loyalty.Manager.GetLevelUpLoyaltyPointsRewardAmount(7));
        Assert.Equal(1f, loyalty.Manager.GetRewardMultiplier(eLoyaltyBenefitType.ACCOUNT_MANAGER));
        // 1.25 is the LoyaltyPointsRewardMultiplier of tier 1, which 1000 points reach; the
        // benefit above has no such bonus on this tier and stays at 1.
        Assert.Equal(1.25f, loyalty.Manager.GetRewardMultiplier(eLoyaltyBenefitType.LOYALTY_POINTS_REWARD));
    }

    [Fact]
    public void Only_the_last_tier_of_the_build_keeps_its_special_data()
    {
        using var loyalty = new LoyaltyRig();
        // Tiers 1 and 2 both carry special data here, so the test can tell that the manager drops
        // it from the middle one.
        var config = LoyaltyRig.Config(new SpecialLoyaltyTierData());

        loyalty.Init(config);

        Assert.Equal([false, false, true], loyalty.Manager.GetAllTiersData().Select(t => t.SpecialTierData != null));
        // The caller's config must keep its data: the manager may not clear it on the tier objects
        // it was given.
        Assert.NotNull(config.Tiers[1].SpecialTierData);
    }

    /// <summary>
    /// The threshold of the current tier is 1000. A last amount of 600 falls short by 400, giving
    /// 1400; 1500 is above the threshold and adds nothing, and 0 also leaves the bare 1000.
    /// </summary>
    [Theory]
    [InlineData("0", 1800L, 1000L)]
    [InlineData("600", 1800L, 1400L)]
    [InlineData("1500", 1800L, 1000L)]
    public void A_reset_on_an_ordinary_tier_cuts_the_points_to_its_threshold_plus_the_shortfall(string lastSession, long points, long after)
    {
        using var loyalty = new LoyaltyRig(points);
        loyalty.Init();

        loyalty.Manager.UpdateLoyaltyDataFromJson(Definitions(reset: true, lastSession: lastSession), true);

        Assert.Equal((after, eLoyaltyTierResetType.NORMAL_TIER_RESET), (loyalty.Player.getLoyaltyPointsAmount(), loyalty.Manager.PendingResetType));
        // The reset lowers the points but not the tier, so nothing is announced after Init.
        Assert.Equal([1], loyalty.Announced);
        Assert.Equal([$"loyalty_pts={after}&loyalty_tier_index=2&did_reset_loyalty_tier=1"], loyalty.Updates());
    }

    /// <summary>
    /// 7000 points start on Index 2. Tiering down leaves the player at 1000, the threshold of Index
    /// 1; staying still cuts the points to 5000, the threshold of the kept tier.
    /// </summary>
    [Theory]
    [InlineData(true, eLoyaltyTierResetType.SPECIAL_TIER_DOWN, 1, 1000L, new[] { 2, 1 })]
    [InlineData(false, eLoyaltyTierResetType.SPECIAL_TIER_STAY, 2, 5000L, new[] { 2 })]
    public void A_reset_on_a_special_tier_drops_or_keeps_the_player(bool tierDown, eLoyaltyTierResetType type, int tier, long points, int[] announced)
    {
        using var loyalty = new LoyaltyRig(7000);
        loyalty.Init(LoyaltyRig.Config(new SpecialLoyaltyTierData { ShouldTierDown = tierDown }));

        // The empty definitions array leaves the configured tiers in place, so the special data
        // given to Init decides the outcome of the reset.
        loyalty.Manager.UpdateLoyaltyDataFromJson(new JsonObject { ["should_reset_loyalty_pts"] = "1", ["loyalty_tiers_definitions"] = new JsonArray() }, false);

        Assert.Equal((type, tier, points), (loyalty.Manager.PendingResetType, loyalty.Manager.GetCurrentTier()!.Index, loyalty.Player.getLoyaltyPointsAmount()));
        // Unlike a lower override, a drop caused by a reset is announced, hence the 2 followed by
        // 1.
        Assert.Equal(announced, loyalty.Announced);
    }

    [Fact]
    public void The_record_keeps_the_points_at_0_or_more_so_the_manager_never_meets_a_negative_count()
    {
        // The rig hands -1300 to setLoyaltyPointsAmount before Init, so the record has already
        // raised it to 0 when the manager reads it.
        using var loyalty = new LoyaltyRig(-1300);
        loyalty.Init();

        Assert.Equal(0, loyalty.Player.getLoyaltyPointsAmount());
        loyalty.Manager.UpdateLoyaltyPoints(-50, eUpdateLoyaltyPointsType.Add);
        Assert.Equal(0, loyalty.Player.getLoyaltyPointsAmount());
        // This line would show that the manager had to repair a negative amount itself.
        Assert.DoesNotContain("Negative loyalty points amount was found, fixing value and forcing reset to current tier", loyalty.Lines);
    }

    [Fact]
    public void Cached_definitions_are_applied_again_at_every_start_without_the_reset_they_ordered()
    {
        using (var first = new LoyaltyRig(1800))
        {
            first.Init();
            // The first threshold is 3000 here but 0 in the rig's config, so the value seen after
            // the restart shows which source won.
            first.Manager.UpdateLoyaltyDataFromJson(Definitions(reset: true, firstTier: "3000"), true);
            // The reset may have changed the points; they are put back so that the last assertion
            // compares with a known amount.
            first.Player.setLoyaltyPointsAmount(1800);

            // Both the new player and the new manager are made while the first rig is alive,
            // because they read the store that the rig installed.
            var again = new Player(new Platform.Core.ManualWallClock(new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc)), new Platform.Core.SeededRandom(2));
            var manager = new Platform.Core.SceneObject("LoyaltyManager").Add<LoyaltyManager>();
            manager.Init(again, LoyaltyRig.Config());

            Assert.Equal(3000, manager.GetAllTiersData()[0].LoyaltyPointsRequired);
            Assert.Equal(eLoyaltyTierResetType.NONE, manager.PendingResetType);
            Assert.Equal(1800, again.getLoyaltyPointsAmount());
        }
    }

    /// <summary>
    /// An empty array keeps the three configured tiers yet is cached. One unreadable threshold
    /// rejects the whole list, even its readable first tier, and caches nothing. A single valid
    /// tier replaces all three.
    /// </summary>
    [Theory]
    [InlineData("[]", 3, true)]
    [InlineData("""[{"tier_index":"1","loyalty_pts_required":"0"},{"tier_index":"2","loyalty_pts_required":"many"}]""", 3, false)]
    [InlineData("""[{"tier_index":"1","loyalty_pts_required":"0","hourly_collect_multiplier":"2"}]""", 1, true)]
    public void New_tiers_replace_the_list_only_when_every_tier_reads(string tiers, int count, bool cached)
    {
        using var loyalty = new LoyaltyRig(1800);
        loyalty.Init();

        // With two dollar signs only double braces interpolate, so the single braces stay literal
        // JSON.
        loyalty.Manager.UpdateLoyaltyDataFromJson(JsonNode.Parse($$"""{"loyalty_tiers_definitions":{{tiers}}}""")!.AsObject(), true);

        Assert.Equal(count, loyalty.Manager.GetAllTiersData().Count);
        Assert.Equal(cached, PlayerPreferencesWriter.HasKey(LoyaltyManager.LOYALTY_DATA_KEY));
    }

    [Fact]
    public void The_reset_date_of_the_definitions_is_stored_on_the_player_in_universal_time()
    {
        using var loyalty = new LoyaltyRig();
        loyalty.Init();
        var definitions = Definitions(reset: false);
        // The text names no time zone; it must be taken as UTC and not shifted from local time.
        definitions["previous_reset_date"] = "2026-12-01 08:30:00";

        loyalty.Manager.UpdateLoyaltyDataFromJson(definitions, false);

        Assert.Equal(new DateTime(2026, 12, 1, 8, 30, 0, DateTimeKind.Utc), loyalty.Player.getPreviousLoyaltyTierResetDate());
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own assertion.
        Assert.Equal(DateTimeKind.Utc, loyalty.Player.getPreviousLoyaltyTierResetDate().Kind);
    }

    [Fact]
    public void Tier_up_screen_is_reported_whether_or_not_its_template_exists_and_a_missing_one_closes_at_once()
    {
        using var loyalty = new LoyaltyRig(1000);
        loyalty.Init();
        AnalyticsManager.sharedManager.player = loyalty.Player;
        var closed = 0;

        // No template is registered in this rig, so the callback has to run within the call;
        // otherwise a caller waiting for the close would be stuck.
        loyalty.Manager.DisplayTierUpScreen(() => closed++);

        var (tag, parameters) = AnalyticsManager.sharedManager.Reported[^1];
        Assert.Equal(("TIER_UP", "2"), (tag, parameters["tier_num"]));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_tier_up_and_profile_screens_open_from_their_templates_with_the_players_tiers()
    {
        using var loyalty = new LoyaltyRig(1000);
        var templates = loyalty.Rig.Host.Engine.Templates;
        // Both templates are registered before a screen is requested, and each factory returns the
        // scene object that holds the screen component.
        templates.Register(LoyaltyManager.LOYALTY_TIER_UP_SCREEN_NAME, () => new SceneObject("TierUp").Add<LoyaltyTierUpScreen>().Object);
        templates.Register(LoyaltyManager.LOYALTY_PROFILE_SCREEN_NAME, () => new SceneObject("Profile").Add<LoyaltyProfileScreen>().Object);
        loyalty.Init();
        var closed = 0;

        loyalty.Manager.DisplayTierUpScreen(() => closed++);
        var profile = loyalty.Manager.DisplayProfileScreen(null, eLoyaltyProfilePage.BENEFITS, null);

        var tierUp = loyalty.Manager.Object.GetInChildren<LoyaltyTierUpScreen>()!;
        // Plays the part of the closing screen. The count of 1 below also rules out that the
        // manager had called the callback on opening.
        tierUp.m_onClose!();
        Assert.Equal((1, 1), (tierUp.tier!.Index, closed));
        var screen = Assert.IsType<LoyaltyProfileScreen>(profile);
        Assert.Equal((eLoyaltyProfilePage.BENEFITS, 3), (screen.page, screen.m_tiers.Count));
        Assert.Same(loyalty.Manager.Object, screen.Object.Parent);
    }

    /// <summary>
    /// No position means the current tier: 1000 points give Index 5. Position 2 gives Index 7,
    /// while -1 and 3 lie outside the list and leave the sprite alone, as does a disabled feature.
    /// In the last row the collection has no tier_7, so the old sprite stays.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, null, false, "tier_5")]
    [InlineData(true, 0, 2, false, "tier_7")]
    [InlineData(true, 0, -1, false, "old")]
    [InlineData(true, 0, 3, false, "old")]
    [InlineData(false, 1000, null, false, "old")]
    [InlineData(true, 1000, null, true, "tier_5")]
    [InlineData(true, 0, 2, true, "old")]
    public void The_tier_badge_is_named_by_the_index_of_the_tier_at_the_position(bool enabled, long points, int? position, bool fromCollection, string shown)
    {
        using var loyalty = new LoyaltyRig(points);
        // The indexes 2, 5 and 7 differ from the positions 0, 1 and 2, so mixing up the two shows
        // in the sprite name.
        loyalty.Init(new LoyaltyConfig
        {
            IsEnabled = enabled,
            Tiers = [new LoyaltyTierData { Index = 2 }, new LoyaltyTierData { Index = 5, LoyaltyPointsRequired = 1000 }, new LoyaltyTierData { Index = 7, LoyaltyPointsRequired = 5000 }],
        });
        var collection = new SpriteCollection("badges", "badges.png", 64, 32)
            .Add(new SpriteDefinition("old", new RectangleF(0, 0, 32, 32)))
            .Add(new SpriteDefinition("tier_5", new RectangleF(32, 0, 32, 32)));
        var badge = new SceneObject("Badge").Add(new SpriteView { Sprite = "old", Collection = fromCollection ? collection : null });

        if (position is { } at)
        {
            loyalty.Manager.SetLoyaltyTierIndicationSprite(badge, at);
        }
        else
        {
            loyalty.Manager.SetLoyaltyTierIndicationSprite(badge);
        }

        Assert.Equal(shown, badge.Sprite);
    }

    /// <summary>
    /// Numbers 0 and 8 lie just outside the coloured range of 1 to 7 and give opaque black instead
    /// of an error.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(1, 0.72f, 0.57f, 0.47f)]
    [InlineData(7, 0.078f, 0.078f, 0.078f)]
    [InlineData(8, 0f, 0f, 0f)]
    public void Tier_colours_are_by_tier_number_from_1(int number, float r, float g, float b)
    {
        Assert.Equal(new System.Numerics.Vector4(r, g, b, 1), LoyaltyManager.GetLoyaltyTierColor(number));
    }

    /// <summary>
    /// Builds a server answer with numbers as text and tier_index counted from 1. Its default
    /// thresholds equal those of the rig's config, so applying it changes no tier unless firstTier
    /// is given.
    /// </summary>
    private static JsonObject Definitions(bool reset, string lastSession = "0", string firstTier = "0") => new()
    {
        ["should_reset_loyalty_pts"] = reset ? "1" : "0",
        ["last_loyalty_pts_amount"] = lastSession,
        ["loyalty_tiers_definitions"] = new JsonArray(
            new JsonObject { ["tier_index"] = "1", ["loyalty_pts_required"] = firstTier },
            new JsonObject { ["tier_index"] = "2", ["loyalty_pts_required"] = "1000" },
            new JsonObject { ["tier_index"] = "3", ["loyalty_pts_required"] = "5000" }),
    };
}
