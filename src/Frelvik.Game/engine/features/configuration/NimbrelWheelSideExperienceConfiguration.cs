namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the wheel feature (its feature, director, displayer and per-reel part).</summary>
public sealed class NimbrelWheelSideExperienceConfiguration
{
    public bool hasNimbrelWheelSideExperience;
}
