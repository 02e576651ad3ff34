/*
 * Checks that the player's setters and counters save by themselves, without a separate save call.
 * A table row gives a change, a getter and the expected value; the theory applies the change to
 * one player and reads it from a second one built over the same store. The last test does the same
 * for the device id and the first-session mark, which are set without any setter call.
 */
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

/// <summary>Every change is in the store when the call returns, so a new record over the same store sees it.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPersistenceTests : IDisposable
{
    private static readonly DateTime SomeDay = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Local);

    private readonly PlayerStore fixture = new();

    /// <summary>
    /// The values are compared as boxed objects, and a boxed int never equals a boxed long, so a
    /// literal such as 1234L must match the getter's type. A new row also needs an expected value
    /// other than the default, or it would pass without anything being saved.
    /// </summary>
    public static TheoryData<string, Action<Player>, Func<Player, object?>, object?> Changes => new()
    {
        { "score", p => p.addScore(1234), p => p.getScore(), 1234L },
        { "next collect", p => p.setNextCollectDate(SomeDay), p => p.getNextCollectDate(), SomeDay },
        { "coin-store collect", p => p.setNextCollectCoinStoreDate(SomeDay), p => p.getNextCoinStoreCollectDate(), SomeDay },
        { "gem collect", p => p.setLastGemCollectDate(SomeDay), p => p.getLastGemCollectDate(), SomeDay },
        { "last played", p => p.setLastPlayedDate(SomeDay), p => p.getLastPlayedDate(), SomeDay },
        { "progressive collect", p => p.setLastProgressiveCoinCollectDate(SomeDay), p => p.getLastProgressiveCoinCollectDate(), SomeDay },
        { "loyalty reset", p => p.setPreviousLoyaltyTierResetDate(SomeDay), p => p.getPreviousLoyaltyTierResetDate(), SomeDay },
        { "days", p => p.setConcurrentDaysPlayed(6), p => p.getConcurrentDaysPlayed(), 6 },
        { "bet", p => p.setLastBetIndex(3), p => p.getLastBetIndex(), 3 },
        { "premium bet", p => p.setLastPremiumBetIndex(2), p => p.getLastPremiumBetIndex(), 2 },
        { "events", p => p.increaseEventCounter(), p => p.getEventCounter(), 1L },
        { "spins", p => p.increaseSpinCounter(), p => p.getSpinCounter(), 1L },
        { "bonus seen", p => p.setHasSeenBonus(true), p => p.hasSeenBonus(), true },
        { "daily bonus", p => p.setDailyBonusData("{\"day\":3}"), p => p.getDailyBonusData(), "{\"day\":3}" },
        { "music", p => p.musicVolume = 0.3f, p => p.musicVolume, 0.3f },
        { "preview", p => p.showMachinePreviewScreen = true, p => p.showMachinePreviewScreen, true },
        { "store bonus", p => p.hasTakenCoinStoreBonus = true, p => p.hasTakenCoinStoreBonus, true },
        { "notifications", p => p.setNotificationState(false), p => p.getNotificationState(), false },
        { "friends", p => p.setNumberOfFacebookFriends(12), p => p.getNumberOfFacebookFriends(), 12 },
        { "tiers", p => p.setBalanceTierSystemState(true), p => p.getBalanceTierSystemState(), true },
        { "tier percent", p => p.setBalanceTierSystemPremiumPercentage(0.2f), p => p.getBalanceTierSystemPremiumPercentage(), 0.2f },
        { "tier coins", p => p.setTierPremiumCurrencyAccumulated(3.5f), p => p.getTierPremiumCurrencyAccumulated(), 3.5f },
        { "tutorial", p => p.setSeenTierSystemTutorial(), p => p.hasSeenTierSystemTutorial(), true },
        { "loyalty", p => p.setLoyaltyPointsAmount(9007199254740993), p => p.getLoyaltyPointsAmount(), 9007199254740993L },
        { "facebook link", p => p.setIsConnectedToFB(true), p => p.isConnectedToFB(), true },
        { "facebook id", p => p.setFacebookID("fb-42"), p => p.getFacebookID(), "fb-42" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_seen_by_a_new_record_over_the_same_store(
        string name, Action<Player> change, Func<Player, object?> read, object? expected)
    {
        // The name only labels the case in the test output; the discard marks the parameter as
        // used.
        _ = name;
        // The player is dropped right after the change, so nothing but the change itself can have
        // saved it.
        change(fixture.NewPlayer());

        var restarted = fixture.NewPlayer();
        // The Facebook rows are read after this explicit load; the other rows pass through it too
        // and must not be altered by it.
        restarted.loadFacebookData();

        // For the date rows this compares ticks only, since DateTime equality ignores Kind.
        Assert.Equal(expected, read(restarted));
    }

    [Fact]
    public void The_device_id_and_first_session_mark_survive_a_restart()
    {
        // The order matters: only the first player over the empty store may see itself as the
        // first session, and creating the second must not clear that mark on the first.
        var first = fixture.NewPlayer();
        var second = fixture.NewPlayer();

        Assert.True(first.isFirstSessionEver);
        Assert.False(second.isFirstSessionEver);
        // Two empty ids would also be equal, so the length is checked before the comparison.
        Assert.Equal(36, first.getDeviceId().Length);
        Assert.Equal(first.getDeviceId(), second.getDeviceId());
    }

    public void Dispose() => fixture.Dispose();
}
