namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>The win's arithmetic: 64-bit and saturating at <see cref="long.MaxValue"/>, so no bet, multiplier or doubling wraps round.</summary>
public static class VideoPokerWin
{
    /// <summary>The bet (bet factor × the selected option) of a round, saturating; a negative factor or option counts 0.</summary>
    public static long Bet(long betFactor, long option) => Times(Math.Max(0L, betFactor), Math.Max(0L, option));

    /// <summary>The win of a pay-table row: bet × multiplier, saturating.</summary>
    public static long Of(long bet, int multiplier) => Times(Math.Max(0L, bet), Math.Max(0, multiplier));

    /// <summary>A double-up win: twice the stake, saturating.</summary>
    public static long Doubled(long stake) => Times(Math.Max(0L, stake), 2);

    private static long Times(long a, long b)
    {
        var high = Math.BigMul((ulong)a, (ulong)b, out var low);
        return high != 0 || low > long.MaxValue ? long.MaxValue : (long)low;
    }
}
