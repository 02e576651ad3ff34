using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public abstract partial class AbstractSpinService
{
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
        if (features.CreateStageDataFeature(machineSettings, resultCalculator, player, StageData, log) is { } feature)
        {
            sideExperiences.Add(feature);
        }
    }

    /// <summary>
    /// Called by <c>setPlayer</c> once the player is stored: for a challenge's stage data, the
    /// challenge manager is appended after every feature and its parser registered with the
    /// current odds service (a casino-builder task applies its crate rule first). Done once per
    /// service: a second <c>setPlayer</c> makes no second manager.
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
        if (features.CreateChallengeManager(machineSettings, player, data, sideExperiences, log) is { } manager)
        {
            sideExperiences.Add(manager);
            oddService.addSideExperienceParser(manager.getSideExperinceOddsParser());
        }
    }
}
