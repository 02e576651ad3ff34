using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// Turns a spin's mission marks into one daily-missions win before its line wins and, when the spin
/// levelled up, one more after the level-up display; a spin without marks has none.
/// </summary>
public sealed class DailyMissionsSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (winPosition != SideExperienceWinPosition.BEFORE_LINE_DISPLAY && !(winPosition == SideExperienceWinPosition.AFTER_LEVELUP && spinResult.hasLevelUp))
        {
            return null;
        }

        var marks = spinResult.resultSet?.sideExperiencesResultData.Where(d => d.type == SideExperienceDataType.DAILY_MISSIONS_SIDE_EXPERIENCE).ToList() ?? [];
        return marks.Count == 0 ? null : new DailyMissionsSideExperienceWin(marks);
    }
}
