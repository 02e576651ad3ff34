namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>One pay-table row: the result, the text shown for it (also the table's caption on a win) and the bet multiplier.</summary>
public sealed record VideoPokerPayTableAttributeData(ePokerResult Result, string Message, int BetMultiplayer);
