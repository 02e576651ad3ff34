/*
 * Builds the whole casino world from its layout and asks the path graph for routes between rooms,
 * then checks the grid data on its own. The constructor points ResourceManager at the resources
 * folder next to the test binaries, and LogCapture collects the errors of both tests. The first
 * test opens and closes rooms through IsSectionAvailable on a live world, while the second
 * compares files and feeds unusable grids to CasinoWalkGrid without a world.
 */
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The casino floor's built-in walk grid in the built world: every room has its obstacle, and a room is walked only while open.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoWalkGridTests : IDisposable
{
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new();

    public CasinoWalkGridTests() =>
        scope.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));

    public void Dispose()
    {
        // The host ends while the log capture and the resource slot are still in place for its
        // teardown.
        host.Dispose();
        logs.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Rooms_are_walked_between_only_once_both_are_open()
    {
        var layout = CasinoWorldLayoutContent.Load(isCasinoLocal: true);
        // Registered ahead of the world, whose Build runs only when "TestWorld" is instantiated
        // below.
        CasinoCoinPileTemplate.Register(host.Engine);
        host.Engine.Templates.Register("TestWorld", () => CasinoWorldTemplates.Build(host.Engine, layout));
        var world = host.Engine.Templates.Instantiate("TestWorld", null, new SceneObject("Stage"))!;
        host.RunFrames(1);
        var view = world.Get<CasinoView>()!;
        var service = world.GetInChildren<PathfindingService>()!;
        Assert.Same(service, PathfindingService.Active);
        Assert.All(view.m_Sections, s => Assert.NotNull(s.Obstacle));
        var (reception, lounge) = (view.m_Sections.Single(s => s.SectionID == "section_reception"), view.m_Sections.Single(s => s.SectionID == "section_lounge"));

        reception.IsSectionAvailable = true;
        // One open room is not enough: the route starts in the open reception but its goal lies in
        // the closed lounge.
        Assert.True(service.Graph!.FindPath(reception.GetSpawnPoint(), lounge.wanderingCenter).Failed);

        lounge.IsSectionAvailable = true;
        var path = service.Graph.FindPath(reception.GetSpawnPoint(), lounge.wanderingCenter);
        Assert.False(path.Failed, path.ErrorText);
        // Waypoints carry a depth of a hundredth of their height, to three decimals; a point at y
        // = 250 has z = 2.5.
        Assert.All(path.Waypoints, p => Assert.Equal(p.Y * 0.01f, p.Z, 3));

        // Closing must reach the graph at once, as no frame is run before the next search. The
        // failed searches are plain results and leave the error log empty.
        lounge.IsSectionAvailable = false;
        Assert.True(service.Graph.FindPath(reception.GetSpawnPoint(), lounge.wanderingCenter).Failed);
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void The_built_in_grid_is_the_bundles_and_a_broken_one_is_logged_and_walks_nobody()
    {
        // Five levels up from the test output lies the folder that holds "content"; an edit to the
        // grid there must also reach the copy in the resources.
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "src", CasinoDownloadingOptions.CASINO_BUNDLE, CasinoWalkGrid.ASSET_NAME + ".json");
        var builtIn = Path.Combine(AppContext.BaseDirectory, "resources", CasinoDownloadingOptions.CASINO_BUNDLE, CasinoWalkGrid.ASSET_NAME + ".json");
        Assert.Equal(File.ReadAllText(source), File.ReadAllText(builtIn));

        Assert.Null(CasinoWalkGrid.Read("{ not json", "test"));
        // Both steps point the same way: 1 × 2 − 1 × 2 = 0, so columns and rows span no area and a
        // position cannot be turned back into a cell.
        Assert.Null(new CasinoWalkGrid { columnStep = [1f, 1f], rowStep = [2f, 2f], nodes = ["..."] }.ToGraph());
        Assert.Null(new CasinoWalkGrid().ToGraph());
        // Each of the three unusable inputs logs exactly one error as well as returning null.
        Assert.Equal(3, logs.Errors.Count());
    }
}
