using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Sparta;

/// <summary>
/// The Spartan machine's one display piece, on the machine object: it burns the spin's chosen
/// symbols into sticky wilds (glare, shield wild, arrows over a darkened reel area), hands those
/// wilds to a reel when the sticky run ends so that they clear with it, and shows the timed
/// challenge (text with the symbol to collect, a fill bar with a tooltip, flying sparks and the
/// challenge win screen). Loop thread only.
/// </summary>
public sealed partial class SpartaDisplayer : Component, ISymbolsToWildSideExperienceAnimationController, IStickySymbolAnimator, ITimedChallengeAnimator
{
    public const float WILD_POP_SHARE = 0.5f;
    public const float STICKY_WILD_Z = 3.6f;
    public const float DARKEN_SECONDS = 0.5f;
    public const float ARROWS_HOLD_SECONDS = 0.75f;
    public const float SHINE_HOLD_SECONDS = 2.75f;
    public const float CLEAR_HOLD_SECONDS = 1f;

    /// <summary>The darkening sprite's colour while it is shown.</summary>
    public static readonly Color DarkenRest = new(0f, 0f, 0f, 0.5f);

    public MachineSettings? m_MachineSettings { get; private set; }

    public SceneObject? m_GlareSpritePrefab { get; set; }

    public SceneObject? m_StickyWildPrefab { get; set; }

    public SceneObject? m_ArrowsPrefab { get; set; }

    public Renderable? m_ReelDarkenSprite { get; set; }

    /// <summary>Seconds of the glare; half of it is the wild's pop-in.</summary>
    public float m_WildTransformationDurationCoefficient { get; set; } = 1f;

    public List<SceneObject> m_PendingStickyWilds { get; } = [];

    public List<StickySymbolsSideExperienceSymbolData>? m_PendingStickySymbolsSideExperienceData { get; private set; }

    public SymbolsToWildSideExperienceWin? m_PreviousWin { get; private set; }

    /// <summary>The arrows of the running transformation, while they show.</summary>
    public SceneObject? ArrowsInstance { get; private set; }

    public string? m_StickySound { get; set; }

    public string? m_ArrowSound { get; set; }

    public void Setup(MachineSettings settings) => m_MachineSettings = settings;

    public IEnumerator OnSpinStart()
    {
        yield break;
    }

