using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A won pot is paid and reset by its own spin: the credit and the reset are stored together,
/// so what a restart reads is the win in the balance and the pot back at its start, before any
/// jackpot screen has shown.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PaidPotsSpinTests
{
    // fv_goldpots: gold 1,000,000, silver 250,000, bronze 50,000; five JACKPOT symbols win gold.
    [Theory]
    [InlineData(true, new[] { true, true, true })]
    [InlineData(false, new[] { true, false, false })]
    public void Five_JACKPOT_symbols_pay_gold_and_the_spin_stores_the_reset_with_the_credit(bool multiPot, bool[] reset)
    {
        using var rig = new SpinRig("fv_goldpots", configure: s => s.JACKPOT_CONFIGURATION.progressiveJackpotConfig!.multiPotProgressiveJackpot = multiPot);
        rig.Service.sideExperiences.Add(new JackpotPlanter(5, spin => spin == 0));
        var tag = rig.Settings.machineTag!;
        var progressive = rig.Settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig!;
        new ProgressiveJackpotTicker(progressive, rig.Player, tag, new float[3]).setProgressiveJackpots();
        var full = new long[] { 1_000_300, 250_200, 50_100 };
        Store(rig.Player, tag, full);
        rig.Start();
        var before = rig.Player.getBalance();
        var stake = rig.Service.StakeOf(1, rig.Settings.NUMBER_OF_LINES);

        var result = rig.Spin();

        Assert.True(result.hasJackpot);
        Assert.Equal(eJackpotType.GOLD, result.jackpotType);
        Assert.Equal(reset.Select((r, i) => r ? full[i] : 0).Sum(), result.jackpotWin);
        var starts = new long[] { 1_000_000, 250_000, 50_000 };
        var expected = reset.Select((r, i) => r ? starts[i] : full[i]).ToArray();
        Assert.Equal(expected, Pots(rig.Player, tag));

        // A restart reads the pots and the balance as the spin left them.
        var restarted = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        Assert.Equal(expected, Pots(restarted, tag));
        Assert.Equal(before - stake + result.winAmount, restarted.getBalance());
        rig.EndSpin(result);
    }

    [Fact]
    public void A_spin_without_JACKPOT_symbols_leaves_full_pots_full()
    {
        using var rig = new SpinRig("fv_goldpots");
        rig.Service.sideExperiences.Add(new JackpotPlanter(5, _ => false));
        var tag = rig.Settings.machineTag!;
        Store(rig.Player, tag, [1_000_300, 250_200, 50_100]);
        rig.Start();

        var result = rig.EndSpin(rig.Spin());

        Assert.False(result.hasJackpot);
        Assert.Equal([1_000_300, 250_200, 50_100], Pots(rig.Player, tag));
    }

    private static void Store(Player player, string tag, long[] pots)
    {
        player.setGoldProgressiveJackpot(tag, pots[0]);
        player.setSilverProgressiveJackpot(tag, pots[1]);
        player.setBronzeProgressiveJackpot(tag, pots[2]);
    }

    private static long[] Pots(IPlayer player, string tag) => [player.getGoldJackpot(tag), player.getSilverJackpot(tag), player.getBronzeJackpot(tag)];
}
