using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>A spin's second-strike draw to show at one moment of the spin; it pays nothing itself.</summary>
public sealed class SecondStrikeWin(SideExperienceWinPosition winPosition, SecondStrikeResultData data) : IWin, ISideExperienceWin
{
    public SecondStrikeResultData data { get; set; } = data;

    public SideExperienceWinPosition winPosition { get; set; } = winPosition;

    /// <summary>Always none; writes are ignored.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SECOND_STRIKE_WIN;

    public long getWinAmount() => 0;
}
