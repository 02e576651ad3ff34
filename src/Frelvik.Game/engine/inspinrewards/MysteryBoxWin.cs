using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>A mystery box to show; its coins were already credited with the spin.</summary>
public sealed class MysteryBoxWin : IWin
{
    private readonly long m_winAmount;

    public MysteryBoxWin(long winAmount)
    {
        m_winAmount = winAmount;
    }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.MYSTERY_BOX;

    public long getWinAmount() => m_winAmount;
}
