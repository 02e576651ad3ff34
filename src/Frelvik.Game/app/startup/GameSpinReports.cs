using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Reports;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The game's answer to the spin engine's reports: the spin's analytics parameters, the analytics
/// spin event, the social profile's spin info (in a build with social) and the attribution's spin
/// count. <see cref="Subscribe"/> is idempotent; the host subscribes at start-up, tests around
/// what they spin.
/// </summary>
public static class GameSpinReports
{
    /// <summary>Subscribes the handlers once (a second call changes nothing).</summary>
    public static void Subscribe()
    {
        Unsubscribe();
        SpinEvents.SpinStarted += OnSpinStarted;
        SpinEvents.SpinEnded += OnSpinEnded;
        SpinEvents.SpinCounted += OnSpinCounted;
    }

    public static void Unsubscribe()
    {
        SpinEvents.SpinStarted -= OnSpinStarted;
        SpinEvents.SpinEnded -= OnSpinEnded;
        SpinEvents.SpinCounted -= OnSpinCounted;
    }

    /// <summary>The spin's odds id and id become shared parameters of the analytics events.</summary>
    public static void OnSpinStarted(SpinStartedArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var analytics = AnalyticsManager.sharedManager;
        analytics.setSharedParameter(Reporter.ODDS_ID_PARAMETER, args.OddsId);
        analytics.setSharedParameter("spin_id", args.SpinId);
    }

    /// <summary>The analytics spin event and, for a spin in a build with social, the social profile's spin info, in the order the spin asks for.</summary>
    public static void OnSpinEnded(SpinEndedArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.WinInfoFirst)
        {
            ReportWinInfo(args.WinInfo);
        }

        AnalyticsManager.sharedManager.ReportSpin(
            args.IsAutoSpin, args.WinAmount, args.Lines, args.TotalBet, args.OddsId, args.SpinTag, args.BalanceTier,
            args.AddedTierPremiumBalance, args.OddsType, AnalyticsManager.NoRace, args.OriginalBet);
        if (!args.WinInfoFirst)
        {
            ReportWinInfo(args.WinInfo);
        }
    }

    public static void OnSpinCounted(long spinCounter) => AdjustAnalyticsManager.Instance.ReportSpinsAmountProgress(spinCounter);

    private static void ReportWinInfo(SpinWinInfo? info)
    {
        if (info is not null && GameConfig.data?.HAS_SOCIAL == true)
        {
            SocialPlayerManager.Slot.ValueOrNull?.ReportSpinInfo(info.WinAmount, info.HasBigWin, info.HasMegaWin, info.HasUltraWin, info.HasJackpot);
        }
    }
}
