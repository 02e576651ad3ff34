namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>The volcano's animations: its effects, the background shake, and NONE to stop the effects.</summary>
public enum VolcanoAnimationType
{
    NONE = 0,
    BIRDS = 1,
    SMOKE = 2,
    ERUPTION = 3,
    METEORS = 4,
    SHAKE_BIG = 5,
}
