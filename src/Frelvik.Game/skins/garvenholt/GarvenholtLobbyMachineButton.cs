using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// A Garvenholt machine tile on a lobby page: its theme picture (dimmed to 0.7 while locked), a
/// lock layer whose press names the level to reach, and a download display. A locked or
/// downloading tile takes no presses, nor does a "comingsoon" one. Loop thread only.
/// </summary>
public sealed class GarvenholtLobbyMachineButton : Component, IPagedLobbyMachineButton
{
    public const string COMINGSOON = "comingsoon";
    public const float LOCKED_THEME_ALPHA = 0.7f;

    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public GarvenholtLobbyStageDownload? stageDownloadLayer { get; set; }

    public GarvenholtLobbyLockLayer? machineLockLayer { get; set; }

    public string lockedString { get; set; } = string.Empty;

    public int level { get; set; }

    /// <summary>The first sprite among the children, found on creation.</summary>
    public SpriteView? m_themeSprite { get; private set; }

    public bool stageLocked { get; private set; }

    public bool isDownloading { get; private set; }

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
            machineLockLayer?.SetText(lockedString);
            machineLockLayer?.SetLevel(level);
        }

        machineLockLayer?.Object.SetActive(isLocked);
    }

    public void setButtonStatus(bool enabled)
    {
        if (!stageLocked)
        {
            button?.Enabled = enabled;
        }
    }

    public void setStageDownloadProgress(float progress) => stageDownloadLayer?.SetProgress(progress);

    public void onStageDownloadStarted()
    {
        button?.Enabled = false;
        stageDownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

    /// <summary>Ends the download look whatever the outcome.</summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        button?.Enabled = true;
        stageDownloadLayer?.runExitAnimation();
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

    public bool canBeSkipped() => isDownloading;

    public void RunPopOutAnimation() => SiblingTilePop.PopOut(Object);

    public void RunPopInAnimation() => SiblingTilePop.PopIn(Object);

    public void OnMachineLockedPopupClose() => button?.Enabled = true;

    public void ShowMachineLockedPopup()
    {
    }

    /// <summary>The Garvenholt tile draws no big theme picture.</summary>
    public SceneObject? createBigThemeTemplate() => null;

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        button?.Clicked += onButtonPress;
        m_themeSprite = Object.GetInChildren<SpriteView>(includeInactive: true);
        if (machineName == COMINGSOON)
        {
            button?.Enabled = false;
        }

        m_themeSprite?.Tint = m_themeSprite.Tint.WithAlpha(1f);
    }

    protected override void OnDestroyed() => button?.Clicked -= onButtonPress;

    private void onButtonPress(UiButton pressed)
    {
        if (pressed.Enabled)
        {
            onMachinePress?.Invoke(machineName);
        }
    }
}
