using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud.WinBox;

/// <summary>
/// The product skin's win box: a title reading "GOOD LUCK!" while the reels spin and "WIN!" while a
/// win shows (a losing spin keeps "GOOD LUCK!" and shows no amount), and the win amount counting up
/// with a looping counter sound. A small win counts for
/// 2.5 s per total bet (at least 1 s); from ten times the bet, or when the caller asks for it, the
/// count is fast. At most one count-up runs: a new win completes the running one first. Loop thread only.
/// </summary>
public sealed class FVMachineGUIWinBoxComponent : Component, IMachineGUIWinBoxComponent
{
    public const string COUNTER_SOUND = "winbox_counter_sound";
    public const string COUNTER_END_SOUND = "winbox_counter_end_sound";
    public const string DEFAULT_CLIP_NAME = "win_text_animation";
    public const float SECONDS_PER_TOTAL_BET = 2.5f;
    public const float MINIMUM_REGULAR_SECONDS = 1f;
    public const float FAST_WITH_COUNTER_SOUND_SECONDS = 0.001f;
    public const float SPIN_TITLE_DELAY_AFTER_REGULAR = 0.8f;
    public const long FAST_FROM_TOTAL_BETS = 10;

    private long m_winAmount;
    private Routine? spinTitleRoutine;

    /// <summary>Plays its clip on the win text's parent at spin end when a win is shown.</summary>
    public LayerAnimation? m_winTextAnimation { get; set; }

    public TextLabel? m_titleText { get; set; }

    /// <summary>Seconds of the fast count.</summary>
    public float m_animationDuration { get; set; } = 1f;

    public string m_winTextAnimationClipName { get; set; } = DEFAULT_CLIP_NAME;

    public string m_winTextTitle { get; set; } = "WIN!";

    public string m_spinStartTextTitle { get; set; } = "GOOD LUCK!";

    /// <summary>The looping counter sound of machines without their own counter sounds; none: silent.</summary>
    public SoundClip? m_tweenCounterSound { get; set; }

    public TextLabel? m_winText { get; private set; }

    public Tween? m_amountTween { get; private set; }

    public SceneObject? m_winTextParent { get; private set; }

    public Vector3 m_winTextParentStartingPosition { get; private set; }

    public eWinTextAnimationType m_animationType { get; private set; } = eWinTextAnimationType.REGULAR;

    public SoundSource? m_tweenCounterAudioSource { get; private set; }

    public MachineSettings? m_machineSettings { get; private set; }

    /// <summary>The last win handed in while its count-up runs; 0 once it completes or a spin starts.</summary>
    public long previousWin { get; private set; }

