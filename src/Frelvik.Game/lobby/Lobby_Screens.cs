using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    /// <summary>
    /// Queues a screen of the template <paramref name="name"/>; an empty tag takes the lobby's. The
    /// first of an idle queue opens at once. A template that is missing or carries no screen is
    /// logged and counts as closed, so the next one opens; a set-up that fails is logged and the
    /// screen opens as it is, closing as any other.
    /// </summary>
    public ScreenLauncher addPauseLauncher(string name, Action<Screen>? launchAction, string? requestTag = null) =>
        queue(new ScreenLauncher(name, string.IsNullOrEmpty(requestTag) ? lobbyTag : requestTag, guarded(name, launchAction), Object));

    /// <summary>Queues a screen made from <paramref name="template"/>, as <see cref="addPauseLauncher"/> does.</summary>
    public ScreenLauncher addPauseLauncherWithPrefab(SceneObject template, Action<Screen>? launchAction) =>
        queue(new ScreenLauncher(template, guarded(template?.Name ?? string.Empty, launchAction), Object));

    /// <summary>The skin extension's way into the queue.</summary>
    public ScreenLauncher AddExternalPauseLauncher(SceneObject template, Action<Screen>? launchAction) =>
        addPauseLauncherWithPrefab(template, launchAction);

    /// <summary>Cancels every queued screen of the template; they stay queued and are skipped when they reach the head.</summary>
    public void removePauseLauncher(string name)
    {
        foreach (var launcher in pauseScreenLaunchers)
        {
            if (launcher.getPrefabName() == name)
            {
                launcher.ShouldInstantiatePrefab = false;
            }
        }
    }

    public bool checkScreenExistsInPauseLaunchers(string name) => pauseScreenLaunchers.Any(l => l.getPrefabName() == name);

    /// <summary>Cancels the queued screens that must not survive leaving the lobby.</summary>
    public void removeScreensFromPauseLauncherOnTransition()
    {
        foreach (var name in m_screenLaunchersToRemoveOnTransitionFromLobby)
        {
            removePauseLauncher(name);
        }
    }

    /// <summary>Opens the head of the queue unless it is already showing; cancelled launchers at the head are dropped first.</summary>
    public void onPauseSpot()
    {
        if (App?.isClosing == true)
        {
            return;
        }

        // A cancelled launcher would never open nor call back; the queue moves past it.
        while (pauseScreenLaunchers.Count > 0 && !pauseScreenLaunchers.Peek().wasLaunched && !pauseScreenLaunchers.Peek().ShouldInstantiatePrefab)
        {
            LogManager.sharedManager.Log("did not launch screen: " + pauseScreenLaunchers.Dequeue().getPrefabName());
        }

        if (pauseScreenLaunchers.Count == 0 || pauseScreenLaunchers.Peek().wasLaunched)
        {
            return;
        }

        LogManager.sharedManager.Log("onPauseSpot - pause-screen launcher found, launching screen");
        StartRoutine(launchHead(pauseScreenLaunchers.Peek()));
    }

    // A set-up that throws would leave its screen open with no close handler, and the queue stuck behind it.
    private static Action<Screen>? guarded(string name, Action<Screen>? setup) =>
        setup == null
            ? null
            : screen =>
            {
                try
                {
                    setup(screen);
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    LogManager.sharedManager.LogError("screen " + name + ": its set-up failed (" + error.Message + "); it opens as it is");
                }
            };

    private ScreenLauncher queue(ScreenLauncher launcher)
    {
        pauseScreenLaunchers.Enqueue(launcher);
        if (pauseScreenLaunchers.Count == 1)
        {
            onPauseSpot();
        }

        return launcher;
    }

    // Joins the queue; the head of an idle queue opens in this frame, without waiting for the intro.
    private ScreenLauncher openOrQueue(ScreenLauncher launcher)
    {
        pauseScreenLaunchers.Enqueue(launcher);
        if (pauseScreenLaunchers.Count == 1 && App?.isClosing != true)
        {
            launcher.Launch(() => onLauncherClosed(launcher));
        }

        return launcher;
    }

    // The product's lobby lets its intro finish before the first screen covers it.
    private IEnumerator launchHead(ScreenLauncher launcher)
    {
        launcher.wasLaunched = true;
        if (lobbyGUI is FVLobbyGUI productGui)
        {
            yield return productGui.WaitForLobbyIntroAnimationRoutine(0f);
        }

        if (!launcher.ShouldInstantiatePrefab)
        {
            onLauncherClosed(launcher);
            yield break;
        }

        launcher.wasLaunched = false;
        launcher.Launch(() => onLauncherClosed(launcher));
    }

    private void onLauncherClosed(ScreenLauncher launcher)
    {
        if (pauseScreenLaunchers.Count > 0 && ReferenceEquals(pauseScreenLaunchers.Peek(), launcher))
        {
            pauseScreenLaunchers.Dequeue();
        }

        if (Object.IsAlive)
        {
            onPauseSpot();
        }
    }
}
