/*
 * Turns the record that LuckyCallExperience leaves on a winning spin's result set into a win to
 * present after the line wins; the other hooks add nothing.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>Raises the spin's lucky call, when it has one, after the line wins.</summary>
public sealed class LuckyCallDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    /// <summary>
    /// Only the first record of this type is considered, and a null spin, null result set or no
    /// match gives null. The amount was fixed at the roll, so nothing is recalculated here.
    /// </summary>
    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData().FirstOrDefault(r => r.type == SideExperienceDataType.LUCKY_CALL_DATA) is LuckyCallData data
            ? new LuckyCallWin(data.win)
            : null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
