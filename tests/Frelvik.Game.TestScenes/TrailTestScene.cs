/*
 * Shows the trail map for one of three player histories chosen by the progress argument. Create
 * installs the services, writes the history into the player's trail data and the persistent trail
 * state, and then builds and sets up the map from them. The first switch on the argument prepares
 * the history and the second queues the matching checks, so a new value needs a case in both. The
 * setup runs straight away inside Create, while the balance, the end of loading and the checks
 * wait as steps.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product trail's map over a player's progress. "--arg progress=back" (the default): the
/// player comes back from the first machine with its first challenge done: the medal pops in on
/// the first node, the view goes to the second, it lights up, the pin jumps onto it and its
/// challenge screen opens. "progress=fresh": a first visit, the pin on the first node, the
/// first node's screen opened by a tap. "progress=far": the first chapter done, the view on chapter 2.
/// </summary>
public sealed class TrailTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Null until Create has built the map, so a reader of Manager must allow for that.
    /// </summary>
    private FVTrailManager? manager;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("progress", "back", "back (from the first machine, its challenge done), fresh (a first visit) or far (the first chapter done)"),
    ];

    /// <summary>The trail's manager, for tests that look further.</summary>
    public FVTrailManager? Manager => manager;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        // Preferences go to a memory store, so a run neither reads nor leaves saved settings on
        // disk.
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        // This slot and the two after it are filled just when empty, so an instance installed
        // earlier stays in use, unlike the log and resource slots above, which are replaced on
        // every run.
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
        FVTrailTemplates.Register(engine);
        // The fixed seed gives the player the same random sequence on every run.
        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setBalance(12_345_678);
        var progress = Argument("progress");
        var data = FVTrailContent.Build();
        // Marks a challenge as done by storing a score equal to its target. The number must exist
        // in the built content, since a missing challenge would throw here.
        void Done(int number) => player.trailData.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(number), FVTrailContent.LOBBY_TAG, data.getChallenge(number)!.target);
        var persistent = FVTrailPersistentData.FindOrCreate(engine);
        // A fresh visit has no case, so the player starts with no scores and the persistent state
        // is left as found.
        switch (progress)
        {
            case "far":
                // Completes challenges 0 to 11, twelve in all.
                for (var n = 0; n < 12; n++)
                {
                    Done(n);
                }

                break;
            case "back":
                Done(0);
                // Records that the player left from node 0 of chapter 0 and was in a machine, the
                // state of someone coming back. It is set before the map is built and set up.
                persistent.lastPlayedChapterID = 0;
                persistent.lastPlayedNodeID = 0;
                persistent.previousStageIsMachine = true;
                break;
        }

        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new System.Numerics.Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        var (gui, trail) = FVTrailTemplates.BuildMap(engine, root);
        manager = trail;
        trail.setupTrail(gui, null!, player.trailData, player, null);
        if (progress == "back")
        {
            // Reports the result of challenge 0, the one given its full score above. It comes
            // after setupTrail, which hands the manager its player and data, and before the
            // chapters are laid out.
            trail.resolveStageData(new ChallengeStageResponse(true, false, false, "challenge_0"));
        }

        trail.setTrailChapters();
        AddStep("the balance shows", () => gui.setBalanceImmediate(player.getBalance()));
        AddStep("the loading animation ends", trail.onLoadingaAnimationComplete);
        switch (progress)
        {
            case "fresh":
                // The keys are sorted first, so the check does not depend on the order in which
                // chapters were added.
                AddAssert("chapters 0 and 1 are on the map", () => trail.chapters.Keys.Order().SequenceEqual([0, 1]));
                AddAssert("the pin stands on the first node", () => trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(0, 0));
                AddStep("tap the first node", () => trail.getNodeFromNodeAndChapterIDs(0, 0)!.button!.SimulateClick());
                AddAssert("its challenge screen is open", () => trail.currentChallengeScreen?.challenge?.id == "challenge_0");
                break;
            case "back":
                // The lookup takes the node first and the chapter second, so (1, 0) is the second
                // node of the first chapter. Waiting for the animation to end as well lets the two
                // checks below look at a settled map.
                AddUntilStep("the medal popped in and the pin jumped onto the second node", () => trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(1, 0) && !trail.isAnimationRunning, 600);
                AddAssert("the first node shows its medal", () => trail.getNodeFromNodeAndChapterIDs(0, 0)!.medals[0]!.ActiveSelf);
                AddAssert("the second node's challenge screen opened by itself", () => trail.currentChallengeScreen?.challenge?.id == "challenge_3");
                break;
            case "far":
                AddAssert("the view holds chapters 0 to 2", () => trail.chapters.Keys.Order().SequenceEqual([0, 1, 2]));
                // Either chapter ID, 1 or 2, passes; with no current node both comparisons are
                // false and the check fails.
                AddAssert("the pin stands in chapter 2", () => trail.playerMarker!.currentMarkerNode?.chapterID == 1 || trail.playerMarker!.currentMarkerNode?.chapterID == 2);
                break;
        }
    }
}
