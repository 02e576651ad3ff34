using System.Collections;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Animation;

public sealed partial class SpinAnimator
{
    // The product motion's start for one reel: at rest, scrolling, aiming at the point where the
    // stop table takes over.
    private void prepareFrelvikReel(int reelIndex, Reel reel, int populated)
    {
        var rows = machineDimensions!.numOfRows;
        distanceToCover[reelIndex] = reel.Object.Position.Y - ((populated - rows + 1.5f) * reelSystem!.symbolHeightUnscaled);
        m_rSpeed[reelIndex] = 0f;
        m_StopIdx[reelIndex] = 0;
        m_AddSpeed[reelIndex] = true;
    }

    // One tick for every reel, then the speed's interval; the first tick is at the spin start.
    private IEnumerator startFrelvikSpinAnimation()
    {
        var interval = FrelvikSpinAnimatorDefinitions.getTimeInterval(e_speedSpin);
        while (!Array.TrueForAll(reelsEndMovementFlags, f => f))
        {
            for (var r = 0; r < reelCount; r++)
            {
                animateFrelvikReel(r);
            }

            yield return Wait.Seconds(interval);
        }
    }

    // Accelerate, scroll to the target, snap onto it, play the stop table, stop on the tick after it.
    private void animateFrelvikReel(int reelIndex)
    {
        if (reelsEndMovementFlags[reelIndex])
        {
            return;
        }

        var reel = reelSystem!.reelsList[reelIndex];
        m_rSpeed[reelIndex] = Math.Min(
            m_rSpeed[reelIndex] + (FrelvikSpinAnimatorDefinitions.getReelAcceleration(e_speedSpin) * FrelvikSpinAnimatorDefinitions.TIME_INTERVAL),
            FrelvikSpinAnimatorDefinitions.getMaxReelSpeed(e_speedSpin));

        if (m_StopIdx[reelIndex] == FrelvikSpinAnimatorDefinitions.STOP_ARRAY_NUM)
        {
            reel.onReelMovementStop();
            raiseSymbolsStopped(reelIndex, reel);
            reel.resetStrip();
            onReelAnimationEnded?.Invoke(reelIndex);
            onReelFinishAnimation(reelIndex);
            return;
        }

        float step;
        if (m_AddSpeed[reelIndex])
        {
            step = m_rSpeed[reelIndex] * FrelvikSpinAnimatorDefinitions.TIME_INTERVAL;
        }
        else
        {
            step = FrelvikSpinAnimatorDefinitions.m_EaseMultiplier * FrelvikSpinAnimatorDefinitions.m_nStopArray[m_StopIdx[reelIndex]];
            m_StopIdx[reelIndex]++;
        }

        var position = reel.Object.Position;
        if (m_AddSpeed[reelIndex] && position.Y < distanceToCover[reelIndex])
        {
            reel.Object.Position = position with { Y = distanceToCover[reelIndex] };
            m_AddSpeed[reelIndex] = false;
        }
        else
        {
            reel.Object.Position = position with { Y = position.Y - step };
        }
    }
}
