using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.XOfAKind;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string SCATTER_SPIN_SOUND = "scatter_spin_sound";

    /// <summary>The free-spins background swap of the machine's background, or none.</summary>
    public Features.Framework.IBackgroundChanger? getIBackgroundChanger() => Background?.Get<Features.Framework.IBackgroundChanger>();

    /// <summary>Free spins won: the scatter torches, the scatter music on the first trigger, then the screen or the retrigger count.</summary>
    public IEnumerator DisplayScatter(ScatterWin win, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(win);
        var settings = machineSettings;
        if (win.HasWinningSymbolsCombination && settings != null)
        {
            yield return Wait.Seconds(settings.SCATTER_CONFIGURATION.showDelay);
        }

        view.setScatterEffect(true);
        if (settings != null && settings.HAS_SCATTER_SOUND && spinService != null && win.getWinAmount() == spinService.getCurrentFreeSpins())
        {
            SoundManager.instance?.stopSpinSound(settings.SpecialEffects.stopSpinSoundFadeDuration);
            SoundManager.instance?.changeBackgroundMusic(ResourceManager.sharedManager.LoadSound(SCATTER_SPIN_SOUND, machineTag, false));
        }

        yield return showWinScatter(win, view);
    }

    /// <summary>A retrigger during free spins adds to the counter; otherwise the free-spins screen opens and its close hands the spins to the engine.</summary>
    public IEnumerator showWinScatter(ScatterWin win, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(win);
        var configuration = machineSettings?.SCATTER_CONFIGURATION;
        var won = (int)win.getWinAmount();
        var current = spinService?.getCurrentFreeSpins() ?? 0;
        if (configuration != null && configuration.hasRetrigger && (current - won > 0 || (machineGUI?.IsfreeSpinsContainerActive() ?? false)))
        {
            int freeSpins;
            if (configuration.freeSpinsRetrigger < 1)
            {
                machineGUI?.addedFreeSpinsAnimation(won, false);
                freeSpins = won;
            }
            else
            {
                spinService?.decreaseFreeSpinsFromSpinResult(won);
                machineGUI?.addedFreeSpinsAnimation(configuration.freeSpinsRetrigger, false);
                if (spinService?.addFreeSpinsToSpinResult(configuration.freeSpinsRetrigger) is { } changed)
                {
                    view.changeSpinResult(changed);
                }

                freeSpins = configuration.freeSpinsRetrigger;
            }

            machineGUI?.setFreeSpins((spinService?.getCurrentFreeSpins() ?? 0) + 1, false, false);
            Report("SCATTER", ("free_spins", Text(freeSpins)));
            yield return Wait.Seconds(0.5);
            if (spinService?.hasFollowUpSpin() != FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN)
            {
                machineGUI?.setFreeSpins(spinService?.getCurrentFreeSpins() ?? 0, false, false);
            }

            view.Continue();
            yield break;
        }

        var closed = false;
        var dataPack = sideExperienceManager.onFreeSpinsScreenOpen();
        if (machineSettings is { data.useScenesInsteadOfScreens: true } scenes)
        {
            ScatterWinScreenFactory.LoadScene(scenes);
        }

        ScatterWinScreenFactory.Create(machineSettings, win, dataPack, Object, () => closed = true, isAutoSpinOn);
        if (!closed)
        {
            yield return Wait.Until(() => closed);
        }

        if (win.DecreaseFreeSpins != 0)
        {
            spinService?.decreaseFreeSpinsFromSpinResult(win.DecreaseFreeSpins);
        }

        if (spinService?.addFreeSpinsToSpinResult(win.AdditionalFreeSpins) is { } result)
        {
            view.changeSpinResult(result);
        }

        Report("SCATTER", ("free_spins", Text(win.getWinAmount() - win.DecreaseFreeSpins)));
        machineGUI?.setFreeSpins(spinService?.getCurrentFreeSpins() ?? 0, false, true);
        getIBackgroundChanger()?.ChangeBackground();
        if (configuration != null && configuration.delayAfterScatterScreen > 0)
        {
            yield return Wait.Seconds(configuration.delayAfterScatterScreen);
        }

        view.Continue();
    }

    /// <summary>A jackpot: straight into the win box without a screen, else its screen after the configured delay; the pots show their reset values (the paying spin reset them).</summary>
    public IEnumerator DisplayJackpotWin(JackpotWin jackpot, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(jackpot);
        if (!jackpot.ShouldDisplayWinScreen)
        {
            currentWinAmount += jackpot.getWinAmount();
            setWinAmount(eWinTextAnimationType.FAST);
            OnQuickHitJackpotShown(jackpot);
            view.Continue();
            yield break;
        }

        yield return Wait.Seconds(machineSettings?.JACKPOT_CONFIGURATION.jackpotWinScreenDelay ?? 0f);
        AbstractJackpotWinScreen.Create(machineTag, Object, jackpot.getWinAmount(), () =>
        {
            view.Continue();
            MachinePorts.NeighboursOrRecorder.LogRatingEvent(eRateUsEvents.JACKPOT_WIN);
        }, isAutoSpinOn);
        resetWonJackpots(jackpot);
        OnQuickHitJackpotShown(jackpot);
        OnProgressiveJackpotShown(jackpot);
        currentWinAmount += jackpot.getWinAmount();
        setWinAmount(eWinTextAnimationType.FAST);
        MachinePorts.NeighboursOrRecorder.showPromotion("Jackpot Win");
    }

    /// <summary>A mystery box: its screen after 2 seconds; its close adds the coins to the win box.</summary>
    public IEnumerator DisplayMysteryBoxWin(long winAmount, IMachineView view)
    {
        yield return Wait.Seconds(2);
        MysteryBoxWinScreen.Construct(machineTag, winAmount, Object, () =>
        {
            view.Continue();
            currentWinAmount += winAmount;
            setWinAmount(eWinTextAnimationType.REGULAR);
        });
    }

    /// <summary>A flying sack: it takes off after 1 second.</summary>
    public IEnumerator DisplayFlyingSack(long winAmount, SackWinType winType, IMachineView view)
    {
        yield return Wait.Seconds(1);
        showFlyingSack(winAmount, winType, view);
    }

    /// <summary>
    /// Opens the sack of its type. A sack that cannot be shown is logged and handed back to the
    /// engine as missed, so the spin's accounting ends and the view goes on.
    /// </summary>
    public void showFlyingSack(long winAmount, SackWinType sackType, IMachineView view) =>
        FlyingSackScreens.Open(machineTag, sackType, Object, machineGUI, winAmount, getBet() * getLines(), machineGUI?.getWinTextPosition() ?? default,
            (amount, caught, type) => onFlyingSackEnd(amount, caught, type, view));

    /// <summary>The sack is gone: the engine pays it (or hears it was missed) and the view goes on.</summary>
    public void onFlyingSackEnd(long flyingSackWinAmount, bool didCatch, SackWinType sackType, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var result = spinService?.addFlyingSackToSpinResult(didCatch, flyingSackWinAmount);
        if (sackType != SackWinType.PREMIUM)
        {
            if (result != null)
            {
                view.changeSpinResult(result);
            }

            currentWinAmount += didCatch ? flyingSackWinAmount : 0;
            setWinAmount(eWinTextAnimationType.REGULAR);
        }

        view.Continue(FLYING_SACK_PAUSE_KEY);
    }

    /// <summary>The five-of-a-kind screen: the small popup, or the full screen that holds the view until it closes.</summary>
    public IEnumerator DisplayFiveOfAKind()
    {
        var name = machineSettings?.FIVE_OF_A_KIND_PREFAB_NAME ?? string.Empty;
        if (machineSettings?.data.useSmallFiveOfAKindScreen == true)
        {
            yield return DisplaySmallXOfAKind(name);
            yield break;
        }

        var view = machineView;
        view?.Pause(FIVE_OK_A_KIND_PAUSE_KEY);
        yield return Wait.Seconds(0);
        OpenXOfAKind(name, () => view?.Continue(FIVE_OK_A_KIND_PAUSE_KEY));
    }

    /// <summary>The six-of-a-kind popup, only in its small form.</summary>
    public IEnumerator DisplaySixOfAKind()
    {
        if (machineSettings?.data.useSmallSixOfAKindScreen == true)
        {
            yield return DisplaySmallXOfAKind(machineSettings.SIX_OF_A_KIND_PREFAB_NAME ?? string.Empty);
        }
    }

    /// <summary>A small X-of-a-kind popup over the reels, one at a time; the view is not held.</summary>
    public IEnumerator DisplaySmallXOfAKind(string templateName)
    {
        yield return Wait.Seconds(0);
        if (m_IsDisplayingSmallPopUp)
        {
            yield break;
        }

        m_IsDisplayingSmallPopUp = true;
        OpenXOfAKind(templateName, () => m_IsDisplayingSmallPopUp = false);
    }

    // Opens an X-of-a-kind template under the machine: a small popup ends on its completion, a full screen on its close;
    // a missing one, or one with neither, is logged and counts as closed.
    private void OpenXOfAKind(string templateName, Action onClosed)
    {
        var original = string.IsNullOrEmpty(templateName) ? null : ResourceManager.sharedManager.LoadPrefab(templateName, machineTag);
        var root = original != null ? Engine.Instantiate(original, Object) : null;
        if (root?.Get<AbstractXOfAKindScreen>() is { } popup)
        {
            popup.onComplete += onClosed;
            return;
        }

        var screen = root?.Get<Screen>() ?? root?.GetInChildren<Screen>();
        if (screen == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: could not show the X-of-a-kind screen '{templateName}'");
            root?.Destroy();
            onClosed();
            return;
        }

        Tools.placeAtScreenCenter(root!);
        screen.onClose += _ => onClosed();
    }
}
