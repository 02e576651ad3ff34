namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the odds-swap feature.</summary>
public sealed class OddsSwapConfiguration
{
    public bool hasOddsSwapSideExperience;
    public int cooldownSpins;
}
