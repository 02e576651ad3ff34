using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Animation;

/// <summary>
/// Moves the reels of one machine view while a finished spin result is shown: every reel that
/// moves this spin starts in the same frame, scrolls through the strip the reel system built for
/// it and lands on the result with a bounce (or, on a classic machine, a shake), and the spin
/// director hears each landing, each finished reel and the end of the animation. Machines that ask
/// for it get the product's own tick-driven motion instead (<see cref="FrelvikSpinAnimatorDefinitions"/>).
/// <see cref="Construct"/> once, then <see cref="animateSpin"/> per spin. Main thread; the tween
/// engine's frames and this component's routines drive everything.
/// </summary>
public sealed partial class SpinAnimator : Component, ISpinAnimator
{
    /// <summary>Seconds of the start movement (one symbol length, sine-in).</summary>
    public const float k_TOTAL_MOVEMENT_TIME_FOR_EASE_IN_TWEEN = 0.15f;

    /// <summary>The standard seconds per symbol length while scrolling, and the fallback for a value out of range.</summary>
    public const float k_MOVEMENT_TIME_FOR_A_SINGLE_SYMBOL_HEIGHT = 0.075f;

    /// <summary>The shortest seconds per symbol length a machine may set.</summary>
    public const float k_MIN_TIME_FOR_A_SINGLE_SYMBOL_HEIGHT = 0.025f;

    /// <summary>A stop press plays the rest of the start and scrolling movement this many times faster.</summary>
    public const float k_STOP_PRESS_TIME_SCALE = 10f;

    /// <summary>Seconds over which the looped reel-spin sound fades out when it stops.</summary>
    public const float k_REEL_SPIN_SOUND_FADE_OUT_DURATION = 0.2f;

    /// <summary>The reels the product's motion can drive: its per-reel arrays have this many entries.</summary>
    public const int k_FRELVIK_MOTION_MAX_REELS = 5;

    public const string REEL_SPIN_SOUND = "reel_spin_sound";
    public const string REEL_STOP_SOUND = "reelstopsound1";
    public const string REEL_STOP_SOUND_BLOCK_KEY = "stopReel";

    public TweenChain?[] tweensForContinuousMovement = [];
    public TweenChain?[] tweensForEndMovement = [];
    public bool[] reelsEndMovementFlags = [];
    public SoundSource? reelSpinSound;
    public float n_TimeToCoverSingleSymbolLengthInContinuousMovement = k_MOVEMENT_TIME_FOR_A_SINGLE_SYMBOL_HEIGHT;
    public MachineTableDimensions? machineDimensions;
    public string resourceRequestTag = string.Empty;
    public bool hasReelSpinSound;
    public MachineType machineType;
    public SPIN_SPEED_SETTINGS e_speedSpin;
    public MachineSettings? machineSettings;
    public ISpinResult? m_previousSpinResult;
    public ISpinResult? m_currentSpinResult;
    public bool shouldUseFrelvikSpinAnimation;
    public Tween?[] m_ActiveReelTween = [];
    public float[] distanceToCover = new float[k_FRELVIK_MOTION_MAX_REELS];
    public float[] m_rSpeed = new float[k_FRELVIK_MOTION_MAX_REELS];
    public int[] m_StopIdx = new int[k_FRELVIK_MOTION_MAX_REELS];
    public bool[] m_AddSpeed = new bool[k_FRELVIK_MOTION_MAX_REELS];

    // The reels this animator drives: the layout's columns, or fewer when the scene has fewer reels.
    private int reelCount;
    private Routine? spinStartRoutine;
    private Routine? frelvikRoutine;

    // The motions played for the reels this spin, stopped without their callbacks if the view goes.
    private readonly List<Motion> reelMotions = [];

    /// <summary>Raised after a reel has completely finished its stop and its strip has been reset (not for the classic stop).</summary>
    public event reelAnimationEndDelegate? onReelAnimationEnded;

    public Action<Symbol>? onSymbolStoppedOnReel { get; set; }

    public Action? onAnimationEnd { get; set; }

    public ReelSystem? reelSystem { get; private set; }

    /// <summary>True from <see cref="animateSpin"/> until the animation end.</summary>
    public bool f_isAnimatingSpin { get; private set; }

