/*
 * Covers the two parts that link the bar's results to the machines and the display.
 * WildTunesSideExperience changes an inner machine's grid before its wins are calculated,
 * depending on the active machines it was told of beforehand. WildTunesSideExperienceDirector then
 * turns a finished result into a win for a given display position, or into null when there is
 * nothing to show. Results come from WildTunesRig, so the director reads records made by real
 * spins.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.ThemedBars.WildTunes;

/// <summary>The inner machines' sticky middle wild and the director's wins by position.</summary>
[Collection(GameStatics.Name)]
public sealed class WildTunesInnerMachineTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();

    public WildTunesInnerMachineTests() =>
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));

    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    [Theory]
    [InlineData(new[] { 0 }, false)]
    [InlineData(new[] { 1, 3 }, true)]
    [InlineData(new[] { 1, 2, 3, 4 }, true)]
    public void While_two_or_more_machines_spin_the_middle_cell_turns_wild_and_keeps_its_symbol(int[] active, bool wild)
    {
        var rig = new WildTunesRig();
        var grid = rig.Grid(5);
        var feature = new WildTunesSideExperience();
        // Has to come before the grid is modified, since the number of active machines decides
        // whether the wild appears.
        feature.setCompositeActiveMachines(active);
        feature.ModifyResultSetBeforeCalculation(grid, 0, false, false, 10, 0);
        // The third reel's second cell, the middle of the grid.
        var cell = grid.actualSymbols[2][1]!;
        Assert.Equal(wild ? "WILD" : "NORMAL_1", cell.itemIdentifier);
        var record = cell.sideExperiences.OfType<WildTunesCompositeSideExperienceSymbolData>().SingleOrDefault();
        // The cell remembers the symbol it replaced, and shouldAnimate stays false so that it is
        // not taken for a collected key. Without a record the pattern is false, which is what a
        // single machine expects.
        Assert.Equal(wild, record is { isSymbolStickyWild: true, shouldAnimate: false, originalItemIdentifier: "NORMAL_1" });
        Assert.Equal(wild ? 1 : 0, grid.actualSymbols.SelectMany(c => c).Count(c => c!.itemIdentifier == "WILD"));
    }

    [Theory]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, true)]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, true)]
    [InlineData(SideExperienceWinPosition.AFTER_SCATTER_DISPLAY, false)]
    public void An_inner_grid_with_keys_wins_before_and_after_the_lines_with_its_cells_and_records(SideExperienceWinPosition position, bool wins)
    {
        var rig = new WildTunesRig();
        var result = rig.Spin(6);
        var win = WildTunesSideExperienceDirector.runWinCreation(result.getResultForID(0), position);
        Assert.Equal(wins, win is not null);
        if (win is not null)
        {
            Assert.Equal(6, win.symbolData!.Count);
            Assert.Equal(6, Assert.IsType<WildTunesCompositeSideExperienceResultData>(Assert.Single(win.SideExperienceResultData!)).barCurrentFill);
            // The win amount is 0: the bar's win shows cells and records and adds no coins of its
            // own to the line wins.
            Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.WILD_TUNES_WIN, 0L), (win.getWinType(), win.getSideWinType(), win.getWinAmount()));
            Assert.Equal(position, win.winPos);
        }
    }

    [Fact]
    public void The_composite_result_wins_only_with_a_stage_record_and_never_with_cells()
    {
        var rig = new WildTunesRig();
        rig.FillBar();
        // One fill leaves a bar record on the inner grid but no stage record on the composite
        // result, so the composite has nothing to show.
        Assert.Null(WildTunesSideExperienceDirector.runWinCreation(rig.Last, SideExperienceWinPosition.AFTER_LINE_DISPLAY));
        // The inner grid does hold keys and a record here; it is the position that rules the win
        // out.
        Assert.Null(WildTunesSideExperienceDirector.runWinCreation(rig.Last!.getResultForID(0), SideExperienceWinPosition.AT_SPIN_START));
        rig.FillBar();
        rig.FillBar();
        // The third fill in a row opens the two-machine stage, and its record makes the composite
        // result win.
        var win = WildTunesSideExperienceDirector.runWinCreation(rig.Last, SideExperienceWinPosition.AFTER_LINE_DISPLAY)!;
        Assert.Null(win.symbolData);
        Assert.True(((WildTunesCompositeSideExperienceResultData)Assert.Single(win.SideExperienceResultData!)).setTwoSystems);
        Assert.IsType<CompositeSpinResult>(rig.Last);
    }

    [Fact]
    public void A_spin_without_keys_has_no_win()
    {
        var rig = new WildTunesRig();
        ISpinResult main = rig.Spin(0).getResultForID(0);
        // Without keys the spin gets neither marked cells nor a bar record, so the answer is null
        // rather than an empty win.
        Assert.Null(WildTunesSideExperienceDirector.runWinCreation(main, SideExperienceWinPosition.BEFORE_LINE_DISPLAY));
    }
}
