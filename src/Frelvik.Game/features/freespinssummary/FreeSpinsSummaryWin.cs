using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>The feature win that ends a run of free spins: the coins the run won and the free spins it had.</summary>
public sealed class FreeSpinsSummaryWin(long winAmount, int freeSpinsSum) : IWin, ISideExperienceWin
{
    public long winAmount { get; } = winAmount;

    public int freeSpinsSum { get; } = freeSpinsSum;

    /// <summary>None, or the one summary marker the run's last spin carried.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => winAmount;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.FREE_SPINS_SUMMARY_WIN;

    public int getFreeSpinsSum() => freeSpinsSum;
}
