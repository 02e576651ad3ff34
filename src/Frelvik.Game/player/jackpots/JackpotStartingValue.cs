namespace Frelvik.Game.Players.Jackpots;

/// <summary>One pot of a machine and the value it starts from, as the machine's definition gives it.</summary>
/// <param name="jackpotType">The pot.</param>
/// <param name="initialJackpot">Its starting value.</param>
public readonly record struct JackpotStartingValue(eJackpotType jackpotType, long initialJackpot);
