using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// The lock boxes on the real local server, its clock on Saturday 2026-03-14 (the week's last
/// day): the lobby polls the week, the daily bonus wheel's collect earns a gold wand, the lock-box
/// button opens the hub on the gold box, and the wand opens the box the server draws; a wand the
/// server's records do not show earned stays unopened.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LockBoxesEndToEndTests
{
    private const string RewardsFile = """
        {
          "collectors": {
            "bet_multipliers": [1, 2, 3, 4, 5],
            "video_doubling": false,
            "daily_bonus": {
              "interval_seconds": 600,
              "rewards": [ { "from_level": 1, "amounts": [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000] } ],
              "streak_bonus": [0, 500]
            },
            "hourly_collect": { "interval_seconds": 60, "collects_per_cycle": 5, "rewards": [ { "from_level": 1, "amounts": [4000] } ] },
            "instant_gift": { "interval_seconds": 30, "rewards": [ { "from_level": 1, "amounts": [2500] } ] }
          }
        }
        """;

    [Fact]
    public void On_saturday_the_daily_bonus_earns_a_gold_wand_that_opens_the_gold_box_the_server_draws_once()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile, clockStart: new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        using var game = new DriverGame(server);
        var lockBoxes = game.Rig.Host.Engine.Find(Lobbies.Lobby.LOCKBOXES_MANAGER_OBJECT)?.Get<LockBoxesManager>();
        Assert.NotNull(lockBoxes);
        game.Driver.RunUntil(() => lockBoxes.hasLockBoxesData, "the week's lock boxes");
        Assert.True(lockBoxes.isSaturday);

        // A level-2 player back in the lobby: the daily bonus wheel pops up and pays, a gold wand with it.
        game.Player.addLevel(1);
        game.OpenMachine("fv_goldenlines");
        var beforeBonus = game.Player.getBalance();
        game.Leave();
        game.Driver.RunUntil(() => game.Player.getBalance() != beforeBonus, "the daily bonus wheel's credit");
        game.Driver.RunUntil(() => lockBoxes.Logic.GetMission("gold_2026-03-08_7")?.IsFinallyCompleted == true, "the gold wand");
        var extension = game.Rig.Host.Engine.FindAll<Lobbies.Gui.FVLobbyGUIExtension>().Single(e => e.IsAlive);
        game.Driver.RunUntil(() => extension.m_CurrentWandShootAnimationsAmount > 0, "the gold wand's flight into the lock-boxes button");
        game.Driver.RunFrames(300);
        var start = game.Player.getBalance();

        // The day's missions show by themselves back in the lobby; the player closes them first.
        var missions = game.Rig.Host.Engine.Find(Lobbies.Lobby.DAILY_MISSIONS_MANAGER_OBJECT)!.Get<Challenges.DailyMissions.DailyMissionsManager>()!;
        if (missions.IsMainViewOpen)
        {
            game.Driver.Press("Close", missions.m_DailyMissionsViewsManager!.MainView!.Object);
            game.Driver.RunUntil(() => !missions.IsMainViewOpen, "the missions view to close");
        }

        game.Driver.Press("LockBoxesButton");
        game.Driver.RunUntil(() => lockBoxes.ViewsManager.IsMainViewOpen, "the lock boxes hub");
        var view = lockBoxes.ViewsManager.MainView!;
        Assert.Equal("GOLD", view.m_CurrentMissionsGroupId);

        // Friday's wand came with the same collect on this device, but the server saw no claim on Friday.
        Tap(game, lockBoxes, "gold_2026-03-08_6");
        Assert.False(lockBoxes.Logic.GetMission("gold_2026-03-08_6")!.IsUsed);
        Assert.Equal(start, game.Player.getBalance());

        Tap(game, lockBoxes, "gold_2026-03-08_7");
        var saturday = lockBoxes.Logic.GetMission("gold_2026-03-08_7")!;
        Assert.True(saturday.IsUsed);
        var tried = game.Rig.Reports("LOCK_BOX_TRY");
        Assert.Single(tried);
        var paid = game.Player.getBalance() - start;
        Assert.Contains(paid, new long[] { 0, 5_000_000 });
        Assert.Equal(paid > 0, lockBoxes.Logic.GetMissions(groupId: "GOLD").All(m => m.IsUsed));
    }

    private static void Tap(DriverGame game, LockBoxesManager lockBoxes, string missionId)
    {
        var tile = Assert.Single(lockBoxes.ViewsManager.MainView!.Packages, p => p.Id == missionId);
        tile.OnButtonClicked();
        Assert.True(lockBoxes.isOpeningLockBox);
        game.Driver.RunUntil(() => !lockBoxes.isOpeningLockBox, "the box of " + missionId);
        game.Driver.RunFrames(30);
    }
}
