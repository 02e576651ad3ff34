namespace Frelvik.Game.SpinEngine.Config;

/// <summary>Level-up behaviour on a machine: coin shower, stage-unlock popup and the level-up sound.</summary>
public sealed class LevelUpConfiguration
{
    public bool shouldShootCoinsOnCollect;
    public bool hasStageUnlockPopup;
    public bool useSmallUnlockPopup;
    public bool useLvlMinimizeForStageUnlock;
    public bool shouldPlayDefaultLevelUpSound = true;
}
