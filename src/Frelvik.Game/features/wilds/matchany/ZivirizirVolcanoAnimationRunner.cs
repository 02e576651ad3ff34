/*
 * Plays the match-any wild reveal as a coroutine. The entry method asks MatchAnyRunnerChecks which
 * kind of list it was given, then either reveals the changed symbols in one pass or hands over to
 * the timed volcano sequence, which queues one falling tween per living symbol. Both ways put a
 * copy of the wild animation on the symbol through Reveal. The records must already hold their
 * symbols, which ReelMatchAnySideExperience sets when the result is handled, and its ClearReveals
 * later undoes what Reveal did.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The volcano machine's match-any runner. Regular wilds are revealed at once. For special wilds the
/// volcano smokes with a big shake (5 s), erupts (1 s), and one meteor after another falls from high
/// above onto each new wild (1 s each) and leaves a wild; then the effects stop (2 s) and the spin
/// sound returns.
/// </summary>
public sealed class ZivirizirVolcanoAnimationRunner : Component, ISideExperienceAnimationRunner
{
    public const float SMOKE_TIME = 5f;
    public const float ERUPTION_TIME = 1f;
    public const float METEOR_FALL_TIME = 1f;
    /// <summary>
    /// Added to the symbol's y for the start of the fall: a symbol at y 100 has its meteor start at
    /// 800.
    /// </summary>
    public const float METEOR_HEIGHT = 700f;
    public const float STOP_TIME = 2f;

    /// <summary>How far in front of its symbol a reveal stands (nearer is lower z).</summary>
    public const float REVEAL_DEPTH = 4f;
    /// <summary>
    /// Still less than the 50 by which a meteor stands in front of the symbol, so the reveal
    /// appears behind the landing meteor.
    /// </summary>
    public const float METEOR_REVEAL_DEPTH = 10f;

    public SceneObject? m_WildAnimation { get; set; }

    /// <summary>The name of the scene object that carries the volcano's controller.</summary>
    public string m_VolcanoObjectName { get; set; } = "Volcano";

    public SceneObject? m_MeteorObject { get; set; }

    public SoundClip? m_VolcanoEruptionSound { get; set; }

    public SoundClip? m_MeteorFallSound { get; set; }

    public SoundClip? m_WildTransformSound { get; set; }

    public SoundClip? m_BackgroundLoopSound { get; set; }

    public SoundClip? m_BirdsSound { get; set; }

    public IVolcanoAnimationController? mAnimationController { get; private set; }

    /// <summary>
    /// Keeps the missing volcano to one log entry per runner, however many spins play the sequence.
    /// </summary>
    private bool volcanoMissingLogged;

    /// <summary>
    /// Zero does not bound the coroutine: the special sequence waits at least 5 + 1 + 2 = 8
    /// seconds, plus one for each meteor.
    /// </summary>
    public float animationDuration => 0f;

    public float animationStartDelay => 0f;

    public float wildAnimationDuration => 0.5f;

    protected override void OnCreated() => FindVolcano();

    /// <summary>Takes the volcano's controller from the object of the configured name (again, when it was not found yet).</summary>
    public IVolcanoAnimationController? FindVolcano()
    {
        // A destroyed component is still a non-null reference, so it is dropped here to let the
        // lookup below run again.
        if (mAnimationController is Component { IsAlive: false })
        {
            mAnimationController = null;
        }

        if (mAnimationController is null && IsAlive && !string.IsNullOrEmpty(m_VolcanoObjectName))
        {
            // Searches below this object first, then the whole scene, inactive objects included,
            // because the volcano belongs to the stage rather than to this template.
            var holder = Object.FindDescendant(m_VolcanoObjectName) ?? Engine.Find(m_VolcanoObjectName, includeInactive: true);
            mAnimationController = holder?.Get<IVolcanoAnimationController>();
        }

        return mAnimationController;
    }

    public IEnumerator runSideExperienceAnimation(List<MatchAnySideExperienceSymbolData> symbolList)
    {
        symbolList ??= [];
        if (MatchAnyRunnerChecks.isRegularWildAnimation(symbolList))
        {
            foreach (var record in symbolList.Where(r => r.identifierWasChanged))
            {
                // The reveals of this loop fall in one frame and share the key "wildReveal", so
                // the 0.2 second block keeps their sounds from piling up.
                SoundManager.instance?.playEffectAndBlockForInterval(m_WildTransformSound, "wildReveal", 0.2f);
                if (record.symbol is { IsAlive: true } symbol)
                {
                    Reveal(symbol, REVEAL_DEPTH);
                }
            }

            yield return null;
            yield break;
        }

        // A list that passes neither check ends the coroutine without a wait.
        if (MatchAnyRunnerChecks.isSpecialWildAnimation(symbolList))
        {
            yield return VolcanoSequence(MatchAnyRunnerChecks.getSymbolsToWildArray(symbolList));
        }
    }

    private IEnumerator VolcanoSequence(Symbol?[] symbols)
    {
        var volcano = FindVolcano();
        if (volcano is null && !volcanoMissingLogged)
        {
            volcanoMissingLogged = true;
            // Takes the first name available: the tag from the controller beside this runner, then
            // from machine settings further up, then this object's own name.
            var machine = Object.Get<MatchAnyAnimationController>()?._machineSettings?.machineTag ?? Object.GetInParents<MachineSettings>()?.machineTag ?? Object.Name;
            LogManager.sharedManager.LogError($"ZivirizirVolcanoAnimationRunner on machine '{machine}': no volcano controller on \"{m_VolcanoObjectName}\"; the meteors fall without the volcano.");
        }

        SoundManager.instance?.crossInBackgroundMusic(m_BackgroundLoopSound);

        SoundManager.instance?.playEffect(m_VolcanoEruptionSound);
        SoundManager.instance?.playEffect(m_BirdsSound);
        // The null-conditional calls let the sequence keep its sounds, waits and meteors when no
        // volcano was found.
        volcano?.play(VolcanoAnimationType.BIRDS);
        volcano?.play(VolcanoAnimationType.SMOKE);
        volcano?.play(VolcanoAnimationType.SHAKE_BIG);
        yield return Wait.Seconds(SMOKE_TIME);

        SoundManager.instance?.playEffect(m_VolcanoEruptionSound);
        volcano?.play(VolcanoAnimationType.SHAKE_BIG);
        volcano?.play(VolcanoAnimationType.ERUPTION);
        volcano?.play(VolcanoAnimationType.METEORS);
        yield return Wait.Seconds(ERUPTION_TIME);

        var chain = new TweenChain();
        foreach (var symbol in symbols)
        {
            if (symbol is { IsAlive: true } target)
            {
                // All meteors are created here, before the first one falls, and the chain then
                // runs their tweens in turn. Three living symbols give three seconds of falling.
                chain.Append(Meteor(target));
            }
        }

        // With no living symbol the chain is empty and is not played, so the wait below must count
        // as finished from the start.
        var completed = chain.Parts.Count == 0;
        chain.OnComplete = _ => completed = true;
        if (!completed)
        {
            Engine.Tweens().Play(chain);
        }

        // Also leaves when the chain is destroyed, since completion may then not be reported and
        // the coroutine would wait forever.
        while (!completed && chain.State != MotionState.Destroyed)
        {
            yield return null;
        }

        volcano?.play(VolcanoAnimationType.NONE);
        yield return Wait.Seconds(STOP_TIME);
        SoundManager.instance?.crossInSpinSound();
    }

    private Tween Meteor(Symbol symbol)
    {
        var at = symbol.getSymbolPosition();
        // Without a pattern an empty object falls instead, so the timing, the sound and the reveal
        // on landing stay the same.
        var meteor = m_MeteorObject is null ? new SceneObject("Meteor") : Engine.Instantiate(m_MeteorObject);
        meteor.SetParent(Object, true);
        // The lower z brings the meteor in front of the symbol. The fall ends at the same x and z,
        // so it goes straight down.
        meteor.Position = new Vector3(at.X, at.Y + METEOR_HEIGHT, at.Z - 50f);
        meteor.SetActive(false);
        // QuadIn speeds the fall up: halfway through the second only a quarter of the height, 175
        // of 700, is covered.
        var fall = new Tween(meteor, METEOR_FALL_TIME) { Ease = Ease.QuadIn }.Add(new PositionProperty(new Vector3(at.X, at.Y, at.Z - 50f)));
        fall.OnBegin = _ =>
        {
            meteor.SetActive(true);
            foreach (var trail in meteor.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                trail.Play();
            }

            SoundManager.instance?.playEffect(m_MeteorFallSound);
        };
        fall.OnComplete = _ =>
        {
            foreach (var trail in meteor.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                trail.Stop();
            }

            // The delay gives the template's tail particles, which live up to 0.6 seconds, time to
            // burn out after emission stops.
            meteor.Destroy(0.6f);
            // The symbol may have been destroyed while earlier meteors fell, so it is checked
            // again on landing.
            if (symbol.IsAlive)
            {
                Reveal(symbol, METEOR_REVEAL_DEPTH);
            }

            SoundManager.instance?.playEffectAndBlockForInterval(m_WildTransformSound, "wildReveal", 0.2f);
        };
        return fall;
    }

    // The wild reveal stands on the symbol as its child and the symbol's own face is hidden.
    private void Reveal(Symbol symbol, float depth)
    {
        // Returns before the face is hidden, so a symbol without a reveal to show does not go
        // blank.
        if (m_WildAnimation is null)
        {
            return;
        }

        var shown = Engine.Instantiate(m_WildAnimation);
        shown.SetParent(symbol.Object, true);
        shown.Position = symbol.getSymbolPosition() - new Vector3(0f, 0f, depth);
        shown.SetActive(true);
        // ClearReveals finds reveals by this component. Without it the copy would stay on the
        // symbol and the hidden face would not be switched back on.
        if (shown.Get<MatchAnyReveal>() is null)
        {
            shown.Add(new MatchAnyReveal());
        }

        symbol.sprite?.Object.SetActive(false);
    }
}
