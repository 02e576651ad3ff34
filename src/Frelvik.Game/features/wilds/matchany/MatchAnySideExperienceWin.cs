using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>A spin the match-any feature turned cells wild in: their records and the spin's feature coins.</summary>
public sealed class MatchAnySideExperienceWin(long winAmount, List<MatchAnySideExperienceSymbolData> records) : IWin, ISideExperienceWin
{
    private readonly List<MatchAnySideExperienceSymbolData> symbolsSideExperienceData = records ?? [];

    public long winAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    /// <summary>A new list with the same records.</summary>
    public List<MatchAnySideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.MATCH_ANY_WIN;

    public long getWinAmount() => winAmount;
}
