using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// A Garvenholt machine tile on a lobby page: its theme picture (dimmed to 0.7 while locked), a
/// lock layer whose press names the level to reach, and a download display. A locked or
/// downloading tile takes no presses, nor does a "comingsoon" one. Loop thread only.
/// </summary>
public sealed class GarvenholtLobbyMachineButton : PagedLobbyMachineButton
{
    public GarvenholtLobbyStageDownload? stageDownloadLayer { get; set; }

    public GarvenholtLobbyLockLayer? machineLockLayer { get; set; }

    protected override IPagedLockLayer? LockLayer => machineLockLayer;

    protected override LobbyStageDownloadItem? DownloadLayer => stageDownloadLayer;

    public bool canBeSkipped() => isDownloading;

    /// <summary>The Garvenholt tile draws no big theme picture.</summary>
    public SceneObject? createBigThemeTemplate() => null;
}