    /// <summary>
    /// Takes the machine's tag, layout, spin-sound switch, type and motion choice, and makes the
    /// per-reel slots. A layout whose columns the scene's reels do not match is logged and the
    /// smaller count is driven; the product's motion on more than five reels is logged and the
    /// default motion is used.
    /// </summary>
    public void Construct(ReelSystem reelSystem, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        this.reelSystem = reelSystem;
        this.machineSettings = machineSettings;
        resourceRequestTag = machineSettings.machineTag ?? string.Empty;
        machineDimensions = machineSettings.GetMachineTableDimensions(Engine.Log);
        hasReelSpinSound = machineSettings.HAS_REAL_SPIN_SOUND;
        machineType = machineSettings.MACHINE_TYPE;
        shouldUseFrelvikSpinAnimation = machineSettings.SpecialEffects.shouldUseFrelvikSpinAnimation;

        reelCount = machineDimensions.numOfColumns;
        if (reelSystem.numberOfReels != reelCount)
        {
            LogManager.sharedManager.LogError($"Machine '{resourceRequestTag}': its layout has {reelCount} reels but the scene has {reelSystem.numberOfReels}; animating {Math.Min(reelCount, reelSystem.numberOfReels)}");
            reelCount = Math.Min(reelCount, reelSystem.numberOfReels);
        }

        if (shouldUseFrelvikSpinAnimation && reelCount > k_FRELVIK_MOTION_MAX_REELS)
        {
            LogManager.sharedManager.LogError($"Machine '{resourceRequestTag}': the product reel motion serves at most {k_FRELVIK_MOTION_MAX_REELS} reels, this machine has {reelCount}; using the default motion");
            shouldUseFrelvikSpinAnimation = false;
        }

        tweensForContinuousMovement = new TweenChain?[reelCount];
        tweensForEndMovement = new TweenChain?[reelCount];
        reelsEndMovementFlags = new bool[reelCount];
        m_ActiveReelTween = new Tween?[reelSystem.numberOfReels];
        f_isAnimatingSpin = false;
        e_speedSpin = SPIN_SPEED_SETTINGS.DEFAULT;
    }

    /// <summary>Starts showing a spin; a call while one is shown, or before <see cref="Construct"/>, is logged and ignored.</summary>
    public void animateSpin(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (reelSystem is null)
        {
            LogManager.sharedManager.LogError("SpinAnimator: a spin was asked for before the animator was constructed");
            return;
        }

        if (f_isAnimatingSpin)
        {
            LogManager.sharedManager.LogWarnning($"Machine '{resourceRequestTag}': a spin was asked for while the previous one is still shown; ignored");
            return;
        }

        StopRoutine(spinStartRoutine);
        StopRoutine(frelvikRoutine);
        e_speedSpin = speed;
        reelSystem.loadSpin(spinResult);
        f_isAnimatingSpin = true;
        m_currentSpinResult = spinResult;
        spinStartRoutine = StartRoutine(startSpinAnimation(reelSystem, m_previousSpinResult, spinResult));

        // The spin service refills its one result and grid each spin: the next spin compares against
        // a copy of this grid, not against the refilled result itself.
        m_previousSpinResult = spinResult.resultSet is { } grid ? new SpinResult(grid.Clone()) : spinResult;
    }

    /// <summary>Plays the rest of the reel's start and scrolling movement ten times faster; a reel past it, still, or in the product's motion is not affected.</summary>
    public void StopReelAnimation(int reelIndex, int currentFirstVisibleSymbolOnReel)
    {
        if (CanStopReelAnimation(reelIndex))
        {
            tweensForContinuousMovement[reelIndex]!.TimeScale = k_STOP_PRESS_TIME_SCALE;
        }
    }

    public bool CanStopReelAnimation(int reelIndex) =>
        f_isAnimatingSpin && !shouldUseFrelvikSpinAnimation && reelIndex >= 0 && reelIndex < tweensForContinuousMovement.Length
        && tweensForContinuousMovement[reelIndex] is { State: MotionState.Idle or MotionState.Running };

    public bool IsAnimatingSpin() => f_isAnimatingSpin;

