using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.RedRidingHood;

/// <summary>
/// The red-riding-hood jumping wilds: one flying figure per wild cell of a spin. At spin start the
/// figures rise from where they landed last spin (new ones fly in from off-screen to distinct
/// entry nodes) and hover; at spin end they jump onto their cells; once the cells show wilds they
/// vanish with a landing effect. The group of figures carries over from spin to spin.
/// </summary>
public sealed class RedRidingHoodJumpingWildAnimationController : Component, IJumpingWildsSideExperienceAnimationController
{
    public const float FLY_IN_SECONDS = 0.5f;
    public const float HOVER_SECONDS = 0.75f;
    public const int HOVER_ITERATIONS = 10;
    public const float JUMP_RISE_SECONDS = 0.5f;
    public const float JUMP_DROP_SECONDS = 0.2f;
    public const float LANDED_SCALE = 0.5f;

    /// <summary>How high a figure hovers and how far above its cell it gathers before the drop.</summary>
    public static readonly Vector3 HOVER_OFFSET = new(0f, 75f, 0f);

    private readonly HashSet<string> logged = [];

    /// <summary>The recorded stage of a figure.</summary>
    public enum JumpingWildPhase
    {
        NONE = 0,
        START_OUT = 1,
        START_IN = 2,
        FLY_IN = 3,
        HOVER = 4,
        AT_TARGET = 5,
    }

    /// <summary>World positions where newly arriving figures first stop and hover.</summary>
    public Vector3[] m_EntryNodes { get; set; } = [];

    /// <summary>The flying figure; carries a <see cref="SpritesHolder"/> whose sprite 1 shrinks at landing.</summary>
    public SceneObject? m_JumpingWildPrefab { get; set; }

    public SceneObject? m_LandingParticlePrefab { get; set; }

    public SoundClip? m_LandingSound { get; set; }

    public SoundClip? m_RiseSound { get; set; }

    public SoundClip? m_FlySound { get; set; }

    /// <summary>Where a newly made figure is placed before it flies in.</summary>
    public Vector3 m_OffScreenLoc { get; set; }

    /// <summary>One entry per figure, kept from spin to spin.</summary>
    public List<JumpingWildDataHolder> m_JumpingWildsGroup { get; } = [];

    /// <summary>The landing effects made by the latest landing.</summary>
    public List<SceneObject> landings { get; } = [];

    public IEnumerator SpinStartEvent(JumpingWildsSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        var cells = win.symbols.Count;
        var freeNodes = new List<Vector3>(m_EntryNodes ?? []);
        for (var i = 0; i < cells; i++)
        {
            var chain = new TweenChain();
            JumpingWildDataHolder entry;
            if (i < m_JumpingWildsGroup.Count)
            {
                entry = m_JumpingWildsGroup[i];
                Retire(entry);
                entry.jumpingwild_object = MakeFigure(entry.start_loc);
                SoundManager.instance?.playEffect(m_RiseSound);
            }
            else
            {
                entry = new JumpingWildDataHolder();
                m_JumpingWildsGroup.Add(entry);
                entry.jumpingwild_object = MakeFigure(m_OffScreenLoc);
                if (NextNode(freeNodes) is { } node && entry.jumpingwild_object is { } figure)
                {
                    chain.Append(new Tween(figure.Object, FLY_IN_SECONDS) { Ease = Ease.CircInOut }.Add(new PositionProperty(node)));
                }
            }

            entry.phase = JumpingWildPhase.START_IN;
            if (entry.jumpingwild_object is { } hovering)
            {
                chain.Append(new Tween(hovering.Object, HOVER_SECONDS)
                {
                    Ease = Ease.SineInOut,
                    Iterations = HOVER_ITERATIONS,
                    LoopMode = LoopMode.PingPong,
                }.Add(new PositionProperty(HOVER_OFFSET, isRelative: true)));
                entry.current_tween = chain;
                chain.Play();
            }

            SoundManager.instance?.playEffect(m_FlySound);
        }

        while (m_JumpingWildsGroup.Count > cells)
        {
            Retire(m_JumpingWildsGroup[^1]);
            m_JumpingWildsGroup.RemoveAt(m_JumpingWildsGroup.Count - 1);
        }

        yield return Wait.NextFrame;
    }

