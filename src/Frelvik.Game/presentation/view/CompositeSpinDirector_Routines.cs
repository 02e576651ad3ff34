using System.Collections;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

public sealed partial class CompositeSpinDirector
{
    /// <summary>
    /// The composite's end-of-spin celebration: every sub-view is held with "CompositeDirectorPause"
    /// (the director itself is not) while the win routine runs, and let go at its end.
    /// </summary>
    public IEnumerator onEndSpinRoutine(ISpinResult? compositeSpinResult, IMachineView callerCompositeView)
    {
        ArgumentNullException.ThrowIfNull(callerCompositeView);
        callerCompositeView.Pause(CompositeMachineView.DIRECTOR_PAUSE_KEY);
        try
        {
            yield return runWinRoutine(compositeSpinResult);
        }
        finally
        {
            callerCompositeView.Continue(CompositeMachineView.DIRECTOR_PAUSE_KEY);
        }
    }

    /// <summary>
    /// The composite-wide features' wins (each followed by its pause spot), then the big win and the
    /// level-up of the result, each raised once no key is held and given a second, between the pause
    /// spots before them; the routine passes its pause spots also when there is nothing to raise.
    /// </summary>
    public IEnumerator runWinRoutine(ISpinResult? compositeSpinResult)
    {
        var wins = compositeSpinResult is null
            ? []
            : sideExperienceDirectors.Select(d => d.getExperienceWinAfterLines(compositeSpinResult)).ToList();
        foreach (var win in wins)
        {
            if (win is null || !HasWinSubscribers)
            {
                continue;
            }

            RaiseWin(win);
            yield return PauseSpot(ePauseSpotPosition.SIDE_EXPERIENCE_WIN);
        }

        yield return PauseSpot(ePauseSpotPosition.BEFORE_BIG_WIN);
        if (compositeSpinResult is { bigWinType: not BIG_WIN_TYPE.NONE } big)
        {
            yield return Celebrate(new BigWin(big.winAmount, big.bigWinType));
        }

        yield return PauseSpot(ePauseSpotPosition.BEFORE_LEVEL_UP);
        if (compositeSpinResult is { hasLevelUp: true } levelUp)
        {
            yield return Celebrate(new LevelUp(levelUp.levelUpAmount));
        }

        yield return PauseSpot(ePauseSpotPosition.BEFORE_SCATTER);
    }

    private IEnumerator Celebrate(IWin win)
    {
        yield return WaitWhilePaused();
        RaiseWin(win);
        yield return Wait.Seconds(CELEBRATION_SECONDS);
        yield return WaitWhilePaused();
    }

    private IEnumerator WaitWhilePaused()
    {
        while (wasPaused)
        {
            yield return Wait.Seconds(PAUSED_TEST_SECONDS);
        }
    }
}
