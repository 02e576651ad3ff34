/*
 * Stands in for a machine view in displayer tests, where only pausing matters. Pause adds a key
 * and Continue removes it, and the view counts as paused while at least one key is held. The
 * remaining members do nothing or give a neutral answer such as null or false. With
 * subMachineViews filled, it also serves as a composite view.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>A machine view that only keeps its pause keys (a set, as the real view's) and counts its pauses; a composite one lists sub-views.</summary>
internal class PauseKeyView : ICompositeMachineView
{
    /// <summary>
    /// Because this is a set, pausing twice with one key needs only one Continue with that key,
    /// while two different keys need one each.
    /// </summary>
    private readonly HashSet<string> keys = [];

    /// <summary>
    /// Counts calls, not held keys: pausing twice with the same key gives 2 here and one key in the
    /// set. Continue does not lower it.
    /// </summary>
    public int Pauses { get; private set; }

    /// <summary>
    /// Pairs each sub-view with the index of its settings. Pausing this view does not pause the
    /// views listed here.
    /// </summary>
    public IReadOnlyList<(IMachineView View, int MachineViewID)> subMachineViews { get; init; } = [];

    public void Pause() => Pause("DEFAULT");

    public void Pause(string PauseKey)
    {
        Pauses++;
        keys.Add(PauseKey);
    }

    public void Continue() => Continue("DEFAULT");

    /// <summary>
    /// Removing a key that is not held does nothing, so an extra Continue cannot release another
    /// key's pause.
    /// </summary>
    public void Continue(string PauseKey) => keys.Remove(PauseKey);

    public bool isPaused() => keys.Count > 0;

#pragma warning disable CS0067 // the displayers never raise the view's events
    public event MachineViewDefinitions.OnDisplayResult? onDisplayResult;

    public event MachineViewDefinitions.winCallback? onWin;

    public event MachineViewDefinitions.spinEndCallback? onSpinEnd;

    public event MachineViewDefinitions.spinStartCallback? onSpinStart;

    public event MachineViewDefinitions.OnNextSpinRequest? onNextSpinRequest;

    public event MachineViewDefinitions.OnStopSpinAvailable? onStopSpinAvailable;

    public event MachineViewDefinitions.OnSpinAnimationEnd? onSpinAnimationEnd;
#pragma warning restore CS0067

    public Action<ePauseSpotPosition, IMachineView>? onPauseSpot { get; set; }

    public void changeSpinResult(ISpinResult spinResult)
    {
    }

    public void setScatterEffect(bool onOff)
    {
    }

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

    public ReelSystem? getReelSystem() => null;

    public void StopWinCoroutine()
    {
    }

    public void ShowAllActiveLines(int heighestActiveLine)
    {
    }

    public bool IsSpinAnimationInProgress() => false;

    public void StopReelMovement(int reelIndex)
    {
    }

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

    public void onMachineExit()
    {
    }
}
