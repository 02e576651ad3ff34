using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// The suspects bar that stands through a detective game: the suspects' portraits (the pick
/// vanishes from it), two police lights blinking in turn, a police car at the spin button, and a
/// cross and a note for each victim that falls. Main thread.
/// </summary>
public sealed class CluedoSuspectsBar : Component
{
    public const float NOTE_DELAY_SECONDS = 0.5f;
    public const float NOTE_GROW_SECONDS = 0.5f;
    public const float NOTE_SHOWN_SECONDS = 2.5f;
    public const float NOTE_SHRINK_SECONDS = 0.25f;

    /// <summary>How much nearer than the spin button the police car stands.</summary>
    public const float COP_CAR_Z_OFFSET = 3f;

    /// <summary>How much nearer than a portrait its cross stands.</summary>
    public const float CROSS_Z_OFFSET = 1f;

    public SoundClip? m_KillSoundEffect { get; set; }

    public SoundClip? m_Scream { get; set; }

    /// <summary>The cross-mark template.</summary>
    public SceneObject? m_XSign { get; set; }

    /// <summary>The police-car template.</summary>
    public SceneObject? m_CopCar { get; set; }

    public CameraAnchor? suspectsCamera { get; set; }

    public CameraAnchor? backgroundCamera { get; set; }

    /// <summary>The note shown when a victim falls.</summary>
    public SceneObject? m_Note { get; set; }

    public Renderable? m_redLight { get; set; }

    public Renderable? m_blueLight { get; set; }

    public float lightsSpeed { get; set; } = 0.25f;

    public List<SuspectProperty> suspects { get; set; } = [];

    public TweenChain? tweenChainRed { get; private set; }

    public TweenChain? tweenChainBlue { get; private set; }

    /// <summary>The police car, once placed.</summary>
    public SceneObject? copCar { get; private set; }

    protected override void OnCreated()
    {
        foreach (var anchor in new[] { suspectsCamera, backgroundCamera })
        {
            if (anchor is not null)
            {
                anchor.Camera = Engine.MainCamera;
            }
        }

        if (m_Note is not null)
        {
            m_Note.LocalScale = Vector3.Zero;
        }

        if (m_redLight is not null)
        {
            tweenChainRed = new TweenChain { Iterations = Motion.Endless }.Append(m_redLight.Fade(lightsSpeed, 1f)).Append(m_redLight.Fade(lightsSpeed, 0f));
            tweenChainRed.Play();
        }

        if (m_blueLight is not null)
        {
            tweenChainBlue = new TweenChain { Iterations = Motion.Endless }.Append(m_blueLight.Fade(lightsSpeed, 0f)).Append(m_blueLight.Fade(lightsSpeed, 1f));
            tweenChainBlue.Play();
        }
    }

    protected override void OnCloned(Component original)
    {
        ArgumentNullException.ThrowIfNull(original);
        suspects = [.. suspects.Select(s => new SuspectProperty { identifier = s.identifier, sprite = ClonedRow.Follow(s.sprite, original.Object, Object) })];
    }

    protected override void OnDestroyed()
    {
        tweenChainRed?.Destroy();
        tweenChainBlue?.Destroy();
        tweenChainRed = null;
        tweenChainBlue = null;
    }

    /// <summary>Places the police car at <paramref name="spinButton"/>'s world position, nearer by <see cref="COP_CAR_Z_OFFSET"/>.</summary>
    public void init(SceneObject? spinButton)
    {
        if (m_CopCar is null)
        {
            return;
        }

        copCar = Engine.Instantiate(m_CopCar);
        copCar.SetParent(Object, false);
        copCar.SetActive(true);
        if (spinButton is { IsAlive: true })
        {
            var at = spinButton.Position;
            copCar.Position = at with { Z = at.Z - COP_CAR_Z_OFFSET };
        }
    }

    /// <summary>The pick vanishes from the bar: its portrait turns fully transparent.</summary>
    public void setSeleted(string chosenSuspect)
    {
        foreach (var suspect in suspects.Where(s => string.Equals(s.identifier, chosenSuspect, StringComparison.Ordinal)))
        {
            foreach (var drawn in Drawn(suspect.sprite))
            {
                drawn.Tint = new Color(0f, 0f, 0f, 0f);
            }
        }
    }

    /// <summary>
    /// A scream and the kill sound, a cross over the victim's portrait, then the note grows for
    /// 0.5 s after 0.5 s and stays 2.5 s; it starts shrinking as <paramref name="onComplete"/> runs.
    /// </summary>
    public IEnumerator playKillAnimationOnSuspectCoroutine(string suspect, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var sounds = SoundManager.instance;
        sounds?.PlayEffect(m_Scream, 0.8f + Engine.Random.Range(0f, 0.5f));
        sounds?.playEffect(m_KillSoundEffect);
        foreach (var entry in suspects.Where(s => string.Equals(s.identifier, suspect, StringComparison.Ordinal)))
        {
            if (m_XSign is null || entry.sprite is not { IsAlive: true } portrait)
            {
                continue;
            }

            var cross = Engine.Instantiate(m_XSign);
            cross.SetActive(true);
            var at = portrait.Position;
            cross.Position = at with { Z = at.Z - CROSS_Z_OFFSET };
            cross.SetParent(portrait, true);
        }

        if (m_Note is not null)
        {
            m_Note.LocalScale = Vector3.Zero;
        }

        yield return Wait.Seconds(NOTE_DELAY_SECONDS);
        if (m_Note is not null)
        {
            new Tween(m_Note, NOTE_GROW_SECONDS) { Ease = Ease.QuadOut }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        yield return Wait.Seconds(NOTE_SHOWN_SECONDS);
        if (m_Note is not null)
        {
            new Tween(m_Note, NOTE_SHRINK_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.Zero)).Play();
        }

        onComplete();
    }

    /// <summary>Activates every portrait's object.</summary>
    public void Reset()
    {
        foreach (var suspect in suspects)
        {
            suspect.sprite?.SetActive(true);
        }
    }

    private static IEnumerable<Renderable> Drawn(SceneObject? sprite) =>
        sprite is null ? [] : sprite.GetAllInChildren<Renderable>(includeInactive: true);

    /// <summary>A suspect's portrait on the bar, by the character's identifier.</summary>
    public sealed class SuspectProperty
    {
        public string identifier { get; set; } = string.Empty;

        public SceneObject? sprite { get; set; }
    }
}
