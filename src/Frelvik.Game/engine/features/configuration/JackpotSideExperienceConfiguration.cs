namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the jackpot feature.</summary>
public sealed class JackpotSideExperienceConfiguration
{
    public bool hasJackpotSideExperience;
    public int[] jackpotProbabilities = [];
    public float jackpotSideExperienceProbability;
}
