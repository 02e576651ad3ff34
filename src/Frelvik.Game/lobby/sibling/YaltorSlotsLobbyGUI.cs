using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Lobbies.Sibling;

// least form: the Yaltor lobby's tab strips, machine buttons, bars, inbox, Facebook panel and
// balance-tier bar are missing; only the unlock table and the download events the news stand
// reads are here
/// <summary>
/// The Yaltor skin's lobby screen: it keeps the lock state the lobby reports per machine and
/// raises each machine download's progress and end for the panels that show them. Loop thread only.
/// </summary>
public sealed class YaltorSlotsLobbyGUI : AbstractLobbyGUI
{
    private readonly Dictionary<string, bool> unlockTable = new(StringComparer.Ordinal);

    /// <summary>A machine's download progressed (machine name, 0 to 1).</summary>
    public event Action<string, float>? OnDownloadProgressChange;

    /// <summary>A machine's download ended (machine name, whether it succeeded).</summary>
    public event Action<string, bool>? OnDownloadComplete;

    /// <summary>The machine's locked flag from the unlock table; a machine the table does not hold counts as locked.</summary>
    public bool isStageLocked(string stageName) => !unlockTable.TryGetValue(stageName, out var locked) || locked;

    public override void setStageLockState(string stageName, bool isLocked) => unlockTable[stageName] = isLocked;

    public override void onStageDownloadStarted(string stageName)
    {
    }

    public override void setStageDownloadProgress(string stageName, float progress) => OnDownloadProgressChange?.Invoke(stageName, progress);

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString) =>
        OnDownloadComplete?.Invoke(stageName, downloadSucceeded);

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
    }
}
