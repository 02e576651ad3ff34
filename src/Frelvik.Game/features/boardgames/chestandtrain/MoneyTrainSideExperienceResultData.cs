using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>The money train's record of one spin; it holds the feature's own list, refilled by the next spin's draw.</summary>
public sealed class MoneyTrainSideExperienceResultData(List<RareRewardSideExperience.Reward> rewards) : IRareRewardResultData
{
    public SideExperienceDataType type => SideExperienceDataType.MONEY_TRAIN_EXPERIENCE;

    public List<RareRewardSideExperience.Reward> Rewards { get; } = rewards ?? throw new ArgumentNullException(nameof(rewards));
}
