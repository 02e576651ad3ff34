using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// Raises the mirrored-spins feature's win at the spin's start and before its end, from the first
/// record of that position, and hands every other win of the spin the feature's records.
/// </summary>
public sealed class LindqualMagicSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        if (winPosition is not (SideExperienceWinPosition.AT_SPIN_START or SideExperienceWinPosition.BEFORE_SPIN_END))
        {
            return null;
        }

        var record = Records(spinResult).FirstOrDefault(r => r.m_WinPos == winPosition);
        return record is null ? null : new LindqualMagicSideExperienceWin(record.m_ShouldDisplayMirror, record.m_ShouldDisplayExperience, record.m_ShouldDisplayBar);
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        win.SideExperienceResultData = [.. Records(spinResult)];
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The feature's records of <paramref name="spinResult"/>, in result-set order.</summary>
    public static IEnumerable<LindqualMagicSideExperienceResultData> Records(ISpinResult? spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData().OfType<LindqualMagicSideExperienceResultData>() ?? [];
}
