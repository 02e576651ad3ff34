using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Animation;

public sealed partial class CustomSpinAnimator
{
    /// <summary>
    /// Starts showing a spin: the reel system forgets the last spin's strips and takes the result,
    /// each moving reel gets its logic strip and every moving drum turns, all in this frame. A call
    /// while a spin is shown, or before <see cref="Construct"/>, is logged and ignored.
    /// </summary>
    public void animateSpin(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (m_ReelSystem is not { } reels)
        {
            LogManager.sharedManager.LogError("CustomSpinAnimator: a spin was asked for before the animator was constructed");
            return;
        }

        if (m_IsAnimated)
        {
            LogManager.sharedManager.LogWarnning($"CustomSpinAnimator '{reels.resourceRequestTag}': a spin was asked for while the previous one is still shown; ignored");
            return;
        }

        reels.Reset();
        reels.loadSpin(spinResult);
        m_currentSpinResult = spinResult;
        var moving = new List<int>(reelCount);
        for (var r = 0; r < reelCount; r++)
        {
            if (reels.reelsList[r].shouldAnimateReel(r, m_previousSpinResult, spinResult))
            {
                // A drum that turns is dressed anew; one held still keeps its figures and their win clips.
                m_PopulationSymbols[r].ForEach(s => s.Reset());
                reels.populateStrip(r, reels.getPopulatedSymbolsForReel(r));
                moving.Add(r);
            }
            else
            {
                reelsEndMovementFlags[r] = true;
                reels.populateStrip(r, 0);
            }
        }

        rotateReels(spinResult, speed == SPIN_SPEED_SETTINGS.QUICK, moving);
    }

    // A bonus is in reach when the second to third-last columns hold two BONUS or more.
    private static bool isBonusInReach(ISpinResult spinResult)
    {
        var columns = spinResult.resultSet.actualSymbols;
        var bonuses = 0;
        for (var c = 1; c <= columns.Length - 3; c++)
        {
            bonuses += columns[c]?.Count(s => s is not null && s.IsOfType(OddsData.SYMBOLS.BONUS)) ?? 0;
        }

        return bonuses > 1;
    }

    private void rotateReels(ISpinResult spinResult, bool quick, List<int> moving)
    {
        if (isBonusInReach(spinResult))
        {
            m_PendingBonusWin = true;
        }

        m_IsAnimated = true;
        foreach (var r in moving)
        {
            reelsEndMovementFlags[r] = false;
            rotateReel(r, quick);
        }

        if (moving.Count == 0)
        {
            StartRoutine(endWithNoReelTurning());
        }
    }

    // Reel r turns 90·r degrees and its turns (half a turn quick, a turn and a half else, three more
    // for the reels after the third with a bonus in reach) onto 10 degrees past its rest, linearly,
    // in unit × (r / 4 + turns − 1/36) seconds; the middle reel starts 135 degrees back and turns
    // by a relative amount. Every drum ends at rest at 0 modulo whole turns.
    private void rotateReel(int r, bool quick)
    {
        var drum = m_SymbolStrip[r]!;
        dressDrum(r);
        var turns = quick ? 0.5f : 1.5f;
        if (r > 2 && m_PendingBonusWin)
        {
            turns += PENDING_BONUS_TURNS;
        }

        var axis = m_ReelRotationAxis;
        var offset = r == 2 ? MiddleReelStartOffset : System.Numerics.Vector3.Zero;
        drum.LocalEulerAngles = (axis * -STOP_OFFSET_DEGREES) - offset;
        var angle = (90f * r) + (360f * turns);
        var unit = quick ? 0.75f : 1f;
        var duration = unit * ((0.25f * r) + turns - (1f / 36f));
        var turn = new Tween(drum, duration) { Ease = Ease.Linear, IsFrom = r != 2 };
        turn.Add(r == 2 ? new RotationProperty(offset - (angle * axis), isRelative: true) : new RotationProperty(angle * axis));
        turn.OnComplete = _ => onMainTurnComplete(r);
        m_ReelsTweens[r] = turn;
        turn.Play();
    }

    // The reel's stop: its sound, the settle back to rest, and at once its window symbols reported landed.
    private void onMainTurnComplete(int r)
    {
        SoundManager.instance?.playEffectAndBlockForInterval(m_ReelStopSound, REEL_STOP_BLOCK_KEY, REEL_STOP_BLOCK_INTERVAL);
        var settle = new Tween(m_SymbolStrip[r]!, SETTLE_SECONDS) { Ease = Ease.SineOut };
        settle.Add(new RotationProperty(m_ReelRotationAxis * STOP_OFFSET_DEGREES, isRelative: true));
        settle.OnComplete = _ =>
        {
            m_ReelsTweens[r] = null;
            settleTweens[r] = null;
            onReelFinished(r);
        };
        settleTweens[r] = settle;
        settle.Play();

        var reel = m_ReelSystem!.reelsList[r];
        var lengths = m_MachineSettings!.MACHINE_TABLE_DIMENSIONS.reelLengths;
        var visible = Math.Min(r < lengths.Count ? lengths[r] : reel.symbolList.Count, reel.symbolList.Count);
        for (var i = 0; i < visible; i++)
        {
            onSymbolStoppedOnReel?.Invoke(reel.symbolList[i]);
        }
    }

    // The last reel to settle ends the spin; before that the third reel's stop shows the frame while
    // a bonus is in reach, and the fourth reel's stop takes it away.
    private void onReelFinished(int r)
    {
        reelsEndMovementFlags[r] = true;
        if (Array.TrueForAll(reelsEndMovementFlags, f => f))
        {
            endAnimation();
            return;
        }

        if (r == 3)
        {
            DestroyAnticipationFrame();
        }
        else if (r == 2 && m_PendingBonusWin)
        {
            ShowAnticipationFrame();
        }
    }

    private void endAnimation()
    {
        DestroyAnticipationFrame();
        m_PendingBonusWin = false;
        m_IsAnimated = false;
        m_previousSpinResult = m_currentSpinResult;
        onAnimationEnd?.Invoke();
    }

    // A spin in which every reel is held still ends a frame later, as the standard animator's does.
    private IEnumerator endWithNoReelTurning()
    {
        yield return null;
        if (m_IsAnimated && Array.TrueForAll(reelsEndMovementFlags, f => f))
        {
            endAnimation();
        }
    }

    private void ShowAnticipationFrame()
    {
        if (m_AnticipationFramePrefab is not { IsAlive: true } prefab || m_ActiveAnticipationFrameObject is { IsAlive: true })
        {
            return;
        }

        // Copied beside the template, so it stands where the template stands, then moved under the animator's parent.
        var frame = Engine.Instantiate(prefab, prefab.Parent);
        frame.SetParent(Object.Parent, keepWorldPosition: true);
        frame.SetActive(true);
        m_ActiveAnticipationFrameObject = frame;
    }

    private void DestroyAnticipationFrame()
    {
        if (m_ActiveAnticipationFrameObject is { IsAlive: true } frame)
        {
            frame.Destroy();
        }

        m_ActiveAnticipationFrameObject = null;
    }
}
