using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>The cells of a spin the symbol-swapping feature covered, with the spin's feature coins.</summary>
public sealed class SymbolSwappingSideExperienceWin(long winAmount, List<SymbolSwappingSideExperienceSymbolData> symbolsSideExperienceData) : IWin, ISideExperienceWin
{
    private readonly List<SymbolSwappingSideExperienceSymbolData> symbolsSideExperienceData = symbolsSideExperienceData ?? [];

    public long winAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOL_SWAPPING_WIN;

    public long getWinAmount() => winAmount;

    /// <summary>A new list of the same records.</summary>
    public List<SymbolSwappingSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
