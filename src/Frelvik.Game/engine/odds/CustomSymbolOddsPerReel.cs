namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>The per-reel weights of a symbol a machine adds under its own item name, counting as <see cref="symbol"/>.</summary>
public sealed class CustomSymbolOddsPerReel
{
    public OddsData.SYMBOLS symbol;

    public string itemName = string.Empty;

    public int[] odds = new int[6];
}
