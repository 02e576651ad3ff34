using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    // A scene asking to start again (a restart button in a bonus scene) reopens the open stage from
    // its beginning, the way any other stage is opened.
    private void ListenForSceneReload() => Engine.SceneReloadRequested += ReopenOpenStage;

    private void StopListeningForSceneReload() => Engine.SceneReloadRequested -= ReopenOpenStage;

    private void ReopenOpenStage()
    {
        if (currentStage is not { IsAlive: true } stage)
        {
            LogManager.sharedManager.LogWarnning("A scene restart was asked for with no stage open; nothing is reopened");
            return;
        }

        LogManager.sharedManager.Log("Restarting the open stage " + stage.getStageName());
        StageOpener.openStage(stage.getStageName());
    }
}
