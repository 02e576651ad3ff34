namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the timed-challenge feature.</summary>
public sealed class TimeChallengeConfiguration
{
    public bool randomChallenges;
    public int order;
}
