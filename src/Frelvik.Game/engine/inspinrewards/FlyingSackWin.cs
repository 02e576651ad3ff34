/*
 * Carries a finished sack win to code that handles any IWin; amount and kind are fixed at
 * construction.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>A flying sack to celebrate: coins, or premium coins for a PREMIUM sack.</summary>
public sealed class FlyingSackWin : IWin
{
    /// <summary>
    /// A coin amount, unlike the int bet multiplier in SackWin.winAmount.
    /// </summary>
    private readonly long winAmount;
    private readonly SackWinType sackWinType;

    public FlyingSackWin(long winAmount, SackWinType sackWinType)
    {
        this.winAmount = winAmount;
        this.sackWinType = sackWinType;
    }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    /// <summary>
    /// The same for every kind of sack; getSackWinType tells them apart.
    /// </summary>
    public WIN_TYPE getWinType() => WIN_TYPE.FLYING_SACK;

    public SackWinType getSackWinType() => sackWinType;

    public long getWinAmount() => winAmount;
}
