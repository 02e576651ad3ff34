namespace Frelvik.Game.SpinEngine;

public sealed partial class SpinService
{
    public void addInitialSideExperienceData(ResultSet resultSet)
    {
        foreach (var feature in sideExperiences)
        {
            feature.addSideExperienceInitialData(resultSet);
        }
    }

    public void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
        foreach (var feature in sideExperiences)
        {
            feature.setCompositeActiveMachines(activeMachinesIDs);
        }
    }

    public void onMachineExit()
    {
        foreach (var feature in sideExperiences)
        {
            feature.onMachineExit();
        }
    }

    public void onApplicationPause(bool isApplicationPaused)
    {
        foreach (var feature in sideExperiences)
        {
            feature.onApplicationPause(isApplicationPaused);
        }
    }

    public bool shouldUseAverageBetNextSpin() => sideExperiences.Exists(f => f.shoudUseAverageBetNextSpin());

    public long getAverageBetForNextSpin() => sideExperiences.Find(f => f.shoudUseAverageBetNextSpin())?.getAverageBetForNextSpin() ?? 0;

    /// <summary>True when there is no last result, or its sack and bonus are both handed back.</summary>
    public bool didSpinEnd() => lastSpinResult is null || (lastSpinResult.sackWinType == SackWinType.NONE && !BonusPending);

    private bool BonusPending => hasBonus || m_isBonusForcedInSideExperience;
}
