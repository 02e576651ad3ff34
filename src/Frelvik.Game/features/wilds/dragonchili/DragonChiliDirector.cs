using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// Raises the dragon-chili wins: the big dragon's entrance after the scatter display that starts a
/// run of free spins, and at the end of every displayed spin (each cascade step) the chilis eaten,
/// with the big dragon's exit on the spin that ends the run.
/// </summary>
public sealed class DragonChiliDirector : ISideExperienceDirector
{
    public const string NO_CHILI_SYMBOL = "Chili symbol is null";

    public FreeSpinsEndCounter freeSpinsEndCounter { get; } = new();

    public bool isInFreeSpins { get; private set; }

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return winPosition switch
        {
            SideExperienceWinPosition.AFTER_SCATTER_DISPLAY => AfterScatter(spinResult),
            SideExperienceWinPosition.BEFORE_SPIN_END => BeforeSpinEnd(spinResult),
            _ => null,
        };
    }

    private DragonChiliSideExperienceWin? AfterScatter(ISpinResult spinResult)
    {
        if (!spinResult.hasScatter || isInFreeSpins)
        {
            return null;
        }

        isInFreeSpins = true;
        return new DragonChiliSideExperienceWin { SwitchToScatterAnim = true };
    }

    private DragonChiliSideExperienceWin? BeforeSpinEnd(ISpinResult spinResult)
    {
        // The counter has to see every displayed spin once, whatever this spin shows.
        var endsFreeSpins = freeSpinsEndCounter.isFreeSpinsEnd(spinResult);
        var data = spinResult.resultSet?.sideExperiencesResultData.FirstOrDefault(d => d?.type == SideExperienceDataType.DRAGON_CHILI);
        if (data is DragonChiliSideExperienceData chiliData)
        {
            var win = new DragonChiliSideExperienceWin { cascadePatterns = chiliData.cascadePatterns, SwitchToNormalAnim = endsFreeSpins };
            foreach (var record in spinResult.resultSet!.GetSideExperienceSymbolData().Where(r => r?.type == SideExperienceDataType.DRAGON_CHILI))
            {
                if (record is DragonChiliResultSymbolData chili)
                {
                    win.chilis.Add(chili);
                }
                else
                {
                    LogManager.Slot.ValueOrNull?.LogError(NO_CHILI_SYMBOL);
                }
            }

            if (endsFreeSpins)
            {
                isInFreeSpins = false;
            }

            return win;
        }

        if (endsFreeSpins && isInFreeSpins)
        {
            isInFreeSpins = false;
            return new DragonChiliSideExperienceWin { SwitchToNormalAnim = true };
        }

        return null;
    }
}
