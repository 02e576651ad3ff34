using System.Collections;
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A small unlock notice on the machine (Durmast, Lindqual, Brackmere): a panel that slides down with the
/// unlocked machine's picture and a download (or, once downloaded, play) button and progress bar.
/// It closes at the first spin start 5 s after it appeared (or after a download finished) with no
/// download running, at once when a download fails, or when the player asks for the full screen
/// next time (maximize). Loop thread only.
/// </summary>
public abstract class SlidingSmallStageUnlockDisplay : AbstractQueuedSmallStageUnlockDisplay
{
    public const float SLIDE_DISTANCE = 150f;
    public const float SLIDE_SECONDS = 0.3f;
    public const float CLOSE_TIMER_SECONDS = 5f;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private bool closing;
    private bool bound;
    private Routine? closeTimer;

    public SceneObject? m_Container { get; set; }

    public UiButton? m_PlayBtn { get; set; }

    public UiButton? m_DownloadBtn { get; set; }

    public UiButton? m_CloseBtn { get; set; }

    /// <summary>Asks for the full unlock screen from now on, when the skin has it.</summary>
    public UiButton? m_MaximizeButton { get; set; }

    public SceneObject? m_DownloadProgressContainer { get; set; }

    public SpriteView? m_DownloadProgressFill { get; set; }

    public SpriteView? m_MachineSprite { get; set; }

    public SceneObject? m_DownloadTextObject { get; set; }

    public TextLabel? m_DownloadText { get; private set; }

    public SoundClip? m_EnterSound { get; set; }

    public SoundClip? m_DownloadCompleteSound { get; set; }

    public string m_Machine { get; private set; } = string.Empty;

    public bool m_CloseTimerIsDone { get; private set; }

    public bool m_InDownload { get; private set; }

    public Action? m_StageDownload { get; private set; }

    public Action? m_StagePlay { get; private set; }

    public Action? m_OnClose { get; private set; }

    public bool IsClosing => closing;

    public override string machine => m_Machine;

