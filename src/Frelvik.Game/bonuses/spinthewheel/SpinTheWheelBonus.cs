/*
 * Runs the prize wheel game as a chain of events from the spin click to the payout. The spin click
 * plays a two-second lead-in, after which BeginSpinning starts the wheels and opens the stop
 * button. A stop click closes that button and stops the wheel at m_currentWheelToStop; the wheel's
 * OnStopped event then books its reward and either reopens the button or, when no wheel is left,
 * starts the closing lights. Those lights end in onBonusEnded, which closes the screen and hands
 * back m_score. Tweens are kept in a list so that they can be destroyed with the component.
 */
using System.Collections;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.SpinTheWheel;

/// <summary>
/// Prize wheels the player spins with one button and stops one by one with another. Every wheel
/// ends on its own fixed angle, so each pays the same reward whenever stop is pressed; the game
/// hands back the sum of the rewards (the spin's score is not used) when its screen has closed,
/// four seconds of lights after the last wheel rests. Main thread only.
/// </summary>
public sealed class SpinTheWheelBonus : AbstractBonus
{
    /// <summary>
    /// SpinTheWheelArt bakes its pictures under these same constants, so a changed value reaches
    /// both the baking and the lookup.
    /// </summary>
    public const string STOP_BUTTON_DISABLED_SPRITE = "stop-btn-off";
    public const string STOP_BUTTON_ENABLED_SPRITE = "stop-btn-static";
    public const string HALF_LIGHTS_SPRITE_1 = "half-lights-on01";
    public const string HALF_LIGHTS_SPRITE_2 = "half-lights-on02";
    public const string LIGHTS_ON_SPRITE = "lights-on";
    public const string LIGHTS_OFF_SPRITE = "lights-off";

    /// <summary>
    /// FIRST_ANIMATION is the zero value, so a new game starts in it without an assignment; the
    /// state moves on to SECOND_ANIMATION once and does not go back.
    /// </summary>
    public enum eLightsAnimationState
    {
        FIRST_ANIMATION = 0,
        SECOND_ANIMATION = 1,
    }

    /// <summary>
    /// Motions started through Play, finished ones included; OnDestroyed destroys them so that no
    /// callback reaches a dead component.
    /// </summary>
    private readonly List<Motion> running = [];
    private Tween? countTween;
    private long shownScore;

    public string m_spinParticleSound { get; set; } = string.Empty;

    public string m_stopClickSound { get; set; } = string.Empty;

    public string m_backgroundMusic { get; set; } = string.Empty;

    public TextLabel? m_scoreText { get; set; }

    /// <summary>The wheels in the order the stop button stops them.</summary>
    public List<WheelComponent> m_wheels { get; set; } = [];

    public UiButton? m_spinButton { get; set; }

    public UiButton? m_stopButton { get; set; }

    public ParticleSystem? m_spinButtonParticles { get; set; }

    public SpriteView? m_lightsSprite { get; set; }

    /// <summary>
    /// Index into m_wheels of the next wheel to stop; it equals m_wheels.Count when none is left.
    /// </summary>
    public int m_currentWheelToStop { get; private set; }

    public SoundSource? m_backgroundMusicAudioSource { get; private set; }

    /// <summary>
    /// Sum of the rewards booked so far. It jumps at once, while ShownScore counts up to it.
    /// </summary>
    public int m_score { get; private set; }

    public Screen? m_screen { get; private set; }

    public eLightsAnimationState m_lightAnimationState { get; private set; }

    /// <summary>True once the wheels turn and the stop button can stop the next one.</summary>
    public bool AwaitsStop => m_stopButton is { Enabled: true };

    public bool AwaitsSpin => m_spinButton is { Enabled: true };

