using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    public void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
        foreach (var feature in sideExperiences)
        {
            feature.setCompositeActiveMachines(activeMachinesIDs);
        }
    }

    /// <summary>True when there is no last result, or its sack and bonus are both handed back.</summary>
    public bool didSpinEnd() => lastSpinResult is null || (lastSpinResult.sackWinType == SackWinType.NONE && !BonusPending);
}
