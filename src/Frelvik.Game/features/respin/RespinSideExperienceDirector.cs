using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// Turns the respin records of a finished spin into the run's win, raised before and after the
/// lines. A spin followed by another respin gets no big-win celebration, and with
/// <see cref="DisableLinesDuringRespin"/> no end-of-spin lines while a run is on.
/// </summary>
public sealed class RespinSideExperienceDirector(ReelSystem? reelSystem, bool disableLinesDuringRespin) : ISideExperienceDirector
{
    /// <summary>The machine's reels, handed on to the animator.</summary>
    public ReelSystem? ReelSystem { get; } = reelSystem;

    /// <summary>Whether the line cycle is left out during respins.</summary>
    public bool DisableLinesDuringRespin { get; } = disableLinesDuringRespin;

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => BuildWin(spinResult, isAfterLines: false);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => BuildWin(spinResult, isAfterLines: true);

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) =>
        DisableLinesDuringRespin && FindResultData(spinResult) is not null;

    private RespinSideExperienceWin? BuildWin(ISpinResult spinResult, bool isAfterLines)
    {
        if (spinResult?.resultSet is not { } resultSet)
        {
            return null;
        }

        var records = new List<RespinSideExperienceSymbolData>();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is null)
            {
                continue;
            }

            foreach (var data in cell.sideExperiences)
            {
                if (data is RespinSideExperienceSymbolData record && record.type == SideExperienceDataType.RESPIN_EXPERIENCE)
                {
                    records.Add(record);
                }
            }
        }

        if (records.Any(r => r.spinsRemaining > 0))
        {
            spinResult.bigWinType = BIG_WIN_TYPE.NONE;
        }

        return records.Count == 0
            ? null
            : new RespinSideExperienceWin(ReelSystem, spinResult.sideExperincesWins, records, isAfterLines, FindResultData(spinResult));
    }

    private static RespinSideExperienceResultData? FindResultData(ISpinResult spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData()
            .FirstOrDefault(d => d?.type == SideExperienceDataType.RESPIN_EXPERIENCE) as RespinSideExperienceResultData;
}
