/*
 * Holds plain settings whose defaults open a series when respins start and close it when they end,
 * with no rewards listed until configured.
 */
namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the reward-on-trigger feature.</summary>
public sealed class RewardOnTriggerSideExperienceConfiguration
{
    public bool hasRewardOnTriggerSideExperience;
    public eRewardTrigger startTrigger = eRewardTrigger.RESPINS_STARTED;
    public eRewardTrigger endTrigger = eRewardTrigger.END_OF_RESPINS;
    public RewardItem[] rewards = [];
    public bool disableMultiplierRewardAfterRespinsReward;
}
