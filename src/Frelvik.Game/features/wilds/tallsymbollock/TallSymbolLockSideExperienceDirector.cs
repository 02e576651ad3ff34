using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>Makes the tall-symbol lock's win before the line wins: every lock record of the grid, reel by reel, on the spin that locks a reel.</summary>
public sealed class TallSymbolLockSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        var records = (spinResult?.resultSet?.actualSymbols ?? [])
            .SelectMany(column => column ?? [])
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<TallSymbolLockSideExperienceSymbolData>())
            .ToList();
        return records.Count == 0 ? null : new TallSymbolLockSideExperienceWin(records);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
