using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>The prizes' values to show at one moment of the spin display; it pays nothing.</summary>
public sealed class FrenzyProgressiveValuesSideExpWin(FrenzyProgressiveValuesResultData resultData) : IWin, ISideExperienceWin
{
    public FrenzyProgressiveValuesResultData m_ResultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => 0;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.FRENZY_PROGRESSIVE_WIN;
}
