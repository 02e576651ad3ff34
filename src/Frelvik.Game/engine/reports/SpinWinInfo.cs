namespace Frelvik.Game.SpinEngine.Reports;

/// <summary>What the social profile hears of an ended spin: its win, its big-win kind and whether a jackpot was won.</summary>
public sealed record SpinWinInfo(long WinAmount, bool HasBigWin, bool HasMegaWin, bool HasUltraWin, bool HasJackpot);
