using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the calls; the collectors hub comes with the timed rewards
/// <summary>The daily bonus, hourly collect and instant gift.</summary>
public static class CollectorsManager
{
    /// <summary>The hub's hourly bonus was claimed.</summary>
    public static event Action? onHourlyBonusClaimed;

    /// <summary>The coin-shoot effects of the screen the hub animates on.</summary>
    public static object? m_GUIExtension { get; set; }

    public static void Init(Player player) => StubCalls.Record("CollectorsManager.Init");

    public static bool HasInstance() => true;

    /// <summary>The hub is off until it comes with the timed rewards.</summary>
    public static bool IsEnabled() => false;

    public static void RequestRewards() => StubCalls.Record("CollectorsManager.RequestRewards");

    public static CollectorsBetMultiplierData GetCurrentBetMultiplier()
    {
        StubCalls.Record("CollectorsManager.GetCurrentBetMultiplier");
        return new CollectorsBetMultiplierData();
    }

    /// <summary>The daily bonus was claimed: the bet multiplier starts over.</summary>
    public static void OnDailyBonusClaimed() => StubCalls.Record("CollectorsManager.OnDailyBonusClaimed");

    public static void OnStageReplaced(string stageName) => StubCalls.Record($"CollectorsManager.OnStageReplaced({stageName})");

    internal static void RaiseHourlyBonusClaimed() => onHourlyBonusClaimed?.Invoke();
}
