using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Challenges.Features;

public partial class ChallengeManager
{
    public const float ADVENTURE_MODE_REWARD_LEVEL_LINEAR_FACTOR = 0.02f;
    public const float ADVENTURE_MODE_REWARD_LEVEL_EXP_FACTOR = 3f;
    public const float ADVENTURE_MODE_REWARD_LEVEL_BASE_VALUE = 500f;
    public const float ADVENTURE_MODE_BRONZE_CHALLENGE_REWARD_PERCENTAGE = 0.2f;
    public const float ADVENTURE_MODE_SILVER_CHALLENGE_REWARD_PERCENTAGE = 0.3f;
    public const float ADVENTURE_MODE_GOLD_CHALLENGE_REWARD_PERCENTAGE = 0.5f;

    /// <summary>
    /// The coins of one milestone. The 2020 economy pays max(20000, global bet sum × 0.002) for
    /// the equation rule and max(10000, bets × 0.006) for the bet rule; otherwise the bet rule pays
    /// 1 % of the bets in whole hundreds (at least 100) and the equation rule a share of the
    /// level curve per milestone, times <paramref name="calculationRewardFactor"/>. A factor that
    /// is not a finite number of at least 0 pays nothing rather than take coins.
    /// </summary>
    public static long CalculateReward(int stageIndex, int milestone_index, IPlayer player, float calculationRewardFactor,
        ChallengeConstructorData.eChallengeRewardCalculationType calculationType, long totalBets)
    {
        ArgumentNullException.ThrowIfNull(player);
        var bet = calculationType == ChallengeConstructorData.eChallengeRewardCalculationType.BET_PERCENTAGE;
        if (GameConfig.data?.IS_2020_ECONOMY == true)
        {
            return bet
                ? Math.Max(10000L, (long)(totalBets * 0.006f))
                : Math.Max(20000L, (long)(m_GlobalTotalBetsSum * 0.002f));
        }

        if (bet)
        {
            var v = (long)(totalBets * (double)0.01f / 100.0) * 100;
            return v > 100 ? v : 100;
        }

        if (!float.IsFinite(calculationRewardFactor) || calculationRewardFactor < 0)
        {
            return 0;
        }

        var p = milestone_index switch
        {
            0 => ADVENTURE_MODE_BRONZE_CHALLENGE_REWARD_PERCENTAGE,
            1 => ADVENTURE_MODE_SILVER_CHALLENGE_REWARD_PERCENTAGE,
            2 => ADVENTURE_MODE_GOLD_CHALLENGE_REWARD_PERCENTAGE,
            _ => 0f,
        };
        var l = MathF.Log(ADVENTURE_MODE_REWARD_LEVEL_LINEAR_FACTOR * player.getLevel() + 1) + 1;
        var c = MathF.Pow(l, ADVENTURE_MODE_REWARD_LEVEL_EXP_FACTOR);
        var x = p * ((c * ADVENTURE_MODE_REWARD_LEVEL_BASE_VALUE) * (9 * stageIndex + 15)) / 100;
        var r = (long)x * 100;
        return (long)((float)r * calculationRewardFactor);
    }
}
