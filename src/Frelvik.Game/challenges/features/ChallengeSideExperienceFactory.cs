using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Features;

/// <summary>The challenges' part of the features' factory: the product race, the race and daily-missions features of stage data, the challenge manager.</summary>
public sealed class ChallengeSideExperienceFactory
{
    /// <summary>The product race while one runs.</summary>
    public ISideExperience? CreateRace(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (FrelvikRaceManager.Instance is { } raceManager && FrelvikRaceManager.ShouldAddSideExperience())
        {
            log.Info("Adding FrelvikRace side experience");
            return new FrelvikRaceSideExperience(settings, raceManager);
        }

        return null;
    }

    /// <summary>The race feature for a race's stage data, the daily-missions feature for the missions'; such stage data without its manager is logged and makes none.</summary>
    public ISideExperience? CreateStageDataFeature(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IPlayer? player, IStageData? data, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        switch (data?.getStageDataType())
        {
            case eStageDataType.RACE_DATA when data is RaceStageData { raceManager: { } raceManager }:
                return new RaceSideExperience(settings, resultCalculator, raceManager);
            case eStageDataType.DAILY_MISSIONS_DATA when data is DailyMissionsStageData { DailyMissionsManager: { } missions }:
                return new DailyMissionsSideExperience(player, settings, missions);
            case eStageDataType.RACE_DATA or eStageDataType.DAILY_MISSIONS_DATA:
                log.Error($"Machine '{settings.machineTag}': stage data of type {data!.getStageDataType()} ({data.GetType().Name}) carries no manager; its feature is not created");
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The plain challenge manager of a challenge's stage data; a record the machine cannot run
    /// (no milestone, an unknown type, targets not rising) is logged and makes none, so the
    /// machine plays without the challenge.
    /// </summary>
    public ISideExperience? CreateChallengeManager(MachineSettings settings, IPlayer player, ChallengeConstructorData challengeData, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(challengeData);
        ArgumentNullException.ThrowIfNull(log);
        if (challengeData.Fault() is { } fault)
        {
            log.Error($"Machine '{settings.machineTag}': {fault}; the machine plays without the challenge");
            return null;
        }

        return new ChallengeManager(challengeData, player, settings);
    }
}
