/*
 * Checks the economy settings a build starts with: built-in tables, defaults taken from the
 * build's values, and tables read back from the settings store. Most tests open an EconomyStatics
 * for an economy and look at its Settings. The store tests open two in turn over one
 * MemorySettingsStore, the first to write a table and the second to start up with it. The
 * remaining tests parse build files or convert the ladder's text form without any statics.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters here because the tests
/// write through static members such as PlayerPreferencesWriter.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AppSettingsDefaultsTests
{
    [Theory]
    [InlineData(BuildEconomy.Standard, 28, 1L, 2000000000L, false)]
    [InlineData(BuildEconomy.Economy2020, 44, 100L, 1200000000000L, false)]
    [InlineData(BuildEconomy.Durmast, 35, 1L, 200000L, true)]
    public void Each_economy_has_its_built_in_ladder(BuildEconomy economy, int count, long first, long last, bool minimalBets)
    {
        using var statics = new EconomyStatics(economy);
        var ladder = statics.Settings.CompleteBetUnlockSortedDictionary;

        // Despite its name the ladder is indexed by position, so [0] and [^1] are its first and
        // last pairs and Value is the bet.
        Assert.Equal((count, first, last), (ladder.Count, ladder[0].Value, ladder[^1].Value));
        Assert.Equal(minimalBets, statics.Settings.MinimalBetPerLevelDictionary != null);
    }

    /// <summary>
    /// Zero in the build's values counts as not set and gives 500 and 3 hours; the second row's 750
    /// and 2.5 pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 500, 3f)]
    [InlineData(750, 2.5f, 750, 2.5f)]
    public void Hourly_collect_defaults_come_from_the_build_when_set(int buildAmount, float buildHours, int amount, float hours)
    {
        using var statics = new EconomyStatics(configure: values =>
        {
            values.appHourlyCollectValue = buildAmount;
            values.collectHourDuration = buildHours;
        });

        Assert.Equal((amount, hours), (statics.Settings.HourlyBonusBaseAmountValue, statics.Settings.HourlyBonusCollectInterval));
        // The coin store interval stays at 6 in both rows, so collectHourDuration must not reach
        // it.
        Assert.Equal(6f, statics.Settings.HourlyCoinStoreBonusCollectInterval);
    }

    [Fact]
    public void Built_in_tier_up_values_are_the_upper_balance_of_the_tier_below()
    {
        using var statics = new EconomyStatics();

        // The lowest tier has no tier below it, so its value is 0.
        Assert.Equal(
            [0, 10000, 100000, 1000000, 10000000, 100000000, 1000000000, 10000000000, 100000000000],
            statics.Settings.BalanceTierUpDefinitionsList.Select(pair => pair.Value));
        Assert.Equal(BalanceTierTables.BuiltIn, statics.Settings.BalanceTiersDefinitionsList);
    }

    [Theory]
    [InlineData(BuildEconomy.Standard, 2)]
    [InlineData(BuildEconomy.Economy2020, 44)]
    [InlineData(BuildEconomy.Durmast, 35)]
    public void A_stored_ladder_serves_only_the_standard_economy(BuildEconomy economy, int count)
    {
        var store = new MemorySettingsStore();
        // The block ends before the second statics opens, so the ladder is already in the store
        // when the settings under test are built.
        using (new EconomyStatics(economy, store: store))
        {
            // Pairs are joined by "_" and each is level+bet: level 1 with bet 100 and level 2 with
            // bet 2000. Only the standard economy ends up with these 2 steps; the others keep
            // their 44 and 35.
            PlayerPreferencesWriter.SetString(StoredEconomyTables.BET_UNLOCK_DICTIONARY, "1+100_2+2000");
        }

        using var statics = new EconomyStatics(economy, store: store);

        Assert.Equal(count, statics.Settings.CompleteBetUnlockSortedDictionary.Count);
    }

    /// <summary>
    /// Each text breaks in its own way: "x" is not a level, the first tier has four fields where
    /// the form has five, and "ten" is not a number.
    /// </summary>
    [Theory]
    [InlineData(StoredEconomyTables.BET_UNLOCK_DICTIONARY, null, "1+100_x+2000")]
    [InlineData(StoredEconomyTables.BALANCE_TIER_LIST_JSON, StoredEconomyTables.TIER_REQUEST_TAG, "0_0_5000_0+1_5001_-1_3_6")]
    [InlineData(StoredEconomyTables.BALANCE_TIER_UP_VALUES, StoredEconomyTables.TIER_REQUEST_TAG, "0_ten")]
    public void An_unreadable_stored_table_gives_the_built_in_one_after_an_error(string key, string? tag, string text)
    {
        var store = new MemorySettingsStore();
        using (new EconomyStatics(BuildEconomy.Standard, store: store))
        {
            PlayerPreferencesWriter.SetString(key, text, tag);
        }

        using var statics = new EconomyStatics(BuildEconomy.Standard, store: store);

        // Every row checks all three tables, so one unreadable table must not disturb the other
        // two.
        Assert.Equal(28, statics.Settings.CompleteBetUnlockSortedDictionary.Count);
        Assert.Equal(9, statics.Settings.BalanceTiersDefinitionsList.Count);
        Assert.Equal(9, statics.Settings.BalanceTierUpDefinitionsList.Count);
        // The error has to name the key of the table that could not be read.
        Assert.Contains(statics.Errors, e => e.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_build_file_s_lifestreet_record_reads_all_seven_fields()
    {
        // Starting from the default build file keeps the other settings valid, so only the
        // replaced record decides the outcome.
        var build = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(GameConfigLoader.DefaultPath))!.AsObject();
        build["lifestreetConfiguration"] = System.Text.Json.Nodes.JsonNode.Parse(
            """
            {"useLifestreetAdIntegration": true, "lifestreetTagSite": "site", "lifestreetTagKey": "key",
             "lifestreetTagSlot": "slot", "useLifestreetTracker": true, "lifestreetTrackerURL_APPSTART": "http://127.0.0.1/start",
             "lifestreetTrackerURL_PURCHASE": "http://127.0.0.1/buy"}
            """);
        var problem = GameConfigLoader.Parse(build.ToJsonString(), out var values);

        Assert.Null(problem);
        var lifestreet = values!.lifestreetConfiguration;
        // Both flags are sent as true because a field that was not read would stay at false and go
        // unnoticed otherwise.
        Assert.Equal(
            (true, "site", "key", "slot", true, "http://127.0.0.1/start", "http://127.0.0.1/buy"),
            (lifestreet.useLifestreetAdIntegration, lifestreet.lifestreetTagSite, lifestreet.lifestreetTagKey, lifestreet.lifestreetTagSlot,
                lifestreet.useLifestreetTracker, lifestreet.lifestreetTrackerURL_APPSTART, lifestreet.lifestreetTrackerURL_PURCHASE));
    }

    [Fact]
    public void This_build_turns_balance_tiers_on_and_brings_its_loyalty_tiers()
    {
        var problem = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), out var values);

        Assert.Null(problem);
        Assert.True(values!.hasTierSystem);
        Assert.True(values.m_loyaltyConfig.IsEnabled);
        var thresholds = values.m_loyaltyConfig.Tiers.Select(t => t.LoyaltyPointsRequired).ToList();
        Assert.Equal(0, thresholds[0]);
        // Compares the thresholds with their own sorted copy, so they must not decrease from tier
        // to tier, though equal neighbours would pass.
        Assert.Equal(thresholds.Order(), thresholds);
    }

    /// <summary>
    /// The second row has a gap in its levels and a bet of 5000000000, above the 32-bit limit of
    /// 2147483647; both must survive decoding and encoding.
    /// </summary>
    [Theory]
    [InlineData("1+100_2+2000")]
    [InlineData("1+1_12+5000000000")]
    public void Ladder_text_form_round_trips(string text)
    {
        Assert.Equal(text, StoredEconomyTables.EncodeBetLadder(StoredEconomyTables.DecodeBetLadder(text)!));
    }
}
