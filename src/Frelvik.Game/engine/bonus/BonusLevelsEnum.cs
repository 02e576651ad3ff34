namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>The special item of a strip with levels: the pick that moves the player up to the larger prizes.</summary>
public enum BonusLevelsEnum
{
    LEVEL_UP = 0,
}
