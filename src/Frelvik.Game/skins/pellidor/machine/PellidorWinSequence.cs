/*
 * Drives a win screen from opening to close while the count, the title animation and the presses
 * run side by side. The big-win and jackpot screens call PlaySoundAndArm, which keeps their close
 * callback, and then ShowWinAmount, which starts the count and the animation. Press and the three
 * routines do not wait for one another; they meet through m_Skippable, m_IsTweenCompleted and
 * closing, which only ever go from false to true. A press and the automatic close both end in
 * Close, which hands the callback on once.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Pellidor.Machines;

/// <summary>
/// The sequence both Pellidor win screens run, on the screen's object: the title drops and squashes,
/// the background and the text box grow in, the win counts up from 0 after 1.2 s; the collect button
/// wakes after 1 s. The first press (button or back key) within that second only wakes it, a press
/// while counting completes the count, the next one closes through the <see cref="Screen"/>. With
/// auto-spin and automatic closing on, the screen closes 5 s after the start showing the full win.
/// </summary>
public sealed class PellidorWinSequence : Component
{
    public const float TITLE_DROP_SECONDS = 0.3f;
    public const float TITLE_SQUASH_DROP = 150f;
    public const float GROW_SECONDS = 1f;

    private long winAmount;
    private double countSeconds;
    private Action? closeAction;
    private Tween? m_winAmountTween;
    private Routine? m_SkipRoutine;
    /// <summary>
    /// Keeps CollectClicked from being added twice; a doubled handler would turn one click into two
    /// presses, for example waking the button and completing the count together.
    /// </summary>
    private bool hooked;
    private bool closing;
    private long displayed;

    public UiButton? m_CollectButton { get; set; }

    public Screen? m_Screen { get; private set; }

    public float m_MinSkipTime { get; set; } = 1f;

    public float m_WinAmountTweenStartDelay { get; set; } = 1.2f;

    public float m_AutoSpinCloseDelay { get; set; } = 5f;

    /// <summary>
    /// Read once, in PlaySoundAndArm, so it must be set before that call; while it is false,
    /// auto-spin alone does not close the screen.
    /// </summary>
    public bool m_ShouldCloseOnAutoSpin { get; set; }

    public TextLabel? m_AmountText { get; set; }

    public SceneObject? TitleObject { get; set; }

    public SceneObject? titleEndPosition { get; set; }

    public SceneObject? backgroundObject { get; set; }

    public SceneObject? textBox { get; set; }

    public ParticleSystem? particles { get; set; }

    public ParticleSystem? particlesTrail { get; set; }

    public bool m_Skippable { get; private set; }

    public bool m_IsTweenCompleted { get; private set; }

    /// <summary>True once the close has begun.</summary>
    public bool IsClosing => closing;

    /// <summary>The shown win, written with group separators and no decimals.</summary>
    public long displayedWinProp
    {
        get => displayed;
        set
        {
            displayed = value;
            m_AmountText?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The count's length in seconds.</summary>
    public double CountSeconds => countSeconds;

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        if (m_CollectButton != null && !hooked)
        {
            hooked = true;
            m_CollectButton.Clicked += CollectClicked;
        }
    }

    protected override void OnStart()
    {
        m_CollectButton?.Enabled = false;
        m_SkipRoutine = StartRoutine(SkipWait());
    }

    protected override void OnDestroyed()
    {
        m_CollectButton?.Clicked -= CollectClicked;
        // The count tween targets this component, so it must not go on writing to it after
        // removal.
        m_winAmountTween?.Destroy();
    }

    /// <summary>Stops the spin sound, plays <paramref name="sound"/> of the machine and arms the automatic close.</summary>
    public void PlaySoundAndArm(string sound, string resourceRequestTag, bool isAutoSpin, Action? onClosed)
    {
        closeAction = onClosed;
        SoundManager.instance?.stopSpinSound(2f);
        // With no resource manager or no such clip the sequence simply runs without the sound.
        if (ResourceManager.Slot.ValueOrNull?.LoadSound(sound, resourceRequestTag, false) is { } clip)
        {
            SoundManager.instance?.playEffect(clip);
        }
        if (m_ShouldCloseOnAutoSpin && isAutoSpin)
        {
            StartRoutine(AutoClose());
        }
    }

    /// <summary>Starts the count of <paramref name="win"/> over <paramref name="seconds"/> and the title's drop.</summary>
    public void ShowWinAmount(long win, double seconds)
    {
        winAmount = win;
        countSeconds = seconds;
        // The amount stays hidden until the title's chain completes, although the count runs on
        // its own clock.
        m_AmountText?.Object.SetActive(false);
        StartRoutine(Count());
        if (textBox != null)
        {
            new Tween(textBox, GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        // The steps run one after another: with a background and a title, 1 + 0.3 + 0.3 + 0.05 +
        // 0.3 = 1.95 s. Without a background the title starts at once.
        var chain = new TweenChain();
        if (backgroundObject != null)
        {
            chain.Append(new Tween(backgroundObject, GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        }

        if (TitleObject != null)
        {
            // Without an end marker the title's present position is its rest, so it does not drop
            // but still squashes.
            var rest = titleEndPosition?.LocalPosition ?? TitleObject.LocalPosition;
            chain.Append(new Tween(TitleObject, TITLE_DROP_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(rest)));
            var squash = new TweenFlow();
            squash.Insert(0f, new Tween(TitleObject, TITLE_DROP_SECONDS) { Ease = Ease.SineOut }.Add(new ScaleProperty(new Vector3(2f, 0.25f, 1f))));
            // Relative to the rest position: a title resting at y = 200 sinks to 50 while it
            // flattens, then the last step brings it back.
            squash.Insert(0f, new Tween(TitleObject, TITLE_DROP_SECONDS) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(new Vector3(0f, -TITLE_SQUASH_DROP, 0f), isRelative: true)));
            chain.Append(squash);
            // A tween without properties, used as a 0.05 s pause in the squashed pose.
            chain.Append(new Tween(TitleObject, 0.05f));
            var back = new TweenFlow();
            back.Insert(0f, new Tween(TitleObject, TITLE_DROP_SECONDS) { Ease = Ease.SineIn }.Add(new ScaleProperty(Vector3.One)));
            back.Insert(0f, new Tween(TitleObject, TITLE_DROP_SECONDS) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(rest)));
            chain.Append(back);
        }

        chain.OnComplete = _ => m_AmountText?.Object.SetActive(true);
        chain.Play();
    }

    /// <summary>The collect button's press, or the back key.</summary>
    public void Press()
    {
        if (closing)
        {
            return;
        }

        if (!m_Skippable)
        {
            BecomeSkippable();
            StopRoutine(m_SkipRoutine);
            return;
        }

        if (!m_IsTweenCompleted)
        {
            CompleteCount();
            return;
        }

        SoundManager.instance?.playSpinSound(1f);
        particles?.Stop();
        particlesTrail?.Stop();
        Close();
    }

    private void CollectClicked(UiButton pressed) => Press();

    private void BecomeSkippable()
    {
        m_Skippable = true;
        m_CollectButton?.Enabled = true;
    }

    private void CompleteCount()
    {
        // The tween goes first, so no later step can overwrite the full win. It is still null when
        // a press or a zero-length count gets here before any tween was made.
        m_winAmountTween?.Destroy();
        m_winAmountTween = null;
        displayedWinProp = winAmount;
        m_IsTweenCompleted = true;
    }

    private void Close()
    {
        // Set before anything is called, so a press or the automatic close arriving during the
        // close does nothing more.
        closing = true;
        var action = closeAction;
        closeAction = null;
        if (m_Screen is { } screen)
        {
            screen.Close(() => action?.Invoke());
            return;
        }

        action?.Invoke();
        Object.Destroy();
    }

    private IEnumerator SkipWait()
    {
        yield return Wait.Seconds(m_MinSkipTime);
        BecomeSkippable();
    }

    private IEnumerator Count()
    {
        yield return Wait.Seconds(m_WinAmountTweenStartDelay);
        // A press after the button wakes at 1 s but before this delay ends at 1.2 s has already
        // completed the count; starting the tween would count again.
        if (m_IsTweenCompleted)
        {
            yield break;
        }

        if (countSeconds <= 0d)
        {
            CompleteCount();
            yield break;
        }

        // The tween drives displayedWinProp by name, so each step also rewrites the label. A win
        // of 1000 on a total bet of 100 counts for 5 s.
        m_winAmountTween = new Tween(this, (float)countSeconds)
        {
            Ease = Ease.Linear,
            OnComplete = _ =>
            {
                displayedWinProp = winAmount;
                m_IsTweenCompleted = true;
            },
        }.Add(new LongProperty(nameof(displayedWinProp), winAmount));
        m_winAmountTween.Play();
    }

    private IEnumerator AutoClose()
    {
        yield return Wait.Seconds(m_AutoSpinCloseDelay);
        if (closing)
        {
            yield break;
        }

        // A long count can still be running here: 8 s after the 1.2 s delay would end at 9.2 s,
        // past the 5 s close, so it jumps to the full win first.
        if (!m_IsTweenCompleted)
        {
            CompleteCount();
        }

        Close();
    }
}
