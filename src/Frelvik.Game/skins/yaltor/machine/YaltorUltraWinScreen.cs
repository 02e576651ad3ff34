/*
 * Runs the ultra win show from two clocks: timers for the fireworks and the collect, and frame
 * callbacks on the title animation for the three hits. ScheduleShow sets up both, and EarlyTap
 * moves the title forward so that the third hit still arrives through its callback. Three flags
 * that are never reset keep the steps from repeating, so an instance plays one show. The screen
 * also owns the looping coin shower sound, which has to be stopped on both ways out, EndShow and
 * OnDestroyed.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The Yaltor ultra win: its title lands in three hits (each with a boom, a shake of the panel,
/// fireworks and a burst of coins; the third starts the sprays, the sparks, the pulse and the
/// mascot's fade-in); fireworks loop from 5 s and the collect pops in at 7 s. A tap before the
/// second hit is ignored; after it the title jumps to the third hit and the collect and fireworks come at once.
/// </summary>
public sealed class YaltorUltraWinScreen : YaltorWinScreen
{
    public const string TEMPLATE = "YaltorUltraWinScreen";
    public const string WIN_SOUND = "ultrawin_sound";
    public const float FIREWORKS_AT = 5f;
    public const float COLLECT_AT = 7f;

    private bool fireworksStarted;
    /// <summary>
    /// Read by ThirdHit to decide how the mascot appears; it stays false for taps that were
    /// ignored.
    /// </summary>
    private bool earlyTap;
    private bool thirdHit;

    public LayerAnimation? _yaltorAnimation { get; set; }

    public LayerAnimation? _yaltorGiantWinAnimation { get; set; }

    public ParticleSystem? outerCoinSpray { get; set; }

    public ParticleSystem? leftSprinkler { get; set; }

    public ParticleSystem? rightSprinkler { get; set; }

    public ParticleSystem? fireworksTopLeft { get; set; }

    public ParticleSystem? fireworksTopRight { get; set; }

    public ParticleSystem? fireworksBottomLeft { get; set; }

    public ParticleSystem? fireworksBottomRight { get; set; }

    public SceneObject? backgroundPopup { get; set; }

    public SoundClip? fireworksSound { get; set; }

    public SoundClip? coinsShowerSound { get; set; }

    public SoundClip? bigHitSound { get; set; }

    /// <summary>
    /// The three hit indices are frames of the giant win animation. They are read when ScheduleShow
    /// registers the callbacks, so set them before that, in rising order, because EarlyTap compares
    /// against the second and third.
    /// </summary>
    public int _giantTextHitFrameIndex { get; set; } = 10;

    public int _yaltorTextHitFrameIndex { get; set; } = 25;

    public int _winTextHitFrameIndex { get; set; } = 40;

    public ParticleSystem? textHitCoins { get; set; }

    /// <summary>
    /// Indexed by hit, 0 to 2. A shorter list only costs the later hits their coin burst.
    /// </summary>
    public List<SceneObject> textHitPlaceholders { get; set; } = [];

    public SoundSource? coinsShowerSource { get; private set; }

    public bool FireworksStarted => fireworksStarted;

    public bool EarlyTapped => earlyTap;

    protected override string WinSound => WIN_SOUND;

    protected override (float Min, float Max) SparksPause => (1f, 1.5f);

    private IEnumerable<ParticleSystem?> Fireworks => [fireworksTopLeft, fireworksTopRight, fireworksBottomLeft, fireworksBottomRight];

    public void RunUltraWinTitleScaleAnimation() => StartTitlePulse(1.1f, 1f);

    /// <summary>The fireworks loop, once: every 0.5–2 s a boom and one of the four fireworks.</summary>
    public void ShootFireworks()
    {
        // Both the 5 s timer and an early tap lead here, and without this check two loops would
        // run at once.
        if (fireworksStarted)
        {
            return;
        }

        fireworksStarted = true;
        StartRoutine(FireworksLoop());
    }

    protected override void ScheduleShow()
    {
        _yaltorAnimation?.Object.SetActive(false);
        Schedule(COLLECT_AT, RunCollectButtonScaleAnimation);
        Schedule(FIREWORKS_AT, ShootFireworks);
        // Callbacks are registered before the title starts, so that no hit frame can pass unheard.
        // If the animation or its notifier is missing there are no hits, but the two timers still
        // bring the fireworks and the collect.
        var notifier = _yaltorGiantWinAnimation?.Object.Get<AEAnimationEventNotifier>();
        notifier?.RegisterActionWithFrame(_giantTextHitFrameIndex, () => Hit(25f, 0.2f, 0, fireworksTopLeft, fireworksBottomRight));
        notifier?.RegisterActionWithFrame(_yaltorTextHitFrameIndex, () => Hit(50f, 0.3f, 1, fireworksTopRight, fireworksBottomLeft));
        notifier?.RegisterActionWithFrame(_winTextHitFrameIndex, ThirdHit);
        _yaltorGiantWinAnimation?.Play(0);
    }

    protected override void EarlyTap()
    {
        // A missing animation counts as being past the last frame, so the tap goes straight to the
        // collect. With the default frames, a tap at 25 is ignored, one at 26 jumps to 40, and one
        // at 40 or later leaves the title alone.
        var frame = _yaltorGiantWinAnimation?.Frame ?? int.MaxValue;
        if (frame <= _yaltorTextHitFrameIndex)
        {
            return;
        }

        // Set before the jump, because the third hit it triggers reads this flag.
        earlyTap = true;
        if (frame < _winTextHitFrameIndex)
        {
            _yaltorGiantWinAnimation!.Play(_winTextHitFrameIndex);
        }

        RunCollectButtonScaleAnimation();
        ShootFireworks();
    }

    protected override void EndShow()
    {
        End(outerCoinSpray, leftSprinkler, rightSprinkler);
        // Clearing the source after stopping it keeps OnDestroyed from stopping the same loop
        // again.
        if (coinsShowerSource != null)
        {
            SoundManager.instance?.StopEffectLooped(coinsShowerSource);
            coinsShowerSource = null;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Covers a screen destroyed before EndShow ran, whose shower loop would otherwise go on
        // playing.
        if (coinsShowerSource != null)
        {
            SoundManager.instance?.StopEffectLooped(coinsShowerSource);
        }
    }

    private void Hit(float shake, float seconds, int placeholder, params ParticleSystem?[] fireworks)
    {
        SoundManager.instance?.playEffect(bigHitSound);
        if (backgroundPopup != null)
        {
            new Tween(backgroundPopup, seconds).Add(new CosmeticShakeProperty(new Vector3(shake, shake, 0f))).Play();
        }

        foreach (var firework in fireworks)
        {
            firework?.Play();
        }

        if (textHitCoins != null && placeholder < textHitPlaceholders.Count)
        {
            // One coin system serves all the hits, so it is moved to the current word before it
            // plays.
            textHitCoins.Object.Position = textHitPlaceholders[placeholder].Position;
            textHitCoins.Play();
        }
    }

    private void ThirdHit()
    {
        // A second pass over the hit frame would start another shower loop and lose the handle to
        // the first.
        if (thirdHit)
        {
            return;
        }

        thirdHit = true;
        Hit(75f, 0.5f, 2, [.. Fireworks]);
        outerCoinSpray?.Play();
        leftSprinkler?.Play();
        rightSprinkler?.Play();
        if (coinsShowerSound != null)
        {
            coinsShowerSource = SoundManager.instance?.PlayEffectLooped(coinsShowerSound);
        }

        RunSparksAnimation();
        RunUltraWinTitleScaleAnimation();
        if (_yaltorAnimation != null)
        {
            var mascot = _yaltorAnimation.Object;
            // The alpha is set before the object is activated, so the mascot can't flash up at an
            // old value. After an early tap it starts fully visible.
            Tools.SetAlphaRecursively(mascot, earlyTap ? 1f : 0f);
            mascot.SetActive(true);
            _yaltorAnimation.Play(0);
            Tools.fadeOutRecursively(mascot, 1f, 1f);
        }
    }

    private IEnumerator FireworksLoop()
    {
        // Empty slots stay in the list, so a round that picks one has the boom but no fireworks.
        var all = Fireworks.ToList();
        while (Object.IsAlive)
        {
            // The wait comes first, so a loop started by the 5 s timer gives its first boom
            // between 5.5 and 7 s.
            yield return Wait.Seconds(Looks.Range(0.5f, 2f));
            SoundManager.instance?.playEffect(fireworksSound);
            all[Looks.Next(0, all.Count)]?.Play();
        }
    }
}
