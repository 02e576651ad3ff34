using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    public const string DID_SEE_FIRST_TIME_EXPERIENCE_KEY = "DID_SEE_FIRST_TIME_EXPERIENCE_KEY";

    /// <summary>
    /// The first stage, once the services that take the player are set up: adopts a stage object "stage" already in the scene; otherwise opens the
    /// build's first (or opening) stage; a new player with the machine first-time experience gets
    /// the first built-in machine bundle instead, even over an adopted stage.
    /// </summary>
    private void OpenFirstStage(IGameConfig config)
    {
        var mustLoad = true;
        if (Engine.Find("stage")?.Get<AbstractStage>() is { } sceneStage)
        {
            InitialiseStage(sceneStage, StageOpenTriggerType.OnApplicationLaunch, null);
            currentStage = sceneStage;
            mustLoad = false;
        }

        var stageName = config.HAS_OPENING_STAGE ? config.OPENING_STAGE : config.FIRST_STAGE;
        if (config.HAS_MACHINE_FIRST_TIME_EXPERIENCE
            && !PlayerPreferencesWriter.GetBool(DID_SEE_FIRST_TIME_EXPERIENCE_KEY)
            && !isPlayerPerformAnySpin()
            && config.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.assetBundleType == AssetBundleType.Machine && b.version == 0) is { } machine)
        {
            stageName = machine.name;
            mustLoad = true;
        }

        if (mustLoad)
        {
            ReplaceStage(stageName, StageOpenTriggerType.OnApplicationLaunch);
        }
    }
}
