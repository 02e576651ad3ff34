using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The contract of every level-up screen, template "LevelUpScreen" of the machine tag (or, for a
/// machine that uses scenes, the object of that name in the loaded level-up scene): <see cref="Create"/>
/// sets the options, then <see cref="Construct"/> shows the level and bonus; the screen calls its
/// close callback once. It is the machine's <see cref="ILevelUpScreenOpener"/> through <see cref="Opener"/>.
/// </summary>
public abstract class AbstarctLevelUpScreen : Component
{
    public const string TEMPLATE = "LevelUpScreen";

    /// <summary>The scene a machine that uses scenes loads before the screen; it holds the object "LevelUpScreen".</summary>
    public const string SCENE = "SceneLevelUp";

    public delegate void OnClose();

    public OnClose? onCloseCallback { get; protected set; }

    /// <summary>The screen that animates the template in and out; subclasses fill it.</summary>
    public Screen? screen { get; protected set; }

    public int newLevel { get; protected set; }

    public long bonusAmount { get; protected set; }

    /// <summary>The new-maximum-bet line must not be shown (the machine has a balance tier); honoured by the screens that say so.</summary>
    public bool disableNewBetUnlocked { get; set; }

    public bool isMinimized { get; set; }

    public bool isAutoSpin { get; set; }

    /// <summary>Reports a new minimize preference (true = minimized).</summary>
    public Action<bool>? onMinimizedValueChanged { get; set; }

    public MachineGUI? machineGUI { get; set; }

    /// <summary>The opener the app installs for the machine.</summary>
    public static ILevelUpScreenOpener Opener { get; } = new TemplateOpener();

    public abstract void Construct(int level, long bonus, OnClose? onClose);

    /// <summary>
    /// Opens the machine's level-up screen: the template by the machine's tag, made under
    /// <paramref name="parent"/> with its world position kept, or in scenes mode the scene object
    /// "LevelUpScreen" (the parent is not applied). The options are set in order, then
    /// <see cref="Construct"/>. With no template, object or screen component, the lack is logged with
    /// the tag and <paramref name="onCloseCallback"/> is called at once; then null.
    /// </summary>
    public static AbstarctLevelUpScreen? Create(
        MachineSettings? machineSettings,
        MachineGUI? machineGUI,
        int newLevel,
        long bonusAmount,
        OnClose? onCloseCallback,
        bool isAutoSpin,
        bool isMinimized,
        Action<bool>? onMinimizedValueChanged,
        SceneObject? parent,
        bool disableNewBet)
    {
        var tag = machineSettings?.machineTag ?? string.Empty;
        var scenes = machineSettings?.data.useScenesInsteadOfScreens == true;
        SceneObject? root;
        string missing;
        if (scenes)
        {
            root = Engine.Current.Find(TEMPLATE) ?? Engine.Current.Find(TEMPLATE + "(Clone)");
            missing = $"the scene object '{TEMPLATE}' (is the scene '{SCENE}' loaded?)";
        }
        else
        {
            var original = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, tag);
            root = original != null ? Engine.Current.Instantiate(original) : null;
            root?.SetParent(parent, keepWorldPosition: true);
            missing = $"the template '{TEMPLATE}'";
        }

        var screen = root?.Get<AbstarctLevelUpScreen>();
        if (root == null || screen == null)
        {
            LogManager.sharedManager.LogError($"{tag}: could not show the level-up screen for level {newLevel}, " +
                (root == null ? missing + " is missing" : $"'{root.Name}' has no level-up screen") + "; the level-up goes on without it");
            if (!scenes)
            {
                root?.Destroy();
            }

            onCloseCallback?.Invoke();
            return null;
        }

        screen.onMinimizedValueChanged = onMinimizedValueChanged;
        screen.machineGUI = machineGUI;
        screen.disableNewBetUnlocked = disableNewBet;
        screen.isMinimized = isMinimized;
        screen.isAutoSpin = isAutoSpin;
        screen.Construct(newLevel, bonusAmount, onCloseCallback);
        return screen;
    }

    /// <summary>Closes through the screen's close animation, the callback after it; with no screen at once.</summary>
    protected void CloseThroughScreen()
    {
        if (screen != null)
        {
            screen.Close(CallCloseCallbackOnce);
        }
        else
        {
            CallCloseCallbackOnce();
            Object.Destroy();
        }
    }

    /// <summary>Takes the template's screen and lets either button (each may be absent) tap the screen.</summary>
    protected void StartListening(UiButton? tapButton, UiButton? closeButton)
    {
        screen = Object.Get<Screen>();
        tapButton?.Clicked += OnButtonTapped;
        closeButton?.Clicked += OnButtonTapped;
    }

    /// <summary>Undoes <see cref="StartListening"/>.</summary>
    protected void StopListening(UiButton? tapButton, UiButton? closeButton)
    {
        tapButton?.Clicked -= OnButtonTapped;
        closeButton?.Clicked -= OnButtonTapped;
    }

    /// <summary>What a tap on the buttons given to <see cref="StartListening"/> does.</summary>
    protected virtual void Tapped()
    {
    }

    /// <summary>Calls the close callback the first time only.</summary>
    protected void CallCloseCallbackOnce()
    {
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
    }

    private void OnButtonTapped(UiButton button) => Tapped();

    private sealed class TemplateOpener : ILevelUpScreenOpener
    {
        public bool Open(MachineSettings? machineSettings, MachineGUI? machineGUI, int newLevel, long bonusAmount, Action onClose, bool isAutoSpin, bool isMinimized, Action<bool>? onMinimizedValueChanged, SceneObject? parent, bool disableNewBet)
        {
            Create(machineSettings, machineGUI, newLevel, bonusAmount, () => onClose(), isAutoSpin, isMinimized, onMinimizedValueChanged, parent, disableNewBet);
            return true;
        }
    }
}
