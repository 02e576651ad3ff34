namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>One row of a content odds table: a kind's weight on each reel (index = reel); a negative weight leaves it out of that reel.</summary>
public sealed class SymbolOddsPerReel
{
    public OddsData.SYMBOLS symbol;
    public int[] odds = new int[6];

    public SymbolOddsPerReel()
    {
    }

    public SymbolOddsPerReel(OddsData.SYMBOLS symbol)
    {
        this.symbol = symbol;
    }
}
