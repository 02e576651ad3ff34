using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>The coin rain's record on a raining spin's grid: the coins it pays.</summary>
public sealed class CoinRainSideExperienceResultData(long winAmount) : ISideExperienceResultData
{
    public long winAmount { get; } = winAmount;

    public SideExperienceDataType type => SideExperienceDataType.COIN_RAIN;
}
