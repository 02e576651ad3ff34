namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>The three coin sizes of a rain, biggest first (the screen's colour and scale tables follow this order).</summary>
public enum CoinRainValueType
{
    BIG = 0,
    MIDDLE = 1,
    SMALL = 2,
}

/// <summary>One falling coin: its share of the reward and its size.</summary>
public readonly record struct CoinRainValue(long value, CoinRainValueType valueType);
