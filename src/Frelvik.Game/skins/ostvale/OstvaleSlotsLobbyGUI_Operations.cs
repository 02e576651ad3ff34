/*
 * Carries the lobby's orders to the panels: levels, locks, requirements, download progress and
 * launch sequences. Stage calls look their panel up with panelOf, which also runs the one-time
 * set-up, so they work before OnStart. A stage without a panel is ignored, except at launch, where
 * the callback runs at once. A failed download switches the strip off until its notice closes.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Ostvale;

public sealed partial class OstvaleSlotsLobbyGUI
{
    public const float FAILURE_POPUP_Z_OFFSET = 10f;

    public override void setLevel(int level)
    {
        // This method walks machinePanels directly instead of going through panelOf, so it has to
        // ask for the set-up itself. The stored level is also what OnStart uses to choose the
        // opening panel.
        SetUp();
        playerLevel = level;
        levelComponent?.setLevel(level);
        foreach (var panel in machinePanels)
        {
            panel.UpdateLevelMarker(level);
        }
    }

    public override void setCollectState(bool canCollect, string collectTimeString) => collectPanel?.SetPanelStatus(canCollect, collectTimeString);

    /// <summary>
    /// OnStart reads this once to choose the opening scroll, so a later change does not move the
    /// strip.
    /// </summary>
    public override void setStageOpenTriggerType(StageOpenTriggerType openTriggerType) => stageOpenTriggerType = openTriggerType;

    public override void setStageLockState(string stageName, bool isLocked)
    {
        if (panelOf(stageName) is { } panel)
        {
            panel.MachineLocked = isLocked;
        }
    }

    /// <summary>Locked texts and levels from the requirements; each panel's marker runs from its level to the next higher panel's.</summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        ArgumentNullException.ThrowIfNull(listOfRequirements);
        var work = new List<OstvaleSlotsLobbyMachinePanel>();
        foreach (var requirement in listOfRequirements)
        {
            if (panelOf(requirement.stageName) is not { } panel)
            {
                continue;
            }

            panel.init(getLockedString(requirement.requiredLevel, requirement.requiredBalance), requirement);
            // A stage listed twice is initialised again with the later entry but enters the list
            // once, so it cannot become its own neighbour below.
            if (!work.Contains(panel))
            {
                work.Add(panel);
            }
        }

        // Neighbours are taken by level, not by place in the strip. Levels 1, 5 and 12 give the
        // ranges 1 to 5 and 5 to 12, and the highest panel gets none. Equal levels give a range of
        // no width.
        var sorted = work.OrderBy(p => p.RequiredLevel).ToList();
        for (var i = 0; i < sorted.Count - 1; i++)
        {
            sorted[i].SetLevelMarkerRange(sorted[i].RequiredLevel, sorted[i + 1].RequiredLevel);
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress) => panelOf(stageName)?.setStageDownloadProgress(progress);

    public override void onStageDownloadStarted(string stageName) => panelOf(stageName)?.onStageDownloadStarted();

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        if (panelOf(stageName) is not { } panel)
        {
            return;
        }

        if (downloadSucceeded)
        {
            panel.onStageDownloadCompleted(true, resultString);
            return;
        }

        // The strip is switched off before the notice appears, and the panel learns of the failure
        // only after the notice has closed and the strip is back on.
        SetUIStatus(false);
        ShowDownloadFailedPopup(() =>
        {
            SetUIStatus(true);
            panel.onStageDownloadCompleted(false, resultString);
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        // Only a running download is acted on; its end arrives through onStageDownloadCompleted.
        if (isDownloading)
        {
            panelOf(stageName)?.onStageDownloadStarted();
        }
    }

    /// <summary>The panel's gate closes, then the machine opens; a stage without a panel opens at once.</summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete)
    {
        if (panelOf(stageName) is { } panel)
        {
            panel.runStageLaunchAnimationSequence(onComplete);
            return;
        }

        onComplete?.Invoke();
    }

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    // The base never completes these, and the stage change would wait for ever.
    public override void runStageEnterAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void runStageExitAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void SetUIStatus(bool enabled)
    {
        // Scrolling and the machine buttons switch together; the store, collect, settings and
        // more-games buttons are not touched here.
        scrollableArea?.Enabled = enabled;
        foreach (var panel in machinePanels)
        {
            panel.SetButtonState(enabled);
        }
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    /// <summary>The failure notice 10 units in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action onClose)
    {
        // A template set on the GUI wins over the resource manager's prefab. With no manager the
        // result is null, and onClose still runs so that the strip does not stay disabled.
        var template = downloadFailedPopupTemplate ?? Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab(Lobbies.Gui.FVLobbyGUI.DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError("OstvaleSlotsLobbyGUI: no download failure notice to show; the lobby is restored at once");
            onClose();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.SetActive(true);
        // A smaller Z is nearer the viewer, hence the subtraction.
        popup.Position = popup.Position with { Z = popup.Position.Z - FAILURE_POPUP_Z_OFFSET };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("OstvaleSlotsLobbyGUI: the download failure notice cannot be shown; the lobby is restored at once");
            // The unusable copy is removed before the callback gives control back to the lobby.
            popup.Destroy();
            onClose();
            return;
        }

        notice.Show(onClose);
    }
}
