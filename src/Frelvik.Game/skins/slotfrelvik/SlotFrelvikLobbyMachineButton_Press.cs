using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.SlotFrelvik;

public sealed partial class SlotFrelvikLobbyMachineButton
{
    private void OnClicked(UiButton pressed)
    {
        if (playsButtonSound && !string.IsNullOrEmpty(clickSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(clickSound);
        }

        if (!isEnabled)
        {
            // The coming-soon tile answers nothing; a locked machine asks the lobby for its notice.
            if (machineName != SlotFrelvikLobbyConstants.COMING_SOON)
            {
                ShowMachineLockedPopup();
            }

            return;
        }

        onMachinePress?.Invoke(machineName);
    }

    /// <summary>Asks the lobby for the locked notice, when it listens and the build has requirements for the machine.</summary>
    public void ShowMachineLockedPopup()
    {
        if (onMachineLockedNotify is { } notify && GameConfig.data?.getStageRequirements(machineName) is { } requirements)
        {
            notify(requirements);
        }
    }

    /// <summary>Enables the tile again (the locked notice's close).</summary>
    public void OnMachineLockedPopupClose() => SetButtonEnabled(true);

    public void setStageDownloadProgress(float progress) => stageDownloadProgress?.SetProgress(progress);

    /// <summary>Starts the download display: the tile takes no presses meanwhile.</summary>
    public void onStageDownloadCompleted()
    {
        SetButtonEnabled(false);
        stageDownloadProgress?.StartDownloadSequence();
    }

    /// <summary>Ends the download display; the result text is not shown.</summary>
    public void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        SetButtonEnabled(true);
        stageDownloadProgress?.FinishDownloadSequence(downloadSucceeded);
    }

    /// <summary>A running download starts the display; anything else changes nothing.</summary>
    public void setStageDownloadStatus(bool isDownloading)
    {
        if (isDownloading)
        {
            onStageDownloadCompleted();
        }
    }

    private void SetButtonEnabled(bool enabled) => button?.Enabled = enabled;
}
