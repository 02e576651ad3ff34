/*
 * Plays the app root for the machine by noting requests in lists instead of acting on them. Stage
 * switches, loads and pending data each go to their own list, so the order between two lists is
 * not kept. Questions about lobbies and the connection are answered from properties a test can
 * change.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>The app root as the machine sees it: a previous stage, the lobbies, the stage switches and pending data it was asked for.</summary>
internal sealed class RecordingApp : IMachineApp
{
    public const string LOBBY = "fv_lobby";

    public string? PreviousStageName { get; set; } = LOBBY;

    public string LoginLobbyName { get; set; } = LOBBY;

    public HashSet<string> Lobbies { get; } = [LOBBY, "fv_lobby_vip"];

    public List<string> Replaced { get; } = [];

    public List<(string Stage, IStageData Data)> Pending { get; } = [];

    /// <summary>
    /// The one source for both connection answers below, so the last known state and the queried
    /// state agree.
    /// </summary>
    public eInternetConnectionState Connection { get; set; } = eInternetConnectionState.Connected;

    public List<string> NoInternet { get; } = [];

    public eInternetConnectionState LastInternetConnectionState => Connection;

#pragma warning disable CS0067 // the set-up subscribes these; these tests do not raise them
    public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

    public event Action? onSyncedFromServer;
#pragma warning restore CS0067

    public bool IsLobbyStage(string stageName) => Lobbies.Contains(stageName);

    public void setPendingStageData(string stageName, IStageData data) => Pending.Add((stageName, data));

    /// <summary>
    /// Notes the name and switches nothing, so the machine under test stays in place and can still
    /// be examined.
    /// </summary>
    public void ReplaceStage(string stageName) => Replaced.Add(stageName);

    /// <summary>The stages opened through the stage loader, in order.</summary>
    public List<string> Loaded { get; } = [];

    public void LoadStage(string stageName) => Loaded.Add(stageName);

    /// <summary>
    /// Answers within the call itself, so the caller's callback has run before this returns and no
    /// frames are needed.
    /// </summary>
    public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback) => callback(Connection);

    public void RunNoInternetConnectionMechanism(string tag) => NoInternet.Add(tag);
}
