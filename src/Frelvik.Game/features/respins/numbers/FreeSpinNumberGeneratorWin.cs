using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>The scatters' drawn numbers to show before the line wins; it pays nothing of its own.</summary>
public sealed class FreeSpinNumberGeneratorWin(IEnumerable<FreeSpinNumberGeneratorSymbolData> records) : IWin, ISideExperienceWin
{
    private readonly List<FreeSpinNumberGeneratorSymbolData> symbolsSideExperienceData = [.. records ?? []];

    public long m_winAmount => 0;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.FREE_SPIN_NUMBER_GENERATOR;

    public long getWinAmount() => m_winAmount;

    /// <summary>The scatter records, reel by reel; a new list of the same records.</summary>
    public List<FreeSpinNumberGeneratorSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