    /// <summary>The amount shown; setting it writes the text with group separators. The count-up drives it.</summary>
    public long WinAmountProp
    {
        get => m_winAmount;
        set
        {
            m_winAmount = value;
            m_winText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public void initializeWinBoxComponent(MachineSettings settings)
    {
        m_machineSettings = settings;
        if (m_titleText is not null)
        {
            m_titleText.Tint = m_titleText.Tint.WithAlpha(1f);
        }
    }

    public void setWinTextComponent(TextLabel? text)
    {
        m_winText = text;
        m_winTextParent = text?.Object.Parent;
        m_winTextParentStartingPosition = m_winTextParent?.LocalPosition ?? Vector3.Zero;
    }

    public void setInitialWinLabelText() => m_winText?.Text = string.Empty;

    public void setWinAmount(long win, long totalBet, eWinTextAnimationType animationType)
    {
        if (win <= 0)
        {
            // A losing spin shows no win: the spin title stays (at once, also while a regular win's
            // title would still be turning back) and no amount shows.
            m_amountTween?.CompleteNow();
            previousWin = 0;
            m_winAmount = 0;
            StopRoutine(spinTitleRoutine);
            spinTitleRoutine = null;
            m_winText?.Text = string.Empty;
            ShowTitle(win: false);
            return;
        }

        if (win == previousWin)
        {
            return;
        }

        previousWin = win;
        m_amountTween?.CompleteNow();
        m_animationType = win < FAST_FROM_TOTAL_BETS * totalBet ? animationType : eWinTextAnimationType.FAST;
        ShowTitle(win: true);
        var delta = win - m_winAmount;
        if (delta < 1)
        {
            return;
        }

        var tween = new Tween(this, getTweenDuration(delta, totalBet)).Add(new LongProperty(nameof(WinAmountProp), win));
        m_amountTween = tween;
        var ownLoop = StartCounterSound();
        tween.OnComplete = _ => CountUpCompleted(tween, ownLoop);
        tween.Play();
    }

    public void onSpinStart()
    {
        m_amountTween?.CompleteNow();
        // A win handed in again after its count-up ended stays remembered; the new spin forgets it so
        // that the same amount won again is shown.
        previousWin = 0;
        m_winAmount = 0;
        StopRoutine(spinTitleRoutine);
        spinTitleRoutine = null;
        if (m_animationType == eWinTextAnimationType.FAST)
        {
            ShowTitle(win: false);
        }
        else
        {
            spinTitleRoutine = StartRoutine(SpinTitleLater());
        }
    }

    public void onSpinEnd()
    {
        if (m_winAmount <= 0 || m_winTextAnimation is null)
        {
            return;
        }

        if (m_winTextAnimation.Clip?.Name != m_winTextAnimationClipName)
        {
            Engine.Log.Warning($"The win box's animation has no clip '{m_winTextAnimationClipName}'.");
            return;
        }

        m_winTextAnimation.Play();
    }

    public void resetWinAmount(long win)
    {
    }

    /// <summary>Seconds of a count-up adding <paramref name="delta"/> in the current mode.</summary>
    public float getTweenDuration(long delta, long totalBet)
    {
        if (m_animationType == eWinTextAnimationType.FAST)
        {
            return m_machineSettings?.data.useWinboxCounterSound == true ? FAST_WITH_COUNTER_SOUND_SECONDS : m_animationDuration;
        }

        if (totalBet <= 0)
        {
            return MINIMUM_REGULAR_SECONDS;
        }

        return Math.Max(MINIMUM_REGULAR_SECONDS, (float)((double)delta / totalBet * SECONDS_PER_TOTAL_BET));
    }

    protected override void OnDestroyed()
    {
        if (m_tweenCounterAudioSource is not null)
        {
            m_tweenCounterAudioSource.Stop();
            Engine.Destroy(m_tweenCounterAudioSource);
            m_tweenCounterAudioSource = null;
        }

        m_amountTween?.Destroy();
        m_amountTween = null;
    }

    private IEnumerator SpinTitleLater()
    {
        yield return Wait.Seconds(SPIN_TITLE_DELAY_AFTER_REGULAR);
        spinTitleRoutine = null;
        ShowTitle(win: false);
    }

    private void ShowTitle(bool win)
    {
        if (win)
        {
            // A win shown before the delayed spin title is due keeps its title.
            StopRoutine(spinTitleRoutine);
            spinTitleRoutine = null;
        }

        if (m_winTextParent is not null)
        {
            m_winTextParent.LocalPosition = m_winTextParentStartingPosition;
            m_winTextParent.LocalScale = Vector3.One;
        }

        m_titleText?.Text = win ? m_winTextTitle : m_spinStartTextTitle;
        if (m_winText is not null)
        {
            m_winText.Tint = m_winText.Tint.WithAlpha(win ? 1f : 0f);
        }

        if (!win)
        {
            m_winTextAnimation?.Stop();
        }
    }

    // The counter loop of this count-up: the machine's own sound (returned, owned by the count-up), else the template's.
    private SoundSource? StartCounterSound()
    {
        if (SoundManager.instance is not { } sounds)
        {
            return null;
        }

        if (m_machineSettings?.data.useWinboxCounterSound == true)
        {
            DestroySource(m_tweenCounterAudioSource);
            m_tweenCounterAudioSource = null;
            var clip = ResourceManager.Slot.ValueOrNull?.LoadSound(COUNTER_SOUND, m_machineSettings.machineTag ?? string.Empty, false);
            return clip is null ? null : sounds.PlayEffectLooped(clip);
        }

        if (m_tweenCounterSound is not null)
        {
            DestroySource(m_tweenCounterAudioSource);
            m_tweenCounterAudioSource = sounds.PlayEffectLooped(m_tweenCounterSound);
        }

        return null;
    }

    private void CountUpCompleted(Tween tween, SoundSource? ownLoop)
    {
        if (m_amountTween == tween)
        {
            m_amountTween = null;
        }

        previousWin = 0;
        m_tweenCounterAudioSource?.Stop();
        if (m_machineSettings?.data.useWinboxCounterSound != true)
        {
            return;
        }

        DestroySource(ownLoop);
        if (SoundManager.instance is { } sounds && ResourceManager.Slot.ValueOrNull?.LoadSound(COUNTER_END_SOUND, m_machineSettings.machineTag ?? string.Empty, false) is { } end)
        {
            sounds.playEffectFromClipAndDestroySourceOnEnd(end, 1f);
        }
    }

    private void DestroySource(SoundSource? source)
    {
        if (source is not null)
        {
            source.Stop();
            Engine.Destroy(source);
        }
    }
}
