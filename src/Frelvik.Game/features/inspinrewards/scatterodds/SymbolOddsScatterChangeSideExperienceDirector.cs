using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>
/// Puts the scatter's choice on every win record the spin raises, so the scatter screen can reveal
/// it: the win gets a new list holding the spin's choice records, in order (records put there by
/// earlier directors are dropped). It raises no win of its own.
/// </summary>
public sealed class SymbolOddsScatterChangeSideExperienceDirector : NeutralSideExperienceDirector
{
    public override void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        ArgumentNullException.ThrowIfNull(win);
        var list = new List<ISideExperienceResultData>();
        foreach (var record in spinResult.resultSet.sideExperiencesResultData)
        {
            if (record is { type: SideExperienceDataType.SYMBOL_ODDS_SCATTER_CHANGE })
            {
                list.Add(record);
            }
        }

        win.SideExperienceResultData = list;
    }

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;
}
