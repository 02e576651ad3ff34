using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.View;

/// <summary>
/// The reels area of one machine: the only way the machine screen presents finished spin results.
/// It is handed each result with <c>show</c>, held with pause keys while the machine's own screens
/// run (the default key is "DEFAULT"), asked to stop reels early, and raises its events in the order
/// the spin director reaches them. Main thread.
/// </summary>
public interface IMachineView
{
    void Pause();

    void Pause(string PauseKey);

    void Continue();

    void Continue(string PauseKey);

    /// <summary>Replaces the result being presented (after a bonus, a scatter screen or a flying sack changed it).</summary>
    void changeSpinResult(ISpinResult spinResult);

    /// <summary>The scatter torches on or off.</summary>
    void setScatterEffect(bool onOff);

    bool isPaused();

    void setIsAutoSpinOn(bool isAutoSpinOn);

    event MachineViewDefinitions.OnDisplayResult? onDisplayResult;

    event MachineViewDefinitions.winCallback? onWin;

    event MachineViewDefinitions.spinEndCallback? onSpinEnd;

    event MachineViewDefinitions.spinStartCallback? onSpinStart;

    event MachineViewDefinitions.OnNextSpinRequest? onNextSpinRequest;

    event MachineViewDefinitions.OnStopSpinAvailable? onStopSpinAvailable;

    event MachineViewDefinitions.OnSpinAnimationEnd? onSpinAnimationEnd;

    /// <summary>Raised at each pause spot of the win display with the view, when it is not already paused.</summary>
    Action<ePauseSpotPosition, IMachineView>? onPauseSpot { get; set; }

    /// <summary>Which sub-machines of a composite machine take part; a single view does nothing.</summary>
    void onActiveMachinesChange(int[] activeMachines);

    /// <summary>The machine's opening grid, before any spin.</summary>
    void handleInitialData(ResultSet resultSet);

    void showSymbols(SymbolsArray symbolsToShow);

    ReelSystem? getReelSystem();

    /// <summary>Stops the running win display and clears the lines.</summary>
    void StopWinCoroutine();

    /// <summary>Clears the lines and draws pay lines 0 to <paramref name="heighestActiveLine"/> − 1.</summary>
    void ShowAllActiveLines(int heighestActiveLine);

    /// <summary>True while the reels animate.</summary>
    bool IsSpinAnimationInProgress();

    /// <summary>Early stop of a reel that is still moving; a stopped reel is left alone.</summary>
    void StopReelMovement(int reelIndex);

    bool IsDisplayingLineResults();

    void show(ISpinResult spinResult, DirectorDisplayBehaviour displayBehaviour, SPIN_SPEED_SETTINGS speed);

    void show(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed);

    /// <summary>The next started spin animates at this speed.</summary>
    void overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS speed);

    bool hasSpecialResultToDisplay();

    /// <summary>Leaving the machine: the win display stops and the lines are cleared.</summary>
    void onMachineExit();
}
