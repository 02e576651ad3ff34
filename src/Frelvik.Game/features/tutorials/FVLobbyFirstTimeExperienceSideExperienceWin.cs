using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>The coin-machine walk's turn at a spin's end; it carries no coins.</summary>
public sealed class FVLobbyFirstTimeExperienceSideExperienceWin : IWin, ISideExperienceWin
{
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.FV_LOBBY_FIRST_TIME_EXPERIENCE;

    public long getWinAmount() => 0;
}
