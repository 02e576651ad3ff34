/*
 * Checks that each spin feeds a part of its stake into the machine's jackpot pots, for progressive
 * and for quick hit jackpots. Each test switches on one kind in the settings before the rig
 * starts, plays and ends its spins at bet 100, then reads the pots from the player. The minimum
 * bet of 1000 keeps the pots from being won, which would reset them and spoil the sums.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class JackpotSpinTests
{
    /// <summary>
    /// Order matters: the index plus 3 becomes the number of matches, so the kinds must run from 3
    /// to 9.
    /// </summary>
    private static readonly eJackpotType[] QuickHitKinds =
    [
        eJackpotType.QUICK_HIT_JACKPOT_3, eJackpotType.QUICK_HIT_JACKPOT_4, eJackpotType.QUICK_HIT_JACKPOT_5, eJackpotType.QUICK_HIT_JACKPOT_6,
        eJackpotType.QUICK_HIT_JACKPOT_7, eJackpotType.QUICK_HIT_JACKPOT_8, eJackpotType.QUICK_HIT_JACKPOT_9,
    ];

    [Fact]
    public void Every_spin_of_a_progressive_machine_pays_its_share_of_the_stake_into_the_pots()
    {
        // Pots out of reach of the bet, so no spin can win one: 25 lines at bet 100 pay a pool of 25, split 1:1:2.
        using var rig = new SpinRig(configure: s =>
        {
            var jackpots = s.data.jackpotConfiguration;
            jackpots.hasProgressiveJackpots = true;
            jackpots.progressiveJackpotConfig = new ProgressiveJackpotConfiguration
            {
                hasProgressiveJackpot = true,
                betPercentToAllocateToJackpots = 0.01f,
                progressiveJackpots =
                [
                    new() { jackpotType = eJackpotType.GOLD, numOfMatches = 5, minimumBet = 1000, betAllocationShare = 1 },
                    new() { jackpotType = eJackpotType.SILVER, numOfMatches = 4, minimumBet = 1000, betAllocationShare = 1 },
                    new() { jackpotType = eJackpotType.BRONZE, numOfMatches = 3, minimumBet = 1000, betAllocationShare = 2 },
                ],
            };
        });
        rig.Start();
        var tag = rig.Settings.machineTag!;
        for (var i = 1; i <= 3; i++)
        {
            rig.EndSpin(rig.Spin(100));
            // The shares of 25 are 6.25, 6.25 and 12.5, stored as 6, 6 and 12. Fractions are not
            // carried over: after two spins bronze holds 24, not 25.
            Assert.Equal(new long[] { 6 * i, 6 * i, 12 * i }, new[] { rig.Player.getGoldJackpot(tag), rig.Player.getSilverJackpot(tag), rig.Player.getBronzeJackpot(tag) });
        }
    }

    [Fact]
    public void Every_spin_of_a_quick_hit_machine_pays_its_slices_into_the_pots()
    {
        using var rig = new SpinRig(configure: s =>
        {
            var jackpots = s.data.jackpotConfiguration;
            jackpots.hasQuickHitJackpot = true;
            jackpots.quickHitJackpotConfig = new QuickHitJackpotConfiguration
            {
                quickHitJackpots = [.. QuickHitKinds.Select((k, i) => new QuickHitJackpotParams { jackpotType = k, numOfMatches = i + 3, minimumBet = 1000 })],
            };
        });
        rig.Start();
        rig.EndSpin(rig.Spin(100));
        var p = rig.Player;
        // Listed from three matches to nine, as in QuickHitKinds. These are whole pot values after
        // one spin, not differences, so a second spin would need other numbers.
        Assert.Equal(new long[] { 1, 1, 1, 2, 4, 5, 9 }, new[] { p.quickHitJackpotThree, p.quickHitJackpotFour, p.quickHitJackpotFive, p.quickHitJackpotSix, p.quickHitJackpotSeven, p.quickHitJackpotEight, p.quickHitJackpotNine });
    }
}
