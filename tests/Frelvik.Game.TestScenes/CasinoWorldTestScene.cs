using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Content.Localisation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino world from its built-in plan with the built-in item templates: the reception open
/// and furnished (each of its spots holds the first item that fits it), the lounge and the stage
/// locked under their veils with their empty spots, the casino's emblem on the walls, the pavement
/// and street in front. "--arg view=whole" zooms out over the whole
/// building; "view=reception" (the default) stays on the reception.
/// </summary>
public sealed class CasinoWorldTestScene : Frelvik.Platform.Hosting.TestScene
{
    private CasinoView? view;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("view", "reception", "reception (the open room up close) or whole (zoomed out over the building)"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));

        // The placed items' templates come with the build.
        var config = GameConfigLoader.BuiltIn();
        config.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        GameConfig.Create(new SceneObject("GameConfig", root), config);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        CasinoPlacementTemplates.Register(engine);
        CasinoCoinPileTemplate.Register(engine);
        CasinoWorldTemplates.Register(engine);
        var world = engine.Templates.Instantiate(CasinoWorldTemplates.TEMPLATE, CasinoWorldTemplates.TAG, root)!;
        view = world.Get<CasinoView>()!;
        var module = new CasinoModule();
        foreach (var spot in CasinoWorldSpots.Load().spots.Where(s => s.section == "section_reception" && s.items.Length > 0))
        {
            module.SetItemForPlacement(spot.tag, spot.items[0], true);
        }

        // A casino of a few dozen members: its emblem shows on the walls in the silver frame.
        CasinoData.Slot.Install(new CasinoData { Members = 60 });
        view.LoadModule(module);
        view.showSections(["section_reception"]);
        AddAssert("three rooms, the reception open", () => view.m_Sections.Count == 3 && view.m_Sections.Select(s => s.IsSectionAvailable).SequenceEqual([true, false, false]));
        AddAssert("the locked rooms show their veils", () => view.m_Sections.Skip(1).All(s => s.FadeLayer!.ActiveSelf));
        AddAssert("every spot is in place, the reception's furnished", () => view.Placements.Length >= 30 && view.GetPlacementByName("reception_desk")!.hasItem);
        AddStep("the coin pile holds coins", () => view.setCoinCollectData(6_000));
        if (Argument("view") == "whole")
        {
            var done = false;
            AddStep("zoom out over the building", () =>
            {
                view.PanCamera(new Vector2(0f, 0f), panInstantly: false, null);
                view.ZoomCamera(0.55f, () => done = true);
            });
            AddUntilStep("the zoom ends", () => done, 120);
        }
    }
}