    /// <summary>The percent shown for a progress: truncated, never rounded up.</summary>
    public static string PercentText(float progress) =>
        ((int)Math.Truncate(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public override void Init(string machine, Action? stageDownload, Action? stagePlay, Action? onClose)
    {
        m_Machine = machine ?? string.Empty;
        m_StageDownload = stageDownload;
        m_StagePlay = stagePlay;
        m_OnClose = onClose;
    }

    public override void displayScreen()
    {
    }

    public override void onStageDownloadStarted()
    {
        m_DownloadProgressContainer?.SetActive(true);
        m_PlayBtn?.Object.SetActive(false);
        m_DownloadBtn?.Object.SetActive(false);
        SetFill(0f);
        m_DownloadText?.Text = "0%";
        m_InDownload = true;
    }

    public override void onDownloadProgressChange(float progress)
    {
        SetFill(progress);
        m_DownloadText?.Text = PercentText(progress);
    }

    public override void onDownloadCompleted()
    {
        m_CloseTimerIsDone = false;
        m_InDownload = false;
        StartCloseTimer();
        SoundManager.instance?.playEffect(m_DownloadCompleteSound);
        m_PlayBtn?.Object.SetActive(true);
        m_DownloadBtn?.Object.SetActive(false);
        m_DownloadProgressContainer?.SetActive(false);
    }

    public override void onDownloadFailed()
    {
        m_InDownload = false;
        m_DownloadBtn?.Object.SetActive(true);
        m_DownloadProgressContainer?.SetActive(false);
        m_PlayBtn?.Object.SetActive(false);
        close();
    }

    /// <summary>A spin starts: the notice goes once its time is up and nothing downloads, else its play button greys out.</summary>
    public override void disableButtons()
    {
        if (m_CloseTimerIsDone && !m_InDownload)
        {
            close();
            return;
        }

        SetPlay(Grey, false);
    }

    public override void enableButtons() => SetPlay(Color.White, true);

    /// <summary>The maximize press: the full screen from now on (reported as not minimized), and the notice goes.</summary>
    public void onMaximize()
    {
        m_MaximizeButton?.Enabled = false;
        onMinimizedValueChanged?.Invoke(false);
        close();
    }

    /// <summary>Slides the panel up and away, then hands over to the next notice; once.</summary>
    public void close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        m_PlayBtn?.Enabled = false;
        m_DownloadBtn?.Enabled = false;
        if (m_Container is null)
        {
            Closed();
            return;
        }

        if (StopsSlideOnClose)
        {
            Engine.Tweens().StopAll(m_Container);
        }

        Engine.Tweens().Play(m_Container, SLIDE_SECONDS, new TweenConfig { Ease = Ease.SineIn, OnComplete = _ => Closed() }.LocalPosition(new Vector3(0f, SLIDE_DISTANCE, 0f), relative: true));
    }

    protected override void OnCreated()
    {
        m_DownloadProgressContainer?.SetActive(false);
        m_PlayBtn?.Object.SetActive(false);
        m_DownloadBtn?.Object.SetActive(true);
        m_DownloadText = m_DownloadTextObject?.Get<TextLabel>();
    }

    protected override void OnStart()
    {
        if (!bound)
        {
            bound = true;
            m_PlayBtn?.Clicked += OnPlay;
            m_DownloadBtn?.Clicked += OnDownload;
            m_MaximizeButton?.Clicked += OnMaximize;
        }

        m_MachineSprite?.Sprite = PictureOf(m_Machine);
        if (m_Container is not null)
        {
            var target = m_Container.LocalPosition;
            m_Container.LocalPosition = target + new Vector3(0f, SLIDE_DISTANCE, 0f);
            Engine.Tweens().Play(m_Container, SLIDE_SECONDS, new TweenConfig { Ease = Ease.SineOut }.LocalPosition(target));
        }

        SoundManager.instance?.playEffect(m_EnterSound);
        StartCloseTimer();
    }

    protected override void OnDestroyed()
    {
        if (bound)
        {
            m_PlayBtn?.Clicked -= OnPlay;
            m_DownloadBtn?.Clicked -= OnDownload;
            m_MaximizeButton?.Clicked -= OnMaximize;
        }

        bound = false;
        if (m_Container is not null)
        {
            Engine.Tweens().StopAll(m_Container);
        }
    }

    /// <summary>Whether the closing slide first stops a slide still running (by default it plays over it).</summary>
    protected virtual bool StopsSlideOnClose => false;

    /// <summary>The sprite that pictures <paramref name="machineName"/> (by default its name).</summary>
    protected virtual string PictureOf(string machineName) => machineName;

    /// <summary>Tints the play button's looks (by default its own sprite).</summary>
    protected virtual void TintPlay(UiButton play, Color tint)
    {
        if (play.Object.Get<SpriteView>() is { } sprite)
        {
            sprite.Tint = tint;
        }
    }

    private void StartCloseTimer()
    {
        closeTimer?.Stop();
        closeTimer = StartRoutine(CloseTimer());
    }

    private IEnumerator CloseTimer()
    {
        yield return Wait.Seconds(CLOSE_TIMER_SECONDS);
        m_CloseTimerIsDone = true;
    }

    private void SetFill(float progress) => m_DownloadProgressFill?.Clip = new RectangleF(0f, 0f, Math.Clamp(progress, 0f, 1f), 1f);

    private void SetPlay(Color tint, bool enabled)
    {
        if (m_PlayBtn is null)
        {
            return;
        }

        TintPlay(m_PlayBtn, tint);
        m_PlayBtn.Enabled = enabled;
    }

    private void Closed()
    {
        var close = m_OnClose;
        m_OnClose = null;
        close?.Invoke();
        Object.Destroy();
    }

    private void OnPlay(UiButton button) => m_StagePlay?.Invoke();

    private void OnDownload(UiButton button) => m_StageDownload?.Invoke();

    private void OnMaximize(UiButton button) => onMaximize();
}
