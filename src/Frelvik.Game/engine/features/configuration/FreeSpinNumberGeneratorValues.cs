namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The settings of the free-spins number generator: the numbers and their weights.</summary>
public sealed class FreeSpinNumberGeneratorValues
{
    public int[] OddsPerNumber = [9, 8, 7, 6, 5, 4, 3, 2, 1];
    public int[] Numbers = [1, 2, 3, 4, 5, 6, 7, 8, 9];
}
