/*
 * Drives the jackpot ticker with hand-fed frame times while rises are being held, and compares the
 * amount in memory with the one in the store. A helper builds a ticker over data starting at 100,
 * rising by 25 per one-second interval. A second MachineData made on the same store shows what has
 * really been written. The recording store also counts commits and writes made outside a batch.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Rises while spins follow one another: held in memory, stored by the next spin, when holding ends, or after half a minute.</summary>
[Collection(GameStatics.Name)]
public sealed class JackpotTickerHeldRiseTests : IDisposable
{
    private readonly WriteRecordingStore store = new(new MemorySettingsStore());
    private readonly GameServicesScope services = GameServices.Scope();

    [Fact]
    public void Held_rises_commit_nothing_until_holding_ends_then_once_with_every_rise()
    {
        var (ticker, data) = Ticker();
        var rises = new List<long>();
        ticker.JackpotRose += rises.Add;
        // Counted after the helper has stored the starting 100, so the checks below measure just
        // what the ticks write.
        var (commits, alone) = (store.Commits, store.WrittenOutsideBatches.Count);

        ticker.HoldRises = true;
        // Each step passes the one-second interval once, giving three rises of 25 from 100 to 175.
        foreach (var step in new[] { 1.25f, 1.25f, 1.25f })
        {
            ticker.tick(step);
        }

        Assert.Equal([125L, 150L, 175L], rises);
        Assert.Equal((175L, true, commits), (data.Jackpot, data.HasHeldRise, store.Commits));
        Assert.Equal(100L, Stored().Jackpot);

        ticker.HoldRises = false;
        // The leftover time plus 0.1 s stays short of an interval, so no new rise happens and the
        // one extra commit carries the held 175.
        ticker.tick(0.1f);

        Assert.Equal((175L, false, commits + 1), (Stored().Jackpot, data.HasHeldRise, store.Commits));
        Assert.Equal(alone, store.WrittenOutsideBatches.Count);
    }

    /// <summary>
    /// Thirty-one one-second steps yield thirty rises, as 850 is 100 + 30 * 25. By then the half
    /// minute is up, all of them are stored and none is held. At 29 steps the store still has 100.
    /// </summary>
    [Theory]
    [InlineData(29f, 100L)]
    [InlineData(31f, 850L)]
    public void A_rise_held_for_half_a_minute_is_stored_on_its_own(float seconds, long stored)
    {
        var (ticker, data) = Ticker();
        ticker.HoldRises = true;
        for (var t = 0f; t < seconds; t += 1f)
        {
            ticker.tick(1f);
        }

        Assert.Equal(stored, Stored().Jackpot);
        Assert.Equal(stored == 100L, data.HasHeldRise);
    }

    [Fact]
    public void A_spin_stores_the_held_amount_and_a_load_drops_a_rise_not_stored()
    {
        var (ticker, data) = Ticker();
        ticker.HoldRises = true;
        ticker.tick(1.5f);
        data.StoreHeld();
        Assert.Equal(125L, Stored().Jackpot);

        // This rise lifts the amount to 150 in memory alone, so load goes back to the stored 125
        // and clears the held flag.
        ticker.tick(1.5f);
        data.load();
        Assert.Equal((125L, false), (data.Jackpot, data.HasHeldRise));
    }

    private (JackpotTicker Ticker, MachineData Data) Ticker()
    {
        var config = new JackpotConfiguration { hasJackpot = true, jackpotRiseIntervalSeconds = 1f, jackpotRisePerTick = 25 };
        var data = Stored();
        data.Jackpot = 100;
        return (new JackpotTicker(config, data), data);
    }

    /// <summary>
    /// Each call makes a new object over the same store, so it reads the stored amount and not what
    /// another instance holds in memory.
    /// </summary>
    private MachineData Stored()
    {
        var config = new GameConfig(new GameConfigValues { app_id = "FV" });
        services.Install(GameConfig.Slot, config);
        PlayerPreferencesWriter.Install(store, new Platform.Core.EngineLog());
        return new("fv_goldenlines", config, new Platform.Core.EngineLog());
    }

    public void Dispose() => services.Dispose();
}
