/*
 * Wraps one reward-on-trigger record as a win that the displayer recognises by its side win type.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>A reward-on-trigger record to show; worth the record's reward coins.</summary>
public sealed class RewardOnTriggerSideExperienceWin(RewardOnTriggerSideExperienceResultData data) : IWin, ISideExperienceWin
{
    public RewardOnTriggerSideExperienceResultData m_Data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.REWARD_ON_TRIGGER_WIN;

    /// <summary>
    /// 0 for a start record or a respins reward; a multiplier of 3 on a win of 200 gives 400, the
    /// added part only.
    /// </summary>
    public long getWinAmount() => m_Data.RewardAmount;
}
