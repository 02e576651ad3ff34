using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

/// <summary>
/// Presents one spin result of a machine view from <see cref="startSpin"/> until the spin's end is
/// reported: starts the spin animator, answers every landing and reel stop (stop sounds, stop
/// effects, scatter build-up), accepts early stops, and, when the reels are still, runs the win
/// display sequence with its special wins, raising every celebration as an <see cref="IWin"/>
/// record. The machine screen holds the sequence with pause keys at its pause spots and special
/// steps. <see cref="Construct"/> once, then one <see cref="startSpin"/> per spin. Main thread;
/// the sequence is one routine of this component, stopped by the next spin, by
/// <see cref="StopWinCoroutine"/> or by leaving the machine.
/// </summary>
public partial class SpinDirector : Component
{
    /// <summary>Seconds the line animator draws all lines in an auto spin.</summary>
    public const float AUTO_SPIN_LINE_ANIMATION_DURATION = 0.5f;

    /// <summary>Seconds the line animator draws all lines otherwise.</summary>
    public const float LINE_ANIMATION_DURATION = 0.7f;

    public delegate void spinEndCallback(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed);

    public delegate void spinStartCallback(ISpinResult spinResult);

    public delegate void DisplaySpinResultCallBack(ISpinResult spinResult);

    public delegate void StopSpinCanBePerformed();

    public delegate void OnSpinAnimationEnd();

    public delegate void winCallBack(IWin win);

    public event spinEndCallback? onSpinEnd;

    public event spinStartCallback? onSpinStart;

    public event DisplaySpinResultCallBack? displaySpinResultCallBack;

    public event StopSpinCanBePerformed? onStopSpinCanBePerformedEvent;

    public event OnSpinAnimationEnd? spinAnimationEnd;

    public event winCallBack? onWinCallBack;

    /// <summary>Raised at each pause spot reached while no pause key is held.</summary>
    public Action<ePauseSpotPosition>? onPauseSpotEnter;

    public ISpinAnimator? spinAnimator;
    public ILineAnimator? m_lineAnimator;
    public IEntryPointsAnimator? m_EntryPointsAnimations;
    public ReelSystem? reelSystem;
    public SPIN_SPEED_SETTINGS e_spinSpeed;
    public SPIN_SPEED_SETTINGS e_overridingSpinSpeed;
    public ISpinResult? spinResult;
    public int winIndex;
    public int specialWinIndex;
    public bool wasPaused;
    public bool spinEnded;
    public DirectorDisplayBehaviour displayBehaviour;
    public bool isDisplayingLines;
    public bool isDisplayingWins;
    public bool isAutoSpinOn;
    public Routine? runningWinCoroutine;
    public bool wasSpinStoppedManualy;
    public bool shouldOverrideSpinSpeed;
    public bool wasInScatter;
    public int freeSpinCounter;
    public bool isFirstScatter = true;
    public MachineSettings? machineSettings;
    public SceneObject? machineObject;
    public Dictionary<SideExperienceWinPosition, List<IWin?>> SideExperienceWinsDictionary = [];
    public List<ISideExperienceDirector> sideExperienceDirectors = [];
    public List<string> currentPauseKeys = [];
    public List<WinDisplay> DefaultWinDisplayOrder = [WinDisplay.BONUS, WinDisplay.JACKPOT, WinDisplay.MYSTERY_BOX, WinDisplay.BIG_WIN, WinDisplay.LEVEL_UP, WinDisplay.SCATTER];
    public List<WinDisplay> FrelvikWinDisplayOrder = [WinDisplay.SCATTER, WinDisplay.BONUS, WinDisplay.JACKPOT, WinDisplay.MYSTERY_BOX, WinDisplay.BIG_WIN, WinDisplay.LEVEL_UP];
    public List<WinDisplay> winDisplayOrder = [];
    public Dictionary<OddsData.SYMBOLS, int> symbolStops = [];
    public int scatterBuildUp;
    public bool skipLineAnimation;

    // The spin start waiting for a line animation to finish, stopped by a newer start.
    private Routine? pendingSpinStart;

    // Counts spin starts: a sequence whose spin's end started a follow-up spin (within the same
    // step, before its handle was even kept) sees a newer spin and stops.
    private int spinSerial;

    // Line records raised so far: a special step sees whether showing its combination raised one.
    private int lineRecordsRaised;

    // Whether symbol sounds still play in this spin's line display.
    private bool symbolSoundsOn = true;

    public bool isPaused() => wasPaused;

    public bool IsDisplayingLines() => isDisplayingLines;

    public bool IsDisplayingWins() => isDisplayingWins;

    public void setIsAutoSpinOn(bool isAutoSpinOn) => this.isAutoSpinOn = isAutoSpinOn;

    /// <summary>Replaces the result the later steps of the running sequence read.</summary>
    public void changeSpinResult(ISpinResult spinResult)
    {
        if (spinResult is null)
        {
            LogManager.sharedManager.LogError("SpinDirector: changeSpinResult was given no result; the current one is kept");
            return;
        }

        this.spinResult = spinResult;
    }

    /// <summary>The next started spin animates at this speed; its end still reports the requested one.</summary>
    public void overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS speed)
    {
        e_overridingSpinSpeed = speed;
        shouldOverrideSpinSpeed = true;
    }

    public SPIN_SPEED_SETTINGS getCurrentSpeed() => shouldOverrideSpinSpeed ? e_overridingSpinSpeed : e_spinSpeed;

    public virtual bool canStopAnimationInProgress() => spinAnimator?.IsAnimatingSpin() ?? false;

    public bool IsReelAnimationStarted() => spinAnimator?.IsAnimatingSpin() ?? false;

    public bool hasBigWin() => spinResult is { } result && result.bigWinType != BIG_WIN_TYPE.NONE;

    /// <summary>True when the result has a level-up, a special win, a waiting feature win or a scatter; otherwise whether it has a bonus.</summary>
    public bool hasSpecialResultToDisplay()
    {
        if (spinResult is not { } result)
        {
            return false;
        }

        if (result.hasLevelUp || specialWinIndex < (result.specialWins?.Count ?? 0) || hasSideExperienceWins() || result.hasScatter)
        {
            return true;
        }

        return result.hasBonus;
    }

    protected override void OnDisabled() => m_lineAnimator?.clearLine();

    protected override void OnDestroyed() => Unsubscribe();
}
