using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// Raises the prizes' values for the counters at spin start (after the spin's growth) and after
/// the bonus (after a prize was paid); nothing at any other moment.
/// </summary>
public sealed class FrenzyProgressiveValuesSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        if (winPosition is not (SideExperienceWinPosition.AFTER_BONUS_DISPLAY or SideExperienceWinPosition.AT_SPIN_START))
        {
            return null;
        }

        var data = spinResult?.resultSet?.GetSideExperiencesResultData()
            .OfType<FrenzyProgressiveValuesResultData>()
            .FirstOrDefault(d => d.WinPosition == winPosition);
        return data is null ? null : new FrenzyProgressiveValuesSideExpWin(data);
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
