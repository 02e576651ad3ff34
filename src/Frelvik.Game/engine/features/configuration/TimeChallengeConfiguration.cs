namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the timed-challenge feature, a block of the machine's feature configuration.</summary>
public sealed class TimeChallengeConfiguration
{
    public bool randomChallenges = false;
    public int order = 0;
}
