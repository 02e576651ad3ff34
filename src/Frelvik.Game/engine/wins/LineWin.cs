using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>The win of one shown line or way combination (any symbol but the special ones).</summary>
public sealed class LineWin : IWin
{
    private readonly WIN_TYPE winType = WIN_TYPE.LINE;
    private readonly long winAmount;

    public LineWin(long winAmount)
    {
        this.winAmount = winAmount;
    }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => winType;

    public long getWinAmount() => winAmount;
}
