/*
 * Checks the parts around the items bar's look: the displayer that accepts and plays wins, the
 * director that turns a spin result into a win, and the reel part that puts the drawn item on a
 * symbol. They are tied together by the cell records: the director looks for them in the grid, the
 * win hands them on, and the reel part fills in their reel and symbol. Each test uses its own rig
 * and calls one of these parts directly, without running the clock.
 */
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Features.Collect.ItemsBar;

/// <summary>The items bar's displayer, director and reel part around the look: which wins they raise and take, and how a missing look still ends them.</summary>
[Collection(GameStatics.Name)]
public sealed class CollectableSymbolSideBarDisplayTests
{
    /// <summary>
    /// A win that is not the bar's own class but implements both win interfaces, so a test can pair
    /// any win type with any side type and see which one the displayer goes by. Its amount is fixed
    /// at 7, and ended would receive that if the displayer wrongly finished it.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type, SIDE_WIN_TYPE side) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public SIDE_WIN_TYPE getSideWinType() => side;

        public long getWinAmount() => 7;
    }

    [Fact]
    public void Without_its_template_the_bar_is_logged_once_and_each_win_ends_at_once_with_its_coins()
    {
        using var rig = new ItemsBarLookRig(withTemplates: false);
        var set = rig.Set();
        var ended = new List<long>();
        // The cell is a winning one, so with a template it would be framed and shot. Without one,
        // the 250 coins must reach ended before this call returns.
        rig.Displayer.DisplaySideExperience(ItemsBarLookRig.Win(set, 250, rig.Cell(set[0], 0, 0, true)), false, ended.Add);

        Assert.Equal([250L], ended);
        Assert.Single(rig.Lines, l => l.Message.Contains("no items bar controller in the template \"CollectableSymbolSideBarSideExperience\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_displayer_takes_only_its_own_wins_and_logs_a_win_that_is_no_feature_win()
    {
        using var rig = new ItemsBarLookRig();
        var ended = new List<long>();

        Assert.True(rig.Displayer.hasSideExperienceToDisplay(ItemsBarLookRig.Win(rig.Set(), 0)));
        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new OtherWin(WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN)));
        // A side experience win of another kind is passed over without a log line, which the next
        // assert checks before the second win is sent.
        rig.Displayer.DisplaySideExperience(new OtherWin(WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN), false, ended.Add);
        Assert.DoesNotContain(rig.Lines, l => l.Message.EndsWith(TemplateSideExperience.WRONG_WIN, StringComparison.Ordinal));
        // Here the side type is the bar's but the win type is LINE, and this mismatch is what gets
        // logged. Neither of the two wins calls ended.
        rig.Displayer.DisplaySideExperience(new OtherWin(WIN_TYPE.LINE, SIDE_WIN_TYPE.COLLECTABLE_SYMBOL_SIDEBAR_WIN), false, ended.Add);

        Assert.Empty(ended);
        Assert.Single(rig.Lines, l => l.Message.EndsWith(TemplateSideExperience.WRONG_WIN, StringComparison.Ordinal));
    }

    [Fact]
    public void The_director_raises_the_win_before_the_lines_only_with_collectable_cells_worth_the_spins_feature_coins()
    {
        using var rig = new ItemsBarLookRig();
        var director = new CollectableSymbolSideBarSideExperienceDirector();
        var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.GetMachineTableDimensions(rig.Engine.Log), rig.Engine.Log);
        grid.setActualSymbols([["NORMAL_6", "NORMAL_1", "NORMAL_2"], ["NORMAL_1", "NORMAL_2", "NORMAL_3"], ["NORMAL_1", "NORMAL_2", "NORMAL_3"], ["NORMAL_1", "NORMAL_2", "NORMAL_3"], ["NORMAL_1", "NORMAL_2", "NORMAL_3"]]);
        var set = rig.Set();
        grid.AddSideExperienceResultData(new CollectableSymbolSideBarSideExperienceResultData(0, set));
        var result = new SpinResult(grid) { sideExperincesWins = 640 };

        // The set's record is already in the grid, but no cell carries collectable data yet, so
        // there is no win to raise.
        Assert.Null(director.getExperienceWinBeforeLineDisplay(result));

        var cell = new CollectableSymbolSideBarSideExperienceSymbolData(set[3], 0, 0, true);
        // Written into the same grid that the result holds, so the next call to the director sees
        // it without a new result.
        grid.actualSymbols[0][0]!.AddSideExperienceData(cell);
        var win = Assert.IsType<CollectableSymbolSideBarSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(result));
        // The amount is the spin's 640 feature coins and not the set record's win amount, which is
        // 0 here.
        Assert.Equal(640, win.getWinAmount());
        Assert.Equal([cell], win.GetSymbolDataCollection());
        // Each call returns a new collection, so a caller that changes its list does not change
        // the win's.
        Assert.NotSame(win.GetSymbolDataCollection(), win.GetSymbolDataCollection());
        Assert.Null(director.getExperienceWinAfterLines(result));
        Assert.Null(director.getExperienceWinForPosition(result, SideExperienceWinPosition.BEFORE_SPIN_END));
    }

    [Fact]
    public void The_reel_part_shows_the_spins_item_on_its_cells_and_links_their_records()
    {
        using var rig = new ItemsBarLookRig();
        var part = new ReelCollectableSymbolSideBarSideExperience(rig.Settings.machineTag!, rig.Settings, rig.Reels[2]);
        var symbol = rig.Reels[2].symbolList[1];
        var cell = new ResultSymbolData("NORMAL_6", 5, null);
        // Column 2 and row 1 match the reel the part was built for and the symbol picked from its
        // list.
        var record = new CollectableSymbolSideBarSideExperienceSymbolData(rig.Set()[1], 2, 1, false);
        var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.GetMachineTableDimensions(rig.Engine.Log), rig.Engine.Log);
        cell.AddSideExperienceData(record);
        part.HandleResultSymbol(symbol, cell);

        // The sprite comes from the record's item, the second of the set, and not from the cell's
        // own NORMAL_6.
        Assert.Equal("treasurechest_crown", symbol.spriteName);
        // The record was created with a column and row alone. HandleResultSymbol is what ties it
        // to the live symbol and reel.
        Assert.Same(symbol, record.Symbol);
        Assert.Same(rig.Reels[2], record.Reel);
        // This result's grid holds no record of the bar at all, and the reel is still to be
        // animated.
        Assert.True(part.shouldAnimateReel(null, new SpinResult(grid), 2));
        Assert.False(part.shouldRecalculateReelDefinitions(2));
    }
}
