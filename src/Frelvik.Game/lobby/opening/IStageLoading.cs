using Frelvik.Game.Kernel;

namespace Frelvik.Game.Lobbies.Opening;

/// <summary>The app's loading manager as the stage opener sees it: opens a stage under the build's stage loader.</summary>
public interface IStageLoading
{
    void LoadStage(string requestTag, string stageName, StageOpenTriggerType openTriggerType);
}
