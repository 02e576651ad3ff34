using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>
/// An on-screen cannon for feature popups: it slides in from where it rests off screen to its
/// firing mark, swings its barrel while it waits, fires with a muzzle flash and a puff of smoke,
/// and slides back out. Each step reports its end through its callback. Main thread.
/// </summary>
public sealed class CannonController : Component
{
    public const float SWING_SECONDS = 2f;
    public const float RETURN_SECONDS = 0.1f;
    public const float FLASH_STEP_SECONDS = 0.05f;

    /// <summary>Marks the local position at which the cannon fires.</summary>
    public SceneObject? cannonFirePosition { get; set; }

    /// <summary>Marks the muzzle; the smoke starts at its local position, under the same parent.</summary>
    public SceneObject? cannonNozzlePosition { get; set; }

    /// <summary>The barrel that swings.</summary>
    public SceneObject? cannonImage { get; set; }

    /// <summary>The swing's amplitude in degrees.</summary>
    public float cannonImageRotation { get; set; } = 2.5f;

    /// <summary>The muzzle flash.</summary>
    public SceneObject? explosionImage { get; set; }

    /// <summary>The smoke's template, an object with a particle system.</summary>
    public SceneObject? cannonSmoke { get; set; }

    /// <summary>The cannon's local position when the last slide-in started; the slide-out returns there.</summary>
    public Vector3 canonOutOfScreenPosition { get; private set; }

    /// <summary>Set by <see cref="Fire"/>: it ends the swing, and is never cleared.</summary>
    public bool finished { get; private set; }

    public event Action? finishedSlideIn;

    public event Action? finishedFire;

    public event Action? finishedSlideOut;

    /// <summary>Shows the cannon and moves it from where it is to its firing mark; the swing starts when it arrives.</summary>
    public void SlideIn(float animTime)
    {
        canonOutOfScreenPosition = Object.LocalPosition;
        Object.SetActive(true);
        var target = cannonFirePosition?.LocalPosition ?? Object.LocalPosition;
        var move = new Tween(Object, Math.Max(0f, animTime)) { Ease = Ease.Linear }.Add(new LocalPositionProperty(target));
        move.OnComplete = _ =>
        {
            StartRoutine(Swing());
            finishedSlideIn?.Invoke();
        };
        move.Play();
    }

    /// <summary>Moves the cannon back to where its last slide-in started, then hides it.</summary>
    public void SlideOut(float animTime)
    {
        var move = new Tween(Object, Math.Max(0f, animTime)) { Ease = Ease.Linear }.Add(new LocalPositionProperty(canonOutOfScreenPosition));
        move.OnComplete = _ =>
        {
            Object.SetActive(false);
            finishedSlideOut?.Invoke();
        };
        move.Play();
    }

    /// <summary>Ends the swing and fires: flash, then the fired callback and the smoke.</summary>
    public void Fire()
    {
        finished = true;
        StartRoutine(FireSequence());
    }

    private IEnumerator Swing()
    {
        var barrel = cannonImage;
        if (barrel is null)
        {
            yield break;
        }

        var start = barrel.LocalEulerAngles;
        while (!finished)
        {
            Turn(barrel, start, start.Z + cannonImageRotation, SWING_SECONDS, Ease.QuadOut);
            yield return Wait.Seconds(SWING_SECONDS);
            if (finished)
            {
                break;
            }

            Turn(barrel, start, start.Z - cannonImageRotation, SWING_SECONDS, Ease.QuadOut);
            yield return Wait.Seconds(SWING_SECONDS);
        }

        Turn(barrel, start, start.Z, RETURN_SECONDS, Ease.QuadOut);
    }

    private IEnumerator FireSequence()
    {
        var flash = explosionImage;
        var scale = flash?.LocalScale ?? Vector3.One;
        flash?.SetActive(true);
        yield return Wait.Seconds(FLASH_STEP_SECONDS);
        flash?.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        yield return Wait.Seconds(FLASH_STEP_SECONDS);
        flash?.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        yield return Wait.Seconds(FLASH_STEP_SECONDS);
        flash?.SetActive(false);
        flash?.LocalScale = scale;
        finishedFire?.Invoke();
        if (cannonSmoke is { } smoke)
        {
            var parent = cannonNozzlePosition?.Parent ?? Object;
            var puff = Engine.Instantiate(smoke, parent);
            puff.LocalPosition = cannonNozzlePosition?.LocalPosition ?? Vector3.Zero;
            puff.SetActive(true);
            puff.Get<ParticleSystem>()?.Play();
        }
    }

    // A turn still running (its tween starts a frame after the wait that follows it) ends where it was going first.
    private void Turn(SceneObject barrel, Vector3 start, float z, float seconds, Ease ease)
    {
        Engine.Tweens().CompleteAll(barrel);
        new Tween(barrel, seconds) { Ease = ease }.Add(new RotationProperty(new Vector3(start.X, start.Y, z))).Play();
    }
}
