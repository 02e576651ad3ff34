using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>The counters of one spin service, all starting at 0 when the machine opens.</summary>
public sealed class SpinCounters
{
    private int _freeSpinsCount;

    /// <summary>Spins counted by the service since the machine was opened.</summary>
    public int NumOfSpins { get; set; }

    /// <summary>Spins since the last small flying sack.</summary>
    public int NumOfSpinsBetweenFlyingSack { get; set; }

    /// <summary>Spins since the last big (diamond) flying sack.</summary>
    public int NumOfSpinsBetweenDiamondSack { get; set; }

    /// <summary>Spins since the last premium flying sack.</summary>
    public int NumOfSpinsBetweenPremiumSack { get; set; }

    /// <summary>Free spins still to play; a negative value is stored as 0.</summary>
    public int CurrentFreeSpins
    {
        get => _freeSpinsCount;
        set => _freeSpinsCount = Math.Max(0, value);
    }

    /// <summary>A spin showed a sack of <paramref name="kind"/>: the count of spins since that kind starts again.</summary>
    public void SackShown(SackWinType kind)
    {
        switch (kind)
        {
            case SackWinType.SMALL:
                NumOfSpinsBetweenFlyingSack = 0;
                break;
            case SackWinType.BIG:
                NumOfSpinsBetweenDiamondSack = 0;
                break;
            case SackWinType.PREMIUM:
                NumOfSpinsBetweenPremiumSack = 0;
                break;
        }
    }
}
