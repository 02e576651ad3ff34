/*
 * Two routes lead to the same pot settings here. One test loads the built-in fv_jadepagoda machine
 * and checks its pots against each other and against the machine's other settings. The other
 * builds a machine in code and hands it straight to MachineValidator, so that minimum bets in the
 * wrong order can be tried without a stored definition.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>The quick-hit machine as content: its built-in definition, and the load check of its pots' order.</summary>
[Collection(GameStatics.Name)]
public sealed class QuickHitMachineContentTests
{
    [Fact]
    public void Jade_pagoda_loads_clean_with_seven_pots_by_rising_minimum_bet()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_jadepagoda", log.Log).Settings;

        Assert.Empty(log.Errors);
        Assert.Equal((MachineTableType.TABLE_3X5, 25), (settings.data.machineTableType, settings.NUMBER_OF_LINES));
        var jackpots = settings.JACKPOT_CONFIGURATION;
        Assert.True(jackpots.hasQuickHitJackpot);
        Assert.False(jackpots.hasProgressiveJackpots);
        var pots = jackpots.quickHitJackpotConfig!.quickHitJackpots;
        Assert.Equal(
            [eJackpotType.QUICK_HIT_JACKPOT_3, eJackpotType.QUICK_HIT_JACKPOT_4, eJackpotType.QUICK_HIT_JACKPOT_5, eJackpotType.QUICK_HIT_JACKPOT_6, eJackpotType.QUICK_HIT_JACKPOT_7, eJackpotType.QUICK_HIT_JACKPOT_8, eJackpotType.QUICK_HIT_JACKPOT_9],
            pots.Select(p => p.jackpotType));
        Assert.Equal([3, 4, 5, 6, 7, 8, 9], pots.Select(p => p.numOfMatches));
        // This machine's minimum bets rise strictly, which is more than the load check demands, as
        // that also accepts equal neighbours.
        Assert.True(pots.Zip(pots.Skip(1)).All(p => p.First.minimumBet < p.Second.minimumBet));
        // The first pot has the lowest minimum bet, so the machine becomes eligible for jackpots
        // at exactly the bet that opens its first pot.
        Assert.Equal(pots[0].minimumBet, settings.data.minimumBetJackpotEligibility);
        Assert.False(pots[0].QuickHitJackpotDisplayConfig!.ShouldDisplayJackpotWinScreen);
        // A pot without a display block counts as shown, so only the first pot hides its win
        // screen.
        Assert.All(pots.Skip(1), p => Assert.True(p.QuickHitJackpotDisplayConfig?.ShouldDisplayJackpotWinScreen ?? true));
        Assert.Single(pots, p => p.QuickHitJackpotBetMultiplierConfig.hasBetMultiplier);
        var planting = settings.data.sideExperiencesConfiguration.jackpotSideExperienceConfiguration;
        Assert.True(planting.hasJackpotSideExperience);
        // There is one planting probability per pot, so adding or removing a pot means changing
        // this array too.
        Assert.Equal(pots.Count, planting.jackpotProbabilities.Length);
    }

    /// <summary>
    /// Each pot is compared only with the one just before it, and positions count from 1. In 5, 20,
    /// 10, 50 the third falls from 20 to 10. In 50, 10, 20, 30 only the second is reported,
    /// although 20 and 30 are also below 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 10, 10, 50 }, "")]
    [InlineData(new[] { 5, 20, 10, 50 }, "quick-hit pot 3 (QUICK_HIT_JACKPOT_5) has minimum bet 10, below the 20 of the pot before it (QUICK_HIT_JACKPOT_4)")]
    [InlineData(new[] { 50, 10, 20, 30 }, "quick-hit pot 2 (QUICK_HIT_JACKPOT_4) has minimum bet 10, below the 50 of the pot before it (QUICK_HIT_JACKPOT_3)")]
    public void Quick_hit_pots_out_of_minimum_bet_order_are_logged_by_position(int[] minimumBets, string error)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_pots";
            // The first kind is set by itself and the rest by adding to QUICK_HIT_JACKPOT_4, so
            // this relies on the enum values from 4 upward being consecutive, but not on 3 and 4
            // being neighbours.
            s.data.jackpotConfiguration = new JackpotConfiguration
            {
                hasQuickHitJackpot = true,
                quickHitJackpotConfig = new QuickHitJackpotConfiguration
                {
                    quickHitJackpots = [.. minimumBets.Select((bet, i) => new QuickHitJackpotParams
                    {
                        jackpotType = i == 0 ? eJackpotType.QUICK_HIT_JACKPOT_3 : eJackpotType.QUICK_HIT_JACKPOT_4 + (i - 1),
                        numOfMatches = i + 3,
                        minimumBet = bet,
                    })],
                },
            };
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_pots", log.Log));

        // Other errors about this bare machine are filtered out, so only the pot messages decide
        // the result.
        var errors = log.Errors.Where(e => e.Contains("quick-hit", StringComparison.Ordinal)).ToList();
        if (error.Length == 0)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.Equal("Machine 'fv_pots': " + error, Assert.Single(errors));
        }
    }
}
