using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>
/// Splits a rain's reward into coins: the candidates are a two-hundredth (small), a hundredth
/// (middle) and a fiftieth (big) of the reward. Each coin is one uniform draw among the candidates
/// that are above 0 and fit what is left (the odds a redraw until one fits would give, without a
/// draw that can go on for ever); a rest below the small value, or one no candidate fits, falls as
/// one last small coin. The coins always add up to the reward.
/// </summary>
public static class CoinRainSplit
{
    public static List<CoinRainValue> Split(long reward, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        CoinRainValue[] candidates =
        [
            new(reward / 200, CoinRainValueType.SMALL),
            new(reward / 100, CoinRainValueType.MIDDLE),
            new(reward / 50, CoinRainValueType.BIG),
        ];
        var coins = new List<CoinRainValue>();
        var fitting = new List<CoinRainValue>(candidates.Length);
        var rest = reward;
        while (rest >= 1)
        {
            fitting.Clear();
            if (rest >= candidates[0].value)
            {
                fitting.AddRange(candidates.Where(c => c.value != 0 && c.value <= rest));
            }

            var coin = fitting.Count == 0 ? new CoinRainValue(rest, CoinRainValueType.SMALL) : fitting[random.Next(0, fitting.Count)];
            coins.Add(coin);
            rest -= coin.value;
        }

        return coins;
    }
}
