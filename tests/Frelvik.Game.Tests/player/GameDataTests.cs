/*
 * Checks what GameData takes from the store, what it writes there and which fields it leaves out.
 * The tests place values under the fixture's keys, get a loaded record from NewLoaded and compare
 * its fields with the store. The store lasts as long as the fixture, so another call of NewLoaded
 * in the same test plays a later run of the game. Its random generator starts from the same seed
 * each time, which the device id test relies on.
 */
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// The progressive start of 250 comes back in the first-run test as the default of the
    /// progressive collect balance.
    /// </summary>
    private readonly PlayerStore fixture = new(progressiveStart: 250);

    private GameData NewLoaded()
    {
        var data = new GameData(fixture.Clock, new Frelvik.Platform.Core.SeededRandom(3));
        data.load();
        return data;
    }

    [Fact]
    public void A_first_run_writes_the_listed_defaults_and_keeps_balances_in_memory()
    {
        var data = NewLoaded();
        var store = fixture.Store;

        Assert.Equal("0", store.GetString(fixture.Key("eventCounter")));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", store.GetString(fixture.Key("deviceId")));
        Assert.Equal(data.deviceId, store.GetString(fixture.Key("deviceId")));
        Assert.Equal("2.0", store.GetString(fixture.Key("lastPlayedAppVersion")));
        Assert.Equal(1, store.GetInt(fixture.Key("lastNotificationStateTag")));
        Assert.Equal(0.5f, store.GetFloat(fixture.Key("soundEffectVolume")));
        Assert.Equal(0.75f, store.GetFloat(fixture.Key("musicVolume")));
        string[] flags =
        [
            "collectIndicSeen", "hasTakenCoinStoreBonus", "premuim_bet_machine_indication", "premium_bet_spin_indication",
            "showPreviewScreen", "quickSpinSelected", "minimizeLevelUp", "minimizeStageUnlock", "isConnectedToFB",
        ];
        // The fallback of -1 tells a flag stored as 0 from one that was not stored.
        Assert.All(flags, flag => Assert.Equal(0, store.GetInt(fixture.Key(flag), -1)));
        // The balance is 1000 in memory but has no stored name yet, so a first load alone does not
        // write it; a save does.
        Assert.False(store.HasKey(fixture.Key("balance")));
        Assert.Equal(1000, data.balance);
        Assert.Equal(250, data.progressiveCoinsCollectBalance);
        Assert.Equal(1, data.level);
        Assert.Equal(fixture.Clock.Now, data.nextCollectDate);
        Assert.Equal("2.0", data.lastPlayedAppVersion);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_renewed_device_id_is_stored_and_never_the_one_it_replaces_even_drawn_again()
    {
        var first = NewLoaded().deviceId;

        // A later run seeded as the first: its first draw is the id the first run drew and stored.
        var later = NewLoaded();
        // The later run read its id from the store, so its generator has drawn nothing yet and
        // would give the stored id first. Renewing has to notice the match and draw again.
        var renewed = later.renewDeviceId();

        // Proves the premise of the test: the first draw from this seed is indeed the stored id.
        // Without that, the inequality below would hold by chance.
        Assert.Equal(first, new Frelvik.Platform.Core.SeededRandom(3).NextGuid().ToString("D"));
        Assert.NotEqual(first, renewed);
        Assert.Equal(renewed, later.deviceId);
        Assert.Equal(renewed, fixture.Store.GetString(fixture.Key("deviceId")));
        Assert.Empty(fixture.Errors);
    }

    [Theory]
    [InlineData("balance")]
    [InlineData("premium_balance")]
    [InlineData("premiumRefreshBalance")]
    [InlineData("progressiveCoinCollectAmount")]
    public void A_negative_stored_balance_is_damage_and_loads_as_the_default(string key)
    {
        var defaults = NewLoaded();
        // Emptied after the defaults were taken, so that the second load meets the negative
        // balance and nothing left over from the first run.
        fixture.Store.DeleteAll();
        fixture.Store.SetString(fixture.Key(key), "-50");

        var data = NewLoaded();

        // The stored names differ from the field names, so the switch pairs them; the last arm
        // stands for the progressive collect amount.
        var loaded = key switch
        {
            "balance" => data.balance,
            "premium_balance" => data.premiumBalance,
            "premiumRefreshBalance" => data.premiumRefreshBalance,
            _ => data.progressiveCoinsCollectBalance,
        };
        var fallback = key switch
        {
            "balance" => defaults.balance,
            "premium_balance" => defaults.premiumBalance,
            "premiumRefreshBalance" => defaults.premiumRefreshBalance,
            _ => defaults.progressiveCoinsCollectBalance,
        };
        Assert.Equal(fallback, loaded);
        // "-50" is readable as a number, so the error must speak of bounds and not of an
        // unreadable value.
        Assert.Contains(fixture.Errors, e => e.Contains(key, StringComparison.Ordinal) && e.Contains("outside its bounds", StringComparison.Ordinal));
    }

    [Fact]
    public void Seen_bonus_reads_any_nonzero_integer_while_flags_need_exactly_one()
    {
        // The same number under both names gives opposite results, so the two must not share one
        // way of reading.
        fixture.Store.SetInt(fixture.Key("hasSeenBonus"), 2);
        fixture.Store.SetInt(fixture.Key("quickSpinSelected"), 2);

        var data = NewLoaded();

        Assert.True(data.hasSeenBonus);
        Assert.False(data.quickSpinSelected);
    }

    [Fact]
    public void The_version_field_keeps_the_stored_one_while_a_save_stores_the_build_version()
    {
        fixture.Store.SetString(fixture.Key("lastPlayedAppVersion"), "1.2");

        var data = NewLoaded();
        Assert.Equal("1.2", data.lastPlayedAppVersion);

        data.save();
        Assert.Equal("2.0", fixture.Store.GetString(fixture.Key("lastPlayedAppVersion")));
        // The save stores "2.0" but leaves the field alone, so it still tells which version the
        // load found.
        Assert.Equal("1.2", data.lastPlayedAppVersion);
    }

    [Fact]
    public void Save_skips_the_jackpot_an_unset_reset_date_and_absent_daily_bonus_data()
    {
        fixture.Store.SetString(fixture.Key("jackpot"), "4500000");
        var data = NewLoaded();
        Assert.Equal(4500000, data.jackpot);
        // A value that differs from the stored one, so that a save which did write the jackpot
        // would show.
        data.jackpot = 7;

        data.save();

        Assert.Equal("4500000", fixture.Store.GetString(fixture.Key("jackpot")));
        Assert.False(fixture.Store.HasKey(fixture.Key("previousLoyaltyTierResetDate")));
        Assert.False(fixture.Store.HasKey(fixture.Key("dailyBonusData")));
        // Shows that the save did take place, so the missing names above were skipped on purpose.
        Assert.True(fixture.Store.HasKey(fixture.Key("balance")));
    }

    [Fact]
    public void A_second_load_replaces_only_what_the_store_holds()
    {
        // Neither value is saved, so the second load finds no balance or last bet in the store and
        // must leave 777 and 4 as they are. The level is stored as 12 and replaces the one in
        // memory.
        var data = NewLoaded();
        data.balance = 777;
        data.lastBet = 4;
        fixture.Store.SetInt(fixture.Key("level"), 12);

        data.load();

        Assert.Equal(12, data.level);
        Assert.Equal(777, data.balance);
        Assert.Equal(4, data.lastBet);
    }

    public void Dispose() => fixture.Dispose();
}
