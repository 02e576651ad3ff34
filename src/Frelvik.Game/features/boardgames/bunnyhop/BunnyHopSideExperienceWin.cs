/*
 * Carries one roll from the director to the displayer, which plays the record's moves and then
 * reports their summed coins.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>A roll shown after the line wins: its record, the dice cell's record and the coins of every move.</summary>
public sealed class BunnyHopSideExperienceWin(BunnyHopSideExperienceResultData resultData, BunnyHopSideExperienceSymbolData? symbolData) : IWin, ISideExperienceWin
{
    public BunnyHopSideExperienceResultData m_ResultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public BunnyHopSideExperienceSymbolData? m_SymbolData { get; } = symbolData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.BUNNY_HOP_WIN;

    /// <summary>
    /// Sums afresh on each call from the list the feature clears and refills at its next roll, so
    /// read it before then.
    /// </summary>
    public long getWinAmount()
    {
        var sum = 0L;
        foreach (var move in m_ResultData.m_BunnyMoves)
        {
            // Prize returns no negative reward, so the subtraction cannot overflow; a larger sum
            // stops at long.MaxValue, as m_Reward does.
            sum = sum > long.MaxValue - move.Reward ? long.MaxValue : sum + move.Reward;
        }

        return sum;
    }
}
