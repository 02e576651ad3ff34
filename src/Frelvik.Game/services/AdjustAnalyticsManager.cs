using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Analytics;

namespace Frelvik.Game.Services;

/// <summary>
/// Attribution tracking: each milestone is one event of the attribution service, named by its
/// dashboard token. Every report does nothing while the build's <c>hasAdjustAnalytics</c> switch
/// is off; <see cref="Initialize"/> starts the SDK with the build's app token. Loop thread only.
/// </summary>
public sealed class AdjustAnalyticsManager
{
    public const string AD_VIEW_SEEN_EVENT_TOKEN = "y5qabr";
    public const string SHOP_OPENED_EVENT_TOKEN = "t7hwqe";
    public const string TRAIL_CHAPTER_COMPLETED_EVENT_TOKEN = "r2kfzo";
    public const string CASINO_TASK_COMPLETED_EVENT_TOKEN = "b8njqd";
    public const string CASINO_OPENED_EVENT_TOKEN = "p6yhtk";
    public const string TUTORIAL_COMPLETED_EVENT_TOKEN = "u9wmeh";
    public const string ALL_DAILY_MISSIONS_COMPLETED_EVENT_TOKEN = "m3rvua";
    public const string COMPLETED_100_SPINS_EVENT_TOKEN = "k3mufw";
    public const string FIRST_PURCHASE_EVENT_TOKEN = "h4tqyc";
    public const string PURCHASE_EVENT_TOKEN = "e1vxpn";
    public const string LEVEL_5_REACHED_EVENT_TOKEN = "d6ptxj";
    public const string LEVEL_10_REACHED_EVENT_TOKEN = "n2cjro";
    public const string LEVEL_20_REACHED_EVENT_TOKEN = "f8hzqu";
    public const string LEVEL_50_REACHED_EVENT_TOKEN = "w4ebvl";
    public const string LEVEL_100_REACHED_EVENT_TOKEN = "a7rktm";

    /// <summary>Where the run's attribution tracker is kept.</summary>
    public static readonly ServiceSlot<AdjustAnalyticsManager> Slot = new("AdjustAnalyticsManager.Instance");

    private readonly AdjustAnalytics m_AdjustAnalytics;
    private long spinsAmountReports;
    private long lastSpinsAmount;

    /// <summary>A tracker over <paramref name="sdk"/>; without one every report does nothing.</summary>
    public AdjustAnalyticsManager(IAdjustSdk? sdk = null) => m_AdjustAnalytics = new AdjustAnalytics(sdk);

    /// <summary>The run's attribution tracker; installed by the host.</summary>
    public static AdjustAnalyticsManager Instance => Slot.Value;

    /// <summary>The spin count of the last <see cref="ReportSpinsAmountProgress"/>; 0 before the first.</summary>
    public long LastSpinsAmount => Interlocked.Read(ref lastSpinsAmount);

    /// <summary>How many times <see cref="ReportSpinsAmountProgress"/> was called.</summary>
    public long SpinsAmountReports => Interlocked.Read(ref spinsAmountReports);

    private static bool Enabled => GameConfig.data?.HAS_ADJUST_ANALYTICS ?? false;

    /// <summary>Starts the SDK with the build's app token in production; the root object calls it only while the switch is on.</summary>
    public void Initialize() => m_AdjustAnalytics.Initialize(GameConfig.data?.ADJUST_APP_TOKEN ?? string.Empty, true);

    public void ReportAdViewSeen() => Track(AD_VIEW_SEEN_EVENT_TOKEN);

    public void ReportShopOpened() => Track(SHOP_OPENED_EVENT_TOKEN);

    public void ReportTrailChapterCompleted() => Track(TRAIL_CHAPTER_COMPLETED_EVENT_TOKEN);

    public void ReportCasinoTaskCompleted() => Track(CASINO_TASK_COMPLETED_EVENT_TOKEN);

    /// <summary>The player opened the casino builder from the lobby.</summary>
    public void ReportCasinoOpened() => Track(CASINO_OPENED_EVENT_TOKEN);

    /// <summary>The new player finished the first-time walk to a coin machine.</summary>
    public void ReportTutorialCompleted() => Track(TUTORIAL_COMPLETED_EVENT_TOKEN);

    public void ReportAllDailyMissionsCompleted() => Track(ALL_DAILY_MISSIONS_COMPLETED_EVENT_TOKEN);

    /// <summary>The player's spin count after an ended spin: the 100-spins event when it is exactly 100.</summary>
    public void ReportSpinsAmountProgress(long spinsAmount)
    {
        Interlocked.Exchange(ref lastSpinsAmount, spinsAmount);
        Interlocked.Increment(ref spinsAmountReports);
        if (spinsAmount == 100)
        {
            Track(COMPLETED_100_SPINS_EVENT_TOKEN);
        }
    }

    /// <summary>A credited purchase: a revenue event in dollars, the first-purchase token when the history's global count is exactly 1.</summary>
    public void ReportPurchase(double revenueAmount, PurchasesHistory? purchasesHistory)
    {
        if (!Enabled)
        {
            return;
        }

        var token = purchasesHistory is { NumberOfPurchasesGlobal: 1 } ? FIRST_PURCHASE_EVENT_TOKEN : PURCHASE_EVENT_TOKEN;
        m_AdjustAnalytics.TryTrackRevenueEvent(token, revenueAmount, AdjustAnalytics.DEFAULT_CURRENCY);
    }

    /// <summary>The level-reached event of levels 5, 10, 20, 50 and 100; other levels send nothing.</summary>
    public void ReportLevelReached(int level)
    {
        var token = level switch
        {
            5 => LEVEL_5_REACHED_EVENT_TOKEN,
            10 => LEVEL_10_REACHED_EVENT_TOKEN,
            20 => LEVEL_20_REACHED_EVENT_TOKEN,
            50 => LEVEL_50_REACHED_EVENT_TOKEN,
            100 => LEVEL_100_REACHED_EVENT_TOKEN,
            _ => null,
        };
        if (token != null)
        {
            Track(token);
        }
    }

    private void Track(string token)
    {
        if (Enabled)
        {
            m_AdjustAnalytics.TryTrackEvent(token);
        }
    }
}
