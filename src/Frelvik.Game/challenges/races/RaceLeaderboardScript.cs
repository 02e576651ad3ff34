using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

// least form: the leaderboard's rows, avatars and countdown come with races; it records what the lobby tells it
/// <summary>The race leaderboard (on the "RaceLeaderboard" template) opened over the lobby or a machine.</summary>
public sealed class RaceLeaderboardScript : Component
{
    public const string PREFAB_NAME = "RaceLeaderboard";

    /// <summary>What the leaderboard was told, in order.</summary>
    public List<string> calls { get; } = [];

    public RaceManager? raceManager { get; private set; }

    public bool isGrayedOut { get; private set; }

    public void setLobbyStateOpen() => Record("setLobbyStateOpen");

    public void onRaceInfoPollingSuccess() => Record("onRaceInfoPollingSuccess");

    public void updateRaceTimer() => Record("updateRaceTimer");

    public void onRaceDisabled() => Record("onRaceDisabled");

    public void onRaceStart() => Record("onRaceStart");

    public void handleMidRaceDisconnect() => Record("handleMidRaceDisconnect");

    public void grayOutLeaderboardOnMachineEnter(bool gray)
    {
        isGrayedOut = gray;
        Record("grayOutLeaderboardOnMachineEnter(" + gray + ")");
    }

    public void setRaceManager(RaceManager? manager)
    {
        raceManager = manager;
        Record("setRaceManager");
    }

    private void Record(string call)
    {
        calls.Add(call);
        StubCalls.Record("RaceLeaderboardScript." + call);
    }
}
