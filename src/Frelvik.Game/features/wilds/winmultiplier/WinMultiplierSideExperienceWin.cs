using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.WinMultiplier;

/// <summary>The win multiplier's bonus of a winning spin, handed to the win sequence before the lines.</summary>
public sealed class WinMultiplierSideExperienceWin : IWin, ISideExperienceWin
{
    /// <summary>Takes the bonus of the spin's last win-multiplier record (0 without one).</summary>
    public WinMultiplierSideExperienceWin(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        foreach (var data in spinResult.resultSet.sideExperiencesResultData)
        {
            if (data is WinMultiplierSideExperienceResultData bonus)
            {
                experienceWin = bonus.sideExperienceReward;
            }
        }
    }

    public long experienceWin { get; }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.WIN_MULTIPLIER;

    public long getWinAmount() => experienceWin;
}
