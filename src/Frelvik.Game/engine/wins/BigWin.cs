using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>The celebration of a spin's total win when its class is above <see cref="BIG_WIN_TYPE.NONE"/>.</summary>
public sealed class BigWin : IWin
{
    private readonly WIN_TYPE winType = WIN_TYPE.BIG_WIN;
    private readonly long winAmount;
    private readonly BIG_WIN_TYPE bigWinType;

    public BigWin(long winAmount, BIG_WIN_TYPE bigWinType)
    {
        this.winAmount = winAmount;
        this.bigWinType = bigWinType;
    }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => winType;

    public long getWinAmount() => winAmount;

    public BIG_WIN_TYPE getBigWinType() => bigWinType;
}
