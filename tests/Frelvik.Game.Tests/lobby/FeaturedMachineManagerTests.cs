/*
 * Checks how FeaturedMachineManager turns server replies into a list of unlocked machines and a
 * map of timed ones, and how that map counts down. Most checks hand a reply string straight to
 * onFeaturedMachinesReply and watch the manager's events and lists, while a host or rig supplies
 * the frames that move the countdown. The last test connects the manager to StageLockRules, which
 * asks it for the unlocked machines each time a lock is judged.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Tests.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The featured machines: what a reply does to the unlocked lists, the once-a-second countdown, and what the lock rules see.</summary>
[Collection(GameStatics.Name)]
public sealed class FeaturedMachineManagerTests
{
    private const string Previous = """{"machines":["fv_old"],"claimed_machines":{"fv_oldtimed":9}}""";

    /// <summary>
    /// An empty component for the scene object, since the manager needs one to run its countdown
    /// on.
    /// </summary>
    private sealed class Holder : Component;

    /// <summary>
    /// A reply is taken whole or not at all: one bad entry, such as 1.5 or 5000000000 (beyond a
    /// 32-bit integer), also drops the valid machines beside it. Zero and negative seconds are
    /// accepted and left to the countdown. A null reply raises neither event.
    /// </summary>
    public static TheoryData<string?, string, string, string> Replies => new()
    {
        // reply → raised ("" none, "ok", "fail"), untimed list, timed "machine:seconds" list (the previous data when the reply fails)
        { """{"machines":["fv_a"],"claimed_machines":{"fv_b":3,"fv_c":0}}""", "ok", "fv_a", "fv_b:3 fv_c:0" },
        { """{"machines":["fv_a","fv_b"],"claimed_machines":{}}""", "ok", "fv_a fv_b", "" },
        { """{"machines":[],"claimed_machines":{"fv_b":-4}}""", "ok", "", "fv_b:-4" },
        { null, "", "fv_old", "fv_oldtimed:9" },
        { """{"machines":["fv_a"]}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"claimed_machines":{"fv_b":3}}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"machines":["fv_a"],"claimed_machines":{"fv_b":"x"}}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"machines":["fv_a"],"claimed_machines":{"fv_b":1.5}}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"machines":["fv_a"],"claimed_machines":{"fv_b":5000000000}}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"machines":["fv_a",7],"claimed_machines":{}}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"machines":"fv_a","claimed_machines":{}}""", "fail", "fv_old", "fv_oldtimed:9" },
        { """{"machines":["fv_a"],"claimed_machines":["fv_b"]}""", "fail", "fv_old", "fv_oldtimed:9" },
        { "<html>502 Bad Gateway</html>", "fail", "fv_old", "fv_oldtimed:9" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_good_reply_replaces_the_lists_and_a_bad_one_keeps_the_last(string? reply, string raised, string untimed, string timed)
    {
        var manager = new FeaturedMachineManager(null);
        // The earlier data goes in before the handlers are attached, so its own success is not
        // among the recorded events.
        manager.onFeaturedMachinesReply(Previous);
        var events = new List<string>();
        manager.onGetFeaturedMachinesSuccess += () => events.Add("ok");
        manager.onFailure += () => events.Add("fail");

        manager.onFeaturedMachinesReply(reply);

        Assert.Equal(raised, string.Join(' ', events));
        Assert.Equal(untimed, string.Join(' ', manager.unlockedMachines));
        Assert.Equal(timed, string.Join(' ', manager.unlockedClaimedMachines.Select(m => m + ":" + manager.getTimeLeftForMachineUnlock(m))));
        // Untimed machines have no seconds, and the manager answers -1 for them.
        Assert.All(manager.unlockedMachines, m => Assert.Equal(-1, manager.getTimeLeftForMachineUnlock(m)));
    }

    [Fact]
    public void A_countdown_ticks_once_a_second_and_a_machine_leaves_on_the_tick_after_zero()
    {
        // Four frames make a second, so the three frames run below reach 0.75 seconds and no tick
        // may have come yet.
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var manager = new FeaturedMachineManager(new SceneObject("root").Add<Holder>());
        var ticks = new List<string>();
        manager.onMachineTimeUpdate += () => ticks.Add(manager.getTimeLeftForMachineUnlock("fv_b") + "/" + string.Join(',', manager.unlockedClaimedMachines));
        manager.onMachineTimeOut += () => ticks.Add("out");

        manager.onFeaturedMachinesReply("""{"machines":["fv_a"],"claimed_machines":{"fv_b":3}}""");
        Assert.Equal(3, manager.getTimeLeftForMachineUnlock("fv_b"));
        Assert.Equal(-1, manager.getTimeLeftForMachineUnlock("fv_a"));
        host.RunFrames(3);
        Assert.Empty(ticks);

        // A second reply with timed machines while counting: the running countdown counts the new map, no second one starts.
        manager.onFeaturedMachinesReply("""{"machines":["fv_a"],"claimed_machines":{"fv_b":3}}""");
        Assert.Equal(1, host.Engine.Routines.RunningCount);

        host.RunUntil(() => !manager.isCountingDown, maxFrames: 100);
        // From 3 the ticks read 2, 1 and 0 with the machine still listed. The next tick removes
        // it, so the time reads -1 and the list is empty, and the time-out follows that update.
        Assert.Equal(["2/fv_b", "1/fv_b", "0/fv_b", "-1/", "out"], ticks);
        Assert.Equal(["fv_a"], manager.unlockedMachines);

        // Timed machines again: the countdown starts again.
        manager.onFeaturedMachinesReply("""{"machines":[],"claimed_machines":{"fv_c":0}}""");
        Assert.True(manager.isCountingDown);
        host.RunUntil(() => !manager.isCountingDown, maxFrames: 100);
        // The update handler asks about fv_b, which is gone, so its entries say nothing about
        // fv_c; the check is therefore on the last event and the emptied list.
        Assert.Equal("out", ticks[^1]);
        Assert.Empty(manager.unlockedClaimedMachines);
    }

    [Fact]
    public void The_lock_rules_see_the_featured_machines_from_the_server_until_a_countdown_ends()
    {
        using var rig = new ContentRig([], configure: v => v.hasFeaturedMachineFromServer = true);
        var manager = new FeaturedMachineManager(new SceneObject("root").Add<Holder>());
        // The manager's method is passed, not its result, so the rules see changes in the lists
        // without being set up again.
        var rules = new StageLockRules { raceMachines = () => [], featuredUnlockedMachines = manager.allUnlockedMachines };
        // Both stages ask for level 50 and the player is set to level 1, so a stage that opens
        // does so through the featured list.
        var untimed = new StageRequirements { stageName = "fv_frostpeaks", requiredLevel = 50 };
        var timed = new StageRequirements { stageName = "fv_jaguarways", requiredLevel = 50 };
        rig.Player.setLevel(1);

        // Either outcome ends the wait, as the point is that the request has been answered and has
        // left no featured machines.
        var answered = false;
        manager.onGetFeaturedMachinesSuccess += () => answered = true;
        manager.onFailure += () => answered = true;
        manager.getFeaturedMachineFromServer(rig.Player);
        rig.RunUntil(() => answered);
        Assert.Empty(manager.allUnlockedMachines());
        Assert.True(rules.isStageLocked(untimed, rig.Player));

        manager.onFeaturedMachinesReply("""{"machines":["fv_frostpeaks"],"claimed_machines":{"fv_jaguarways":1}}""");
        Assert.False(rules.isStageLocked(untimed, rig.Player));
        Assert.False(rules.isStageLocked(timed, rig.Player));

        // When the one-second countdown ends, the timed machine locks again while the untimed one
        // stays open.
        rig.RunUntil(() => !manager.isCountingDown);
        Assert.False(rules.isStageLocked(untimed, rig.Player));
        Assert.True(rules.isStageLocked(timed, rig.Player));
    }
}
