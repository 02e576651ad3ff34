using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The celebration, from the end of the slide-in: the header drops in (0–0.3 s) and settles
/// (0.3–0.45 s), its material animation plays at 0.6 s; the win sound and the star's flight start
/// at 0.6 s, its sprite animation at 1.5 s, its particles at 2.1 s; the reward counts up from 0
/// over 2.1–5.1 s (quadratic ease-out) with the fountain playing. The routines belong to the
/// screen and stop with it.
/// </summary>
public sealed partial class TrailChallengeCompleteScreen
{
    public const float HEADER_DROP_SECONDS = 0.3f;
    public const float HEADER_SETTLE_SECONDS = 0.15f;
    public const float HEADER_WAIT_SECONDS = 0.3f;
    public const float STAR_FLIGHT_SECONDS = 0.9f;
    public const float STAR_PARTICLES_WAIT_SECONDS = 0.6f;
    public const float COUNT_UP_SECONDS = 3f;
    public const float START_SCALE = 5f;

    private bool entryStarted;

    /// <summary>True from the slide-in's end until the count-up has started.</summary>
    public bool isEntryRunning { get; private set; }

    public Tween? rewardTween { get; private set; }

    private void StartEntry()
    {
        if (entryStarted || !Object.IsAlive)
        {
            return;
        }

        entryStarted = true;
        StartRoutine(entryRoutine());
    }

    public IEnumerator entryRoutine()
    {
        isEntryRunning = true;
        yield return challengeCompleteHeaderAnimation();
        SoundManager.instance?.playEffect(winScreenSound);
        yield return starAnimationCoroutine();
        yield return fountainRoutine();
        isEntryRunning = false;
    }

    public IEnumerator challengeCompleteHeaderAnimation()
    {
        if (m_CahllengeCompleteObject is not { } header)
        {
            yield break;
        }

        var start = Engine.Time.Time;
        header.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
        new Tween(header, HEADER_DROP_SECONDS).Add(new LocalPositionProperty(originalChallengeTitlePosition)).Play();
        new Tween(header, HEADER_DROP_SECONDS).Add(new ScaleProperty(Vector3.One)).Play();
        yield return Since(start, HEADER_DROP_SECONDS);

        // Two settles at once: the one started second writes last, so the header stays at 1.
        new Tween(header, HEADER_SETTLE_SECONDS).Add(new ScaleProperty(new Vector3(1.15f, 1.15f, 0f))).Play();
        new Tween(header, HEADER_SETTLE_SECONDS).Add(new ScaleProperty(Vector3.One)).Play();
        yield return Since(start, HEADER_DROP_SECONDS + HEADER_WAIT_SECONDS);
        header.GetInChildren<MaterialAnimator>(true)?.Play();
    }

    public IEnumerator starAnimationCoroutine()
    {
        if (m_animatedStar is not { } star)
        {
            yield break;
        }

        var start = Engine.Time.Time;
        var sprite = star.GetInChildren<SpriteView>(true);
        sprite?.Tint = Color.White.WithAlpha(0f);
        star.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
        star.SetActive(true);
        new Tween(star, STAR_FLIGHT_SECONDS) { Ease = Ease.CircIn }.Add(new ScaleProperty(Vector3.One)).Play();
        if (sprite != null)
        {
            new Tween(sprite, STAR_FLIGHT_SECONDS).Add(ColorProperty.Fade(1f)).Play();
        }

        yield return Since(start, STAR_FLIGHT_SECONDS);
        star.GetInChildren<SpriteAnimation>(true)?.Play();
        yield return Since(start, STAR_FLIGHT_SECONDS + STAR_PARTICLES_WAIT_SECONDS);
        star.GetInChildren<ParticleSystem>(true)?.Play();
    }

    // Waits until the game clock is the given seconds past a routine's start, so the steps of a
    // routine keep to its timeline instead of each wait adding the part of a frame it overran.
    private Wait Since(double start, float seconds) => Wait.Until(() => Engine.Time.Time - start >= seconds - 1e-4);

    public IEnumerator fountainRoutine()
    {
        onBalanceRefresh?.Invoke();
        DisplayedReward = 0;
        var particles = m_RewardGainParticles;
        rewardTween = new Tween(this, COUNT_UP_SECONDS)
        {
            OnBegin = _ => particles?.Play(),
            OnComplete = _ => particles?.Stop(),
        }.Add(new LongProperty(nameof(DisplayedReward), m_Reward));
        rewardTween.Play();
        yield break;
    }
}
