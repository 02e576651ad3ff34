/*
 * Checks that a spin stores its side rewards together with its balance or not at all. Rig builds a
 * spin service whose served odds make both rewards land, and the test spins it against a store
 * told to fail at write 1, then 2, and so on. After a failure the stored balance is read back and
 * a new rig is built over the same store; the spin that survives is checked for its amounts and
 * its single commit.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames;

/// <summary>
/// The rain and the call in the spin service of a machine carrying both, each made certain by its
/// served values: they are paid in the spin's win, in its one commit, so a run killed at any write
/// of the spin finds the balance as before it, and a spin that gets through holds each once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardsSpinTests
{
    private const long Bet = 2;

    private static SpinRig Rig(ISettingsStore store)
    {
        var rig = new SpinRig(
            configure: s =>
            {
                s.data.sideExperiencesConfiguration.hasCoinRain = true;
                s.data.sideExperiencesConfiguration.luckyCallConfiguration.hasLuckyCallSideExperience = true;
            },
            build: v => v.AssetBundles = [.. v.AssetBundles.Where(b => b.name != "luckycall"), new AssetBundleConfiguration { name = "luckycall", version = 0 }],
            balance: 1_000_000,
            store: store);
        // Both odds are parsed before Start, ahead of any spin. The factors 3 and 4 return in the
        // expected win.
        rig.Service.sideExperiences.OfType<CoinRainSideExperience>().Single().coinRainOdds.Parse(Item("""{ "type": "COIN_RAIN", "onceEveryXSpins": 1, "totalBetModifier": 3 }"""));
        rig.Service.sideExperiences.OfType<LuckyCallExperience>().Single().m_Odds.Parse(Item("""{ "type": "LUCKY_CALL_DATA", "odds": 2, "multiplier": 4 }"""));
        rig.Start();
        return rig;
    }

    [Fact]
    public void A_spin_killed_at_any_write_keeps_the_balance_before_it_and_one_that_gets_through_holds_the_rain_and_the_call_once()
    {
        using var services = GameServices.Scope();
        services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        var store = new CrashingStore(new MemorySettingsStore());
        var rig = Rig(store);
        var stake = rig.Service.StakeOf(Bet, rig.Settings.NUMBER_OF_LINES);
        var before = rig.Player.getBalance();
        try
        {
            // Each pass moves the failure one write later, so the loop ends once the number
            // exceeds the writes a spin makes. CrashAt(0) disarms the store before anything is
            // read back or rebuilt.
            for (var write = 1; ; write++)
            {
                store.CrashAt(write);
                var commits = store.Commits;
                SpinResult result;
                try
                {
                    result = rig.Spin(Bet);
                }
                catch (IOException)
                {
                    store.CrashAt(0);
                    Assert.Equal(before, Restarted());
                    rig.Dispose();
                    rig = Rig(store);
                    continue;
                }

                store.CrashAt(0);
                rig.EndSpin(result);
                Assert.Equal(commits + 1, store.Commits);
                // Integer division rounds the rain down to a multiple of ten: a stake of 25 would
                // give 75 / 10 * 10 = 70, plus 100 for the call.
                Assert.Equal((stake * 3 / 10 * 10) + (stake * 4), result.sideExperincesWins);
                Assert.Equal(before - stake + result.winAmount, Restarted());
                Assert.True(write > 1, "the spin made no write to kill");
                break;
            }
        }
        finally
        {
            rig.Dispose();
        }
    }

    /// <summary>
    /// A new Player takes its balance from storage, not from the rig's live player.
    /// </summary>
    private static long Restarted() => new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(11)).getBalance();

    private static JsonObject Item(string text) => JsonNode.Parse(text)!.AsObject();
}
