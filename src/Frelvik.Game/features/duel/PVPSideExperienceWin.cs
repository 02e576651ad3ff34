using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Duel;

/// <summary>A spin's share of the duel: the points it adds to the player's score and the coins to the pending reward. It moves no coins itself.</summary>
public sealed class PVPSideExperienceWin(long playerAddition, long rewardAddition) : IWin, ISideExperienceWin
{
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    public long playerAddition { get; } = playerAddition;

    public long rewardAddition { get; } = rewardAddition;

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.PVP_WIN;

    public long getWinAmount() => 0;
}
