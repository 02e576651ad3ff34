/*
 * Plays the compass as one coroutine, startSymbolAnimation, with the star burst and the needle's
 * turn running as tweens beside its timed loop. The loop lasts SPIN_DURATION, the same as the
 * needle's turn, so the arrow is shot just as the needle settles. needleAngle must be set before
 * the routine starts, because the turn and the later shot both read it. Parts that are null or no
 * longer alive are skipped, and the timing stays the same.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// The wild-path compass: golden stars burst, the needle scales in and spins round to its direction,
/// the rose pulses while it turns, and the needle's arrow shoots off the way the path goes.
/// </summary>
public sealed class CompassSymbolAnimationScript : Component
{
    /// <summary>Turns the needle makes before it settles, in degrees.</summary>
    public const float SPIN_ANGLE = 720f;

    public const float SPIN_DURATION = 2f;

    /// <summary>
    /// Seconds between reversals of the pulse; it must stay above 0, since the loop advances by it.
    /// At 0.5 the two-second turn holds four beats.
    /// </summary>
    public float ANIMATION_PULSE_TIME { get; set; } = 0.5f;

    /// <summary>How far the arrow flies when it shoots, in world units.</summary>
    public float SHOOT_DISTANCE { get; set; } = 700f;

    /// <summary>Degrees clockwise from up: 0, 45, …, 315.</summary>
    public int needleAngle { get; set; }

    public SceneObject? needle { get; set; }

    public SceneObject? objectToShoot { get; set; }

    public SceneObject? frontClip { get; set; }

    public SceneObject? backClip { get; set; }

    public SceneObject? goldenStars { get; set; }

    public IEnumerator startSymbolAnimation()
    {
        var tweens = Engine.Tweens();
        if (goldenStars is { IsAlive: true } stars)
        {
            stars.SetActive(true);
            stars.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            var burst = new TweenFlow();
            burst.Insert(0f, new Tween(stars, 0.6f) { Ease = Ease.BackOut }.Add(new ScaleProperty(new Vector3(1.3f, 1.3f, 1f))));
            burst.Insert(0f, new Tween(stars, 2.4f) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(0f, 0f, 90f), isRelative: true)));
            foreach (var star in stars.GetAllInChildren<Renderable>(includeInactive: true))
            {
                // The fade starts at 1.8 s and lasts 0.6 s, so the stars vanish as their 2.4 s
                // rotation ends.
                burst.Insert(1.8f, new Tween(star, 0.6f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
            }
            tweens.Play(burst);
        }

        var spin = new TweenFlow();
        if (needle is { IsAlive: true } hand)
        {
            hand.LocalScale = new Vector3(0f, 0f, 1f);
            hand.LocalEulerAngles = Vector3.Zero;
            spin.Insert(0f, new Tween(hand, 0.3f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
            // A negative z angle turns clockwise: needleAngle 90 gives -810, two full turns and
            // then a quarter turn to the right.
            spin.Insert(0f, new Tween(hand, SPIN_DURATION) { Ease = Ease.CubicOut }.Add(new RotationProperty(new Vector3(0f, 0f, -(SPIN_ANGLE + needleAngle)))));
        }

        tweens.Play(spin);
        var elapsed = 0f;
        var grow = true;
        while (elapsed < SPIN_DURATION)
        {
            // The clips swap sizes on each beat, one growing while the other shrinks.
            Pulse(frontClip, grow ? 1.08f : 1f);
            Pulse(backClip, grow ? 1f : 1.08f);
            grow = !grow;
            // The last beat is cut to the time left, so the loop never outlasts the needle.
            var step = Math.Min(ANIMATION_PULSE_TIME, SPIN_DURATION - elapsed);
            elapsed += step;
            yield return Wait.Seconds(step);
        }

        Pulse(frontClip, 1f);
        Pulse(backClip, 1f);
        if ((objectToShoot ?? needle) is { IsAlive: true } shot)
        {
            var radians = needleAngle * MathF.PI / 180f;
            // Angles run clockwise from up, so sine gives x and cosine gives y: 0 flies up by
            // SHOOT_DISTANCE, 90 flies right.
            var way = new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0f) * SHOOT_DISTANCE;
            // The needle already points the right way when it is the thing shot; a separate arrow
            // has to be turned and shown first.
            if (shot != needle)
            {
                shot.LocalEulerAngles = new Vector3(0f, 0f, -needleAngle);
                shot.SetActive(true);
            }

            var fly = new TweenFlow();
            fly.Insert(0f, new Tween(shot, 0.3f) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(way, isRelative: true)));
            fly.Insert(0.15f, new Tween(shot, 0.15f) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0.2f, 0.2f, 1f))));
            tweens.Play(fly);
        }
    }

    private void Pulse(SceneObject? clip, float scale)
    {
        if (clip is { IsAlive: true })
        {
            // Taking 0.9 of the beat lets a clip reach its size before the next full beat reverses
            // it.
            Engine.Tweens().Play(new Tween(clip, ANIMATION_PULSE_TIME * 0.9f) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(scale, scale, 1f))));
        }
    }
}
