using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.RedRidingHood;

/// <summary>
/// The red-riding-hood wild reel: three multiplier pictures lit one after another while the reels
/// spin. At spin end the reel settles on the spin's shared multiplier and flashes; from ×2 up every
/// multiplied wild shrinks under a glare and a double or triple multiplier wild grows in its place,
/// left on the reel until it resets its strip. Main thread; the completion comes exactly once.
/// </summary>
public sealed class RedRidingHoodWildMultiplierAnimationController : Component, IWildMultiplierSideExperienceAnimationController
{
    /// <summary>Seconds of one half of a wild-reel step.</summary>
    public const float WILD_REEL_ITERATION_TIME = 0.05f;

    /// <summary>Entries of the wild reel.</summary>
    public const int REEL_SIZE = 3;

    public const float HIGHLIGHT_SCALE = 1.2f;
    public const float TRANSFORM_SECONDS = 0.5f;
    public const float GLARE_SECONDS = 1f;
    public const float GLARE_SCALE = 1.5f;

    private static readonly Color Lit = Color.White;
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly HashSet<string> missingParts = [];
    private readonly List<Action> pendingCompletions = [];
    private readonly List<SceneObject> withoutReel = [];
    private Renderable?[]? reelWildSprites;

    /// <summary>Grown in place of each multiplied wild when the shared multiplier is exactly 2.</summary>
    public SceneObject? m_DoubleWildMultiplierPrefab { get; set; }

    /// <summary>Grown in place of each multiplied wild for any other shared multiplier of 2 or more.</summary>
    public SceneObject? m_TripleWildMultiplierPrefab { get; set; }

    /// <summary>A glare over each wild as it shrinks; its first sprite fades.</summary>
    public SceneObject? m_GlareSpritePrefab { get; set; }

    public Renderable? m_ReelWildSpriteX1 { get; set; }

    public Renderable? m_ReelWildSpriteX2 { get; set; }

    public Renderable? m_ReelWildSpriteX3 { get; set; }

    /// <summary>The stop highlight; carries a <see cref="SpritesHolder"/> whose sprites 0 and 1 and particle system 0 play.</summary>
    public SceneObject? m_ReelStopHighLigtPrefab { get; set; }

    public SoundClip? m_TransformSound { get; set; }

    public SoundClip? m_ReelStopSound { get; set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    /// <summary>The wild reel's entries: 0 is the X3 picture, 1 the X2 picture, 2 the X1 picture.</summary>
    public Renderable?[] m_ReelWildSprites => reelWildSprites ??= [m_ReelWildSpriteX3, m_ReelWildSpriteX2, m_ReelWildSpriteX1];

    public bool m_ShouldAnimateWildReel { get; private set; }

    public int m_WildReelIndex { get; private set; }

    public bool m_WildReelRunning { get; private set; }

    /// <summary>The stop highlight now showing, until its particles have died.</summary>
    public SceneObject? activeHighlight { get; private set; }

    private string Tag => m_MachineSettings?.machineTag ?? string.Empty;

    /// <summary>The wild-reel entry a multiplier stops on: 1 → 0, 2 → 1, any other (0 too) → 2.</summary>
    public static int wildReelIndexForMultiplier(long multiplier) => multiplier switch
    {
        1 => 0,
        2 => 1,
        _ => 2,
    };

    public void SetMachineSettings(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    public void OnSpinStartEvent()
    {
        // Multiplier wilds of a spin whose reel was unknown are not cleared by a strip reset.
        foreach (var orphan in withoutReel.Where(o => o.IsAlive))
        {
            orphan.Destroy();
        }

        withoutReel.Clear();
        if (IsAlive)
        {
            StartRoutine(CycleWildReel());
        }
    }

    public void OnSpinEndEvent(WildMultiplierSideExperienceWin win, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onComplete);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                pendingCompletions.Remove(Complete);
                onComplete();
            }
        }

        if (!IsAlive)
        {
            Complete();
            return;
        }

