namespace Frelvik.Game.Machines.Hud;

/// <summary>How the win label counts a new win: at its regular pace or fast (quick spin).</summary>
public enum eWinTextAnimationType
{
    REGULAR = 0,
    FAST = 1,
}
