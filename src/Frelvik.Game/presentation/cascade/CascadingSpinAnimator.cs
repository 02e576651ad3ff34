using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The spin animator of cascade machines. It spins no reel: the first step of a spin drops the whole grid in,
/// every step after one that cascaded collapses the previous grid and refills it. The symbol movement belongs to
/// the cascade symbol animator the machine's cascade type chooses. Main thread; one per machine view, never reset.
/// </summary>
public partial class CascadingSpinAnimator : ISpinAnimator
{
    public const string NotCascadeResultError = "Cannot use Spin Result to display Cascading Spin";

    public ReelSystem reelSystem;
    public CascadingSpinResult? previousSpinResult;
    public bool isAnimatingSpin;
    public string resourceRequestTag = string.Empty;
    public ICascadingAnimatorComponent? cascadeAnimator;
    public MachineSettings machineSettings;

    /// <summary>Keeps the view's reels and the machine, and makes the symbol animator of the machine's cascade type.</summary>
    public CascadingSpinAnimator(ReelSystem reelSystem, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        this.reelSystem = reelSystem;
        this.machineSettings = machineSettings;
        resourceRequestTag = machineSettings.machineTag ?? string.Empty;
        cascadeAnimator = CreateSymbolAnimator(machineSettings);
        cascadeAnimator?.setResourceRequestTag(resourceRequestTag);
    }

    public virtual Action? onAnimationEnd { get; set; }

    public virtual Action<Symbol>? onSymbolStoppedOnReel { get; set; }

    /// <summary>Shows one step: a full drop-in after no step or after one that did not cascade, a collapse otherwise.</summary>
    public virtual void animateSpin(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (cascadeAnimator is { } animator)
        {
            animator.setDelayFactor = DelayFactorOf(machineSettings.CASCADE_TYPE, speed);
        }

        if (spinResult.spinResultType != SPIN_RESULT_TYPE.CASCADE || spinResult is not CascadingSpinResult step)
        {
            LogManager.sharedManager.LogError(NotCascadeResultError);
            return;
        }

        isAnimatingSpin = true;
        if (previousSpinResult is { hasCascade: true } previous)
        {
            cascadeSymbols(previous, step);
        }
        else
        {
            foreach (var reel in reelSystem.reelsList)
            {
                reel.modifyReelBeforeAnimation(previousSpinResult, step);
            }

            reelSystem.loadSpin(step);
            populateAllStrips();
            cascadeAll(step);
        }

        previousSpinResult = step;
    }

    /// <summary>A cascade step cannot be cut short: nothing to stop.</summary>
    public virtual void StopReelAnimation(int reelIndex, int currentFirstVisibleSymbolOnReel)
    {
    }

    public virtual bool CanStopReelAnimation(int reelIndex) => false;

    public virtual bool IsAnimatingSpin() => isAnimatingSpin;

    /// <summary>The first grid needs no preparation here.</summary>
    public virtual void handleInitialresultSetData(ResultSet resultSet)
    {
    }

    /// <summary>Speed factor of every stagger and fall: quick speed shortens the regular kinds by a quarter, the bursting kinds by half.</summary>
    public static float DelayFactorOf(CascadeType cascadeType, SPIN_SPEED_SETTINGS speed) => speed != SPIN_SPEED_SETTINGS.QUICK
        ? 1f
        : cascadeType is CascadeType.BURSTING or CascadeType.SUPER_BURSTING ? 0.5f : 0.75f;

    private void cascadeSymbols(CascadingSpinResult previouspSpinResult, CascadingSpinResult nextSpinResult)
    {
        if (cascadeAnimator is not { } animator)
        {
            completeCollapse(nextSpinResult);
            return;
        }

        animator.CascadeCollapsingSymbols(reelSystem, machineSettings, previouspSpinResult, nextSpinResult, onSymbolStoppedOnReel, () => completeCollapse(nextSpinResult));
    }

    private void completeCollapse(CascadingSpinResult nextSpinResult)
    {
        if (!reelSystem.IsAlive)
        {
            return;
        }

        reelSystem.loadSpin(nextSpinResult);
        populateAllStrips();
        resetSymbols();
        animationEnded();
    }

    private void cascadeAll(CascadingSpinResult spinResult)
    {
        if (cascadeAnimator is not { } animator)
        {
            resetSymbols();
            animationEnded();
            return;
        }

        animator.CascadeAllSymbols(reelSystem, machineSettings, spinResult, onSymbolStoppedOnReel, () =>
        {
            if (!reelSystem.IsAlive)
            {
                return;
            }

            resetSymbols();
            animationEnded();
        });
    }

    // Loads each reel's column of the loaded grid onto its own symbols; no spin strip, no build-up reset.
    private void populateAllStrips()
    {
        for (var i = 0; i < reelSystem.reelsList.Count; i++)
        {
            reelSystem.populateStrip(i, 0);
        }
    }

    private void animationEnded()
    {
        isAnimatingSpin = false;
        onAnimationEnd?.Invoke();
    }

    private void resetSymbols()
    {
        foreach (var reel in reelSystem.reelsList)
        {
            foreach (var symbol in reel.symbolList)
            {
                if (symbol.IsAlive)
                {
                    symbol.Object.SetActive(true);
                }
            }
        }
    }
}
