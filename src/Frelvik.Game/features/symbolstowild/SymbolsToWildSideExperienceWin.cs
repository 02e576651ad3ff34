using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>The cells turned wild on a spin, for one moment of its display; it pays nothing.</summary>
public sealed class SymbolsToWildSideExperienceWin : IWin, ISideExperienceWin
{
    public SideExperienceWinPosition winPosition { get; set; }

    public string sharedSymbolTag { get; set; } = string.Empty;

    public List<SymbolsToWildSideExperienceSymbolData> symbolsData { get; } = [];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => 0;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOLS_TO_WILD_WIN;
}
