namespace Frelvik.Game.Presentation.Animation;

/// <summary>The speed a spin is shown at: the player's quick-spin choice, or the director's override for one spin.</summary>
public enum SPIN_SPEED_SETTINGS
{
    DEFAULT = 0,
    QUICK = 1,
}
