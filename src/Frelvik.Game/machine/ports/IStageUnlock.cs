namespace Frelvik.Game.Machines.Ports;

/// <summary>An unlock announcement that can leave the current stage for the machine it shows; its owner answers a stage change with one of the two.</summary>
public interface IStageUnlock
{
    /// <summary>Leaves the current stage for the unlocked machine now.</summary>
    void ChangeStage(string stageName);

    /// <summary>The owner declined the change: the announcement becomes usable again.</summary>
    void Reset();
}
