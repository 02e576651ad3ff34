using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// A little number reel over a symbol: the front cap drops away, a blurred strip runs while the
/// reel spins, then the number strip eases out onto the result (about 4 s). A special result
/// bursts and pulses the reel before <see cref="onComplete"/> (about 4.4 s); it is raised once per
/// <see cref="DisplayNumberAnimation"/>.
/// </summary>
public sealed class StampItSymbolReelController : Component, ISymbolReelController
{
    public const float CAP_DROP_SECONDS = 0.3f;
    public const float BLUR_SECONDS = 2.1f;
    public const float WAIT_BEFORE_STOP_SECONDS = 2f;
    public const float STOP_SECONDS = 2f;
    public const float PULSE_SECONDS = 0.2f;
    public const float PULSE_SCALE = 1.4f;

    /// <summary>Distance between two numbers of the number strip, in local units.</summary>
    public float numberDiff { get; set; } = 100f;

    /// <summary>One of them plays as the reel starts.</summary>
    public List<SoundClip> spinSounds { get; set; } = [];

    /// <summary>The strip of numbers that stops on the result.</summary>
    public SceneObject? numberReel { get; set; }

    /// <summary>The blurred strip shown while the reel spins.</summary>
    public SceneObject? blurredNumberReel { get; set; }

    /// <summary>The front cap that drops away first.</summary>
    public SceneObject? abe { get; set; }

    /// <summary>The burst of a special result.</summary>
    public SceneObject? explosion { get; set; }

    public Action? onComplete { get; set; }

    private bool running;

    protected override void OnCloned(Component original) => spinSounds = [.. spinSounds];

    // A reel cleared while its number runs still counts as landed, so the feature's win can end.
    protected override void OnDestroyed() => Complete();

    public IEnumerator DisplayNumberAnimation(int result, bool specialEffect)
    {
        running = true;
        if (spinSounds.Count > 0)
        {
            SoundManager.instance?.playEffectFromClip(spinSounds[Engine.Random.Next(0, spinSounds.Count)]);
        }

        DropCap();
        yield return Wait.Seconds(WAIT_BEFORE_STOP_SECONDS);
        if (numberReel is null)
        {
            Finish(specialEffect);
            yield break;
        }

        numberReel.SetActive(true);
        var stop = numberReel.LocalPosition - new Vector3(0f, numberDiff * result, 0f);
        var move = new Tween(numberReel, STOP_SECONDS) { Ease = Ease.CubicOut }.Add(new LocalPositionProperty(stop));
        move.OnComplete = _ => Finish(specialEffect);
        move.Play();
    }

    private void DropCap()
    {
        if (abe is null)
        {
            RunBlur();
            return;
        }

        var drop = new Tween(abe, CAP_DROP_SECONDS) { Ease = Ease.BackIn }.Add(new LocalPositionProperty(abe.LocalPosition - new Vector3(0f, numberDiff, 0f)));
        drop.OnComplete = _ =>
        {
            abe.SetActive(false);
            RunBlur();
        };
        drop.Play();
    }

    private void RunBlur()
    {
        if (blurredNumberReel is null)
        {
            return;
        }

        blurredNumberReel.SetActive(true);
        var run = new Tween(blurredNumberReel, BLUR_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(blurredNumberReel.LocalPosition - new Vector3(0f, 10f * numberDiff, 0f)));
        run.OnComplete = _ => blurredNumberReel.SetActive(false);
        run.Play();
    }

    private void Finish(bool specialEffect)
    {
        if (!specialEffect || !IsAlive)
        {
            Complete();
            return;
        }

        if (explosion is not null)
        {
            var burst = Engine.Instantiate(explosion, Object);
            burst.LocalPosition = new Vector3(0f, 0f, Object.LocalPosition.Z - 1f);
            burst.SetActive(true);
            foreach (var particles in burst.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                particles.Play();
            }
        }

        var pulse = new TweenChain()
            .Append(new Tween(Object, PULSE_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(PULSE_SCALE, PULSE_SCALE, 1f))))
            .Append(new Tween(Object, PULSE_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        pulse.OnComplete = _ => Complete();
        pulse.Play();
    }

    private void Complete()
    {
        if (!running)
        {
            return;
        }

        running = false;
        onComplete?.Invoke();
    }
}
