/*
 * Builds the casino world from its layout on a headless host and checks the live objects against
 * the resource JSON, then feeds bad plan text to the reader. The constructor installs a log
 * manager and a resource manager in a GameServices scope, and xUnit makes a new instance per test,
 * so logs and registered templates do not carry over. A world test loads the layout, registers the
 * coin pile and world templates, instantiates the world and then runs frames, because the view has
 * no coin pile until its first frame.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The built-in "CasinoWorld" from its plan: rooms, spots, the coin pile, camera, ground and indicator.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoWorldTemplateTests : IDisposable
{
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly LogManager log = new(null, () => DateTime.MinValue);
    private readonly HeadlessHost host = new();

    public CasinoWorldTemplateTests()
    {
        scope.Install(LogManager.Slot, log);
        scope.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
    }

    public void Dispose()
    {
        // The host goes first, while the services are still installed for whatever its teardown
        // reaches.
        host.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void The_world_lays_out_every_spot_of_the_item_list_in_its_room_with_the_reception_open_first()
    {
        var layout = CasinoWorldLayoutContent.Load(isCasinoLocal: true);
        Assert.NotNull(layout);
        var stage = new SceneObject("Stage");
        CasinoCoinPileTemplate.Register(host.Engine);
        host.Engine.Templates.Register("TestWorld", () => CasinoWorldTemplates.Build(host.Engine, layout));
        var world = host.Engine.Templates.Instantiate("TestWorld", null, stage)!;
        host.RunFrames(2);
        var view = world.Get<CasinoView>()!;

        // The spots the item list names, each in the room it names.
        var spots = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "fv_casinobuilder", "CasinoWorldSpots.json")))!;
        var listed = spots["spots"]!.AsArray().Select(s => (Tag: (string)s!["tag"]!, Section: (string)s["section"]!)).ToList();
        Assert.Equal(spots["sections"]!.AsArray().Select(s => (string)s!), view.m_Sections.Select(s => s.SectionID));
        // Both sides are sorted, so the order of spots is free, but a missing, extra or doubled
        // tag fails. The section ids above are compared in order.
        Assert.Equal(listed.Select(s => s.Tag).Order(), view.Placements.Select(p => p.PlacementTag).Order());
        // The room is found by walking up the parents, so a spot hung under the wrong room fails
        // even when its tag is right.
        Assert.All(listed, s => Assert.Equal(s.Section, view.GetPlacementByName(s.Tag)!.Object.GetInParents<CasinoSection>()!.SectionID));
        Assert.True(view.Placements.Length >= 30);

        Assert.NotNull(view.Camera);
        Assert.True(view.CanUserControlCamera);
        Assert.False(view.selectionRoutineSprite!.Object.ActiveSelf);
        Assert.Equal(CasinoWorldArt.PRESS_RING, view.selectionRoutineSprite.Sprite);
        var pile = view.getCollectDataHandler();
        Assert.NotNull(pile);
        Assert.Equal((string)spots["coinPileSpot"]!, pile.Object.Name);
        Assert.Equal("section_reception", pile.Object.GetInParents<CasinoSection>()!.SectionID);
        Assert.True(pile.IsValid);

        view.showSections(["section_reception"]);
        // Showing a room switches its fade layer off. The reception comes first in the list, so
        // only the first value is false.
        Assert.Equal([false, true, true], view.m_Sections.Select(s => s.FadeLayer!.ActiveSelf));
        Assert.Empty(log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message));
        Assert.All(view.m_Sections[1].Object.GetAllInChildren<SpriteView>().Where(s => s.Object.Get<CasinoSpriteExtension>() is null), s => Assert.NotEqual(Color.White, s.Tint));
    }

    // Columns: whether the world stands under a stage.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_its_first_frame_the_world_wires_its_coin_pile_unless_it_stands_under_no_stage_and_hides(bool underStage)
    {
        CasinoCoinPileTemplate.Register(host.Engine);
        var layout = CasinoWorldLayoutContent.Load(isCasinoLocal: true);
        host.Engine.Templates.Register("TestWorld", () => CasinoWorldTemplates.Build(host.Engine, layout));
        var world = host.Engine.Templates.Instantiate("TestWorld", null, underStage ? new SceneObject("Stage") : null)!;
        var view = world.Get<CasinoView>()!;
        var events = new List<string>();
        // Both handlers are attached before the first frame, since the availability event is
        // raised during it and a later subscriber would miss it.
        view.OnCollectComponentAvailable += () => events.Add("available");
        view.OnCoinCollectClick += pile => events.Add("click " + pile.Name);
        Assert.Null(view.getCollectDataHandler());

        host.RunFrames(1);
        Assert.Equal(underStage, world.ActiveSelf);
        Assert.Equal(underStage, view.getCollectDataHandler() is not null);
        if (underStage)
        {
            var trigger = view.getCollectDataHandler()!.triggerButton!;
            trigger.SimulateClick();
            // The second click falls after collecting is switched off, so the list must still hold
            // a single "click coin_pile".
            view.setCollectClickEnable(false);
            trigger.SimulateClick();
        }

        Assert.Equal(underStage ? ["available", "click coin_pile"] : [], events);
    }

    // Columns: the plan's text, the error logged.
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("[1, 2]", "cannot be read")]
    [InlineData("""{"sections": [{"cells": [0, 0, 2, 2]}]}""", "has a room without an id")]
    public void A_plan_that_is_missing_unreadable_or_without_rooms_is_logged_and_gives_none(string? text, string error)
    {
        // The text is handed over directly, with null for a plan that is not there. "[1, 2]" is
        // valid JSON but an array, and the last row parses but its room has cells and no id. The
        // reader returns null in these cases instead of throwing.
        Assert.Null(CasinoWorldLayoutContent.Read(text, "test plan"));
        Assert.Contains(log.getRecentLogs(), l => l.type == LogType.Error && l.message.Contains(error, StringComparison.Ordinal));
    }
}
