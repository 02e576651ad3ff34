namespace Frelvik.Game.Players;

// least form: the level rules of every economy, the level-up bonus and the bet ladder replace this
/// <summary>The XP rules of the levels, here in the 2020 economy that this build plays.</summary>
public static class LevelComponent
{
    /// <summary>XP needed to finish <paramref name="currentLevel"/>: 20100 for level 1, about 121111.57 for level 2.</summary>
    public static double getLevelUpNeededScore(int currentLevel) =>
        currentLevel < 2
            ? getLevelExpThreshold(currentLevel)
            : getLevelExpThreshold(currentLevel) - (getLevelExpThreshold(currentLevel - 1) + 1);

    /// <summary>The 2020 economy's cumulative threshold: (L^3.6 + 200 L^3 − 200 (L − 1)^3) × 100.</summary>
    public static double getLevelExpThreshold(int currentLevel)
    {
        double level = currentLevel;
        return (Math.Pow(level, 3.6) + (200 * Math.Pow(level, 3)) - (200 * Math.Pow(level - 1, 3))) * 100;
    }
}
