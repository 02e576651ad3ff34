using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>Runs an action after a wait, for code that has no scene object of its own; the runner's object removes itself afterwards.</summary>
public sealed class KVCoroutineRunner : Component
{
    /// <summary>Creates a runner object and waits <paramref name="duration"/> seconds of scaled time on it before running <paramref name="actionToRun"/>.</summary>
    public static KVCoroutineRunner runActionAfterWait(float duration, Action actionToRun)
    {
        var runner = new SceneObject(nameof(KVCoroutineRunner)).Add<KVCoroutineRunner>();
        runner.runActionAfterWaitInstanced(duration, actionToRun);
        return runner;
    }

    public void runActionAfterWaitInstanced(float duration, Action actionToRun)
    {
        ArgumentNullException.ThrowIfNull(actionToRun);
        StartRoutine(Tools.waitRoutine(duration, () =>
        {
            try
            {
                actionToRun();
            }
            finally
            {
                Object.Destroy();
            }
        }));
    }
}
