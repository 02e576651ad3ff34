using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>A rare reward's record of one spin: the feature's own reward list (empty when nothing was drawn).</summary>
public interface IRareRewardResultData : ISideExperienceResultData
{
    List<RareRewardSideExperience.Reward> Rewards { get; }
}
