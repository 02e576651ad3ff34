namespace Frelvik.Game.Machines.Hud;

/// <summary>The wands a reward can fly into the lock-boxes button.</summary>
public enum eWandTypeToShoot
{
    GOLD = 0,
    SILVER = 1,
}
