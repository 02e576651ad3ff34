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

namespace Frelvik.Game.Skins.Nimbrel.Machines;

/// <summary>
/// One Nimbrel machine-unlocked notice: it slides down into place with the machine's picture and
/// offers its download, then its progress, then play; it slides up and away on its close button.
/// Once it has been up for 5 s the next spin start closes it; before that a spin only greys play.
/// A failed download is shown as a finished one. Loop thread only.
/// </summary>
public sealed class NimbrelStageUnlockDisplay : AbstractQueuedSmallStageUnlockDisplay
{
    public const float SLIDE_DISTANCE = 200f;
    public const float SLIDE_SECONDS = 0.3f;
    public const float CLOSE_ON_DISABLE_SECONDS = 5f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private bool bound;
    private bool closing;
    private string m_Machine = string.Empty;

    public UiButton? m_PlayBtn { get; set; }

    public UiButton? m_DownloadBtn { get; set; }

    public UiButton? m_CloseBtn { get; set; }

    public SceneObject? m_DownloadProgressContainer { get; set; }

    /// <summary>The progress bar's fill, clipped at its right by the progress.</summary>
    public SpriteView? m_DownloadProgressFill { get; set; }

    public SceneObject? m_DownloadTextObject { get; set; }

    public TextLabel? m_DownloadText { get; private set; }

    /// <summary>Shows the machine's picture.</summary>
    public SpriteView? m_MachineSprite { get; set; }

    public SoundClip? m_EnterSound { get; set; }

    public SoundClip? m_DownloadCompleteSound { get; set; }

    public Action? m_StageDownload { get; private set; }

    public Action? m_StagePlay { get; private set; }

    public Action? m_OnClose { get; private set; }

    /// <summary>Set once the notice has been up for 5 s: the next spin start closes it.</summary>
    public bool m_CloseOnDisable { get; private set; }

    public override string machine => m_Machine;

    /// <summary>The percent written for a progress: the whole percentage, the fraction dropped.</summary>
    public static string PercentText(float progress) =>
        ((int)Math.Truncate(Math.Clamp(progress, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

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
        SetProgress(0f);
    }

    public override void onDownloadProgressChange(float progress) => SetProgress(progress);

    public override void onDownloadCompleted()
    {
        SoundManager.instance?.playEffect(m_DownloadCompleteSound);
        m_PlayBtn?.Object.SetActive(true);
        m_DownloadBtn?.Object.SetActive(false);
        m_DownloadProgressContainer?.SetActive(false);
    }

    public override void onDownloadFailed() => onDownloadCompleted();

    /// <summary>A spin starts: after 5 s up the notice closes; before, play greys out and waits.</summary>
    public override void disableButtons()
    {
        if (m_CloseOnDisable)
        {
            close();
            return;
        }

        SetPlay(Grey, false);
    }

    public override void enableButtons() => SetPlay(Color.White, true);

    /// <summary>Slides the notice 200 up and away, then tells the queue and goes; once.</summary>
    public void close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        m_PlayBtn?.Enabled = false;
        m_DownloadBtn?.Enabled = false;
        m_CloseBtn?.Enabled = false;
        Engine.Tweens().StopAll(Object);
        Engine.Tweens().Play(Object, SLIDE_SECONDS, new TweenConfig { Ease = Ease.SineIn, OnComplete = _ => Closed() }.LocalPosition(new Vector3(0f, SLIDE_DISTANCE, 0f), relative: true));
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
            m_CloseBtn?.Clicked += OnClose;
        }

        m_MachineSprite?.Sprite = SkinMachineFaces.FaceOf(Engine, m_Machine);
        var place = Object.LocalPosition;
        Object.LocalPosition = place + new Vector3(0f, SLIDE_DISTANCE, 0f);
        Engine.Tweens().Play(Object, SLIDE_SECONDS, new TweenConfig { Ease = Ease.SineOut }.LocalPosition(place));
        SoundManager.instance?.playEffect(m_EnterSound);
        StartRoutine(CloseOnDisableAfterAWhile());
    }

    protected override void OnDestroyed()
    {
        if (bound)
        {
            m_PlayBtn?.Clicked -= OnPlay;
            m_DownloadBtn?.Clicked -= OnDownload;
            m_CloseBtn?.Clicked -= OnClose;
        }

        bound = false;
        Engine.Tweens().StopAll(Object);
    }

    private System.Collections.IEnumerator CloseOnDisableAfterAWhile()
    {
        yield return Wait.Seconds(CLOSE_ON_DISABLE_SECONDS);
        m_CloseOnDisable = true;
    }

    private void SetProgress(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        m_DownloadProgressFill?.Clip = new RectangleF(0f, 0f, p, 1f);
        m_DownloadText?.Text = PercentText(p);
    }

    private void SetPlay(Color tint, bool enabled)
    {
        if (m_PlayBtn is null)
        {
            return;
        }

        foreach (var picture in m_PlayBtn.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            picture.Tint = tint;
        }

        m_PlayBtn.Enabled = enabled;
    }

    private void Closed()
    {
        var onClose = m_OnClose;
        m_OnClose = null;
        onClose?.Invoke();
        Object.Destroy();
    }

    private void OnPlay(UiButton button) => m_StagePlay?.Invoke();

    private void OnDownload(UiButton button) => m_StageDownload?.Invoke();

    private void OnClose(UiButton button) => close();
}
