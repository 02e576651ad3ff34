using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>A spin's step of the streak, shown after the lines: the cells turned wild and those that turn from the next spin on. It pays nothing.</summary>
public sealed class ConsecutiveWinsWin(int winningStreak, bool isInFreeSpins, List<ConsecutiveWinsSideExperienceSymbolData> symbols, List<ConsecutiveWinsSideExperienceSymbolData> buildUpSymbols) : IWin, ISideExperienceWin
{
    public int WinningStreak { get; } = winningStreak;

    public bool IsInFreeSpins { get; } = isInFreeSpins;

    public List<ConsecutiveWinsSideExperienceSymbolData> SymbolsSideExperienceData { get; } = symbols ?? [];

    public List<ConsecutiveWinsSideExperienceSymbolData> BuildUpSymbolsSideExperienceData { get; } = buildUpSymbols ?? [];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CONSECUTIVE_WINS_WIN;

    public long getWinAmount() => 0;
}
