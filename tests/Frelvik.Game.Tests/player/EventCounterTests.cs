/*
 * Applies one change at a time to a new player and checks how far the event counter rose, in
 * memory, in the store and after a restart. The rows of the table pair a change with the rise
 * expected of it, and the theory compares the counter read before the change with the one read
 * after. The fixture's store outlives a player, so a second player made from it starts from what
 * the first one saved.
 */
using System.Globalization;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

/// <summary>The event counter rises by one in the commit of every change of a synced value, and only then (or on an event).</summary>
[Collection(GameStatics.Name)]
public sealed class EventCounterTests : IDisposable
{
    private readonly PlayerStore fixture = new(appId: "frelvikclassic");

    /// <summary>
    /// The count follows changes, not commits or net results: a stake of 10 won back in the same
    /// commit leaves the balance as it was and still counts 2, while adding 0 coins counts nothing.
    /// </summary>
    public static TheoryData<string, Action<Player>, long> Changes => new()
    {
        { "coins", p => p.addBalance(-10), 1 },
        { "coins set to what they are", p => p.setBalance(p.getBalance()), 0 },
        { "premium coins", p => p.addPremiumBalance(5), 1 },
        { "XP", p => p.addScore(3), 1 },
        { "no XP", p => p.addScore(0), 0 },
        { "level", p => p.setLevel(4), 1 },
        { "loyalty points", p => p.setLoyaltyPointsAmount(20), 1 },
        { "next collect", p => p.setNextCollectDate(new DateTime(2026, 3, 1, 10, 30, 0, DateTimeKind.Local)), 1 },
        { "stake and win in one commit", p => PlayerCommit.Run(p, () => { p.addBalance(-10); p.addBalance(30); }), 2 },
        { "stake, no win and the spin count in one commit", p => PlayerCommit.Run(p, () => { p.addBalance(-10); p.addBalance(0); p.increaseSpinCounter(); }), 1 },
        { "stake won back in one commit", p => PlayerCommit.Run(p, () => { p.addBalance(-10); p.addBalance(10); }), 2 },
        { "level set to what it is, then XP", p => { p.setLevel(p.getLevel()); p.addScore(3); }, 1 },
        { "level raised and set back", p => { var level = p.getLevel(); p.setLevel(level + 3); p.setLevel(level); }, 2 },
        { "XP, premium coins and XP taken back", p => { p.addScore(3); p.addPremiumBalance(5); p.addScore(-3); }, 3 },
        { "time-refreshed premium coins", p => p.addPremiumRefreshBalance(5), 0 },
        { "bet index", p => p.setLastBetIndex(2), 0 },
        { "spin count", p => p.increaseSpinCounter(), 0 },
        { "an event", p => p.increaseEventCounter(), 1 },
    };

    public void Dispose() => fixture.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_of_a_synced_value_is_counted_with_it(string what, Action<Player> change, long counted)
    {
        var player = fixture.NewPlayer();
        var before = player.getEventCounter();

        change(player);

        Assert.Equal(before + counted, player.getEventCounter());
        // The test never calls save, so the change itself must have stored the counter; it is kept
        // as text, hence the culture-free format.
        Assert.Equal((before + counted).ToString(CultureInfo.InvariantCulture), fixture.Store.GetString(fixture.Key("eventCounter")));
        // The setter gives the restarted player something to commit. A value that loading wrongly
        // left marked as changed would be counted there and push the counter past the stored one.
        var restarted = fixture.NewPlayer();
        restarted.setHasSeenBonus(true);
        Assert.True(before + counted == restarted.getEventCounter(), what + ": a restart counted a change");
    }
}
