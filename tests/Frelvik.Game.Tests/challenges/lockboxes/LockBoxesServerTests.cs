using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Tests.Challenges.LockBoxes;

/// <summary>
/// Spending wands against the real local game server on Saturday 2026-03-14 (the week's last day),
/// its draws seeded: the server opens each box once and draws its coins, the game credits a grant
/// once with the box's spent flag, a lost reply pays on the repeat, a refusal pays nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LockBoxesServerTests
{
    private static BundledLockBoxesWand Tile(LockBoxesRig rig, string missionId) => Assert.Single(rig.View!.Packages, p => p.Id == missionId);

    private static void Tap(LockBoxesRig rig, string missionId)
    {
        Tile(rig, missionId).OnButtonClicked();
        rig.RunUntil(() => !rig.Manager.isOpeningLockBox);
        rig.Seconds(0.1);
    }

    [Fact]
    public void Wands_open_boxes_until_the_coins_are_found_which_are_credited_once_and_spend_the_rest()
    {
        using var rig = new LockBoxesRig(server: true);
        rig.ServerDailyBonusOn(1, 2, 3, 4, 5, 6, 7);
        rig.Poll();
        rig.Manager.UpdateProgressToCollectGoldWandForLockedBox();
        var start = rig.Player.getBalance();
        rig.Manager.ShowLockBoxesHub();
        Assert.Equal("GOLD", rig.View!.m_CurrentMissionsGroupId);

        var opened = new List<string>();
        foreach (var mission in rig.Manager.Logic.GetMissions(groupId: "GOLD").ToList())
        {
            if (mission.IsUsed)
            {
                continue;
            }

            Tap(rig, mission.Id);
            Assert.True(mission.IsUsed);
            Assert.False(rig.InputBlocked);
            opened.Add(mission.Id);
        }

        // The coins came once, with the server's amount; every other gold box is spent; the hub moves to silver.
        Assert.Equal(start + 5_000_000, rig.Player.getBalance());
        Assert.All(rig.Manager.Logic.GetMissions(groupId: "GOLD"), m => Assert.True(m.IsUsed));
        var tries = rig.Analytics.Reported.Where(r => r.EventTag == "LOCK_BOX_TRY").ToList();
        Assert.Equal(opened.Count, tries.Count);
        Assert.Equal("5000000", tries[^1].Parameters["collectamount"]);
        Assert.All(tries.SkipLast(1), t => Assert.False(t.Parameters.ContainsKey("collectamount")));
        Assert.Equal("SILVER", rig.View.m_CurrentMissionsGroupId);

        // The flags outlive a restart: a new manager on the same store sees the spent boxes.
        var again = new Frelvik.Platform.Core.SceneObject("Again").Add(new LockBoxesManager { Owner = rig.Player });
        again.OnConfigurationReceived(LockBoxWeek.Configuration());
        Assert.All(again.Logic.GetMissions(groupId: "GOLD").Where(m => opened.Contains(m.Id)), m => Assert.True(m.IsUsed));
    }

    [Fact]
    public void A_lost_reply_pays_on_the_repeat_and_a_second_reply_of_the_same_grant_pays_nothing()
    {
        using var rig = new LockBoxesRig(server: true, drawSeed: 3);
        rig.ServerDailyBonusOn(7);
        rig.Poll();
        rig.Manager.UpdateProgressToCollectGoldWandForLockedBox();
        rig.Manager.ShowLockBoxesHub();
        const string Saturday = "gold_2026-03-08_7";

        // The first open reached the server, its reply never came back.
        string? lost = null;
        var request = Reporter.getStandardServerRequest(rig.Player);
        request.addField("action", "open");
        request.addField("mission_id", Saturday);
        request.sendRequest(LockBoxesRig.Url, r => lost = r.text);
        rig.RunUntil(() => lost != null);
        var grant = LockBoxesManager.ParseGrant(lost)!.Value;
        var start = rig.Player.getBalance();

        Tap(rig, Saturday);

        var paid = grant.Type == eRewardedItemType.Coins ? grant.Amount : 0;
        Assert.Equal(start + paid, rig.Player.getBalance());
        Assert.True(rig.Manager.Logic.GetMission(Saturday)!.IsUsed);
        rig.Manager.onOpenReply(Saturday, lost);
        Assert.Equal(start + paid, rig.Player.getBalance());
    }

    [Fact]
    public void A_wand_the_server_does_not_show_earned_is_refused_nothing_is_credited_and_the_tile_stays()
    {
        using var rig = new LockBoxesRig(server: true);
        rig.Poll();
        rig.Manager.UpdateProgressToCollectGoldWandForLockedBox();
        rig.Manager.ShowLockBoxesHub();
        var start = rig.Player.getBalance();

        Tap(rig, "gold_2026-03-08_7");

        Assert.Equal(start, rig.Player.getBalance());
        Assert.False(rig.Manager.Logic.GetMission("gold_2026-03-08_7")!.IsUsed);
        Assert.Equal("Available", Tile(rig, "gold_2026-03-08_7").ShownIcon?.Name);
        Assert.False(rig.InputBlocked);
        Assert.Contains(rig.Warnings, w => w.Contains("gold_2026-03-08_7 was not opened", StringComparison.Ordinal) && w.Contains("wand_not_earned", StringComparison.Ordinal));
    }
}
