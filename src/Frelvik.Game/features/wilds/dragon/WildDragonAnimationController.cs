using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// The dragon of a machine's "WildDragonExperience" template. For one cell a small dragon sweeps in
/// from the cell's corner of the screen and sets it alight (the build-up); for several, a large
/// dragon crosses the screen once each way breathing fire, each pass burning the cells of the half
/// it sweeps. The machine shakes under every pass; then the burnt cells shrink away and come back
/// as wilds 0.03 s apart. The dragons play as layer animations; the large one's breath lights on
/// its frame <see cref="MOUTH_OPEN_FRAME"/>.
/// </summary>
public sealed partial class WildDragonAnimationController : Component, IWildDragonAnimationController
{
    /// <summary>The large dragon's frame on which its breath lights.</summary>
    public const int MOUTH_OPEN_FRAME = 170;

    /// <summary>The large dragon's frame a pass starts from.</summary>
    public const int PASS_START_FRAME = 60;

    /// <summary>
    /// Where the screen is split into halves and quarters: its centre. The reels stand centred on
    /// the world origin, so the left half is x below 0 and the lower half y below 0.
    /// </summary>
    public static readonly Vector2 ScreenSplit = Vector2.Zero;

    public const float SWAP_SPACING = 0.03f;
    public const float SWAP_DURATION = 0.25f;

    /// <summary>Which way the large dragon crosses the screen.</summary>
    public enum Direction
    {
        RightToLeft = 0,
        LeftToRight = 1,
    }

    public LayerAnimation? _wildDragonBuildupAnimation { get; set; }

    public LayerAnimation? _wildDragonBurnAnimation { get; set; }

    public SceneObject? _symbolFireParticlesTemplate { get; set; }

    public SceneObject? _dragonFlameParticlesRightToLeftTemplate { get; set; }

    public SceneObject? _dragonFlameParticlesLeftToRightTemplate { get; set; }

    public SceneObject? _dragonJaw { get; set; }

    public SoundClip? _symbolOnFireAudioClip { get; set; }

    public SoundClip? _dragonPassAudioClip { get; set; }

    public SoundClip? _dragonPassWithFireAudioClip { get; set; }

    public SoundClip? _symbolReplaceAudioClip { get; set; }

    /// <summary>The one sprite a burnt cell's wild shows; empty: the machine's sprites for the wild.</summary>
    public string wildReplacementSymbolNameInCollcetion { get; set; } = string.Empty;

    public SceneObject? _stageBackground { get; private set; }

    public SceneObject? _symbolsCollection { get; private set; }

    public MachineSettings? _machineSettings { get; private set; }

    public Direction _dragonDirection { get; private set; }

    private readonly List<SceneObject> _symbolFireParticles = [];
    private readonly List<Symbol> _burntSymbols = [];
    private readonly List<SceneObject> breaths = [];
    private LayerAnimation? _wildDragonBurnAnimationEventNotifier;

    /// <summary>The reel symbols burnt in the current display, in burning order.</summary>
    public IReadOnlyList<Symbol> burntSymbols => _burntSymbols;

    /// <summary>The cell fires lit in the current display.</summary>
    public IReadOnlyList<SceneObject> symbolFireParticles => _symbolFireParticles;

    /// <summary>Raised as each burnt symbol turns wild, with its place in the burning order.</summary>
    public event Action<Symbol, int>? SymbolSwapped;

    /// <summary>Raised when the large dragon opens its jaw and breathes, with the pass's direction.</summary>
    public event Action<Direction>? BreathLit;

    public void Init(SceneObject? background, SceneObject? symbolsCollection)
    {
        _stageBackground = background;
        _symbolsCollection = symbolsCollection;
    }

    public void SetMachineSettings(MachineSettings machineSettings) => _machineSettings = machineSettings;

    protected override void OnCreated() => ListenToBurnAnimation();

    private void ListenToBurnAnimation()
    {
        if (_wildDragonBurnAnimationEventNotifier is not null || _wildDragonBurnAnimation is null)
        {
            return;
        }

        _wildDragonBurnAnimationEventNotifier = _wildDragonBurnAnimation;
        _wildDragonBurnAnimationEventNotifier.FrameEntered += (_, frame) =>
        {
            if (frame == MOUTH_OPEN_FRAME)
            {
                OnDragonMouthOpen();
            }
        };
    }

