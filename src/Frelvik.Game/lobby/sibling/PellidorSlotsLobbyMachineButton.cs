using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Pellidor lobby's machine tile: a theme picture dimmed to 0.7 while locked, a lock layer with
/// the level, and a download display. A locked or downloading tile takes no presses, nor does a
/// "comingsoon" one. It has no big theme picture for a wipe.
/// </summary>
public sealed class PellidorSlotsLobbyMachineButton : PagedLobbyMachineButton, IWipeTheme
{
    public PellidorSlotsLobbyStageDownload? stageDownloadLayer { get; set; }

    public PellidorSlotsLobbyLockLayer? machineLockLayer { get; set; }

    protected override IPagedLockLayer? LockLayer => machineLockLayer;

    protected override LobbyStageDownloadItem? DownloadLayer => stageDownloadLayer;

    /// <summary>The Pellidor tile draws no big theme picture.</summary>
    public SceneObject? createBigThemePrefab() => null;
}
