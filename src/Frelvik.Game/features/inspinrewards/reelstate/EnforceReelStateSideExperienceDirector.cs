using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>Raises the enforced-state win before the line wins when the spin's first enforced-state record is the trigger mode's result.</summary>
public sealed class EnforceReelStateSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        if (spinResult?.resultSet is not { } resultSet)
        {
            return null;
        }

        var first = resultSet.sideExperiencesResultData.FirstOrDefault(record => record?.type == SideExperienceDataType.ENFORCE_REEL_STATE);
        return first is EnforceReelStateResultData ? new EnforceReelStateSideExperienceWin(resultSet) : null;
    }
}
