namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the raccoon-hood feature, a block of the machine's feature configuration.</summary>
public sealed class RaccoonHoodConfiguration
{
    public bool hasRaccoonHoodExperience = false;
}
