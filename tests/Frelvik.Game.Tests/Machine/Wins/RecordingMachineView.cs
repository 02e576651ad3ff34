/*
 * Replaces the real view so that tests can see when the machine holds it and lets it go. The view
 * counts as paused while the key set has an entry, and pauses, continues and result changes also
 * go into the journal that the rig shares with the spin service and the neighbours. That shared
 * list is what lets a test check the order of calls across all three. Drawing calls such as show
 * and showSymbols do nothing.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>A machine view that keeps its pause keys as a set, as the real one does, and writes its pauses, continues and result changes into a shared journal.</summary>
internal sealed class RecordingMachineView(List<string> journal) : IMachineView
{
    /// <summary>
    /// The key behind Pause and Continue without an argument; tests expect it in entries such as
    /// "pause DEFAULT".
    /// </summary>
    public const string DEFAULT_KEY = "DEFAULT";

    /// <summary>
    /// Keys are not counted. Two pauses with the same key end with one continue, while pauses with
    /// two different keys need a continue for each.
    /// </summary>
    private readonly HashSet<string> keys = [];

    public IReadOnlyCollection<string> Keys => keys;

    public int ResultChanges { get; private set; }

#pragma warning disable CS0067 // the machine subscribes these; the tests call its handlers directly
    public event MachineViewDefinitions.OnDisplayResult? onDisplayResult;

    public event MachineViewDefinitions.winCallback? onWin;

    public event MachineViewDefinitions.spinEndCallback? onSpinEnd;

    public event MachineViewDefinitions.spinStartCallback? onSpinStart;

    public event MachineViewDefinitions.OnNextSpinRequest? onNextSpinRequest;

    public event MachineViewDefinitions.OnStopSpinAvailable? onStopSpinAvailable;

    public event MachineViewDefinitions.OnSpinAnimationEnd? onSpinAnimationEnd;
#pragma warning restore CS0067

    /// <summary>
    /// A settable delegate and not an event. The tests do not go through it but call the machine's
    /// onPauseSpot themselves.
    /// </summary>
    public Action<ePauseSpotPosition, IMachineView>? onPauseSpot { get; set; }

    public void Pause() => Pause(DEFAULT_KEY);

    /// <summary>
    /// The entry is written even when the key is already held, so the journal shows calls and the
    /// set shows the state.
    /// </summary>
    public void Pause(string PauseKey)
    {
        keys.Add(PauseKey);
        journal.Add("pause " + PauseKey);
    }

    public void Continue() => Continue(DEFAULT_KEY);

    /// <summary>
    /// Continuing a key that is not held leaves the set as it was but still adds an entry.
    /// </summary>
    public void Continue(string PauseKey)
    {
        keys.Remove(PauseKey);
        journal.Add("continue " + PauseKey);
    }

    public bool isPaused() => keys.Count > 0;

    /// <summary>
    /// Counts and notes the change without keeping the result, so tests can check when it came but
    /// not what was in it.
    /// </summary>
    public void changeSpinResult(ISpinResult spinResult)
    {
        ResultChanges++;
        journal.Add("view result");
    }

    public void setScatterEffect(bool onOff) => journal.Add($"scatter effect {onOff}");

    public void setIsAutoSpinOn(bool isAutoSpinOn)
    {
    }

    public void onActiveMachinesChange(int[] activeMachines)
    {
    }

    public void handleInitialData(ResultSet resultSet)
    {
    }

    public void showSymbols(SymbolsArray symbolsToShow)
    {
    }

    /// <summary>
    /// There are no reels behind this view, so code that asks for them gets null.
    /// </summary>
    public ReelSystem? getReelSystem() => null;

    public void StopWinCoroutine() => journal.Add("stop win lines");

    public void ShowAllActiveLines(int heighestActiveLine)
    {
    }

    /// <summary>What <see cref="IsSpinAnimationInProgress"/> answers: the reels are moving.</summary>
    public bool ReelsMoving { get; set; }

    public bool IsSpinAnimationInProgress() => ReelsMoving;

    public void StopReelMovement(int reelIndex) => journal.Add($"stop reel {reelIndex}");

    /// <summary>
    /// The show methods here display nothing, so no line results are ever in progress.
    /// </summary>
    public bool IsDisplayingLineResults() => false;

    public void show(ISpinResult spinResult, DirectorDisplayBehaviour displayBehaviour, SPIN_SPEED_SETTINGS speed)
    {
    }

    public void show(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed)
    {
    }

    public void overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS speed)
    {
    }

    public bool hasSpecialResultToDisplay() => false;

    public void onMachineExit() => journal.Add("view exit");
}
