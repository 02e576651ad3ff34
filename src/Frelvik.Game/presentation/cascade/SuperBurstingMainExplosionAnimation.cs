using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The charge on a main-explosion symbol of a super-bursting machine ("SuperBurstingMainExplosion"):
/// its particles play from creation while the flash waits hidden, transparent, at double size. The
/// blast scales the flash down to 1 as it fades in (1 s), pulses it to 1.085 and back (0.1 s), then
/// shoots four shots right, up, left and down and reports; the shots fly on and fade by themselves.
/// </summary>
public sealed class SuperBurstingMainExplosionAnimation : Component
{
    public const float FLASH_SECONDS = 1f;
    public const float PULSE_SCALE = 1.085f;
    public const float PULSE_HALF_SECONDS = 0.05f;
    public const float SHOT_TINT_FADE_SECONDS = 0.5f;
    public const float SHOT_FADE_SECONDS = 0.6f;

    /// <summary>The flash. Set by the content.</summary>
    public SpriteView? m_firstAnimation;

    /// <summary>The charging indication. Set by the content.</summary>
    public ParticleSystem? m_particleIndication;

    public float m_delayBeforeAnimation = 0.5f;

    public float m_delayAfterAnimation;

    /// <summary>One shot (it carries a particle system). Set by the content.</summary>
    public SceneObject? m_particlesPrefab;

    public float m_shootParticlesDistance = 1100f;

    public float m_shootParticlesDuration = 1.5f;

    public float m_delayBeforePlayingAnimationSound;

    public SoundClip? m_animationSound;

    public float m_delayBeforePlayingParticlesSound;

    public SoundClip? m_particlesSound;

    /// <summary>Where the shots hang (the machine stage, so that leaving the machine takes them along); set by the animator.</summary>
    public SceneObject? shotsParent;

    /// <summary>The shots this charge fired, in the order fired.</summary>
    public List<SceneObject> Shots { get; } = [];

    /// <summary>Waits, then plays the flash; its end fires the shots and starts <see cref="endAnimationRoutine"/>.</summary>
    public IEnumerator startAnimationRoutine(Action? OnComplete)
    {
        yield return Wait.Seconds(m_delayBeforeAnimation);
        m_particleIndication?.Stop();
        Object.LocalPosition = Object.LocalPosition with { Z = -2.5f };
        var flow = new TweenFlow();
        if (m_firstAnimation is { } flash)
        {
            flash.Object.SetActive(true);
            flow.Insert(0f, new Tween(flash.Object, FLASH_SECONDS).Add(new ScaleProperty(Vector3.One)))
                .Insert(0f, flash.Fade(FLASH_SECONDS, 1f, Ease.SineIn))
                .Insert(FLASH_SECONDS, new Tween(flash.Object, PULSE_HALF_SECONDS).Add(new ScaleProperty(new Vector3(PULSE_SCALE))))
                .Insert(FLASH_SECONDS + PULSE_HALF_SECONDS, new Tween(flash.Object, PULSE_HALF_SECONDS).Add(new ScaleProperty(Vector3.One)));
        }
        else
        {
            // Without a flash the blast still takes its time before the shots.
            flow.Insert(0f, new Tween(Object, FLASH_SECONDS + (2f * PULSE_HALF_SECONDS)));
        }

        flow.OnComplete = _ =>
        {
            if (!Object.IsAlive)
            {
                return;
            }

            shootAllParticles();
            StartRoutine(endAnimationRoutine(OnComplete));
        };
        flow.Play();
        PlayLater(m_animationSound, m_delayBeforePlayingAnimationSound);
    }

    /// <summary>Four shots of <see cref="m_shootParticlesDistance"/> along the axes, then their sound.</summary>
    public void shootAllParticles()
    {
        var d = m_shootParticlesDistance;
        shootParticleToDirection(new Vector3(d, 0f, 0f), 0f);
        shootParticleToDirection(new Vector3(0f, d, 0f), 90f);
        shootParticleToDirection(new Vector3(-d, 0f, 0f), 180f);
        shootParticleToDirection(new Vector3(0f, -d, 0f), 270f);
        PlayLater(m_particlesSound, m_delayBeforePlayingParticlesSound);
    }

    /// <summary>
    /// A free-standing shot under <see cref="shotsParent"/>, from this effect's position 4 nearer the viewer,
    /// turned by <paramref name="angle"/> degrees, moving by <paramref name="direction"/>; on arrival
    /// its particles' tint and everything under it fade out and it removes itself.
    /// </summary>
    public void shootParticleToDirection(Vector3 direction, float angle)
    {
        if (m_particlesPrefab is null)
        {
            return;
        }

        var at = Object.Position;
        var shot = Engine.Instantiate(m_particlesPrefab, shotsParent is { IsAlive: true } parent ? parent : null);
        shot.Position = at with { Z = at.Z - 4f };
        shot.LocalEulerAngles = new Vector3(0f, 0f, angle);
        Shots.Add(shot);
        var move = new Tween(shot, m_shootParticlesDuration).Add(new LocalPositionProperty(direction, isRelative: true));
        move.OnComplete = _ => FadeOut(shot);
        move.Play();
    }

    /// <summary>Waits, reports and removes the charge with everything beneath it; the shots fly on.</summary>
    public IEnumerator endAnimationRoutine(Action? OnComplete)
    {
        yield return Wait.Seconds(m_delayAfterAnimation);
        OnComplete?.Invoke();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        if (m_firstAnimation is { } flash)
        {
            flash.Tint = flash.Tint with { A = 0f };
            flash.Object.LocalScale = new Vector3(2f);
            flash.Object.SetActive(false);
        }

        m_particleIndication?.Play();
    }

    private static void FadeOut(SceneObject shot)
    {
        if (!shot.IsAlive)
        {
            return;
        }

        if (shot.GetInChildren<ParticleSystem>() is { } particles)
        {
            new Tween(particles.Material, SHOT_TINT_FADE_SECONDS).Add(new MaterialColorAlphaProperty(Material.TintColorProperty, new Color(0f, 0f, 0f, 0f))).Play();
        }

        Tools.fadeOutRecursively(shot, SHOT_FADE_SECONDS, 0f, () =>
        {
            if (shot.IsAlive)
            {
                shot.Destroy();
            }
        });
    }

    private static void PlayLater(SoundClip? clip, float delay)
    {
        if (clip != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(clip, delay);
        }
    }
}
