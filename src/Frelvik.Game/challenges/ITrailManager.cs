using Frelvik.Game.Kernel.Stages;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

/// <summary>
/// The trail map a trail lobby carries on its object: the lobby sets it up, passes its download
/// and sync news on, hands it payloads coming back from challenges and opens the machines it asks for.
/// </summary>
public interface ITrailManager
{
    /// <summary>Run when the loading screen's animation ends.</summary>
    void onLoadingaAnimationComplete();

    /// <summary>What the trail runs after its own Facebook connect.</summary>
    Action? onFBConnect { get; set; }

    /// <summary>Raised with the stage name, the player and the sender when the trail wants a machine opened.</summary>
    event Action<string, Player, object>? onStageOpen;

    /// <summary>Consumes a challenge's payload coming back from a machine.</summary>
    void resolveStageData(IStageData stageData);

    void setupTrail(Component? lobbyGUI, IStage lobby, PlayerTrailData trailData, Player player, AbstractStageSetting? lobbyStageSettings);

    void setTrailChapters();

    void onStageDownloadStarted(string stageName);

    void onDownloadProgressChange(string stageName, float progress);

    void onDownloadCompleted(string stageName, bool succeeded, string info);

    void onSyncFromServer();
}
