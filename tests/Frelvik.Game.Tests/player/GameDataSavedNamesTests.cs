using Frelvik.Game.Players.Record;
using static Frelvik.Game.Players.Record.GameData;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A save keeps the stored names of its fields from save to save. When a field comes or goes
/// (the device id, the loyalty reset date, the daily bonus text) the fields after it move up or
/// down, and when the key suffix changes every name changes: each value must still land under
/// its own name.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameDataSavedNamesTests
{
    [Fact]
    public void Each_value_lands_under_its_own_name_as_fields_come_and_go_and_the_suffix_changes()
    {
        using var first = new PlayerStore("frelvik");
        var data = new GameData(first.Clock, new Frelvik.Platform.Core.SeededRandom(3));
        data.load();
        data.save();

        data.deviceId = null;
        data.hasSeenBonus = true;
        data.lastBet = 4;
        data.save();
        Assert.Equal(WrittenBy(data, first), Read(first));

        data.deviceId = "device-2";
        data.dailyBonusData = "{\"day\":3}";
        data.previousLoyaltyTierResetDate = new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);
        data.spinCounter = 12;
        data.balance = 345;
        data.save();
        Assert.Equal(WrittenBy(data, first), Read(first));

        using var second = new PlayerStore("frelvikhd");
        data.balance = 346;
        data.save();
        Assert.Equal(WrittenBy(data, second), Read(second));
        Assert.Equal("345", first.Store.GetString(first.Key(BALANCE_ENTRY_TAG)));
    }

    // What the record holds, in the stored forms of the fields read back.
    private static string WrittenBy(GameData data, PlayerStore store) =>
        $"{data.balance} {data.spinCounter} {(data.hasSeenBonus ? 1 : 0)} {data.lastBet} {data.deviceId ?? store.Store.GetString(store.Key(DEVICE_ID_ENTRY_TAG))}"
        + $" {data.dailyBonusData} {data.previousLoyaltyTierResetDate.ToBinary()} {data.level} {data.soundEffectVolume}";

    private static string Read(PlayerStore store)
    {
        var s = store.Store;
        return $"{s.GetString(store.Key(BALANCE_ENTRY_TAG))} {s.GetString(store.Key(SPIN_COUNTER_TAG))} {s.GetInt(store.Key(SEEN_BONUS_ENTRY_TAG))}"
            + $" {s.GetInt(store.Key(LAST_BET_ENTRY_TAG))} {s.GetString(store.Key(DEVICE_ID_ENTRY_TAG))} {s.GetString(store.Key(DAILY_BONUS_DATA_TAG))}"
            + $" {(s.HasKey(store.Key(PREVIOUS_LOYALTY_TIER_RESET_DATE)) ? s.GetString(store.Key(PREVIOUS_LOYALTY_TIER_RESET_DATE)) : DateTime.MinValue.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture))}"
            + $" {s.GetInt(store.Key(LEVEL_ENTRY_TAG))} {s.GetFloat(store.Key(SOUND_EFFECT_VOLUME_TAG))}";
    }
}
