using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// Raises the wheel machine's wins: one before the lines on a base spin (the lines wait for the
/// strip) and one after the lines on every spin, also when nothing happened, carrying the spin's
/// cell marks and record. Both are worth the spin's side-experience wins.
/// </summary>
public sealed class NimbrelWheelSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return Record(spinResult) is { isInFreeSpins: true }
            ? null
            : new NimbrelWheelSideExperienceWin(spinResult.sideExperincesWins, null, null, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
    }

    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var marks = spinResult.resultSet.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<NimbrelWheelSideExperienceSymbolData>());
        return new NimbrelWheelSideExperienceWin(spinResult.sideExperincesWins, marks, Record(spinResult), SideExperienceWinPosition.AFTER_LINE_DISPLAY);
    }

    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    /// <summary>The spin's record: the last of the feature's in the result set.</summary>
    public static NimbrelWheelSideExperienceResultData? Record(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return spinResult.resultSet.GetSideExperiencesResultData().OfType<NimbrelWheelSideExperienceResultData>().LastOrDefault();
    }
}
