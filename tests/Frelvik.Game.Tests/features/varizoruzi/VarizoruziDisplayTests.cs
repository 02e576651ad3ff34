/*
 * Runs the expansion's visible side on a ReelRig, where time passes only as the test runs frames.
 * The first test drives the animation controller directly and counts frames, the second reaches it
 * through the displayer and collects the end callbacks, and the third asks the reel part whether a
 * reel should move. The symbol records tie these together: each carries the expand flag and the
 * view and reel it belongs to, which the animation changes on screen.
 */
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Respins.Varizoruzi;

/// <summary>The VarizorUzi expansion on the headless reel rig (60 frames a second), its displayer and the reels' part.</summary>
[Collection(GameStatics.Name)]
public sealed class VarizoruziDisplayTests
{
    private static readonly string[] Amulet = ["NORMAL_7", "NORMAL_1", "NORMAL_2"];
    private static readonly string[] Other = ["NORMAL_3", "NORMAL_4", "NORMAL_5"];

    /// <summary>
    /// Builds one record per cell, reel by reel from the left, and flags whole reels. With reels 0,
    /// 2 and 4 expanding, 9 of the 15 records have ShouldExpand set. Symbol and Reel are filled in
    /// by hand because no result is passed through the reel part here.
    /// </summary>
    private static List<VarizorUziSideExperienceSymbolData> Records(ReelRig rig, params int[] expanding) =>
        [.. rig.System.reelsList.SelectMany((reel, r) => reel.symbolList.Select(view =>
            new VarizorUziSideExperienceSymbolData(expanding.Contains(r), "NORMAL_7", (int)NORMAL_7) { Symbol = view, Reel = reel }))];

    [Fact]
    public void Cells_without_the_amulet_grey_out_then_it_grows_cell_by_cell_and_the_flow_resumes_after_0_7_plus_0_2_a_cell_plus_0_7_seconds()
    {
        using var rig = new ReelRig().Build();
        rig.System.showSymbols(rig.Grid(Amulet, Other, Amulet, Other, Amulet));
        var records = Records(rig, 0, 2, 4);
        var expand = records.Where(r => r.ShouldExpand).ToList();
        var controller = new SceneObject("Expansion", rig.Root).Add(new VarizorUziAnimationController { m_MachineSettings = rig.Settings });
        var completed = 0;
        // Taken before the animation starts, since growth changes symbolIndex and would spoil the
        // comparison with the cells that animate.
        var showsAmulet = records.Select(r => r.Symbol!.symbolIndex == (int)NORMAL_7).ToList();

        controller.runAnimation(records, expand, () => completed++);
        rig.Host.RunFrames(1);
        var animating = records.Select(r => r.Symbol!.shouldAnimate).ToList();
        // This makes 41 frames, one short of the 0.7 seconds (42 frames) before growth, so just
        // the three amulets that landed are counted.
        rig.Host.RunFrames(40);
        var beforeGrowth = expand.Count(r => r.Symbol!.symbolIndex == (int)NORMAL_7);
        // At frame 65 the steps at frames 42 and 54 are done and the one at 66 is not. The first
        // expanding cell already shows the amulet, so two steps raise the count from 3 to 4.
        rig.Host.RunFrames(24);
        var afterTwo = expand.Count(r => r.Symbol!.symbolIndex == (int)NORMAL_7);
        // The 65 frames are the 1, 40 and 24 already run. Nine cells give 0.7 + 9 x 0.2 + 0.7 =
        // 3.2 seconds, or 192 frames, inside the range asserted below.
        var frames = 65 + rig.Host.RunUntil(() => completed > 0, 400);
        // Running on for half a second would expose a second completion call.
        rig.Host.RunFrames(30);

        Assert.Equal(showsAmulet, animating);
        Assert.Equal(3, beforeGrowth);
        Assert.Equal(4, afterTwo);
        Assert.InRange(frames, 190, 195);
        Assert.Equal(1, completed);
        Assert.All(expand, r => Assert.Equal((int)NORMAL_7, r.Symbol!.symbolIndex));
        Assert.All(records.Where(r => !r.ShouldExpand), r => Assert.NotEqual((int)NORMAL_7, r.Symbol!.symbolIndex));
    }

    [Fact]
    public void The_displayer_ends_an_expansion_once_with_nothing_when_it_completes_and_at_once_without_a_controller()
    {
        using var rig = new ReelRig().Build();
        rig.System.showSymbols(rig.Grid(Amulet, Other, Amulet, Other, Amulet));
        var records = Records(rig, 0);
        var win = new VarizoruziSideExperienceWin(records, records.Where(r => r.ShouldExpand));
        var controller = new SceneObject("Expansion", rig.Root).Add(new VarizorUziAnimationController());
        var ends = new List<long>();
        var displayer = new VarizoruziSideExperienceDisplayer(rig.Settings, controller);

        // A line win must bring no end callback: the two ends expected below belong to the two
        // expansion calls.
        displayer.DisplaySideExperience(new LineWin(5), false, ends.Add);
        displayer.DisplaySideExperience(win, false, ends.Add);
        // One reel of three cells takes 0.7 + 0.6 + 0.7 = 2 seconds, or 120 frames, so nothing may
        // have ended after 60.
        rig.Host.RunFrames(60);
        var early = ends.Count;
        rig.Host.RunUntil(() => ends.Count > 0, 200);
        rig.Host.RunFrames(60);
        new VarizoruziSideExperienceDisplayer(rig.Settings, null).DisplaySideExperience(win, false, ends.Add);

        Assert.Same(rig.Settings, controller.m_MachineSettings);
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        Assert.False(displayer.hasSideExperienceToDisplay(new LineWin(5)));
        Assert.Equal(0, early);
        Assert.Equal([0L, 0L], ends);
    }

    public static TheoryData<string, bool?[], bool> Spins => new()
    {
        // case, the spin's VarizorUzi records (their ShouldAnimateReels; none: another feature's record), whether the reels move
        { "no record", [], true },
        { "the trigger's record", [true], true },
        { "an expansion's record", [false], false },
        { "the first record decides", [false, true], false },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void The_reels_of_an_expansion_spin_stand_still_and_its_cells_learn_their_views(string name, bool?[] records, bool moves)
    {
        Assert.NotNull(name);
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[1];
        var part = new ReelVarizorUziSideExperience(rig.Settings, reel);
        var resultSet = new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        foreach (var animate in records)
        {
            resultSet.AddSideExperienceResultData(new VarizorUziSideExperienceResultData(animate!.Value, NORMAL_7));
        }

        var cell = new ResultSymbolData("NORMAL_3", (int)NORMAL_3, null);
        var data = new VarizorUziSideExperienceSymbolData(true, "NORMAL_7", (int)NORMAL_7);
        cell.AddSideExperienceData(data);
        // Handling the cell is what stores the view and the reel in its record; both are null
        // until then.
        part.HandleResultSymbol(reel.symbolList[0], cell);

        Assert.Equal(moves, part.shouldAnimateReel(null, new SpinResult(resultSet), 1));
        Assert.Same(reel.symbolList[0], data.Symbol);
        Assert.Same(reel, data.Reel);
    }
}
