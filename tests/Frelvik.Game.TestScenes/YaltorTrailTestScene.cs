/*
 * Create installs the game's single instances, writes a player's trail progress for the chosen
 * argument, builds the map over that progress and queues the steps that show and check it. The
 * argument is read by two switches: the first fills the player's data and the persistent trail
 * data before the map exists, the second adds the taps and checks that suit that state. Both must
 * agree on the nodes, since the checks expect what the first switch stored. The manager and the
 * player stay readable through properties.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.YaltorTrail;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The jungle trail's map over a player's progress. "--arg progress=back" (the default): back
/// from the second node's machine with two stars won: they pop in, the view goes to the third
/// node, it bursts open and the marker jumps onto it. "progress=fresh": a first visit, the
/// marker on the first node. "progress=chest": chapter 0's machines done, the chest tapped: the
/// chest screen opens and counts its coins. "progress=screen": the second node's challenge screen.
/// "progress=firsttime": the trail's first-time screen.
/// </summary>
public sealed class YaltorTrailTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Null until Create has built the map.
    /// </summary>
    private TrailManager? manager;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("progress", "back", "back (from a machine with two stars), fresh, chest (the chapter's chest opened), screen (a node's challenge screen) or firsttime"),
    ];

    public TrailManager? Manager => manager;

    /// <summary>The player of the scene.</summary>
    public Player? Owner { get; private set; }

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        // The instances go in before the templates, the player and the map are made; log,
        // resources, configuration and preferences are installed whatever was there before.
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        // This instance and the two below are installed only into an empty slot, so one that the
        // host already holds is kept.
        if (Players.Economy.AppSettingsManager.Slot.ValueOrNull is null)
        {
            Players.Economy.AppSettingsManager.Slot.Install(new Players.Economy.AppSettingsManager(null));
        }

        if (Kernel.Device.DeviceInfo.Slot.ValueOrNull is null)
        {
            Kernel.Device.DeviceInfo.Slot.Install(new Kernel.Device.DeviceInfo("Scene Viewer", "scene-viewer", "Desktop"));
        }

        if (UI.Screens.ScreenManager.Slot.ValueOrNull is null)
        {
            UI.Screens.ScreenManager.Slot.Install(new UI.Screens.ScreenManager());
        }

        ToolkitTemplates.Register(engine);
        YaltorTrailTemplates.Register(engine);
        // The fixed seed makes the player's random draws repeat from run to run.
        var player = new Player(engine.WallClock, new SeededRandom(7));
        Owner = player;
        player.setBalance(1_000);
        var progress = Argument("progress");
        var tag = YaltorTrailContent.LOBBY_TAG;
        var data = YaltorTrailContent.Build();
        // Stores as a challenge's score exactly the target of the given milestone, counted from 0:
        // Score(1, 1) puts the second challenge on its second target, which is the two stars
        // checked later. The challenge number must exist in the built trail data.
        void Score(int number, int milestone) => player.trailData.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(number), tag, data.getChallenge(number)!.rewardPerTarget[milestone].target);
        // Without this mark the trail counts as not yet seen, which is the state the firsttime
        // argument needs.
        if (progress != "firsttime")
        {
            player.trailData.setFirstTimeExpTrailSeen(tag);
        }

        // Fetched from the engine rather than created outright, so what is written here lands in
        // the trail data the engine already has, if any.
        var persistent = TrailPersistentData.FindOrCreate(engine);
        switch (progress)
        {
            // The first node gets its third target and the second its second. The last played ids,
            // also counted from 0, then name the second node of chapter 0, and the flag says the
            // player comes from a machine.
            case "back":
                Score(0, 2);
                Score(1, 1);
                persistent.lastPlayedChapterID = 0;
                persistent.lastPlayedNodeID = 1;
                persistent.previousStageIsMachine = true;
                break;
            case "chest":
                // Nodes 0 to 3 reach milestones 0, 1, 2 and 0, so each has at least its first
                // target and the stars differ; node 4 is the chest tapped below.
                for (var n = 0; n < 4; n++)
                {
                    Score(n, n % 3);
                }

                break;
            case "screen":
                Score(0, 2);
                // A raw score of 3 rather than a milestone's target, stored under the id that the
                // back case also passes to the trail.
                player.trailData.setTrailChallengeAccumulatedScore("challenge_1", tag, 3);
                break;
        }

        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new System.Numerics.Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        var (gui, trail) = YaltorTrailTemplates.BuildMap(engine, root);
        manager = trail;
        trail.setupTrail(gui, null!, player.trailData, player, null);
        // The result of the machine is handed over after the trail has its player and before the
        // chapters are set, so it is known by the time they are laid out.
        if (progress == "back")
        {
            trail.resolveStageData(new ChallengeStageResponse(true, true, false, "challenge_1"));
        }

        trail.setTrailChapters();
        AddStep("the balance shows", () => gui.setBalanceImmediate(player.getBalance()));
        AddStep("the loading animation ends", trail.onLoadingaAnimationComplete);
        // The firsttime argument has no case here: its run ends with the two shared steps above.
        switch (progress)
        {
            case "fresh":
                AddAssert("chapters 0 and 1 are on the map", () => trail.middleChapterObject?.chapterID == 0 && trail.nextChapterObject?.chapterID == 1);
                AddAssert("the marker stands on the first node", () => trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(0, 0));
                break;
            case "back":
                // Waits for both conditions, because the marker may already be on the third node
                // while an animation still runs. The limit of 900 leaves room for the stars, the
                // move of the view and the jump.
                AddUntilStep("the stars popped in and the marker jumped onto the third node", () => trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(2, 0) && !trail.isAnimationRunning, 900);
                // Index 1 is the second star, matching the score stored on milestone 1.
                AddAssert("the played node shows two stars", () => trail.getNodeFromNodeAndChapterIDs(1, 0)!.starsArray[1]!.ActiveSelf);
                break;
            case "chest":
                // The chest is node 4 of chapter 0, right after the four scored machines.
                AddStep("tap the chest", () => trail.getNodeFromNodeAndChapterIDs(4, 0)!.nodeButton!.SimulateClick());
                AddAssert("the chest screen is open", () => trail.currentChestScreen != null);
                break;
            case "screen":
                AddStep("tap the second node", () => trail.getNodeFromNodeAndChapterIDs(1, 0)!.nodeButton!.SimulateClick());
                AddAssert("its challenge screen is open", () => trail.currentChallengeScreen != null);
                break;
        }
    }
}
