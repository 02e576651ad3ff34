/*
 * Tests how the jackpot amount starts, grows and resets, and when the ticker raises its rise and
 * peek events. Without holding, a rise goes to the store at once, so the tests read results
 * through a fresh MachineData on the same store. A jackpot either grows with time through tick or,
 * when bet dependent, with stakes through onSpin. The two modes are covered by separate tests.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The ticker driven by a fake clock: each step hands it one frame's seconds.</summary>
[Collection(GameStatics.Name)]
public sealed class JackpotTickerTests : IDisposable
{
    private readonly WriteRecordingStore store = new(new MemorySettingsStore());
    private readonly GameServicesScope services = GameServices.Scope();

    /// <summary>
    /// The first amount is the larger of the player's jackpot and the initial one: 4000 gives way
    /// to 5000, 9000 is kept, and null counts as having none.
    /// </summary>
    [Theory]
    [InlineData(null, 5000L)]
    [InlineData(4000L, 5000L)]
    [InlineData(9000L, 9000L)]
    public void First_start_stores_the_players_jackpot_when_above_the_initial_one(long? playerJackpot, long expected)
    {
        var config = new JackpotConfiguration { hasJackpot = true, initialJackpot = 5000 };
        var data = Data();

        new JackpotTicker(config, data).storeFirstAmount(playerJackpot);
        // The second start must change nothing, because an amount has already been stored. If it
        // did store again, the 9000 row would fall back to 5000.
        new JackpotTicker(config, data).storeFirstAmount(1);

        Assert.Equal(expected, Data().Jackpot);
    }

    [Fact]
    public void Jackpot_rises_once_per_interval_and_peeks_on_its_own_clock()
    {
        var config = new JackpotConfiguration
        {
            hasJackpot = true, jackpotRiseIntervalSeconds = 1f, jackpotRisePerTick = 25, jackpotPeekIntervalSeconds = 0.5f,
        };
        var data = Data();
        data.Jackpot = 100;
        var ticker = new JackpotTicker(config, data);
        var rises = new List<long>();
        var peeks = new List<int>();
        ticker.JackpotRose += rises.Add;
        ticker.JackpotPeeked += peeks.Add;
        // Taken after the starting amount is set, so that write isn't counted against the ticks.
        var writtenAlone = store.WrittenOutsideBatches.Count;

        // Time left over is carried on. The rise clock reads 0.75, then 1.5 (rise, 0.5 left), 1.25
        // (rise, 0.25 left) and 1.75 (rise). The steps add up to 3.75 s, which holds seven full
        // peek intervals of 0.5 s.
        foreach (var step in new[] { 0.75f, 0.75f, 0.75f, 1.5f })
        {
            ticker.tick(step);
        }

        // Each rise is a commit of its own; none is written alone, waiting for the disk.
        Assert.Equal((3, writtenAlone), (store.Commits, store.WrittenOutsideBatches.Count));

        // A long frame rises once; the peek catches up on every interval the frame spanned.
        Assert.Equal([125L, 150L, 175L], rises);
        Assert.Equal(175L, Data().Jackpot);
        Assert.Equal(Enumerable.Repeat(JackpotTicker.PEEK_VALUE, 7), peeks);
    }

    /// <summary>
    /// An interval of zero or less switches its clock off instead of firing on each frame or
    /// looping without end. The amount stays at 1000000, where new machine data starts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-1f, -2f, true)]
    [InlineData(1f, 1f, false)]
    public void Intervals_of_zero_or_less_and_switched_off_peeks_do_nothing(float rise, float peek, bool shouldPeek)
    {
        var config = new JackpotConfiguration
        {
            hasJackpot = true, jackpotRiseIntervalSeconds = rise, jackpotRisePerTick = 25, jackpotPeekIntervalSeconds = peek, shouldPeekJackpot = shouldPeek,
        };
        var ticker = new JackpotTicker(config, Data());
        var peeks = 0;
        ticker.JackpotPeeked += _ => peeks++;

        ticker.tick(0.5f);

        Assert.Equal(0, peeks);
        Assert.Equal(1000000L, Data().Jackpot);
    }

    [Fact]
    public void Bet_dependent_jackpot_grows_with_stakes_not_time_and_a_win_resets_it()
    {
        var config = new JackpotConfiguration
        {
            hasJackpot = true, hasBetDependentJackpot = true, initialJackpot = 700, jackpotRiseIntervalSeconds = 0.1f, jackpotRisePerTick = 25,
            betDependentJackpotConfig = new BetDependentJackpotConfiguration { percentOfBetToAllocate = 0.01f },
        };
        var data = Data();
        data.Jackpot = 1000;
        var ticker = new JackpotTicker(config, data);

        // One second spans ten rise intervals, yet the amount must not move in the bet-dependent
        // mode.
        ticker.tick(1f);
        // The stake is 100 * 20 = 2000 and a 0.01 share of it adds 20, giving 1020.
        ticker.onSpin(100, 20);
        Assert.Equal(1020L, Data().Jackpot);

        // A win goes back to the configured initial 700, not to the 1000 the test began with.
        ticker.onJackpotWon();
        Assert.Equal(700L, Data().Jackpot);
    }

    /// <summary>
    /// Services and writer are installed again on each call, but the store is the same, so a new
    /// object reads what earlier ones wrote.
    /// </summary>
    private MachineData Data()
    {
        var config = new GameConfig(new GameConfigValues { app_id = "FV" });
        services.Install(GameConfig.Slot, config);
        PlayerPreferencesWriter.Install(store, new Platform.Core.EngineLog());
        return new("fv_goldenlines", config, new Platform.Core.EngineLog());
    }

    public void Dispose() => services.Dispose();
}
