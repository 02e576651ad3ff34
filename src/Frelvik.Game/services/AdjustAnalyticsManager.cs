using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Services;

// stub: records the calls; attribution tracking comes with analytics
/// <summary>Attribution tracking.</summary>
public sealed class AdjustAnalyticsManager
{
    /// <summary>Where the run's attribution tracker is kept.</summary>
    public static readonly ServiceSlot<AdjustAnalyticsManager> Slot = new("AdjustAnalyticsManager.Instance");

    /// <summary>The run's attribution tracker; installed by the host.</summary>
    public static AdjustAnalyticsManager Instance => Slot.Value;

    private long spinsAmountReports;
    private long lastSpinsAmount;

    public void Initialize() => StubCalls.Record("AdjustAnalyticsManager.Initialize");

    /// <summary>The new player finished the first-time walk to a coin machine.</summary>
    public void ReportTutorialCompleted() => StubCalls.Record("AdjustAnalyticsManager.ReportTutorialCompleted");

    /// <summary>The player opened the casino builder from the lobby.</summary>
    public void ReportCasinoOpened() => StubCalls.Record("AdjustAnalyticsManager.ReportCasinoOpened");

    /// <summary>A credited purchase's price with the player's purchase counters.</summary>
    public void ReportPurchase(double price, PurchasesHistory? history) =>
        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"AdjustAnalyticsManager.ReportPurchase({price})"));

    /// <summary>The player's spin count after an ended spin; kept as the last value and a count of calls, so a long run keeps no list.</summary>
    public void ReportSpinsAmountProgress(long spinsAmount)
    {
        Interlocked.Exchange(ref lastSpinsAmount, spinsAmount);
        Interlocked.Increment(ref spinsAmountReports);
    }

    /// <summary>The spin count of the last <see cref="ReportSpinsAmountProgress"/>; 0 before the first.</summary>
    public long LastSpinsAmount => Interlocked.Read(ref lastSpinsAmount);

    /// <summary>How many times <see cref="ReportSpinsAmountProgress"/> was called.</summary>
    public long SpinsAmountReports => Interlocked.Read(ref spinsAmountReports);
}
