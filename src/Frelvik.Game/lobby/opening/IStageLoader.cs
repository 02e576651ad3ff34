using Frelvik.Game.Kernel;

namespace Frelvik.Game.Lobbies.Opening;

/// <summary>An animated transition that opens a stage and says when its loading animation has finished.</summary>
public interface IStageLoader
{
    void LoadStage(string stageName, StageOpenTriggerType openTriggerType);

    Action? onLoadingAnimationComplete { get; set; }
}
