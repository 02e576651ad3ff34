using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>The streak a spin records (0 for a losing spin) and whether it was a free spin.</summary>
public sealed class ConsecutiveWinsSideExperienceResultData(int winningStreak, bool isInFreeSpins) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.CONSECUTIVE_WINS;

    public int WinningStreak { get; } = winningStreak;

    public bool IsInFreeSpins { get; } = isInFreeSpins;
}
