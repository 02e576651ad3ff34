/*
 * Turns a spin's duel record into a win whose additions PVPSideExperienceDisplayer adds to the
 * player's score and reward; the other hooks add no win and leave the spin-end lines on.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Duel;

/// <summary>Raises the spin's duel share before the line wins, from the first duel record of the spin's result set.</summary>
public sealed class PVPSideExperienceDirector : ISideExperienceDirector
{
    /// <summary>
    /// A missing result or record gives null, but a losing spin still gives a win: at a total bet
    /// of 100 it carries score 0 and reward 6.
    /// </summary>
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData().FirstOrDefault(r => r?.type == SideExperienceDataType.PVP_DATA) is PVPSideExperienceResultData record
            ? new PVPSideExperienceWin(record.scoreAddition, record.rewardAddition)
            : null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
