using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.InSpinRewards.ReelState;

/// <summary>The forced reel state of a trigger-mode spin, shown before the lines; it pays nothing. Its result set carries the spin's trigger records.</summary>
public sealed class EnforceReelStateSideExperienceWin(ResultSet resultSet) : IWin, ISideExperienceWin
{
    public ResultSet resultSet { get; } = resultSet ?? throw new ArgumentNullException(nameof(resultSet));

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => 0;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.ENFORCE_REEL_STATE;
}
