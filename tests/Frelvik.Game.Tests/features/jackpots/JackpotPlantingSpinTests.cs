/*
 * Runs whole spins on a line machine to show that a planted jackpot is paid and its pot reset.
 * Machine configures three quick-hit pots and makes planting pass its chance draw, and GridScript
 * supplies a losing grid for the feature to plant on. The pots are filled after the rig starts,
 * then Spin and EndSpin yield the result that is checked.
 */
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.Features.Jackpots;

/// <summary>Planting inside a line machine's spin: the planted grid wins the drawn quick-hit pot, which goes back to its start.</summary>
[Collection(GameStatics.Name)]
public sealed class JackpotPlantingSpinTests
{
    /// <summary>
    /// The order matters: position i gives a pot its match count i + 3, its start value 1,000 × (i
    /// + 3) and its weight in the array passed to Machine.
    /// </summary>
    private static readonly eJackpotType[] Kinds =
    [
        eJackpotType.QUICK_HIT_JACKPOT_3, eJackpotType.QUICK_HIT_JACKPOT_4, eJackpotType.QUICK_HIT_JACKPOT_5,
    ];

    private static SpinRig Machine(int[] weights) => new(configure: s =>
    {
        // Pay is indexed by symbols minus one, so the entries at 2, 3 and 4 make three to five
        // JACKPOT cells a win. Planted cells would win nothing without them.
        s.payTableData.data.Single(r => r.symbolIdentifier == OddsData.SYMBOLS.JACKPOT).pay = [0, 0, 2, 2, 2, 0];
        var jackpots = s.data.jackpotConfiguration;
        jackpots.hasQuickHitJackpot = true;
        jackpots.quickHitJackpotConfig = new QuickHitJackpotConfiguration
        {
            quickHitJackpots = [.. Kinds.Select((k, i) => new QuickHitJackpotParams { jackpotType = k, numOfMatches = i + 3, minimumBet = 10, initialJackpot = 1_000 * (i + 3) })],
        };
        var feature = s.data.sideExperiencesConfiguration.jackpotSideExperienceConfiguration;
        feature.hasJackpotSideExperience = true;
        feature.jackpotProbabilities = weights;
        feature.jackpotSideExperienceProbability = 1f;
    });

    /// <summary>
    /// A single non-zero weight makes the draw certain: { 0, 1, 0 } can only pick the 4-symbol pot,
    /// which starts at 4,000.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0 }, eJackpotType.QUICK_HIT_JACKPOT_4, 4_000)]
    [InlineData(new[] { 0, 0, 1 }, eJackpotType.QUICK_HIT_JACKPOT_5, 5_000)]
    public void A_losing_spin_at_a_qualifying_bet_wins_the_drawn_pot_which_goes_back_to_its_start(int[] weights, eJackpotType won, long start)
    {
        using var rig = Machine(weights);
        Assert.Contains(rig.Service.sideExperiences, f => f is JackpotSideExperience);
        // At index 0 the script stands ahead of the planting feature, so planting works on this
        // losing grid.
        rig.Service.sideExperiences.Insert(0, new GridScript([["123", "456", "781", "123", "456"]]));
        rig.Start();
        foreach (var kind in Kinds)
        {
            // 50,000 differs from all the start values, so the amount paid and the value after the
            // reset cannot be confused.
            rig.Player.setQuickHitJackpot(kind, rig.Settings.machineTag!, 50_000);
        }

        var result = rig.EndSpin(rig.Spin(10));

        Assert.Equal(won, result.jackpotType);
        Assert.Equal(50_000, result.jackpotWin);
        // Reads the player's pot after the spin has ended: it must be back at its start, not at
        // zero or 50,000.
        Assert.Equal(start, won == eJackpotType.QUICK_HIT_JACKPOT_4 ? rig.Player.quickHitJackpotFour : rig.Player.quickHitJackpotFive);
        Assert.True(Assert.Single(result.specialWins, w => w.symbolType == OddsData.SYMBOLS.JACKPOT).doNotShowWinningLine);
    }

    [Fact]
    public void Below_the_first_pots_bet_a_losing_spin_stays_a_losing_spin()
    {
        // All weights are positive and the chance is 1, so the bet of 9, one below the minimum of
        // 10, is what keeps the grid unplanted.
        using var rig = Machine([1, 1, 1]);
        rig.Service.sideExperiences.Insert(0, new GridScript([["123", "456", "781", "123", "456"]]));
        rig.Start();
        var result = rig.EndSpin(rig.Spin(9));
        Assert.Equal(0, result.jackpotWin);
        Assert.Empty(result.specialWins);
    }
}
