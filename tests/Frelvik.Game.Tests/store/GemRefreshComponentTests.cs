using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The premium refill's rule on a stepped clock: whole periods since the last refill date, capped
/// by the ceiling, raised with the time they cover; the countdown's amount and time left; and the
/// timer's steps, at once and then once a second. The component only raises: these listeners record.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GemRefreshComponentTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.25);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly Currency currency = new();
    private readonly List<(long Gems, TimeSpan Covered)> added = [];
    private readonly List<(int Gems, TimeSpan Left)> ticks = [];

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    public static TheoryData<long, long, int, int, long, long, int, int, double> Rules => new()
    {
        // ceiling, balance, seconds, gems, seconds since the last refill → gems added, periods covered, next refill's gems, seconds left
        { 60, 0, 300, 5, 7_200, 60, 24, 5, -6_900 },   // two idle hours: 24 periods would give 120, the ceiling caps it
        { 60, 58, 300, 5, 300, 2, 1, 2, 0 },           // two short of the ceiling: 2, not 5
        { 10, 2, 300, 5, 900, 8, 3, 5, -600 },         // three periods for 8 that fit
        { 60, 10, 300, 5, 630, 10, 2, 5, -330 },       // the half period left over is not paid
        { 60, 0, 300, 5, 299, 0, 0, 5, 1 },            // not a whole period yet
        { 60, 60, 300, 5, 7_200, 0, 0, 0, -6_900 },    // full: nothing, the countdown shows 0
        { 60, 75, 300, 5, 7_200, 0, 0, 0, -6_900 },    // above the ceiling (a bigger ceiling before): nothing
        { 60, 0, 0, 5, 7_200, 0, 0, 5, -7_200 },       // no period length: never anything
        { 60, 0, -300, 5, 7_200, 0, 0, 5, -7_200 },    // a negative build value reads as 0
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_check_raises_the_whole_periods_since_the_last_refill_up_to_the_ceiling_and_the_countdown_the_next(
        long ceiling, long balance, int seconds, int gems, long sinceSeconds, long expectedGems, int periods, int nextGems, double secondsLeft)
    {
        var refill = Refill(ceiling, seconds, gems);
        currency.Balance = balance;
        currency.Last = host.WallClock.Now.AddSeconds(-sinceSeconds);

        refill.CheckGemStatus();
        refill.timerTick();

        var length = TimeSpan.FromSeconds(Math.Max(0, seconds));
        Assert.Equal(expectedGems == 0 ? [] : [(expectedGems, length * periods)], added);
        Assert.Equal([(nextGems, TimeSpan.FromSeconds(secondsLeft))], ticks);
    }

    [Fact]
    public void Without_a_refill_listener_nothing_is_raised_and_the_periods_wait_by_date()
    {
        var refill = Refill(60, 300, 5);
        refill.onAddGems -= Added;
        currency.Last = host.WallClock.Now.AddHours(-1);

        refill.CheckGemStatus();
        refill.onAddGems += Added;
        refill.CheckGemStatus();

        Assert.Equal([(60L, TimeSpan.FromHours(1))], added);
    }

    [Fact]
    public void The_timer_steps_at_once_then_once_a_second_and_repeats_a_refill_nobody_credited()
    {
        var refill = Refill(60, 300, 5);
        currency.Last = host.WallClock.Now.AddSeconds(-299.5);
        refill.Init(currency);
        Assert.Empty(added);
        Assert.Equal([(5, TimeSpan.FromSeconds(0.5))], ticks);

        var frames = host.RunUntil(() => ticks.Count == 2, maxFrames: 8);
        Assert.Equal([(5L, TimeSpan.FromSeconds(300))], added);
        Assert.InRange(ticks[^1].Left, TimeSpan.FromSeconds(-1), TimeSpan.Zero);

        // Nobody moved the date: the next second raises the same refill again.
        Assert.Equal(frames, host.RunUntil(() => ticks.Count == 3, maxFrames: 8));
        Assert.Equal([(5L, TimeSpan.FromSeconds(300)), (5L, TimeSpan.FromSeconds(300))], added);
        Assert.InRange(ticks[^1].Left, TimeSpan.FromSeconds(-2), TimeSpan.FromSeconds(-1));
    }

    [Fact]
    public void A_failing_listener_loses_its_step_and_the_timer_goes_on()
    {
        var refill = Refill(60, 300, 5);
        currency.Last = host.WallClock.Now.AddSeconds(-300);
        var fails = true;
        refill.onAddGems += (_, _) =>
        {
            if (fails)
            {
                fails = false;
                throw new IOException("the store refused the commit");
            }
        };
        refill.Init(currency);
        host.RunUntil(() => ticks.Count == 1, maxFrames: 8);

        Assert.Equal(2, added.Count);
    }

    private GemRefreshComponent Refill(long ceiling, int seconds, int gems)
    {
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues { maxRefreshGems = ceiling, secondsPerEpoch = seconds, gemsPerEpoch = gems }))
            .Install(LogManager.Slot, LogManager.Over(host.Engine));
        var refill = new SceneObject("gemRefreshComponent").Add<GemRefreshComponent>();
        refill.onAddGems += Added;
        refill.onTimerUpdate += (g, left) => ticks.Add((g, left));

        // The checks read the currency Init keeps; the timer it starts is stopped, so each test steps it itself.
        refill.Init(currency);
        refill.StopAllRoutines();
        ticks.Clear();
        added.Clear();
        return refill;
    }

    private void Added(long gems, TimeSpan covered) => added.Add((gems, covered));

    private sealed class Currency : ICurrencyGetter
    {
        public long Balance { get; set; }

        public DateTime Last { get; set; }

        public long getBalance() => 0;

        public long getPremiumBalance() => 0;

        public long getPremiumRefreshBalance() => Balance;

        public long getTotalPremiumBalance() => Balance;

        public DateTime getNextCollectDate() => default;

        public DateTime getNextCoinStoreCollectDate() => default;

        public DateTime getLastGemCollectDate() => Last;

        public long getProgressiveCoinsBalance() => 0;

        public DateTime getLastProgressiveCoinCollectDate() => default;
    }
}
