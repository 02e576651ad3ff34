using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The genie displayer over the desert lamp's built-in genie, and over a machine without one: a
/// genie win of five cells ends once with its amount after the genie turned them into wilds.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GenieDisplayerTests
{
    /// <summary>
    /// Has the interfaces of a feature win but the side win type of another feature, so the
    /// displayer must not end it, whatever `type` is.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 9;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOL_SWAPPING_WIN;
    }

    /// <summary>
    /// Makes 15 cells and marks every third one, at indexes 0, 3, 6, 9 and 12, which gives the five
    /// changed cells. The same record objects go into both lists, so a change made through one is
    /// seen through the other.
    /// </summary>
    private static GenieSideExperienceWin Win(WildsDisplayRig rig, long amount, out List<GenieSideExperienceSymbolData> changed)
    {
        var all = new List<GenieSideExperienceSymbolData>();
        changed = [];
        for (var i = 0; i < 15; i++)
        {
            var record = new GenieSideExperienceSymbolData { Symbol = rig.Symbol("Cell" + i) };
            if (i % 3 == 0)
            {
                record.initSymbolData("NORMAL_5", 4);
                changed.Add(record);
            }

            all.Add(record);
        }

        return new GenieSideExperienceWin(amount, changed, all);
    }

    [Fact]
    public void A_genie_win_turns_its_cells_wild_and_ends_once_with_its_amount_after_the_genie_sequence()
    {
        using var rig = new WildsDisplayRig();
        var displayer = GenieSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var win = Win(rig, 120, out var changed);
        var ends = new List<long>();

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        // The stop button counts as pressed, yet the test still expects the full sequence.
        displayer.DisplaySideExperience(win, isStopSpinPressed: true, ends.Add);
        // The parts named below add up to 37 s, so the limit of 60 s is there to stop a run that
        // never ends.
        var seconds = rig.RunUntil(() => ends.Count > 0, limitSeconds: 60);
        // Keeps running after the first end so that a repeated one would show up in the list.
        rig.Host.RunFrames(240);

        // The genie's fade-in and rise, 4.5 s at each of the five cells, its ending and fade-out.
        Assert.Equal([120L], ends);
        Assert.InRange(seconds, 3.5 + 4 + (5 * 4.5) + 5 + 2 - 0.05, 37.1);
        Assert.All(changed, r => Assert.Equal((int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.WILD, r.Symbol!.symbolIndex));
        // Covers all 15 symbols, not just the five changed ones: none may be left off depth 0 when
        // the sequence is over.
        Assert.All(win.getAllSymbolsSideExperienceData(), r => Assert.Equal(0f, r.Symbol!.Object.LocalPosition.Z));
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void Without_a_genie_in_the_machine_content_it_is_logged_once_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = new WildsDisplayRig("fv_nogenie");
        var displayer = GenieSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        // Two wins are shown with no frame between them, so both ends must come straight from the
        // calls, in order.
        displayer.DisplaySideExperience(Win(rig, 40, out _), false, ends.Add);
        displayer.DisplaySideExperience(Win(rig, 7, out _), false, ends.Add);

        Assert.Equal([40L, 7L], ends);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nogenie", StringComparison.Ordinal) && e.Contains(GenieSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
        // `Single` fails if the second win logs this message again.
        Assert.Single(rig.Logs.Errors, e => e.Contains("genie wins end at once", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, false)]
    [InlineData(WIN_TYPE.LINE, true)]
    public void A_win_of_another_kind_is_not_ended_and_one_not_of_a_feature_is_logged(WIN_TYPE type, bool logged)
    {
        using var rig = new WildsDisplayRig();
        var displayer = GenieSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        displayer.DisplaySideExperience(new OtherWin(type), false, ends.Add);
        rig.Host.RunFrames(60);

        // Sixty frames have passed without an end; unlike a missing genie, a wrong win leaves the
        // callback uncalled.
        Assert.Empty(ends);
        Assert.Equal(logged, rig.Logs.Errors.Contains(GenieSideExperienceDisplayer.WRONG_WIN));
    }
}
