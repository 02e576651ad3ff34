namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the jumping-wilds feature: the numbers of jumping wilds with their weights.</summary>
public sealed class JumpingWildsSideExperienceConfiguration
{
    public WeightedValue[] amountDefault = [];
    public WeightedValue[] amountInScatter = [];
}
