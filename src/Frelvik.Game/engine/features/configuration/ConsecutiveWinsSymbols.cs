using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A symbol the winning streak turns wild, and the streak length from which it is wild.</summary>
public sealed class ConsecutiveWinsSymbols
{
    public OddsData.SYMBOLS symbol;
    public int numberOfWins;

    public ConsecutiveWinsSymbols()
    {
    }

    public ConsecutiveWinsSymbols(OddsData.SYMBOLS symbol, int numberOfWins)
    {
        this.symbol = symbol;
        this.numberOfWins = numberOfWins;
    }
}
