using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The hourly collect: its reply adds "collect_number" (collects taken in the current cycle, read as a
/// single-precision float and taken to the nearest integer, halves to the even one) and
/// "collect_interval_seconds". The last collect of a cycle opens the final-collect slot.
/// </summary>
public sealed class CollectorsHourlyCollectManager : CollectorAbstract
{
    public const string REWARD_SCREEN = "HourlyCollectRewardScreen";
    public const string FINAL_COLLECT_SCREEN = "HourlyCollectFinalCollectRewardScreen";

    /// <summary>Collects already taken in the current cycle.</summary>
    public int m_CurrentCollectNumber { get; private set; }

    /// <summary>Seconds between hourly collects.</summary>
    public int m_HourlyCollectIntervalInSeconds { get; private set; }

    /// <summary>Collects of one cycle: the row's pips.</summary>
    public int CollectsPerCycle { get; set; } = 5;

    /// <summary>Raised with the collect number and interval whenever a reply carries them.</summary>
    public event Action<CollectorsHourlyCollectManager>? OnCycleRead;

    /// <summary>The next collect is the last of its cycle.</summary>
    public bool IsFinalCollect => CollectsPerCycle == Math.Min(m_CurrentCollectNumber, CollectsPerCycle) + 1;

    public override string RewardScreenName => IsFinalCollect ? FINAL_COLLECT_SCREEN : REWARD_SCREEN;

    /// <summary>The collect number a reply's value means: the nearest integer of its single-precision form, halves to even.</summary>
    public static int CollectNumberOf(double value) => (int)Math.Round((float)value, MidpointRounding.ToEven);

    protected override void onReceivedRewardDataFromServer(JsonObject reply)
    {
        var read = false;
        if (reply.IsNumber("collect_number"))
        {
            m_CurrentCollectNumber = Math.Max(0, CollectNumberOf(reply.ReadDouble("collect_number")));
            read = true;
            initInfoView();
        }

        if (reply.IsNumber("collect_interval_seconds"))
        {
            m_HourlyCollectIntervalInSeconds = (int)Math.Clamp(reply.ReadDouble("collect_interval_seconds"), 0, int.MaxValue);
            read = true;
        }

        if (read)
        {
            OnCycleRead?.Invoke(this);
        }
    }

    protected override void initInfoView()
    {
        if (m_RewardInfoGraphic is CollectorsHourlyCollectInfoView row)
        {
            row.InitCollectProgressIndication(m_CurrentCollectNumber, m_Rewards.Count > 0 ? m_Rewards[0] : 0);
        }
    }

    protected override void onRewardClaimedReported(long reward)
    {
        var parameters = ClaimReport(reward);
        parameters.Insert(1, new("progressive_value", m_CurrentCollectNumber.ToString(CultureInfo.InvariantCulture)));
        GameAnalytics.Reporter?.reportEventWithStandardParameters("HOURLY_COLLECT", parameters);
    }
}
