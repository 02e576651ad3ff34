using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.View;

// A composite spin goes in rounds: the first round is the sub-views `show` starts, a later one the
// sub-views that play one follow-up result (those taking its entries and those it starts). The
// joined events count over the round; its end-of-spin reports are gathered, and when the last has
// come the composite result is celebrated once.
public sealed partial class CompositeMachineView
{
    // The sub-views spinning for the current composite result, and those of them that reported their end-of-spin spot.
    private readonly HashSet<int> roundIDs = [];
    private readonly HashSet<int> reportedIDs = [];

    // Of the round, the sub-views already playing their entry (the others are still ending the last round's spin).
    private readonly HashSet<int> playingIDs = [];

    // The members of the last celebrated round that have not asked for their follow-up yet; the
    // first of them to ask fetches the follow-up result for all.
    private readonly HashSet<int> toAsk = [];
    private bool followUpFetched = true;

    // The sub-views already given their entry of the follow-up result. The result itself is left
    // whole: the engine's features and the spin's reports hold the same object.
    private readonly HashSet<int> handedOutIDs = [];

    // Active sub-views whose spin ended since the composite spin began.
    private readonly HashSet<int> endedIDs = [];

    // Sub-views of the round that ended their spin without reporting their end-of-spin spot (they
    // were held there by another key): they count as reported, and will not ask again.
    private readonly HashSet<int> endedUnreported = [];

    public void show(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed) => show(spinResult, DirectorDisplayBehaviour.NORMAL, speed);

    /// <summary>Starts a composite spin: every active sub-view shows its entry of the composite result; the others stop their win display.</summary>
    public void show(ISpinResult spinResult, DirectorDisplayBehaviour displayBehaviour, SPIN_SPEED_SETTINGS speed)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        nextSpin = null;
        handedOutIDs.Clear();
        endedIDs.Clear();
        toAsk.Clear();
        endedUnreported.Clear();
        followUpFetched = true;
        machineIDsWaitingForSpin.Clear();
        compositeSpinResult = spinResult;
        var composite = spinResult as CompositeSpinResult;
        var active = activeMachinesIDs.Where(id => ViewOf(id) is not null && composite?.hasResultForID(id) == true).Distinct().ToList();
        BeginRound(active);
        playingIDs.UnionWith(active);
        foreach (var id in activeMachinesIDs.Where(id => !active.Contains(id)))
        {
            LogManager.sharedManager.LogError($"CompositeMachineView: machine '{_machineSettings?.machineTag}': the composite result has no entry for active sub-machine {id}; it does not spin");
        }

        if (active.Count == 0)
        {
            // Nothing would ever end the spin: it ends at once, and the machine screen goes on.
            LogManager.sharedManager.LogError($"CompositeMachineView: machine '{_machineSettings?.machineTag}': no active sub-machine has an entry in the result; the spin ends at once");
            onSpinEnd?.Invoke(this);
            return;
        }

        foreach (var id in active)
        {
            machineViews[id].show(composite!.getResultForID(id), displayBehaviour, speed);
        }

