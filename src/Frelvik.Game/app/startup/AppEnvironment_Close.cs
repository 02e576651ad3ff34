using System.Collections;
using Frelvik.Game.Kernel.Network;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    /// <summary>Longest wait (real seconds) for uploads in flight when the window closes.</summary>
    public const float CLOSE_UPLOAD_WAIT_SECONDS = 3f;

    private bool closeRequested;

    /// <summary>
    /// The desktop window asked to close: runs the pause path (local flush and upload), waits
    /// for requests in flight (at most <see cref="CLOSE_UPLOAD_WAIT_SECONDS"/> real seconds),
    /// then the exit path once, which ends with the engine's quit. Later calls do nothing.
    /// </summary>
    public void HandleCloseRequest()
    {
        if (closeRequested || exitRequested)
        {
            return;
        }

        closeRequested = true;

        // Through the engine, so every component hears the pause; a window already in the background has run it.
        Engine.RaisePause(true);
        Engine.Routines.Start(CloseAfterUploads());
    }

    private IEnumerator CloseAfterUploads()
    {
        var deadline = Engine.Time.UnscaledTime + CLOSE_UPLOAD_WAIT_SECONDS;
        yield return Wait.Until(() => Engine.FindAll<ServerRequest>(includeInactive: true).Count == 0 || Engine.Time.UnscaledTime >= deadline);
        ExitApp();
    }
}
