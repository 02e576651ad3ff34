using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The root of a mission screen (mission complete, progress changed, no connection): made by name,
/// it holds the mission, the GUI the coins fly into, whether it opens small and closes by itself,
/// and what runs when it has closed.
/// </summary>
public abstract class DailyMissionsScreenBase : Component, IBackButtonListener
{
    public Screen? m_Screen { get; set; }

    public bool m_IsMinimized { get; protected set; }

    public bool m_IsAutoClose { get; protected set; }

    public Action<bool>? m_OnMinimizedValueChanged { get; protected set; }

    public IGUIExtension? m_ExtensionGUI { get; protected set; }

    public BundledPackDailyMissionData? m_Mission { get; protected set; }

    public Action<DailyMissionsScreenBase>? m_OnCloseCallback { get; protected set; }

    /// <summary>Pays the mission's reward through the missions' server (the coins credited, none when it did not happen); installed by the views manager.</summary>
    public Action<string, Action<long?>>? CollectReward { get; set; }

    /// <summary>A reward this screen collected has landed (the mission id); installed by the views manager.</summary>
    public Action<string>? TaskCollected { get; set; }

    /// <summary>The screen was closed (the whole of it, once).</summary>
    public bool IsClosed { get; private set; }

    /// <summary>
    /// Makes the screen from <paramref name="templateName"/> under <paramref name="parent"/> (its
    /// world place kept) and initialises it; none when the template is missing or is no mission screen.
    /// </summary>
    public static DailyMissionsScreenBase? Create(string templateName, string requestedTag, IGUIExtension? extensionGUI, SceneObject? parent,
        BundledPackDailyMissionData? mission, Action<DailyMissionsScreenBase>? onCloseCallback, bool isAutoClose, bool isMinimized, Action<bool>? onMinimizedValueChanged)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(templateName, requestedTag);
        if (template == null)
        {
            return null;
        }

        var root = Engine.Current.Instantiate(template);
        if (root.Get<DailyMissionsScreenBase>() is not { } screen)
        {
            root.Destroy();
            return null;
        }

        if (parent != null)
        {
            root.SetParent(parent, keepWorldPosition: true);
        }

        screen.Initialize(mission, extensionGUI, isMinimized, onMinimizedValueChanged, isAutoClose, onCloseCallback);
        return screen;
    }

    public virtual void Initialize(BundledPackDailyMissionData? mission, IGUIExtension? extensionGUI, bool isMinimized, Action<bool>? onMinimizedValueChanged, bool isAutoClose,
        Action<DailyMissionsScreenBase>? onCloseCallback)
    {
        m_Mission = mission;
        m_ExtensionGUI = extensionGUI;
        m_IsMinimized = isMinimized;
        m_OnMinimizedValueChanged = onMinimizedValueChanged;
        m_IsAutoClose = isAutoClose;
        m_OnCloseCallback = onCloseCallback;
    }

    /// <summary>Closes the screen with its animation (gone without a screen), then the close callback; once.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        DailyMissionScreenParts.CloseThen(m_Screen ?? Object.Get<Screen>(), Object, () => m_OnCloseCallback?.Invoke(this));
    }

    public abstract void onBackButtonPress();
}
