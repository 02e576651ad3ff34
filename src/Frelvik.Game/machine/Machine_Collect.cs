using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

// The machine's collects and short credits: the hourly collect button, the store's collect bonus, a
// pack bought elsewhere shown on the HUD, and the premium-currency refill. The collect extension and
// the store credit; the machine plays the sound, counts the HUD up and flies the coins.
public sealed partial class Machine
{
    public const int PURCHASE_SHOOT_COINS = 7;
    public const float PURCHASE_SHOOT_SECONDS = 1f;
    public const int COLLECT_SHOOT_COINS = 20;
    public const float COLLECT_SHOOT_SECONDS = 2f;

    /// <summary>Where the open store's collect button stands, where its bonus coins start.</summary>
    public Vector3 coinStoreCollectButtonPosition;

    partial void WireOffers()
    {
        if (MachinePorts.Offers.ValueOrNull is { } offers)
        {
            unwire.Add(offers.Wire(this));
        }
    }

    partial void StartOffers()
    {
        MachinePorts.Offers.ValueOrNull?.Start(this);
    }

    /// <summary>The hourly collect's state, for builds without a lobby.</summary>
    public void collectChange(string collectText, bool canCollect) => machineGUI?.setCollectState(canCollect, collectText);

    /// <summary>The store collect's state changed (whether it can be taken now): the open store's collect button follows it.</summary>
    public event Action<bool>? coinStoreCollectStateChanged;

    /// <summary>The store collect's state: the store button's collect indication, and the open store's collect button.</summary>
    public void onCoinStoreCollectChange(string collectText, bool canCollect)
    {
        machineGUI?.setCoinStoreCollectState(canCollect, collectText, player?.hasTakenCoinStoreBonus ?? false);
        coinStoreCollectStateChanged?.Invoke(canCollect);
    }

    /// <summary>The HUD's collect button: a ready collect is taken and its coins fly from the button.</summary>
    public void collectPressed()
    {
        if (MachinePorts.Offers.ValueOrNull is not { } offers)
        {
            StubCalls.Record("Machine.onCollectPressed");
            return;
        }

        if (!offers.canCollect())
        {
            return;
        }

        offers.Collect();
        ShowCollected(machineGUI?.collectButtonObject?.Position ?? Vector3.Zero);
    }

    /// <summary>The store's collect widget: a ready store bonus is taken and its coins fly from the widget's button.</summary>
    public void onCoinstoreCollectPress()
    {
        if (MachinePorts.Offers.ValueOrNull is not { } offers || !offers.canCollectCoinStoreBonus())
        {
            return;
        }

        offers.CollectCoinStoreBonus();
        ShowCollected(coinStoreCollectButtonPosition);
    }

    /// <summary>
    /// A confirmed pack shown on the HUD: the collect sound, the balances count up over a second. A pack
    /// not yet <see cref="MachinePurchase.Credited"/> is credited here, in one commit.
    /// </summary>
    public void onPurchase(MachinePurchase pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, machineTag);
        MachinePorts.NeighboursOrRecorder.LogRatingEvent(eRateUsEvents.PURCHASE);
        if (player is not { } owner)
        {
            return;
        }

        if (!pack.Credited)
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(pack.Coins);
                owner.addPremiumBalance(pack.PremiumCoins);
            });
        }

        machineGUI?.setBalance(owner.getBalance(), PURCHASE_SHOOT_SECONDS);
        if (pack.PremiumCoins > 0)
        {
            machineGUI?.setPremiumBalance(owner.getPremiumBalance(), PURCHASE_SHOOT_SECONDS);
        }
    }

    /// <summary>
    /// The refill added premium coins: in one commit the refill balance grows and, unless that fills
    /// it, its clock moves on by the whole periods covered (the rest of a period carries over); then
    /// the HUD shows it. A refused commit stores neither.
    /// </summary>
    public void onAddGems(long amount, TimeSpan covered)
    {
        if (player is not { } owner)
        {
            return;
        }

        PlayerCommit.Run(owner, () =>
        {
            owner.addPremiumRefreshBalance(amount);
            if (owner.getPremiumRefreshBalance() < (GameConfig.data?.MaxRefreshGems ?? 0) && covered > TimeSpan.Zero)
            {
                owner.setLastGemCollectDate(owner.getLastGemCollectDate() + covered);
            }
        });
        machineGUI?.setPremiumRefreshBalance(owner.getPremiumRefreshBalance());
    }

    /// <summary>The refill timer ticked: the HUD shows it; while the refill balance is full its clock stays at now (local time, as the record keeps it).</summary>
    public void onTimerUpdate(int nextAmount, TimeSpan timeLeft)
    {
        machineGUI?.updateTimer(nextAmount, timeLeft);
        if (player is { } owner && owner.getPremiumRefreshBalance() >= (GameConfig.data?.MaxRefreshGems ?? 0))
        {
            owner.setLastGemCollectDate(Engine.WallClock.Now);
        }
    }

    private void ShowCollected(Vector3 from)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, machineTag);
        if (machineGUI is { } gui && player is { } owner)
        {
            gui.setBalance(owner.getBalance(), COLLECT_SHOOT_SECONDS);
            gui.shootCoinsAnimationFromPosition(from, COLLECT_SHOOT_SECONDS, COLLECT_SHOOT_COINS);
        }

        updateBetColor();
    }
}
