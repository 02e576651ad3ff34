using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.Machines;

/// <summary>The house interstitial, the sale promotion, and the two promotion actions that lead away: another machine and the inbox.</summary>
public sealed partial class Machine
{
    public const string INTERSTITIAL_SCREEN = "InterstitialScreen";
    public const string SALE_PROMO_SCREEN = "SalePromoScreen";

    /// <summary>A house interstitial: queued; when it opens it shows the picture and is reported shown.</summary>
    public void onShowInterstital(object? image, object? interstitial)
    {
        var promotions = MachinePorts.Promotions.ValueOrNull;
        addPauseLauncher(INTERSTITIAL_SCREEN, screen =>
        {
            if (promotions != null)
            {
                promotions.SetUpInterstitial(this, screen, image, interstitial);
            }
            else
            {
                StubCalls.Record("Machine.onShowInterstital");
            }
        });
    }

    /// <summary>The daily sale promotion: queued unless the coin store is open.</summary>
    public void onSalePromoDisplay(object? image)
    {
        LogManager.sharedManager.Log("on Sale Promo Display Machine");
        var promotions = MachinePorts.Promotions.ValueOrNull;
        if (promotions?.isCoinStoreOpen == true)
        {
            return;
        }

        addPauseLauncher(SALE_PROMO_SCREEN, screen =>
        {
            GameAnalytics.Reporter?.reportEvent("Opened Sale Promo", null);
            if (promotions != null)
            {
                promotions.SetUpSalePromo(this, screen, image);
            }
            else
            {
                StubCalls.Record("Machine.onSalePromoDisplay");
            }
        });
    }

    /// <summary>A machine promotion asks to leave for <paramref name="stageName"/>: the exit question decides; "no" gives the screen back.</summary>
    public void onWillChangeStageFromMachinePromo(string stageName, IMachinePromoScreen source)
    {
        ArgumentNullException.ThrowIfNull(source);
        OnExitStage(leave =>
        {
            if (!leave)
            {
                source.ChangeStageCanceled();
                return;
            }

            CleanupBeforeExit();
            HandOnDailyMissionsData(stageName);
            source.ChangeStage(stageName);
        });
    }

    /// <summary>An inbox promotion's button: the inbox opens in its promotion context.</summary>
    public void onInboxPromotionClicked()
    {
        LogManager.sharedManager.Log("Machine: the inbox promotion opens the inbox");
        OpenInbox(MachineInboxContext.PROMOTION);
    }
}
