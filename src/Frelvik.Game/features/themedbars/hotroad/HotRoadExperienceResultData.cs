using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road bar's record on a grid: at spin start the bar count to show; on a collected
/// scatter the extra free spins its reward drew, the count to show (the full bar on the completing
/// scatter, though the count is already back at 0), the scatter's base free spins and whether the
/// needle swings back.
/// </summary>
public sealed class HotRoadExperienceResultData(int freeSpins, int currentCollected, int baseFreeSpins, SideExperienceWinPosition winPosition, bool resetNeedle) : ISideExperienceResultData
{
    public int FreeSpinWon { get; } = freeSpins;

    public int CurrentCollected { get; } = currentCollected;

    public int BaseFreeSpins { get; } = baseFreeSpins;

    public SideExperienceWinPosition WinPosition { get; } = winPosition;

    public bool ShouldResetNeedle { get; } = resetNeedle;

    public SideExperienceDataType type => SideExperienceDataType.HOT_ROAD_DATA;
}
