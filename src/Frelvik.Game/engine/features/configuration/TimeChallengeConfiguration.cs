namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the timed-challenge feature: the challenges a machine
/// sets in turn (or at random with <see cref="randomChallenges"/>) and the feature's place among
/// the ordered features.
/// </summary>
public sealed class TimeChallengeConfiguration
{
    public bool randomChallenges;
    public TimeChallengeDefinition[] definitions = [];
    public int order;
}
