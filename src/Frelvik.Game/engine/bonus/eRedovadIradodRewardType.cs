namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>The kind of a fortune-frenzy big-wheel slice; the names are reported as the bonus's "type".</summary>
public enum eRedovadIradodRewardType
{
    /// <summary>A coin value, multiplied by the small wheel.</summary>
    REGULAR = 0,
    MINOR = 1,
    MINI = 2,
    MAJOR = 3,
    GRAND = 4,

    /// <summary>The money catch: the small wheel gives a number of picks.</summary>
    BONUS = 5,
}
