namespace Frelvik.Game.App;

/// <summary>Why a stage was opened.</summary>
public enum StageOpenTriggerType
{
    OnApplicationLaunch = 0,
    OpenedFromAnotherStage = 1,
}
