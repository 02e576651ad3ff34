using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Machines;

/// <summary>
/// Promotions on the machine: one promotion screen at a time through the pause queue (a second one
/// while the first waits or shows is dropped), the deal only announced on the HUD until its button is
/// pressed, and the one sliding offer, made at once and unusable while a spin runs.
/// </summary>
public sealed partial class Machine
{
    public const string DEAL_BUTTON_PLACEMENT = "Deal Button";
    public const string PROMOTION_ALREADY_DISPLAYING_WARNING = "Machine: Will not add promotion to screen laucnher, already displaying one";

    /// <summary>A queued promotion screen waits or shows; later promotions are refused until it closes.</summary>
    public bool isDisplayingPromotion { get; private set; }

    /// <summary>The one sliding offer of the machine, or none (never made, or destroyed since).</summary>
    public ISlidingOfferScreen? slidingOfferScreen { get; private set; }

    /// <summary>The deal button was pressed: the next deal promotion is shown instead of only announced.</summary>
    public bool m_didClickOnDealButton { get; private set; }

    partial void WirePromotions()
    {
        if (machineGUI is { } gui)
        {
            Action deal = onDealButtonPress;
            gui.OnDealPress += deal;
            unwire.Add(() => gui.OnDealPress -= deal);
        }

        if (MachinePorts.Promotions.ValueOrNull is { } promotions)
        {
            promotions.Attach(this, machineSettings?.MACHINE_TYPE != MachineType.CLASSIC);
            unwire.Add(() => promotions.Detach(this));
        }
    }

    partial void OnPromotionsSpinStart()
    {
        if (slidingOfferScreen is { IsAlive: true } offer)
        {
            offer.Disable();
        }
    }

    partial void OnPromotionsSpinEnd()
    {
        if (slidingOfferScreen is { IsAlive: true } offer)
        {
            offer.Enable();
        }
    }

    /// <summary>A promotion the ad manager raised for <paramref name="placement"/>.</summary>
    public void onShowPromotion(object? promotion, string placement)
    {
        if (MachinePorts.Promotions.ValueOrNull is not { } promotions)
        {
            StubCalls.Record($"Machine.onShowPromotion({placement})");
            return;
        }

        var read = promotions.Read(promotion);
        if (placement == DEAL_BUTTON_PLACEMENT)
        {
            if (read is { isDeal: true })
            {
                handleDealPromo(read);
            }

            if (!m_didClickOnDealButton)
            {
                return;
            }

            m_didClickOnDealButton = false;
            if (read == null)
            {
                LogManager.sharedManager.LogError("Machine: the deal button was pressed without a deal; nothing opens");
                return;
            }
        }

        if (read == null)
        {
            LogManager.sharedManager.LogError("Machine: a promotion for " + placement + " carries no promotion record; nothing opens");
            return;
        }

        if (read.promotionType == MachinePromotion.INFORMATION_PROMOTION)
        {
            promotions.SetOpenStore(read, pressCoinStore);
        }

        if (read.promotionType == MachinePromotion.SLIDER_PACK_PROMOTION)
        {
            ShowSlidingOffer(promotions, read, placement);
            return;
        }

        if (isDisplayingPromotion)
        {
            LogManager.sharedManager.LogWarnning(PROMOTION_ALREADY_DISPLAYING_WARNING);
            return;
        }

        isDisplayingPromotion = true;
        var launcher = addPauseLauncher(read.prefabName, screen => promotions.SetUpPromotionScreen(this, screen, read, placement));
        launcher.onScreenLauncherClose += () => isDisplayingPromotion = false;
    }

    /// <summary>The HUD's deal button: the deal the ad manager holds opens as the "Deal Button" promotion.</summary>
    public void onDealButtonPress()
    {
        m_didClickOnDealButton = true;
        onShowPromotion(MachinePorts.Promotions.ValueOrNull?.dealPackData, DEAL_BUTTON_PLACEMENT);

        // A press that opened nothing must not open a later announcement by itself.
        m_didClickOnDealButton = false;
    }

    /// <summary>A deal while the deal button was not pressed: the HUD's deal button shows it.</summary>
    public void handleDealPromo(MachinePromotion? deal)
    {
        if (deal == null || m_didClickOnDealButton || MachinePorts.Promotions.ValueOrNull is not { } promotions)
        {
            return;
        }

        promotions.DisplayDealButton(this, deal);
    }

    private void ShowSlidingOffer(IMachinePromotions promotions, MachinePromotion promotion, string placement)
    {
        if (slidingOfferScreen is { IsAlive: true })
        {
            return;
        }

        slidingOfferScreen = promotions.CreateSlidingOffer(this, promotion, placement);
        if (isDuringSpin && slidingOfferScreen is { IsAlive: true } offer)
        {
            offer.Disable();
        }
    }
}
