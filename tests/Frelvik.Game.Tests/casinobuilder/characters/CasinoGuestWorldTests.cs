/*
 * Builds the casino world headlessly from its layout content and checks the guest set-up that
 * comes out. The constructor installs the log, the resources and the casino data in a services
 * scope before the test loads the layout, and Dispose ends the host before that scope. The test
 * then compares the machines found in the scene with the layout's slot spots, and the visitors
 * manager's lists with those machines.
 */
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder.Characters;

/// <summary>The built-in world's guests: their template and looks, the doors and checkpoints, and the machine spots they play.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoGuestWorldTests : IDisposable
{
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly CasinoData casino = new() { Members = 5 };

    public CasinoGuestWorldTests()
    {
        scope.Install(LogManager.Slot, new LogManager(null, () => DateTime.MinValue));
        scope.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        scope.Install(CasinoData.Slot, casino);
    }

    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Every_machine_spot_is_playable_from_a_stand_point_in_front_and_only_the_open_older_rooms_machines_are_offered()
    {
        // Two sections are available, yet only reception machines are expected in the manager
        // below, so any lounge machine must stay out.
        casino.m_AvailableSectionsIDs.AddRange(["section_reception", "section_lounge"]);
        var layout = CasinoWorldLayoutContent.Load(isCasinoLocal: true)!;
        CasinoWorldTemplates.Register(host.Engine);
        host.Engine.Templates.Register("TestWorld", () => CasinoWorldTemplates.Build(host.Engine, layout));
        var world = host.Engine.Templates.Instantiate("TestWorld", null, new SceneObject("Stage"))!;
        host.RunFrames(2);

        var machines = world.GetAllInChildren<InteractableMachine>().ToList();
        var slots = layout.sections.SelectMany(room => room.spots.Where(s => s.tag.StartsWith("machine_slot", StringComparison.Ordinal)).Select(s => (s.tag, room.id))).ToList();
        // Both sides are sorted name and section pairs, so order is ignored but a missing, extra,
        // duplicated or misplaced machine fails.
        Assert.Equal(slots.Order(), machines.Select(m => (m.Object.Name, m.sectionID)).Order());
        Assert.All(machines, m => Assert.True(m.position.Y < m.Object.Position.Y, m.Object.Name + " is played from below it"));

        var manager = world.GetInChildren<VisitorsManager>()!;
        // Sorting by scene position removes the manager's own order from the comparison. The cast
        // throws if an interactable of another kind is listed.
        Assert.Equal(machines.Where(m => m.sectionID == "section_reception"), manager.interactables.Cast<InteractableMachine>().OrderBy(m => machines.IndexOf(m)));
        Assert.Equal(GuestArt.LookNames, manager.textures);
        Assert.NotNull(manager.m_visitor?.Get<Visitor>());
        Assert.NotEmpty(manager.m_spawningPoints);
        Assert.NotEmpty(manager.m_checkPoints);
    }
}
