namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the dancing-wild feature, a block of the machine's feature configuration.</summary>
public sealed class DancingWildConfiguration
{
    public int sideExperienceOrder = 0;
}
