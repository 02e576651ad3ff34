using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.SceneViewer;

/// <summary>Plays a test scene's steps in the window, one per frame after the updates, and logs each as it passes or fails.</summary>
internal sealed class StepDriver : IFrameSystem
{
    private readonly TestScene scene;
    private TestSceneRunner runner;
    private bool reported;

    public StepDriver(TestScene scene)
    {
        this.scene = scene;
        runner = new TestSceneRunner(scene);
    }

    /// <summary>Builds the scene again from the start and plays its steps from the first (the scene asked to restart).</summary>
    public void Restart(Engine engine)
    {
        scene.Reload();
        runner = new TestSceneRunner(scene);
        reported = false;
        engine.Log.Info($"scene '{scene.Name}' restarted");
    }

    public void Tick(Engine engine)
    {
        var step = runner.Current;
        if (step is not null)
        {
            runner.Advance();
            if (runner.Current != step && runner.Failure is null)
            {
                engine.Log.Info($"step '{step.Name}' passed");
            }
        }

        if (runner.IsFinished && !reported)
        {
            reported = true;
            if (runner.Failure is { } failure)
            {
                engine.Log.Warning(failure);
            }
            else
            {
                engine.Log.Info("every step passed");
            }
        }
    }
}
