/*
 * Replays a spin's winning lines on the reels in one of two endless routines, which run until they
 * are stopped from outside. Both walk the result's lines through the shared winIndex field and
 * show a single line through ShowCycledLine, which may add symbol emphasis. They only ever switch
 * symbolSoundsOn off, so it has to be on beforehand if the first pass is to be heard.
 */
using System.Collections;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    private const double AllLinesCycleSeconds = 0.7;
    private const double AfterAllLinesPauseSeconds = 1.5;
    private const double TwiceShowSeconds = 0.375;

    // After the spin's end: each line with its squares, then all lines, over and over; symbol
    // sounds play during the first pass only.
    private IEnumerator LineCycle(ISpinResult result)
    {
        var effects = machineSettings!.SpecialEffects;
        var lines = result.lineWinsList ?? [];
        // Counts the line shows that may still sound. With 3 lines and winIndex at 0, the three
        // line steps lower it to 0, and the all-lines step that follows switches the sounds off.
        var toSound = lines.Count;
        while (true)
        {
            m_lineAnimator!.clearLine();
            double pause = effects.getWaitTimeBetweenLines();
            if (winIndex < lines.Count)
            {
                ShowCycledLine(lines, winIndex, true);
                winIndex++;
            }
            else
            {
                // Without lines this branch only resets the index, and the wait at the loop's end
                // still hands the frame back. With lines, the step takes 0.7 s shown plus 1.5 s
                // empty.
                winIndex = 0;
                if (lines.Count > 0)
                {
                    m_lineAnimator.showAllLines(lines, LINE_ANIMATION_DURATION);
                    yield return Wait.Seconds(AllLinesCycleSeconds);
                    m_lineAnimator.clearLine();
                    pause = AfterAllLinesPauseSeconds;
                }
            }

            if (toSound < 1)
            {
                symbolSoundsOn = false;
            }
            else
            {
                toSound--;
            }

            yield return Wait.Seconds(pause);
        }
    }

    // The twice variant: each line shown twice, then all lines twice, each show 0.375 s followed by
    // 0.375 s of empty reels; symbol emphasis only on a line's first show of the first pass.
    private IEnumerator LineCycleTwice(ISpinResult result)
    {
        var effects = machineSettings!.SpecialEffects;
        var lines = result.lineWinsList ?? [];
        var toSound = lines.Count;
        var firstPass = true;
        while (true)
        {
            // The wait is needed before continuing: with no lines nothing below would yield for
            // them, and the loop would flash an empty set.
            if (lines.Count == 0)
            {
                yield return Wait.Seconds(effects.getWaitTimeBetweenLines());
                continue;
            }

            // Counts in the shared field, so code that runs during the waits can see which line is
            // up. One line takes 4 x 0.375 = 1.5 s.
            for (winIndex = 0; winIndex < lines.Count; winIndex++)
            {
                for (var show = 0; show < 2; show++)
                {
                    if (toSound < 1)
                    {
                        symbolSoundsOn = false;
                    }

                    m_lineAnimator!.clearLine();
                    ShowCycledLine(lines, winIndex, show == 0 && firstPass);
                    yield return Wait.Seconds(TwiceShowSeconds);
                    m_lineAnimator.clearLine();
                    yield return Wait.Seconds(TwiceShowSeconds);
                }

                // Lowered after both shows of a line, so the two shows share one sound state.
                if (toSound > 0)
                {
                    toSound--;
                }
            }

            for (var show = 0; show < 2; show++)
            {
                m_lineAnimator!.showAllLines(lines, LINE_ANIMATION_DURATION);
                yield return Wait.Seconds(TwiceShowSeconds);
                m_lineAnimator.clearLine();
                yield return Wait.Seconds(TwiceShowSeconds);
            }

            firstPass = false;
            winIndex = 0;
        }
    }

    private void ShowCycledLine(List<WinningSymbolsCombination> lines, int index, bool emphasise)
    {
        var effects = machineSettings!.SpecialEffects;
        m_lineAnimator!.showLineWithSquares(lines[index]);
        if (!emphasise)
        {
            return;
        }

        if (effects.animateSymbolsOnWin)
        {
            animateSymbolsInARow(index);
        }

        if (effects.symbolsSpriteAnimationOnWin)
        {
            // Started as a routine of its own, so long symbol animations do not stretch the
            // cycle's timing. The sound flag is passed by value, and a later switch-off does not
            // reach a routine already started.
            StartRoutine(runSymbolAnimationsOnWinningLineCoroutine(index, symbolSoundsOn));
        }
    }
}
