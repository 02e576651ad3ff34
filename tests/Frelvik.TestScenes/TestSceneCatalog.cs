using Frelvik.Platform.Hosting;

namespace Frelvik.TestScenes;

/// <summary>Every test scene by name, for the headless test theory and the scene viewer's <c>--stage NAME</c>.</summary>
public static class TestSceneCatalog
{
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
        () => new LevelProgressBarTestScene(),
        () => new ToolkitShowcase(),
    ];

    public static IEnumerable<string> Names => Factories.Select(f => f().Name);

    /// <summary>Short names the viewer also accepts.</summary>
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.OrdinalIgnoreCase) { ["toolkit"] = "ToolkitShowcase" };

    /// <summary>A new scene of that name or short name (case ignored), or null.</summary>
    public static TestScene? Create(string name)
    {
        var wanted = Aliases.GetValueOrDefault(name, name);
        return Factories.Select(f => f()).FirstOrDefault(s => string.Equals(s.Name, wanted, StringComparison.OrdinalIgnoreCase));
    }
}
