using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.HotRoad;

/// <summary>
/// Turns the grid's hot-road records into gauge wins by the position they were made for (spin start
/// and before the scatter display), and hands every ordinary win the spin's hot-road records, so the
/// car race reads its scatter's extra and base free spins.
/// </summary>
public sealed class HotRoadExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        var record = Records(spinResult).FirstOrDefault(r => r.WinPosition == winPosition);
        return record is null ? null : new HotRoadExperienceWin(record);
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
        if (win is null || win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE)
        {
            return;
        }

        win.SideExperienceResultData = [.. Records(spinResult)];
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The grid's records of type <c>HOT_ROAD_DATA</c>, in order.</summary>
    public static IEnumerable<HotRoadExperienceResultData> Records(ISpinResult? spinResult) =>
        (spinResult?.resultSet?.GetSideExperiencesResultData() ?? [])
            .Where(r => r.type == SideExperienceDataType.HOT_ROAD_DATA)
            .OfType<HotRoadExperienceResultData>();
}
