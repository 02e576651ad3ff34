namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>The quick box's games; each value's name names the game (<see cref="FrelvikBonusNames"/> gives its bundle).</summary>
public enum QUICK_FRELVIK_BONUS
{
    CUT_THE_ROPE = 0,
    MONEY_COUNT = 1,
}
