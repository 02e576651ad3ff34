using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Store;

/// <summary>
/// The machine screen's store road: the store opens over the machine, its collect button wired to the
/// machine's store collect; a delivery is checked by a <see cref="StorePurchaseCheck"/> on the
/// machine, and once credited the coins fly from the bought pack to the HUD's balances (behind the purchase message when the build has it) and the purchase is
/// reported with the screen's type as source. Purchases the billing recovers show on the wired machine.
/// </summary>
public sealed class MachineStoreRoad : IMachineStore
{
    public const string COIN_STORE_PLACEMENT = "COIN_STORE";
    public const int SHOT_COINS = 7;
    public const float SHOT_SECONDS = 1f;

    private readonly Dictionary<Machine, Action<PackSnapshot>> attached = [];

    public void tryOpenCoinStore(Machine machine, bool premiumCoins) => tryOpenCoinStore(machine, premiumCoins, null);

    /// <summary>Opens the store over <paramref name="machine"/>; <paramref name="onClosed"/> runs when that store closes.</summary>
    public void tryOpenCoinStore(Machine machine, bool premiumCoins, Action? onClosed)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (CoinStoreManager.Slot.ValueOrNull is not { } manager)
        {
            LogManager.sharedManager.LogError("Machine: no coin store to open");
            return;
        }

        manager.getCoinStore(machine.machineTag, machine.Object, premiumCoins ? StoreCurrencyType.PREMIUM_COINS : StoreCurrencyType.COINS, screen =>
        {
            if (screen == null || !machine.IsAlive)
            {
                return;
            }

            SetUpStoreCollect(machine, screen);
            AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.COIN_STORE_OPEN_EVENT_TAG);
            screen.onStorePurchase = (pack, reciept) => OnStorePurchase(machine, screen, pack, reciept);
            if (onClosed != null)
            {
                screen.onCoinStoreClosed += () => onClosed();
            }
        });
    }

    public void Attach(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (BillingManager.Slot.ValueOrNull is not { } billing || attached.ContainsKey(machine))
        {
            return;
        }

        Action<PackSnapshot> show = pack => ShowRecovered(machine, pack);
        attached[machine] = show;
        billing.OnPurchaseRecovered += show;
    }

    public void Detach(Machine machine)
    {
        if (attached.Remove(machine, out var show) && BillingManager.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchaseRecovered -= show;
        }
    }

    // The store's collect button, when it has one: it shows the collect bonus the machine's offers
    // report, follows the machine's collect state while it lives and takes the bonus through the
    // machine, whose coins fly from where the button stands when pressed.
    private static void SetUpStoreCollect(Machine machine, ICoinStoreScreen screen)
    {
        if (screen.getCoinstoreScreenObject().GetInChildren<CoinStoreCollectComponent>(includeInactive: true) is not { } component)
        {
            return;
        }

        var offers = MachinePorts.Offers.ValueOrNull;
        component.setCollectState(offers?.canCollectCoinStoreBonus() ?? false, machine.player?.hasTakenCoinStoreBonus ?? false);
        component.setCollectAmount(offers?.getCollectCoinStoreAmount() ?? 0);
        machine.coinStoreCollectButtonPosition = component.collectButtonPosition;
        component.onCollect += () =>
        {
            if (machine.IsAlive)
            {
                machine.coinStoreCollectButtonPosition = component.collectButtonPosition;
                machine.onCoinstoreCollectPress();
            }
        };

        Action<bool>? follow = null;
        follow = canCollect =>
        {
            if (component.IsAlive)
            {
                component.onStateChange(canCollect);
            }
            else
            {
                machine.coinStoreCollectStateChanged -= follow;
            }
        };
        machine.coinStoreCollectStateChanged += follow;
        screen.onCoinStoreClosed += () => machine.coinStoreCollectStateChanged -= follow;
    }

    private static void OnStorePurchase(Machine machine, ICoinStoreScreen screen, CoinPackData pack, string reciept)
    {
        if (machine.player is not { } player || !machine.IsAlive)
        {
            LogManager.sharedManager.LogError("Machine: a store purchase arrived without a player; the billing manager recovers it");
            return;
        }

        var position = screen.PurchasedItemPosition;
        var source = screen.type.ToString();
        StorePurchaseCheck.Begin(machine.Object, player, pack, reciept, bought => Credited(machine, bought, reciept, position, source));
    }

    // Balances, premium balance and history are credited already; this shows and reports it.
    private static void Credited(Machine machine, PackSnapshot pack, string reciept, Vector3 position, string source)
    {
        RatingPrompt.Slot.ValueOrNull?.LogEvent(eRateUsEvents.PURCHASE);
        if (machine.IsAlive && machine.machineGUI is { } gui && machine.player is { } player)
        {
            if (pack.TotalCoins > 0)
            {
                void Shoot()
                {
                    if (gui.IsAlive)
                    {
                        gui.shootCoinsAnimationFromPosition(position, SHOT_SECONDS, SHOT_COINS);
                        gui.setBalance(player.getBalance());
                    }
                }

                if (GameConfig.data?.HAS_COIN_STORE_PURCHASE_SUCCESSFUL_SCREEN == true)
                {
                    ShowPurchaseMessage(machine, pack.TotalCoins, Shoot);
                }
                else
                {
                    Shoot();
                }
            }

            if (pack.TotalPremiumCoins > 0)
            {
                gui.shootPremiumCoinsAnimationFromPosition(position, SHOT_SECONDS, SHOT_COINS);
                gui.setPremiumBalance(player.getPremiumBalance());
            }
        }

        if (machine.player is { } owner)
        {
            CoinStoreManager.ReportPurchase(owner, CoinStoreBillingCatalogue.ToPack(pack), reciept, source, COIN_STORE_PLACEMENT, pack.SaleId);
        }
    }

    // The message over the machine; when it cannot be shown the coins fly at once.
    private static void ShowPurchaseMessage(Machine machine, long coins, Action onClose)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(PurchaseSuccessfulScreen.TEMPLATE_NAME, machine.machineTag);
        var instance = template == null ? null : machine.Engine.Instantiate(template, machine.Object);
        if (instance?.GetInChildren<AbstractPurchaseSuccessfulScreen>() is not { } message)
        {
            LogManager.sharedManager.LogError("Machine: no purchase message to show");
            instance?.Destroy();
            onClose();
            return;
        }

        message.InitScreen(coins, onClose);
    }

    private static void ShowRecovered(Machine machine, PackSnapshot pack)
    {
        if (machine.IsAlive && machine.machineGUI is { } gui && machine.player is { } player)
        {
            if (pack.TotalCoins > 0)
            {
                gui.shootCoinsAnimationFromPosition(Vector3.Zero, SHOT_SECONDS, SHOT_COINS);
            }

            gui.setBalance(player.getBalance());
            gui.setPremiumBalance(player.getPremiumBalance());
        }
    }
}
