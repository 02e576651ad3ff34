using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>
/// The reward-on-trigger record of a spin: the start of a series (with the trigger cells' records)
/// or its reward (the drawn item and the coins it won; 0 for respins).
/// </summary>
public sealed class RewardOnTriggerSideExperienceResultData : IRespinsRewardResultData
{
    /// <summary>A start record over the trigger cells' records (possibly none).</summary>
    public RewardOnTriggerSideExperienceResultData(IEnumerable<RewardOnTriggerSideExperienceSymbolData> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        Symbols = [.. symbols];
        experienceTriggeredForFirstTime = true;
    }

    /// <summary>A reward record.</summary>
    public RewardOnTriggerSideExperienceResultData(RewardItem reward, long rewardAmount)
    {
        Reward = reward;
        RewardAmount = rewardAmount;
    }

    /// <summary>The drawn reward; none on a start record.</summary>
    public RewardItem? Reward { get; }

    /// <summary>The trigger cells' records; only on a start record.</summary>
    public List<RewardOnTriggerSideExperienceSymbolData> Symbols { get; } = [];

    /// <summary>True on the start record, false on the reward record.</summary>
    public bool experienceTriggeredForFirstTime { get; }

    public long RewardAmount { get; }

    /// <summary>The respins a respins reward gave (the sticky line wins restart with them); none for any other record.</summary>
    public int? awardedRespins => Reward?.type == RewardType.RESPINS ? Reward.Value : null;

    public SideExperienceDataType type => SideExperienceDataType.REWARD_ON_TRIGGER;
}
