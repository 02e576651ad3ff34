/*
 * Holds one factory per test scene and finds scenes by the name that a built instance reports, so
 * a scene becomes reachable by adding its constructor here, with no separate name to keep in step.
 */
using Frelvik.Platform.Hosting;

namespace Frelvik.TestScenes;

/// <summary>Every platform test scene by name, for the headless test theory and the scene viewer's <c>--stage NAME</c>.</summary>
public static class TestSceneCatalog
{
    /// <summary>
    /// Factories rather than instances, so each Create hands out a scene with fresh state. Create
    /// builds scenes in this order until a name matches; if two shared a name, the earlier one
    /// would win.
    /// </summary>
    private static readonly Func<TestScene>[] Factories =
    [
        () => new TextLabelTestScene(),
        () => new SpriteTestScene(),
        () => new CameraTestScene(),
        () => new ShapeTestScene(),
        () => new PictureTestScene(),
        () => new ButtonTestScene(),
        () => new ScrollAreaTestScene(),
        () => new SpriteAnimationTestScene(),
        () => new AnimatorTestScene(),
        () => new ParticlesTestScene(),
        () => new TweensTestScene(),
        () => new AtlasTestScene(),
        () => new LayerAnimationTestScene(),
        () => new SkeletonTestScene(),
        () => new PolylineTestScene(),
        () => new AttractorTestScene(),
        () => new PhysicsTestScene(),
        () => new MeshTestScene(),
        () => new TextInputTestScene(),
        () => new VideoTestScene(),
        () => new MaterialsTestScene(),
        () => new JointsTestScene(),
        () => new PartRedrawTestScene(),
        () => new ScriptsTestScene(),
    ];

    /// <summary>
    /// Lazy: each enumeration constructs the scenes again just to read their names.
    /// </summary>
    public static IEnumerable<string> Names => Factories.Select(f => f().Name);

    /// <summary>A new scene of that name (case ignored), or null.</summary>
    public static TestScene? Create(string name) =>
        Factories.Select(f => f()).FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