        pendingCompletions.Add(Complete);
        var routine = StartRoutine(StopSequence(win, Complete));
        routine.Ended += _ => Complete();
    }

    /// <summary>Cycles the wild reel until a stop is asked; a second request while it runs changes nothing.</summary>
    public IEnumerator CycleWildReel()
    {
        if (m_ShouldAnimateWildReel)
        {
            yield return Wait.NextFrame;
            yield break;
        }

        m_ShouldAnimateWildReel = true;
        while (m_ShouldAnimateWildReel)
        {
            m_WildReelRunning = true;
            yield return WildReelIteration();
        }

        m_WildReelRunning = false;
        yield return Wait.NextFrame;
    }

    /// <summary>One step of the wild reel (0.1 s): the highlight moves on one entry.</summary>
    public IEnumerator WildReelIteration()
    {
        var next = (m_WildReelIndex + 1) % REEL_SIZE;
        var first = HalfStep(next, m_WildReelIndex);
        yield return Finish(first);
        first.Destroy();
        m_WildReelIndex = next;
        next = (next + 1) % REEL_SIZE;
        yield return Finish(HalfStep(m_WildReelIndex, next));
    }

    // The lit entry grows and whitens while the dimmed one settles back, over one half step.
    private TweenFlow HalfStep(int lit, int dimmed)
    {
        var flow = new TweenFlow();
        flow.Insert(0f, new TweenChain().AppendDelay(WILD_REEL_ITERATION_TIME));
        Entry(flow, lit, HIGHLIGHT_SCALE, Lit);
        Entry(flow, dimmed, 1f, Dimmed);
        return flow;
    }

    private void Entry(TweenFlow flow, int index, float scale, Color color)
    {
        if (m_ReelWildSprites[index] is not { IsAlive: true } sprite)
        {
            Missing($"wild reel picture {index}");
            return;
        }

        flow.Insert(0f, new Tween(sprite.Object, WILD_REEL_ITERATION_TIME) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(scale, scale, scale))));
        flow.Insert(0f, new Tween(sprite, WILD_REEL_ITERATION_TIME) { Ease = Ease.SineInOut }.Add(new ColorProperty(color)));
    }

    /// <summary>Stops the cycling, settles on the win's multiplier, flashes, transforms the wilds from ×2 up, then completes.</summary>
    public IEnumerator StopSequence(WildMultiplierSideExperienceWin win, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onComplete);
        m_ShouldAnimateWildReel = false;
        while (m_WildReelRunning)
        {
            yield return Wait.EndOfFrame;
        }

        var target = wildReelIndexForMultiplier(win.sharedMultiplier);
        while (m_WildReelIndex != target)
        {
            yield return WildReelIteration();
        }

        StartRoutine(StopHighlight(target));
        yield return Wait.NextFrame;
        if (win.sharedMultiplier >= 2)
        {
            yield return TransformWilds(win);
        }

        onComplete();
    }

    /// <summary>The flash on the settled entry; it outlives the stop sequence until its particles die.</summary>
    public IEnumerator StopHighlight(int target)
    {
        var entry = m_ReelWildSprites[target];
        if (m_ReelStopHighLigtPrefab is null || entry is not { IsAlive: true })
        {
            Missing(m_ReelStopHighLigtPrefab is null ? nameof(m_ReelStopHighLigtPrefab) : $"wild reel picture {target}");
            yield break;
        }

        var holderObject = Engine.Instantiate(m_ReelStopHighLigtPrefab, entry.Object.Parent);
        holderObject.SetActive(true);
        activeHighlight = holderObject;
        var holder = holderObject.Get<SpritesHolder>() ?? holderObject.GetInChildren<SpritesHolder>(includeInactive: true);
        var ring = Sprite(holder, 0);
        var flash = Sprite(holder, 1);
        if (ring is not null)
        {
            ring.Tint = Color.White with { A = 0f };
            // The fade up and down as a chain inside the flow, so the later fade never writes its start early.
            new TweenFlow()
                .Insert(0f, new TweenChain().Append(ring.Fade(0.5f, 0.7f, Ease.SineIn)).Append(ring.Fade(0.5f, 0f, Ease.SineIn)))
                .Insert(0f, new Tween(ring.Object, 1f).Add(new RotationProperty(new Vector3(0f, 0f, -90f), isRelative: true)))
                .Play();
        }

        SoundManager.instance?.playEffect(m_ReelStopSound);
        if (flash is not null)
        {
            flash.Tint = Color.White with { A = 0f };
            var chain = new TweenChain()
                .AppendDelay(0.75f)
                .Append(flash.Fade(0.23f, 1f, Ease.SineIn))
                .AppendDelay(0.2f)
                .Append(flash.Fade(0.23f, 0f, Ease.SineIn));
            yield return Finish(chain);
        }

        if (holder?.particles.ElementAtOrDefault(0) is { } particles)
        {
            while (particles.IsAlive && particles.IsEffectAlive())
            {
                yield return Wait.EndOfFrame;
            }
        }

        if (holderObject.IsAlive)
        {
            holderObject.Destroy();
        }

        if (ReferenceEquals(activeHighlight, holderObject))
        {
            activeHighlight = null;
        }
    }

    /// <summary>Shrinks every multiplied wild under a glare and grows the double (×2) or triple multiplier wild in its place.</summary>
    public IEnumerator TransformWilds(WildMultiplierSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        var wilds = win.getSymbolsSideExperienceData().Where(r => r.symbol is { IsAlive: true }).ToList();
        if (wilds.Count == 0)
        {
            yield return Wait.NextFrame;
            yield break;
        }

        var shrink = new TweenFlow();
        shrink.Insert(0f, new TweenChain().AppendDelay(TRANSFORM_SECONDS));
        foreach (var wild in wilds)
        {
            var symbol = wild.symbol!;
            shrink.Insert(0f, new Tween(symbol.Object, TRANSFORM_SECONDS) { Ease = Ease.BackIn }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
            if (Place(m_GlareSpritePrefab, nameof(m_GlareSpritePrefab), wild) is { } glare)
            {
                var flow = new TweenFlow().Insert(0f, new Tween(glare, GLARE_SECONDS).Add(new ScaleProperty(new Vector3(GLARE_SCALE, GLARE_SCALE, GLARE_SCALE))));
                if ((glare.Get<SpriteView>() ?? glare.GetInChildren<SpriteView>(includeInactive: true)) is { } glareSprite)
                {
                    flow.Insert(0f, glareSprite.Fade(GLARE_SECONDS, 0f, Ease.SineIn));
                }

                flow.Play();
            }
        }

        shrink.Play();
        SoundManager.instance?.playEffect(m_TransformSound);
        yield return Wait.Until(() => shrink.State is MotionState.Complete or MotionState.Destroyed);
        shrink.Destroy();

        var grow = new TweenFlow();
        grow.Insert(0f, new TweenChain().AppendDelay(TRANSFORM_SECONDS));
        var doubled = win.sharedMultiplier == 2;
        foreach (var wild in wilds)
        {
            var placed = doubled
                ? Place(m_DoubleWildMultiplierPrefab, nameof(m_DoubleWildMultiplierPrefab), wild)
                : Place(m_TripleWildMultiplierPrefab, nameof(m_TripleWildMultiplierPrefab), wild);
            if (placed is not null)
            {
                placed.LocalScale = new Vector3(0f, 0f, 1f);
                grow.Insert(0f, new Tween(placed, TRANSFORM_SECONDS) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
            }
        }

        yield return Finish(grow);
        foreach (var wild in wilds)
        {
            if (wild.symbol is { IsAlive: true } symbol)
            {
                symbol.Object.LocalScale = Vector3.One;
            }
        }

        grow.Destroy();
        yield return Wait.NextFrame;
    }

    // A copy of the template on the wild's reel (as a reel object) at the wild's place; none without the template.
    private SceneObject? Place(SceneObject? template, string name, WildMultiplierSideExperienceSymbolData wild)
    {
        if (template is null)
        {
            Missing(name);
            return null;
        }

        var copy = Engine.Instantiate(template);
        copy.SetActive(true);
        if (wild.reelObject is { IsAlive: true } reel)
        {
            reel.addReelObject(copy);
        }
        else
        {
            copy.SetParent(Object, true);
            withoutReel.Add(copy);
        }

        copy.Position = wild.symbol!.Object.Position;
        return copy;
    }

    private static SpriteView? Sprite(SpritesHolder? holder, int index) =>
        holder?.sprites.ElementAtOrDefault(index) is { IsAlive: true } sprite ? sprite : null;

    private static IEnumerator Finish(Motion motion)
    {
        motion.Play();
        yield return Wait.Until(() => motion.State is MotionState.Complete or MotionState.Destroyed);
    }

    private void Missing(string part)
    {
        if (missingParts.Add(part))
        {
            Engine.Log.Error($"{Tag}: the red-riding-hood wild reel has no {part}; it plays on without it");
        }
    }

    protected override void OnDestroyed()
    {
        // A look taken away mid-sequence still lets the win go on.
        foreach (var completion in pendingCompletions.ToArray())
        {
            completion();
        }

        pendingCompletions.Clear();
    }
}
