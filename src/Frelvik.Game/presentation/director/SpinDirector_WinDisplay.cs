using Frelvik.Game.Kernel.Logging;
using System.Collections;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    private const double AllLinesHoldSeconds = 0.75;
    private const double AllLinesHoldTwiceSeconds = 0.375;
    private const double LosingSpinPauseSeconds = 0.5;

    /// <summary>True for follow-up and auto spins, and for every spin of a match-any machine.</summary>
    public bool getShouldWaitForLineDisplayByMachineType(DirectorDisplayBehaviour currentBehaviour) =>
        currentBehaviour is DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY or DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY_DELAY_LOSE or DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY
        || machineSettings?.CALCULATION_TYPE == CalculationType.MATCH_ANY;

    /// <summary>
    /// The standard win display: feature wins before the lines, the lines together, feature wins
    /// after them, the special wins in the machine's order, the spin's end (at once for a plain
    /// manual spin), then the line cycle until the next spin.
    /// </summary>
    public IEnumerator displayWinCoroutine()
    {
        var result = spinResult!;
        var serial = spinSerial;
        var effects = machineSettings!.SpecialEffects;
        var lines = result.lineWinsList ?? [];
        m_EntryPointsAnimations?.onWinCoroutineStart();
        symbolSoundsOn = true;
        var autoSpin = displayBehaviour == DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY;
        var endedHere = false;
        if (effects.hasResultPatternSymbolAnimations)
        {
            yield return DisplayResultPatternSymbolAnimations(machineSettings, result);
        }

        yield return DisplaySideExperienceWin(result, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
        foreach (var line in lines)
        {
            foreach (var animation in m_lineAnimator!.showAnimationForLineWin(line, SymbolAnimationEvents.ON_LINE_DISPLAY_WIN) ?? [])
            {
                yield return animation;
            }
        }

        yield return PauseSpotSteps(ePauseSpotPosition.DISPLAY_WIN_START);
        displaySpinResultCallBack?.Invoke(spinResult!);
        var waitForLines = getShouldWaitForLineDisplayByMachineType(displayBehaviour);
        if (effects.symbolsSpriteAnimationOnWin && effects.animateSymbolsBeforeLines && lines.Count > 0)
        {
            yield return runSymbolsAnimationRoutine(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING);
        }

        if (!hasSpecialResultToDisplay() && !waitForLines && !hasBigWin())
        {
            yield return EndSpinSteps();
            if (serial != spinSerial)
            {
                yield break;
            }

            endedHere = true;
        }

        isDisplayingWins = true;
        if (lines.Count == 0)
        {
            m_EntryPointsAnimations?.resetEntryPointsData();
            if (!hasSpecialResultToDisplay() && !hasBigWin() && (displayBehaviour == DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY_DELAY_LOSE || autoSpin))
            {
                yield return Wait.Seconds(LosingSpinPauseSeconds);
            }
        }
        else
        {
            m_EntryPointsAnimations?.beforeAllLinesShow();
            var duration = autoSpin ? AUTO_SPIN_LINE_ANIMATION_DURATION : LINE_ANIMATION_DURATION;
            var twice = effects.animateWinLinesTwice;
            var hold = twice ? AllLinesHoldTwiceSeconds : AllLinesHoldSeconds;
            for (var pass = 0; pass < (twice ? 2 : 1); pass++)
            {
                m_lineAnimator!.showAllLines(lines, duration);
                yield return Wait.Seconds(hold);
                m_lineAnimator.clearLine();
                if (twice)
                {
                    yield return Wait.Seconds(hold);
                }
            }

            m_EntryPointsAnimations?.runWinLinesAnimation(spinResult!);
        }

        yield return PauseSpotSteps(ePauseSpotPosition.AFTER_FIRST_LINE_DISPLAY);
        yield return DisplaySideExperienceWin(spinResult!, SideExperienceWinPosition.AFTER_LINE_DISPLAY);
        foreach (var step in winDisplayOrder.ToList())
        {
            yield return SpecialWinStep(step);
        }

        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_LINE_ITERATIONS);
        if (!endedHere)
        {
            if (freeSpinCounter > 0)
            {
                yield return runSymbolsAnimationRoutine(SymbolAnimationEvents.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS);
            }

            yield return EndSpinSteps();
            if (serial != spinSerial)
            {
                yield break;
            }
        }

        yield return null;
        isDisplayingWins = false;
        isDisplayingLines = true;
        if (sideExperienceDirectors.Any(d => d.disableSpinEndLines(spinResult!)))
        {
            yield break;
        }

        yield return effects.animateWinLinesTwice ? LineCycleTwice(spinResult!) : LineCycle(spinResult!);
    }

    /// <summary>Starts the end of the spin and returns its handle; callers wait on it.</summary>
    public Routine EndSpin() => StartRoutine(EndSpinSteps());

    /// <summary>Ends the spin at once, without feature wins or pause spot, unless it has ended.</summary>
    public void oldEndSpin()
    {
        if (spinEnded || spinResult is null)
        {
            return;
        }

        spinEnded = true;
        onSpinEnd?.Invoke(spinResult, e_spinSpeed);
    }

    /// <summary>Stops a started win display and clears its lines (a finished one is left).</summary>
    public void StopWinCoroutine()
    {
        if (runningWinCoroutine is not { IsRunning: true })
        {
            return;
        }

        m_lineAnimator?.clearLine();
        StopRunningSequence();
    }

    /// <summary>Leaving the machine: the win display stops and the lines go.</summary>
    public void onMachineExit()
    {
        if (IsAlive)
        {
            StopRunningSequence();
        }

        m_lineAnimator?.clearLine();
    }

    /// <summary>Clears the lines and draws pay lines 0 to <paramref name="heighestActiveLine"/> − 1 over 0.5 s.</summary>
    public void ShowAllActiveLines(int heighestActiveLine)
    {
        m_lineAnimator?.clearLine();
        m_lineAnimator?.showActiveLines(heighestActiveLine, 0.5f);
    }

    // A shown line becomes its record, by the combination's kind; the features add their data first.
    private void onLineDisplayed(WinningSymbolsCombination lineWinData)
    {
        if (spinResult is not { } result || lineWinData is null)
        {
            return;
        }

        lineRecordsRaised++;
        RaiseWithFeatureData(RecordOf(lineWinData, result), result);
    }

    private IWin RecordOf(WinningSymbolsCombination combination, ISpinResult result) => combination.symbolType switch
    {
        OddsData.SYMBOLS.SCATTER => new ScatterWin(combination.winAmount, true),
        OddsData.SYMBOLS.BONUS => BonusRecord(result, true),
        OddsData.SYMBOLS.JACKPOT => JackpotRecord(result),
        OddsData.SYMBOLS.MYSTERY_BOX => new MysteryBoxWin(result.mysteryBoxWin),
        _ => new LineWin(combination.winAmount),
    };

    private BonusWin BonusRecord(ISpinResult result, bool hasCombination)
    {
        if (result.bonusResult is not { } bonus)
        {
            LogManager.sharedManager.LogError($"SpinDirector: machine '{machineSettings?.machineTag}' shows a bonus whose result carries no bonus outcome; it is raised with no coins");
            return new BonusWin(0, 0, 1, null, hasCombination);
        }

        return new BonusWin(bonus.bonusWin, bonus.bonusScore, bonus.bonusMultiplier, bonus.bonusResultData, hasCombination);
    }

    private static JackpotWin JackpotRecord(ISpinResult result) => new(result.jackpotWin, result.jackpotType, result.shouldDisplayJackpotWinScreen);

    private void RaiseWithFeatureData(IWin record, ISpinResult result)
    {
        foreach (var director in sideExperienceDirectors)
        {
            director.addExperienceDataToWin(result, record);
        }

        onWinCallBack?.Invoke(record);
    }

    // The end of the spin: the feature wins due before it, its pause spot, then the report.
    private IEnumerator EndSpinSteps()
    {
        if (spinEnded)
        {
            yield break;
        }

        yield return CollectAndShow(spinResult!, SideExperienceWinPosition.BEFORE_SPIN_END);
        yield return PauseSpotSteps(ePauseSpotPosition.END_SPIN_ROUTINE);
        if (spinEnded)
        {
            yield break;
        }

        spinEnded = true;
        onSpinEnd?.Invoke(spinResult!, e_spinSpeed);
    }

    private static WinningSymbolsCombination? SpecialCombination(ISpinResult result, OddsData.SYMBOLS kind) =>
        result.specialWins?.Find(w => w is not null && w.symbolType == kind);

    // Shows a special combination; when the line animator reported no line for it (a match-any
    // frame), its record is raised from the result's data instead, once.
    private IEnumerator ShowSpecialCombination(WinningSymbolsCombination combination)
    {
        foreach (var animation in m_lineAnimator!.showAnimationForLineWin(combination, SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY) ?? [])
        {
            yield return animation;
        }

        var before = lineRecordsRaised;
        m_lineAnimator.showLineWithSquares(combination);
        if (lineRecordsRaised == before && spinResult is { } result)
        {
            RaiseWithFeatureData(RecordOf(combination, result), result);
        }
    }
}
