/*
 * Takes the trail's place on the lobby object: what the lobby calls is written to Calls in order,
 * and nothing is acted on. In the other direction a test invokes onFBConnect or AskToOpen, which
 * run whatever handlers the lobby has attached.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Kernel.Stages;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>A trail on the lobby object that records what the lobby tells it and asks for machines on demand.</summary>
internal sealed class RecordingTrailManager : Component, ITrailManager
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// A settable property and not an event, so a test can invoke it directly; assigning it
    /// replaces the earlier handler.
    /// </summary>
    public Action? onFBConnect { get; set; }

    public event Action<string, Player, object>? onStageOpen;

    /// <summary>
    /// Needed because C# lets only the declaring class raise an event. Without subscribers the call
    /// does nothing.
    /// </summary>
    public void AskToOpen(string stageName, Player player, object sender) => onStageOpen?.Invoke(stageName, player, sender);

    public void onLoadingaAnimationComplete() => Calls.Add("onLoadingaAnimationComplete");

    public void resolveStageData(IStageData stageData) => Calls.Add($"resolveStageData({stageData.getStageDataType()})");

    /// <summary>
    /// Notes whether the GUI and the settings were passed, not what they contain; the trail data
    /// and player are left out.
    /// </summary>
    public void setupTrail(Component? lobbyGUI, IStage lobby, PlayerTrailData trailData, Player player, AbstractStageSetting? lobbyStageSettings) =>
        Calls.Add($"setupTrail({lobbyGUI != null},{lobby.getStageName()},{lobbyStageSettings != null})");

    public void setTrailChapters() => Calls.Add("setTrailChapters");

    public void onStageDownloadStarted(string stageName) => Calls.Add($"onStageDownloadStarted({stageName})");

    public void onDownloadProgressChange(string stageName, float progress) => Calls.Add($"onDownloadProgressChange({stageName})");

    /// <summary>
    /// Leaves out the info text, so tests can match on the machine and the outcome alone.
    /// </summary>
    public void onDownloadCompleted(string stageName, bool succeeded, string info) => Calls.Add($"onDownloadCompleted({stageName},{succeeded})");

    public void onSyncFromServer() => Calls.Add("onSyncFromServer");
}
