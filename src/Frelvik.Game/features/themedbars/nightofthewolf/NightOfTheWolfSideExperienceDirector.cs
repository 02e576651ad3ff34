using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// Raises the moon bar's win before the line wins and before the spin ends, on every spin, also
/// without a moon or a wolf: the first carries the moons and a filled bar, the second the wolves.
/// </summary>
public sealed class NightOfTheWolfSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (winPosition is not (SideExperienceWinPosition.BEFORE_LINE_DISPLAY or SideExperienceWinPosition.BEFORE_SPIN_END))
        {
            return null;
        }

        var grid = spinResult.resultSet;
        var records = grid.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<NightOfTheWolfSideExperienceSymbolData>());
        var result = grid.sideExperiencesResultData.OfType<NightOfTheWolfSideExperienceResultData>().FirstOrDefault()
            ?? new NightOfTheWolfSideExperienceResultData();
        return new NightOfTheWolfSideExperienceWin(records, result, winPosition);
    }

    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;
}
