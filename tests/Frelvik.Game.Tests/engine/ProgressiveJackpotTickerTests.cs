/*
 * Steps a ProgressiveJackpotTicker by hand and checks what it stores on the player and what it
 * announces through AmountShown. The constructor installs the config and a memory store and then
 * builds the player; Ticker builds the ticker over that player and the shared counters and sets
 * the starting pots. A test then calls tick with elapsed seconds and a multiplier, or onJackpotWon
 * for a win, and reads the pots back with Stored. A rise is shown one interval behind the stored
 * value and times the multiplier, so the two amounts can differ.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Platform.Core;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The bronze, silver and gold pots of a definition built here, stepped by hand over a player on a memory store.</summary>
[Collection(GameStatics.Name)]
public sealed class ProgressiveJackpotTickerTests : IDisposable
{
    private const string Tag = "fv_potsmachine";
    private readonly GameServicesScope services = GameServices.Scope();
    /// <summary>
    /// Seconds gathered towards the next rise, handed to the ticker rather than owned by it. A new
    /// ticker over the same array would go on from the time left in it.
    /// </summary>
    private readonly float[] counters = new float[3];
    private readonly Player player;

    public ProgressiveJackpotTickerTests()
    {
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues { app_id = "FV" }));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(4));
    }

    // Listed gold, silver, bronze, as machines list them.
    private static ProgressiveJackpotConfiguration Pots(bool multiPot = false) => new()
    {
        hasProgressiveJackpot = true,
        jackpotRiseIntervalSeconds = 4f,
        multiPotProgressiveJackpot = multiPot,
        progressiveJackpots =
        [
            new() { jackpotType = eJackpotType.GOLD, initialJackpot = 30_000, jackpotRisePerTick = 10, minimumBet = 50 },
            new() { jackpotType = eJackpotType.SILVER, initialJackpot = 20_000, jackpotRisePerTick = 10, minimumBet = 20 },
            new() { jackpotType = eJackpotType.BRONZE, initialJackpot = 10_000, jackpotRisePerTick = 10, minimumBet = 5 },
        ],
    };

    /// <summary>
    /// Sets the starting pots before returning, so a test that wants another stored amount must
    /// write it after this call.
    /// </summary>
    private ProgressiveJackpotTicker Ticker(ProgressiveJackpotConfiguration config)
    {
        var ticker = new ProgressiveJackpotTicker(config, player, Tag, counters);
        ticker.setProgressiveJackpots();
        return ticker;
    }

    /// <summary>
    /// A counter has to pass its interval, not just reach it, so the interval ending exactly at 16
    /// s is still open: bronze has risen 3 times by 10, silver 7 times by 5 and gold 15 times by 2.
    /// Gold's quarter of 10 is 2.5, cut to the whole number 2.
    /// </summary>
    [Theory]
    [InlineData(eJackpotType.BRONZE, 10_000 + 30)]
    [InlineData(eJackpotType.SILVER, 20_000 + 35)]
    [InlineData(eJackpotType.GOLD, 30_000 + 30)]
    public void With_an_interval_of_4_s_and_a_rise_of_10_bronze_gains_10_per_4_s_silver_5_per_2_s_and_gold_2_per_1_s(eJackpotType pot, long after16Seconds)
    {
        var ticker = Ticker(Pots());
        for (var frame = 0; frame < 64; frame++)
        {
            ticker.tick(0.25f, 1);
        }

        Assert.Equal(after16Seconds, ticker.Stored(pot));
        Assert.True(player.hasProgressiveJackpotBeenSet(Tag));
    }

    [Fact]
    public void A_long_frame_adds_every_whole_interval_it_completed_at_once()
    {
        var ticker = Ticker(new ProgressiveJackpotConfiguration
        {
            jackpotRiseIntervalSeconds = 4f,
            progressiveJackpots = [new() { jackpotType = eJackpotType.BRONZE, initialJackpot = 100, jackpotRisePerTick = 10 }],
        });
        var shown = new List<long>();
        ticker.AmountShown += (_, amount) => shown.Add(amount);

        // 9 s hold two whole intervals past the first (the counter must pass an interval to rise), 1 s carries over.
        ticker.tick(9f, 3);
        Assert.Equal(120, ticker.Stored(eJackpotType.BRONZE));
        // A frame of no length shows that the carried second is not counted twice. The next 3.5 s
        // bring the counter to 4.5, past the interval of 4, for one more rise.
        ticker.tick(0f, 3);
        Assert.Equal(120, ticker.Stored(eJackpotType.BRONZE));
        ticker.tick(3.5f, 3);
        Assert.Equal(130, ticker.Stored(eJackpotType.BRONZE));

        // Each frame's rise shows the value before its last interval, times the multiplier.
        Assert.Equal([330, 360], shown);
    }

    [Theory]
    [InlineData(eJackpotType.BRONZE)]
    [InlineData(eJackpotType.SILVER)]
    [InlineData(eJackpotType.GOLD)]
    public void The_pots_rise_alike_at_20_and_at_144_frames_a_second(eJackpotType pot)
    {
        // An interval of 0.7 s: 3 s hold 4 bronze, 8 silver and 17 gold intervals, none ending on a frame.
        var config = Pots();
        config.jackpotRiseIntervalSeconds = 0.7f;
        long After3Seconds(int framesPerSecond)
        {
            // Both runs share the counters and the player. Clearing drops the first run's leftover
            // time, and Ticker puts the pots back to their initial amounts, so both runs can
            // expect the same total.
            Array.Clear(counters);
            var ticker = Ticker(config);
            for (var frame = 0; frame < 3 * framesPerSecond; frame++)
            {
                ticker.tick(1f / framesPerSecond, 1);
            }

            return ticker.Stored(pot);
        }

        var initial = config.progressiveJackpots.Single(p => p.jackpotType == pot).initialJackpot;
        // Bronze's interval is 0.7 s, silver's 0.35 s and gold's 0.175 s, so 3 s hold 4.28, 8.57
        // and 17.14 of them; the whole ones count, giving rises of 40, 40 and 34.
        var expected = pot switch { eJackpotType.BRONZE => 4 * 10, eJackpotType.SILVER => 8 * 5, _ => 17 * 2 };
        Assert.Equal((initial + expected, initial + expected), (After3Seconds(20), After3Seconds(144)));
    }

    [Fact]
    public void Each_frame_s_rises_are_one_commit_and_a_frame_without_a_rise_writes_nothing()
    {
        var ticker = Ticker(Pots());
        var store = new WriteRecordingStore(new MemorySettingsStore());
        // The recording store goes in after Ticker has set the pots, so those first writes are not
        // recorded.
        PlayerPreferencesWriter.Install(store, new EngineLog());

        // The first commit over a store that never held the player stores the record first.
        PlayerCommit.Run(player, () => { });
        var commitsBefore = store.Commits;
        var framesShowing = 0;
        var shownThisFrame = false;
        ticker.AmountShown += (_, _) => shownThisFrame = true;

        for (var frame = 0; frame < 40; frame++)
        {
            shownThisFrame = false;
            ticker.tick(0.25f, 1);
            framesShowing += shownThisFrame ? 1 : 0;
        }

        // Gold rises once a second: 9 of the 40 frames of 10 s.
        Assert.Equal(9, framesShowing);
        Assert.Equal(framesShowing, store.Commits - commitsBefore);
        Assert.Empty(store.WrittenOutsideBatches);
        Assert.NotEmpty(store.Written);
    }

    [Fact]
    public void A_rise_and_the_amount_shown_stop_at_the_64_bit_end()
    {
        var ticker = Ticker(new ProgressiveJackpotConfiguration
        {
            jackpotRiseIntervalSeconds = 1f,
            progressiveJackpots = [new() { jackpotType = eJackpotType.BRONZE, initialJackpot = 100, jackpotRisePerTick = int.MaxValue }],
        });
        // Written after Ticker, which would otherwise overwrite it with the initial 100. Five
        // below the limit, the first rise already overflows unless the addition is capped.
        player.setBronzeProgressiveJackpot(Tag, long.MaxValue - 5);
        var shown = new List<long>();
        ticker.AmountShown += (_, amount) => shown.Add(amount);

        // 3.5 s complete three intervals in one frame but raise a single shown amount. Both the
        // repeated additions and the multiplication by 4 have to stop at long.MaxValue instead of
        // wrapping to a negative number.
        ticker.tick(3.5f, 4);

        Assert.Equal(long.MaxValue, ticker.Stored(eJackpotType.BRONZE));
        Assert.Equal([long.MaxValue], shown);
    }

    [Theory]
    [InlineData(true, eJackpotType.SILVER, new[] { eJackpotType.BRONZE, eJackpotType.SILVER })]
    [InlineData(false, eJackpotType.SILVER, new[] { eJackpotType.SILVER })]
    [InlineData(true, eJackpotType.GOLD, new[] { eJackpotType.BRONZE, eJackpotType.SILVER, eJackpotType.GOLD })]
    [InlineData(true, eJackpotType.BRONZE, new[] { eJackpotType.BRONZE })]
    public void A_shown_win_shows_its_pot_and_with_multi_pot_every_lower_one_as_stored_and_writes_nothing(bool multiPot, eJackpotType won, eJackpotType[] paid)
    {
        var config = Pots(multiPot);
        var ticker = Ticker(config);
        // 20 s of rises move the pots off their initial amounts, so a win that wrongly reset a pot
        // would show up in the comparison below. The multiplier of 1 lets shown amounts be
        // compared with stored ones directly.
        for (var frame = 0; frame < 40; frame++)
        {
            ticker.tick(0.5f, 1);
        }

        var stored = config.progressiveJackpots.Select(p => ticker.Stored(p.jackpotType)).ToList();
        var shown = new List<(eJackpotType, long)>();
        // Subscribed after the ticks, so the list holds just what onJackpotWon shows.
        ticker.AmountShown += (kind, amount) => shown.Add((kind, amount));

        ticker.onJackpotWon(won);

        // The spin that paid the pots reset them; the screen only shows what is stored.
        Assert.Equal(stored, config.progressiveJackpots.Select(p => ticker.Stored(p.jackpotType)));
        // Both sides are sorted, so the order in which the pots are shown is left open.
        Assert.Equal(paid.OrderBy(k => k), shown.Select(s => s.Item1).OrderBy(k => k));
        Assert.All(shown, s => Assert.Equal(ticker.Stored(s.Item1), s.Item2));
    }

    public void Dispose() => services.Dispose();
}
