/*
 * Checks the limits and exactness of the player's currency amounts, both in memory and in the
 * store. Players come from one PlayerStore fixture, and asking it for a second player stands for a
 * restart, since that player reads what the first one saved. The theory tables pair a change with
 * the getter that reads it back, and most also name the stored key.
 */
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class PlayerBalanceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own store and disposes it afterwards.
    /// </summary>
    private readonly PlayerStore fixture = new();

    /// <summary>
    /// The key is the name in the store, which need not resemble the getter: the progressive amount
    /// is stored as progressiveCoinCollectAmount and read through ICurrencyGetter.
    /// </summary>
    public static TheoryData<string, Action<IPlayer>, Func<IPlayer, long>> Clamped => new()
    {
        { "balance", p => p.addBalance(-500), p => p.getBalance() },
        { "balance", p => p.setBalance(-1), p => p.getBalance() },
        { "premium_balance", p => p.addPremiumBalance(-500), p => p.getPremiumBalance() },
        { "premium_balance", p => p.setPremiumBalance(-1), p => p.getPremiumBalance() },
        { "premiumRefreshBalance", p => p.addPremiumRefreshBalance(-500), p => p.getPremiumRefreshBalance() },
        { "progressiveCoinCollectAmount", p => p.addProgressiveCollectBalance(-500), p => ((ICurrencyGetter)p).getProgressiveCoinsBalance() },
    };

    [Theory]
    [MemberData(nameof(Clamped))]
    public void Balances_never_go_below_zero_and_the_zero_is_stored(string key, Action<IPlayer> change, Func<IPlayer, long> read)
    {
        var player = fixture.NewPlayer();
        // A starting amount of 300 makes -500 overshoot to -200, so only clamping can give the
        // expected 0.
        player.setBalance(300);
        player.setPremiumBalance(300);
        player.addPremiumRefreshBalance(300);
        player.addProgressiveCollectBalance(300);

        change(player);

        Assert.Equal(0, read(player));
        Assert.Equal("0", fixture.Store.GetString(fixture.Key(key)));
    }

    [Fact]
    public void AddBalance_raises_the_change_event_once_after_saving_and_setBalance_raises_none()
    {
        var player = fixture.NewPlayer();
        player.setBalance(300);
        var storedAtEvent = new List<string>();
        // The handler reads the store, not the player, so a "0" in the list shows that saving came
        // before the event. A second entry would mean setBalance had raised it too.
        player.onBalanceChanged += () => storedAtEvent.Add(fixture.Store.GetString(fixture.Key("balance")));

        player.addBalance(-500);
        player.setBalance(-1);

        Assert.Equal(["0"], storedAtEvent);
    }

    [Fact]
    public void Amounts_beyond_two_to_the_53_stay_exact_across_a_restart()
    {
        var player = fixture.NewPlayer();
        // This is 2^53 + 1, which a double cannot hold; a detour through floating point would
        // round it to an even neighbour.
        player.setBalance(9007199254740993);
        player.addBalance(2);
        player.addPremiumBalance(9007199254740995);

        var restarted = fixture.NewPlayer();

        Assert.Equal(9007199254740995, restarted.getBalance());
        Assert.Equal(9007199254740995, restarted.getPremiumBalance());
    }

    public static TheoryData<string, Action<IPlayer, long>, Func<IPlayer, long>> Saturated => new()
    {
        { "balance", (p, change) => p.addBalance(change), p => p.getBalance() },
        { "score", (p, change) => p.addScore(change), p => p.getScore() },
    };

    [Theory]
    [MemberData(nameof(Saturated))]
    public void A_credit_past_the_largest_amount_stops_there_instead_of_wrapping_negative(string key, Action<IPlayer, long> add, Func<IPlayer, long> read)
    {
        var player = fixture.NewPlayer();
        // Subtracting what a new player already has puts the amount exactly 10 below the maximum.
        add(player, PlayerValueRules.MaxAmount - 10 - read(player));
        Assert.Equal(PlayerValueRules.MaxAmount - 10, read(player));

        add(player, 100);
        // A plain 64-bit sum of the maximum and long.MaxValue would wrap negative, so the limit
        // must hold without relying on that sum.
        add(player, long.MaxValue);

        Assert.Equal(PlayerValueRules.MaxAmount, read(player));
        Assert.Equal(PlayerValueRules.MaxAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), fixture.Store.GetString(fixture.Key(key)));
    }

    /// <summary>
    /// The comparison is inclusive: a bet of the whole balance is allowed, and one coin more is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(1000, 1001, false)]
    public void CanBet_compares_the_coins_with_the_bet(long balance, long bet, bool expected)
    {
        var player = fixture.NewPlayer();
        player.setBalance(balance);

        Assert.Equal(expected, player.canBet(bet));
    }

    public void Dispose() => fixture.Dispose();
}
