/*
 * Takes a respin win from the spin flow, picks the animator's look for it and sees that the win
 * ends. A win raised after the lines goes to the end screen; one raised before them updates the
 * run's state from its records and starts one routine. spinsLeftForExperience and shouldRunPopup,
 * set here, decide what the next follow-up spin shows. The animator is looked up on first use and
 * kept.
 */
using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

public sealed partial class RespinSideExperienceDisplayer
{
    private IRespinAnimator? Animator
    {
        get
        {
            EnsureAnimator();
            return m_respinAnimationController;
        }
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // A win of another type is only logged and onWinEnd is not called, so callers should ask
        // hasSideExperienceToDisplay first.
        if (win?.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            LogManager.sharedManager.LogError(WRONG_WIN_MESSAGE);
            return;
        }

        if (win is not RespinSideExperienceWin respin)
        {
            // A side win of another kind, or a respin win not built by this feature's director.
            if (hasSideExperienceToDisplay(win))
            {
                LogManager.sharedManager.LogError($"{MachineTag}: a respin win without the run's records; it ends at once");
                onWinEnd(0);
            }

            return;
        }

        // The animator, Guard and the Ended handler may each call this completion, so they share
        // one WinEndOnce to end the win a single time.
        var end = new WinEndOnce(onWinEnd);
        Action completion = end.End;

        if (Animator is not { } animator)
        {
            completion();
            return;
        }

        animator.setReelSystemForFrame(respin.reelSystem);
        if (respin.isAfterLinesWereShown)
        {
            Guard(() => animator.showWinPopUpIfNeeded(completion), completion, "the end screen");
            return;
        }

        var first = false;
        var last = false;
        var records = respin.getSymbolsSideExperienceData();
        // With several records the last one's spinsRemaining stays. The last-run check comes
        // second, so a record that is both first and last leaves quick spin and stop spin on.
        foreach (var record in records)
        {
            spinsLeftForExperience = record.spinsRemaining;
            if (record.isFirstRun)
            {
                shouldDisableQuickSpin = true;
                shouldDisableStopSpin = true;
                first = true;
            }

            if (record.isLastRun)
            {
                shouldDisableQuickSpin = false;
                shouldDisableStopSpin = false;
                last = true;
            }
        }

        IEnumerator? steps = null;
        // Guard covers the choice and creation of the routine. The body of an iterator runs only
        // when stepped, so a failure there is left to the checks after StartRoutine.
        Guard(() =>
        {
            if (first)
            {
                // Lets follow-up spins show their indications until the one with a single respin
                // left clears it.
                shouldRunPopup = true;
                steps = animator.runFirstRunOfExperience(respin, completion, spinsLeftForExperience);
            }
            else if (last && _machineSettings?.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience != true)
            {
                // Missing settings count as no sticky symbols, so the closing is shown. With
                // sticky symbols on, the last respin gets only the pause below.
                steps = animator.runEndExperienceAnimation(records, completion);
            }
            else
            {
                steps = animator.delayBeforeGivingBackControl(records, completion);
            }
        }, completion, "the run's look");

        if (steps is null)
        {
            completion();
            return;
        }

        // A routine that stops without calling its completion (it failed, or its owner went) still ends the win.
        var routine = StartRoutine(steps);
        // A routine already over at this point is handled here, because the Ended handler is
        // attached only afterwards.
        if (!routine.IsRunning)
        {
            completion();
            return;
        }

        routine.Ended += _ =>
        {
            // A normal run has ended the win by now, so only a look that never gave back control
            // is logged.
            if (!end.HasEnded)
            {
                LogManager.sharedManager.LogError($"{MachineTag}: the respin look ended without giving back control; the win ends now");
                completion();
            }
        };
    }

    // Finds the machine's own animator, else places the default template under the displayer.
    private void EnsureAnimator()
    {
        if (animatorLookedUp || !IsAlive)
        {
            return;
        }

        // Set before the search, so a miss is logged once and not retried; later wins then end at
        // once. A displayer that is not alive returns earlier and leaves the flag unset.
        animatorLookedUp = true;
        var found = FindAnimator(machine) ?? FindAnimator(Object);
        if (found is null)
        {
            var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, MachineTag);
            if (template is null)
            {
                LogManager.sharedManager.LogError($"{MachineTag}: no respin animator and no template '{TEMPLATE}'; respin runs are shown without a look");
                return;
            }

            var instance = Engine.Instantiate(template, Object);
            found = FindAnimator(instance);
            if (found is null)
            {
                LogManager.sharedManager.LogError($"{MachineTag}: the template '{TEMPLATE}' has no respin animator; respin runs are shown without a look");
                // Removes the useless instance, which would otherwise stay under the displayer.
                instance.Destroy();
                return;
            }
        }

        m_respinAnimationController = found;
        if (_machineSettings is { } settings)
        {
            // Happens only at the lookup, so Construct has to run before the animator is first
            // used, as Create does.
            found.SetMachineSettings(settings, machine);
        }
    }

    /// <summary>
    /// Prefers an animator on the root itself, then searches its children, inactive ones included.
    /// </summary>
    private static IRespinAnimator? FindAnimator(SceneObject? root) =>
        root is null ? null : root.Get<IRespinAnimator>() ?? root.GetInChildren<IRespinAnimator>(includeInactive: true);

    /// <summary>
    /// Turns an exception into a log entry and an ended win, so the caller is not left waiting for
    /// onWinEnd.
    /// </summary>
    private void Guard(Action action, Action completion, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogManager.sharedManager.LogError($"{MachineTag}: {what} of the respin run failed: {e.Message}");
            completion();
        }
    }
}
