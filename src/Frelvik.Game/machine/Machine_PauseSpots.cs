using System.Collections;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    /// <summary>The view reached a pause spot: the queued screens open here, one after the other.</summary>
    public void onPauseSpot(ePauseSpotPosition position, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        StartRoutine(PauseSpotRoutine(view));
    }

    /// <summary>Queues a screen of the machine tag for the next pause spot; outside a spin the first one opens at once.</summary>
    public ScreenLauncher addPauseLauncher(string templateName, Action<Screen>? launchAction) =>
        Queue(new ScreenLauncher(templateName, machineTag, launchAction, Object));

    /// <summary>A displayer's screen, queued as a pause launcher.</summary>
    public void onDisplayerAddScreenToLauncher(SceneObject template, Action<Screen> action)
    {
        ArgumentNullException.ThrowIfNull(template);
        Queue(new ScreenLauncher(template, action, Object));
    }

    private ScreenLauncher Queue(ScreenLauncher launcher)
    {
        pauseScreenLaunchers.Enqueue(launcher);
        if (!isDuringSpin && pauseScreenLaunchers.Count == 1 && machineView != null)
        {
            StartRoutine(PauseSpotRoutine(machineView));
        }

        return launcher;
    }

    // Waits what the displayers ask, then opens the first queued screen (holding the view); when it
    // closes it leaves the queue and the routine runs again. An empty queue lets a held view go on.
    private IEnumerator PauseSpotRoutine(IMachineView view)
    {
        var wait = sideExperienceManager.WaitOnPauseSpot();
        if (wait > 0)
        {
            yield return Wait.Seconds(wait);
        }

        if (pauseScreenLaunchers.Count == 0)
        {
            if (view.isPaused())
            {
                view.Continue();
            }

            yield break;
        }

        var launcher = pauseScreenLaunchers.Peek();
        if (launcher.wasLaunched)
        {
            yield break;
        }

        view.Pause();
        launcher.Launch(() =>
        {
            if (pauseScreenLaunchers.Count > 0 && ReferenceEquals(pauseScreenLaunchers.Peek(), launcher))
            {
                pauseScreenLaunchers.Dequeue();
            }

            if (Object.IsAlive)
            {
                StartRoutine(PauseSpotRoutine(view));
            }
        });
    }
}
