using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>
/// Makes an expansion spin's win before the lines (from the cells' VarizorUzi records) and hands the
/// spin's VarizorUzi records to every win, so the scatter win brings the drawn symbol to the cave.
/// </summary>
public sealed class VarizoruziSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        var records = (spinResult?.resultSet?.actualSymbols ?? [])
            .SelectMany(column => column ?? [])
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<VarizorUziSideExperienceSymbolData>())
            .ToList();
        return records.Count == 0 ? null : new VarizoruziSideExperienceWin(records, records.Where(r => r.ShouldExpand));
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
        if (win is null)
        {
            return;
        }

        win.SideExperienceResultData = [.. (spinResult?.resultSet?.sideExperiencesResultData ?? []).OfType<VarizorUziSideExperienceResultData>()];
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
