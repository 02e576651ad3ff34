using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.Collect.Suits;

public sealed partial class SuitsSideExperience
{
    /// <summary>One reward of the wheel: its type and amount (coins or free spins; a bonus's amount is not used).</summary>
    public sealed class Reward(eRewardType rewardType, long amount)
    {
        public eRewardType Type { get; set; } = rewardType;

        public long Amount { get; set; } = amount;

        /// <summary>The wheel item's text: "BONUS" alone, else the short amount, a blank and the type with blanks for underscores ("10 FREE SPINS").</summary>
        public override string ToString() =>
            Type == eRewardType.BONUS
                ? nameof(eRewardType.BONUS)
                : Tools.convertToThreeDigitWithDecimal(Amount) + " " + Name(Type).Replace('_', ' ');

        private static string Name(eRewardType type) =>
            Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(CultureInfo.InvariantCulture);
    }
}
