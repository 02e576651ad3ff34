using System.Collections;
using Frelvik.Game.Kernel.Logging;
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

    /// <summary>The same as a pause spot of the machine's own view.</summary>
    public void onPauseSpot()
    {
        if (machineView != null)
        {
            StartRoutine(PauseSpotRoutine(machineView));
        }
    }

    /// <summary>Whether a screen of that template waits in the queue or is showing from it.</summary>
    public bool checkScreenExistsInPauseLaunchers(string templateName) =>
        pauseScreenLaunchers.Any(l => string.Equals(l.getPrefabName(), templateName, StringComparison.Ordinal));

    /// <summary>An already loaded template, queued as a pause launcher.</summary>
    public void addPauseLauncherWithPrefab(SceneObject template, Action<Screen>? launchAction)
    {
        ArgumentNullException.ThrowIfNull(template);
        Queue(new ScreenLauncher(template, launchAction, Object));
    }

    /// <summary>Queues a screen of the machine tag for the next pause spot; outside a spin the first one opens at once.</summary>
    public ScreenLauncher addPauseLauncher(string templateName, Action<Screen>? launchAction) =>
        Queue(new ScreenLauncher(templateName, machineTag, launchAction, Object));

    /// <summary>A displayer's screen, queued as a pause launcher.</summary>
    public void onDisplayerAddScreenToLauncher(SceneObject template, Action<Screen> action) => addPauseLauncherWithPrefab(template, action);

    private ScreenLauncher Queue(ScreenLauncher launcher)
    {
        pauseScreenLaunchers.Enqueue(launcher);
        if (!isDuringSpin && pauseScreenLaunchers.Count == 1 && machineView != null)
        {
            StartRoutine(ServeAtFrameEnd(machineView));
        }

        return launcher;
    }

    // The caller subscribes to the launcher's close after queueing it; opening at the end of this frame
    // lets a screen that cannot open still report its close to that subscriber.
    private IEnumerator ServeAtFrameEnd(IMachineView view)
    {
        yield return Wait.EndOfFrame;
        yield return PauseSpotRoutine(view);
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
        var launching = true;
        var closedAtOnce = false;
        launcher.Launch(() =>
        {
            closedAtOnce = launching;
            if (pauseScreenLaunchers.Count > 0 && ReferenceEquals(pauseScreenLaunchers.Peek(), launcher))
            {
                pauseScreenLaunchers.Dequeue();
            }

            if (Object.IsAlive && !Object.IsDestroyRequested)
            {
                StartRoutine(PauseSpotRoutine(view));
            }
        });
        launching = false;

        // A screen that closed while it was being opened never showed: its template is missing or has no screen.
        if (closedAtOnce)
        {
            LogManager.sharedManager.LogError($"{machineTag}: the queued screen '{launcher.getPrefabName()}' could not be opened; the next one is served");
        }
    }
}
