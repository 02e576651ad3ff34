using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// A bonus won, raised when its combination is shown or, without one, from the result's bonus
/// outcome: its coins, score, multiplier and the game's outcome data.
/// </summary>
public sealed class BonusWin : IWin
{
    private readonly long winAmount;

    public BonusWin(long winAmount, long score, int multiplyer, IBonusResultData? bonusResultData, bool hasWinningSymbolsCombination)
    {
        this.winAmount = winAmount;
        Score = score;
        Multiplyer = multiplyer;
        BonusResultData = bonusResultData;
        HasWinningSymbolsCombination = hasWinningSymbolsCombination;
    }

    public long Score { get; }

    public int Multiplyer { get; }

    public IBonusResultData? BonusResultData { get; }

    /// <summary>The bonus comes from a bonus combination shown on the grid.</summary>
    public bool HasWinningSymbolsCombination { get; }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.BONUS;

    public long getWinAmount() => winAmount;
}
