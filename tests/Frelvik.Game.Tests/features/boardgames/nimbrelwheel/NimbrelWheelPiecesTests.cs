/*
 * Checks the parts around the wheel feature one at a time: the director that turns a spin into
 * wins, the strip's disguise symbol, the board of frame positions, the wheel and the free-spins
 * screen. The director tests play real spins through WheelRig, with queued draws deciding strip,
 * wheel and frame cells. The others build their object by hand and compare its state after one or
 * two calls.
 */
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Screens.Scatter.NimbrelWheel;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Features.BoardGames.NimbrelWheel;

/// <summary>The wheel machine's director, strip part, frames board, wheel and free-spins screen.</summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelWheelPiecesTests
{
    [Fact]
    public void A_free_spin_has_only_an_after_lines_win_carrying_its_marks()
    {
        // The draws are used in order: three for a plain strip, twelve for the frames ring, twelve
        // for the free-spins ring, then the sector to stop on. The wheel must be won first, or the
        // free spin below would have no frames to place.
        using var rig = new WheelRig(true, [1, 1, 1, .. Enumerable.Repeat(1, 24), 0]);
        rig.Spin(WheelRig.ThreeWheels, win: 5);
        rig.Queue(4, 8, 1);
        // N9 is the joker. Cells run down the columns, so the two stand at 4 (column 1, row 1) and
        // 8 (column 2, row 2), both under frames; the frame on cell 1 catches nothing.
        var grid = rig.Spin("N1 N2 N3 N4 N5|N2 N9 N4 N5 N1|N3 N4 N9 N1 N2", freeSpin: true);
        var spin = new SpinResult(grid) { sideExperincesWins = 30 };
        var director = new NimbrelWheelSideExperienceDirector();
        Assert.Null(director.getExperienceWinBeforeLineDisplay(spin));
        var after = Assert.IsType<NimbrelWheelSideExperienceWin>(director.getExperienceWinAfterLines(spin));
        Assert.Equal((30L, SideExperienceWinPosition.AFTER_LINE_DISPLAY, SIDE_WIN_TYPE.NIMBREL_WHEEL_WIN), (after.getWinAmount(), after.m_winPosition, after.getSideWinType()));
        // Seven marks are the top cell of each of the five reels plus the two caught jokers.
        Assert.Equal(7, after.getSymbolsSideExperienceData()!.Count);
        Assert.Equal(2, after.getSymbolsSideExperienceData()!.Count(m => m.isJoker));
        Assert.Same(WheelRig.Record(grid), after.nimbrelWheelData);
    }

    /// <summary>
    /// The two wins differ in their empty values: the one before the lines has null for its marks,
    /// the one after them has an empty list. Code that reads marks must allow for both.
    /// </summary>
    [Fact]
    public void A_plain_base_spin_has_both_wins_and_no_marks()
    {
        using var rig = new WheelRig(true);
        var spin = new SpinResult(rig.Spin());
        var director = new NimbrelWheelSideExperienceDirector();
        var before = Assert.IsType<NimbrelWheelSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(spin));
        Assert.Null(before.getSymbolsSideExperienceData());
        Assert.Null(before.nimbrelWheelData);
        Assert.Empty(Assert.IsType<NimbrelWheelSideExperienceWin>(director.getExperienceWinAfterLines(spin)).getSymbolsSideExperienceData()!);
    }

    /// <summary>
    /// The mark on the top cell decides, not its symbol: the cell is NORMAL_8 in all three cases,
    /// yet only the free-spin mark makes NORMAL_8 the disguise. A wheel mark gives the same answer
    /// as no mark.
    /// </summary>
    [Theory]
    [InlineData("free", "NORMAL_8")]
    [InlineData("wheel", "NORMAL_9")]
    [InlineData("none", "NORMAL_9")]
    public void A_reel_s_top_cell_tells_which_symbol_spins_disguised(string topMark, string disguised)
    {
        var top = new ResultSymbolData("NORMAL_8", 7, null);
        if (topMark == "free")
        {
            top.AddSideExperienceData(NimbrelWheelSideExperienceSymbolData.FreeSpin());
        }
        else if (topMark == "wheel")
        {
            top.AddSideExperienceData(NimbrelWheelSideExperienceSymbolData.Wheel());
        }

        var part = new NimbrelWheelStripSymbolsSideExperience();
        part.ModifySymbolDimensionsBeforeGeneration([], [top, null, null], 0);
        Assert.Equal(disguised, part.OutOfPhaseIdentifier);
        Assert.True(part.HasReelBuildUp(0));
        Assert.Equal(-1, part.getScatterSymbolAdditionBuildupAdditionForReel(0));
    }

    /// <summary>
    /// Five columns by three rows give 15 cells, so a request for 20 is cut to 15; without the cap,
    /// drawing distinct cells could never finish. Cells are distinct within one move, while
    /// different moves may share them.
    /// </summary>
    [Theory]
    [InlineData(15, 15)]
    [InlineData(0, 0)]
    [InlineData(20, 15)]
    public void The_frames_board_draws_distinct_cells_and_never_more_than_fifteen(int asked, int drawn)
    {
        var board = new FramesOfFire([-400f, -200f, 0f, 200f, 400f], [200f, 0f, -200f], asked, 4, new SeededRandom(5));
        Assert.Equal(4, board.framesPositions.Count);
        Assert.All(board.framesPositions, move =>
        {
            Assert.Equal(drawn, move.Length);
            Assert.Equal(drawn, move.Distinct().Count());
            Assert.All(move, p => Assert.Equal(-1f, p.Z));
        });
        // Index 4 is column 1, row 1, and index 14 is column 4, row 2, the same column-first order
        // as the grid's cells.
        Assert.Equal(new System.Numerics.Vector3(-200f, 0f, -1f), board.GetPositionByIndex(4));
        Assert.Equal(new System.Numerics.Vector3(400f, -200f, -1f), board.GetPositionByIndex(14));
    }

    [Fact]
    public void The_wheel_labels_its_rings_and_turns_to_the_winning_sector()
    {
        using var rig = new ToolkitRig();
        var wheel = new SceneObject("Wheel").Add(new NimbrelwheelWheelComponent { m_InnerWheelSpinDuration = 3f, m_ExternalWheelSpinDuration = 2f });
        for (var i = 0; i < 3; i++)
        {
            wheel.m_FramesRewardsSprites.Add(new SceneObject("F" + i, wheel.Object).Add(new SpriteView()));
            wheel.m_FreeSpinsRewardsSprites.Add(new SceneObject("S" + i, wheel.Object).Add(new SpriteView()));
        }

        wheel.Init([2, 3, 4], [5, 8, 10], 7);
        Assert.Equal(["2", "3", "4"], wheel.m_FramesRewardsSprites.Select(s => s.Sprite));
        Assert.Equal(["5", "8", "10"], wheel.m_FreeSpinsRewardsSprites.Select(s => s.Sprite));
        // Three full turns and seven sectors of 30 degrees: -1080 - 210 = -1290. The sector stays
        // 30 degrees although just three labels hang on each ring here.
        Assert.Equal(-1290f, wheel.InnerTurn);
        // Each number is followed by a comma and a space, the last one too, which accounts for the
        // two spaces before the closing brace.
        Assert.Equal("{  }", NimbrelwheelWheelComponent.ArrToString([]));
        Assert.Equal("{ 1, 2,  }", NimbrelwheelWheelComponent.ArrToString([1, 2]));
    }

    /// <summary>
    /// The scatter win starts with 10 spins. The screen takes these 10 back and adds the number it
    /// shows, so the pack's 12 replace them rather than make 22; without a pack the same 10 are
    /// added again.
    /// </summary>
    [Theory]
    [InlineData(true, 12, "12", "3")]
    [InlineData(false, 10, "10", "")]
    public void The_free_spins_screen_settles_the_scatter_at_the_number_it_shows(bool withPack, int given, string shownSpins, string shownFrames)
    {
        using var rig = new ToolkitRig();
        var root = new SceneObject("Screen");
        var button = root.Add(new UiButton());
        var screen = root.Add(new NimbrelwheelWinScatterScreen
        {
            spinButton = button,
            m_TextFreeSpins = new SceneObject("Spins", root).Add(new TextLabel()),
            m_TextFrames = new SceneObject("Frames", root).Add(new TextLabel()),
        });
        var win = new ScatterWin(10, true);
        var completed = 0;
        IFreeSpinScreenSideExperienceDataPack? pack = withPack ? new NimbrelWheelFreeSpinScreenSideExperienceDataPack(12, 3) : null;
        screen.Construct(null, win, pack, () => completed++);
        Assert.Equal((shownSpins, shownFrames), (screen.m_TextFreeSpins!.Text, screen.m_TextFrames!.Text));
        screen.onSpinClicked(button);
        // A second click must neither complete the screen again nor settle the spins twice.
        screen.onSpinClicked(button);
        Assert.Equal(1, completed);
        Assert.Equal((10, given), (win.DecreaseFreeSpins, win.AdditionalFreeSpins));
        Assert.False(button.Enabled);
    }
}