    public IEnumerator OnSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed)
    {
        m_PreviousWin = win;
        yield break;
    }

    /// <summary>Plays the transformation for the win kept from the lines, once sticky records have come, then forgets it.</summary>
    public IEnumerator OnBeforeSpinEnd(SymbolsToWildSideExperienceWin win, bool wasStopSpinPressed)
    {
        var kept = m_PreviousWin;
        m_PreviousWin = null;
        if (kept is { symbolsData.Count: > 0 } && m_PendingStickySymbolsSideExperienceData is not null)
        {
            yield return WildTransformation(kept);
        }
    }

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(onCompletion);
        m_PendingStickySymbolsSideExperienceData = symbolsSideExperienceData ?? [];
        HandOverAtSequenceEnd();
        onCompletion();
    }

    // When the last sticky records end the sequence, the waiting wilds go to the ending record's
    // reel, to be cleared with it.
    private void HandOverAtSequenceEnd()
    {
        if (m_PendingStickySymbolsSideExperienceData?.FirstOrDefault(d => d.shouldEndExperience) is not { } end)
        {
            return;
        }

        foreach (var wild in m_PendingStickyWilds)
        {
            if (end.reelObject is { IsAlive: true } reel)
            {
                reel.addReelObject(wild);
            }
            else if (wild.IsAlive)
            {
                // A record without its reel: the wilds go now rather than stay on screen for ever.
                wild.Destroy();
            }
        }

        m_PendingStickyWilds.Clear();
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        yield break;
    }

    public void SetMachineSettings(MachineSettings machineSettings)
    {
    }

    public void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
    }

    public void OnSpinEnd()
    {
    }

    private IEnumerator WildTransformation(SymbolsToWildSideExperienceWin win)
    {
        var c = m_WildTransformationDurationCoefficient;
        var symbols = win.symbolsData.Where(d => d.symbol is { IsAlive: true }).ToList();
        foreach (var record in symbols)
        {
            Glare(record, c);
        }

        yield return null;

        var first = m_PendingStickyWilds.Count;
        foreach (var record in symbols)
        {
            if (m_StickyWildPrefab is null)
            {
                break;
            }

            var at = record.symbol!.Object.Position;
            var wild = Engine.Instantiate(m_StickyWildPrefab);
            wild.SetParent(Object, false);
            // Nearer than the symbol by the offset: this renderer draws the nearer depth on top.
            wild.Position = at with { Z = at.Z - STICKY_WILD_Z };
            wild.LocalScale = Vector3.Zero;
            wild.SetActive(true);
            m_PendingStickyWilds.Add(wild);
        }

        var pop = new TweenFlow();
        foreach (var wild in m_PendingStickyWilds.Skip(first).Take(symbols.Count))
        {
            pop.Insert(0f, new Tween(wild, WILD_POP_SHARE * c) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
        }

        pop.Play();
        yield return Wait.Seconds(WILD_POP_SHARE * c);

        if (m_ArrowsPrefab is not null)
        {
            ArrowsInstance = Engine.Instantiate(m_ArrowsPrefab);
            ArrowsInstance.SetActive(true);
        }

        if (m_ReelDarkenSprite is { IsAlive: true } darken)
        {
            Engine.Tweens().StopAll(darken);
            darken.Enabled = true;
            darken.Tint = DarkenRest with { A = 0f };
            new Tween(darken, DARKEN_SECONDS).Add(new RenderTintProperty(DarkenRest)).Play();
        }

        Play(m_ArrowSound);
        Play(m_StickySound);
        yield return Wait.Seconds(ARROWS_HOLD_SECONDS);

        foreach (var wild in m_PendingStickyWilds.Where(w => w.IsAlive))
        {
            wild.GetInChildren<SpriteAnimation>(includeInactive: true)?.Play();
        }

        yield return Wait.Seconds(SHINE_HOLD_SECONDS);

        if (m_ReelDarkenSprite is { IsAlive: true } shade)
        {
            Engine.Tweens().StopAll(shade);
            var clear = new Tween(shade, DARKEN_SECONDS).Add(new RenderTintProperty(DarkenRest with { A = 0f }));
            clear.OnComplete = _ =>
            {
                shade.Enabled = false;
                shade.Tint = DarkenRest;
            };
            clear.Play();
        }

        yield return Wait.Seconds(CLEAR_HOLD_SECONDS);
        ArrowsInstance?.Destroy();
        ArrowsInstance = null;

        // The sequence's last spin came before its own wilds: they leave with it, not with a later run.
        HandOverAtSequenceEnd();
    }

    // A glare over the symbol, riding with its reel, that fades and swells over the coefficient.
    private void Glare(SymbolsToWildSideExperienceSymbolData record, float seconds)
    {
        if (m_GlareSpritePrefab is null)
        {
            return;
        }

        var glare = Engine.Instantiate(m_GlareSpritePrefab);
        glare.SetActive(true);
        if (record.reel is { IsAlive: true } reel)
        {
            reel.addReelObject(glare);
        }
        else
        {
            glare.Destroy(seconds + 0.1f);
        }

        glare.Position = record.symbol!.Object.Position;
        if (glare.GetInChildren<Renderable>(includeInactive: true) is { } sprite)
        {
            sprite.Fade(seconds, 0f).Play();
        }

        new Tween(glare, seconds).Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1.5f))).Play();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        barButton?.Clicked += OnBarButton;
        m_ChallengeText = m_ChallengeTextObject?.Get<TextLabel>() ?? m_ChallengeTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_ReelDarkenSprite?.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        barButton?.Clicked -= OnBarButton;
        if (Engine.CurrentOrNull is { } engine)
        {
            StopTooltipTweens(engine);
        }

        base.OnDestroyed();
    }

    private static void Play(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
