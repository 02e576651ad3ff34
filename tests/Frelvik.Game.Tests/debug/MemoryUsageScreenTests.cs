/*
 * Checks the engine object counts and the debug screen that lists them. The constructor installs
 * the resource manager and registers the screen's template before a test opens the screen. Fixture
 * then adds a known set of objects, and the tests compare counts or label texts from before and
 * after it. Counts are compared as differences, because the host already holds objects of its own.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Debug.Panels;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Debug;

/// <summary>The testers' memory screen on its built-in template: what the engine holds per kind, on open and on sample again.</summary>
[Collection(GameStatics.Name)]
public sealed class MemoryUsageScreenTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();

    public MemoryUsageScreenTests()
    {
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        MemoryUsageTemplate.Register(host.Engine);
    }

    public void Dispose()
    {
        // The host goes first, while the services installed for it are still in place.
        host.Dispose();
        services.Dispose();
    }

    // Two objects, one of them inactive under the other, with three components, one a mesh.
    private static SceneObject Fixture()
    {
        var root = new SceneObject("Counted");
        root.Add(new ShapeView());
        var child = new SceneObject("Hidden", root);
        child.Add(new MeshView());
        child.Add(new TextLabel());
        // The child is switched off to show that inactive objects and their components are counted
        // too.
        child.SetActive(false);
        return root;
    }

    [Fact]
    public void The_counts_grow_by_exactly_what_is_added_and_an_engine_without_audio_holds_no_clips()
    {
        var before = MemoryCounts.Sample(host.Engine);
        Fixture();
        host.Engine.Materials.Register("Counted/Material", new Material());
        var after = MemoryCounts.Sample(host.Engine);

        var grown = MemoryCounts.Kinds.ToDictionary(k => k, k => after[k] - before[k]);
        Assert.Equal(2, grown[MemoryKind.SceneObject]);
        Assert.Equal(3, grown[MemoryKind.Component]);
        Assert.Equal(1, grown[MemoryKind.Mesh]);
        Assert.Equal(1, grown[MemoryKind.Material]);
        Assert.Equal(0, grown[MemoryKind.Texture]);
        // The Object kind is the sum of the others without double counting: 2 scene objects + 3
        // components + 1 material = 6, the mesh being one of the components.
        Assert.Equal(6, grown[MemoryKind.Object]);
        Assert.Equal(0, after[MemoryKind.AudioClip]);
        Assert.Equal(MemoryCounts.Kinds.Count, after.Count);
    }

    [Fact]
    public void The_screen_shows_a_line_per_kind_on_open_counts_again_on_sample_again_and_closes_on_exit()
    {
        var screen = MemoryUsageScreen.instantiateMemoryUsageScreen()!;
        host.RunFrames(1);
        // ToList copies the texts now; a lazy query would read the labels after the second sample
        // and find no difference.
        var opened = screen.statsTexts.Select(t => t.Text).ToList();

        Fixture();
        screen.sampleAgainButton!.SimulateClick();
        var resampled = screen.statsTexts.Select(t => t.Text).ToList();
        var counts = MemoryCounts.Sample(host.Engine);
        screen.exitButton!.SimulateClick();
        // Closing takes some frames, so the screen is given 60 before it is checked.
        host.RunFrames(60);

        Assert.Equal(MemoryCounts.Kinds.Count, opened.Count);
        Assert.All(opened.Zip(MemoryCounts.Kinds), p => Assert.StartsWith(MemoryCounts.LabelOf(p.Second) + ": ", p.First));
        Assert.NotEqual(opened, resampled);
        // The enum value serves as the line's index, so the lines must stay in enum order. N0 with
        // the invariant culture writes 1234 as "1,234" whatever the machine's locale.
        Assert.Equal(MemoryCounts.LabelOf(MemoryKind.Mesh) + ": " + counts[MemoryKind.Mesh].ToString("N0", System.Globalization.CultureInfo.InvariantCulture), resampled[(int)MemoryKind.Mesh]);
        Assert.False(screen.IsAlive);
    }
}
