using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>The full screen announcing one newly unlocked machine; every skin derives its unlock screen from it.</summary>
public abstract class AbstarctStageUnlockScreen : Component
{
    public const string TEMPLATE = "StageUnlockScreen";

    public Action? onCloseCallback { get; set; }

    /// <summary>The play press: the machine's name and the player.</summary>
    public Action<string, IPlayer>? OnMachinePress { get; set; }

    public Screen? screen { get; protected set; }

    public string stageName { get; protected set; } = string.Empty;

    public Action<bool>? onMinimizedValueChanged { get; set; }

    public bool IsAutoSpin { get; set; }

    public abstract bool IsReadOnly { set; }

    public abstract bool CanChangeStage { get; }

    /// <summary>Loads the tag's "StageUnlockScreen", makes it and constructs its screen; a missing template or screen is logged and gives null.</summary>
    public static AbstarctStageUnlockScreen? Create(string stageName, IPlayer player, string resourceRequestTag, Action? onCloseCallback)
    {
        if (ResourceManager.sharedManager.LoadPrefab(TEMPLATE, resourceRequestTag) is not { } template)
        {
            LogManager.sharedManager.LogError($"{resourceRequestTag}: the template '{TEMPLATE}' is missing");
            return null;
        }

        var root = Engine.Current.Instantiate(template);
        if (root.GetInChildren<AbstarctStageUnlockScreen>(includeInactive: true) is not { } unlockScreen)
        {
            LogManager.sharedManager.LogError($"{resourceRequestTag}: the template '{TEMPLATE}' has no unlock screen");
            root.Destroy();
            return null;
        }

        unlockScreen.Construct(stageName, player, onCloseCallback);
        return unlockScreen;
    }

    public abstract void Construct(string stageName, IPlayer player, Action? onClose);

    public abstract void onStageDownloadStarted(string stageName);

    public abstract void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string downloadResultString);

    public abstract void setStageDownloadProgress(string stageName, float progress);

    public abstract void CloseScreen();

    public abstract void Reset();
}
