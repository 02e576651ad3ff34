using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The hub's daily bonus: its reply adds "streak_bonus", "concurrent_days_played" (each kept until a
/// reply carries it again) and "reward_index", the sector the server drew, where the wheel stops.
/// </summary>
public sealed class CollectorsDailyBonusManager : CollectorAbstract
{
    public const string REWARD_SCREEN = "DailyBonusScreen";

    /// <summary>Coins of the consecutive-days bonus.</summary>
    public long m_StreakBonus { get; private set; }

    /// <summary>Consecutive days played.</summary>
    public int m_ConcurrentDaysPlayed { get; private set; } = 1;

    /// <summary>The wheel's winning sector as the server drew it; none when the reply named none (the wheel then draws on the device).</summary>
    public int? RewardIndex { get; private set; }

    public override string RewardScreenName => REWARD_SCREEN;

    protected override void onReceivedRewardDataFromServer(JsonObject reply)
    {
        if (reply.IsNumber("streak_bonus"))
        {
            m_StreakBonus = (long)Math.Clamp(reply.ReadDouble("streak_bonus"), long.MinValue, long.MaxValue);
        }

        if (reply.IsNumber("concurrent_days_played"))
        {
            m_ConcurrentDaysPlayed = (int)Math.Clamp(reply.ReadDouble("concurrent_days_played"), int.MinValue, int.MaxValue);
        }

        RewardIndex = reply.IsNumber("reward_index") ? (int)Math.Clamp(reply.ReadDouble("reward_index"), int.MinValue, int.MaxValue) : null;
        initInfoView();
    }

    protected override void initInfoView()
    {
        if (m_RewardInfoGraphic is CollectorsDailyBonusInfoView row)
        {
            row.Init(m_Rewards, m_StreakBonus, m_ConcurrentDaysPlayed, RewardIndex);
        }
    }
}
