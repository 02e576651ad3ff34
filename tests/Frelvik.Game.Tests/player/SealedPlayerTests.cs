/*
 * Checks that SealedPlayer passes reads and harmless changes on to the player it wraps but drops
 * changes to coins, premium coins, level and score. Each test keeps the real player beside the
 * sealed one, acts through the wrapper and then reads the real player or its store.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class SealedPlayerTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    /// <summary>
    /// Each action becomes one test case, so a further blocked method of IPlayer needs only a line
    /// here.
    /// </summary>
    public static TheoryData<Action<IPlayer>> Blocked => new()
    {
        p => p.addBalance(500),
        p => p.setBalance(5),
        p => p.addPremiumBalance(500),
        p => p.setPremiumBalance(5),
        p => p.addPremiumRefreshBalance(500),
        p => p.addProgressiveCollectBalance(500),
        p => p.setLevel(9),
        p => p.addLevel(2),
        p => p.addScore(50000),
        p => p.levelUp(),
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void Coins_premium_coins_level_and_XP_do_not_move_through_a_sealed_player(Action<IPlayer> change)
    {
        var real = fixture.NewPlayer();
        real.setBalance(1000);
        real.addScore(30000);
        // The stored text is kept as well, because a blocked call must not reach the store even if
        // the balance in memory looks right.
        var before = fixture.Store.GetString(fixture.Key("balance"));

        change(new SealedPlayer(real));

        Assert.Equal(1000, real.getBalance());
        Assert.Equal(0, real.getPremiumBalance());
        Assert.Equal(0, real.getPremiumRefreshBalance());
        Assert.Equal(0, real.getProgressiveCoinsBalance());
        Assert.Equal(1, real.getLevel());
        Assert.Equal(30000, real.getScore());
        Assert.Equal(before, fixture.Store.GetString(fixture.Key("balance")));
    }

    [Fact]
    public void Reads_and_the_other_changes_reach_the_wrapped_player()
    {
        var real = fixture.NewPlayer();
        real.setBalance(1000);
        real.setPremiumBalance(40);
        var sealedPlayer = new SealedPlayer(real);
        // The counter is compared with its value before the calls, so the test does not depend on
        // what the setup above adds to it.
        var events = real.getEventCounter();

        sealedPlayer.setLastBetIndex(3);
        sealedPlayer.increaseSpinCounter();
        sealedPlayer.increaseEventCounter();
        sealedPlayer.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_4, "reels", 4000);
        sealedPlayer.soundEffectVolume = 0.1f;

        Assert.Equal(1000, sealedPlayer.getBalance());
        Assert.Equal(40, sealedPlayer.getPremiumBalance());
        Assert.Equal(3, real.getLastBetIndex());
        Assert.Equal(1, real.getSpinCounter());
        Assert.Equal(events + 1, real.getEventCounter());
        Assert.Equal(4000, real.quickHitJackpotFour);
        Assert.Equal(0.1f, real.soundEffectVolume);
        // The wrapper hands out the same trail data object, not a copy, so changes made to it
        // reach the real player.
        Assert.Same(real.trailData, sealedPlayer.trailData);
    }

    [Fact]
    public void Balance_listeners_of_a_sealed_player_are_never_called()
    {
        var real = fixture.NewPlayer();
        var sealedPlayer = new SealedPlayer(real);
        var calls = 0;
        sealedPlayer.onBalanceChanged += () => calls++;

        // The first change really happens on the wrapped player and the second is blocked; the
        // listener must hear of neither.
        real.addBalance(10);
        sealedPlayer.addBalance(10);

        Assert.Equal(0, calls);
    }

    public void Dispose() => fixture.Dispose();
}
