namespace Frelvik.Game.Players.Economy;

/// <summary>The economy a build plays: its XP per level, level-up bonus and built-in bet ladder.</summary>
public enum BuildEconomy
{
    Standard = 0,
    Economy2020 = 1,
    Durmast = 2,
}
