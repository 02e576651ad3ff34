namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the reward-on-trigger feature, a block of the machine's feature configuration.</summary>
public sealed class RewardOnTriggerSideExperienceConfiguration
{
    public bool hasRewardOnTriggerSideExperience = false;
    public bool disableMultiplierRewardAfterRespinsReward = false;
}
