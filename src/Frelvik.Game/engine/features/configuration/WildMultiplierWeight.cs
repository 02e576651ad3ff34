namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One outcome of a weighted multiplier wild: its multiplier, its weight and the name the cell may take.</summary>
public sealed class WildMultiplierWeight
{
    public int multiplier;
    public int weight;
    public string newName = string.Empty;
}
