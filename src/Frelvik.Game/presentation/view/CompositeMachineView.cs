using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

/// <summary>
/// The view of a composite machine: one <see cref="MachineView"/> per sub-machine (its index in the
/// definition's sub-machine list is its id), the machine screen's requests passed on to them, their
/// events joined into single events, follow-up results handed to the sub-machines they belong to,
/// and its own <see cref="CompositeSpinDirector"/>, which celebrates the composite result once when
/// every sub-view that spun for it has reached its end-of-spin spot. Main thread.
/// </summary>
public sealed partial class CompositeMachineView : Component, ICompositeMachineView
{
    /// <summary>Held on every sub-view while the composite's director celebrates; never on the director.</summary>
    public const string DIRECTOR_PAUSE_KEY = "CompositeDirectorPause";

    /// <summary>Held on a sub-view that reached its end-of-spin spot while others of its spin still play.</summary>
    public const string END_SPIN_PAUSE_KEY = "composite_pause_on_end_spin";

    public event MachineViewDefinitions.OnDisplayResult? onDisplayResult;

    public event MachineViewDefinitions.winCallback? onWin;

    public event MachineViewDefinitions.spinEndCallback? onSpinEnd;

    public event MachineViewDefinitions.spinStartCallback? onSpinStart;

    public event MachineViewDefinitions.OnNextSpinRequest? onNextSpinRequest;

    public event MachineViewDefinitions.OnStopSpinAvailable? onStopSpinAvailable;

    public event MachineViewDefinitions.OnSpinAnimationEnd? onSpinAnimationEnd;

    public Action<ePauseSpotPosition, IMachineView>? onPauseSpot { get; set; }

    /// <summary>The sub-machines that take part in the next spin; sub-machine 0 alone until the engine announces others.</summary>
    public int[] activeMachinesIDs { get; private set; } = [0];

    public MachineSettings? _machineSettings { get; private set; }

    public List<MachineView> machineViews { get; } = [];

    public ISpinResult? compositeSpinResult { get; private set; }

    public CompositeSpinResult? nextSpin { get; private set; }

    public int spinResultsDisplayCounter { get; private set; }

    public int spinEndedCounter => endedIDs.Count;

    public int spinStartedCounter { get; private set; }

    public int stopSpinAvailableCounter { get; private set; }

    public int spinAnimationEndedCounter { get; private set; }

    /// <summary>Sub-machines a follow-up hand-out started without their asking; emptied when the composite spin ends.</summary>
    public List<int> machineIDsWaitingForSpin { get; } = [];

    /// <summary>Of the sub-views that spun for the current result, how many have reached their end-of-spin spot.</summary>
    public int numberOfMachinesFinishedSpinning => reportedIDs.Count;

    public CompositeSpinDirector? director { get; private set; }

    public IReadOnlyList<(IMachineView View, int MachineViewID)> subMachineViews =>
        [.. machineViews.Select(v => ((IMachineView)v, v.machineViewID))];

    /// <summary>A new list of the sub-views, by id.</summary>
    public List<MachineView> getMachineViews() => [.. machineViews];

    public void Pause() => Pause(MachineView.DEFAULT_PAUSE_KEY);

    public void Pause(string PauseKey)
    {
        if (!string.Equals(PauseKey, DIRECTOR_PAUSE_KEY, StringComparison.Ordinal))
        {
            director?.Pause(PauseKey);
        }

        machineViews.ForEach(v => v.Pause(PauseKey));
    }

    public void Continue() => Continue(MachineView.DEFAULT_PAUSE_KEY);

    public void Continue(string PauseKey)
    {
        if (!string.Equals(PauseKey, DIRECTOR_PAUSE_KEY, StringComparison.Ordinal))
        {
            director?.Continue(PauseKey);
        }

        machineViews.ForEach(v => v.Continue(PauseKey));
    }

    /// <summary>Replaces the composite result the director celebrates; the sub-views keep theirs.</summary>
    public void changeSpinResult(ISpinResult spinResult) => compositeSpinResult = spinResult as CompositeSpinResult;

    public void setScatterEffect(bool onOff) => machineViews.ForEach(v => v.setScatterEffect(onOff));

    public bool isPaused() => machineViews.Exists(v => v.isPaused());

    public void setIsAutoSpinOn(bool isAutoSpinOn) => machineViews.ForEach(v => v.setIsAutoSpinOn(isAutoSpinOn));

    /// <summary>The opening grids, sub-view i taking grid i.</summary>
    public void handleInitialCompositeData(CompositeResultSet compositeResultSet)
    {
        ArgumentNullException.ThrowIfNull(compositeResultSet);
        for (var i = 0; i < machineViews.Count && i < compositeResultSet.resultSets.Count; i++)
        {
            machineViews[i].handleInitialData(compositeResultSet.resultSets[i]);
        }
    }

    /// <summary>Sub-view i shows the symbols of grid i.</summary>
    public void showCompositeSymbols(CompositeResultSet compositeResultSet)
    {
        ArgumentNullException.ThrowIfNull(compositeResultSet);
        for (var i = 0; i < machineViews.Count && i < compositeResultSet.resultSets.Count; i++)
        {
            machineViews[i].showSymbols(compositeResultSet.resultSets[i].actualSymbolsArray);
        }
    }

    /// <summary>The sub-machines of the next spin; the array is held as given.</summary>
    public void onActiveMachinesChange(int[] activeMachines) => activeMachinesIDs = activeMachines ?? [0];

    public void handleInitialData(ResultSet resultSet) => machineViews.FirstOrDefault()?.handleInitialData(resultSet);

    public void showSymbols(SymbolsArray symbolsToShow) => machineViews.FirstOrDefault()?.showSymbols(symbolsToShow);

    public ReelSystem? getReelSystem() => machineViews.FirstOrDefault()?.getReelSystem();

    public void StopWinCoroutine() => machineViews.ForEach(v => v.StopWinCoroutine());

    public void ShowAllActiveLines(int heighestActiveLine) => machineViews.ForEach(v => v.ShowAllActiveLines(heighestActiveLine));

    public bool IsSpinAnimationInProgress() => machineViews.Exists(v => v.IsSpinAnimationInProgress());

    public void StopReelMovement(int reelIndex) => machineViews.ForEach(v => v.StopReelMovement(reelIndex));

    public bool IsDisplayingLineResults() => machineViews.Exists(v => v.IsDisplayingLineResults());

    public void overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS speed) => machineViews.ForEach(v => v.overrideSpinSpeedThisSpin(speed));

    public bool hasSpecialResultToDisplay() => activeMachinesIDs.Any(id => ViewOf(id)?.hasSpecialResultToDisplay() == true);

    public void onMachineExit() => machineViews.ForEach(v => v.onMachineExit());

    private MachineView? ViewOf(int id) => id >= 0 && id < machineViews.Count ? machineViews[id] : null;
}
