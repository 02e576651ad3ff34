using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Preview;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string STAGE_ENTER_FROM_LOBBY_EVENT = "STAGE_ENTER_FROM_LOBBY";
    public const string MACHINE_DESCRIPTION_TEMPLATE_NAME = "MachineDescription";

    /// <summary>The GUI's machine press: the queued screens marked for leaving are cancelled and the stage is asked for.</summary>
    public void onMachinePress(string machine)
    {
        removeScreensFromPauseLauncherOnTransition();
        if (player != null)
        {
            m_stageOpener?.startOpenStageRequest(machine, player, this);
        }
    }

    /// <summary>The opener's open callback: only this lobby's own requests open, through the preview when the player wants it.</summary>
    public void openStage(string stageName, object? caller)
    {
        if (!ReferenceEquals(caller, this))
        {
            return;
        }

        if (player?.showMachinePreviewScreen == true && lobbyStageSettings?.hasMachinePreviewScreen == true
            && !lobbyStageSettings.excludedPreviewScreenStages.Contains(stageName, StringComparer.Ordinal))
        {
            openPreviewScreen(stageName);
            return;
        }

        startStage(stageName);
    }

    /// <summary>Shows the machine's preview with its bet choice; a machine without a description starts at once.</summary>
    public void openPreviewScreen(string stageName)
    {
        var resources = ResourceManager.sharedManager;
        var description = resources.LoadPrefab(MACHINE_DESCRIPTION_TEMPLATE_NAME, stageName);
        if (description == null || player == null)
        {
            LogManager.sharedManager.LogError("Requested to open machine preview screen but didn't find machine preview prefab for stage: " + stageName);
            startStage(stageName);
            return;
        }

        var bundles = AssetBundleManager.Slot.ValueOrNull;
        bundles?.HoldLoadedBundle(stageName, PREVIEW_SCREEN_HOLDER_KEY);
        var settings = resources.LoadPrefab(MachineSettings.PREFAB_NAME, stageName)?.Get<MachineSettings>();
        var screen = AbstractPreviewScreen.Create(
            Object,
            lobbyTag,
            player,
            _ =>
            {
                bundles?.ReleaseLoadedBundle(stageName, PREVIEW_SCREEN_HOLDER_KEY);
                startStage(stageName);
            },
            description,
            settings,
            () => bundles?.ReleaseLoadedBundle(stageName, PREVIEW_SCREEN_HOLDER_KEY));
        if (screen == null)
        {
            bundles?.ReleaseLoadedBundle(stageName, PREVIEW_SCREEN_HOLDER_KEY);
            startStage(stageName);
        }
    }

    /// <summary>Commits to the stage once: reports it, disables the GUI and runs the launch animation, then opens it.</summary>
    public void startStage(string stageName)
    {
        if (enteredStage)
        {
            return;
        }

        var parameters = new List<KeyValuePair<string, string?>> { new("stage_entered", stageName) };
        if (tabProvider != null && lobbyGUI != null)
        {
            var tab = lobbyGUI.CurrentTabType;
            var list = tabProvider.getMachinesListForTab(tab, (lobbyGUI as Gui.FVLobbyGUI)?.CurrentCustomTabButtonName);
            parameters.Add(new("lobby_tab", tab.ToString()));
            parameters.Add(new("stage_position_on_page", list.IndexOf(stageName).ToString(CultureInfo.InvariantCulture)));
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(STAGE_ENTER_FROM_LOBBY_EVENT, parameters);
        m_CurrentLoadingStage = stageName;
        AdManager.Slot.ValueOrNull?.startTransition();
        if (lobbyGUI == null)
        {
            enterStage(stageName);
            return;
        }

        lobbyGUI.SetUIStatus(false);
        lobbyGUI.runStageLaunchAnimationSequence(stageName, () => enterStage(stageName));
    }

    private void enterStage(string stageName)
    {
        if (enteredStage)
        {
            return;
        }

        if (LobbyMusic != null)
        {
            SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(1f);
            LobbyMusic = null;
        }

        // One payload per stage: the daily missions' replaces the race's when both exist.
        if (raceStageData != null)
        {
            App?.setPendingStageData(stageName, raceStageData);
        }

        if (m_DailyMissionsStageData != null)
        {
            App?.setPendingStageData(stageName, m_DailyMissionsStageData);
        }

        StageOpener.openStage(stageName);
        enteredStage = true;
    }

    /// <summary>A download that fetched nothing opens; a real one only with no window over the lobby and the GUI agreeing.</summary>
    public virtual bool shouldOpenStageAfterDownload(DownloadCompletionInfo info)
    {
        if (info.localDownload)
        {
            return true;
        }

        if (!shouldEnterStageAfterDownload || openWindows.Count > 0)
        {
            return false;
        }

        return lobbyGUI?.ShouldEnterStageAfterDownload(info.stageName ?? string.Empty) ?? true;
    }

    public void onStageDownloadStarted(string stageName)
    {
        AdManager.Slot.ValueOrNull?.showPromotion(AdManager.STARTED_DOWNLOADING_MACHINE_PLACEMENT);
        lobbyGUI?.onStageDownloadStarted(stageName);
        trailAndMissionsDownloadStarted(stageName);
    }

    public void onDownloadProgressChange(string stageName, float progress)
    {
        lobbyGUI?.setStageDownloadProgress(stageName, progress);
        trailAndMissionsDownloadProgress(stageName, progress);
    }

    /// <summary>
    /// A stage download ended: bundles no longer needed go, the GUI shows the result. After a
    /// failure the lobby forgets its own request, so a later download started elsewhere does not
    /// carry the player off; the player presses again.
    /// </summary>
    public void onDownloadCompleted(string stageName, bool succeeded, string message)
    {
        unloadOtherLoadedBundles(stageName, m_CurrentLoadingStage);
        lobbyGUI?.onStageDownloadCompleted(stageName, succeeded, message);
        if (!succeeded)
        {
            m_stageOpener?.cancelOpenStageRequest(stageName, this);
        }

        trailAndMissionsDownloadCompleted(stageName, succeeded, message);
    }

    /// <summary>The app switches stage: the machine joins the recent list; the daily bonus and collectors hear of it.</summary>
    public void onStageReplace(string stageName)
    {
        if (tabProvider != null)
        {
            player?.lobbyPlayerPrefrenceData.addMachineToRecent(stageName);
        }

        m_dailyBonusManager?.OnStageReplaced(stageName);
        CollectorsManager.OnStageReplaced(stageName);
    }

    /// <summary>
    /// Moves to a chapter stage kept as a scene. Scene stages are not part of this build: the
    /// chapter opens from its template once its bundles are there.
    /// </summary>
    public void onChapterReplace(string sceneName)
    {
        var requirements = getRequirementsForStage(sceneName);
        if (requirements == null)
        {
            return;
        }

        var bundles = AssetBundleManager.Slot.ValueOrNull;
        if (bundles == null || bundles.isStagesAssetBundleLoaded(requirements))
        {
            App?.ReplaceCurrentStageWithStageScene(sceneName, true, null);
            return;
        }

        if (bundles.needToDownloadStage(requirements))
        {
            lobbyGUI?.onStageDownloadStarted(sceneName);
        }

        bundles.DownloadAssetBundlesForStage(requirements);
    }

    /// <summary>The build's entry for the stage; null, logged, without one.</summary>
    public StageRequirements? getRequirementsForStage(string stageName)
    {
        var found = STAGES_REQUIREMENTS.Find(r => r.stageName == stageName);
        if (found == null)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Could not find {0} in transfarableStages", stageName));
        }

        return found;
    }

    /// <summary>Unloads every loaded bundle that neither stage needs, except the lobby's own and the listed exclusions.</summary>
    public void unloadOtherLoadedBundles(string downloadedStage, string currentLoadingStage)
    {
        if (AssetBundleManager.Slot.ValueOrNull is not { } bundles)
        {
            return;
        }

        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in new[] { downloadedStage, currentLoadingStage })
        {
            if (!string.IsNullOrEmpty(name) && STAGES_REQUIREMENTS.Find(r => r.stageName == name) is { } requirements)
            {
                keep.UnionWith(requirements.requiredAssetBundles);
            }
        }

        foreach (var name in bundles.LoadedAssetBundles.Keys.ToList())
        {
            if (name == lobbyTag || keep.Contains(name) || m_ExcludeUnloadingAssetBundleAfterDownloadOtherOne.Contains(name, StringComparer.Ordinal))
            {
                continue;
            }

            bundles.UnloadAssetBundle(name, AssetBundleManager.DEFAULT_HOLDER_KEY);
        }
    }
}
