using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

public partial class MachineView
{
    /// <summary>
    /// Makes the view of a machine under <paramref name="parent"/> (the machine stage's object) and
    /// assembles it; null, with the reason logged, when its reels (or a drum machine's drums) cannot
    /// be built. <paramref name="lineAnimatorFactory"/> replaces the line animator the machine's
    /// setting chooses.
    /// </summary>
    public static MachineView? Create(MachineSettings machineSettings, SceneObject parent, int machineID, Func<ReelSystem, MachineSettings, ILineAnimator>? lineAnimatorFactory = null)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var view = new SceneObject("MachineView", parent).Add<MachineView>();
        view.machineViewID = machineID;
        if (!view.Construct(machineSettings, machineID, lineAnimatorFactory))
        {
            view.Object.Destroy();
            return null;
        }

        return view;
    }

    /// <summary>
    /// Assembles the reel system (the view's own, else the drums' <see cref="Custom3DReelSystem"/>
    /// in the machine's scene, else a new one), line animator, spin animator and director, and
    /// relays the director's callbacks; false when the reels cannot be built, or when a machine
    /// whose reels are drums has no drums in its scene that fit it.
    /// </summary>
    public bool Construct(MachineSettings machineSettings, int machineID, Func<ReelSystem, MachineSettings, ILineAnimator>? lineAnimatorFactory = null)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        this.machineSettings = machineSettings;
        CustomSpinAnimator? drums = null;
        if (machineSettings.SpecialEffects.hasCustomSpinAnimator && (drums = DrumPart<CustomSpinAnimator>(machineID)) is null)
        {
            LogManager.sharedManager.LogError($"MachineView: machine '{machineSettings.machineTag}' is not shown: its reels are drums, but its scene has no CustomSpinAnimator");
            return false;
        }

        reelSystem = Object.GetInChildren<ReelSystem>(includeInactive: true)
            ?? DrumPart<Custom3DReelSystem>(machineID)
            ?? new SceneObject("ReelSystem", Object).Add<ReelSystem>();
        // A graph-driven machine's display graph sits on the machine object, this view's parent.
        var displayGraph = Object.Parent?.Get<ISideExperienceGraphHolder>()?.DisplayGraph;
        if (!reelSystem.Construct(machineSettings, machineID, displayGraph))
        {
            LogManager.sharedManager.LogError($"MachineView: machine '{machineSettings.machineTag}' is not shown: its reels could not be built");
            return false;
        }

        m_LineAnimator = lineAnimatorFactory?.Invoke(reelSystem, machineSettings) ?? CreateLineAnimator(reelSystem, machineSettings);
        if (drums is not null)
        {
            // The drums' animator stands in the machine's scene; whatever the machine's type, an ordinary director shows it.
            if (!drums.Construct(reelSystem, machineSettings))
            {
                LogManager.sharedManager.LogError($"MachineView: machine '{machineSettings.machineTag}' is not shown: its drums do not fit its reels");
                return false;
            }

            spinAnimator = drums;
            spinDirector = new SceneObject("SpinDirector", Object).Add<SpinDirector>();
        }
        else if (machineSettings.MACHINE_TYPE == MachineType.CASCADE)
        {
            spinAnimator = new CascadingSpinAnimator(reelSystem, machineSettings);
            spinDirector = new SceneObject("CascadingSpinDirector", Object).Add<CascadingSpinDirector>();
        }
        else
        {
            var animator = new SceneObject("SpinAnimator", Object).Add<SpinAnimator>();
            animator.Construct(reelSystem, machineSettings);
            spinAnimator = animator;
            spinDirector = new SceneObject("SpinDirector", Object).Add<SpinDirector>();
        }

        spinDirector.Construct(spinAnimator, m_LineAnimator, reelSystem, machineSettings, Object.Parent);
        spinDirector.onSpinEnd += relaySpinEnd;
        spinDirector.onSpinStart += relaySpinStart;
        spinDirector.displaySpinResultCallBack += relayDisplayResult;
        spinDirector.onWinCallBack += relayWin;
        spinDirector.onStopSpinCanBePerformedEvent += relayStopAvailable;
        spinDirector.spinAnimationEnd += relaySpinAnimationEnd;
        spinDirector.onPauseSpotEnter += relayPauseSpot;
        machineDimensions = machineSettings.GetMachineTableDimensions(Engine.Log);
        symbolVisibilityStartingPoint = new Vector3[machineDimensions.numOfColumns];
        fillVisibilityStartingPoints();
        if (machineSettings.SpecialEffects.scatterTorches && reelSystem.numberOfReels > 0)
        {
            leftLowerSymbolPosition = LowestVisibleSymbol(0)?.Object.Position ?? Vector3.Zero;
            rightLowerSymbolPosition = LowestVisibleSymbol(Math.Min(machineDimensions.numOfColumns, reelSystem.numberOfReels) - 1)?.Object.Position ?? Vector3.Zero;
        }

        return true;
    }

    // A part of a drum machine's content in the machine's scene (the view's parent): under the id
    // marker of this machine when the scene has markers, as its reels are found.
    private T? DrumPart<T>(int machineID)
        where T : Component
    {
        if (Object.Parent is not { } machine)
        {
            return null;
        }

        var markers = machine.GetAllInChildren<IDScript>(includeInactive: true);
        var root = markers.Count == 0 ? machine : markers.LastOrDefault(m => m.itemIdentifier == machineID)?.Object;
        return root?.GetInChildren<T>(includeInactive: true);
    }

    // The machine's line animator by its special effects' choice: a themed one through the installed themes, else the default.
    private static ILineAnimator CreateLineAnimator(ReelSystem reelSystem, MachineSettings machineSettings) =>
        LineWinThemes.CreateLineAnimator(reelSystem, machineSettings);

    // The top edge of each reel's window: its first visible symbol's position raised by half its drawn height.
    private void fillVisibilityStartingPoints()
    {
        for (var r = 0; r < symbolVisibilityStartingPoint.Length && r < reelSystem!.numberOfReels; r++)
        {
            var reel = reelSystem.reelsList[r];
            if (reel.symbolList.Count == 0)
            {
                continue;
            }

            var top = reel.symbolList[0];
            var position = top.Object.Position;
            symbolVisibilityStartingPoint[r] = position with { Y = position.Y + (RenderedHeight(top, reel) / 2f) };
        }
    }

    private static float RenderedHeight(Symbol symbol, Reel reel) =>
        symbol.sprite is { IsAlive: true } sprite ? sprite.Size.Y * sprite.Object.LossyScale.Y : reel.yDistanceBetweenSymbols;

    private Symbol? LowestVisibleSymbol(int reelIndex)
    {
        var rows = machineDimensions!.numOfRows;
        var list = reelSystem!.reelsList[reelIndex].symbolList;
        return list.Count == 0 ? null : list[Math.Min(rows, list.Count) - 1];
    }

    private void relaySpinEnd(ISpinResult result, SPIN_SPEED_SETTINGS speed)
    {
        if (onNextSpinRequest?.Invoke(this) is { } next)
        {
            spinDirector!.startSpin(next, DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY, speed);
            return;
        }

        onSpinEnd?.Invoke(this);
    }

    private void relaySpinStart(ISpinResult result) => onSpinStart?.Invoke(result);

    private void relayDisplayResult(ISpinResult result) => onDisplayResult?.Invoke(result);

    private void relayWin(SpinEngine.Wins.IWin win) => onWin?.Invoke(win, this);

    private void relayStopAvailable() => onStopSpinAvailable?.Invoke();

    private void relaySpinAnimationEnd() => onSpinAnimationEnd?.Invoke();

    private void relayPauseSpot(ePauseSpotPosition position) => onPauseSpot?.Invoke(position, this);
}
