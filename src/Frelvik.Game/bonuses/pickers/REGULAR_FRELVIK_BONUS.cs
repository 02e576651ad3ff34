namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>The regular box's games; each value's name names the game (<see cref="FrelvikBonusNames"/> gives its bundle).</summary>
public enum REGULAR_FRELVIK_BONUS
{
    VAULT = 0,
    SPACE_GEMS = 1,
    MEGABALL = 2,
    BUBBLES = 3,
}
