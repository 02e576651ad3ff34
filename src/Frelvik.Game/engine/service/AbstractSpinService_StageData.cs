using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Features.Stubs;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public abstract partial class AbstractSpinService
{
    /// <summary>The item identifier of the crate symbol a casino-builder task may take off the reels.</summary>
    private const string CRATE_SYMBOL_ITEM = "NORMAL_13";

    private bool stageDataHandled;

    /// <summary>What the stage that opened the machine handed it; none when nothing was handed over.</summary>
    protected IStageData? StageData => machineSettings.data.instanceStageData?.stageData;

    /// <summary>
    /// Last of construction, after the sort and the parser pass: the race feature for a race's stage
    /// data, the daily-missions feature for the missions' (with the player of this moment, none yet;
    /// it is handed the player with the others). Neither registers an odds parser. Stage data of
    /// such a kind without its manager is logged and adds nothing.
    /// </summary>
    protected void AddStageDataSideExperiences(SpinResultsCalcualtor resultCalculator, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var data = StageData;
        switch (data?.getStageDataType())
        {
            case eStageDataType.RACE_DATA when data is RaceStageData { raceManager: { } raceManager }:
                sideExperiences.Add(new RaceSideExperience(machineSettings, resultCalculator, raceManager));
                break;
            case eStageDataType.DAILY_MISSIONS_DATA when data is DailyMissionsStageData { DailyMissionsManager: { } missions }:
                sideExperiences.Add(new DailyMissionsSideExperience(player, machineSettings, missions));
                break;
            case eStageDataType.RACE_DATA or eStageDataType.DAILY_MISSIONS_DATA:
                log.Error($"Machine '{machineSettings.machineTag}': stage data of type {data!.getStageDataType()} ({data.GetType().Name}) carries no manager; its feature is not created");
                break;
        }
    }

    /// <summary>
    /// Called by <c>setPlayer</c> once the player is stored: for a challenge's stage data, the
    /// challenge manager is appended after every feature and its parser registered with the
    /// current odds service. A casino-builder task first sets the crate symbol's weight in the
    /// symbol definitions (0 when the task disables the crate feature, else 1) and, when it
    /// disables it, removes the crate feature. Done once per service: a second <c>setPlayer</c>
    /// makes no second manager.
    /// </summary>
    protected void handleStageData(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var data = StageData;
        if (stageDataHandled || player is null || data?.getStageDataType() != eStageDataType.CHALLENGE_DATA)
        {
            return;
        }

        stageDataHandled = true;
        ChallengeManager manager;
        switch (data)
        {
            case CasinoChallengeConstructorData casinoData:
                manager = handleCasinoChallenge(casinoData);
                break;
            case ChallengeConstructorData challengeData:
                manager = new ChallengeManager(challengeData, player, machineSettings);
                break;
            default:
                log.Error($"Machine '{machineSettings.machineTag}': stage data of type CHALLENGE_DATA ({data.GetType().Name}) is no challenge; no challenge manager is created");
                return;
        }

        sideExperiences.Add(manager);
        oddService.addSideExperienceParser(manager.getSideExperinceOddsParser());
    }

    private CasinoFrelvikChallengeManager handleCasinoChallenge(CasinoChallengeConstructorData casinoData)
    {
        var disable = casinoData.ShouldDisableCrateSideExperience;
        var symbols = machineSettings.HEIGHT_CONFIGURATION;
        if (symbols.hasItemID(CRATE_SYMBOL_ITEM))
        {
            symbols.getSymbolDimensionByItemId(CRATE_SYMBOL_ITEM)!.odds = disable ? 0 : 1;
        }

        if (disable)
        {
            var crate = sideExperiences.FindIndex(f => f.GetType() == typeof(CrateSideExperience));
            if (crate >= 0)
            {
                sideExperiences.RemoveAt(crate);
            }
        }

        return new CasinoFrelvikChallengeManager(casinoData, player!, machineSettings, casinoData.chapterID);
    }
}
