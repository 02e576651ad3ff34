using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

public abstract partial class RareRewardSideExperience
{
    /// <summary>One reward of a spin: coins or gems and the amount.</summary>
    public sealed class Reward(eRewardType type, long amount)
    {
        public eRewardType Type { get; } = type;

        public long Amount { get; } = amount;

        /// <summary>The short amount, a blank and the kind with blanks for underscores ("250 GEMS").</summary>
        public override string ToString() => Tools.convertToThreeDigitWithDecimal(Amount) + " " + Type.ToString().Replace('_', ' ');
    }
}
