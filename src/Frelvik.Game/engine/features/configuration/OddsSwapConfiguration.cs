namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the odds-swap feature, a block of the machine's feature configuration.</summary>
public sealed class OddsSwapConfiguration
{
    public bool hasOddsSwapSideExperience = false;
    public int cooldownSpins = 0;
}
