namespace Frelvik.Game.SpinEngine.Features;

/// <summary>A feature's win record; displayers recognise their own wins by its kind.</summary>
public interface ISideExperienceWin
{
    SIDE_WIN_TYPE getSideWinType();
}
