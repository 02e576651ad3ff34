using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// Raises a spin's second-strike record as wins: one after the lines (the display ends it at
/// once) and the one the bingo display plays, before the scatter display on a spin with a scatter
/// and before the spin's end otherwise.
/// </summary>
public sealed class SecondStrikeDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) =>
        Record(spinResult) is { } data ? new SecondStrikeWin(SideExperienceWinPosition.AFTER_LINE_DISPLAY, data) : null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        if (spinResult is null)
        {
            return null;
        }

        var played = spinResult.hasScatter ? SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY : SideExperienceWinPosition.BEFORE_SPIN_END;
        return winPosition == played && Record(spinResult) is { } data ? new SecondStrikeWin(winPosition, data) : null;
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The spin's first second-strike record; none when it has none.</summary>
    public static SecondStrikeResultData? Record(ISpinResult? spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData()
            .FirstOrDefault(d => d?.type == SideExperienceDataType.SECOND_STRIKE_DATA) as SecondStrikeResultData;
}
