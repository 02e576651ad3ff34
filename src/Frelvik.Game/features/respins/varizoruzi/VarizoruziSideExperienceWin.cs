using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Varizoruzi;

/// <summary>An expansion spin's look: every visible cell to grey out unless it shows the feature symbol, and the cells the symbol grows over. It pays nothing itself; the lines pay.</summary>
public sealed class VarizoruziSideExperienceWin(IEnumerable<VarizorUziSideExperienceSymbolData> blackOut, IEnumerable<VarizorUziSideExperienceSymbolData> expand) : IWin, ISideExperienceWin
{
    public List<VarizorUziSideExperienceSymbolData> SymbolsToBlackOutList { get; } = [.. blackOut];

    public List<VarizorUziSideExperienceSymbolData> SymbolsToExpandList { get; } = [.. expand];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.VARIZORUZI_WIN;

    public long getWinAmount() => 0;
}
