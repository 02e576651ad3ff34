namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the jumping-wilds feature: the numbers of jumping wilds with their weights, a block of the machine's feature configuration.</summary>
public sealed class JumpingWildsSideExperienceConfiguration
{
    public WeightedValue[] amountDefault = [];
    public WeightedValue[] amountInScatter = [];
}
