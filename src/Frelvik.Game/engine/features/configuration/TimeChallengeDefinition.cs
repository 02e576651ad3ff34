namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// One challenge a machine can set: its kind, its goal, its time in seconds and, for a symbol
/// collection (or any kind that lists them), the symbols one of which is drawn with its own target.
/// </summary>
public sealed class TimeChallengeDefinition
{
    public eTimedChallengeType challengeType = eTimedChallengeType.COLLECT_SYMBOL;
    public int challengeGoal;
    public int timeToComplete = 10;
    public TimeChallengeSymbolCollectDefinition[] symbolsToCollect = [];
}
