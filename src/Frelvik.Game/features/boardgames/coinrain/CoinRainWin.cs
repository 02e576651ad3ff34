using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>A coin rain to show before the line wins; its record list is kept but never filled.</summary>
public sealed class CoinRainWin(long winAmount) : IWin, ISideExperienceWin
{
    public long winAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.COIN_RAIN_WIN;

    public long getWinAmount() => winAmount;
}
