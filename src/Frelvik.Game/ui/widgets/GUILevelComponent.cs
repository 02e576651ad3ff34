using System.Globalization;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>The level number and the level progress (bar and whole percent) of a HUD.</summary>
public sealed class GUILevelComponent(ProgressBar? scoreProgressBar, TextLabel? levelLabel, TextLabel? scoreLabel)
{
    /// <summary>Shows score ÷ the score needed to pass the level; a needed score of 0 shows the level full.</summary>
    public void setScore(long score, int currentLevel)
    {
        var needed = LevelComponent.getLevelUpNeededScore(currentLevel);
        var fraction = needed > 0 ? score / needed : 1.0;
        scoreProgressBar?.progress = (float)fraction;
        var percent = (int)Math.Truncate(Math.Min(100.0, fraction * 100.0));
        scoreLabel?.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void setLevel(int level) => levelLabel?.Text = level.ToString(CultureInfo.InvariantCulture);
}
