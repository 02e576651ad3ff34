using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Animation;

/// <summary>
/// The spin animator of a drum machine (special effects <c>hasCustomSpinAnimator</c>), placed in the
/// machine's scene by its content beside a <see cref="Custom3DReelSystem"/>. Each reel is a drum
/// object whose children are the reel's drum symbols (<see cref="IMeshSymbol"/>); a spin turns every
/// moving drum about <see cref="m_ReelRotationAxis"/> by whole and half turns onto the result, gives
/// each drum symbol the figure of the kind the reel's logic strip holds for it, lets the fourth and
/// fifth reels turn three turns more while a bonus is in reach (an anticipation frame showing from
/// the third reel's stop to the fourth's), and tells the spin director each landing and the end.
/// The machine view constructs it once; main thread, driven by the tween engine's frames.
/// </summary>
public sealed partial class CustomSpinAnimator : Component, ISpinAnimator
{
    public const string REEL_STOP_BLOCK_KEY = "Reel_Stop";
    public const float REEL_STOP_BLOCK_INTERVAL = 0.02f;

    /// <summary>Degrees a drum overshoots its stop and settles back.</summary>
    public const float STOP_OFFSET_DEGREES = 10f;

    public const float SETTLE_SECONDS = 0.15f;

    /// <summary>A stop press plays the rest of the reel's turn this many times faster.</summary>
    public const float STOP_PRESS_TIME_SCALE = 2.5f;

    /// <summary>Extra turns of the reels after the third while a bonus is in reach.</summary>
    public const float PENDING_BONUS_TURNS = 3f;

    /// <summary>The middle reel starts this far (about z) behind the others and turns by a relative amount.</summary>
    public static readonly Vector3 MiddleReelStartOffset = new(0f, 0f, 135f);

    /// <summary>One per reel: the drum object that turns; its children are the reel's drum symbols.</summary>
    public SceneObject?[] m_SymbolStrip = [];

    /// <summary>Per reel, the drum symbols in drum order, made when the component is created.</summary>
    public List<List<Symbol>> m_PopulationSymbols = [];

    /// <summary>Per reel, the drum symbols when set in code; otherwise the drums' children are taken.</summary>
    public ReelPopulationSymbols[]? m_ReelPopulationSymbols;

    /// <summary>Each reel's main turn of the current spin; none once it has settled.</summary>
    public Tween?[] m_ReelsTweens = [];

    public bool[] reelsEndMovementFlags = [];
    public Custom3DReelSystem? m_ReelSystem;
    public MachineSettings? m_MachineSettings;
    public bool m_IsAnimated;
    public ISpinResult? m_previousSpinResult;
    public ISpinResult? m_currentSpinResult;
    public SoundClip? m_ReelStopSound;

    /// <summary>Which figure template shows which item identifier; the first entry of an identifier counts.</summary>
    public FrenzyFortuneSymbolMeshDefiniton[] m_SymbolMeshDefinitons = [];

    /// <summary>The frame shown while a bonus is in reach; copied where it stands into the animator's parent.</summary>
    public SceneObject? m_AnticipationFramePrefab;

    public bool m_PendingBonusWin;
    public Vector3 m_ReelRotationAxis = new(0f, 0f, -1f);
    public SceneObject? m_ActiveAnticipationFrameObject;

    // The settle of each reel after its main turn, kept so that a view that goes stops it.
    private Tween?[] settleTweens = [];
    private int reelCount;
    private bool shortStripReported;
    private bool missingStripReported;
    private bool plainSymbolReported;

    public Action<Symbol>? onSymbolStoppedOnReel { get; set; }

    public Action? onAnimationEnd { get; set; }

    /// <summary>
    /// Takes the view's reel system, which must be a <see cref="Custom3DReelSystem"/> with a drum per
    /// reel, and makes one finished flag and one turn slot per reel. False, logged, when the reel
    /// system or the drums do not fit the machine.
    /// </summary>
    public bool Construct(ReelSystem reelSystem, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var tag = machineSettings.machineTag ?? string.Empty;
        if (reelSystem is not Custom3DReelSystem drums)
        {
            LogManager.sharedManager.LogError($"CustomSpinAnimator: machine '{tag}' has no Custom3DReelSystem for its drums; its reel system is a {reelSystem.GetType().Name}");
            return false;
        }

        if (m_PopulationSymbols.Count == 0)
        {
            BuildPopulation();
        }

        var reels = drums.numberOfReels;
        if (m_SymbolStrip.Length < reels || m_PopulationSymbols.Count < reels || m_SymbolStrip.Take(reels).Any(d => d is not { IsAlive: true }))
        {
            LogManager.sharedManager.LogError($"CustomSpinAnimator: machine '{tag}' has {reels} reels but {m_SymbolStrip.Count(d => d is { IsAlive: true })} drums with {m_PopulationSymbols.Count} symbol lists");
            return false;
        }

        var columns = machineSettings.GetMachineTableDimensions(Engine.Log).numOfColumns;
        if (columns != reels)
        {
            LogManager.sharedManager.LogError($"CustomSpinAnimator: machine '{tag}' has {columns} columns but {reels} drum reels; turning {Math.Min(columns, reels)}");
        }

        m_ReelSystem = drums;
        m_MachineSettings = machineSettings;
        reelCount = Math.Min(columns, reels);
        m_ReelsTweens = new Tween?[reelCount];
        settleTweens = new Tween?[reelCount];
        reelsEndMovementFlags = new bool[reelCount];
        m_IsAnimated = false;
        return true;
    }

