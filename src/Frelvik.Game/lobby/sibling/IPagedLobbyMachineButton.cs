using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// What a paged lobby's screen asks of a machine tile (the Garvenholt and Pellidor tiles): the
/// machine it opens, its lock with the text and level to reach, its download look and whether it
/// takes presses. A screen addresses every tile of one machine alike.
/// </summary>
public interface IPagedLobbyMachineButton
{
    SceneObject Object { get; }

    /// <summary>The machine (stage) the tile opens; empty for none, "comingsoon" for a placeholder.</summary>
    string machineName { get; }

    /// <summary>Called with the machine's name when the tile is pressed.</summary>
    Action<string>? onMachinePress { get; set; }

    bool stageLocked { get; }

    bool isDownloading { get; }

    void init(string? requirement, int unlockLevel);

    void updateLockState(bool isLocked);

    /// <summary>Enables or disables the press, only while the machine is not locked.</summary>
    void setButtonStatus(bool enabled);

    void setStageDownloadProgress(float progress);

    void onStageDownloadStarted();

    void onStageDownloadCompleted(bool downloadSucceeded, string? resultString);

    void RunPopOutAnimation();

    void RunPopInAnimation();
}
