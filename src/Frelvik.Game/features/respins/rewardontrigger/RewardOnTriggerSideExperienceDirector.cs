/*
 * Turns the reward-on-trigger records on a spin's result set into wins to show. Both lookups read
 * through Records and wrap the first match in a new win, or return null when there is none.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>
/// Raises a series' start record before the line wins and the spin's first reward-on-trigger
/// record (start or reward) after them.
/// </summary>
public sealed class RewardOnTriggerSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        Records(spinResult).FirstOrDefault(r => r.experienceTriggeredForFirstTime) is { } start ? new RewardOnTriggerSideExperienceWin(start) : null;

    /// <summary>
    /// Takes a start record as well, so a start is returned both before and after the lines; its
    /// amount is 0, so the repeat adds no coins. A reward record worth 500 is returned here only.
    /// </summary>
    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) =>
        Records(spinResult).FirstOrDefault() is { } record ? new RewardOnTriggerSideExperienceWin(record) : null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>
    /// A null spin result or result set yields an empty sequence, so both lookups return null
    /// instead of failing.
    /// </summary>
    private static IEnumerable<RewardOnTriggerSideExperienceResultData> Records(ISpinResult spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData().OfType<RewardOnTriggerSideExperienceResultData>()
            .Where(r => r.type == SideExperienceDataType.REWARD_ON_TRIGGER) ?? [];
}
