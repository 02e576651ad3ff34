using System.Collections;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The spin director of cascade machines: every step of a chain runs as one spin of the director. Steps before the
/// chain's last are shown like auto spins so the win display waits between them; a stop is offered only in the
/// pause between steps and never cuts the chain short. Main thread.
/// </summary>
public class CascadingSpinDirector : SpinDirector
{
    /// <summary>Shows one step: a manual chain's steps before its last, and every auto-spin step, as auto spins.</summary>
    public override void startSpin(ISpinResult spinResult, DirectorDisplayBehaviour displayBehaviour, SPIN_SPEED_SETTINGS speed)
    {
        if (spinResult is CascadingSpinResult step && displayBehaviour is DirectorDisplayBehaviour.NORMAL or DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY)
        {
            displayBehaviour = step.isLastInSequence ? DirectorDisplayBehaviour.NORMAL : DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY;
        }

        if (isAutoSpinOn)
        {
            displayBehaviour = DirectorDisplayBehaviour.AUTO_SPIN_DISPLAY;
        }

        base.startSpin(spinResult, displayBehaviour, speed);
    }

    /// <summary>Only between steps: never while one falls, never on the chain's last, never before a special result.</summary>
    public override bool canStopAnimationInProgress()
    {
        if (spinAnimator?.IsAnimatingSpin() ?? false)
        {
            return false;
        }

        if (spinResult is not CascadingSpinResult step || step.isLastInSequence)
        {
            return false;
        }

        return !hasSpecialResultToDisplay();
    }

    public override bool IsCurrentReelMoving(int reelIndex) => !(spinAnimator?.IsAnimatingSpin() ?? false);

    /// <summary>Accepted and ignored: the chain goes on step by step to its end.</summary>
    public override void StopReelMovement(int reelIndex, int currentFirstVisibleSymbolOnReel)
    {
    }

    /// <summary>Finishes the running line and begins the step in the same frame.</summary>
    public override IEnumerator finishAnimatingLineNow(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed)
    {
        m_lineAnimator!.finishLineAminationNow();
        BeginPendingSpin(spinResult, speed);
        yield return Wait.Frames(1);
    }
}
