using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// A scatter (free-spins) win; its amount is a number of free spins. A free-spins choice screen
/// stores the base amount in <see cref="DecreaseFreeSpins"/> when it opens and the player's
/// choice in <see cref="AdditionalFreeSpins"/>; the machine screen then takes the decrease back,
/// adds the additional spins and counts <see cref="getWinAmount"/> minus the decrease as won.
/// </summary>
public sealed class ScatterWin : IWin
{
    private readonly WIN_TYPE winType = WIN_TYPE.SCATTER;
    private readonly long winAmount;
    private int additionalFreeSpins;

    public ScatterWin(long winAmount, bool hasWinningSymbolsCombination)
    {
        this.winAmount = winAmount;
        HasWinningSymbolsCombination = hasWinningSymbolsCombination;
    }

    /// <summary>
    /// Free spins given on top. Reading a negative value first resets it to 0; writing stores the
    /// value as it is.
    /// </summary>
    public int AdditionalFreeSpins
    {
        get
        {
            if (additionalFreeSpins < 0)
            {
                additionalFreeSpins = 0;
            }

            return additionalFreeSpins;
        }

        set => additionalFreeSpins = value;
    }

    /// <summary>Free spins taken back from the spin result before the additional ones are given.</summary>
    public int DecreaseFreeSpins { get; set; }

    /// <summary>The win comes from a scatter combination shown on the grid.</summary>
    public bool HasWinningSymbolsCombination { get; set; }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => winType;

    /// <summary>The base free spins plus the stored additional ones, as stored (a negative value not yet reset counts).</summary>
    public long getWinAmount() => winAmount + additionalFreeSpins;
}
