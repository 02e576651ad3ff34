using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens.Jackpots;

/// <summary>The base of every jackpot win screen, made from the template "JackpotWinScreen" of the machine tag; <see cref="onClose"/> is raised after it has closed.</summary>
public abstract class AbstractJackpotWinScreen : Component
{
    public const string TEMPLATE = "JackpotWinScreen";
    public const string WIN_SOUND = "jackpot_win_sound";

    private bool closeRaised;

    /// <summary>Raised once, after the screen's close animation.</summary>
    public event Action? onClose;

    public long winAmount { get; protected set; }

    public string resourceRequestTag { get; protected set; } = string.Empty;

    public bool m_IsAutoSpin { get; protected set; }

    /// <summary>
    /// Opens the jackpot screen of <paramref name="winAmount"/> under <paramref name="parent"/>. A
    /// missing template, or one without a jackpot screen, is logged and <paramref name="onClose"/>
    /// is called at once; then null.
    /// </summary>
    public static AbstractJackpotWinScreen? Create(string resourceRequestTag, SceneObject? parent, long winAmount, Action? onClose, bool isAutoSpin)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, resourceRequestTag ?? string.Empty);
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        if (root?.Get<AbstractJackpotWinScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"{resourceRequestTag}: could not show the jackpot win screen, the template '{TEMPLATE}' is missing or has no jackpot screen");
            root?.Destroy();
            onClose?.Invoke();
            return null;
        }

        Tools.placeAtScreenCenter(root);
        screen.winAmount = winAmount;
        screen.resourceRequestTag = resourceRequestTag ?? string.Empty;
        if (onClose != null)
        {
            screen.onClose += onClose;
        }

        screen.m_IsAutoSpin = isAutoSpin;
        return screen;
    }

    /// <summary>Raises <see cref="onClose"/> once.</summary>
    public virtual void OnScreenClose()
    {
        if (closeRaised)
        {
            return;
        }

        closeRaised = true;
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }

    // a screen taken away before it closed still hands the machine back
    protected override void OnDestroyed() => OnScreenClose();
}
