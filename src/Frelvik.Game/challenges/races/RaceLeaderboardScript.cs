using System.Numerics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling race's leaderboard (on the "RaceLeaderboard" template) opened over the lobby: a
/// <see cref="RaceBoard"/> with the race's title, the group round the player, the prizes and the time,
/// kept in step by the lobby's calls; grayed out while a machine opens. It keeps the calls it was
/// given, in order, so the lobby's hooks can be seen.
/// </summary>
public sealed class RaceLeaderboardScript : Component
{
    public const string PREFAB_NAME = "RaceLeaderboard";

    /// <summary>What the leaderboard was told, in order.</summary>
    public List<string> calls { get; } = [];

    public RaceManager? raceManager { get; private set; }

    public bool isGrayedOut { get; private set; }

    /// <summary>The board drawn once a race client is given.</summary>
    public RaceBoard? board { get; private set; }

    public void setLobbyStateOpen() => Record("setLobbyStateOpen");

    public void onRaceInfoPollingSuccess()
    {
        Record("onRaceInfoPollingSuccess");
        Refresh();
    }

    public void updateRaceTimer()
    {
        Record("updateRaceTimer");
        if (board != null && raceManager != null)
        {
            board.SetTime(raceManager.formattedRaceTime);
        }
    }

    public void onRaceDisabled()
    {
        Record("onRaceDisabled");
        board?.SetCalculating(true);
        board?.SetStatus("NO ACTIVE RACE");
    }

    public void onRaceStart()
    {
        Record("onRaceStart");
        board?.SetCalculating(false);
        Refresh();
    }

    public void handleMidRaceDisconnect()
    {
        Record("handleMidRaceDisconnect");
        board?.SetStatus("NO CONNECTION");
    }

    public void grayOutLeaderboardOnMachineEnter(bool gray)
    {
        isGrayedOut = gray;
        Record("grayOutLeaderboardOnMachineEnter(" + gray + ")");
        board?.Object.SetActive(!gray);
    }

    public void setRaceManager(RaceManager? manager)
    {
        raceManager = manager;
        Record("setRaceManager");
        if (manager != null && board == null)
        {
            board = RaceBoard.Build(Object, "RACE", Vector3.Zero);
            board.Object.SetActive(!isGrayedOut);
        }

        Refresh();
    }

    private void Refresh()
    {
        if (board is not { IsAlive: true } shown || raceManager is not { } race)
        {
            return;
        }

        var list = race.getSortedLeaderBoardDesc();
        var me = Math.Max(0, list.FindIndex(p => p.isThisTheActualPlayer));
        var first = Math.Clamp(me - 2, 0, Math.Max(0, list.Count - RaceBoard.VISIBLE_ROWS));
        var rows = new List<RaceBoardEntry>();
        for (var i = first; i < Math.Min(list.Count, first + RaceBoard.VISIBLE_ROWS); i++)
        {
            var entry = list[i];
            var picture = race.IDToSpriteDict.TryGetValue(entry.playerID, out var details) ? details.currentSprite : null;
            rows.Add(new RaceBoardEntry(i + 1, entry.playerName ?? string.Empty, entry.playerScore, picture, entry.isThisTheActualPlayer, i < race.prizesArray.Length ? race.prizesArray[i] : 0));
        }

        shown.SetTitle(race.raceTitle?.ToUpperInvariant() ?? "RACE");
        shown.ShowEntries(race.isRaceEnabled ? rows : [], race.prizesArray.Sum());
        shown.SetTime(race.formattedRaceTime);
        shown.SetStatus(race.raceDescription ?? string.Empty);
    }

    private void Record(string call)
    {
        calls.Add(call);
        StubCalls.Record("RaceLeaderboardScript." + call);
    }
}
