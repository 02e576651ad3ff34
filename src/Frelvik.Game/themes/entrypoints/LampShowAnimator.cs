using System.Collections;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The frame-light animators' common part: a gate that lets one light show start per result
/// display (opened by <see cref="onWinCoroutineStart"/>, closed by the first call that starts a
/// show), the show's start (a new show stops the running one and puts the lamps at rest first), and
/// the random choice among the five patterns from the engine's random source. A layout that breaks
/// the lamps' invariants is logged once at creation and shows nothing.
/// </summary>
public abstract class LampShowAnimator : Component, IEntryPointsAnimator
{
    /// <summary>The once-per-display gate; true while closed.</summary>
    public bool blockAnimationFromRunningAgain { get; set; }

    /// <summary>The pattern that is running or last ran.</summary>
    public Routine? previousAnimationCoroutine { get; private set; }

    /// <summary>True from a pattern's start to its end.</summary>
    public bool isPreviousAnimationRunning { get; protected set; }

    public bool ShouldAnimateOnScatterSpin { get; set; }

    /// <summary>The pattern the last show drew; none before the first show.</summary>
    public LampPattern? lastPattern { get; private set; }

    /// <summary>False when the lamps in the content break the layout's invariants: nothing is then shown.</summary>
    public bool isLayoutValid { get; private set; }

    protected override void OnCreated()
    {
        var problem = LayoutProblem();
        isLayoutValid = problem is null;
        if (problem is not null)
        {
            EntryPointsContent.Missing(this, problem, "its lamps show nothing");
            return;
        }

        OnLayoutReady();
    }

    public void onWinCoroutineStart() => blockAnimationFromRunningAgain = false;

    public void beforeAllLinesShow() => runOnWinAnimation();

    public void runWinLinesAnimation(ISpinResult spinResult) => runOnWinAnimation();

    public void runScatterWinAnimation() => runOnWinAnimation();

    public void runBonusWinAnimation() => runOnWinAnimation();

    public void runJackpotWinAnimation() => runOnWinAnimation();

    public void runScatterSpinAnimation() => runOnWinAnimation();

    public void resetEntryPointsData()
    {
    }

    public void runBigWinAnimation(BigWin win)
    {
    }

    /// <summary>Starts a show unless one already started since the gate last opened.</summary>
    public void runOnWinAnimation()
    {
        if (blockAnimationFromRunningAgain)
        {
            return;
        }

        blockAnimationFromRunningAgain = true;
        runStageWinAnimation();
    }

    /// <summary>Starts one light show with a pattern drawn at random; a running show is stopped first.</summary>
    public void runStageWinAnimation()
    {
        if (!isLayoutValid || !IsAlive)
        {
            return;
        }

        BeforeShow();
        if (isPreviousAnimationRunning)
        {
            StopRoutine(previousAnimationCoroutine);
            PutToRest();
        }

        isPreviousAnimationRunning = true;
        var pattern = (LampPattern)Engine.Random.Next(0, 5);
        lastPattern = pattern;
        previousAnimationCoroutine = StartRoutine(pattern switch
        {
            LampPattern.Blink => runBlinkAnimation(),
            LampPattern.UpperRightLowerLeft => runUpperRightLowerLeftAnimation(),
            LampPattern.RunningRightLights => runRunningRightLightsAnimation(),
            LampPattern.SporadicBlink => runSporadicBlinkAnimation(),
            _ => runCrossLightAnimation(),
        });
    }

    public abstract IEnumerator runBlinkAnimation();

    public abstract IEnumerator runUpperRightLowerLeftAnimation();

    public abstract IEnumerator runRunningRightLightsAnimation();

    public abstract IEnumerator runSporadicBlinkAnimation();

    public abstract IEnumerator runCrossLightAnimation();

    /// <summary>What breaks the content's lamp layout, or none when it holds.</summary>
    protected abstract string? LayoutProblem();

    /// <summary>Called once at creation when the layout holds.</summary>
    protected virtual void OnLayoutReady()
    {
    }

    /// <summary>Called at every show's start, before a running show is stopped.</summary>
    protected virtual void BeforeShow()
    {
    }

    /// <summary>Puts every lamp at rest after a running show was stopped.</summary>
    protected abstract void PutToRest();

    /// <summary>The positions a train of three lamps two apart lights with its head at <paramref name="head"/>, those inside 0 to count − 1.</summary>
    protected static IEnumerable<int> Train(int head, int count)
    {
        for (var k = head; k >= head - 4; k -= 2)
        {
            if (k >= 0 && k < count)
            {
                yield return k;
            }
        }
    }
}
