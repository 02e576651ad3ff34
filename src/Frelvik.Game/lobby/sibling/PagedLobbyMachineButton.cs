using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// A paged lobby's machine tile (the Garvenholt and Pellidor tiles): its theme picture (the first
/// sprite among its children, dimmed to 0.7 while locked), a lock layer with the requirement and the
/// level, and a download display. A locked or downloading tile takes no presses, nor does a
/// "comingsoon" one. Loop thread only.
/// </summary>
public abstract class PagedLobbyMachineButton : Component, IPagedLobbyMachineButton
{
    public const string COMINGSOON = "comingsoon";
    public const float LOCKED_THEME_ALPHA = 0.7f;

    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public string lockedString { get; set; } = string.Empty;

    public int level { get; set; }

    /// <summary>The first sprite among the children, found on creation.</summary>
    public SpriteView? m_themeSprite { get; private set; }

    public bool stageLocked { get; private set; }

    public bool isDownloading { get; private set; }

    /// <summary>The skin's lock layer.</summary>
    protected abstract IPagedLockLayer? LockLayer { get; }

    /// <summary>The skin's download display.</summary>
    protected abstract LobbyStageDownloadItem? DownloadLayer { get; }

    public void init(string? requirement, int unlockLevel)
    {
        lockedString = requirement ?? string.Empty;
        level = unlockLevel;
    }

    public void updateLockState(bool isLocked)
    {
        stageLocked = isLocked;
        button?.Enabled = !isLocked;
        m_themeSprite?.Tint = m_themeSprite.Tint.WithAlpha(isLocked ? LOCKED_THEME_ALPHA : 1f);
        if (isLocked)
        {
            LockLayer?.SetText(lockedString);
            LockLayer?.SetLevel(level);
        }

        LockLayer?.Object.SetActive(isLocked);
    }

    /// <summary>Enables or disables the press button, only while the machine is not locked.</summary>
    public void setButtonStatus(bool enabled)
    {
        if (!stageLocked)
        {
            button?.Enabled = enabled;
        }
    }

    public void setStageDownloadProgress(float progress) => DownloadLayer?.SetProgress(progress);

    public void onStageDownloadStarted()
    {
        button?.Enabled = false;
        DownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

    /// <summary>Ends the download look whatever the outcome.</summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        button?.Enabled = true;
        DownloadLayer?.FinishDownloadSequence();
        isDownloading = false;
    }

    /// <summary>True starts the download look; false does nothing.</summary>
    public void setStageDownloadStatus(bool downloading)
    {
        if (downloading)
        {
            onStageDownloadStarted();
        }
    }

    public void RunPopOutAnimation() => SiblingTilePop.PopOut(Object);

    public void RunPopInAnimation() => SiblingTilePop.PopIn(Object);

    public void ShowMachineLockedPopup()
    {
    }

    public void OnMachineLockedPopupClose() => button?.Enabled = true;

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        button?.Clicked += Pressed;
        m_themeSprite = Object.GetInChildren<SpriteView>(includeInactive: true);
        if (machineName == COMINGSOON)
        {
            button?.Enabled = false;
        }

        m_themeSprite?.Tint = m_themeSprite.Tint.WithAlpha(1f);
    }

    protected override void OnDestroyed() => button?.Clicked -= Pressed;

    private void Pressed(UiButton pressed)
    {
        if (pressed.Enabled)
        {
            onMachinePress?.Invoke(machineName);
        }
    }
}
