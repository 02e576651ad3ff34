using System.Collections;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Frenzy3D;

public sealed partial class RedovadIradod3DBonusController
{
    /// <summary>Plays the current record; after a respin the next record is offered with the spin button.</summary>
    public IEnumerator StartAnimation()
    {
        var records = m_BonusData?.WheelResultsList;
        if (records == null || currentResultDisplayed >= records.Count || m_WheelDisplayer is not { IsAlive: true } displayer)
        {
            yield break;
        }

        isPlayingRecord = true;
        var hasNext = currentResultDisplayed + 1 < records.Count;
        yield return Wait.For(displayer.StartRoutine(displayer.SpinWheel(records[currentResultDisplayed])));
        if (!IsRunning)
        {
            yield break;
        }

        if (hasNext)
        {
            // The machine is meant to stand in its small-wheel close-up; in any other state the next
            // record is offered all the same, or the bonus would never end.
            var state = m_Animator is { Layers.Count: > 0 } animator ? animator.CurrentStateName(0) : null;
            if (state != SMALL_WHEEL_CLOSE_UP_STATE)
            {
                LogManager.sharedManager.LogWarnning($"{Object.Name}: after a respin the machine's animator stands in '{state ?? "no state"}', not '{SMALL_WHEEL_CLOSE_UP_STATE}'; the next spin is offered all the same");
            }

            Play(m_SmallWheelCapCloseSoundEffect);
            displayer.ResetWheel();
            yield return Wait.Seconds(1);
            currentResultDisplayed++;
            isPlayingRecord = false;
            displayer.OnWheelIntro();
        }
        else if (!m_IsBonusDisplying)
        {
            displayer.EndExperience(m_ScoreAmount);
        }
    }

    // Sets the copy's money catch going with the record's picks; false when the copy holds none.
    private bool StartMoneyCatch(SceneObject copy, RedovadIradodWheelResultData record, Action<long> onEnd)
    {
        if (copy.GetInChildren<MoneyCatchController>(includeInactive: true) is { } flat)
        {
            flat.SetupBonus(record.Picks, record.PickResults, tally => onEnd(tally));
            return true;
        }

        if (copy.GetInChildren<MoneyCatch3DController>(includeInactive: true) is { } game)
        {
            // The catch opens where the money-grab camera looks, and its wrapper goes with its end.
            if (m_MoneyGrabCamera is { IsAlive: true } camera)
            {
                copy.Position = new System.Numerics.Vector3(camera.Position.X, camera.Position.Y, copy.Position.Z);
            }

            game.SetupBonus(record.Picks, record.PickResults, tally =>
            {
                if (copy.IsAlive)
                {
                    copy.Destroy();
                }

                onEnd(tally);
            }, m_Animator);
            return true;
        }

        return false;
    }
}
