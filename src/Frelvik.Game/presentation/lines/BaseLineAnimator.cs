using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// What every line animator of a machine view shares: the machine's line drawer, the depth offset of
/// win drawings, the win-square settings and the scatter build-up executor, made from the machine's
/// "ScatterBuildupExecutor" template when the machine has a build-up. Main thread only.
/// </summary>
public class BaseLineAnimator
{
    public const string SCATTER_BUILDUP_EXECUTOR_TEMPLATE = "ScatterBuildupExecutor";

    /// <summary>The machine's line drawer, made with its tag and its 3D-layer setting.</summary>
    protected readonly LineDrawer m_LineDrawer;

    /// <summary>The build-up effect; null on machines without a build-up.</summary>
    protected readonly IScatterBuildupExecutor? scatterBuildupExecutor;

    /// <summary>The executor's template and the scene object made from it.</summary>
    protected readonly SceneObject? scatterBuildupExecutorPrefab;

    protected readonly SceneObject? scatterBuilduPrefab;

    protected readonly ReelSystem reelSystem;

    /// <summary>The machine tag.</summary>
    protected readonly string resourceRequestTag;

    /// <summary>2, plus the oversized symbols' pop distance (whole units) when they pop out in results.</summary>
    protected readonly int Z_VALUE_OFFSET;

    protected readonly bool drawWinningSquaresByAbsuloteSize;

    protected readonly WinningSquaresDrawSettings winningSquaresDrawSettings;

    protected readonly bool drawWinningSquaresBySymbolBounds;

    protected readonly MachineSettings m_Settings;

    public BaseLineAnimator(ReelSystem reelSystem, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_Settings = machineSettings;
        this.reelSystem = reelSystem;
        resourceRequestTag = machineSettings.machineTag ?? string.Empty;
        var effects = machineSettings.SpecialEffects;
        var oversized = effects.reelAnimationSettings.overSizedSymbolsConfig;
        Z_VALUE_OFFSET = 2 + (oversized.overSizedSymbolsPopInResult ? (int)oversized.overSizedSymbolsPopDistance : 0);
        m_LineDrawer = new LineDrawer(resourceRequestTag, effects.drawWinningLineIn3DLayer);
        if (machineSettings.HAS_SCATTER_BUILD_UP || effects.hasBuildupExecutor)
        {
            (scatterBuildupExecutorPrefab, scatterBuilduPrefab, scatterBuildupExecutor) = MakeExecutor(machineSettings);
        }

        drawWinningSquaresBySymbolBounds = effects.drawWinningSquaresBySymbolBounds;
        winningSquaresDrawSettings = effects.winningSquaresDrawSettings ?? new WinningSquaresDrawSettings();
        drawWinningSquaresByAbsuloteSize = winningSquaresDrawSettings.drawWinningSquaresByAbsuloteSize;
    }

    /// <summary>The line drawer every drawing of this animator goes through.</summary>
    public LineDrawer LineDrawer => m_LineDrawer;

    /// <summary>The build-up effect, or null on a machine without one.</summary>
    public IScatterBuildupExecutor? ScatterBuildupExecutor => scatterBuildupExecutor;

    /// <summary>
    /// Ends the previous build-up, then, for a reel of the machine, plays the stage's build-up sound
    /// (the highest configured one past the last) and frames the reel for <paramref name="duration"/>
    /// seconds. Nothing on a machine without an executor.
    /// </summary>
    public void ExecuteScatterBuildUpAnimation(int reelIndex, int scatterStage, float duration)
    {
        stopPreviousBuildup();
        if (scatterBuildupExecutor is null || reelIndex < 0 || reelIndex >= reelSystem.reelsList.Count)
        {
            return;
        }

        var sound = m_Settings.data.scatterBuildupConfiguration.getBuildUpSoundName(scatterStage);
        if (SoundManager.instance is { } sounds && ResourceManager.Slot.ValueOrNull?.LoadSound(sound, resourceRequestTag, false) is { } clip)
        {
            sounds.playEffectFromClipAndDestroySourceOnEnd(clip, 1f);
        }

        scatterBuildupExecutor.StartScatterBuildup(reelSystem.reelsList[reelIndex], scatterStage, duration);
    }

    /// <summary>Ends the frame of the previous build-up reel; nothing on a machine without an executor.</summary>
    public void stopPreviousBuildup() => scatterBuildupExecutor?.StopPreviousBuildups();

    // The executor from the machine's template (or the built-in one); a template without an executor is logged and dropped.
    private (SceneObject? Template, SceneObject? Instance, IScatterBuildupExecutor? Executor) MakeExecutor(MachineSettings machineSettings)
    {
        var engine = Engine.Current;
        var template = PrefabLoader.Instance is { } loader
            ? loader.LoadPrefab(SCATTER_BUILDUP_EXECUTOR_TEMPLATE, resourceRequestTag)
            : engine.Templates.Get(SCATTER_BUILDUP_EXECUTOR_TEMPLATE, resourceRequestTag) ?? engine.Templates.Get(SCATTER_BUILDUP_EXECUTOR_TEMPLATE);
        if (template is null)
        {
            LogManager.instance?.LogError($"LineAnimator: machine '{resourceRequestTag}' has a scatter build-up but no '{SCATTER_BUILDUP_EXECUTOR_TEMPLATE}' template");
            return (null, null, null);
        }

        var parent = machineSettings.IsAlive && machineSettings.Object.ActiveInHierarchy ? machineSettings.Object : null;
        var instance = engine.Instantiate(template, parent);
        if (instance.Get<IScatterBuildupExecutor>() is not { } executor)
        {
            LogManager.instance?.LogError($"LineAnimator: the template '{SCATTER_BUILDUP_EXECUTOR_TEMPLATE}' of machine '{resourceRequestTag}' carries no {nameof(IScatterBuildupExecutor)}");
            instance.Destroy();
            return (template, null, null);
        }

        executor.Init(machineSettings, m_LineDrawer);
        return (template, instance, executor);
    }
}