    /// <summary>Lights the large dragon's breath at its jaw for the pass's direction.</summary>
    public void OnDragonMouthOpen()
    {
        var template = _dragonDirection == Direction.LeftToRight ? _dragonFlameParticlesLeftToRightTemplate : _dragonFlameParticlesRightToLeftTemplate;
        BreathLit?.Invoke(_dragonDirection);
        if (template is null || _dragonJaw is null)
        {
            return;
        }

        var breath = Engine.Instantiate(template, _dragonJaw);
        breath.SetActive(true);
        breath.Position = _dragonJaw.Position;
        breath.LocalScale = Vector3.One;
        breaths.Add(breath);
        foreach (var system in breath.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Play(withChildren: false);
        }
    }

    public void RunSymbolsBurnAnimation(List<Symbol> symbolsList, Action onCompletion) =>
        Run(symbolsList, onCompletion, BurnSequence, _wildDragonBurnAnimation, nameof(_wildDragonBurnAnimation));

    public void RunBuildUpBurnAnimation(List<Symbol> symbolsList, Action onCompletion) =>
        Run(symbolsList, onCompletion, BuildUpBurnAnimationRoutine, _wildDragonBuildupAnimation, nameof(_wildDragonBuildupAnimation));

    private readonly HashSet<string> missingLogged = [];

    private void Run(List<Symbol> symbolsList, Action onCompletion, Func<List<Symbol>, Action, IEnumerator> sequence, LayerAnimation? dragon, string part)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        ArgumentNullException.ThrowIfNull(onCompletion);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onCompletion();
            }
        }

        var symbols = symbolsList.Where(s => s is { IsAlive: true }).ToList();
        if (!IsAlive || symbols.Count == 0)
        {
            Complete();
            return;
        }

        // Without its dragon the sequence cannot play: the cells stand as the wilds they are at once.
        if (dragon is not { IsAlive: true })
        {
            if (missingLogged.Add(part))
            {
                WildDragonLog.Error(Engine, $"{_machineSettings?.machineTag}: the wild dragon template has no {part}; its wins end at once");
            }

            symbols.ForEach(TurnWild);
            Complete();
            return;
        }

        ListenToBurnAnimation();
        var routine = StartRoutine(sequence(symbols, Complete));
        routine.Ended += _ => Complete();
    }

    /// <summary>Shakes the background by 1.5 × <paramref name="shakeAmount"/> for <paramref name="duration"/> and the symbols by <paramref name="shakeAmount"/> for half a second longer.</summary>
    public void ShakeMachine(float duration, float shakeAmount, float startDelay)
    {
        if (_stageBackground is not { IsAlive: true })
        {
            WildDragonLog.Warning(Engine, "WildDragonAnimationcController: _stageBackground has not been assigned");
        }

        if (_symbolsCollection is not { IsAlive: true })
        {
            WildDragonLog.Warning(Engine, "WildDragonAnimationcController: _symbolsCollection has not been assigned");
        }

        var flow = new TweenFlow();
        var any = false;
        if (_stageBackground is { IsAlive: true } background)
        {
            flow.Insert(0f, new Tween(background, duration).Add(new ShakeProperty(new Vector3(1.5f * shakeAmount, 1.5f * shakeAmount, 0f))));
            any = true;
        }

        if (_symbolsCollection is { IsAlive: true } symbols)
        {
            flow.Insert(0f, new Tween(symbols, duration + 0.5f).Add(new ShakeProperty(new Vector3(shakeAmount, shakeAmount, 0f))));
            any = true;
        }

        if (any)
        {
            flow.Delay = startDelay;
            Engine.Tweens().Play(flow);
        }
    }

    /// <summary>Whether a pass going <paramref name="dragonDirection"/> burns <paramref name="symbol"/>: left to right the right half, right to left the left half.</summary>
    public static bool ShouldBurnSymbol(Symbol symbol, Direction dragonDirection)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var x = symbol.getSymbolPosition().X;
        return dragonDirection == Direction.LeftToRight ? x >= ScreenSplit.X : x < ScreenSplit.X;
    }

    /// <summary>The build-up's turn and offset for a cell at <paramref name="position"/>, by its quarter of the screen.</summary>
    public static (float Angle, Vector2 Offset) BuildUpPlacement(Vector3 position)
    {
        var right = position.X >= ScreenSplit.X;
        var upper = position.Y >= ScreenSplit.Y;
        return (right, upper) switch
        {
            (true, true) => (135f, new Vector2(-80f, -80f)),
            (false, true) => (225f, new Vector2(80f, -80f)),
            (true, false) => (45f, new Vector2(-80f, 80f)),
            _ => (315f, new Vector2(80f, 80f)),
        };
    }
}
