namespace Frelvik.Game.Engine;

/// <summary>One kind's weight on each reel (index = reel) in an editor odds table.</summary>
public sealed class SymbolOddsPerReel
{
    public OddsData.SYMBOLS symbol;

    public int[] odds = new int[6];
}
