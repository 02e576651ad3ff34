using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The coin pile timer on a stepped clock and a manual wall clock, with a listener that does what the
/// casino lobby does with an offer (adds the coins to the pile and, while the pile could still grow,
/// moves the last collect date on by the covered time): whole steps, the carried fraction, the room
/// below the maximum, the date moved by whole steps only, and pile values that cannot fill a pile.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoFrelvikProgressiveCollectTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.25);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogManager log = new(null, () => DateTime.MinValue);
    private readonly Pile pile = new();
    private readonly List<(long Coins, TimeSpan Covered, bool CanGain)> offers = [];
    private readonly List<(float Coins, TimeSpan Left)> ticks = [];

    public CasinoFrelvikProgressiveCollectTests()
    {
        services.Install(LogManager.Slot, log);
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    public static TheoryData<int, float, long, long, long, long, long> Rules => new()
    {
        // seconds a step, coins a step, maximum, pile, seconds since the last collect → coins added, seconds the date moves
        { 60, 2.5f, 1000, 0, 150, 5, 120 },          // two whole steps; the half step begun keeps counting
        { 60, 5f, 1000, 998, 60, 2, 60 },            // two short of the maximum: 2, and the date still moves
        { 60, 5f, 1000, 0, 59, 0, 0 },               // not a whole step yet: no offer
        { 60, 2.5f, 1000, 0, 86_400, 1000, 86_400 }, // a day away: 3600 due, the maximum caps it
        { 60, 5f, 1000, 1000, 86_400, 0, 0 },        // full: nothing, however long away
        { 60, 5f, 1000, 1500, 86_400, 0, 0 },        // above a smaller maximum: nothing
        { 60, 5f, 1000, 0, -600, 0, 0 },             // a last collect in the future (the clock went back): nothing
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_check_adds_the_coins_of_whole_steps_within_the_room_and_moves_the_date_by_those_steps(
        int seconds, float coins, long maximum, long balance, long since, long added, long moved)
    {
        var collect = Collect(maximum, seconds, coins);
        pile.Balance = balance;
        var last = host.WallClock.UtcNow.AddSeconds(-since);
        pile.Last = last;

        collect.CheckCoins();

        Assert.Equal(balance + added, pile.Balance);
        Assert.Equal(last.AddSeconds(moved), pile.Last);
        Assert.Equal(added == 0 ? [] : [(added, TimeSpan.FromSeconds(moved), true)], offers);
    }

    [Fact]
    public void The_timer_offers_at_once_then_the_next_step_when_it_completes_with_the_carried_half()
    {
        var collect = Collect(1000, 60, 2.5f);
        var start = host.WallClock.UtcNow;
        pile.Last = start.AddSeconds(-150);

        collect.Init(pile, 1000, 60, 2.5f);
        Assert.Equal(5, pile.Balance);
        Assert.Equal(start.AddSeconds(-30), pile.Last);
        Assert.Equal([(2f, TimeSpan.FromSeconds(30))], ticks);

        // The headless wall clock moves with the frames: the next step is whole 30 s later.
        host.RunUntil(() => pile.Balance != 5, maxFrames: 200);
        Assert.InRange((host.WallClock.UtcNow - start).TotalSeconds, 30, 31);
        Assert.Equal(7, pile.Balance);
        Assert.Equal(0.5f, collect.reminder, 4);
        Assert.Equal(start.AddSeconds(30), pile.Last);
    }

    [Fact]
    public void A_fractional_step_carries_its_fraction_until_it_makes_a_whole_coin()
    {
        var collect = Collect(1000, 60, 0.4f);
        var each = new List<long>();
        collect.onAddCoins += (amount, _, _) => each.Add(amount);

        for (var i = 0; i < 3; i++)
        {
            pile.Last = host.WallClock.UtcNow.AddSeconds(-60);
            collect.CheckCoins();
        }

        Assert.Equal([0L, 0L, 1L], each);
        Assert.Equal(0.2f, collect.reminder, 4);
    }

    [Fact]
    public void The_countdown_shows_the_whole_coins_the_next_step_brings_within_the_room()
    {
        var collect = Collect(1000, 60, 2.5f);
        pile.Last = host.WallClock.UtcNow.AddSeconds(-20);

        pile.Balance = 0;
        collect.PollTimer();
        pile.Balance = 999;
        collect.PollTimer();
        pile.Balance = 1000;
        collect.PollTimer();

        Assert.Equal([(2f, TimeSpan.FromSeconds(40)), (1f, TimeSpan.FromSeconds(40)), (0f, TimeSpan.FromSeconds(40))], ticks);
        Assert.Equal(1000, collect.getMaxRefreshCoins());
    }

    [Fact]
    public void A_local_date_counts_against_local_time()
    {
        host.WallClock.LocalOffset = TimeSpan.FromHours(3);
        var collect = Collect(1000, 60, 5f);
        pile.Last = host.WallClock.Now.AddSeconds(-120);

        collect.CheckCoins();

        Assert.Equal(10, pile.Balance);
    }

    public static TheoryData<long, int, float> BadValues => new()
    {
        // maximum, seconds a step, coins a step
        { 1000, 0, 5f },
        { 1000, -60, 5f },
        { 1000, 60, 0f },
        { 1000, 60, -2f },
        { 1000, 60, float.NaN },
        { 1000, 60, float.PositiveInfinity },
        { -1, 60, 5f },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Values_that_cannot_fill_a_pile_are_logged_and_the_pile_collects_nothing(long maximum, int seconds, float coins)
    {
        var collect = Collect(maximum, seconds, coins);
        pile.Last = host.WallClock.UtcNow.AddDays(-3);

        collect.CheckCoins();
        host.RunFrames(12);

        Assert.Empty(offers);
        Assert.Equal(0, pile.Balance);
        Assert.Contains(log.getRecentLogs(), e => e.type == LogType.Error && e.message.Contains("collects nothing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_listener_loses_its_step_and_the_timer_goes_on()
    {
        var collect = Collect(1000, 60, 5f);
        pile.Last = host.WallClock.UtcNow.AddSeconds(-60);
        var fails = true;
        collect.onAddCoins -= Offered;
        collect.onAddCoins += (coins, covered, canGain) =>
        {
            if (fails)
            {
                fails = false;
                throw new IOException("the store refused the commit");
            }

            Offered(coins, covered, canGain);
        };

        collect.StartTimer();
        host.RunUntil(() => ticks.Count == 1, maxFrames: 8);

        Assert.True(collect.IsTimerRunning);
        Assert.Equal(5, pile.Balance);
    }

    private CasinoFrelvikProgressiveCollect Collect(long maximum, int seconds, float coins)
    {
        var collect = new SceneObject(CasinoFrelvikProgressiveCollect.OBJECT_NAME).Add<CasinoFrelvikProgressiveCollect>();
        collect.onAddCoins += Offered;
        collect.onTimerUpdate += (c, left) => ticks.Add((c, left));

        // Init keeps the values and the pile; its timer is stopped, so each test steps it itself.
        pile.Last = host.WallClock.UtcNow;
        collect.Init(pile, maximum, seconds, coins);
        collect.StopAllRoutines();
        ticks.Clear();
        offers.Clear();
        pile.Balance = 0;
        return collect;
    }

    // What the casino lobby does with an offer.
    private void Offered(long coins, TimeSpan covered, bool canGain)
    {
        offers.Add((coins, covered, canGain));
        pile.Balance += coins;
        if (canGain)
        {
            pile.Last += covered;
        }
    }

    private sealed class Pile : ICurrencyGetter
    {
        public long Balance { get; set; }

        public DateTime Last { get; set; }

        public long getBalance() => 0;

        public long getPremiumBalance() => 0;

        public long getPremiumRefreshBalance() => 0;

        public long getTotalPremiumBalance() => 0;

        public DateTime getNextCollectDate() => default;

        public DateTime getNextCoinStoreCollectDate() => default;

        public DateTime getLastGemCollectDate() => default;

        public long getProgressiveCoinsBalance() => Balance;

        public DateTime getLastProgressiveCoinCollectDate() => Last;
    }
}