    /// <summary>The number the score text shows while it counts.</summary>
    public long ShownScore
    {
        get => shownScore;
        set
        {
            shownScore = value;
            m_scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The spin's score is not used: the wheels' rewards make the win.</summary>
    protected override void PlayBonus(long score)
    {
    }

    /// <summary>
    /// The stop button stays disabled until BeginSpinning. The handlers added here are taken off
    /// again in OnDestroyed, so a new subscription needs its counterpart there.
    /// </summary>
    protected override void OnStart()
    {
        m_screen = Object.Get<Screen>();
        SoundManager.instance?.stopSpinSound();
        m_stopButton?.Enabled = false;
        m_spinButton?.Enabled = true;
        m_stopButton?.Clicked += onStopButtonClicked;
        m_spinButton?.Clicked += onSpinButtonClicked;
        foreach (var wheel in m_wheels)
        {
            wheel.OnStopped += onWheelStopped;
        }

        m_scoreText?.Text = "0";
    }

    private void onSpinButtonClicked(UiButton button)
    {
        // Disabled before anything else, so that a second click cannot start a second lead-in.
        button.Enabled = false;
        m_spinButtonParticles?.Play();
        StartRoutine(SoundAfter(m_spinParticleSound, 0.2f));
        StartRoutine(toggleLightsFirstAnimation());
        var chain = new TweenChain().AppendDelay(1.5f);
        if (button.Object.GetInChildren<SpriteView>() is { } sprite)
        {
            chain.Append(new Tween(sprite, 0.5f).Add(ColorProperty.Fade(0f)));
        }
        else
        {
            // Without a picture to fade, a plain delay takes the fade's place, so the wheels start
            // 2 s after the click either way.
            chain.AppendDelay(0.5f);
        }

        chain.OnComplete = _ => BeginSpinning(button);
        Play(chain);
    }

    // The stop button's picture is a baked sprite of its own, named straight (not from a collection).
    private void ShowStopSprite(string sprite)
    {
        if (m_stopButton?.Object.GetInChildren<SpriteView>() is { } view)
        {
            view.Sprite = sprite;
        }
    }

    private void BeginSpinning(UiButton button)
    {
        m_stopButton?.Enabled = true;
        ShowStopSprite(STOP_BUTTON_ENABLED_SPRITE);
        // The spin button has only been faded out, so its collider is switched off to keep the
        // invisible button from taking the pointer.
        if (button.Object.Get<BoxCollider>() is { } collider)
        {
            collider.Enabled = false;
        }

        m_backgroundMusicAudioSource = SoundManager.instance?.PlayEffectLooped(m_backgroundMusic, resourceRequestTag);
        foreach (var wheel in m_wheels)
        {
            wheel.StartSpin();
        }
    }

    private void onStopButtonClicked(UiButton button)
    {
        SkipRestedWheels();
        if (m_currentWheelToStop >= m_wheels.Count)
        {
            button.Enabled = false;
            return;
        }

        // One wheel is stopped at a time: the button stays closed until onWheelStopped opens it
        // for the next.
        button.Enabled = false;
        CardSounds.Play(this, m_stopClickSound);
        Tools.disableButton(m_stopButton, null);
        ShowStopSprite(STOP_BUTTON_DISABLED_SPRITE);
        var wheel = m_wheels[m_currentWheelToStop];
        // Moved on before StopSpin, so that onWheelStopped already finds the index at the
        // following wheel. With three wheels, stopping the last one sets it to 3 and the closing
        // lights can start.
        m_currentWheelToStop++;
        wheel.StopSpin();
    }

    private void onWheelStopped(WheelComponent wheel)
    {
        SkipRestedWheels();
        if (m_currentWheelToStop < m_wheels.Count)
        {
            m_stopButton?.Enabled = true;
            ShowStopSprite(STOP_BUTTON_ENABLED_SPRITE);
        }
        else if (m_lightAnimationState != eLightsAnimationState.SECOND_ANIMATION)
        {
            // The changed state ends the first light loop and also bars a second start of the
            // closing lights, which would end the bonus twice.
            m_lightAnimationState = eLightsAnimationState.SECOND_ANIMATION;
            StartRoutine(toggleLightsSecondAnimation());
        }

        // The closing lights wait 4 s before they read the total, so the last wheel's reward is
        // booked in time.
        addScore(wheel.Reward);
    }

    // A wheel that rested by itself (it had no rewards) takes no stop: the button goes to the next one.
    private void SkipRestedWheels()
    {
        while (m_currentWheelToStop < m_wheels.Count && m_wheels[m_currentWheelToStop].HasStopped)
        {
            m_currentWheelToStop++;
        }
    }

    private IEnumerator toggleLightsFirstAnimation()
    {
        // The state is read once per one-second cycle, not after the half-second wait in the
        // middle.
        while (m_lightAnimationState == eLightsAnimationState.FIRST_ANIMATION)
        {
            m_lightsSprite?.Sprite = HALF_LIGHTS_SPRITE_1;
            yield return Wait.Seconds(0.5f);
            m_lightsSprite?.Sprite = HALF_LIGHTS_SPRITE_2;
            yield return Wait.Seconds(0.5f);
        }
    }

    private IEnumerator toggleLightsSecondAnimation()
    {
        m_lightsSprite?.Tint = Color.White;
        // Four rounds of half a second on and half a second off make the 4 s before the bonus
        // ends.
        for (var i = 0; i < 4; i++)
        {
            m_lightsSprite?.Sprite = LIGHTS_ON_SPRITE;
            yield return Wait.Seconds(0.5f);
            m_lightsSprite?.Sprite = LIGHTS_OFF_SPRITE;
            yield return Wait.Seconds(0.5f);
        }

        onBonusEnded();
    }

    private IEnumerator SoundAfter(string clip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        CardSounds.Play(this, clip);
    }

    private void addScore(int scoreToAdd)
    {
        m_score += scoreToAdd;
        // The previous count is finished first, so the next one starts from its full target: after
        // rewards of 100 and 60 the text counts to 100, then from 100 to 160.
        countTween?.CompleteNow();
        var target = m_score;
        // The tween is given ShownScore by name, and the property's setter writes the text on
        // every step. The completion callback uses the captured target, not m_score, which a later
        // reward may have raised.
        countTween = new Tween(this, 0.4f) { OnComplete = _ => m_scoreText?.Text = Tools.getNumericFormatString(target) }
            .Add(new LongProperty(nameof(ShownScore), target));
        Play(countTween);
    }

    private void onBonusEnded()
    {
        StopMusic();
        // Brings the text to the full total before the screen closes.
        countTween?.CompleteNow();
        var score = m_score;
        if (m_screen is { } screen)
        {
            // With a screen, the win is handed back in the close callback. Without one it is
            // handed back directly, and the object then destroys itself because no screen does it.
            screen.Close(() =>
            {
                SoundManager.instance?.crossInSpinSound();
                EndBonus(score);
            });
        }
        else
        {
            SoundManager.instance?.crossInSpinSound();
            EndBonus(score);
            Object.Destroy();
        }
    }

    private void StopMusic()
    {
        // Clearing the source makes a second call harmless; both onBonusEnded and OnDestroyed come
        // through here.
        if (m_backgroundMusicAudioSource is { } music)
        {
            SoundManager.instance?.StopEffectLooped(music);
            m_backgroundMusicAudioSource = null;
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        StopMusic();
        m_stopButton?.Clicked -= onStopButtonClicked;
        m_spinButton?.Clicked -= onSpinButtonClicked;
        foreach (var wheel in m_wheels)
        {
            wheel.OnStopped -= onWheelStopped;
        }

        base.OnDestroyed();
    }
}
