using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The contract of every level-up screen, template "LevelUpScreen" of the machine tag:
/// <see cref="Construct"/> shows the level and bonus; the screen calls its close callback once.
/// It is the machine's <see cref="ILevelUpScreenOpener"/> through <see cref="Opener"/>.
/// </summary>
public abstract class AbstarctLevelUpScreen : Component
{
    public const string TEMPLATE = "LevelUpScreen";

    public delegate void OnClose();

    public OnClose? onCloseCallback { get; protected set; }

    public int newLevel { get; protected set; }

    public long bonusAmount { get; protected set; }

    public bool isAutoSpin { get; set; }

    public bool disableNewBetUnlocked { get; set; }

    public bool isMinimized { get; set; }

    /// <summary>The opener the app installs for the machine.</summary>
    public static ILevelUpScreenOpener Opener { get; } = new TemplateOpener();

    public abstract void Construct(int level, long bonus, OnClose? onClose);

    /// <summary>Opens the template under the parent; null, logged, when it is missing or has no level-up screen.</summary>
    public static AbstarctLevelUpScreen? Create(string tag, int level, long bonus, bool isAutoSpin, SceneObject? parent, OnClose? onClose)
    {
        var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag ?? string.Empty);
        var root = original != null ? Engine.Current.Instantiate(original, parent) : null;
        if (root?.Get<AbstarctLevelUpScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError("could not show the level-up screen, its template is missing or has no screen: " + TEMPLATE);
            root?.Destroy();
            return null;
        }

        Tools.placeAtScreenCenter(root);
        screen.isAutoSpin = isAutoSpin;
        screen.Construct(level, bonus, onClose);
        return screen;
    }

    private sealed class TemplateOpener : ILevelUpScreenOpener
    {
        public bool Open(string tag, int newLevel, long bonusAmount, bool isAutoSpin, SceneObject? parent, Action onClose) =>
            Create(tag, newLevel, bonusAmount, isAutoSpin, parent, () => onClose()) != null;
    }
}
