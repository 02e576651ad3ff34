/*
 * Sets up a casino world and its HUD in the state just after one task has been paid for, then
 * checks the timer bubble over that task's placement. Create installs the shared services and
 * registers the templates first, since the world is instantiated from them, then fills a module
 * with items and loads it into the view. A queued step starts the task's clock and shows the
 * bubble and balances, and the assertions after it read the same task object. The timer argument
 * only changes how far in the past the task is said to have started.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino after its grand opening was paid for: the built-in world with the reception
/// furnished and the lounge its reward opened, the HUD in front with the premium balance less the
/// task's cost, and the task's timer bubble over the reception desk counting down its five minutes
/// (<c>--arg timer=done</c>: the time has run out and the bubble shows its tick, waiting for the
/// tap that finishes the task).
/// </summary>
public sealed class CasinoTaskFlowTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const string TAG = "casinotasks";

    public override string Name => "CasinoTasks";

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("timer", "running", "running (the bubble counts down) or done (the time has run out)"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        var config = GameConfigLoader.BuiltIn();
        // Has to be added before GameConfig.Create is handed the config.
        config.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        GameConfig.Create(new SceneObject("GameConfig", root), config);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        WinSceneServices.Install(engine);
        EmblemSpritesArt.Bake(engine);
        CasinoPlacementTemplates.Register(engine);
        CasinoCoinPileTemplate.Register(engine);
        CasinoWorldTemplates.Register(engine);
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;

        // The built-in first chapter, its grand opening paid for: the lounge is its reward.
        var chapter = new CasinoChallengesChapter(CasinoChapterContent.Load(isCasinoLocal: true)!.ChaptersList[0]);
        // This one object drives the rest: its reward names the section to open, its mission gives
        // the cost, duration and bubble placement, and the last assertions read it. A missing id
        // would fail at the first use below.
        var opening = chapter.getCasinoChallengesDataByID("R0_Grand_Opening")!;
        var casino = new CasinoData { Members = 45 };
        casino.playerEmblem.backgroundItemId = "emblem_bg_2";
        casino.playerEmblem.mainItemId = "emblem_main_1";
        CasinoData.Slot.Install(casino);

        var world = engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        // Behind the HUD, as the stage puts it.
        world.LocalPosition = world.LocalPosition with { Z = world.LocalPosition.Z + CasinoFrelvikLobby.WORLD_DEPTH };
        var view = world.Get<CasinoView>()!;
        var module = new CasinoModule();
        // The "or" belongs to the pattern, so the filter reads as either section, and in both
        // cases at least one item. Without the length test, items[0] below would throw on an empty
        // spot.
        foreach (var spot in CasinoWorldSpots.Load().spots.Where(s => s.section is "section_reception" or "section_lounge" && s.items.Length > 0))
        {
            module.SetItemForPlacement(spot.tag, spot.items[0], true);
        }

        view.LoadModule(module);
        view.SetEmblemSprites(casino.playerEmblem);
        view.showSections(["section_reception", opening.CasinoRewardData.Placement]);
        var gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        gui.casinoData = casino;
        gui.Object.Add(new CasinoHudCameraFollower { target = world.GetInChildren<Camera>(includeInactive: true) });
        var timerDone = Argument("timer") == "done";

        // The clock is read when the step runs, not while Create builds the scene, so time spent
        // before the step does not eat into the countdown.
        AddStep("the grand opening is paid: its timer starts over the reception desk", () =>
        {
            var desk = view.GetPlacementByName(opening.CasinoMissionData.TimerBubblePlacement)!;
            if (view.Camera is { } camera)
            {
                var at = desk.Object.Position;
                // Only X and Y change, which keeps the camera's depth; the offsets put the desk
                // left of and below the view's centre.
                camera.Object.LocalPosition = camera.Object.LocalPosition with { X = at.X + 180f, Y = at.Y + 60f };
            }

            var now = engine.WallClock.UtcNow;
            // For a task of 300 seconds, "done" starts it 301 seconds ago, one second past its
            // end, while "running" starts it 55 seconds ago and leaves 245. The running case
            // therefore needs a task longer than 55 seconds.
            var start = timerDone ? now.AddSeconds(-opening.CasinoMissionData.TimeInSeconds - 1) : now.AddSeconds(-55);
            opening.CasinoMissionData.Complete(start);
            // Uses the same reading of the clock as the start time, so the time left follows
            // exactly from the offsets above, and it is brought up to date before the bubble is
            // shown.
            opening.CasinoMissionData.UpdateTimeLeft(now);
            view.ShowTimerBubbleOverPlacement(opening.CasinoMissionData.TimerBubblePlacement, opening, null);
            gui.setBalanceImmediate(1_254_300);
            gui.setPremiumBalanceImmediate(7 - opening.CasinoMissionData.Cost);
            gui.setLevel(12);
            gui.SetMembers(casino.Members);
            gui.SetCasinoRanking();
            gui.SetTasksBadge(true);
        });
        AddAssert("the lounge is open", () => view.getSectionById(opening.CasinoRewardData.Placement)!.IsSectionAvailable);
        // Without a bubble the left side is null and the assertion fails instead of throwing. It
        // compares with this very task, so a bubble for another one does not pass.
        AddAssert("the bubble hangs over the desk", () => view.GetPlacementByName(opening.CasinoMissionData.TimerBubblePlacement)!.activeTimerBubble?.challenge == opening);
        // One check serves both modes: "done" needs the time left to be exactly zero, "running"
        // needs anything else.
        AddAssert(timerDone ? "the time has run out" : "the time counts down", () => (opening.CasinoMissionData.TimeLeft == TimeSpan.Zero) == timerDone);
    }
}
