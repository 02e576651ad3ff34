namespace Frelvik.Game.Social;

/// <summary>One ended spin as the social profile hears of it.</summary>
public readonly record struct SpinInfoReport(long winAmount, bool has_big_win, bool has_mega_wins, bool has_frelvik_wins, bool has_jackpot_wins);
