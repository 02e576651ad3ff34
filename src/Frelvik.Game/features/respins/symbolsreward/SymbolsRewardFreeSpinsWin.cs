using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>The highlight shown before the scatter display of a spin the target symbols turned into free spins; it pays nothing itself.</summary>
public sealed class SymbolsRewardFreeSpinsWin(bool inFreeSpins) : IWin, ISideExperienceWin
{
    /// <summary>The spin's result reports free spins.</summary>
    public bool inFreeSpins { get; } = inFreeSpins;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOLS_REWARD_FREE_SPINS_WIN;

    public long getWinAmount() => 0;
}
