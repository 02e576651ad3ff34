using Frelvik.Game.Lobbies.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Pellidor lobby's machine tile: a theme picture dimmed to 0.7 while locked, a lock layer with
/// the level, and a download display. A locked or downloading tile takes no presses, nor does a
/// "comingsoon" one. It has no big theme picture for a wipe.
/// </summary>
public sealed class PellidorSlotsLobbyMachineButton : Component, IWipeTheme, IPagedLobbyMachineButton
{
    public const string COMINGSOON = "comingsoon";
    public const float LOCKED_THEME_ALPHA = 0.7f;

    public UiButton? button { get; set; }

    public string machineName { get; set; } = string.Empty;

    public Action<string>? onMachinePress { get; set; }

    public PellidorSlotsLobbyStageDownload? stageDownloadLayer { get; set; }

    public PellidorSlotsLobbyLockLayer? machineLockLayer { get; set; }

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
        if (m_themeSprite != null)
        {
            m_themeSprite.Tint = m_themeSprite.Tint.WithAlpha(isLocked ? LOCKED_THEME_ALPHA : 1f);
        }

        if (isLocked)
        {
            machineLockLayer?.SetText(lockedString);
            machineLockLayer?.SetLevel(level);
        }

        machineLockLayer?.Object.SetActive(isLocked);
    }

    /// <summary>Enables or disables the press button, only while the machine is not locked.</summary>
    public void setButtonStatus(bool enabled)
    {
        if (!stageLocked)
        {
            button?.Enabled = enabled;
        }
    }

    public void onStageDownloadStarted()
    {
        button?.Enabled = false;
        stageDownloadLayer?.StartDownloadSequence();
        isDownloading = true;
    }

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

    public void setStageDownloadProgress(float progress) => stageDownloadLayer?.SetProgress(progress);

    /// <summary>The Pellidor tile draws no big theme picture.</summary>
    public SceneObject? createBigThemePrefab() => null;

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
