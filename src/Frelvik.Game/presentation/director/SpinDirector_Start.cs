/*
 * Takes the director from a spin request to moving reels. startSpin resets the per-spin state,
 * then reaches beginSpin either directly or through the finishAnimatingLineNow routine, whose
 * handle is held in pendingSpinStart. beginSpin stores the result, notifies listeners and reels,
 * starts the spin animation and raises the wins due at spin start. displayWinCoroutine works on
 * the same fields, so Construct must have run and the reset must come before a new spin begins.
 */
using Frelvik.Game.Kernel.Logging;
using System.Collections;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    /// <summary>
    /// Starts presenting a result: stops the previous spin's win display, and begins the spin at
    /// once, or 0.3 s after finishing a line still being drawn. A call before
    /// <see cref="Construct"/> or without a result is logged and ignored.
    /// </summary>
    public virtual void startSpin(ISpinResult spinResult, DirectorDisplayBehaviour displayBehaviour, SPIN_SPEED_SETTINGS speed)
    {
        // Checked before any state changes, so an ignored call leaves a running win display and a
        // pending start untouched.
        if (spinResult is null || spinAnimator is null || m_lineAnimator is null)
        {
            LogManager.sharedManager.LogError(spinResult is null
                ? "SpinDirector: a spin was asked for without a result; ignored"
                : "SpinDirector: a spin was asked for before the director was constructed; ignored");
            return;
        }

        // displayWinCoroutine keeps a copy of this number and quits after its end-of-spin step if
        // the number has moved on, so an old display cannot carry on into the new spin.
        spinSerial++;
        wasSpinStoppedManualy = false;
        StopRunningSequence();
        // A second request during the 0.3 s wait replaces the first; without this both would reach
        // beginSpin.
        StopRoutine(pendingSpinStart);
        pendingSpinStart = null;
        isDisplayingLines = false;
        isDisplayingWins = false;
        // Re-arms the end of the spin: EndSpinSteps and oldEndSpin report onSpinEnd only while
        // this is false.
        spinEnded = false;
        winIndex = 0;
        specialWinIndex = 0;
        this.displayBehaviour = displayBehaviour;
        if (m_lineAnimator.isDuringAnimation)
        {
            pendingSpinStart = StartRoutine(finishAnimatingLineNow(spinResult, speed));
        }
        else
        {
            beginSpin(spinResult, speed);
        }
    }

    /// <summary>Finishes the line being drawn, waits 0.3 s, then begins the spin.</summary>
    public virtual IEnumerator finishAnimatingLineNow(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed)
    {
        m_lineAnimator!.finishLineAminationNow();
        yield return Wait.Seconds(0.3);
        pendingSpinStart = null;
        beginSpin(spinResult, speed);
    }

    /// <summary>Begins a spin that waited for a line animation, from a director's own line-finishing routine.</summary>
    protected void BeginPendingSpin(ISpinResult result, SPIN_SPEED_SETTINGS speed)
    {
        // beginSpin is private, so an override of finishAnimatingLineNow in a derived director
        // starts its spin through here.
        pendingSpinStart = null;
        beginSpin(result, speed);
    }

    private void beginSpin(ISpinResult result, SPIN_SPEED_SETTINGS speed)
    {
        handleScatterPreSpinAnimation(result);
        symbolStops.Clear();
        scatterBuildUp = 0;
        e_spinSpeed = speed;
        m_lineAnimator!.clearLine();
        clearAllSideExperienceWins();
        // Set before onSpinStart is raised, so handlers reading the director find the new result;
        // during the line wait the field still holds the previous one.
        spinResult = result;
        onSpinStart?.Invoke(result);
        foreach (var reel in reelSystem!.reelsList)
        {
            reel.onSpinStart();
        }

        // The override applies to this animation only and is dropped at the end of the method;
        // e_spinSpeed keeps the requested speed, which onSpinEnd later reports.
        spinAnimator!.animateSpin(result, shouldOverrideSpinSpeed ? e_overridingSpinSpeed : speed);
        onStopSpinCanBePerformedEvent?.Invoke();
        raiseFlyingSack(result);
        SumUpSideExperiencesForWinPosition(SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
        SumUpSideExperiencesForWinPosition(SideExperienceWinPosition.AFTER_LINE_DISPLAY);
        SumUpSideExperiencesForWinPosition(SideExperienceWinPosition.AT_SPIN_START);
        // Only the spin-start wins are shown here; displayWinCoroutine shows the other two
        // positions around the lines.
        DisplaySideExperienceWins(result, SideExperienceWinPosition.AT_SPIN_START);
        shouldOverrideSpinSpeed = false;
    }

    private void raiseFlyingSack(ISpinResult result)
    {
        var settings = machineSettings!;
        if (!(settings.ENABLE_FLYING_SACK || settings.ENABLE_DIAMOND_SACK || settings.ENABLE_PREMIUM_SACK) || result.sackWinType == SackWinType.NONE)
        {
            return;
        }

        var amount = result.sackWinType == SackWinType.PREMIUM ? result.flyingSackPremiumAmount : result.flyingSackWinAmount;
        // Goes straight to the callback, not through RaiseWithFeatureData, so side experience
        // directors add nothing to this record.
        onWinCallBack?.Invoke(new FlyingSackWin(amount, result.sackWinType));
    }

    // The free-spin decoration: the spin that won free spins is not decorated, every following free spin is, and the end once.
    private void handleScatterPreSpinAnimation(ISpinResult result)
    {
        // Counted even without a decoration, because displayWinCoroutine also reads the counter.
        if (result.freeSpins > 0)
        {
            freeSpinCounter += result.freeSpins;
        }

        if (m_EntryPointsAnimations is not { } decoration)
        {
            return;
        }

        // The winning spin uses up one count itself. From 0 with isFirstScatter true, an award of
        // 3 leaves 2 with no animation; the next two spins animate and leave 1, then 0; the one
        // after takes the branch below, animates once more and sets isFirstScatter for the next
        // award.
        if (freeSpinCounter > 0 && decoration.ShouldAnimateOnScatterSpin)
        {
            wasInScatter = true;
            freeSpinCounter--;
            if (!isFirstScatter)
            {
                decoration.runScatterSpinAnimation();
            }

            isFirstScatter = false;
        }
        else if (freeSpinCounter == 0 && decoration.ShouldAnimateOnScatterSpin && wasInScatter)
        {
            wasInScatter = false;
            decoration.runScatterSpinAnimation();
            isFirstScatter = true;
        }
    }

    private void StopRunningSequence()
    {
        StopRoutine(runningWinCoroutine);
    }
}
