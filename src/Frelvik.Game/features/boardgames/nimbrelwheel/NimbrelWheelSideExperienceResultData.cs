using System.Globalization;
using System.Text;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's record of one spin (or of the machine's opening): the strip's three windows
/// and what its multiplier added on a base spin, the wheel's two rings and stopping sector on a
/// triggering spin, and on a free spin the frames' landing cells, the jokers they caught and, on the
/// last, the sum the joker multiplier multiplied and what it added.
/// </summary>
public sealed class NimbrelWheelSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.NIMBREL_WHEEL_DATA;

    /// <summary>Free spins per sector (wheel spins only).</summary>
    public int[] wheelFreeSpinRewardsArray { get; set; } = new int[NimbrelWheelSideExperience.WHEEL_SECTORS];

    /// <summary>Frames per sector (wheel spins only).</summary>
    public int[] wheelFramesRewardsArray { get; set; } = new int[NimbrelWheelSideExperience.WHEEL_SECTORS];

    /// <summary>The strip's windows: top, middle, bottom.</summary>
    public int[] multiplierRewardsArray { get; set; } = new int[NimbrelWheelSideExperience.MULTIPLIER_SECTORS];

    /// <summary>The landing cell of each frame, in frame order (free spins).</summary>
    public List<int> randomIndexes_EndPosFrames { get; } = [];

    public int pendingWheelIndex { get; set; }

    public int pendingWheelFreeSpinsReward { get; set; }

    public int pendingWheelFramesReward { get; set; }

    /// <summary>The middle window's value.</summary>
    public int pendingMultiplierReward { get; set; }

    /// <summary>Coins the strip's multiplier added.</summary>
    public long pendingAdditionalRewardAfterMultiply { get; set; }

    /// <summary>The sum the joker multiplier multiplied (last free spin).</summary>
    public long winAmountSum { get; set; }

    public int totalJokerCount { get; set; }

    /// <summary>Coins the joker multiplier added (last free spin).</summary>
    public long winAmountAfterFramesFeature { get; set; }

    /// <summary>Cells of the jokers caught under frames this free spin, in frame order.</summary>
    public List<int> spinJokerPosList { get; } = [];

    public int spinJokerCount { get; set; }

    public bool hasEnoughWheelSymbols { get; set; }

    public bool hasMultiplier { get; set; }

    public bool isInFreeSpins { get; set; }

    public bool isLastFreeSpin { get; set; }

    /// <summary>Every field, one a line, for the log.</summary>
    public string ResultDataToString()
    {
        var text = new StringBuilder("ResultDate = {");
        Line(text, nameof(wheelFreeSpinRewardsArray), List(wheelFreeSpinRewardsArray));
        Line(text, nameof(wheelFramesRewardsArray), List(wheelFramesRewardsArray));
        Line(text, nameof(multiplierRewardsArray), List(multiplierRewardsArray));
        Line(text, nameof(randomIndexes_EndPosFrames), List(randomIndexes_EndPosFrames));
        Line(text, nameof(pendingWheelIndex), pendingWheelIndex);
        Line(text, nameof(pendingWheelFreeSpinsReward), pendingWheelFreeSpinsReward);
        Line(text, nameof(pendingWheelFramesReward), pendingWheelFramesReward);
        Line(text, nameof(pendingMultiplierReward), pendingMultiplierReward);
        Line(text, nameof(pendingAdditionalRewardAfterMultiply), pendingAdditionalRewardAfterMultiply);
        Line(text, nameof(winAmountSum), winAmountSum);
        Line(text, nameof(totalJokerCount), totalJokerCount);
        Line(text, nameof(winAmountAfterFramesFeature), winAmountAfterFramesFeature);
        Line(text, nameof(spinJokerPosList), List(spinJokerPosList));
        Line(text, nameof(spinJokerCount), spinJokerCount);
        Line(text, nameof(hasEnoughWheelSymbols), hasEnoughWheelSymbols);
        Line(text, nameof(hasMultiplier), hasMultiplier);
        Line(text, nameof(isInFreeSpins), isInFreeSpins);
        Line(text, nameof(isLastFreeSpin), isLastFreeSpin);
        return text.Append('}').ToString();
    }

    private static void Line(StringBuilder text, string name, object value) =>
        text.Append('\n').Append(name).Append("= ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(' ');

    private static string List(IEnumerable<int> values) =>
        "{ " + string.Concat(values.Select(v => v.ToString(CultureInfo.InvariantCulture) + ", ")) + " }";
}
