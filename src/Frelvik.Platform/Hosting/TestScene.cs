using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Hosting;

/// <summary>
/// A scene that builds one visual component and walks it through named steps: actions, waits
/// until a condition holds, and asserts. <see cref="TestSceneRunner"/> plays the steps one per frame,
/// headless under a test (<see cref="RunHeadless"/>) or in the window (the scene viewer), so the same
/// scene is both a test and something to look at.
/// </summary>
public abstract partial class TestScene
{
    private readonly List<TestStep> steps = [];
    private SceneObject? root;

    /// <summary>The name the scene viewer opens it by: the class name without "TestScene".</summary>
    public virtual string Name => GetType().Name.EndsWith("TestScene", StringComparison.Ordinal) ? GetType().Name[..^"TestScene".Length] : GetType().Name;

    public IReadOnlyList<TestStep> Steps => steps;

    /// <summary>The object the scene builds under (after <see cref="Load"/>).</summary>
    protected SceneObject Root => root ?? throw new InvalidOperationException("The test scene is not loaded.");

    protected Engine Engine => Root.Engine;

    /// <summary>What the last frame drew: the headless host's renderer, or a recorder added beside the window's.</summary>
    protected RecordingRenderer Recorder { get; private set; } = new();

    /// <summary>Builds the scene in <paramref name="engine"/> (on its loop thread) and collects its steps.</summary>
    public void Load(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Renderer is RecordingRenderer recording)
        {
            Recorder = recording;
        }
        else
        {
            Recorder = new RecordingRenderer();
            engine.Renderer = new CompositeRenderer(engine.Renderer, Recorder);
        }

        hostObjects = [.. engine.RootObjects];
        Build();
    }

    /// <summary>Builds the scene on a new headless host and plays every step; throws <see cref="TestSceneFailedException"/> at the first failing one.</summary>
    public void RunHeadless(ulong seed = 1)
    {
        using var host = new HeadlessHost(seed);
        Load(host.Engine);
        var runner = new TestSceneRunner(this);
        while (runner.Advance())
        {
            host.RunFrames(1);
        }

        if (runner.Failure is { } failure)
        {
            throw new TestSceneFailedException(Name, failure);
        }
    }

    /// <summary>Builds the component under test under <paramref name="root"/> and adds the steps.</summary>
    protected abstract void Create(SceneObject root);

    protected void AddStep(string name, Action action) => steps.Add(new TestStep(name, TestStepKind.Action, action, null, 0));

    protected void AddUntilStep(string name, Func<bool> condition, int maxFrames = 600) => steps.Add(new TestStep(name, TestStepKind.Until, null, condition, maxFrames));

    protected void AddAssert(string name, Func<bool> condition) => steps.Add(new TestStep(name, TestStepKind.Assert, null, condition, 0));
}
