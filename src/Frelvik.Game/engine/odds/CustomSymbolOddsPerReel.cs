namespace Frelvik.Game.SpinEngine;

/// <summary>Per-reel weights of a symbol a machine adds under its own item name, counted as <see cref="symbol"/>.</summary>
public sealed class CustomSymbolOddsPerReel
{
    public OddsData.SYMBOLS symbol;
    public string itemName = string.Empty;
    public int[] odds = new int[6];
}