        StopInactiveWinDisplays();
    }

    private void BeginRound(IEnumerable<int> ids)
    {
        roundIDs.Clear();
        roundIDs.UnionWith(ids);
        reportedIDs.Clear();
        playingIDs.Clear();
        spinResultsDisplayCounter = 0;
        spinStartedCounter = 0;
        stopSpinAvailableCounter = 0;
        spinAnimationEndedCounter = 0;
    }

    private void StopInactiveWinDisplays()
    {
        for (var id = 0; id < machineViews.Count; id++)
        {
            if (!activeMachinesIDs.Contains(id))
            {
                machineViews[id].StopWinCoroutine();
            }
        }
    }

    private int RoundSize => Math.Max(1, roundIDs.Count);

    private void OnSubDisplayResult()
    {
        if (++spinResultsDisplayCounter == RoundSize)
        {
            spinResultsDisplayCounter = 0;
            onDisplayResult?.Invoke(compositeSpinResult!);
        }
    }

    private void OnSubSpinStart()
    {
        if (++spinStartedCounter == RoundSize)
        {
            onSpinStart?.Invoke(compositeSpinResult!);
        }
    }

    private void OnSubStopAvailable()
    {
        if (++stopSpinAvailableCounter == RoundSize)
        {
            onStopSpinAvailable?.Invoke();
        }
    }

    private void OnSubAnimationEnd()
    {
        if (++spinAnimationEndedCounter == RoundSize)
        {
            onSpinAnimationEnd?.Invoke();
        }
    }

    // The composite spin ends when every active sub-view has ended its own; ends of inactive ones do not count.
    private void OnSubSpinEnd(IMachineView view)
    {
        if (view is not MachineView sub || !activeMachinesIDs.Contains(sub.machineViewID))
        {
            return;
        }

        endedIDs.Add(sub.machineViewID);
        if (activeMachinesIDs.All(endedIDs.Contains))
        {
            endedIDs.Clear();
            machineIDsWaitingForSpin.Clear();
            onSpinEnd?.Invoke(this);
        }
    }

    /// <summary>
    /// A sub-view finished its spin and asks for a follow-up: its entry of the follow-up composite
    /// result, fetched from the machine screen once per celebrated round by the first to ask, or none
    /// (it ends). Entries of sub-views that will not ask (they ended before) are started at once.
    /// </summary>
    public ISpinResult? nextSpinRequest(IMachineView view)
    {
        if (view is not MachineView sub)
        {
            return null;
        }

        var id = sub.machineViewID;
        if (playingIDs.Contains(id) && !reportedIDs.Contains(id))
        {
            // Its end-of-spin spot passed unreported: without counting it the others would wait for ever.
            LogManager.sharedManager.LogWarnning($"CompositeMachineView: machine '{_machineSettings?.machineTag}': sub-machine {id} ended its spin without reporting its end; it is counted as reported");
            endedUnreported.Add(id);
            Gather(sub, hold: false);
        }

        var wasToAsk = toAsk.Remove(id);
        if (wasToAsk && !followUpFetched)
        {
            followUpFetched = true;
            nextSpin = onNextSpinRequest?.Invoke(view) as CompositeSpinResult;
            handedOutIDs.Clear();
            if (nextSpin is { } next && !next.isResultEmpty())
            {
                HandOut(next, id);
            }
        }

        if (nextSpin is { } pending && pending.hasResultForID(id) && handedOutIDs.Add(id))
        {
            var entry = pending.getResultForID(id);
            playingIDs.Add(id);
            return entry;
        }

        return null;
    }

    // A new round for the follow-up result: the asking sub-view and the others still to ask take
    // their entries when they ask; every other entry's sub-view shows it at once, at default speed.
    private void HandOut(CompositeSpinResult next, int askingID)
    {
        compositeSpinResult = next;
        BeginRound(next.serviceToResultDict.Keys.Where(k => ViewOf(k) is not null));
        StopInactiveWinDisplays();
        var started = next.serviceToResultDict.Keys.Where(k => k != askingID && !toAsk.Contains(k) && ViewOf(k) is not null).ToList();
        foreach (var other in started)
        {
            machineIDsWaitingForSpin.Add(other);
            endedIDs.Remove(other);
            playingIDs.Add(other);
            var entry = next.getResultForID(other);
            handedOutIDs.Add(other);
            machineViews[other].show(entry, DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);
        }
    }

    /// <summary>
    /// The sub-views' end-of-spin reports are gathered over the current round: each is held with
    /// "composite_pause_on_end_spin", and at the last the director celebrates once, every held
    /// sub-view goes on, and the pause spot is raised once with the last to report. Other reports
    /// (the director's own spots among them) are not passed on.
    /// </summary>
    public void OnPauseSpot(ePauseSpotPosition position, IMachineView machineView)
    {
        if (position != ePauseSpotPosition.END_SPIN_ROUTINE || machineView is not MachineView sub || !roundIDs.Contains(sub.machineViewID))
        {
            return;
        }

        Gather(sub, hold: true);
    }

    private void Gather(MachineView sub, bool hold)
    {
        if (!reportedIDs.Add(sub.machineViewID))
        {
            return;
        }

        if (hold)
        {
            sub.Pause(END_SPIN_PAUSE_KEY);
        }

        if (!roundIDs.IsSubsetOf(reportedIDs))
        {
            return;
        }

        var held = roundIDs.ToList();
        var result = compositeSpinResult;
        roundIDs.Clear();
        reportedIDs.Clear();
        playingIDs.Clear();
        StartRoutine(compositeDirectorDisplay(result, held, sub));
    }

    private System.Collections.IEnumerator compositeDirectorDisplay(ISpinResult? result, List<int> held, MachineView last)
    {
        if (director is { } d)
        {
            yield return d.onEndSpinRoutine(result, this);
        }

        nextSpin = null;
        handedOutIDs.Clear();
        toAsk.Clear();
        toAsk.UnionWith(held.Where(id => !endedUnreported.Contains(id)));
        endedUnreported.Clear();
        followUpFetched = toAsk.Count == 0;
        foreach (var id in held)
        {
            machineViews[id].Continue(END_SPIN_PAUSE_KEY);
        }

        onPauseSpot?.Invoke(ePauseSpotPosition.END_SPIN_ROUTINE, last);
    }
}
