using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;

namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    public int getLevel() => gameData.level;

    /// <summary>XP within the current level.</summary>
    public long getScore() => gameData.score;

    /// <summary>Adds levels (no lower bound) and saves.</summary>
    public void addLevel(int levels)
    {
        gameData.level += levels;
        gameData.save();
    }

    /// <summary>Sets the level, 1 for anything below 2, and saves.</summary>
    public void setLevel(int level)
    {
        gameData.level = level < 2 ? 1 : level;
        gameData.save();
    }

    /// <summary>Adds XP and saves; a sum past the 64-bit range stays at the range's end, as coins do.</summary>
    public void addScore(long change)
    {
        gameData.score = AddSaturating(gameData.score, change);
        gameData.save();
    }

    /// <summary>
    /// Raises one level when the XP reaches the level's need, keeping the XP beyond it (or none
    /// when the build does not carry XP over), and saves. Does nothing below the need.
    /// </summary>
    public void levelUp()
    {
        var needed = LevelComponent.getLevelUpNeededScore(gameData.level);
        if (needed > gameData.score)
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
