namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the reward-on-trigger feature.</summary>
public sealed class RewardOnTriggerSideExperienceConfiguration
{
    public bool hasRewardOnTriggerSideExperience;
    public bool disableMultiplierRewardAfterRespinsReward;
}
