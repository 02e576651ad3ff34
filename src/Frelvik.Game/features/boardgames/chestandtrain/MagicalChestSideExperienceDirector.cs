using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// Raises the magical chest's win before the line wins when the spin's record holds rewards. A record is
/// raised once: the later grids of a cascade carry the same record on, and show nothing again.
/// </summary>
public sealed class MagicalChestSideExperienceDirector : ISideExperienceDirector
{
    private MagicalChestSideExperienceResultData? raised;

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        if (spinResult?.resultSet?.GetSideExperiencesResultData().FirstOrDefault(r => r?.type == SideExperienceDataType.MAGICAL_CHEST_EXPERIENCE)
            is not MagicalChestSideExperienceResultData record || record.Rewards.Count == 0 || ReferenceEquals(record, raised))
        {
            return null;
        }

        raised = record;
        return new MagicalChestSideExperienceWin(spinResult.sideExperincesWins, record);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
