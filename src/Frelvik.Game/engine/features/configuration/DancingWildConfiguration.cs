namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the dancing-wild feature.</summary>
public sealed class DancingWildConfiguration
{
    public int sideExperienceOrder;
}
