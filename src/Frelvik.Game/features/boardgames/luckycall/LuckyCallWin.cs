using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>A lucky-call win to show after the line wins; it carries no records (setting them is ignored).</summary>
public sealed class LuckyCallWin(long win) : IWin, ISideExperienceWin
{
    public long win { get; } = win;

    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.LUCKY_CALL;

    public long getWinAmount() => win;
}
