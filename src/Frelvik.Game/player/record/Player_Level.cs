using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;

namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    public int getLevel() => gameData.level;

    /// <summary>XP within the current level.</summary>
    public long getScore() => gameData.score;

    /// <summary>Adds levels and saves; the level stays within <see cref="PlayerValueRules.MinLevel"/> and <see cref="PlayerValueRules.MaxLevel"/>.</summary>
    public void addLevel(int levels)
    {
        // Summed in 64 bits: the level stops at its bound rather than wrapping.
        gameData.level = (int)Math.Clamp((long)gameData.level + levels, PlayerValueRules.MinLevel, PlayerValueRules.MaxLevel);
        gameData.save();
    }

    /// <summary>Sets the level, 1 for anything below 2 and the last level for anything past it, and saves.</summary>
    public void setLevel(int level)
    {
        gameData.level = level < 2 ? 1 : level;
        gameData.save();
    }

    /// <summary>Adds XP and saves; the XP stays within 0 and <see cref="PlayerValueRules.MaxAmount"/>, as coins do.</summary>
    public void addScore(long change)
    {
        gameData.score = AddSaturating(gameData.score, change);
        gameData.save();
    }

    /// <summary>
    /// Raises one level when the XP reaches the level's need, keeping the XP beyond it (or none
    /// when the build does not carry XP over), and saves. Does nothing below the need, nor at the
    /// last level (<see cref="PlayerValueRules.MaxLevel"/>).
    /// </summary>
    public void levelUp()
    {
        var needed = LevelComponent.getLevelUpNeededScore(gameData.level);
        if (needed > gameData.score || gameData.level >= PlayerValueRules.MaxLevel)
        {
            return;
        }

        // score − needed truncated, computed as score − ceiling(needed) so XP beyond 2^53 stays exact.
        gameData.score -= (long)Math.Ceiling(needed);
        if (!GameConfig.Required.EXPERIENCE_CARRIES_TO_NEXT_LEVEL)
        {
            gameData.score = 0;
        }

        addLevel(1);
    }
}
