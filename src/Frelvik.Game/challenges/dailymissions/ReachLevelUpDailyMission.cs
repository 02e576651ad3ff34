using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Levels reached: a spin that levels the player up counts 1.</summary>
public sealed class ReachLevelUpDailyMission(BundledPackDailyMissionData plain) : MachineDailyMission(plain)
{
    public override long GetAccumulatedValueOnSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return spinResult.hasLevelUp ? DEFAULT_ACCUMULATED_VALUE : 0;
    }
}
