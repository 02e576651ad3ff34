namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>The moment of a jumping-wilds win: the spin's start, or its end before the line wins.</summary>
public enum JumpingWildsSideExperienceWinEvent
{
    SPIN_START = 0,
    SPIN_END = 1,
}
