namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>A mission counted by lobby events (bonuses, the wheel, store gifts, all missions done): its rewards are fixed.</summary>
public class DailyMission : BundledPackDailyMissionData
{
    public DailyMission(BundledPackDailyMissionData plain)
        : base(plain)
    {
    }

    public override long GetReward(int milestoneIndex) =>
        DailyMissionsEconomyManager.Instance.GetReward(this, milestoneIndex, eRewardCalculationType.Fixed);
}
