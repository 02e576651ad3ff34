using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The machine standing in a casino floor slot (<see cref="CasinoFrelvikMachineSlot"/>): a tap
/// raises <see cref="onMachinePress"/> with the machine's name, a press held for
/// <see cref="timeTreshold"/> seconds raises <see cref="onMachineLongPress"/> instead, the picture
/// fades in and out, and a download mark pops away when a download starts. Taps come through the
/// slot; the button's own click is not listened to. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMachineButton : Component
{
    /// <summary>How long a fade of the machine picture takes.</summary>
    public const float FADE_SECONDS = 0.5f;

    /// <summary>The download mark's pop: up to 1.2 in 0.1 s, then down to nothing in 0.4 s.</summary>
    public const float MARK_POP_SCALE = 1.2f;
    public const float MARK_POP_UP_SECONDS = 0.1f;
    public const float MARK_POP_DOWN_SECONDS = 0.4f;

    private Routine? longPressRoutine;
    private bool wired;

    /// <summary>The machine's clickable area.</summary>
    public UiButton? button { get; set; }

    public string MachineName { get; set; } = string.Empty;

    /// <summary>Raised with <see cref="MachineName"/> on a tap that did not become a long press.</summary>
    public Action<string>? onMachinePress { get; set; }

    /// <summary>Raised when a press lasts <see cref="timeTreshold"/> seconds.</summary>
    public Action? onMachineLongPress { get; set; }

    /// <summary>The fade running now.</summary>
    public Tween? m_CurrentTween { get; private set; }

    /// <summary>The needs-download mark.</summary>
    public SceneObject? downloadIndication { get; set; }

    /// <summary>The machine's unlock requirements.</summary>
    public StageRequirements? RequirementsForStage { get; set; }

    public bool stageLocked { get; set; }

    public bool isDownloading { get; private set; }

    /// <summary>The current press became a long press (cleared at the next press-down).</summary>
    public bool m_LongPress { get; private set; }

    /// <summary>The machine picture that fades.</summary>
    public SpriteView? m_MachineSprite { get; set; }

    /// <summary>Seconds a press must last to count as long.</summary>
    public float timeTreshold { get; set; } = 1f;

    /// <summary>
    /// Starts the long-press detector: clears <see cref="m_LongPress"/>, waits
    /// <see cref="timeTreshold"/> seconds and, when the button is still held and a long-press
    /// handler is set, marks the press long and raises the handler. A press reported twice (by the
    /// slot and by the button) runs one detector.
    /// </summary>
    public void StartLongPressDetection()
    {
        StopRoutine(longPressRoutine);
        m_LongPress = false;
        longPressRoutine = StartRoutine(LongPressRoutine());
    }

    /// <summary>A tap: raises <see cref="onMachinePress"/> unless the press was a long one.</summary>
    public void OnMachinePress()
    {
        if (!m_LongPress)
        {
            onMachinePress?.Invoke(MachineName);
        }
    }

    /// <summary>Enables or disables the clickable area (no lock check).</summary>
    public void setButtonStatus(bool enabled) => button?.Enabled = enabled;

    public bool isMachineLocked() => stageLocked;

    /// <summary>Any progress above 0 means a download runs.</summary>
    public void setStageDownloadProgress(float progress)
    {
        if (progress > 0f)
        {
            isDownloading = true;
        }
    }

    /// <summary>The download mark pops away and is destroyed; a download runs.</summary>
    public void onStageDownloadStarted()
    {
        if (downloadIndication is { IsAlive: true } mark)
        {
            var chain = new TweenChain();
            chain.Append(new Tween(mark, MARK_POP_UP_SECONDS).Add(new ScaleProperty(new Vector3(MARK_POP_SCALE, MARK_POP_SCALE, 1f))));
            chain.Append(new Tween(mark, MARK_POP_DOWN_SECONDS).Add(new ScaleProperty(Vector3.Zero)));
            chain.OnComplete = _ =>
            {
                if (mark.IsAlive)
                {
                    mark.Destroy();
                }
            };
            chain.Play();
        }

        isDownloading = true;
    }

    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString) => isDownloading = false;

    /// <summary>True starts the download as <see cref="onStageDownloadStarted"/> does; false does nothing.</summary>
    public void setStageDownloadStatus(bool downloading)
    {
        if (downloading)
        {
            onStageDownloadStarted();
        }
    }

    /// <summary>Snaps a running fade to its end, then fades the picture from clear white to opaque in 0.5 s; <paramref name="onComplete"/> at the end.</summary>
    public void FadeIn(Action? onComplete)
    {
        FinishFade();
        if (m_MachineSprite is { } sprite)
        {
            sprite.Tint = Color.White.WithAlpha(0f);
        }

        Fade(1f, onComplete);
    }

    /// <summary>Snaps a running fade to its end, disables the button and fades the picture out in 0.5 s; <paramref name="onComplete"/> at the end.</summary>
    public void FadeOut(Action? onComplete)
    {
        FinishFade();
        setButtonStatus(false);
        Fade(0f, onComplete);
    }

    protected override void OnCreated()
    {
        isDownloading = false;
        if (button != null)
        {
            button.Pressed += ButtonDown;
            button.Enabled = true;
            wired = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (wired && button != null)
        {
            button.Pressed -= ButtonDown;
        }

        m_CurrentTween?.Destroy();
        m_CurrentTween = null;
    }

    private void ButtonDown(UiButton pressed) => StartLongPressDetection();

    private IEnumerator LongPressRoutine()
    {
        yield return Wait.Seconds(timeTreshold);
        longPressRoutine = null;
        if (button is { IsPressed: true } && onMachineLongPress is { } longPress)
        {
            m_LongPress = true;
            longPress();
        }
    }

    private void FinishFade()
    {
        var running = m_CurrentTween;
        m_CurrentTween = null;
        running?.CompleteNow();
    }

    private void Fade(float alpha, Action? onComplete)
    {
        if (m_MachineSprite is not { } sprite)
        {
            onComplete?.Invoke();
            return;
        }

        var tween = new Tween(sprite, FADE_SECONDS).Add(ColorProperty.Fade(alpha));
        tween.OnComplete = _ =>
        {
            if (ReferenceEquals(m_CurrentTween, tween))
            {
                m_CurrentTween = null;
            }

            onComplete?.Invoke();
        };
        m_CurrentTween = tween;
        tween.Play();
    }
}
