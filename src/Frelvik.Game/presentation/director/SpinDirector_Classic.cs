/*
 * Runs the win display of a classic cabinet as one routine that shows a winning line, then
 * jackpot, big win and level-up in that order. Pause spots separate the stages, and the special
 * steps also poll the shared wasPaused flag before and after their hold. displayBehaviour decides
 * whether the spin's end is reported ahead of the display or only after it, and spinSerial tells
 * the routine that a newer spin has taken over. Special wins leave as records through
 * onWinCallBack or the feature-data path.
 */
using Frelvik.Game.Kernel.Logging;
using System.Collections;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    private const double ClassicLineSeconds = 0.5;
    private const double ClassicSpecialSeconds = 1.0;
    private const double ClassicPausePollSeconds = 0.1;

    /// <summary>The pay-table blink of a classic win: 2 s for 3 or 4 times the bet, 4 s for 5 to 8, 6 s from 9; none below 3 or without a bet.</summary>
    public static float ClassicBlinkSeconds(long lineWinAmount, long bet)
    {
        // Whole-number division drops the remainder: a win of 299 on a bet of 100 gives 2 and no
        // blink, while 899 gives 8 and 4 s. A zero bet is caught first because dividing by it
        // would throw.
        var ratio = bet == 0 ? 0 : lineWinAmount / bet;
        return ratio switch
        {
            >= 9 => 6f,
            >= 5 => 4f,
            >= 3 => 2f,
            _ => 0f,
        };
    }

    /// <summary>
    /// The classic cabinet's win display: the first line with a blink of the pay table and coins
    /// for a large win, then the jackpot, big win and level-up, each behind its pause spot, and the
    /// spin's end. Classic machines have no line cycle.
    /// </summary>
    public IEnumerator displayWinCoroutineClassic(ISpinResult spinResult)
    {
        // Result and flags are read once here, so a later changeSpinResult does not alter which
        // wins these steps show.
        var result = spinResult ?? this.spinResult!;
        var serial = spinSerial;
        var bigWin = result.bigWinType != BIG_WIN_TYPE.NONE;
        var levelUp = result.hasLevelUp;
        var jackpot = result.hasJackpot;
        var autoSpin = displayBehaviour == DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY;
        var waitForLines = displayBehaviour != DirectorDisplayBehaviour.NORMAL;
        var lines = result.lineWinsList ?? [];
        yield return PauseSpotSteps(ePauseSpotPosition.DISPLAY_WIN_START_CLASSIC);
        // Only a NORMAL spin without big win or level-up reports its end before the lines;
        // otherwise the end waits for the last step.
        if (!waitForLines && !bigWin && !levelUp)
        {
            yield return EndSpinSteps();
            // A changed serial means reporting the end started another spin; going on would draw
            // this result over it.
            if (serial != spinSerial)
            {
                yield break;
            }
        }

        if (lines.Count == 0)
        {
            if (!bigWin && (displayBehaviour == DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY_DELAY_LOSE || autoSpin))
            {
                yield return Wait.Seconds(LosingSpinPauseSeconds);
            }
        }
        else
        {
            var blink = ClassicBlinkSeconds(result.lineWinAmount, result.bet);
            m_lineAnimator!.BlinkPayTable(blink, this);
            // A winIndex past the end of the list falls back to the first line; the list is not
            // empty in this branch.
            m_lineAnimator.showLineWithSquares(lines[winIndex < lines.Count ? winIndex : 0]);
            yield return Wait.Seconds(ClassicLineSeconds);
            m_lineAnimator.clearLine();
            if (machineSettings!.SpecialEffects.animateSymbolsOnWin)
            {
                animateSymbolsInARow(winIndex < lines.Count ? winIndex : 0);
            }

            if (blink > 0f)
            {
                m_lineAnimator.ShootCoinsFromClassicMachine(blink, this, !bigWin);
                // An auto spin waits out the blink, except before a big win, whose own step
                // follows.
                if (autoSpin && !bigWin)
                {
                    yield return Wait.Seconds(blink);
                }
            }
            else if (autoSpin)
            {
                yield return Wait.Seconds(1.0);
            }
        }

        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_JACKPOT_CLASSIC);
        if (jackpot)
        {
            yield return ClassicPausedWait();
            if (SpecialCombination(result, OddsData.SYMBOLS.JACKPOT) is { } combination)
            {
                // The counter is compared around the call so that the jackpot record is raised
                // here only when showing the combination raised none.
                var before = lineRecordsRaised;
                m_lineAnimator!.showLineWithSquares(combination);
                if (lineRecordsRaised == before)
                {
                    RaiseWithFeatureData(JackpotRecord(result), result);
                }
            }
            else
            {
                LogManager.sharedManager.LogWarnning($"SpinDirector: machine '{machineSettings?.machineTag}' has a JACKPOT win without its combination; its record is raised from the result");
                RaiseWithFeatureData(JackpotRecord(result), result);
            }

            yield return Wait.Seconds(ClassicSpecialSeconds);
            // A pause that begins during the hold keeps the combination on screen until it is
            // lifted.
            yield return ClassicPausedWait();
            m_lineAnimator!.clearLine();
        }

        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_BIG_WIN_CLASSIC);
        if (bigWin)
        {
            yield return ClassicRecord(new BigWin(result.winAmount, result.bigWinType));
        }

        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_LEVEL_UP_CLASSIC);
        if (levelUp)
        {
            yield return ClassicRecord(new LevelUp(result.levelUpAmount));
        }

        yield return PauseSpotSteps(ePauseSpotPosition.BEFORE_END_SPIN_CLASSIC);
        yield return EndSpinSteps();
    }

    /// <summary>
    /// Waits out a pause before raising the record, holds it for a second, then clears the line
    /// once no pause is on.
    /// </summary>
    private IEnumerator ClassicRecord(IWin record)
    {
        yield return ClassicPausedWait();
        onWinCallBack?.Invoke(record);
        yield return Wait.Seconds(ClassicSpecialSeconds);
        yield return ClassicPausedWait();
        m_lineAnimator!.clearLine();
    }

    private IEnumerator ClassicPausedWait()
    {
        // Resuming is noticed at the next poll, up to 0.1 s late; without a pause this adds no
        // timed wait.
        while (wasPaused)
        {
            yield return Wait.Seconds(ClassicPausePollSeconds);
        }
    }
}
