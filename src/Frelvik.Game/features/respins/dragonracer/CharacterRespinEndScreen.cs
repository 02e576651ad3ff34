/*
 * Plays a run's end screen as a chain of timed stages and reports back once when it closes. Create
 * stores the callback and starts entryAnimationRoutine, which runs the plates, the count and the
 * button one after another through RunStage. RunStage publishes the running flow in
 * m_CurrentTweens, which is how a background press can complete it early. The button press closes
 * the enclosing Screen, or destroys the object if there is none. Both that path and OnDestroyed
 * end in Finish, which lets the callback run only once.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>
/// The character machines' end-of-run screen: three metal plates slam together, the run's win
/// counts up in 2 s under a coin shower (each piece fades in through its tint, white at the end), and a pulsing button closes the screen. A press on the
/// background finishes the running stage at once. It stays until its button is pressed.
/// </summary>
public abstract class CharacterRespinEndScreen : Component
{
    public const float OPEN_WAIT = 0.5f;
    /// <summary>
    /// Three plate moves of 0.5 s start at 0, 0.5 and 1 s, so the last lands at 1.5 s. Change this
    /// together with those times.
    /// </summary>
    public const float PLATES_SECONDS = 1.5f;
    public const float COUNT_SECONDS = 2f;
    public const float BUTTON_SECONDS = 0.5f;
    public const float PLATE_TRAVEL = 700f;
    public const float COIN_SOUND_STEP = 0.1f;

    private long rewardValue;
    private Action? onClose;
    private bool closed;

    public SceneObject? m_RewardTextObject;
    public SceneObject? m_MiddlePlateSprite;
    public SceneObject? m_LeftPlateSprite;
    public SceneObject? m_RightPlateSprite;
    public SceneObject? m_FrameSprite;
    public SceneObject? m_WinTextSprite;
    public UiButton? m_Button;
    public UiButton? m_BgButton;
    public SoundClip? m_Metal1Sound;
    public SoundClip? m_Metal2Sound;
    public SoundClip? m_Metal3Sound;
    public SoundClip? m_OpenSound;
    public SoundClip? m_CoinsSound;
    public SoundClip? m_BtnAppearSound;
    public ParticleSystem? m_ParticleCoins;

    /// <summary>
    /// White with zero alpha: fading only the alpha up to 1 then ends on plain white, which shows
    /// the art in its own colours.
    /// </summary>
    public static readonly Color m_TransperentColor = new(1f, 1f, 1f, 0f);

    public TextLabel? m_Text { get; private set; }

    /// <summary>The stage's tweens while a stage runs.</summary>
    public Motion? m_CurrentTweens { get; private set; }

    /// <summary>The button's endless pulse once the screen waits for its press.</summary>
    public Motion? ButtonPulse { get; private set; }

    /// <summary>The shown win; setting it writes the number with group separators.</summary>
    public long rewardText
    {
        get => rewardValue;
        set
        {
            // The count tween drives this setter by property name. The value is kept even when
            // there is no label to write to.
            rewardValue = value;
            m_Text?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>Shows <paramref name="win"/>; <paramref name="on_close"/> runs once after the button closed the screen.</summary>
    public void Create(long win, Action? on_close)
    {
        onClose = on_close;
        m_Button?.Clicked += OnButton;
        StartRoutine(entryAnimationRoutine(win));
    }

    public IEnumerator entryAnimationRoutine(long win)
    {
        m_CurrentTweens = null;
        // Hidden parts are switched on again by the stage that shows them, so the button cannot
        // appear before the count is over.
        foreach (var part in new[] { m_Button?.Object, m_RewardTextObject, m_MiddlePlateSprite, m_LeftPlateSprite, m_RightPlateSprite, m_FrameSprite, m_WinTextSprite })
        {
            part?.SetActive(false);
        }

        Play(m_OpenSound);
        yield return Wait.Seconds(OPEN_WAIT);

        var plates = new TweenFlow();
        if (m_MiddlePlateSprite is { } middle)
        {
            plates.Insert(0f, Whiten(middle, 0.5f));
            plates.Insert(0f, new Tween(middle, 0.5f) { Ease = Ease.CircIn, OnComplete = _ => Play(m_Metal1Sound) }.Add(new ScaleProperty(Vector3.One)));
        }

        if (m_LeftPlateSprite is { } left)
        {
            // The target is the plate's resting place, read here before the plate is pushed aside
            // below. With a resting x of -200, it is shifted to -900 and slides back to -200.
            // Shifting first would make -900 the target.
            plates.Insert(0.5f, new Tween(left, 0.5f) { Ease = Ease.CircIn, OnComplete = _ => Play(m_Metal2Sound) }.Add(new LocalPositionProperty(left.LocalPosition)));
        }

        if (m_RightPlateSprite is { } right)
        {
            plates.Insert(1f, new Tween(right, 0.5f) { Ease = Ease.CircIn, OnComplete = _ => Play(m_Metal3Sound) }.Add(new LocalPositionProperty(right.LocalPosition)));
        }

        // An empty delay holds the stage at its full length even when a plate is missing, so the
        // later stages keep their timing.
        plates.Insert(0f, new TweenChain().AppendDelay(PLATES_SECONDS));
        foreach (var plate in new[] { m_MiddlePlateSprite, m_LeftPlateSprite, m_RightPlateSprite })
        {
            plate?.SetActive(true);
        }

        if (m_MiddlePlateSprite is { } shown)
        {
            // The starting size and tint are set before the stage plays, with no yield after
            // activation, so the plate is not left at its final look for a frame.
            shown.LocalScale = new Vector3(3f, 3f, 1f);
            Tint(shown, m_TransperentColor);
        }

        m_LeftPlateSprite?.LocalPosition -= new Vector3(PLATE_TRAVEL, 0f, 0f);
        m_RightPlateSprite?.LocalPosition += new Vector3(PLATE_TRAVEL, 0f, 0f);
        yield return RunStage(plates);

        foreach (var sprite in new[] { m_WinTextSprite, m_FrameSprite })
        {
            if (sprite is not null)
            {
                sprite.SetActive(true);
                Tint(sprite, m_TransperentColor);
            }
        }

        m_RewardTextObject?.SetActive(true);
        var count = new TweenFlow();
        if (m_WinTextSprite is { } winText)
        {
            count.Insert(0f, Whiten(winText, 1f));
        }

        if (m_FrameSprite is { } frame)
        {
            // The frame's fade runs from 0.5 to 1.5 s, inside the 2 s count.
            count.Insert(0.5f, Whiten(frame, 1f));
        }

        // The tween counts from the current value, 0 on a new screen, and its completion writes
        // the exact win.
        count.Insert(0f, new Tween(this, COUNT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => rewardText = win }.Add(new LongProperty(nameof(rewardText), win)));
        m_ParticleCoins?.Play();
        StartRoutine(coinSoundRoutine(COUNT_SECONDS));
        yield return RunStage(count);
        // Written again so the exact win stands however the stage ended.
        rewardText = win;

        m_ParticleCoins?.Stop();
        Play(m_BtnAppearSound);
        if (m_Button?.Object is { } button)
        {
            Tint(button, m_TransperentColor);
            button.SetActive(true);
            var appear = new TweenFlow();
            appear.Insert(0f, Whiten(button, BUTTON_SECONDS));
            appear.Insert(0f, new Tween(button, BUTTON_SECONDS) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One)));
            button.LocalScale = new Vector3(3f, 3f, 1f);
            yield return RunStage(appear);

            // The endless pulse stays out of m_CurrentTweens: RunStage would never return on it,
            // and a background press must not try to complete it. OnDestroyed destroys it
            // separately.
            ButtonPulse = new Tween(button, 1f) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
                .Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f)))
                .Play();
        }

        m_CurrentTweens = null;
    }

    public IEnumerator coinSoundRoutine(float duration)
    {
        // Half a step is taken off the limit so that float rounding in the counter cannot add an
        // extra sound. For 2 s the limit is 1.95, the last counter is about 1.9, and 20 sounds
        // play.
        for (var counter = 0f; counter < duration - (COIN_SOUND_STEP / 2f); counter += COIN_SOUND_STEP)
        {
            Play(m_CoinsSound);
            yield return Wait.Seconds(COIN_SOUND_STEP);
        }
    }

    public IEnumerator waitRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    protected override void OnCreated()
    {
        m_Text = m_RewardTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_BgButton?.Clicked += OnBackground;
    }

    protected override void OnDestroyed()
    {
        m_Button?.Clicked -= OnButton;
        m_BgButton?.Clicked -= OnBackground;
        ButtonPulse?.Destroy();
        m_CurrentTweens?.Destroy();
        // Covers a screen destroyed without a button press; after a normal close the callback is
        // already cleared and nothing runs.
        Finish();
    }

    private static void Play(SoundClip? clip) => SoundManager.instance?.playEffect(clip);

    private static void Tint(SceneObject item, Color color)
    {
        foreach (var drawn in item.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = color;
        }
    }

    private static TweenFlow Whiten(SceneObject item, float seconds)
    {
        var flow = new TweenFlow();
        foreach (var drawn in item.GetAllInChildren<Renderable>(includeInactive: true))
        {
            flow.Insert(0f, new Tween(drawn, seconds) { Ease = Ease.Linear }.Add(new TintAlphaProperty(1f)));
        }

        // Gives the flow its length even when the item has nothing to draw.
        flow.Insert(0f, new TweenChain().AppendDelay(seconds));
        return flow;
    }

    /// <summary>
    /// Plays the stage and waits frame by frame until it is neither idle nor running, so completing
    /// or destroying it also lets the entry go on.
    /// </summary>
    private IEnumerator RunStage(TweenFlow stage)
    {
        m_CurrentTweens = stage;
        stage.Play();
        while (stage.State is MotionState.Idle or MotionState.Running)
        {
            yield return null;
        }
    }

    private void OnBackground(UiButton _) => m_CurrentTweens?.CompleteNow();

    private void OnButton(UiButton _)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        m_Button?.Clicked -= OnButton;
        // The screen may sit on this object or on a parent. Its Close is handed Finish, so the
        // callback waits for the screen to report back.
        if ((Object.Get<Screen>() ?? Object.GetInParents<Screen>()) is { IsAlive: true } screen)
        {
            screen.Close(Finish);
        }
        else
        {
            Object.Destroy();
            Finish();
        }
    }

    private void Finish()
    {
        // The field is cleared before the call, so a callback that destroys this screen cannot
        // trigger itself again through OnDestroyed.
        var action = onClose;
        onClose = null;
        action?.Invoke();
    }
}
