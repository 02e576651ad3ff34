/*
 * Forwards the calls of the machine screen to the parts that Construct, in the other half of the
 * class, puts into the shared fields. Spin, pause and win-display calls go to the spin director,
 * the opening grid to the spin animator and bare symbols to the reel system. Construct also
 * subscribes to the director, whose callbacks come back out as the events here. Before it has run
 * the fields are null, so commands do nothing and queries answer false or null.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

/// <summary>
/// The standard machine view: a scene component that assembles, by machine type, the reel system,
/// the line animator, the spin animator and the spin director of one machine, and relays the
/// director's callbacks as its events. Made once per machine with <see cref="Create"/>; main thread.
/// </summary>
public partial class MachineView : Component, IMachineView
{
    public const string DEFAULT_PAUSE_KEY = "DEFAULT";

    /// <summary>
    /// One entry per column of the machine's table; a column with no reel, or whose reel holds no
    /// symbols, keeps the zero vector.
    /// </summary>
    public Vector3[] symbolVisibilityStartingPoint = [];
    public ISpinAnimator? spinAnimator;
    public ILineAnimator? m_LineAnimator;
    public SpinDirector? spinDirector;
    public ReelSystem? reelSystem;
    public MachineTableDimensions? machineDimensions;
    public MachineSettings? machineSettings;
    public SceneObject? ScatterTorchRight;
    public SceneObject? ScatterTorchLeft;
    /// <summary>
    /// Set, like the left one, only when the machine has scatter torches and at least one reel.
    /// With 5 columns, 5 reels and 3 rows it is the position of symbol 2 on reel 4.
    /// </summary>
    public Vector3 rightLowerSymbolPosition;
    public Vector3 leftLowerSymbolPosition;
    public int machineViewID;

    public event MachineViewDefinitions.OnDisplayResult? onDisplayResult;

    public event MachineViewDefinitions.winCallback? onWin;

    /// <summary>
    /// Held back while onNextSpinRequest supplies a follow-up spin, so a chain of spins raises it
    /// once, after the last.
    /// </summary>
    public event MachineViewDefinitions.spinEndCallback? onSpinEnd;

    public event MachineViewDefinitions.spinStartCallback? onSpinStart;

    /// <summary>
    /// A result returned here starts at once at the finished spin's speed. With several subscribers
    /// only the last one's return value counts.
    /// </summary>
    public event MachineViewDefinitions.OnNextSpinRequest? onNextSpinRequest;

    public event MachineViewDefinitions.OnStopSpinAvailable? onStopSpinAvailable;

    public event MachineViewDefinitions.OnSpinAnimationEnd? onSpinAnimationEnd;

    /// <summary>
    /// A plain delegate property, not an event: assigning it replaces the earlier handler.
    /// </summary>
    public Action<ePauseSpotPosition, IMachineView>? onPauseSpot { get; set; }

    /// <summary>
    /// Goes through the keyed overload, so overriding that one covers both.
    /// </summary>
    public virtual void Pause() => Pause(DEFAULT_PAUSE_KEY);

    public virtual void Pause(string PauseKey) => spinDirector?.Pause(PauseKey);

    public virtual void Continue() => Continue(DEFAULT_PAUSE_KEY);

    public virtual void Continue(string PauseKey) => spinDirector?.Continue(PauseKey);

    public virtual void changeSpinResult(ISpinResult spinResult) => spinDirector?.changeSpinResult(spinResult);

    public virtual bool isPaused() => spinDirector?.isPaused() ?? false;

    public virtual void setIsAutoSpinOn(bool isAutoSpinOn) => spinDirector?.setIsAutoSpinOn(isAutoSpinOn);

    public virtual void onActiveMachinesChange(int[] activeMachines)
    {
    }

    public virtual void handleInitialData(ResultSet resultSet) => spinAnimator?.handleInitialresultSetData(resultSet);

    public virtual void showSymbols(SymbolsArray symbolsToShow) => reelSystem?.showSymbols(symbolsToShow);

    public virtual ReelSystem? getReelSystem() => reelSystem;

    public virtual void StopWinCoroutine() => spinDirector?.StopWinCoroutine();

    public virtual void ShowAllActiveLines(int heighestActiveLine) => spinDirector?.ShowAllActiveLines(heighestActiveLine);

    public virtual bool IsSpinAnimationInProgress() => spinDirector?.canStopAnimationInProgress() ?? false;

    public virtual bool IsDisplayingLineResults() => spinDirector?.IsDisplayingLines() ?? false;

    public bool IsDisplayingWinResults() => spinDirector?.IsDisplayingWins() ?? false;

    public virtual void show(ISpinResult spinResult, DirectorDisplayBehaviour displayBehaviour, SPIN_SPEED_SETTINGS speed) =>
        spinDirector?.startSpin(spinResult, displayBehaviour, speed);

    public virtual void show(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed) => show(spinResult, DirectorDisplayBehaviour.NORMAL, speed);

    public virtual void overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS speed) => spinDirector?.overrideSpinSpeedThisSpin(speed);

    public virtual bool hasSpecialResultToDisplay() => spinDirector?.hasSpecialResultToDisplay() ?? false;

    public virtual void onMachineExit() => spinDirector?.onMachineExit();

    /// <summary>
    /// The animator is still null when Create destroys a view whose reels could not be built.
    /// </summary>
    protected override void OnDestroyed() => m_LineAnimator?.ClearData();
}
