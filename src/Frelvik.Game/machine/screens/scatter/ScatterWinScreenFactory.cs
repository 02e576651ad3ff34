using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// Builds the scatter win screen a machine names: the template of its scatter configuration's
/// screen name, or in scenes mode the object of that name in the loaded scatter scene.
/// </summary>
public static class ScatterWinScreenFactory
{
    /// <summary>The screen name when the machine names none.</summary>
    public const string TEMPLATE = "WinScatterScreen";

    /// <summary>The scatter scene when the machine names none.</summary>
    public const string SCENE = "SceneWinScatter";

    /// <summary>
    /// The screen, constructed with the win and parented under <paramref name="parent"/>. When there is
    /// none to build (no name, a missing template or scene object, no screen component on it) the
    /// fault is logged and <paramref name="onComplete"/> is called at once, so the scatter completes
    /// with the win as it is; then null.
    /// </summary>
    public static IScatterWinScreen? Create(MachineSettings? settings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, SceneObject? parent, Action? onComplete, bool isAutoSpin)
    {
        ArgumentNullException.ThrowIfNull(win);
        var tag = settings?.machineTag ?? string.Empty;
        var name = settings?.data.scatterConfiguration.scatterScreenName ?? TEMPLATE;
        var scenes = settings?.data.useScenesInsteadOfScreens == true;
        var root = scenes ? FindScreenObject(name) : Instantiate(name, tag, parent);
        var screen = root?.Get<IScatterWinScreen>() ?? root?.GetInChildren<IScatterWinScreen>(includeInactive: true);
        if (root == null || screen == null)
        {
            LogManager.sharedManager.LogError($"{tag}: could not show the scatter win screen '{name}'" + (root == null ? string.Empty : ", it has no scatter screen"));
            if (!scenes)
            {
                root?.Destroy();
            }

            onComplete?.Invoke();
            return null;
        }

        screen.Construct(settings, win, dataPack, onComplete);
        if (scenes)
        {
            root.SetParent(parent);
        }

        Tools.placeAtScreenCenter(root);
        screen.IsAutoSpin = isAutoSpin;
        return screen;
    }

    /// <summary>
    /// Scenes mode: the machine's scatter scene, a template of its tag instantiated at the scene root,
    /// unless a copy still holds the screen. False, logged, when the scene is missing.
    /// </summary>
    public static bool LoadScene(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var scatter = settings.data.scatterConfiguration;
        if (FindScreenObject(scatter.scatterScreenName) != null)
        {
            return true;
        }

        var sceneName = string.IsNullOrEmpty(scatter.scatterSceneName) ? SCENE : scatter.scatterSceneName;
        if (ResourceManager.sharedManager.LoadPrefab(sceneName, settings.machineTag ?? string.Empty) is not { } scene)
        {
            LogManager.sharedManager.LogError($"{settings.machineTag}: could not load the scatter scene '{sceneName}'");
            return false;
        }

        Engine.Current.Instantiate(scene);
        return true;
    }

    private static SceneObject? Instantiate(string name, string tag, SceneObject? parent)
    {
        if (string.IsNullOrEmpty(name) || ResourceManager.sharedManager.LoadPrefab(name, tag) is not { } original)
        {
            return null;
        }

        return Engine.Current.Instantiate(original, parent);
    }

    private static SceneObject? FindScreenObject(string name) =>
        string.IsNullOrEmpty(name) ? null : Engine.Current.Find(name) ?? Engine.Current.Find(name + "(Clone)");
}
