/*
 * Turns the dancer record that a spin's result set may carry into a win for the display sequence;
 * the two named moments go through the same lookup and differ only in position.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>Answers every moment of the win sequence with a dancing-wild win carrying the spin's dancers, if it has any.</summary>
public sealed class DancingWildSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        // The win is returned even when the spin has no dancer record. Its data is then null, so
        // code that reads the win must check the data, not the win.
        ArgumentNullException.ThrowIfNull(spinResult);
        var data = spinResult.resultSet.sideExperiencesResultData.FirstOrDefault(d => d.type == SideExperienceDataType.DANCINGWILD_DATA);
        return new DancingWildSideExperienceWin(winPosition, data as DancingWildSideExperienceResultData);
    }

    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);
}
