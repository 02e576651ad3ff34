namespace Frelvik.Game.Kernel;

/// <summary>Why a stage was opened.</summary>
public enum StageOpenTriggerType
{
    OnApplicationLaunch = 0,
    OpenedFromAnotherStage = 1,
}
