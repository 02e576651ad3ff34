namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the Medusa feature, a block of the machine's feature configuration.</summary>
public sealed class MedusaExperienceConfiguration
{
    public bool hasMedusaExperience = false;
}
