/*
 * Checks how the hot-road director turns the records a spin left behind into a gauge win for a
 * position, and how it hands them to an ordinary win. Both tests set the target to 1 and play two
 * scatter spins, because only a paid spin after a completed bar carries two records: one for the
 * spin start and one for the scatter.
 */
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.Tests.Features.ThemedBars.HotRoad.HotRoadRig;

namespace Frelvik.Game.Tests.Features.ThemedBars.HotRoad;

/// <summary>The hot-road director: gauge wins by the position their record was made for, and the records handed to the ordinary wins.</summary>
[Collection(GameStatics.Name)]
public sealed class HotRoadExperienceDirectorTests
{
    public static TheoryData<SideExperienceWinPosition, int?> Positions => new()
    {
        // position asked, the count of the record it shows (none: no win)
        { SideExperienceWinPosition.AT_SPIN_START, 0 },
        { SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, 1 },
        { SideExperienceWinPosition.BEFORE_LINE_DISPLAY, null },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_position_gets_the_first_record_made_for_it(SideExperienceWinPosition position, int? collected)
    {
        using var rig = new HotRoadRig(bar => bar.BarCollectionTarget = 1);
        rig.Spin(Scatters, THREE);
        // The first spin filled and emptied the bar, so this one has a spin-start record with
        // count 0 and a scatter record with count 1. The differing counts tell which record was
        // used.
        var (_, result, _) = rig.Spin(Scatters, THREE);

        var win = new HotRoadExperienceDirector().getExperienceWinForPosition(result, position) as HotRoadExperienceWin;
        Assert.Equal(collected, win?.m_ResultData.CurrentCollected);
        // For the position without a record there is no win, and the fallback values let this
        // check and the next pass; the null count above is what tests that case.
        Assert.Equal(0, win?.getWinAmount() ?? 0);
        Assert.Equal(SIDE_WIN_TYPE.HOT_ROAD_WIN, win?.getSideWinType() ?? SIDE_WIN_TYPE.HOT_ROAD_WIN);
    }

    [Fact]
    public void An_ordinary_win_gets_every_hot_road_record_of_the_spin_in_order()
    {
        using var rig = new HotRoadRig(bar => bar.BarCollectionTarget = 1);
        rig.Spin(Scatters, THREE);
        var (grid, result, _) = rig.Spin(Scatters, TWO);
        // The list starts empty, so what is compared below was added by the director.
        var scatter = new ScatterWin(12, true) { SideExperienceResultData = [] };

        new HotRoadExperienceDirector().addExperienceDataToWin(result, scatter);

        Assert.Equal(Records(grid), scatter.SideExperienceResultData!.Cast<HotRoadExperienceResultData>());
        // The order matters to whoever reads the list: the emptied bar comes before the newly
        // collected scatter.
        Assert.Equal([SideExperienceWinPosition.AT_SPIN_START, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY], Records(grid).Select(r => r.WinPosition));
    }
}
