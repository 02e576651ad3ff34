namespace Frelvik.Game.TestScenes;

/// <summary>One ended spin as <see cref="SpinLedger"/> wrote it down; the grid is one string per reel, top row first (as <see cref="GridCodes"/> writes it).</summary>
public sealed record SpinLedgerEntry(long Bet, int Lines, double FeatureTax, bool FreeSpin, long Win, long LevelUpBonus, int FreeSpinsAwarded, long Sack, string Grid)
{
    /// <summary>The stake a paid spin takes on a coin machine: bet × lines plus the feature tax on it, truncated; a free spin takes none.</summary>
    public long Stake => FreeSpin ? 0 : (Bet * Lines) + (long)(FeatureTax * (Bet * Lines));
}
