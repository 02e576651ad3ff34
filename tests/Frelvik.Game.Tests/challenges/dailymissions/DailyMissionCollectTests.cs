/*
 * Runs the collect of a finished mission through a real manager, with a rig that supplies the
 * server's reply. CollectMission blocks input and returns at once; the test then runs the rig
 * until the callback has answered. The first test covers replies that grant the reward, with and
 * without the collected flag, and the second covers replies that must change nothing. Both compare
 * the balance with the one read just before the collect.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Missions;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The collect of a finished mission against a loopback server: what it posts, the server's grant
/// credited only while the mission's flag is not held (with the flag), and nothing on a refusal or a failed request.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DailyMissionCollectTests
{
    private const string Path = DailyMissionsConfigurationService.DAILY_MISSIONS_ENDPOINT;

    /// <summary>
    /// The amount is sent as text, and the flag is spelled out in lower case because C# would print
    /// True, which is not valid JSON.
    /// </summary>
    private static string Grant(string id, long amount, bool claimed) =>
        $$"""{"collected":true,"mission_id":"{{id}}","reward_type":"Coins","amount":"{{amount}}","already_claimed":{{(claimed ? "true" : "false")}}}""";

    /// <summary>
    /// The local flag decides, not the server's already_claimed: the second row is claimed before
    /// but unflagged and still pays 4200, while the third is flagged and pays 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4200L, 4200L)]
    [InlineData(false, true, 4200L, 4200L)]
    [InlineData(true, true, 4200L, 0L)]
    public void A_grant_is_credited_with_the_flag_unless_the_flag_is_held_so_a_lost_reply_pays_on_the_repeat(bool flagHeld, bool claimedBefore, long amount, long credited)
    {
        using var rig = new GameRig();
        using var store = new PlayerStore();
        var player = store.NewPlayer();
        rig.Respond = _ => ServerReply.Text(200, "OK", Grant("m1", amount, claimedBefore));
        var manager = MissionsData.Manager<SlotsMachinesDailyMissionsManager>("DailyMissionsManager(Clone)", DailyMissionsManager.PREFAB_NAME, () => null);
        manager.Setup(DailyMissionsManager.PREFAB_NAME, player);
        MissionsData.Feed(manager, new TestMission("m1"), new TestMission("m2", Target: 5));
        // Gives the mission progress data before it is completed; the collect request must carry
        // this 777 along as a form field.
        manager.UpdateMissionProgress("m1", new Dictionary<string, string> { ["TotalBetSum"] = "777" }, null, false, 0);
        MissionsData.Complete(manager, "m1");
        if (flagHeld)
        {
            // Marks the mission as already collected on this side, the state after an earlier
            // grant was credited.
            DailyMissionsCollectedFlags.MarkCollected(manager.m_DailyMissionsLogic!.GetMission("m1")!);
        }

        var before = player.getBalance();
        // -1 means no answer yet. Null cannot serve, because it is the answer to a refusal, and
        // neither can 0, the answer when the flag is held.
        long? answered = -1;
        manager.CollectMission("m1", a => answered = a);
        // Checked before the rig runs, so input must be blocked by the time CollectMission
        // returns.
        Assert.True(manager.isInputBlocked);
        rig.RunUntil(() => answered != -1);

        Assert.Equal(credited, answered);
        Assert.Equal(before + credited, player.getBalance());
        // The stored flags name both missions, and m1 is true whether the flag was held before or
        // set by this grant.
        Assert.Equal("m1=true+m2=false", PlayerPreferencesWriter.GetString("DMPKR"));
        Assert.False(manager.isInputBlocked);
        // Assert.Single also fails on a second matching request, so the collect must be posted
        // exactly once.
        var fields = Assert.Single(rig.Server.Received, r => r.Target.EndsWith(Path, StringComparison.Ordinal)).FormFields();
        Assert.Contains(new KeyValuePair<string, string>("action", "collect"), fields);
        Assert.Contains(new KeyValuePair<string, string>("mission_id", "m1"), fields);
        Assert.Contains(new KeyValuePair<string, string>("TotalBetSum", "777"), fields);
        manager.Object.Destroy();
    }

    /// <summary>
    /// Four ways to fail: an outright refusal, a grant for another mission, a negative amount and a
    /// server error. The middle two say collected is true, so that field alone must not lead to a
    /// credit.
    /// </summary>
    [Theory]
    [InlineData(200, """{"collected":false,"mission_id":"m1","reason":"not a mission of today"}""")]
    [InlineData(200, """{"collected":true,"mission_id":"other","amount":"5"}""")]
    [InlineData(200, """{"collected":true,"mission_id":"m1","amount":"-5"}""")]
    [InlineData(500, """{"success":false}""")]
    public void A_refused_or_broken_answer_credits_nothing_keeps_the_mission_collectable_and_gives_input_back(int status, string body)
    {
        using var rig = new GameRig();
        using var store = new PlayerStore();
        var player = store.NewPlayer();
        rig.Respond = _ => ServerReply.Text(status, status == 200 ? "OK" : "Internal Server Error", body);
        var manager = MissionsData.Manager<SlotsMachinesDailyMissionsManager>("DailyMissionsManager(Clone)", DailyMissionsManager.PREFAB_NAME, () => null);
        manager.Setup(DailyMissionsManager.PREFAB_NAME, player);
        MissionsData.Feed(manager, new TestMission("m1", Completed: true));
        var before = player.getBalance();
        var collected = 0;
        manager.OnTaskCollected += () => collected++;

        // The expected answer here is null, so waiting has to start from a value other than null.
        long? answered = -1;
        manager.CollectMission("m1", a => answered = a);
        rig.RunUntil(() => answered != -1);

        Assert.Null(answered);
        // Balance unchanged, collected event not raised, and the mission still counted as
        // collectable, so the player can try again.
        Assert.Equal((before, 0, 1), (player.getBalance(), collected, manager.GetCollectableMissions()));
        Assert.False(manager.isInputBlocked);
        manager.Object.Destroy();
    }
}
