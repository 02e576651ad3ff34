namespace Frelvik.Game.Bonuses.RockPaperScissorsDuel;

/// <summary>The three weapons: rock beats scissors, paper beats rock, scissors beat paper.</summary>
public enum WeaponTypes
{
    ROCK = 0,
    PAPER = 1,
    SCISSORS = 2,
}
