using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>
/// A reward record that can restart a run of sticky line wins: the reward-on-trigger record
/// (of type REWARD_ON_TRIGGER) answers the respins it awarded, or none when its reward is of
/// another kind or missing.
/// </summary>
public interface IRespinsRewardResultData : ISideExperienceResultData
{
    int? awardedRespins { get; }
}
