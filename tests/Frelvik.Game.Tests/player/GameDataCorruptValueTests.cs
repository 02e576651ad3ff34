/*
 * Writes damaged values into the fixture's store, loads a GameData over them and checks its
 * fields, the logged errors, the mended store and the syncer's restore flag. The constructor
 * installs the syncer in a services scope before a test body runs, so that a load can reach it and
 * the test can read the flag afterwards. The store outlives a GameData, so a second record made
 * over it plays the next start of the game, while a second load on the same record plays a later
 * load.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// Stored values that cannot be read or break their bounds keep the field's default, are reported,
/// never stop the load, and are damage: the first load mends them with the defaults, sets the change
/// counter back to 0 and has the server's copy restored; a later load only mends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameDataCorruptValueTests : IDisposable
{
    private readonly PlayerStore fixture = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly PlayerPreferencesSyncer syncer = new();

    public GameDataCorruptValueTests() => services.Install(PlayerPreferencesSyncer.Slot, syncer);

    /// <summary>
    /// The form counts as well as the value: 5000 is a fair balance but damaged when stored as an
    /// integer, because balances are kept as text, and the level is damaged as the text "3" because
    /// it is kept as an integer.
    /// </summary>
    public static TheoryData<string, Action<PlayerStore, string>> CorruptValues => new()
    {
        { "balance", (f, key) => f.Store.SetString(key, "12x") },
        { "balance", (f, key) => f.Store.SetInt(key, 5000) },
        { "score", (f, key) => f.Store.SetString(key, "1e5") },
        { "level", (f, key) => f.Store.SetString(key, "3") },
        { "nextCollectDate", (f, key) => f.Store.SetString(key, "soon") },
        { "soundEffectVolume", (f, key) => f.Store.SetString(key, "loud") },
        // Readable, but outside the bounds of the player's values.
        { "balance", (f, key) => f.Store.SetString(key, "-5") },
        { "balance", (f, key) => f.Store.SetString(key, "1000000000000000001") },
        { "score", (f, key) => f.Store.SetString(key, "-1") },
        { "level", (f, key) => f.Store.SetInt(key, 0) },
        { "level", (f, key) => f.Store.SetInt(key, 51_579) },
        { "loyaltyPointsAmount", (f, key) => f.Store.SetString(key, "9223372036854775807") },
        { "eventCounter", (f, key) => f.Store.SetString(key, "-1") },
    };

    [Theory]
    [MemberData(nameof(CorruptValues))]
    public void A_corrupt_value_keeps_the_default_is_logged_and_marks_the_store_damaged(string key, Action<PlayerStore, string> corrupt)
    {
        // This record is never loaded, so it holds the bare defaults to compare with. It shares
        // the fixture's clock, which the default collect date depends on.
        var defaults = new GameData(fixture.Clock, new SeededRandom(3));
        // Text under an integer name is a second damaged value in each row. The sound premium bet
        // of 6 beside it must still be read, which shows that the load goes on past damage.
        fixture.Store.SetString(fixture.Key("lastBet"), "ignored");
        fixture.Store.SetInt(fixture.Key("lastPremiumBet"), 6);
        // Starting at 40 makes the reset to 0 visible. It has to come before the corruption,
        // because the event counter row overwrites this same name with "-1".
        fixture.Store.SetString(fixture.Key("eventCounter"), "40");
        corrupt(fixture, fixture.Key(key));

        var data = new GameData(fixture.Clock, new SeededRandom(3));
        data.load();

        Assert.Contains(fixture.Errors, error => error.Contains(fixture.Key(key), StringComparison.Ordinal));
        Assert.Equal(defaults.balance, data.balance);
        Assert.Equal(defaults.score, data.score);
        Assert.Equal(defaults.level, data.level);
        Assert.Equal(defaults.nextCollectDate, data.nextCollectDate);
        Assert.Equal(defaults.soundEffectVolume, data.soundEffectVolume);
        Assert.Equal(defaults.loyaltyPointsAmount, data.loyaltyPointsAmount);
        Assert.Equal(6, data.lastPremiumBet);
        Assert.False(string.IsNullOrEmpty(data.deviceId));
        Assert.True(syncer.RestoreFromServer);
        // The test has not called save, so the load itself must have written the "0" to the store.
        Assert.Equal((0L, "0"), (data.eventsCounter, fixture.Store.GetString(fixture.Key("eventCounter"))));

        // Mended: the next start reads the defaults back and finds no damage.
        var errors = fixture.Errors.Count();
        // Lowered by hand, so that if it is up again after the next load, that load raised it.
        syncer.RestoreFromServer = false;
        var next = new GameData(fixture.Clock, new SeededRandom(3));
        next.load();
        Assert.Equal(errors, fixture.Errors.Count());
        Assert.False(syncer.RestoreFromServer);
        Assert.Equal((data.balance, data.level), (next.balance, next.level));
    }

    [Fact]
    public void An_unreadable_device_id_is_replaced_and_logged()
    {
        // The id is kept as text, so an integer under its name cannot be read.
        fixture.Store.SetInt(fixture.Key("deviceId"), 4);

        var data = new GameData(fixture.Clock, new SeededRandom(3));
        data.load();

        Assert.Contains(fixture.Errors, error => error.Contains(fixture.Key("deviceId"), StringComparison.Ordinal));
        Assert.False(string.IsNullOrEmpty(data.deviceId));
        // The new id must already be stored by the load, or the next start would not find the same
        // one.
        Assert.Equal(data.deviceId, fixture.Store.GetString(fixture.Key("deviceId")));
    }

    [Fact]
    public void Damage_met_by_a_later_load_is_mended_without_a_restore_or_a_counter_reset()
    {
        var data = new GameData(fixture.Clock, new SeededRandom(3));
        data.load();
        data.balance = 700;
        data.save();
        // Read after the save, so a difference at the end could only come from the second load.
        var counter = data.eventsCounter;
        fixture.Store.SetString(fixture.Key("balance"), "abc");

        data.load();

        Assert.False(syncer.RestoreFromServer);
        // A later load mends from memory: the record still holds 700, so "abc" is replaced by
        // "700" and not by the default balance.
        Assert.Equal((700L, counter, "700"), (data.balance, data.eventsCounter, fixture.Store.GetString(fixture.Key("balance"))));
    }

    public void Dispose()
    {
        services.Dispose();
        fixture.Dispose();
    }
}
