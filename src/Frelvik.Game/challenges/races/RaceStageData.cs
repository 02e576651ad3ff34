using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The stage data of a machine opened to play a race on it.</summary>
public sealed class RaceStageData(RaceManager? raceManager) : IStageData
{
    public RaceManager? raceManager { get; } = raceManager;

    public eStageDataType getStageDataType() => eStageDataType.RACE_DATA;
}
