using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Machines;

using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The daily missions end to end against the in-process server on its test clock (Monday
/// 2026-06-01 12:00 UTC): a fresh day shows the missions view by itself once, its close button and
/// the lobby's missions button close and open it, a tile's play opens its machine with the missions
/// on it, scripted spins finish the mission, the lobby counts it, the tile's collect pays the
/// server's amount once, and a restart pays nothing again, shows nothing and keeps the tile collected.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DailyMissionsEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string Spins = "regular_2026-06-01_spins";
    private static readonly DateTimeOffset Monday = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    // The races of the file never run on this day; the missions: three spins on Golden Lines, a daily
    // bonus (not collected here) and the completion of both, and a special mission far off.
    private static string Races() => $$"""
        {
          "frelvik": { "startAt": "2027-01-01T00:00:00Z", "raceSeconds": 90, "pauseSeconds": 150, "machines": ["{{Tag}}"], "prizes": [1000],
                       "groupSize": 4, "pollIntervalSeconds": 5, "minBet": 1, "maxBet": 50000000000000,
                       "types": [{ "type": "COLLECT_WINNING_SPINS", "title": "W", "description": "W", "minScore": 1, "maxScore": 1 }] },
          "yaltor": { "startAt": "2027-01-01T00:00:00Z", "raceSeconds": 90, "pauseSeconds": 150, "machines": ["{{Tag}}"], "prizes": [1000],
                      "groupSize": 4, "pollIntervalSeconds": 5, "minBet": 1, "maxBet": 50000000000000,
                      "types": [{ "type": "COLLECT_COINS", "title": "C", "description": "C", "minScore": 1, "maxScore": 1 }] },
          "missions": {
            "regular": [
              { "key": "spins", "type": "COLLECT_SPINS", "title": "Spin 3 times", "description": "Spin 3 times on Golden Lines", "target": 3, "machines": ["{{Tag}}"],
                "reward": 50000, "betShare": 0.01, "multiplier": 1, "betSumCap": 1000000000 },
              { "key": "dailybonus", "type": "COLLECT_DAILY_BONUS", "title": "Daily Bonus", "description": "Collect the daily bonus", "target": 1, "reward": 15000 }
            ],
            "completeAll": { "title": "All missions", "description": "Finish them all", "reward": 100000 },
            "special": { "key": "far", "type": "COLLECT_SPINS", "title": "Far", "description": "Spin 500 times", "target": 500, "reward": 150000 }
          }
        }
        """;

    [Fact]
    public void A_fresh_day_shows_the_missions_once_a_played_mission_is_counted_and_its_collect_pays_the_servers_amount_once_across_a_restart()
    {
        using var server = new InProcessServer(clockStart: Monday, racesFile: Races());
        var store = new MemorySettingsStore();
        long start;
        long paid;
        using (var game = new DriverGame(server, store, missionsSeenToday: false))
        {
            start = game.Player.getBalance();
            game.Driver.ClosesDailyMissions = false;
            var missions = Manager(game);
            game.Driver.RunUntil(() => missions.IsMainViewOpen, "the missions to show by themselves on a fresh day");
            Assert.Equal(
                [Spins, "regular_2026-06-01_dailybonus", "regular_2026-06-01_complete", "special_2026-06-01_far"],
                missions.LiveMissions().Select(m => m.Id));
            var view = (DailyMissionsView)missions.m_DailyMissionsViewsManager!.MainView!;
            Assert.Equal(["Spin 3 times", "Daily Bonus", "All missions"], view.BuiltMissions.Select(m => view.TileOf(m.Id)!.Title));
            // The view grows in for a moment: a player taps once it stands.
            game.Driver.RunFrames(60);
            game.Driver.Press("Close", view.Object);
            game.Driver.RunUntil(() => !missions.IsMainViewOpen, "the missions view to close");
            game.Driver.RunFrames(240);
            Assert.False(missions.IsMainViewOpen);

            // The lobby's missions button opens the view again; a tile's play opens its machine, which carries the missions.
            game.Driver.Press("DailyMissionsButton");
            game.Driver.RunUntil(() => missions.IsMainViewOpen && Tile(missions, Spins) is { } t && t.Object.ActiveInHierarchy, "the missions view from its button");
            game.Driver.RunFrames(60);
            game.Driver.Press("PlayButton", Tile(missions, Spins)!.Object);
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine, "the mission's machine to download and open");
            game.Driver.RunUntil(
                () => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<SpinEngine.Settings.MachineSettings>()?.machineTag == Tag && game.Driver.IsIdle(),
                "the mission's machine to open", tapScreens: true);
            var machine = (Machine)game.Rig.Root.currentStage!;
            Assert.Same(missions, (machine.m_DailyMissionsStageData as DailyMissionsStageData)?.DailyMissionsManager);

            var log = game.Driver.Engine.Log;
            var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
            game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(grids.Lose(5, 3), 10)]);
            var ledger = game.Scripted.Ledger;
            for (var spin = 1; spin <= 3; spin++)
            {
                game.Driver.Press("SpinButton");
                game.Driver.RunUntil(() => ledger.Spins.Count == spin && game.Driver.IsIdle(), "spin " + spin + " to end", tapScreens: true);
            }

            var mission = missions.m_DailyMissionsLogic!.GetMission(Spins)!;
            Assert.True(mission.IsFinallyCompleted);
            Assert.Equal("1", machine.machineGUI!.dailyMissionsTextComponent?.Text);
            var betSum = long.Parse(mission.GetProgressData("TotalBetSum")!, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(ledger.Spins.Sum(s => s.Stake), betSum);

            game.Leave();
            var lobby = (Lobby)game.Rig.Root.currentStage!;
            Assert.Equal(1, lobby.GetRemainingDailyMissionsAmount());

            // The tile's collect pays what the server grants: 50,000 and a hundredth of the bets, its coins flying into the balance.
            var paidCollects = new List<long>();
            missions.OnMissionRewardCollected += (_, amount) => paidCollects.Add(amount);
            var ended = 0;
            missions.OnTaskCollected += () => ended++;
            var before = game.Player.getBalance();
            game.Driver.Press("DailyMissionsButton");
            game.Driver.RunUntil(() => Tile(missions, Spins) is { } t && t.collectButton!.Object.ActiveInHierarchy, "the finished mission's collect button");
            var tile = Tile(missions, Spins)!;
            game.Driver.RunFrames(60);
            game.Driver.Press("CollectButton", tile.Object);
            game.Driver.RunUntil(() => ended == 1, "the collect's coins to land");
            var expected = (long)Math.Round((betSum * 0.01) + 50_000, MidpointRounding.ToEven);
            Assert.Equal([expected], paidCollects);
            Assert.Equal(before + expected, game.Player.getBalance());
            Assert.True(tile.m_CompletedSign!.ActiveSelf);
            Assert.Equal(0, lobby.GetRemainingDailyMissionsAmount());
            Assert.False(missions.isInputBlocked);

            long? granted = -1;
            missions.CollectMission(Spins, amount => granted = amount);
            game.Driver.RunUntil(() => granted != -1, "the repeated collect's answer");
            Assert.Equal(0, granted);

            paid = game.Player.getBalance();
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + expected, paid);
            game.Close();
        }

        using (var again = new DriverGame(server, store, keepBalance: true, missionsSeenToday: false))
        {
            again.Driver.ClosesDailyMissions = false;
            var missions = Manager(again);
            again.Driver.RunUntil(() => missions.IsDataAvailable, "the missions after the restart");
            again.Driver.RunFrames(240);

            Assert.False(missions.IsMainViewOpen);
            Assert.True(missions.m_DailyMissionsLogic!.GetMission(Spins)!.IsFinallyCompleted);
            Assert.Equal(0, ((Lobby)again.Rig.Root.currentStage!).GetRemainingDailyMissionsAmount());

            // The view keeps the tile collected (the player plays the day's bonus wheel first, which finishes its mission).
            again.Driver.Press("DailyMissionsButton");
            again.Driver.RunUntil(() => Tile(missions, Spins) is { } t && t.Object.ActiveInHierarchy, "the missions view after the restart");
            again.Driver.RunFrames(120);
            Assert.True(Tile(missions, Spins)!.m_CompletedSign!.ActiveSelf);
            Assert.False(Tile(missions, Spins)!.collectButton!.Object.ActiveSelf);
            var beforeRepeat = again.Player.getBalance();
            long? granted = -1;
            missions.CollectMission(Spins, amount => granted = amount);
            again.Driver.RunUntil(() => granted != -1, "the collect's answer after the restart");
            Assert.Equal(0, granted);
            Assert.Equal(beforeRepeat, again.Player.getBalance());
        }
    }

    private static BundledDailyMission? Tile(DailyMissionsManager missions, string id) => Frelvik.Game.Tests.Missions.MissionsData.Tile(missions, id);

    private static SlotsMachinesDailyMissionsManager Manager(DriverGame game)
    {
        game.Driver.RunUntil(() => game.Driver.Engine.Find(Lobby.DAILY_MISSIONS_MANAGER_OBJECT) is not null, "the missions manager");
        return game.Driver.Engine.Find(Lobby.DAILY_MISSIONS_MANAGER_OBJECT)!.Get<SlotsMachinesDailyMissionsManager>()!;
    }
}
