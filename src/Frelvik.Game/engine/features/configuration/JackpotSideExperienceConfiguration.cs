namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the jackpot feature, a block of the machine's feature configuration.</summary>
public sealed class JackpotSideExperienceConfiguration
{
    public bool hasJackpotSideExperience = false;
    public int[] jackpotProbabilities = [];
    public float jackpotSideExperienceProbability = 0f;
}
