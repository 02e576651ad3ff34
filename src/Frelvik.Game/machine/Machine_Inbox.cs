using System.Numerics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

// The inbox on the machine: its window, its count on the HUD, and what its messages ask for.
public sealed partial class Machine
{
    public const float INBOX_SHOOT_SECONDS = 2f;
    public const int INBOX_SHOOT_COINS = 20;

    /// <summary>Opens the inbox window under the machine; bound to the HUD's inbox button (settings) and the inbox promotion.</summary>
    public void OpenInbox(MachineInboxContext context)
    {
        if (GiftsPort is { } gifts)
        {
            gifts.OpenInbox(this, context);
        }
        else
        {
            StubCalls.Record($"Machine.OpenInbox({context})");
        }
    }

    /// <summary>A message credits coins: credited once here, then shown flying from the message.</summary>
    public void InboxService_onBalanceAdd(long amount, Vector3 position)
    {
        if (amount < 0)
        {
            Log.LogError($"Machine: an inbox message credited {amount} coins; ignored");
            return;
        }

        if (amount == 0 || player is not { } owner || !IsAlive)
        {
            return;
        }

        try
        {
            PlayerCommit.Run(owner, () => owner.addBalance(amount));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.LogError("Machine: the inbox coins could not be credited (" + error.Message + ")");
            return;
        }

        SoundManager.Slot.ValueOrNull?.playEffect(COLLECT_SOUND, machineTag);
        machineGUI?.shootCoinsAnimationFromPosition(position, INBOX_SHOOT_SECONDS, INBOX_SHOOT_COINS);
        machineGUI?.setBalance(owner.getBalance());
    }

    public void InboxService_onMessageCountChange(int count) => machineGUI?.SetInboxCount(count);

    public void InboxService_OnOpenStore() => pressCoinStore();

    public void InboxService_OnOpenPremiumStore() => OnOpenPremiumStore();

    /// <summary>A message sends a social gift.</summary>
    public void InboxService_OnSendGift(IReadOnlyList<string> recipients, MachineGiftType giftType)
    {
        if (GiftsPort is { } gifts)
        {
            gifts.SendGift(this, recipients ?? [], giftType);
        }
        else
        {
            StubCalls.Record($"Machine.SendGift({giftType})");
        }
    }

    /// <summary>
    /// A message grants free spins on some machine: when the player may leave (the progress-loss
    /// question decides), the gift goes with the player to the stage the machine exits to.
    /// </summary>
    public void InboxService_onFreeSpinsGiftAdd(int freeSpins, int bet, IReadOnlyList<string> machineTags)
    {
        if (freeSpins < 1)
        {
            Log.LogError($"Machine: an inbox gift of {freeSpins} free spins; ignored");
            return;
        }

        var gift = new UserGift(freeSpins, bet, machineTags ?? []);
        OnExitStage(mayLeave =>
        {
            if (mayLeave && IsAlive)
            {
                ExitStage(gift);
            }
        });
    }

    /// <summary>A pack bought from a message: checked and credited once through the store's purchase check.</summary>
    public void InboxService_onPurchase(string packId, string reciept, string saleId, Vector3 position)
    {
        if (GiftsPort is { } gifts)
        {
            gifts.CreditInboxPurchase(this, packId, reciept, saleId, position);
        }
        else
        {
            Log.LogError("Machine: no store to credit the inbox purchase of " + packId + "; the billing manager recovers it");
        }
    }
}
