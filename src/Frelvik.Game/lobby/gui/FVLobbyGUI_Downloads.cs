using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// Downloads: the screen records each stage download, forwards its start, progress and end to the
/// stage's tiles and to its own download events, and on a failure shows the failure notice first,
/// restoring the tiles once the player closed it.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";

    /// <summary>A stage download started.</summary>
    public event Action<string>? OnDownloadStarted;

    /// <summary>A stage download progressed (0 to 1).</summary>
    public event Action<string, float>? OnDownloadProgressChange;

    /// <summary>A stage download ended, with whether it succeeded.</summary>
    public event Action<string, bool>? OnDownloadComplete;

    /// <summary>The failure notice's template; when unset, the lobby's template named <see cref="DOWNLOAD_FAILED_POPUP"/>.</summary>
    public SceneObject? failurePopupTemplate { get; set; }

    public override void onStageDownloadStarted(string stageName)
    {
        stageDownloadInfoDict[stageName] = new StageDownloadInformation { isDownloading = true, downloadProgress = 0f };
        OnDownloadStarted?.Invoke(stageName);
        foreach (var tile in TilesOf(stageName))
        {
            tile.onStageDownloadStarted();
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        if (stageDownloadInfoDict.TryGetValue(stageName, out var record))
        {
            record.downloadProgress = progress;
        }

        OnDownloadProgressChange?.Invoke(stageName, progress);
        foreach (var tile in TilesOf(stageName))
        {
            if (progress > 0f && !tile.isDownloading)
            {
                tile.onStageDownloadStarted();
            }

            tile.setStageDownloadProgress(progress);
        }
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        stageDownloadInfoDict.Remove(stageName);
        OnDownloadComplete?.Invoke(stageName, downloadSucceeded);
        if (downloadSucceeded)
        {
            foreach (var tile in TilesOf(stageName))
            {
                tile.onStageDownloadCompleted(true, resultString);
            }

            return;
        }

        ShowFailurePopup(() =>
        {
            foreach (var tile in TilesOf(stageName))
            {
                tile.onStageDownloadCompleted(false, resultString);
            }

            RestoreTrailAndCasino(trail: true, casino: true);
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        foreach (var tile in TilesOf(stageName))
        {
            tile.setStageDownloadStatus(isDownloading);
        }
    }

    /// <summary>Shows the failure notice in front of the screen; <paramref name="onPopupClose"/> runs when it closed, or at once when there is no notice to show.</summary>
    private void ShowFailurePopup(Action onPopupClose)
    {
        var template = failurePopupTemplate ?? LoadTemplate(DOWNLOAD_FAILED_POPUP);
        if (template == null)
        {
            LogManager.sharedManager.LogError("FVLobbyGUI: no download failure notice to show; the tiles are restored at once");
            onPopupClose();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.Position = popup.Position with { Z = popup.Position.Z - 10f };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("FVLobbyGUI: the download failure notice cannot be shown; the tiles are restored at once");
            popup.Destroy();
            onPopupClose();
            return;
        }

        notice.Show(onPopupClose);
    }

    // A copy, so a tile's handler may change the map.
    private List<Tiles.FVLobbyMachineButton> TilesOf(string stageName) =>
        machineButtonsDictionary.TryGetValue(stageName, out var tiles) ? [.. tiles.Where(t => t.IsAlive)] : [];
}
