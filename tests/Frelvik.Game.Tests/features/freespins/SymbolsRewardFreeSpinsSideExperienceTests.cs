/*
 * Tests how a count of target symbols on the grid turns a spin into free spins, and how the
 * director then announces it. Rig supplies a calculator whose grids accept the MUSK names, Make
 * builds the feature, and Rewarded runs one spin through it in calculation order and returns
 * whether it was rewarded. The feature keeps its outcome between calls, so the reset test reuses
 * one instance while the theory builds a new one per case. The director test skips the feature and
 * puts the result record on the grid by hand.
 */
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.FreeSpins;

/// <summary>
/// The symbol count that turns a spin into free spins, on the calculator rig's 5 × 3 grid with the
/// targets NORMAL_9 (MUSK_A) and NORMAL_10 (MUSK_B): the count reads every stored cell, the free spins add to
/// a real scatter's, and the director raises its highlight only before the scatter display.
/// </summary>
public sealed class SymbolsRewardFreeSpinsSideExperienceTests
{
    /// <summary>
    /// The four names share the same dimensions and the same NORMAL_9 argument, so only the name
    /// separates the targets MUSK_A and MUSK_B from the near matches MUSK and MUSK_AB.
    /// </summary>
    private static CalcRig Rig() => new(configure: s => s.data.heightConfiguration.addedSymbols.AddRange(
        new[] { "MUSK_A", "MUSK_B", "MUSK", "MUSK_AB" }.Select(name => new SymbolDimensions(name, 1, 1, 1, OddsData.SYMBOLS.NORMAL_9))));

    private static SymbolsRewardFreeSpinsSideExperience Make(int target = 3, bool limit = false, int reward = 8) =>
        new(new SymbolsRewardFreeSpinsConfiguration { targetSymbols = ["MUSK_A", "MUSK_B"], targetAmount = target, freespinsReward = reward, limitToFreeSpins = limit });

    /// <summary>
    /// Runs the two calculation hooks in spin order; only the first is told whether the spin is a
    /// free spin, so the limited cases depend on it. The three ways to read the outcome must agree:
    /// the completion flag, the scatter answer and exactly one result record, or none without a
    /// reward. Pass a new grid each time, because the records stay on it and are counted.
    /// </summary>
    private static bool Rewarded(SymbolsRewardFreeSpinsSideExperience feature, ResultSet grid, bool inFreeSpins)
    {
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, 0);
        feature.ModifyResultSetAfterCalculation(grid, 1, false, 0, 1, 1);
        var rewarded = feature.canCompleteExperience();
        Assert.Equal(rewarded, feature.shouldRewardScatter(grid));
        Assert.Equal(rewarded ? 1 : 0, grid.GetSideExperiencesResultData().Count(r => r.type == SideExperienceDataType.SYMBOLS_REWARD_FREE_SPINS));
        return rewarded;
    }

    /// <summary>
    /// Targets are counted together, not per symbol: the first case has two MUSK_A and one MUSK_B,
    /// which makes 3. In the near-match case MUSK_AB and MUSK add nothing, which leaves 2. The last
    /// case has only two targets in its first three rows and reaches 3 through the MUSK_B in the
    /// fourth.
    /// </summary>
    public static TheoryData<string, string[], int, bool, bool, bool> Counts => new()
    {
        // case, grid, target, limited to free spins, in free spins, rewarded
        { "two of one target, one of the other", ["MUSK_A N2 N3 N4 N5", "N6 MUSK_B N8 N5 N6", "N7 N8 N5 N6 MUSK_A"], 3, false, false, true },
        { "two targets are short of three", ["MUSK_A N2 N3 N4 N5", "N6 MUSK_B N8 N5 N6", "N7 N8 N5 N6 N7"], 3, false, false, false },
        { "a name that only starts like a target", ["MUSK_AB MUSK N3 N4 N5", "N6 MUSK_B N8 N5 N6", "N7 N8 N5 N6 MUSK_A"], 3, false, false, false },
        { "a target of 0 rewards every spin", ["N1 N2 N3 N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 0, false, false, true },
        { "limited: a paid spin gives nothing", ["MUSK_A MUSK_A MUSK_A N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 3, true, false, false },
        { "limited: a free spin counts", ["MUSK_A MUSK_A MUSK_A N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 3, true, true, true },
        { "the hidden stored row counts too", ["MUSK_A N2 N3 N4 N5", "N6 MUSK_B N8 N5 N6", "N7 N8 N5 N6 N7", "N1 N1 MUSK_B N1 N1"], 3, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_spin_is_rewarded_when_the_stored_grid_holds_the_target_count_of_any_target_symbols(string name, string[] rows, int target, bool limit, bool inFreeSpins, bool rewarded)
    {
        var calc = Rig();
        var feature = Make(target, limit);

        Assert.True(rewarded == Rewarded(feature, calc.Grid(rows), inFreeSpins), name);
        // The amount is the configured 8 even in the cases without a reward, so a caller has to
        // ask whether the spin was rewarded before using it.
        Assert.Equal(8, feature.GetAdditionalFreeSpins());
    }

    [Fact]
    public void Reset_ends_the_reward_so_the_next_spin_short_of_the_target_gives_nothing()
    {
        var calc = Rig();
        var feature = Make();
        Assert.True(Rewarded(feature, calc.Grid("MUSK_A MUSK_A MUSK_A N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"), false));

        feature.Reset();

        Assert.False(feature.canCompleteExperience());
        // The second grid goes through the same feature and holds no target, so a reward here
        // could only be left over from the first spin.
        Assert.False(Rewarded(feature, calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"), false));
    }

    [Theory]
    [InlineData(SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, true, 8, true)]
    [InlineData(SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, false, 0, false)]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, true, 8, false)]
    [InlineData(SideExperienceWinPosition.AFTER_SCATTER_DISPLAY, true, 8, false)]
    public void The_director_raises_an_empty_highlight_win_only_before_the_scatter_display_of_a_rewarded_spin(SideExperienceWinPosition position, bool recorded, int freeSpins, bool raised)
    {
        var calc = Rig();
        // The grid has no target symbol, so the director can only go by the record and the free
        // spins set on the result, not by a count of its own.
        var grid = calc.Grid("N1 N2 N3 N4 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        if (recorded)
        {
            grid.AddSideExperienceResultData(new SymbolsRewardFreeSpinsData());
        }

        var result = new SpinResult(grid) { freeSpins = freeSpins };
        var director = new SymbolsRewardFreeSpinsSideExperienceDirector();

        var win = director.getExperienceWinForPosition(result, position);

        Assert.Equal(raised, win is not null);
        Assert.Null(director.getExperienceWinBeforeLineDisplay(result));
        // Only the first case gets in here. The win amount is 0 because the highlight pays no
        // money; the reward is the free spins already on the result.
        if (win is SymbolsRewardFreeSpinsWin highlight)
        {
            Assert.True(highlight.inFreeSpins);
            Assert.Equal(0, highlight.getWinAmount());
            Assert.Equal(SIDE_WIN_TYPE.SYMBOLS_REWARD_FREE_SPINS_WIN, highlight.getSideWinType());
        }
    }
}
