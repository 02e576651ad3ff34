using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    private Routine? _resetWinAmountCoroutine;

    /// <summary>The HUD's spin button, at the speed it chose; a player's first premium-coin spin asks first.</summary>
    public void spinPressed(SPIN_SPEED_SETTINGS speed)
    {
        e_spinSpeed = speed;
        if (isSetUp && !isDuringSpin && shouldPromptPremiumCoinSpin())
        {
            promptSpinPremiumCoinsFirstTime(false);
            return;
        }

        spin();
    }

    /// <summary>Starts a spin when idle; during one, stops its reels once (manual) or cancels auto-spin and lets it finish.</summary>
    public void spin()
    {
        if (!isSetUp)
        {
            return;
        }

        machineGUI!.DisableGambleButton();
        if (!isDuringSpin)
        {
            performSpin();
            return;
        }

        if (!isStopSpinEnabled)
        {
            if (isAutoSpinOn)
            {
                isStopSpinPressed = true;
                StopAutoSpin();
            }

            return;
        }

        if (isStopSpinPressed)
        {
            return;
        }

        if (isAutoSpinOn)
        {
            isStopSpinPressed = true;
            StopAutoSpin();
            if (isReelsStartedMoving())
            {
                machineGUI.DisableSpinButton();
            }

            return;
        }

        if (machineSettings!.MACHINE_TYPE != MachineType.CASCADE)
        {
            Report("MANUAL_STOP_SPIN");
        }

        sideExperienceManager.handleStopSpin();
        StopSpin(eReel.All);
    }

    /// <summary>Stops one reel early (all of them for a negative index) while the reels move; the spin button goes off.</summary>
    public void StopSpin(int reel)
    {
        if (!isReelsStartedMoving())
        {
            return;
        }

        LogManager.Log("Spin stopped");
        machineGUI!.DisableSpinButton();
        isStopSpinPressed = true;
        if (reel >= 0)
        {
            machineView!.StopReelMovement(reel);
            return;
        }

        for (var column = 0; column < machineDimensions!.numOfColumns; column++)
        {
            machineView!.StopReelMovement(column);
        }
    }

    /// <summary>
    /// One paid or gifted spin: checks the balance, debits the shown balance, asks the engine and,
    /// once its commit is on disk, hands the result to the view. Refused while the player's store
    /// cannot write, and given up unshown when the disk refuses its commit (see <c>Machine_Saving.cs</c>).
    /// </summary>
    public void performSpin()
    {
        if (!StoreTakesSpins())
        {
            return;
        }

        var settings = machineSettings!;
        var gui = machineGUI!;
        var tag = machineTag;
        gui.onPerformSpin();
        setStickyWildEffects();
        MinimizedScreenManager.Slot.ValueOrNull?.disableButtons();
        if (settings.HAS_SPIN_START_SOUND)
        {
            SoundManager.Slot.ValueOrNull?.playEffect("spin_start_sound", tag);
        }

        var bet = getBet();
        var gifted = giftedFreeSpins >= 1;
        if (gifted)
        {
            giftedFreeSpins--;
        }

        var stake = StakeOf(bet, getLines(), settings.FEATURE_TAX_PERCENTAGE);
        if (!gifted && !CanAfford(settings.CURRENCY_TYPE, bet, stake))
        {
            StopAutoSpin();
            LogManager.Log("player cannot bet this amount");
            openNoMoreCoins();
            Report("NO_MORE_COINS");
            return;
        }

        isStopSpinPressed = false;
        if (isStopSpinEnabled && !isAutoSpinOn && settings.MACHINE_TYPE is MachineType.SPIN or MachineType.CLASSIC or MachineType.COMPOSITE)
        {
            gui.spinButton?.SetButtonState(SpinButton.STOP);
        }

        if (!gifted)
        {
            ShowBalanceAfterStake(settings.CURRENCY_TYPE, bet, stake);
        }

        OnHubSpinStart();
        var options = new SpinOptions { removeTotalBetFromBalance = !gifted, isAutoSpin = isAutoSpinOn };
        canCalculateTierSystem = false;
        var spinResult = CommitSpin(bet, getLines(), options, pressed: true);
        if (!SpinStored())
        {
            GiveUpCommittedSpin(pressed: true);
            UndoShownSpinStart(gifted);
            return;
        }

        OnQuickHitSpin(bet);
        OnProgressiveSpin(bet, spinResult);
        currentWinAmount = 0;
        lineWinGainAnimation?.Reset();
        if (_resetWinAmountCoroutine is not null)
        {
            _resetWinAmountCoroutine.Stop();
            _resetWinAmountCoroutine = null;
            gui.resetWinAmount(0, getTotalBetWithFeatureTax(), eWinTextAnimationType.REGULAR);
        }

        _resetWinAmountCoroutine = StartRoutine(ResetWinAmountCoroutine());
        gui.setButtonsToInSpinState(true, settings.MACHINE_TYPE, settings.ENABLE_STOP_SPIN);
        isDuringSpin = true;
        if (isAutoSpinOn)
        {
            machineView!.show(spinResult, DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY, e_spinSpeed);
        }
        else
        {
            machineView!.show(spinResult, e_spinSpeed);
        }

        SoundManager.Slot.ValueOrNull?.playSpinSound(tag, settings.data.RandomSpinSounds);
        GameAnalytics.Reporter?.reportEvent("Spin Pressed", null);
        sideExperienceManager.handleSpinStart(spinResult);
    }

    // Premium machines compare the bet per line, coin machines the stake; an unknown currency never affords.
    private bool CanAfford(CurrencyType currency, long bet, long stake) => currency switch
    {
        CurrencyType.COINS => player!.canBet(stake),
        CurrencyType.PREMIUM_COINS => player!.canPremiumBet(bet),
        CurrencyType.TIME_REFRESH_COINS => player!.canRefreshPremiumBet(bet),
        _ => false,
    };

    private void ShowBalanceAfterStake(CurrencyType currency, long bet, long stake)
    {
        var gui = machineGUI!;
        switch (currency)
        {
            case CurrencyType.TIME_REFRESH_COINS:
                gui.machinePremiumCurrencyGUI?.setPremiumRefreshBalance(player!.getPremiumRefreshBalance() - bet);
                break;
            case CurrencyType.PREMIUM_COINS:
                gui.setPremiumBalance(player!.getPremiumBalance() - bet);
                break;
            default:
                gui.setBalance(player!.getBalance() - stake);
                break;
        }
    }

    /// <summary>The HUD's auto-spin: during a spin it only stops the reels; a player's first premium-coin auto-spin asks first; else auto-spin starts with a spin.</summary>
    public void onAutoSpin()
    {
        if (!isSetUp)
        {
            return;
        }

        if (isDuringSpin)
        {
            StopSpin(eReel.All);
            return;
        }

        if (shouldPromptPremiumCoinSpin())
        {
            promptSpinPremiumCoinsFirstTime(true);
            return;
        }

        StartAutoSpin();
    }

    private void StartAutoSpin()
    {
        Report("AUTO_SPIN");
        isAutoSpinOn = true;
        sideExperienceManager.handleAutoSpin(true);
        machineView!.setIsAutoSpinOn(true);
        SoundManager.Slot.ValueOrNull?.playEffect("auto_spin_sound", machineTag);
        machineGUI!.showAutoSpin();
        if (!isDuringSpin)
        {
            spin();
        }
    }

    /// <summary>Turns auto-spin off (HUD stop, failed balance check, lost connection, level-up with a bet unlock).</summary>
    public void StopAutoSpin()
    {
        if (!isAutoSpinOn)
        {
            return;
        }

        isAutoSpinOn = false;
        sideExperienceManager.handleAutoSpin(false);
        machineView?.setIsAutoSpinOn(false);
        machineGUI?.disableAutoSpin();
        Report("AUTO_SPIN_EXIT");
    }

    /// <summary>
    /// The view asks for the follow-up spin of the sequence; none when the engine has none, and none
    /// while the player's store cannot keep it (the sequence ends; the next press plays it once the
    /// store writes again). A follow-up is handed over only once its commit is on disk.
    /// </summary>
    public ISpinResult? onNextSpinRequest(IMachineView view)
    {
        var lines = getLines();
        var bet = getBet();
        if (spinService!.hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.NONE || !StoreTakesSpins())
        {
            return null;
        }

        if (spinService.isFollowUpSpinScatter())
        {
            machineGUI!.setFreeSpins(spinService.getCurrentFreeSpins(), false, false);
        }

        var options = new SpinOptions { isAutoSpin = isAutoSpinOn };
        checkForAverageBet();
        var spinResult = CommitSpin(bet, lines, options, pressed: false);
        if (!SpinStored())
        {
            GiveUpCommittedSpin(pressed: false);
            return null;
        }

        sideExperienceManager.handleNextSpinRequest(
            spinResult,
            () => view.overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS.DEFAULT),
            () =>
            {
                isStopSpinEnabled = false;
                machineGUI?.DisableSpinButton();
            });
        return spinResult;
    }

    /// <summary>The reels stopped: the spin button reads SPIN again.</summary>
    public void spinAnimationEnded()
    {
        if (isStopSpinEnabled && !isAutoSpinOn && machineSettings!.MACHINE_TYPE is MachineType.SPIN or MachineType.CLASSIC or MachineType.COMPOSITE)
        {
            machineGUI!.spinButton?.SetButtonState(SpinButton.SPIN);
        }

        setStickyWildEffects();
    }

    /// <summary>
    /// The view started presenting a result: the sticky wilds follow (the player's event count rose
    /// with the spin's commit), the experience gain flies (the HUD shows the score kept at the start when it lands, or at once
    /// without the animation; a level-up while it flew leaves the new level's share shown, since the
    /// kept score belongs to the level before), and the minimized screens' buttons are off for the spin.
    /// </summary>
    public void spinStarted(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        setStickyWildEffects();
        var spinner = player!;
        if (gainAnimation is { } gain)
        {
            var (score, level) = (spinner.getScore(), spinner.getLevel());
            var needed = Players.Economy.LevelComponent.getLevelUpNeededScore(level);
            var fraction = needed > 0 ? (float)(spinResult.score / needed) : 0f;
            gain.ShowExperienceGainAnimation(fraction, () =>
            {
                if (machineGUI is { Object.IsAlive: true } gui)
                {
                    var now = spinner.getLevel();
                    gui.setScore(now == level ? score : spinner.getScore(), now, true);
                }
            });
        }
        else
        {
            machineGUI!.setScore(spinner.getScore(), spinner.getLevel(), true);
        }

        MinimizedScreenManager.Slot.ValueOrNull?.disableButtons();
    }

    /// <summary>The view finished the spin sequence: the HUD shows the balance, the buttons come back, and auto-spin or gifted spins go on.</summary>
    public void spinEnded(IMachineView view)
    {
        var settings = machineSettings!;
        var gui = machineGUI!;
        isStopSpinEnabled = settings.ENABLE_STOP_SPIN;
        UpdateFreeSpinsState();
        sideExperienceManager.handleSpinEnd();
        OnQuickHitSpinEnded();
        var hasMoreGiftedSpins = giftedFreeSpins > 0;
        gui.setBalance(player!.getBalance());
        gui.setPremiumBalance(player.getPremiumBalance());
        gui.machinePremiumCurrencyGUI?.setPremiumRefreshBalance(player.getPremiumRefreshBalance());
        gui.setButtonsToInSpinState(false, settings.MACHINE_TYPE, settings.ENABLE_STOP_SPIN);
        // In a free-spins run the engine adds every free spin's win to the last win: the run's total
        // may be gambled once it is over, never a part of it between two free spins.
        if (settings.ENABLE_GAMBLE && spinService!.LastWinAmount > 0 && spinService.getCurrentFreeSpins() == 0)
        {
            gui.EnableGambleButton();
        }
        else
        {
            gui.DisableGambleButton();
        }

        isDuringSpin = false;
        canCalculateTierSystem = true;
        AnnounceLevelUnlocksAtSpinEnd();
        updateBetButtonsState();
        updateBetColor();
        checkForAverageBet();
        SoundManager.Slot.ValueOrNull?.stopSpinSound(settings.SpecialEffects.stopSpinSoundFadeDuration);
        if (hasMoreGiftedSpins)
        {
            spin();
        }

        // A tier change that came during the spin is applied now; its tier-up gift runs the continuation when it closes.
        if (!shouldUpdateOnBalanceTierChange || !runTierSystemUpdateOnSpinEnd(SpinEndContinuation))
        {
            SpinEndContinuation();
        }

        gui.OnSpinEnd();
        MinimizedScreenManager.Slot.ValueOrNull?.enableButtons();
        OnHubSpinEnd();
        OnRewardsSpinEnd();
        checkInternetConnectivity();
    }

    private void SpinEndContinuation()
    {
        var bet = getBet();
        if (giftedFreeSpins == 0 && !player!.canBet(2 * bet * getLines()))
        {
            MachinePorts.NeighboursOrRecorder.showPromotion("Last Spin Before No More Coins");
        }

        if (isAutoSpinOn && !isDuringSpin)
        {
            spin();
        }

        if (spinService!.getCurrentFreeSpins() == 0)
        {
            changeBackgroundMusicToSpinSound();
        }
    }

    /// <summary>Shows the free-spin count and restores the background when free spins are over.</summary>
    public void UpdateFreeSpinsState()
    {
        if (spinService is null || machineGUI is null)
        {
            return;
        }

        var count = spinService.getCurrentFreeSpins();
        if (count == 0)
        {
            Background?.Get<Features.Framework.IBackgroundChanger>()?.RestoreBackground();
        }

        if (giftedFreeSpins > 0)
        {
            machineGUI.setFreeSpins(giftedFreeSpins, true, false);
            return;
        }

        if (count == 0)
        {
            machineView?.setScatterEffect(false);
        }

        machineGUI.setFreeSpins(count, false, false);
    }

    /// <summary>The HUD's speed toggle.</summary>
    public void onSpinspeedChanged(SPIN_SPEED_SETTINGS newSpeed)
    {
        player!.quickSpinSelected = newSpeed == SPIN_SPEED_SETTINGS.QUICK;
        Report("SPIN_SPEED_CHANGED", ("spinSpeedSettings", newSpeed.ToString()));
        e_spinSpeed = newSpeed;
    }

    /// <summary>True while the view is displaying line results.</summary>
    public bool IsOKToSpin() => machineView?.IsDisplayingLineResults() ?? false;

    /// <summary>True while the view's spin animation runs.</summary>
    public bool isReelsStartedMoving() => machineView?.IsSpinAnimationInProgress() ?? false;

    /// <summary>A second after the spin start the win box is reset.</summary>
    public System.Collections.IEnumerator ResetWinAmountCoroutine()
    {
        yield return Wait.Seconds(1f);
        machineGUI?.resetWinAmount(currentWinAmount, getTotalBetWithFeatureTax(), eWinTextAnimationType.REGULAR);
        _resetWinAmountCoroutine = null;
    }

    /// <summary>The background music becomes one of the machine's spin sounds.</summary>
    public void changeBackgroundMusicToSpinSound() => SoundManager.Slot.ValueOrNull?.LoadSpinSound(machineTag, PickSpinSound());

    /// <summary>Asks the app for the connection state; anything but connected stops auto-spin.</summary>
    public void checkInternetConnectivity() => MachinePorts.App.ValueOrNull?.GetCurrentInternetConnectionState(onInternetConnectionStateChanged);

    /// <summary>
    /// A connection state other than connected stops auto-spin and, outside a spin, runs the app's
    /// no-internet mechanism (during a spin the check at its end runs it); nothing while the lobby's
    /// first-time coin-machine experience is due.
    /// </summary>
    public void onInternetConnectionStateChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Connected
            || LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull?.ShouldStartFirstTimeCoinMachineExperience() == true)
        {
            return;
        }

        StopAutoSpin();
        if (!isDuringSpin)
        {
            MachinePorts.App.ValueOrNull?.RunNoInternetConnectionMechanism(machineTag);
        }
    }

    private static Kernel.Logging.LogManager LogManager => Kernel.Logging.LogManager.sharedManager;
}
