namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the raccoon-hood feature.</summary>
public sealed class RaccoonHoodConfiguration
{
    public bool hasRaccoonHoodExperience;
}
