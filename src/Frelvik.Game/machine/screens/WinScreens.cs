using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens;

/// <summary>Opens a win template of a machine under its parent and starts its panel.</summary>
public static class WinScreens
{
    /// <summary>
    /// The template's copy under <paramref name="parent"/>, showing the title and amount. A missing
    /// template, or one without a <see cref="WinPanel"/>, is logged and <paramref name="onClose"/>
    /// is called at once, so the caller never waits on a screen that cannot appear; then null.
    /// </summary>
    public static WinPanel? Open(string template, string tag, SceneObject? parent, string title, long amount, bool isAutoSpin, Action? onClose, string amountPrefix = "")
    {
        var original = ResourceManager.sharedManager.LoadPrefab(template, tag ?? string.Empty);
        if (original == null)
        {
            LogManager.sharedManager.LogError("could not show win screen, its template is missing: " + template);
            onClose?.Invoke();
            return null;
        }

        var root = Engine.Current.Instantiate(original, parent);
        if (root.Get<WinPanel>() is not { } panel)
        {
            LogManager.sharedManager.LogError("could not show win screen, the template has no win panel: " + template);
            root.Destroy();
            onClose?.Invoke();
            return null;
        }

        Tools.placeAtScreenCenter(root);
        panel.amountPrefix = amountPrefix;
        panel.Show(title, amount, isAutoSpin, onClose);
        return panel;
    }
}
