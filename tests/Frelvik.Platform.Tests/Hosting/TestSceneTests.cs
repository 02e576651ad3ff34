/*
 * Runs each scene the catalog names through its steps without a window, and uses FailingScene to
 * check that a step that does not come true ends the run with an exception naming it.
 */
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Platform.Tests.Hosting;

public sealed class TestSceneTests
{
    public static TheoryData<string> Scenes() => new(TestSceneCatalog.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_test_scene_passes_headless(string name)
    {
        var scene = TestSceneCatalog.Create(name);

        Assert.NotNull(scene);
        scene.RunHeadless();
    }

    [Fact]
    public void A_failing_step_stops_the_scene_and_is_named()
    {
        var scene = new FailingScene();

        var failure = Assert.Throws<TestSceneFailedException>(() => scene.RunHeadless());

        Assert.Contains("step 'never'", failure.Message, StringComparison.Ordinal);
        Assert.Equal(1, scene.ActionsRun);
    }

    private sealed class FailingScene : TestScene
    {
        public int ActionsRun { get; private set; }

        protected override void Create(Frelvik.Platform.Core.SceneObject root)
        {
            AddStep("count", () => ActionsRun++);
            // The condition stays false, so the step gives up after 5 frames; the count step
            // behind it must not run, which keeps ActionsRun at 1.
            AddUntilStep("never", () => false, maxFrames: 5);
            AddStep("not reached", () => ActionsRun++);
        }
    }
}
