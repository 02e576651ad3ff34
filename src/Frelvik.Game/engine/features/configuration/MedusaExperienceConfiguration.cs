namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the Medusa feature.</summary>
public sealed class MedusaExperienceConfiguration
{
    public bool hasMedusaExperience;
}
