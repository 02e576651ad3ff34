namespace Frelvik.Game.UI.Widgets;

/// <summary>A level display with its own progress animation (the XP bar), which a HUD prefers to its plain level labels when it finds one under it.</summary>
public interface ILevelProgressDisplay
{
    void SetScore(long score, int level, bool animate);

    void SetLevel(int level);
}
