using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// A feature's win: the coins of the features completed in the spin and the feature's records of the
/// cells it marked, in grid order. Its displayer recognises it by <see cref="getSideWinType"/>.
/// </summary>
public class PatternSideExperienceWin<TData>(SIDE_WIN_TYPE sideWinType, long winAmount, List<TData> symbolsSideExperienceData) : IWin, ISideExperienceWin
    where TData : ISideExperienceSymbolData
{
    private readonly List<TData> symbolsSideExperienceData = symbolsSideExperienceData ?? [];

    public long winAmount { get; } = winAmount;

    /// <summary>None until a director attaches data.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => winAmount;

    public SIDE_WIN_TYPE getSideWinType() => sideWinType;

    /// <summary>A new list of the same records: changing it leaves the win's own list as it is.</summary>
    public List<TData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
