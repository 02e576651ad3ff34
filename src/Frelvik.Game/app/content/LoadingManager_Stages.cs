using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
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

    /// <summary>
    /// Opens <paramref name="stageName"/> through a stage loader, which reports the end of its
    /// animation: the app's own (a "StageLoader" built in under the lobby stage its login opens, as a
    /// sibling app's skin has), else the one found with <paramref name="requestTag"/>.
    /// </summary>
    public void LoadStage(string requestTag, string stageName, StageOpenTriggerType openTriggerType)
    {
        var loader = CreateStageLoader(LoaderTag(requestTag));
        if (loader == null)
        {
            LogManager.sharedManager.LogError("LoadingManager: no stage loader for " + requestTag);
            return;
        }

        loader.onLoadingAnimationComplete += runOnLoadingAnimationComplete;
        loader.LoadStage(stageName, openTriggerType);
        currentStageLoader = loader;
    }

    /// <summary>The login's lobby stage when a "StageLoader" is built in under it, else <paramref name="requestTag"/>.</summary>
    public static string LoaderTag(string requestTag)
    {
        var lobby = Startup.ConnectionStage.LoginTargetName(GameConfig.data);
        return lobby.Length > 0 && Engine.Current.Templates.Contains(STAGE_LOADER_TEMPLATE_NAME, lobby) ? lobby : requestTag;
    }

    public void runOnLoadingAnimationComplete() => onLoadingAnimationComplete?.Invoke();
}
