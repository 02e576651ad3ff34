namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>The volcano's animations: its four effects, the backdrop's big and small shakes, and NONE to stop the effects.</summary>
public enum VolcanoAnimationType
{
    BIRDS = 0,
    SHAKE_BIG = 1,
    SHAKE_SMALL = 2,
    SMOKE = 3,
    ERUPTION = 4,
    METEORS = 5,
    NONE = 6,
}
