using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>A rewarded spin shown before the line wins: its counted cells and its reward; it adds the reward's coins to the shown win.</summary>
public sealed class RewardFromSymbolSideExperienceWin(List<RewardFromSymbolSideExperienceSymbolData> symbolList, RewardFromSymbolSideExperienceResultData? resultData) : IWin, ISideExperienceWin
{
    public List<RewardFromSymbolSideExperienceSymbolData> SymbolList { get; } = symbolList ?? [];

    public RewardFromSymbolSideExperienceResultData? ResultData { get; } = resultData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.REWARD_FROM_SYMBOL_WIN;

    public long getWinAmount() => ResultData?.m_WinAmount ?? 0;
}