    /// <summary>Plays the rest of the reel's main turn 2.5 times faster; a reel past its turn is left alone. The symbol index is not used.</summary>
    public void StopReelAnimation(int reelIndex, int currentFirstVisibleSymbolOnReel)
    {
        if (CanStopReelAnimation(reelIndex))
        {
            m_ReelsTweens[reelIndex]!.TimeScale = STOP_PRESS_TIME_SCALE;
        }
    }

    /// <summary>True while the reel's main turn runs.</summary>
    public bool CanStopReelAnimation(int reelIndex) =>
        reelIndex >= 0 && reelIndex < m_ReelsTweens.Length && m_ReelsTweens[reelIndex] is { State: MotionState.Idle or MotionState.Running };

    /// <summary>True from the start of the reels' turn until the last reel has settled.</summary>
    public bool IsAnimatingSpin() => m_IsAnimated;

    /// <summary>
    /// Dresses the drums for the grid shown before the first spin: each column on the drum's first
    /// symbols, one regular kind drawn at random on each further one, kept as each reel's previous
    /// strip; the grid becomes the previous result the first spin compares against.
    /// </summary>
    public void handleInitialresultSetData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_previousSpinResult ??= new SpinResult(resultSet);
        if (m_ReelSystem is not { } reels || m_MachineSettings is not { } settings)
        {
            LogManager.sharedManager.LogError("CustomSpinAnimator: the first grid was handed over before the animator was constructed");
            return;
        }

        var heights = settings.HEIGHT_CONFIGURATION;
        var regular = heights.regularSymbols;
        for (var r = 0; r < reelCount; r++)
        {
            var column = r < resultSet.actualSymbols.Length ? resultSet.actualSymbols[r] ?? [] : [];
            var drum = m_PopulationSymbols[r];
            var populated = new SymbolDimensions?[drum.Count + column.Length];
            for (var j = 0; j < column.Length; j++)
            {
                populated[j] = column[j] is { } cell ? heights.getSymbolDimensionByItemId(cell.itemIdentifier, Engine.Log) : null;
                if (j < drum.Count)
                {
                    Dress(drum[j], populated[j]);
                }
            }

            for (var j = column.Length; j < drum.Count && regular.Count > 0; j++)
            {
                populated[j] = regular[Engine.Random.Next(0, regular.Count)];
                Dress(drum[j], populated[j]);
            }

            reels.setInitialResultPopulation(r, populated);
        }
    }

    protected override void OnCreated() => BuildPopulation();

    protected override void OnDestroyed()
    {
        foreach (var tween in m_ReelsTweens.Concat(settleTweens))
        {
            tween?.Destroy();
        }

        DestroyAnticipationFrame();
    }

    // The drum symbols per reel: the records when they name symbols of this scene, else each drum's
    // children that are drum symbols, in child order.
    private void BuildPopulation()
    {
        m_PopulationSymbols.Clear();
        if (m_ReelPopulationSymbols is { Length: > 0 } records)
        {
            if (records.All(record => record?.symbolList.All(s => s is { IsAlive: true } && ReferenceEquals(s.Object.Root, Object.Root)) == true))
            {
                m_PopulationSymbols.AddRange(records.Select(record => new List<Symbol>(record.symbolList)));
                return;
            }

            LogManager.sharedManager.LogError($"CustomSpinAnimator '{Object.Name}': its reel symbol records name symbols outside its scene; the drums' own symbols are taken");
        }

        foreach (var drum in m_SymbolStrip)
        {
            var symbols = new List<Symbol>();
            foreach (var child in drum?.Children ?? [])
            {
                if (child.Get<Symbol>() is { } symbol)
                {
                    symbols.Add(symbol);
                }
            }

            m_PopulationSymbols.Add(symbols);
        }
    }

    /// <summary>Which figure template shows a symbol of one item identifier.</summary>
    public sealed class FrenzyFortuneSymbolMeshDefiniton
    {
        public string symbolName = string.Empty;
        public SceneObject? obj;
    }
}
