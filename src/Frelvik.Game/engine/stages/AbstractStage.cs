using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>
/// The base of every stage (login stage, lobby, machine, card game): the component on the root
/// of the stage's object. The app root initialises a new stage with its data, then the player,
/// then the trigger; a stage starts its own work from <see cref="setPlayer"/> or its own start.
/// </summary>
public abstract class AbstractStage : Component, IStage
{
    protected IStageData? stageData;

    public virtual void open(Action? onCompletion)
    {
    }

    public virtual void close(Action? onCompletion)
    {
    }

    public virtual void setStageTransitionButtonsEnabledStatus(bool enabled)
    {
    }

    public virtual void setPlayer(Player player) => throw new NotImplementedException("not implemented");

    public virtual string getStageName() => throw new NotImplementedException("not implemented");

    public virtual void setOpenTriggerType(StageOpenTriggerType trigger)
    {
    }

    public virtual void setStageData(IStageData? data) => stageData = data;

    public virtual IStageData? getStageData() => stageData;

    public virtual bool OnBackButtonPress() => false;
}
