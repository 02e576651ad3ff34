/*
 * Passes reply texts to readAppSettings and checks what reaches the settings, the player, the
 * stored tables and the loyalty and club objects. A successful reply overrides the values it
 * carries, while one without success or one that cannot be read puts the defaults back. With
 * setTierForNextSession on, tables and tier state are stored for a later start and the running
 * session keeps its own. The last test goes through getModifiersFromServer instead, to cover a
 * request that gets no reply.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>How a "getAppSettings.php" reply changes the settings, the player and the store.</summary>
[Collection(GameStatics.Name)]
public sealed class AppSettingsReplyTests
{
    /// <summary>
    /// A bare JSON member without outer braces, so that it can be pasted into a larger reply. Its
    /// numbers are sent as strings and must still be read as numbers.
    /// </summary>
    private const string Loyalty = """
        "loyaltySystemDefinitions": { "loyalty_tiers_definitions": [ { "tier_index": "1", "loyalty_pts_required": "0", "hourly_wheel_multiplier": "3" } ] }
        """;

    /// <summary>
    /// Carries all three club fields; the club reply in Unreadable lacks first_open_club_reward and
    /// is refused for it.
    /// </summary>
    private const string Clubs = """
        "ClubDefinitions": { "max_club_members": "40", "open_club_price": "900", "first_open_club_reward": "70" }
        """;

    [Fact]
    public void A_successful_reply_changes_only_what_it_carries()
    {
        using var statics = new EconomyStatics();
        var settings = statics.Settings;
        // The reply does not mention this modifier, so the 99 must still be there afterwards.
        settings.HourlyBonusLevelRise = 99;

        // 400.9 is cut to 400, not rounded to 401. The unknown key is passed over, and the empty
        // premium list leaves the PremiumBets table in place instead of clearing it.
        settings.readAppSettings(statics.NewPlayer(), """{"success":true,"appModifiersInfo":{"level_up_base_reward":400.9,"unknown_key":"x"},"completePremiumBetList":[]}""");

        Assert.Equal((400, 99), (settings.LevelUpBaseReward, settings.HourlyBonusLevelRise));
        Assert.Equal(BetLadderTables.PremiumBets, settings.CompletePremiumBetList);
        Assert.True(settings.wereAppSettingsFetched);
    }

    [Fact]
    public void Bet_table_elements_keep_64_bit_bets_skip_non_levels_and_are_stored()
    {
        using var statics = new EconomyStatics();

        // Each element is an object with one level as its key. The "x" element is dropped without
        // spoiling the rest, and the last bet does not fit in 32 bits.
        statics.Settings.readAppSettings(statics.NewPlayer(), """{"success":true,"completeBetUnlockDictionary":[{"1":100},{"x":5},{"2":2000},{"12":5000000000}]}""");

        Assert.Equal([KeyValuePair.Create(1, 100L), KeyValuePair.Create(2, 2000L), KeyValuePair.Create(12, 5000000000L)], statics.Settings.CompleteBetUnlockSortedDictionary);
        Assert.Equal("1+100_2+2000_12+5000000000", statics.Stored(StoredEconomyTables.BET_UNLOCK_DICTIONARY));
    }

    [Fact]
    public void Server_tiers_are_numbered_by_position_and_stored_in_their_text_form()
    {
        using var statics = new EconomyStatics();

        // The tiers carry no index of their own, so their order in the list supplies balanceTier.
        statics.Settings.readAppSettings(statics.NewPlayer(), """
            {"success":true,"balanceTiersList":[
              {"minBalance":0,"maxBalance":5000,"minBetIndex":0,"maxBetIndex":3},
              {"minBalance":5001,"maxBalance":50000,"minBetIndex":3,"maxBetIndex":6},
              {"minBalance":50001,"maxBalance":-1,"minBetIndex":6,"maxBetIndex":9}],
             "balanceTierUpValues":[0,5000,50000]}
            """);

        Assert.Equal([0, 1, 2], statics.Settings.BalanceTiersDefinitionsList.Select(t => t.balanceTier));
        // A tier is written as index, minimum balance, maximum balance, lowest and highest bet
        // index joined by "_", with "+" between tiers; the first one becomes 0_0_5000_0_3.
        Assert.Equal("0_0_5000_0_3+1_5001_50000_3_6+2_50001_-1_6_9", statics.Stored(StoredEconomyTables.BALANCE_TIER_LIST_JSON, StoredEconomyTables.TIER_REQUEST_TAG));
        Assert.Equal("0_5000_50000", statics.Stored(StoredEconomyTables.BALANCE_TIER_UP_VALUES, StoredEconomyTables.TIER_REQUEST_TAG));
    }

    [Fact]
    public void Without_the_tier_system_the_tier_keys_are_ignored()
    {
        using var statics = new EconomyStatics(configure: values => values.hasTierSystem = false);
        var player = statics.NewPlayer();

        statics.Settings.readAppSettings(player, """{"success":true,"balanceTierState":true,"balanceTiersList":[{"minBalance":0,"maxBalance":5,"minBetIndex":0,"maxBetIndex":1}]}""");

        // The nine built-in tiers stay although the reply lists one, and the player's tier state
        // stays off although the reply turns it on.
        Assert.Equal(9, statics.Settings.BalanceTiersDefinitionsList.Count);
        Assert.False(player.getBalanceTierSystemState());
    }

    [Fact]
    public void A_reply_for_the_next_session_stores_tables_and_tier_state_that_the_next_run_applies()
    {
        using var statics = new EconomyStatics();
        // Must be set before the reply is read, since it decides whether tiers and ladder take
        // effect now or are only stored.
        statics.Settings.setTierForNextSession = true;
        var player = statics.NewPlayer();

        statics.Settings.readAppSettings(player, """
            {"success":true,"balanceTierState":true,"balanceTierPremiumPercentage":0.05,
             "completeBetUnlockDictionary":[{"1":7}],"balanceTiersList":[{"minBalance":0,"maxBalance":-1,"minBetIndex":0,"maxBetIndex":2}]}
            """);

        // The current player keeps the state and percentage it had before the reply, not the true
        // and 0.05 just sent.
        Assert.Equal((false, 0.01f), (player.getBalanceTierSystemState(), player.getBalanceTierSystemPremiumPercentage()));
        // The live tables keep their built-in sizes, 44 and 9, although the reply brings one entry
        // for each.
        Assert.Equal((44, 9), (statics.Settings.CompleteBetUnlockSortedDictionary.Count, statics.Settings.BalanceTiersDefinitionsList.Count));
        Assert.Equal("0_0_-1_0_2", statics.Stored(StoredEconomyTables.BALANCE_TIER_LIST_JSON, StoredEconomyTables.TIER_REQUEST_TAG));
        // A player created after the reply stands for the next run and picks up the stored tier
        // state and percentage.
        var next = statics.NewPlayer();
        Assert.Equal((true, 0.05f), (next.getBalanceTierSystemState(), next.getBalanceTierSystemPremiumPercentage()));
    }

    [Fact]
    public void A_reply_without_success_loads_the_defaults_but_applies_loyalty_clubs_and_tier_values()
    {
        using var statics = new EconomyStatics();
        using var host = new HeadlessHost();
        var player = statics.NewPlayer();
        var loyalty = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
        // The single blank tier gives the manager something for the reply's tier definition, with
        // its multiplier of 3, to replace.
        loyalty.Init(player, new LoyaltyConfig { IsEnabled = true, Tiers = [new LoyaltyTierData()] });
        using var services = GameServices.Scope().Install(SocialClubManager.Slot, new SocialClubManager()).Install(ClubDefinitions.Slot, new SocialClubDefinitions());
        // 999 differs from the default, so finding 300 afterwards proves that the defaults were
        // loaded again.
        statics.Settings.LevelUpBaseReward = 999;

        // With two dollar signs only doubled braces are interpolation holes, so the single ones
        // are plain JSON; the last brace after Clubs closes the reply object.
        statics.Settings.readAppSettings(player, $$"""{"success":false,"balanceTierState":true,"balanceTierPremiumFirstTimeBonus":9,{{Loyalty}},{{Clubs}}}""");

        Assert.Equal(300, statics.Settings.LevelUpBaseReward);
        Assert.Equal(3f, loyalty.GetRewardMultiplier(eLoyaltyBenefitType.HOURLY_WHEEL));
        Assert.Equal(40, SocialClubManager.Instance().maxClubMembers);
        // The tier state and the first-time bonus are taken from the reply even though it reports
        // no success.
        Assert.Equal((true, 9f), (player.getBalanceTierSystemState(), statics.Settings.TierFirstTimeBonus));
        Assert.Contains(statics.Lines, line => line.Text.Contains("No App Settings Sent, Loading Default", StringComparison.Ordinal));
    }

    /// <summary>
    /// In order: text that is not JSON, a word as a modifier, a word as a bet, a tier without bet
    /// indexes, and club definitions with a field missing.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "{not json",
        """{"success":true,"appModifiersInfo":{"level_up_base_reward":"lots"}}""",
        """{"success":true,"completeBetUnlockDictionary":[{"1":"cheap"}]}""",
        """{"success":true,"balanceTiersList":[{"minBalance":0,"maxBalance":10}]}""",
        """{"success":true,"ClubDefinitions":{"max_club_members":"40","open_club_price":"900"}}""",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_reply_loads_the_defaults_after_an_error(string reply)
    {
        using var statics = new EconomyStatics();
        using var scope = GameServices.Scope().Install(ClubDefinitions.Slot, new SocialClubDefinitions());
        statics.Settings.LevelUpBaseReward = 999;

        statics.Settings.readAppSettings(statics.NewPlayer(), reply);

        Assert.Equal(300, statics.Settings.LevelUpBaseReward);
        Assert.Equal(44, statics.Settings.CompleteBetUnlockSortedDictionary.Count);
        Assert.Contains(statics.Errors, e => e.Contains("exception while trying to poll app modifiers: ", StringComparison.Ordinal));
        // A reply that arrived counts as fetched even when it could not be read; only the failed
        // request in the last test leaves the flag off.
        Assert.True(statics.Settings.wereAppSettingsFetched);
    }

    [Fact]
    public void A_reply_sets_the_preview_flag_and_the_daily_bonus_text()
    {
        using var statics = new EconomyStatics();
        var player = statics.NewPlayer();

        statics.Settings.readAppSettings(player, """{"success":true,"showPreviewScreen":true,"dailyBonusSettings":{"day":3}}""");

        Assert.True(player.showMachinePreviewScreen);
        // The player receives the settings object as JSON text, not as parsed values.
        Assert.Equal("""{"day":3}""", player.getDailyBonusData());
    }

    [Fact]
    public void A_failed_request_loads_the_defaults_and_leaves_the_fetched_flag()
    {
        using var rig = new GameRig(offline: true);
        using var statics = new EconomyStatics();
        statics.Settings.LevelUpBaseReward = 999;

        statics.Settings.getModifiersFromServer(statics.NewPlayer());
        // The request fails some frames later, so the rig steps until the defaults replace the
        // 999. Without that preset the condition could hold at once and the checks below would run
        // too early.
        rig.RunUntil(() => statics.Settings.LevelUpBaseReward == 300);

        Assert.False(statics.Settings.wereAppSettingsFetched);
        Assert.Contains(statics.Errors, e => e.Contains("Failed to get app modifiers: ", StringComparison.Ordinal));
    }
}
