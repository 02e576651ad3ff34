using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    public const string STAGE_TEMPLATE_NAME = "stage";

    private readonly Dictionary<string, IStageData> m_PendingStageData = new(StringComparer.Ordinal);

    /// <summary>The open stage; null until the first stage exists.</summary>
    public AbstractStage? currentStage { get; private set; }

    /// <summary>The name the replaced stage reported, set at every replacement.</summary>
    public string? PreviousStageName { get; set; }

    /// <summary>The open stage's name, or "N/A" while no stage is open.</summary>
    public string getStageName() => currentStage?.getStageName() ?? "N/A";

    /// <summary>Leaves <paramref name="data"/> for the stage of that name; a null payload is ignored, a later one replaces an earlier one.</summary>
    public void setPendingStageData(string stageName, IStageData? data)
    {
        if (data != null)
        {
            m_PendingStageData[stageName] = data;
        }
    }

    /// <summary>The payload left for the stage, removed as it is taken; null when none.</summary>
    public IStageData? getPendingStageData(string stageName) =>
        m_PendingStageData.Remove(stageName, out var data) ? data : null;

    /// <summary>Switches to the stage's template ("stage" with the stage name as request tag), at once.</summary>
    public void ReplaceStage(string stageName, StageOpenTriggerType trigger)
    {
        onStageReplace?.Invoke(stageName);
        var template = ResourceManager.sharedManager.LoadPrefab(STAGE_TEMPLATE_NAME, TemplateTagOf(GameConfig.Required, stageName));
        if (template == null)
        {
            // The stage cannot open; the current one stays rather than leaving the player on nothing.
            LogManager.sharedManager.LogError("ReplaceStage: no stage template for " + stageName);
            return;
        }

        ReplaceStage(template, stageName, trigger, null, getPendingStageData(stageName));
    }

    /// <summary>Switches to a stage made from <paramref name="template"/>; the old stage's object goes at the end of the frame.</summary>
    public void ReplaceStage(SceneObject template, string stageName, StageOpenTriggerType trigger, Action? completion, IStageData? stageData)
    {
        ArgumentNullException.ThrowIfNull(template);
        var instance = Engine.Instantiate(template);
        var stage = instance.GetInChildren<AbstractStage>();
        if (stage == null)
        {
            LogManager.sharedManager.LogError("ReplaceStage: the template of " + stageName + " holds no stage");
            instance.Destroy();
            return;
        }

        // Promotions that become ready while the stages change wait for the new stage, which ends the
        // transition once it has subscribed to them.
        AdManager.Slot.ValueOrNull?.startTransition();
        if (currentStage != null)
        {
            var oldName = currentStage.getStageName();
            PreviousStageName = oldName;
            currentStage.Object.Root.Destroy();
            var config = GameConfig.Required;
            var newRequirements = config.getStageRequirements(stageName);
            AssetBundleManager.instance.unloadOldStageAndKeepNewStage(config.getStageRequirements(oldName), newRequirements);
            AssetBundleManager.instance.DownloadRequiredStreamingBundles(newRequirements);
        }

        AnalyticsManager.sharedManager.ClearSharedParameters();
        InitialiseStage(stage, trigger, stageData);
        currentStage = stage;
        unloadUnusedAssetsNow();
        completion?.Invoke();
    }

    private void InitialiseStage(AbstractStage stage, StageOpenTriggerType trigger, IStageData? stageData)
    {
        if (stageData != null)
        {
            stage.setStageData(stageData);
        }

        stage.setPlayer(player!);
        stage.setOpenTriggerType(trigger);
    }
}
