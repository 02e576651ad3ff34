namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// A built-in pay table: its rows in insertion order, whether the shared JACKPOT row follows
/// them (chosen by the machine's progressive jackpots), and its two payout thresholds.
/// </summary>
public sealed record BuiltInPayTable(PayRow[] rows, bool hasJackpotRow, int lowPayoutThreshold, int highPayoutThreshold);
