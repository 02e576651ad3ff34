namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the wheel feature (its feature, director, displayer and per-reel part), a block of the machine's feature configuration.</summary>
public sealed class NimbrelWheelSideExperienceConfiguration
{
    public bool hasNimbrelWheelSideExperience = false;
}
