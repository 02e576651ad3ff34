using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines;

/// <summary>
/// The spin road while the player's store cannot write (a full disk): a spin is shown only once its
/// commit is on disk. A press while the store fails asks it to try at once and is refused when it
/// still cannot (auto-spin stops, the notice shows); a spin whose commit the disk refused is given
/// up before it is shown: the record reads the stored state back and the HUD shows it. Once the store
/// writes again (the notice closes by itself) the next press plays.
/// </summary>
public sealed partial class Machine
{
    /// <summary>True when the store can keep a spin now; else the spin is refused with the notice.</summary>
    private bool StoreTakesSpins()
    {
        if (PlayerCommit.StoreFailure is null || PlayerCommit.TryStoreAgain())
        {
            return true;
        }

        RefuseUnsaved();
        return false;
    }

    /// <summary>
    /// Right after a spin's commit: waits until it is on disk; false when the disk refused it and the
    /// spin was given up (the record holds the stored state again), so the caller shows nothing of it.
    /// </summary>
    private bool SpinStored()
    {
        if (PlayerCommit.WaitUntilStored() || !PlayerCommit.GiveUpUnstored(player))
        {
            return true;
        }

        RefuseUnsaved();
        return false;
    }

    /// <summary>A paid or gifted spin given up before it was shown: the HUD, the buttons and the gifted count are as before it.</summary>
    private void UndoShownSpinStart(bool gifted)
    {
        if (gifted)
        {
            giftedFreeSpins++;
        }

        var settings = machineSettings!;
        var gui = machineGUI!;
        canCalculateTierSystem = true;
        gui.setBalance(player!.getBalance());
        gui.setPremiumBalance(player.getPremiumBalance());
        gui.machinePremiumCurrencyGUI?.setPremiumRefreshBalance(player.getPremiumRefreshBalance());
        if (settings.MACHINE_TYPE is MachineType.SPIN or MachineType.CLASSIC or MachineType.COMPOSITE)
        {
            gui.spinButton?.SetButtonState(SpinButton.SPIN);
        }

        gui.OnSpinEnd();
        MinimizedScreenManager.Slot.ValueOrNull?.enableButtons();
        OnHubSpinEnd();
    }

    private void RefuseUnsaved()
    {
        StopAutoSpin();
        LogManager.LogWarnning($"{machineTag}: spin refused, the player's progress cannot be saved ({PlayerCommit.StoreFailure?.Reason ?? "the disk refused the spin"})");
        CannotSaveNotice.Show(machineTag);
    }
}
