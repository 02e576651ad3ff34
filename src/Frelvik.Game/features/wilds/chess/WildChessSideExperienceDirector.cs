/*
 * Gathers a spin's wild-chess cell records and its progress record into one win for the display,
 * or returns null when the spin has neither.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>Hands every spin's wild chess (its progress record and its cells' records) to the display before the lines; it pays nothing itself.</summary>
public sealed class WildChessSideExperienceDirector() : PatternSideExperienceDirector<WildChessSideExperienceSymbolData>(SideExperienceDataType.WILD_CHESS_EXPERIENCE, SIDE_WIN_TYPE.WILD_CHESS_WIN)
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var records = base.getExperienceWinBeforeLineDisplay(spinResult) is PatternSideExperienceWin<WildChessSideExperienceSymbolData> win
            ? win.getSymbolsSideExperienceData()
            : [];
        // The type check matters because the record class itself doesn't tell which feature wrote
        // it.
        var result = spinResult.resultSet.sideExperiencesResultData.OfType<SpecialPathSideExperienceResultData>().FirstOrDefault(d => d.type == SideExperienceDataType.WILD_CHESS_EXPERIENCE);
        // A progress record alone is enough for a win, so the bar can be updated on a spin where
        // no cell turned. The amount is fixed at 0.
        return result is null && records.Count == 0
            ? null
            : new WildChessSideExperienceWin(result, 0, records) { SideExperienceResultData = result is null ? [] : [result] };
    }
}
