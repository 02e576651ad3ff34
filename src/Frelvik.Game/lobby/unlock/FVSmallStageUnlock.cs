/*
 * Shows one machine's popup and passes its clicks to the callbacks given to Init. Wire sets the
 * first button states, Init finds out whether the machine is on the device, and OnStart grows the
 * popup in and starts the close timer. Download calls from outside switch between the download
 * button, progress bar and play button. Two flags decide on closing: m_CloseTimerIsDone and
 * m_InDownload, both checked in disableButtons, which runs at a spin and when the first timer
 * ends. Every way out goes through close.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>
/// The product's corner popup for one unlocked machine: download (while the machine is not on the
/// device), play, maximize, or OK when read-only. It grows in, and after 5 s closes at once; once a
/// download has finished it waits 5 s more and closes at the next spin; it never closes while a
/// download runs.
/// </summary>
public sealed class FVSmallStageUnlock : AbstractQueuedSmallStageUnlockDisplay
{
    public const float CLOSE_TIMER_SECONDS = 5f;
    public const float GROW_SECONDS = 0.5f;
    public const float FADE_SECONDS = 0.5f;
    public const string RECENT_MACHINES_PLAYED = "recentMachinesPlayed";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private bool wired;
    private bool started;
    /// <summary>
    /// Set by the first close and not cleared again, since the popup is destroyed after its fade.
    /// </summary>
    private bool closing;
    /// <summary>
    /// The running wait, kept so that a finished download can stop the first timer and start its
    /// own.
    /// </summary>
    private Routine? closeTimer;
    private string m_Machine = string.Empty;
    private Action? m_StageDownload;
    private Action? m_StagePlay;
    private Action? m_OnClose;

    public SceneObject? m_Container { get; set; }

    public UiButton? m_PlayBtn { get; set; }

    public UiButton? m_OkButton { get; set; }

    public UiButton? m_DownloadBtn { get; set; }

    public UiButton? m_MaximizeButton { get; set; }

    public SceneObject? m_DownloadProgressContainer { get; set; }

    /// <summary>The progress bar's fill, stretched from its left edge by the progress.</summary>
    public SceneObject? m_DownloadProgressFill { get; set; }

    public SpriteView? m_MachineSprite { get; set; }

    public StageRequirements? m_currentStageRequirements { get; private set; }

    /// <summary>
    /// Also true when there is nothing to download: no requirements for the machine or no bundle
    /// manager.
    /// </summary>
    public bool m_isAlreadyDownloaded { get; private set; }

    public bool m_CloseTimerIsDone { get; private set; }

    public bool m_InDownload { get; private set; }

    public bool m_isReadOnly { get; private set; }

    /// <summary>The download's progress the bar shows, 0 to 1.</summary>
    public float DownloadProgress { get; private set; }

    public bool IsClosing => closing;

    public override string machine => m_Machine;

    /// <summary>
    /// Setting it picks the buttons from m_isAlreadyDownloaded as it is at that moment. Init
    /// changes that value without touching the buttons, so set this after Init to have them match.
    /// </summary>
    public override bool IsReadOnly
    {
        get => m_isReadOnly;
        set
        {
            m_isReadOnly = value;
            if (value)
            {
                Show(m_OkButton, true);
                Show(m_DownloadBtn, false);
                Show(m_PlayBtn, false);
                return;
            }

            Show(m_DownloadBtn, !m_isAlreadyDownloaded);
            Show(m_PlayBtn, m_isAlreadyDownloaded);
        }
    }

    public override void Init(string machine, Action? stageDownload, Action? stagePlay, Action? onClose)
    {
        // Wired here as well as in OnCreated, so the order of the two does not matter; Wire does
        // its work once.
        Wire();
        m_Machine = machine;
        m_StageDownload = stageDownload;
        m_StagePlay = stagePlay;
        m_OnClose = onClose;
        m_currentStageRequirements = GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == machine);
        var bundles = AssetBundleManager.Slot.ValueOrNull;
        m_isAlreadyDownloaded = m_currentStageRequirements == null || bundles == null || !bundles.needToDownloadStage(m_currentStageRequirements);
        // On the device but not in memory: loading starts now, ahead of a play press. A popup
        // already read-only skips this, as it offers no play.
        if (!m_isReadOnly && m_isAlreadyDownloaded && m_currentStageRequirements != null && bundles != null
            && !bundles.isStagesAssetBundleLoaded(m_currentStageRequirements))
        {
            Engine.Log.Info(machine + " has already been downloaded, but is not currently loaded in memory. Loading...");
            bundles.DownloadAssetBundlesForStage(m_currentStageRequirements);
        }
    }

    public override void displayScreen()
    {
    }

    /// <summary>
    /// Only passes the request on; the popup changes its looks when onStageDownloadStarted is
    /// called.
    /// </summary>
    public void onDownloadClick() => m_StageDownload?.Invoke();

    public override void onStageDownloadStarted()
    {
        m_DownloadProgressContainer?.SetActive(true);
        Show(m_PlayBtn, false);
        Show(m_DownloadBtn, false);
        SetProgress(0f);
        // From here until the download completes or fails, disableButtons cannot close the popup.
        m_InDownload = true;
    }

    public override void onDownloadProgressChange(float progress) => SetProgress(progress);

    public override void onDownloadCompleted()
    {
        // Example: a download runs from 2 s to 9 s. The first timer ends at 5 s but finds
        // m_InDownload set and closes nothing; at 9 s the flag is cleared, the new wait sets it at
        // 14 s, and the next spin closes the popup.
        m_CloseTimerIsDone = false;
        m_InDownload = false;
        m_isAlreadyDownloaded = true;
        // After a download the popup waits its time again and then goes at the next spin, never by the first timer.
        StopRoutine(closeTimer);
        closeTimer = StartRoutine(Tools.waitRoutine(CLOSE_TIMER_SECONDS, () => m_CloseTimerIsDone = true));
        // A read-only popup gets the new wait but no play button.
        if (m_isReadOnly)
        {
            return;
        }

        Show(m_PlayBtn, true);
        SetPlayEnabled(true);
        Show(m_DownloadBtn, false);
        m_DownloadProgressContainer?.SetActive(false);
    }

    /// <summary>
    /// The download flag is cleared and the popup closes at once, without waiting for a timer or a
    /// spin.
    /// </summary>
    public override void onDownloadFailed()
    {
        m_InDownload = false;
        Show(m_DownloadBtn, true);
        m_DownloadProgressContainer?.SetActive(false);
        Show(m_PlayBtn, false);
        close();
    }

    /// <summary>
    /// The popup holds no player, so it passes null when recording the machine. It does not close
    /// itself here; that is left to the play callback.
    /// </summary>
    public void onPlayClick()
    {
        StageUnlock.addMachineToRecent(null, m_Machine);
        m_StagePlay?.Invoke();
    }

    /// <summary>A spin starts: a popup whose time is up goes (unless it downloads); otherwise play waits greyed out.</summary>
    public override void disableButtons()
    {
        if (m_CloseTimerIsDone && !m_InDownload)
        {
            close();
            return;
        }

        SetPlayEnabled(false);
    }

    public override void enableButtons() => SetPlayEnabled(true);

    public void onMaximize()
    {
        m_MaximizeButton?.Enabled = false;
        // Raised before close, so the listener learns of the change to full size before the close
        // callback arrives.
        onMinimizedValueChanged?.Invoke(false);
        close();
    }

    /// <summary>Fades the popup out and then tells the queue; a second call does nothing.</summary>
    public void close()
    {
        // The timer, a spin and a click may each ask to close, even during the half-second fade;
        // only the first may report and start it.
        if (closing || !IsAlive)
        {
            return;
        }

        closing = true;
        Report(FVMachineUnlockScreen.STAGE_UNLOCK_CLOSED);
        m_PlayBtn?.Enabled = false;
        m_DownloadBtn?.Enabled = false;
        m_OkButton?.Enabled = false;
        Tools.fadeOutRecursively(m_Container ?? Object, FADE_SECONDS, 0f, () =>
        {
            // Taken and cleared before the call, so the callback cannot run twice. It runs before
            // Destroy, while the popup still exists.
            var onClose = m_OnClose;
            m_OnClose = null;
            onClose?.Invoke();
            Object.Destroy();
        });
    }

    protected override void OnCreated() => Wire();

    /// <summary>
    /// Expects Init to have run, because the report and the theme picture use the machine's name.
    /// </summary>
    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        Report(FVMachineUnlockScreen.STAGE_UNLOCK_OPENED);
        StageUnlockTemplates.BakeSprites(Engine, [m_Machine]);
        m_MachineSprite?.Sprite = m_Machine + FVMachineUnlockScreen.THEME_SUFFIX;
        if (m_Container != null)
        {
            // Starts at zero width and height and grows evenly to full size in 0.5 s; depth stays
            // 1.
            m_Container.LocalScale = new Vector3(0f, 0f, 1f);
            new Tween(m_Container, GROW_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        closeTimer = StartRoutine(Tools.waitRoutine(CLOSE_TIMER_SECONDS, () =>
        {
            m_CloseTimerIsDone = true;
            // With the flag just set, this closes the popup, unless a download is running; then it
            // only greys out play.
            disableButtons();
        }));
    }

    protected override void OnDestroyed()
    {
        // The popup may be destroyed while a tween still runs on the container or its children, so
        // these are stopped.
        if (m_Container != null)
        {
            Tools.killAllTweensOfRecursiveTransform(m_Container);
        }
    }

    private static void Show(UiButton? button, bool shown) => button?.Object.SetActive(shown);

    // Once: hides what waits for its moment and wires the buttons.
    private void Wire()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        m_DownloadProgressContainer?.SetActive(false);
        Show(m_PlayBtn, false);
        Show(m_OkButton, false);
        Show(m_DownloadBtn, true);
        m_PlayBtn?.Clicked += _ => onPlayClick();
        m_DownloadBtn?.Clicked += _ => onDownloadClick();
        m_MaximizeButton?.Clicked += _ => onMaximize();
        m_OkButton?.Clicked += _ => close();
    }

    /// <summary>
    /// Progress is held to 0 to 1, so the fill cannot outgrow its bar: 0.25 fills a quarter and 1.2
    /// counts as 1.
    /// </summary>
    private void SetProgress(float progress)
    {
        DownloadProgress = Math.Clamp(progress, 0f, 1f);
        m_DownloadProgressFill?.LocalScale = new Vector3(DownloadProgress, 1f, 1f);
    }

    private void SetPlayEnabled(bool enabled)
    {
        if (m_PlayBtn == null)
        {
            return;
        }

        m_PlayBtn.Enabled = enabled;
        // The tint goes on every picture under the button, hidden ones included, so one shown
        // later has the right shade; enabling puts white back.
        foreach (var picture in m_PlayBtn.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            picture.Tint = enabled ? Color.White : Grey;
        }
    }

    /// <summary>
    /// Uses the full screen's event names, with SmallStageUnlock's source in place of
    /// StageUnlock's.
    /// </summary>
    private void Report(string eventTag) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(eventTag, [new("source", SOURCE), new("stage_entered", m_Machine)]);

    private const string SOURCE = SmallStageUnlock.SOURCE;
}
