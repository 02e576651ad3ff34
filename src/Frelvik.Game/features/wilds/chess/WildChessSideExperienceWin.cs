using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>A spin's wild chess: the bar's progress and every knight's and turned cell's record, in grid order.</summary>
public sealed class WildChessSideExperienceWin(SpecialPathSideExperienceResultData? resultData, long winAmount, List<WildChessSideExperienceSymbolData> records)
    : PatternSideExperienceWin<WildChessSideExperienceSymbolData>(SIDE_WIN_TYPE.WILD_CHESS_WIN, winAmount, records)
{
    public SpecialPathSideExperienceResultData? GetResultData() => resultData;

    public List<WildChessSideExperienceSymbolData> GetWildChessSideExperienceSymbolDataCollection() => [.. getSymbolsSideExperienceData()];
}
