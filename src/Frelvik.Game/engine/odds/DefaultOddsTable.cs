namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>A built-in odds table: the entries of each of its five reels in draw order, and its jackpot weight.</summary>
public sealed record DefaultOddsTable(DefaultOddsEntry[][] reels, int jackpotWeight);
