using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>What the app root asks of an open stage.</summary>
public interface IStage
{
    void open(Action? onCompletion);

    void close(Action? onCompletion);

    void setPlayer(Player player);

    string getStageName();

    void setOpenTriggerType(StageOpenTriggerType trigger);

    void setStageData(IStageData? data);

    IStageData? getStageData();

    /// <summary>True when the stage handled the back key.</summary>
    bool OnBackButtonPress();
}
