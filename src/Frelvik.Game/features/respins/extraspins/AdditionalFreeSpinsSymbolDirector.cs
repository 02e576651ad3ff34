using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>
/// Gathers the cells that drew extra free spins into the badges' win, raised just before the
/// scatter is shown, on line and cascade machines alike: the badges come when the extra spins
/// reach the free-spin counter.
/// </summary>
public sealed class AdditionalFreeSpinsSymbolDirector(MachineType machineType) : ISideExperienceDirector
{
    /// <summary>The machine's type.</summary>
    public MachineType MachineType { get; } = machineType;

    public SideExperienceWinPosition m_WinPosition => SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        if (winPosition != m_WinPosition || spinResult?.resultSet is not { } resultSet)
        {
            return null;
        }

        var records = new List<AdditionalFreeSpinsSymbolDataSideExperience>();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is not null)
            {
                records.AddRange(cell.sideExperiences.OfType<AdditionalFreeSpinsSymbolDataSideExperience>());
            }
        }

        return records.Count == 0 ? null : new AdditionalFreeSpinsFromSymbolWin(records);
    }

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
