using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

public sealed partial class TimedChallengeSideExperienceDisplayer
{
    /// <summary>The clock ticks once every this many seconds.</summary>
    public const float CLOCK_TICK_SECONDS = 1f;

    /// <summary>
    /// A spin's challenge win: the collected symbols fly in, the bar moves and, on a completed
    /// record, the win screen opens; its close starts the next challenge and ends the win with the
    /// prize (and the bonus in time). A spin that completes nothing ends its win with 0 at once.
    /// <paramref name="onWinEnd"/> is called exactly once.
    /// </summary>
    public IEnumerator winRoutine(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var end = new WinEndOnce(onWinEnd);
        if (win is not TimedChallengeSideExperienceWin challengeWin || !TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.TIMED_CHALLENGE_WIN))
        {
            end.End();
            yield break;
        }

        if (challengeAnimator is null || TemplateSideExperience.IsGone(challengeAnimator))
        {
            EndAtOnce(win, onWinEnd);
            yield break;
        }

        var animator = challengeAnimator;
        var handedToScreen = false;
        if (challengeWin._sideExperienceResultSymbols.Count > 0)
        {
            yield return animator.runSymbolCollection(challengeWin._sideExperienceResultSymbols);
        }

        foreach (var record in Records(challengeWin))
        {
            var progress = record.challenge?.challengeProgress ?? 0;
            var goal = record.challenge?.challengeGoal ?? 0;
            if (!record.challengeCompleted)
            {
                StartRoutine(animator.setBarProgression(progress, goal));
                continue;
            }

            handedToScreen = true;
            yield return animator.setBarProgression(progress, goal);
            var closed = false;
            animator.onChallengeComplete(record, () =>
            {
                if (closed)
                {
                    return;
                }

                closed = true;
                getNewChallengeAction?.Invoke();
                onWinEnd(Amount(record));
                animator.resetBar(currentRunningChallenge);
            });
        }

        if (!handedToScreen)
        {
            end.End();
        }
    }

    /// <summary>
    /// The clock: one second after the start it shows <paramref name="secondsToRun"/> − 1, then
    /// counts down once a second; at 0 the bar shows its time-up text. Below 1 it shows 00:00 at once.
    /// </summary>
    public IEnumerator timedChallengeTimerIterator(int secondsToRun)
    {
        var remaining = secondsToRun;
        if (remaining < 1)
        {
            showRemainingTimeAsClock(0);
            yield break;
        }

        while (true)
        {
            yield return Wait.Seconds(CLOCK_TICK_SECONDS);
            remaining--;
            showRemainingTimeAsClock(remaining);
            if (remaining < 1)
            {
                challengeAnimator?.setTextChallengeOver(currentRunningChallenge);
                yield break;
            }
        }
    }

    /// <summary>What a completed record hands back: the prize, plus the bonus when completed in time.</summary>
    public static long Amount(TimedChallengeResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.challengePrize + (record.completedInTime ? record.challengeBonus : 0);
    }

    private static IEnumerable<TimedChallengeResultData> Records(TimedChallengeSideExperienceWin win) =>
        (win.SideExperienceResultData ?? []).OfType<TimedChallengeResultData>();

    // Without a bar to show it on, the win ends at once with what its completed records pay; the next challenge still starts.
    private void EndAtOnce(IWin win, Action<long> onWinEnd)
    {
        if (!loggedNoAnimator)
        {
            loggedNoAnimator = true;
            TemplateSideExperience.Error(Engine.CurrentOrNull ?? Engine, $"{settings?.machineTag}: the timed-challenge display has no bar; its wins end at once with their amount");
        }

        long amount = 0;
        if (win is TimedChallengeSideExperienceWin challengeWin)
        {
            foreach (var record in Records(challengeWin).Where(r => r.challengeCompleted))
            {
                amount += Amount(record);
                getNewChallengeAction?.Invoke();
            }
        }

        onWinEnd(amount);
    }
}
