using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Progress;

/// <summary>The win record of a level-up, made by the spin director when it shows one; its amount is the level-up bonus in coins.</summary>
public sealed class LevelUp : IWin
{
    private readonly WIN_TYPE winType = WIN_TYPE.LEVEL_UP;
    private readonly long winAmount;

    public LevelUp(long winAmount)
    {
        this.winAmount = winAmount;
    }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => winType;

    public long getWinAmount() => winAmount;
}