    public IEnumerator SpinEndEvent(JumpingWildsSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        var cells = win.symbols.Count;
        if (cells == 0)
        {
            yield return Wait.NextFrame;
            yield break;
        }

        var combined = new TweenFlow();
        combined.Insert(0f, new TweenChain().AppendDelay(JUMP_RISE_SECONDS + JUMP_DROP_SECONDS));
        for (var i = 0; i < cells; i++)
        {
            // A spin whose start look never ran has fewer figures than cells: the missing ones come from off-screen.
            if (i >= m_JumpingWildsGroup.Count)
            {
                m_JumpingWildsGroup.Add(new JumpingWildDataHolder());
            }

            var entry = m_JumpingWildsGroup[i];
            if (entry.jumpingwild_object is not { IsAlive: true })
            {
                entry.jumpingwild_object = MakeFigure(m_OffScreenLoc);
            }

            entry.current_tween?.Destroy();
            entry.phase = JumpingWildPhase.AT_TARGET;
            var target = win.symbols[i].symbol is { IsAlive: true } symbol ? symbol.Object.Position : entry.start_loc;
            entry.start_loc = target;
            if (entry.jumpingwild_object is not { } figure)
            {
                continue;
            }

            var jump = new TweenFlow()
                .Insert(0f, new Tween(figure.Object, JUMP_RISE_SECONDS) { Ease = Ease.CircInOut }.Add(new PositionProperty(target + HOVER_OFFSET)))
                .Insert(JUMP_RISE_SECONDS, new Tween(figure.Object, JUMP_DROP_SECONDS) { Ease = Ease.BackIn }.Add(new PositionProperty(target)));
            if (figure.sprites.ElementAtOrDefault(1) is { IsAlive: true } shrinking)
            {
                jump.Insert(JUMP_RISE_SECONDS, new Tween(shrinking.Object, JUMP_DROP_SECONDS) { Ease = Ease.BackIn }.Add(new ScaleProperty(new Vector3(LANDED_SCALE, LANDED_SCALE, LANDED_SCALE))));
            }

            combined.Insert(0f, jump);
            entry.current_tween = combined;
        }

        combined.Play();
        yield return Wait.Until(() => combined.State is MotionState.Complete or MotionState.Destroyed);
        yield return Wait.NextFrame;
    }

    public IEnumerator PostSymbolsTransformedEvent(JumpingWildsSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        foreach (var entry in m_JumpingWildsGroup)
        {
            Retire(entry);
        }

        landings.RemoveAll(l => !l.IsAlive);
        foreach (var record in win.symbols)
        {
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            if (m_LandingParticlePrefab is null)
            {
                Missing(nameof(m_LandingParticlePrefab));
            }
            else
            {
                var landing = Engine.Instantiate(m_LandingParticlePrefab, Object);
                landing.SetActive(true);
                landing.Position = symbol.getSymbolPosition();
                landing.Position += Vector3.Transform(Vector3.UnitZ, landing.Rotation);
                landings.Add(landing);
            }

            SoundManager.instance?.playEffect(m_LandingSound);
        }

        yield return Wait.NextFrame;
    }

    // A new figure at a world position, under this look's object; none without the template.
    private SpritesHolder? MakeFigure(Vector3 at)
    {
        if (m_JumpingWildPrefab is null)
        {
            Missing(nameof(m_JumpingWildPrefab));
            return null;
        }

        var figure = Engine.Instantiate(m_JumpingWildPrefab, Object);
        figure.SetActive(true);
        figure.Position = at;
        var holder = figure.Get<SpritesHolder>() ?? figure.GetInChildren<SpritesHolder>(includeInactive: true);
        if (holder is null)
        {
            Missing($"{nameof(SpritesHolder)} on its figure");
            holder = figure.Add(new SpritesHolder());
        }

        return holder;
    }

    // A free entry node, taken at random; when more figures arrive than there are nodes the nodes
    // are used again (logged once), and without any node the figure hovers where it was made.
    private Vector3? NextNode(List<Vector3> freeNodes)
    {
        if (m_EntryNodes is not { Length: > 0 } nodes)
        {
            Missing(nameof(m_EntryNodes));
            return null;
        }

        if (freeNodes.Count == 0)
        {
            if (logged.Add("reuse"))
            {
                Engine.Log.Error($"{Tag}: more red-riding-hood figures arrive than there are {nodes.Length} entry nodes; the nodes are shared");
            }

            freeNodes.AddRange(nodes);
        }

        var pick = Engine.Random.Next(0, freeNodes.Count);
        var node = freeNodes[pick];
        freeNodes.RemoveAt(pick);
        return node;
    }

    // Stops the entry's tween and takes its figure away.
    private static void Retire(JumpingWildDataHolder entry)
    {
        if (entry.jumpingwild_object is { IsAlive: true } figure)
        {
            entry.current_tween?.Destroy();
            figure.Object.Destroy();
        }

        entry.jumpingwild_object = null;
    }

    private string Tag => Object.GetInParents<Frelvik.Game.SpinEngine.Settings.MachineSettings>()?.machineTag ?? string.Empty;

    private void Missing(string part)
    {
        if (logged.Add(part))
        {
            Engine.Log.Error($"{Tag}: the red-riding-hood jumping wilds have no {part}; they play on without it");
        }
    }

    /// <summary>One figure of the group.</summary>
    public sealed class JumpingWildDataHolder
    {
        private Motion? _current_tween;

        public SpritesHolder? jumpingwild_object { get; set; }

        /// <summary>The world position of this wild's last target cell; it rises from here on the next spin.</summary>
        public Vector3 start_loc { get; set; }

        /// <summary>The tween now driving the figure; its completion calls <see cref="OnTweenEnd"/> when set.</summary>
        public Motion? current_tween
        {
            get => _current_tween;
            set
            {
                _current_tween = value;
                if (value is not null)
                {
                    value.OnComplete = _ => onTweenEnd();
                }
            }
        }

        public JumpingWildPhase phase { get; set; }

        public Action<JumpingWildDataHolder>? OnTweenEnd { get; set; }

        private void onTweenEnd() => OnTweenEnd?.Invoke(this);
    }
}
