/*
 * Drives the jungle trail map without a display: a scene is loaded into a headless host, stepped
 * frame by frame, and its manager, nodes and screens are read after each step. Most tests go
 * through the nested Map, which opens a service scope, installs a fake lobby app and a syncer,
 * loads the scene from a progress key and hands out the trail and the player. A test then clicks a
 * button or calls a trail method, runs enough frames for the routines to finish and checks the
 * outcome. Nothing moves between calls unless the test runs frames, so each wait is counted. The
 * shared collection keeps these tests from running in parallel with others of the same collection.
 */
using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Lobbies.YaltorTrail;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The jungle trail on the stepped clock: the window, node looks, the return's star pop and jump, the chest's pay and its move on, taps and claims.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTrailMapTests
{
    /// <summary>
    /// Turns seconds into frame counts. The counts only match the intended times while the host's
    /// default step is 1/60 s too, and the int casts round down, so 0.31 s becomes 18 frames.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    private sealed class Map : IDisposable
    {
        /// <summary>
        /// Field and property initialisers run in the order they are written, before the
        /// constructor body, so this scope is already open when App and Syncer are created.
        /// </summary>
        private readonly GameServicesScope services = GameServices.Scope();

        public Map(string progress)
        {
            // Both services go into the scope before the scene loads, so the trail starts against
            // the fake app and this map's own syncer. Installed after the load, they could miss
            // anything the trail looks up while starting. The cast registers the fake under its
            // interface type.
            services.Install(LobbyPorts.App, (ILobbyApp)App);
            services.Install(PlayerPreferencesSyncer.Slot, Syncer);
            Host = new HeadlessHost();
            var scene = new YaltorTrailTestScene();
            // A progress key the scene refuses fails the test here with the scene's own error
            // text, rather than later on a missing node.
            Assert.True(scene.TryConfigure(null, new Dictionary<string, string> { ["progress"] = progress }, out var error), error);
            scene.Load(Host.Engine);
            Trail = scene.Manager!;
            Player = scene.Owner!;
            // Tests begin after two stepped frames, not on the bare load. A chest, for example,
            // has already sounded by then.
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public TrailManager Trail { get; }

        public global::Frelvik.Game.Players.Record.Player Player { get; }

        public FakeLobbyApp App { get; } = new();

        public PlayerPreferencesSyncer Syncer { get; } = new();

        /// <summary>
        /// Input counts as blocked while a clone of the blank screen is active in the hierarchy. A
        /// clone that is missing or switched off both read as not blocked.
        /// </summary>
        public bool Blocked => Host.Engine.Find(ToolkitTemplates.BLANK_SCREEN + "(Clone)") is { ActiveInHierarchy: true };

        /// <summary>
        /// Chapter ids from the lowest chapter to the highest, with empty slots skipped: a first
        /// visit has no previous chapter and gives [0, 1].
        /// </summary>
        public int[] Window => [.. new[] { Trail.previousChapterObject, Trail.middleChapterObject, Trail.nextChapterObject }.Where(c => c != null).Select(c => c!.chapterID)];

        public void Dispose()
        {
            // Taken down in reverse order of creation, so anything the host runs while closing
            // still has its services.
            Host.Dispose();
            services.Dispose();
        }
    }

    [Fact]
    public void A_first_visit_loads_chapters_0_and_1_with_the_marker_on_the_open_node_and_everything_else_locked()
    {
        using var map = new Map("fresh");
        var trail = map.Trail;

        Assert.Equal([0, 1], map.Window);
        Assert.Null(trail.previousChapterObject);
        Assert.Same(trail.getNodeFromNodeAndChapterIDs(0, 0), trail.playerMarker!.currentMarkerNode);
        Assert.True(trail.getNodeFromNodeAndChapterIDs(0, 0)!.isUnlocked);
        Assert.False(trail.getNodeFromNodeAndChapterIDs(1, 0)!.isUnlocked);
        Assert.False(trail.getNodeFromNodeAndChapterIDs(4, 0)!.isUnlocked);

        // The chapters join at their attachment points, the middle one nearer the viewer than the one above.
        Assert.Equal(trail.middleChapterObject!.getUpperAttachmentPointYValue(), trail.nextChapterObject!.getLowerAttachmentPointYValue(), 3);
        Assert.Equal(-0.01f, trail.middleChapterObject.Object.LocalPosition.Z, 4);
        Assert.Equal(0f, trail.nextChapterObject.Object.LocalPosition.Z, 4);
    }

    [Fact]
    public void Back_from_a_machine_the_won_stars_pop_one_after_another_before_the_jump_and_input_stays_blocked_until_it_lands()
    {
        using var map = new Map("back");
        var trail = map.Trail;
        var played = trail.getNodeFromNodeAndChapterIDs(1, 0)!;
        var next = trail.getNodeFromNodeAndChapterIDs(2, 0)!;
        // The "back" progress has two stars already earned on node 1 but not yet shown; the return
        // sequence has to reveal them.
        Assert.False(played.starsArray[0]!.ActiveSelf);
        Assert.False(played.starsArray[1]!.ActiveSelf);
        Assert.False(next.isUnlocked);
        Assert.Same(played, trail.playerMarker!.currentMarkerNode);
        Assert.False(next.levelTextObject!.ActiveSelf);

        trail.onLoadingaAnimationComplete();
        map.Host.RunFrames(1);
        Assert.True(map.Blocked);
        map.Host.RunFrames((int)(0.31 / Frame));
        Assert.True(played.starsArray[0]!.ActiveSelf);
        // The running flag does not cover the star pops: it is still false here although input is
        // already blocked. Waiting on the flag alone would therefore end before the jump had
        // begun.
        Assert.False(trail.isAnimationRunning);
        map.Host.RunFrames((int)(0.3 / Frame));
        Assert.True(played.starsArray[1]!.ActiveSelf);
        Assert.False(played.starsArray[2]!.ActiveSelf);

        // Both conditions are needed, as the flag is also false before the jump. The lower bound
        // of 100 frames, about 1.7 s, proves that the marker did not simply appear on the next
        // node.
        var frames = map.Host.RunUntil(() => !trail.isAnimationRunning && trail.playerMarker.currentMarkerNode == next, 900);
        Assert.InRange(frames, 100, 900);
        Assert.True(next.isUnlocked);
        Assert.True(next.levelTextObject.ActiveSelf);
        Assert.False(map.Blocked);
    }

    [Fact]
    public void A_chest_pays_once_in_one_commit_shows_its_screen_and_on_collect_the_marker_moves_to_the_next_chapter()
    {
        using var map = new Map("chest");
        var trail = map.Trail;
        // The node id comes first and the chapter id second: (4, 0) is the chest that ends chapter
        // 0, and (0, 1) further down is the first node of chapter 1.
        var chest = trail.getNodeFromNodeAndChapterIDs(4, 0)!;
        var reward = trail.calculateTreasureRewardForChapter(0);
        Assert.True(reward > 0);
        Assert.Equal(1_000, map.Player.getBalance());

        chest.nodeButton!.SimulateClick();
        // A second click with no frame in between. The balance must still rise by one reward only
        // and the stored score must stay at 1, so the payment is guarded at the click itself and
        // not by the screen that opens.
        chest.nodeButton.SimulateClick();
        Assert.Equal(1_000 + reward, map.Player.getBalance());
        Assert.Equal(1, map.Player.trailData.getTrailChallengeData("challenge_4", YaltorTrailContent.LOBBY_TAG).accumulated);
        var screen = trail.currentChestScreen!;
        Assert.True(trail.hasChestTierUpDelay);

        // Collecting only works once the screen allows it, so the test waits for that before it
        // calls the handler.
        map.Host.RunUntil(() => screen.canCollect, 600);
        Assert.Equal(reward, screen.winAmount);
        screen.onCollectClick();
        map.Host.RunUntil(() => trail.currentChestScreen == null, 60);
        Assert.False(trail.hasChestTierUpDelay);
        Assert.True(trail.progress!.WasTreasureCollected(4, 0));

        var first = trail.getNodeFromNodeAndChapterIDs(0, 1)!;
        map.Host.RunUntil(() => !trail.isAnimationRunning && trail.playerMarker!.currentMarkerNode == first, 900);
        Assert.Same(first, trail.playerMarker!.currentMarkerNode);
        Assert.True(first.isUnlocked);
        Assert.False(map.Blocked);
        // The money was credited at the click; collecting and moving on must add nothing to it.
        Assert.Equal(1_000 + reward, map.Player.getBalance());
    }

    [Fact]
    public void A_node_tap_opens_its_screen_with_the_lock_fed_and_play_opens_the_machine_stage_with_its_data()
    {
        using var map = new Map("screen");
        var trail = map.Trail;
        var opened = new List<string>();
        trail.onStageOpen += (stage, _, _) => opened.Add(stage);
        trail.getNodeFromNodeAndChapterIDs(1, 0)!.nodeButton!.SimulateClick();
        map.Host.RunFrames(1);
        var screen = trail.currentChallengeScreen!;

        // The stage name is the machine's tag with "trail" appended, while the constructor data
        // checked below carries the plain tag "fv_cherryclassic".
        Assert.Equal("fv_cherryclassictrail", screen.challengeMachineName);
        Assert.Equal(map.Player.getLevel(), screen.leftSideComponent!.playerLevel);
        Assert.Equal("challenge_1", screen.leaderBoard!.challenge!.id);
        screen.playButton!.SimulateClick();
        Assert.Equal(["fv_cherryclassictrail"], opened);
        // Play leaves exactly one parcel with the app, filed under the stage it is meant for.
        var (stage, sent) = Assert.Single(map.App.PendingData);
        var data = Assert.IsType<ChallengeConstructorData>(sent);
        Assert.Equal(("fv_cherryclassictrail", 3, "fv_cherryclassic"), (stage, data.targetMilestones.Length, data.challengeMachineTag));
        // Play also writes chapter 0, node 1 and the machine flag into the persistent record,
        // which is how a later map can tell which node the player returns from.
        Assert.Equal((0, 1, true), (trail.persistentData!.lastPlayedChapterID, trail.persistentData.lastPlayedNodeID, trail.persistentData.previousStageIsMachine));
    }

    [Fact]
    public void A_collected_chest_is_hidden_and_the_marker_stands_on_the_node_before_it()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var scene = new YaltorTrailTestScene();
        Assert.True(scene.TryConfigure(null, new Dictionary<string, string> { ["progress"] = "fresh" }, out _));
        scene.Load(host.Engine);
        var trail = scene.Manager!;
        var store = scene.Owner!.trailData;
        var data = YaltorTrailContent.Build();
        foreach (var chapter in data.chapters)
        {
            foreach (var stage in chapter.chapterStages)
            {
                // Each stage gets exactly its first target, chests included. That is enough to
                // finish it, and on a machine node it lights the first star.
                store.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(stage.associatedChallengeID), YaltorTrailContent.LOBBY_TAG, data.getChallenge(stage.associatedChallengeID)!.rewardPerTarget[0].target);
            }
        }

        // A second trail stage over the finished trail: the last chapter with the one below.
        var (gui, again) = YaltorTrailTemplates.BuildMap(host.Engine, new SceneObject("Again"));
        // The first map was built before the scores were written, so a second one is set up over
        // the same store. setupTrail hands it the store and player that setTrailChapters then
        // reads to choose the chapters, so the order matters.
        again.setupTrail(gui, null!, store, scene.Owner, null);
        again.setTrailChapters();
        var last = data.chapters.Length - 1;
        Assert.Equal(last, again.middleChapterObject!.chapterID);
        Assert.Equal(last - 1, again.previousChapterObject!.chapterID);
        Assert.False(again.getNodeFromNodeAndChapterIDs(4, last)!.Object.ActiveSelf);
        // The chest, node 4, is collected and hidden, so the marker falls back to node 3 of the
        // same chapter.
        Assert.Same(again.getNodeFromNodeAndChapterIDs(3, last), again.playerMarker!.currentMarkerNode);
        Assert.True(again.getNodeFromNodeAndChapterIDs(0, last)!.starsArray[0]!.ActiveSelf);
        Assert.NotNull(trail);
    }

    [Fact]
    public void A_tier_claim_pays_the_whole_premium_coins_and_keeps_the_fraction()
    {
        using var map = new Map("fresh");
        // Of 12.7 accumulated coins, 12 are paid and 0.7 stays for the next claim. The remainder
        // is compared to three places because the float subtraction is not exact.
        map.Player.setTierPremiumCurrencyAccumulated(12.7f);
        var before = map.Player.getPremiumBalance();

        map.Trail.claimTierPremium();

        Assert.Equal(before + 12, map.Player.getPremiumBalance());
        Assert.Equal(0.7f, map.Player.getTierPremiumCurrencyAccumulated(), 3);
    }

    [Fact]
    public void The_persistent_record_joins_an_object_the_other_trail_made()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var holder = new SceneObject(TrailPersistentData.OBJECT_NAME);
        // Both trails keep their record on an object of the same name. With the other trail's
        // component already there, the lookup must add its own beside it instead of making a
        // second object.
        holder.Add(new Lobbies.Trail.FVTrailPersistentData());

        var record = TrailPersistentData.FindOrCreate(host.Engine);

        Assert.Same(holder, record.Object);
        Assert.Same(record, TrailPersistentData.FindOrCreate(host.Engine));
        // A new record holds -1 for chapter and node, meaning that nothing has been played yet.
        Assert.Equal((-1, -1, false), (record.lastPlayedChapterID, record.lastPlayedNodeID, record.previousStageIsMachine));
    }

    [Fact]
    public void Nodes_place_three_friends_refuse_a_fourth_and_a_chest_sounds_every_1_5_s_until_it_is_disabled()
    {
        using var map = new Map("fresh");
        var node = map.Trail.getNodeFromNodeAndChapterIDs(0, 0)!;
        var friends = Enumerable.Range(0, 4).Select(i => new SceneObject("Friend" + i)).ToList();
        friends.ForEach(node.setFriendOnNode);
        var basePoint = node.Object.Position + node.markerBufferVector;
        Assert.Equal(3, node.friendsOnNode.Count);
        // The first two friends stand 6 and 12 units to the right, each slightly deeper in z, and
        // the third takes the base point itself. The fourth is refused and never moved, so it
        // keeps its initial zero position.
        Assert.Equal(basePoint + new Vector3(6f, 0f, 0.01f), friends[0].Position);
        Assert.Equal(basePoint + new Vector3(12f, 0f, 0.02f), friends[1].Position);
        Assert.Equal(basePoint, friends[2].Position);
        Assert.Equal(Vector3.Zero, friends[3].Position);

        node.setStarsState(2);
        Assert.Equal([true, true, false], node.starsArray.Select(s => s!.ActiveSelf));

        var chest = map.Trail.getNodeFromNodeAndChapterIDs(4, 0)!;
        // The count is taken as a baseline because the chest has already sounded during the map's
        // first frames. 1.55 s then covers one interval of 1.5 s, and 3.1 s after disabling would
        // have covered two more.
        var at = chest.chestSoundsPlayed;
        Assert.True(at >= 1);
        map.Host.RunFrames((int)(1.55 / Frame));
        Assert.Equal(at + 1, chest.chestSoundsPlayed);
        chest.disableNode();
        map.Host.RunFrames((int)(3.1 / Frame));
        Assert.Equal(at + 1, chest.chestSoundsPlayed);
    }

    [Fact]
    public void Home_opens_the_configured_lobby_only_when_the_build_has_that_stage_else_the_login_lobby()
    {
        using var map = new Map("fresh");
        var opened = new List<string>();
        map.Trail.onStageOpen += (stage, _, _) => opened.Add(stage);

        // The built-in configuration names "yaltorslotsnewlobby", which this build has no stage of.
        map.Trail.lobbyGUI!.homeButton!.SimulateClick();

        Assert.Equal(["lobby"], opened);
    }

    [Fact]
    public void A_trail_pack_that_arrives_while_offline_is_merged_when_the_connection_comes_back()
    {
        using var map = new Map("fresh");
        var pack = System.Text.Json.Nodes.JsonNode.Parse("""
            [{"dataType":"TRAIL_DATA","challenges":[{"challenge_id":"challenge_0","trail_id":"yaltortrail","score":4}]}]
            """)!.AsArray();
        // The pack waits in the syncer under its data type. Losing the connection must leave it
        // there, with the score at 0; regaining it merges the score of 4 and removes the pack, so
        // it cannot be merged twice.
        map.Syncer.addExtraDataToDictonary(pack);

        map.App.RaiseConnection(global::Frelvik.Game.Kernel.Network.eInternetConnectionState.Disconnected);
        Assert.Equal(0, map.Player.trailData.getTrailChallengeData("challenge_0", YaltorTrailContent.LOBBY_TAG).accumulated);
        map.App.RaiseConnection(global::Frelvik.Game.Kernel.Network.eInternetConnectionState.Connected);

        Assert.Equal(4, map.Player.trailData.getTrailChallengeData("challenge_0", YaltorTrailContent.LOBBY_TAG).accumulated);
        Assert.Null(map.Syncer.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.TRAIL_DATA));
    }

    [Fact]
    public void A_tier_up_the_chest_causes_waits_for_its_collect_and_pays_before_the_marker_moves()
    {
        using var map = new Map("chest");
        // The tier-up screen comes from templates that the trail scene alone does not supply to
        // this test, so they are registered before it is needed.
        global::Frelvik.Game.Machines.Art.TierTemplates.Register(map.Host.Engine);
        var trail = map.Trail;
        var chest = trail.getNodeFromNodeAndChapterIDs(4, 0)!;
        var before = trail.playerMarker!.currentMarkerNode;
        chest.nodeButton!.SimulateClick();
        var paid = map.Player.getBalance();

        // The chest's credit raises the tier: held while the chest screen runs.
        trail.onBalanceTierChange(1, 0, 0, true);
        // The tier change is raised by hand. For five frames it may only be remembered in
        // didTierUp, with no screen shown over the chest.
        map.Host.RunFrames(5);
        Assert.True(trail.didTierUp);
        Assert.Null(map.Host.Engine.Find("TierUpScreen(Clone)"));

        var screen = trail.currentChestScreen!;
        map.Host.RunUntil(() => screen.canCollect, 600);
        screen.onCollectClick();
        map.Host.RunUntil(() => map.Host.Engine.Find("TierUpScreen(Clone)") is not null, 120);
        var tierUp = map.Host.Engine.Find("TierUpScreen(Clone)")!.Get<global::Frelvik.Game.Machines.Screens.Tiers.BalanceTierUpScreen>()!;
        Assert.False(trail.didTierUp);
        Assert.False(trail.hasChestTierUpDelay);
        // With the tier-up screen open, both flags are cleared but the marker has not left its
        // node: the move waits for this second collect as well.
        Assert.Same(before, trail.playerMarker.currentMarkerNode);
        Assert.False(trail.isAnimationRunning);

        map.Host.RunUntil(() => tierUp.collectButton is { Enabled: true } b && b.Object.ActiveInHierarchy, 900);
        tierUp.collectButton!.SimulateClick();
        var first = trail.getNodeFromNodeAndChapterIDs(0, 1)!;
        map.Host.RunUntil(() => trail.playerMarker.currentMarkerNode == first && !trail.isAnimationRunning, 1500);
        Assert.Same(first, trail.playerMarker.currentMarkerNode);
        // The tier-up may add a payment of its own, so the balance is only required not to fall
        // below what it was after the chest.
        Assert.True(map.Player.getBalance() >= paid);
    }
}
