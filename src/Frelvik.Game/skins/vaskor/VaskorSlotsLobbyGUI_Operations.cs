/*
 * Carries out the lobby's calls on the screen, mostly by finding a stage's machine button through
 * buttonOf and passing the call on. That lookup runs SetUp on first use, so it finds nothing until
 * the screen is active in the scene, and a call for a name without a button is dropped silently. A
 * failed download takes a longer path: a notice comes first, and the button gets its result when
 * the notice closes.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Vaskor;

public sealed partial class VaskorSlotsLobbyGUI
{
    public const float FAILURE_POPUP_Z_OFFSET = 5f;

    /// <summary>
    /// The level component is made in OnCreated; a level set before that is lost.
    /// </summary>
    public override void setLevel(int level) => levelComponent?.setLevel(level);

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        if (collectButton is { } collect)
        {
            // Display accepts a new press only after canCollect has changed, so repeating this
            // call with true does not rearm a button already pressed. The time string is used only
            // during the countdown.
            collect.Display(canCollect, collectTimeString);
            collect.setEnabled(canCollect);
        }
    }

    public override void setStageLockState(string stageName, bool isLocked) => buttonOf(stageName)?.updateLockState(isLocked);

    /// <summary>Each button takes the first requirement naming its machine; a button without one stays as it is.</summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        ArgumentNullException.ThrowIfNull(listOfRequirements);
        // Reading machineButtons runs SetUp first. Its own init, which gives no requirement, would
        // otherwise come later and overwrite the one set here.
        foreach (var button in machineButtons)
        {
            if (listOfRequirements.FirstOrDefault(r => string.Equals(r.stageName, button.machineName, StringComparison.Ordinal)) is { } requirement)
            {
                button.init(lockedPopupTemplate, getLockedString(requirement.requiredLevel, requirement.requiredBalance), requirement);
            }
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress) => buttonOf(stageName)?.setStageDownloadProgress(progress);

    public override void onStageDownloadStarted(string stageName) => buttonOf(stageName)?.onStageDownloadCompleted();

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        if (buttonOf(stageName) is not { } button)
        {
            return;
        }

        if (downloadSucceeded)
        {
            button.onStageDownloadCompleted(true, resultString);
            return;
        }

        SetUIStatus(false);
        // The button gets its failure result even when no notice can be shown, because
        // ShowDownloadFailedPopup then runs this callback itself at once.
        ShowDownloadFailedPopup(() =>
        {
            SetUIStatus(true);
            button.onStageDownloadCompleted(false, resultString);
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        if (isDownloading)
        {
            buttonOf(stageName)?.onStageDownloadCompleted();
        }
    }

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    // The base never completes these, and the stage change would wait for ever.
    public override void runStageEnterAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void runStageExitAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void SetUIStatus(bool enabled)
    {
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    /// <summary>The failure notice 5 units in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action onClose)
    {
        // A template set on the GUI wins over the prefab. VaskorLobbyTemplates sets none, so its
        // screen asks the resource manager; an empty slot gives null and ends in the error below.
        var template = downloadFailedPopupTemplate ?? Frelvik.Game.Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab(Lobbies.Gui.FVLobbyGUI.DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError("VaskorSlotsLobbyGUI: no download failure notice to show; the button is restored at once");
            onClose();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.SetActive(true);
        // Smaller Z is nearer the viewer: a popup at 0 moves to -5.
        popup.Position = popup.Position with { Z = popup.Position.Z - FAILURE_POPUP_Z_OFFSET };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("VaskorSlotsLobbyGUI: the download failure notice cannot be shown; the button is restored at once");
            // Removed before the callback, so that no copy is left over the screen with nothing to
            // close it.
            popup.Destroy();
            onClose();
            return;
        }

        notice.Show(onClose);
    }
}
