/*
 * Checks the small types between the server's reply and the side bar's display. Odds start from a
 * machine's configuration and may take a goal and a stake share from the reply; a win wraps one
 * bar record with the collected cells and derives its amount from the record's progress; the
 * director builds that win from what a spin left on its grid. The tests call these types directly,
 * with no rig, store or host.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.SideBar;

/// <summary>The side bar's server values, its win's amount and the director that raises it.</summary>
public sealed class SymbolSideBarRecordsTests
{
    /// <summary>
    /// The values differ from those of the replies and from the earlier 777 and 0.3, so each result
    /// shows which source it came from.
    /// </summary>
    private static SymbolSideBarConfiguration Machine() => new() { goal = 500, totalBetModifier = 0.02f, ShouldRaiseGoal = true, RaiseGoalFactor = 10, MaxGoal = 900 };

    [Theory]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","goal":900.9,"totalBetModifier":0.05}""", 900, 0.05f, false)]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","goal":20,"totalBetModifier":0.5}""", 20, 0.5f, false)]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","goal":"900","totalBetModifier":0.05}""", 500, 0.02f, true)]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","goal":900}""", 500, 0.02f, true)]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","totalBetModifier":0.05}""", 500, 0.02f, true)]
    [InlineData("""{"type":"PUZZLE_EXPERIENCE","goal":900,"totalBetModifier":0.05}""", 777, 0.3f, false)]
    [InlineData("""{"goal":900,"totalBetModifier":0.05}""", 777, 0.3f, false)]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","goal":0,"totalBetModifier":0.05}""", 777, 0.05f, true)]
    [InlineData("""{"type":"SYMBOL_SIDE_BAR_EXPERIENCE","goal":-3,"totalBetModifier":0.05}""", 777, 0.05f, true)]
    public void The_reply_sets_goal_and_share_together_or_the_machine_s_values_come_back(string item, int goal, float modifier, bool logged)
    {
        // The cases fall into four groups. A valid reply sets both values, with 900.9 cut down to
        // 900. A missing or non-numeric field restores both machine values, 500 and 0.02, and
        // logs. An item of another or no type changes nothing and logs nothing. A goal below 1 is
        // logged and leaves the goal at 777, while the share of 0.05 is still taken.
        var log = new EngineLog();
        var errors = new List<string>();
        log.LineLogged += e => errors.Add(e.Text);
        var odds = new SymbolSideBarSideExperienceOdds(Machine(), log, "fv_test")
        {
            // Values of an earlier reply, which an item of another kind leaves alone.
            goal = 777,
            totalBetModifier = 0.3f,
        };

        odds.Parse(JsonNode.Parse(item)!.AsObject());

        Assert.Equal((goal, modifier), (odds.goal, odds.totalBetModifier));
        // The rules for raising the goal come from the machine's configuration and stay as they
        // are whichever case was parsed.
        Assert.Equal((true, 10, 900), (odds.ShouldRaiseGoal, odds.RaiseGoalFactor, odds.MaxGoal));
        Assert.Equal(logged, errors.Count > 0);
        Assert.Equal((null, "SYMBOL_SIDE_BAR_EXPERIENCE", SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE), (odds.getOddsIdentifier(), odds.getOddsUniqueName(), odds.getDataType()));
    }

    /// <summary>
    /// SideBarRig uses such a block unless a test changes it, so the goal of 750 and the share of
    /// 0.01 are behind many numbers in the spin tests; a stake of 1,000, for example, adds 10 for
    /// each symbol.
    /// </summary>
    [Fact]
    public void The_settings_block_starts_with_its_defaults()
    {
        var block = new SymbolSideBarConfiguration();
        var combination = block.SymbolCombinationSideBarConfig;

        Assert.Equal((0.01f, 750, false, 0, 1250), (block.totalBetModifier, block.goal, block.ShouldRaiseGoal, block.RaiseGoalFactor, block.MaxGoal));
        Assert.Equal((false, false, 1f, false, false), (combination.ShouldCollectCombination, combination.HasAvgBetRewardPerSpin, combination.AvgBetMultiplier, combination.ShouldDisableDuringFreeSpins, combination.shouldMultiplyWin));
        Assert.Empty(combination.SymbolsToCollect);
        Assert.Empty(combination.multiplierValues);
    }

    [Theory]
    [InlineData(1f, 500L)]
    [InlineData(0.99999f, 0L)]
    [InlineData(0.5f, 0L)]
    public void A_bar_win_pays_its_whole_reward_only_when_the_bar_is_exactly_full(float progress, long amount)
    {
        // The comparison with 1 has no tolerance: 0.99999 pays nothing. A count equal to its goal
        // divides to exactly 1, so a bar that is really full meets it.
        var win = new SymbolSideBarSideExperienceWin(new SymbolSideExperienceData { progress = progress, currentReward = 500 }, []);

        Assert.Equal(amount, win.getWinAmount());
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN), (win.getWinType(), win.getSideWinType()));
    }

    [Fact]
    public void The_win_keeps_its_own_list_of_collected_cells()
    {
        var cells = new List<SymbolSideBarSideExperienceData> { new(3), new(3) };
        var win = new SymbolSideBarSideExperienceWin(new SymbolSideExperienceData(), cells);

        // Clearing the list passed in and the list handed out must both leave the win's two cells
        // alone, so the win copies on the way in and on the way out.
        cells.Clear();
        win.getSymbolsSideExperienceData().Clear();

        Assert.Equal(2, win.getSymbolsSideExperienceData().Count);
    }

    /// <summary>
    /// Two cells are marked before any record exists, and the director still returns null: the
    /// record decides whether there is a win, the cells only fill it.
    /// </summary>
    [Fact]
    public void The_director_raises_a_win_from_the_first_bar_record_with_every_collected_cell_and_none_without_a_record()
    {
        var director = new SymbolSideBarSideExperienceDirector();
        var grid = SideBarRig.Grid("312", "435", "536", "713", "238");
        var first = new SymbolSideExperienceData { progress = 1f, currentReward = 9 };
        grid.actualSymbols[0][0]!.AddSideExperienceData(new SymbolSideBarSideExperienceData(1));
        grid.actualSymbols[4][1]!.AddSideExperienceData(new SymbolSideBarSideExperienceData(2));

        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid)));

        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(first));
        // A second, empty record shows that the first one wins and that records are not merged.
        grid.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData()));
        var win = Assert.IsType<SymbolSideBarSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid)));

        Assert.Same(first, win.data);
        // Cells come in column order, the one on the first reel before the one on the last.
        Assert.Equal([1L, 2L], win.symbolsSideExperienceData.Select(c => c.addedReward));
        Assert.Equal(9, win.getWinAmount());
        // The win is raised before the lines only, so it is not shown a second time after them,
        // and the lines at the spin's end stay enabled.
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(grid)));
        Assert.False(director.disableSpinEndLines(new SpinResult(grid)));
    }
}
