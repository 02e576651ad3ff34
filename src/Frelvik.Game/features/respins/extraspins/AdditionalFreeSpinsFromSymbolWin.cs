using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>The cells that drew extra free spins, to show as badges; it pays nothing of its own.</summary>
public sealed class AdditionalFreeSpinsFromSymbolWin(List<AdditionalFreeSpinsSymbolDataSideExperience> records) : IWin, ISideExperienceWin
{
    private readonly List<AdditionalFreeSpinsSymbolDataSideExperience> m_symbolsSideExperienceData = records ?? [];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.ADDITIONAL_FREE_SPINS_FROM_SYMBOL_WIN;

    public long getWinAmount() => 0;

    public List<AdditionalFreeSpinsSymbolDataSideExperience> getSymbolsSideExperienceData() => m_symbolsSideExperienceData;
}
