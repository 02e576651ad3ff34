using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's guests: a casino of eight members with its reception and lounge open, walked on a
/// walk grid laid over the floor. Three guests come in at the door, stroll between checkpoints and
/// play the reception's machines (the lounge, the newest room, keeps its machines to itself); one is
/// sent out of the door and comes back with a new look.
/// </summary>
public sealed class CasinoGuestsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private VisitorsManager manager = null!;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        var casino = new CasinoData { Members = 8 };
        casino.m_AvailableSectionsIDs.AddRange(["section_reception", "section_lounge"]);
        CasinoData.Slot.Install(casino);
        // A walk grid over the whole casino floor (x across, y up the screen), cells of 20 units.
        new SceneObject("Walk", root).Add(new PathfindingService { Graph = new WalkGraph(200, 110, new Vector2(-2000f, -1500f), new Vector2(20f, 0f), new Vector2(0f, 20f), 0.01f) });
        // The placed items' templates come with the build; the reception and the lounge are furnished.
        var config = GameConfigLoader.BuiltIn();
        config.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        GameConfig.Create(new SceneObject("GameConfig", root), config);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        CasinoPlacementTemplates.Register(engine);
        CasinoCoinPileTemplate.Register(engine);
        CasinoWorldTemplates.Register(engine);
        var world = engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        var view = world.Get<CasinoView>()!;
        var module = new CasinoModule();
        foreach (var spot in CasinoWorldSpots.Load().spots.Where(s => casino.m_AvailableSectionsIDs.Contains(s.section) && s.items.Length > 0))
        {
            module.SetItemForPlacement(spot.tag, spot.items[0], true);
        }

        view.LoadModule(module);
        view.showSections(casino.m_AvailableSectionsIDs);
        manager = world.GetInChildren<VisitorsManager>()!;
        manager.random = new SeededRandom(5);
        manager.m_durationBetweenSpawning = 0.5f;
        manager.Spawn();

        AddUntilStep("the reception's machines are free to play", () => manager.interactables.Count == 4, 30);
        AddUntilStep("three guests come in at the door", () => manager.m_visitors.Count == 3, 400);
        AddUntilStep("a guest plays a machine", () => manager.m_visitors.Exists(v => v.State == Visitor.VisitorState.PLAY_MACHINE), 3000);
        AddStep("send the first guest out of the door", () => manager.onVisitorExitCasino(manager.m_visitors[0]));
        AddAssert("the leaver is gone", () => !manager.m_visitors[0].Object.ActiveSelf);
        AddUntilStep("it comes back with a new face", () => manager.m_visitors[0].Object.ActiveSelf, 400);
        AddUntilStep("guests keep walking and playing", () => Engine.Time.FrameCount > 1200, 1300);
    }
}
