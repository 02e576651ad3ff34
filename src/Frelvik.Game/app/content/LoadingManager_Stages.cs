using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Content;

public sealed partial class LoadingManager
{
    /// <summary>A stage loader made from the template "StageLoader" found with <paramref name="requestTag"/>; null when there is none.</summary>
    public static IStageLoader? CreateStageLoader(string requestTag)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(STAGE_LOADER_TEMPLATE_NAME, requestTag);
        if (template == null)
        {
            return null;
        }

        var instance = Engine.Current.Instantiate(template);
        var loader = instance.GetAllInChildren<Component>().OfType<IStageLoader>().FirstOrDefault();
        if (loader == null)
        {
            instance.Destroy();
        }

        return loader;
    }

    /// <summary>Opens <paramref name="stageName"/> through the tag's stage loader, which reports the end of its animation.</summary>
    public void LoadStage(string requestTag, string stageName, StageOpenTriggerType openTriggerType)
    {
        var loader = CreateStageLoader(requestTag);
        if (loader == null)
        {
            LogManager.sharedManager.LogError("LoadingManager: no stage loader for " + requestTag);
            return;
        }

        loader.onLoadingAnimationComplete += runOnLoadingAnimationComplete;
        loader.LoadStage(stageName, openTriggerType);
        currentStageLoader = loader;
    }

    public void runOnLoadingAnimationComplete() => onLoadingAnimationComplete?.Invoke();
}