    /// <summary>Before the first spin, the grid on screen becomes the previous result the first spin compares against.</summary>
    public void handleInitialresultSetData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_previousSpinResult ??= new SpinResult(resultSet);
    }

    protected override void OnDestroyed()
    {
        reelMotions.ForEach(m => m.Destroy());
        reelMotions.Clear();
        stopReelSpinSound();
    }

    // The spin start: the first step runs inside animateSpin; one frame later a spin in which no reel moves ends.
    private IEnumerator startSpinAnimation(ReelSystem reels, ISpinResult? previous, ISpinResult current)
    {
        reels.resetScatterBuildupStartingReel();
        var effects = machineSettings!.SpecialEffects.reelAnimationSettings;
        if (effects.overSizedSymbolsConfig.overSizedSymbolsPopInResult)
        {
            reels.ResetReelsPosition();
        }

        if (hasReelSpinSound)
        {
            startReelSpinSound();
        }

        n_TimeToCoverSingleSymbolLengthInContinuousMovement = timePerSymbol(machineSettings.data.reelSpinDurationPerSymbol, e_speedSpin);
        var anyMoving = false;
        reelMotions.Clear();
        for (var r = 0; r < reelCount; r++)
        {
            var reel = reels.reelsList[r];
            tweensForContinuousMovement[r] = null;
            tweensForEndMovement[r] = null;
            if (!reel.shouldAnimateReel(r, previous, current))
            {
                reelsEndMovementFlags[r] = true;
                reels.populateStrip(r, 0);
                continue;
            }

            anyMoving = true;
            if (shouldUseFrelvikSpinAnimation)
            {
                reel.numOfPopulatedSymbols = FrelvikSpinAnimatorDefinitions.getNumOfPopulatedSymbol(e_speedSpin);
                reel.populatedSymbolsStep = FrelvikSpinAnimatorDefinitions.getPopulateSymbolsStep(e_speedSpin);
            }

            reel.modifyReelBeforeAnimation(previous, current);
            var populated = reels.getPopulatedSymbolsForReel(r);
            reels.populateStrip(r, populated);
            reelsEndMovementFlags[r] = false;
            if (shouldUseFrelvikSpinAnimation)
            {
                prepareFrelvikReel(r, reel, populated);
            }
            else
            {
                startReelMovement(r, reel, populated);
            }
        }

        if (shouldUseFrelvikSpinAnimation)
        {
            frelvikRoutine = StartRoutine(startFrelvikSpinAnimation());
        }

        yield return null;
        if (!anyMoving)
        {
            onSpinAnimationEnd();
        }
    }

    // t: the machine's seconds per symbol length, the standard value when out of range, halved at QUICK speed.
    private static float timePerSymbol(float configured, SPIN_SPEED_SETTINGS speed)
    {
        var perSymbol = configured;
        if (!(perSymbol >= k_MIN_TIME_FOR_A_SINGLE_SYMBOL_HEIGHT && perSymbol <= k_MOVEMENT_TIME_FOR_A_SINGLE_SYMBOL_HEIGHT))
        {
            LogManager.sharedManager.LogWarnning("reel symbol speed in milliseconds is higher or lower than usual, check machine settings, using default speed");
            perSymbol = k_MOVEMENT_TIME_FOR_A_SINGLE_SYMBOL_HEIGHT;
        }

        return speed == SPIN_SPEED_SETTINGS.QUICK ? perSymbol / 2f : perSymbol;
    }

    // A reel's landing: each of its visible symbols is reported, top row first.
    private void raiseSymbolsStopped(int reelIndex, Reel reel)
    {
        var visible = Math.Min(machineDimensions!.reelLengths.ElementAtOrDefault(reelIndex), reel.symbolList.Count);
        for (var i = 0; i < visible; i++)
        {
            onSymbolStoppedOnReel?.Invoke(reel.symbolList[i]);
        }
    }

    // The reel has completely finished this spin; when it is the last one, the animation ends.
    private void onReelFinishAnimation(int reelIndex)
    {
        if (!f_isAnimatingSpin || reelsEndMovementFlags[reelIndex])
        {
            return;
        }

        if (reelIndex == reelCount - 2 && hasReelSpinSound)
        {
            stopReelSpinSound();
        }

        reelsEndMovementFlags[reelIndex] = true;
        if (!Array.TrueForAll(reelsEndMovementFlags, f => f))
        {
            return;
        }

        if (machineType == MachineType.CLASSIC)
        {
            var tweens = Engine.Tweens();
            foreach (var reel in reelSystem!.reelsList)
            {
                tweens.StopAll(reel.Object);
            }
        }

        onSpinAnimationEnd();
    }

    private void onSpinAnimationEnd()
    {
        f_isAnimatingSpin = false;

        // A reel held still this spin, or a machine too small to have a second-to-last reel,
        // never stops the loop on the way: it stops with the animation.
        stopReelSpinSound();
        var settings = machineSettings!.SpecialEffects.reelAnimationSettings;
        if (settings.resetReelPositionOnSpinEnd)
        {
            reelSystem!.ResetReelsPosition();
        }

        if (settings.overSizedSymbolsConfig.overSizedSymbolsPopInResult)
        {
            foreach (var reel in reelSystem!.reelsList)
            {
                popOverSizedSymbols(reel);
            }
        }

        onAnimationEnd?.Invoke();
    }

    private void popOverSizedSymbols(Reel reel)
    {
        var config = machineSettings!.SpecialEffects.reelAnimationSettings.overSizedSymbolsConfig;
        foreach (var symbol in reel.symbolList.Where(s => config.IsOverSized(s.dimensions)))
        {
            var position = symbol.Object.Position;
            symbol.Object.Position = position with { Z = position.Z - config.overSizedSymbolsPopDistance };
        }
    }
}
