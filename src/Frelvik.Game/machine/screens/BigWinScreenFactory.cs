using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// Picks and builds the big-win screen of a machine: the template its win-screen definitions name
/// for the win's type, or, when the machine uses scenes, the named object of the loaded win scene.
/// Stateless.
/// </summary>
public static class BigWinScreenFactory
{
    public const string BIG_WIN_SCENE_OBJECT = "WinBigScreen";
    public const string MEGA_WIN_SCENE_OBJECT = "WinMegaScreen";
    public const string ULTRA_WIN_SCENE_OBJECT = "WinUltraScreen";

    /// <summary>
    /// The constructed screen, moved under <paramref name="parent"/>; none for a type that is no big
    /// win, an empty template name, a template or scene object that is missing or carries no
    /// <see cref="IBigWinScreen"/>.
    /// </summary>
    public static IBigWinScreen? Create(MachineSettings? machineSettings, BIG_WIN_TYPE bigWinType, float winAmount, SceneObject? parent, long totalBet, bool isAutoSpin)
    {
        var tag = machineSettings?.machineTag ?? string.Empty;
        var definitions = machineSettings?.WIN_SCREENS_DEFINITIONS;
        var (sceneObject, template) = bigWinType switch
        {
            BIG_WIN_TYPE.BIG_WIN => (BIG_WIN_SCENE_OBJECT, definitions?.bigWinScreen.mainPrefab),
            BIG_WIN_TYPE.MEGA_WIN => (MEGA_WIN_SCENE_OBJECT, definitions?.megaWinScreen.mainPrefab),
            BIG_WIN_TYPE.ULTRA_WIN => (ULTRA_WIN_SCENE_OBJECT, definitions?.ultraWinScreen.mainPrefab),
            _ => (null, string.Empty),
        };

        SceneObject? root;
        if (machineSettings?.data.useScenesInsteadOfScreens == true)
        {
            root = sceneObject == null ? null : Engine.Current.Find(sceneObject);
        }
        else
        {
            var original = string.IsNullOrEmpty(template) ? null : ResourceManager.sharedManager.LoadPrefab(template, tag);
            root = original == null ? null : Engine.Current.Instantiate(original, parent);
        }

        if (root?.Get<IBigWinScreen>() is not { } screen)
        {
            if (root != null && machineSettings?.data.useScenesInsteadOfScreens != true)
            {
                root.Destroy();
            }

            return null;
        }

        screen.Construct(bigWinType, winAmount, tag, totalBet, isAutoSpin);
        if (root.Parent != parent)
        {
            root.SetParent(parent);
        }

        Tools.placeAtScreenCenter(root);
        return screen;
    }
}
