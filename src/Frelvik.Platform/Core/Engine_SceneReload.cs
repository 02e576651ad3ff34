namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private bool reloadPending;

    /// <summary>
    /// Raised, at the start of the frame after <see cref="RequestSceneReload"/>, for the host that owns
    /// the scene to start it again from the beginning (the scene viewer its scene, the game its open stage).
    /// </summary>
    public event Action? SceneReloadRequested;

    /// <summary>Whether a reload was asked for and not yet handed to the host.</summary>
    public bool IsSceneReloadPending => reloadPending;

    /// <summary>
    /// Asks the host to start the current scene again. The request is handed over once, outside
    /// every component's callbacks, however many times it is made in a frame; with no host
    /// listening it is logged and nothing else happens.
    /// </summary>
    public void RequestSceneReload()
    {
        if (reloadPending)
        {
            return;
        }

        reloadPending = true;
        MainThread.Post(HandOverReload);
    }

    private void HandOverReload()
    {
        reloadPending = false;
        if (SceneReloadRequested is not { } handler)
        {
            Log.Warning("A scene reload was asked for, but nothing here restarts the scene.");
            return;
        }

        handler();
    }
}
