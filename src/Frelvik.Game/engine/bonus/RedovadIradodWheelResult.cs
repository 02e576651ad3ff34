using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>One slice of the fortune-frenzy big wheel: its draw weight, kind, coin value in bet units and place on the wheel.</summary>
public sealed class RedovadIradodWheelResult : IWeightedProperty
{
    public RedovadIradodWheelResult(int weight, eRedovadIradodRewardType type, long reward, int rewardIndex)
    {
        Weight = weight;
        Type = type;
        Reward = reward;
        RewardIndex = rewardIndex;
    }

    public int Weight { get; set; }

    public eRedovadIradodRewardType Type { get; set; }

    /// <summary>The slice's coin value in bet units; 0 for jackpot and money-catch slices.</summary>
    public long Reward { get; set; }

    /// <summary>The slice's position on the wheel, 0 to 15; the wheel stops on it.</summary>
    public int RewardIndex { get; set; }
}
