using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.SpecialPaths;

/// <summary>
/// The wild path's compass: golden stars sparkle, the needle scales in and spins round to the path's
/// direction while the rose pulses, then the needle winds up and is shot off that way (a direction off
/// the eight points shoots nowhere; the shot object goes all the same).
/// </summary>
public sealed class CompassSymbolAnimationScript : Component, ICompassSymbolAnimationScript
{
    public string BACK_ANIMATION_CLIP_NAME { get; set; } = "back";

    public string FRONT_ANIMATION_CLIP_NAME { get; set; } = "front";

    /// <summary>How far the shot flies, world units.</summary>
    public float MOVEMENT_RANGE { get; set; } = 2000f;

    /// <summary>The wind-up goes back by the range divided by this.</summary>
    public float BACK_MOVEMENT_VALUE { get; set; } = 150f;

    public float ANIMATION_PULSE_TIME { get; set; } = 0.5f;

    public float SPIN_ANGLE { get; set; } = 720f;

    public float SHOOT_ANIMATION_DURATION { get; set; } = 1f;

    public bool needleShouldScaleIn { get; set; } = true;

    public bool needleHasBounceOff { get; set; }

    public bool resetNeedlePosition { get; set; }

    /// <summary>Degrees clockwise from straight up: 0, 45, …, 315.</summary>
    public int needleAngle { get; set; }

    public SceneObject? needle { get; set; }

    /// <summary>What flies off; the needle when none.</summary>
    public SceneObject? objectToShoot { get; set; }

    public SpriteAnimation? backgroundAnimator { get; set; }

    public SpriteAnimation? foregroundAnimator { get; set; }

    public ParticleSystem? goldenStarsParticles { get; set; }

    /// <summary>The offset of the shot for <paramref name="angle"/>: one of the eight points of the rose, else none.</summary>
    public static Vector2 ShotOffset(int angle, float range) => angle switch
    {
        0 => new Vector2(0f, range),
        45 => new Vector2(range, range),
        90 => new Vector2(range, 0f),
        135 => new Vector2(range, -range),
        180 => new Vector2(0f, -range),
        225 => new Vector2(-range, -range),
        270 => new Vector2(-range, 0f),
        315 => new Vector2(-range, range),
        _ => Vector2.Zero,
    };

    public void setSpinAngle(int degree) => needleAngle = degree;

    public IEnumerator startSymbolAnimation()
    {
        // Each step is timed from the start, so the waits' frame ends do not add up.
        var start = Engine.Time.Time;
        goldenStarsParticles?.Play();
        startNeedleAnimation();
        yield return WaitUntil(start, 0.1);
        startNeedSpinAnimation();
        startBackgroundAnimation(FRONT_ANIMATION_CLIP_NAME);
        startForegroundPulseAnimation(FRONT_ANIMATION_CLIP_NAME);
        yield return WaitUntil(start, 0.1 + ANIMATION_PULSE_TIME);
        startForegroundPulseAnimation(BACK_ANIMATION_CLIP_NAME);
        yield return WaitUntil(start, 0.1 + (2 * ANIMATION_PULSE_TIME));
        startForegroundPulseAnimation(FRONT_ANIMATION_CLIP_NAME);
        yield return WaitUntil(start, 0.1 + (3 * ANIMATION_PULSE_TIME));
        startForegroundPulseAnimation(BACK_ANIMATION_CLIP_NAME);
        startBackgroundAnimation(BACK_ANIMATION_CLIP_NAME);
        yield return WaitUntil(start, 0.1 + (4 * ANIMATION_PULSE_TIME));
        startNeedleShootAnimation();
    }

    public void startNeedleAnimation()
    {
        if (needleShouldScaleIn && needle is { IsAlive: true } hand)
        {
            Engine.Tweens().Play(new Tween(hand, 0.1f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        }
    }

    public void startBackgroundAnimation(string clipName) => PlayClip(backgroundAnimator, clipName);

    public void startForegroundPulseAnimation(string clipName) => PlayClip(foregroundAnimator, clipName);

    public void startNeedSpinAnimation()
    {
        if (needle is { IsAlive: true } hand)
        {
            Engine.Tweens().Play(new Tween(hand, 2f) { Ease = Ease.CubicInOut }.Add(new RotationProperty(new Vector3(0f, 0f, -(SPIN_ANGLE + needleAngle)), isRelative: true)));
        }
    }

    public void startNeedleShootAnimation()
    {
        goldenStarsParticles?.Stop();
        var offset = ShotOffset(needleAngle, MOVEMENT_RANGE);
        var back = BACK_MOVEMENT_VALUE == 0f ? Vector2.Zero : offset / BACK_MOVEMENT_VALUE;
        var chain = new TweenChain();
        if (needle is { IsAlive: true } hand)
        {
            chain.Append(new Tween(hand, 0.3f) { Ease = Ease.ExpoOut }.Add(new LocalPositionProperty(new Vector3(-back, 0f), isRelative: true)));
            if (needleHasBounceOff)
            {
                chain.Append(new Tween(hand, 0.1f) { Ease = Ease.ExpoOut }.Add(new LocalPositionProperty(new Vector3(back, 0f), isRelative: true)));
            }
        }

        if ((objectToShoot ?? needle) is { IsAlive: true } shot)
        {
            shot.SetActive(true);
            var flight = new Tween(shot, SHOOT_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(offset, 0f), isRelative: true));
            flight.OnComplete = _ =>
            {
                if (shot.IsAlive)
                {
                    shot.Destroy();
                }
            };
            chain.Append(flight);
        }

        if (resetNeedlePosition && needle is { IsAlive: true } turned)
        {
            chain.Append(new Tween(turned, 1f) { Ease = Ease.Linear }.Add(new RotationProperty(Vector3.Zero)));
        }

        Engine.Tweens().Play(chain);
    }

    private Wait WaitUntil(double start, double at) => Wait.Seconds(Math.Max(0.0, start + at - Engine.Time.Time));

    private static void PlayClip(SpriteAnimation? animator, string clipName)
    {
        if (animator is { IsAlive: true } && animator.FindClip(clipName) is not null)
        {
            animator.Play(clipName);
        }
    }
}
