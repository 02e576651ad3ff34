using System.Numerics;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The tab bar: the all and favourites tabs and one tab per server tab, laid out left to right;
/// a click on another tab remembers the grid's position for the old tab and builds the new tab's
/// grid at its own remembered position.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string LOBBY_TAB_CLICKED = "LOBBY_TAB_CLICKED";
    public const string LOBBY_TAB_PARAMETER = "lobby_tab";
    public const string NO_TABS_ERROR = "No tabs exist!";
    public const string FAVORITES_INSTRUCTIONS = "FavoritesInstructions";

    private string currentCustomTabName = string.Empty;

    public UiButton? allTabButton { get; set; }

    public UiButton? favoritesTabButton { get; set; }

    /// <summary>The template copied for each server tab.</summary>
    public SceneObject? customTabTemplate { get; set; }

    /// <summary>The parent of the tab buttons; placed by <see cref="locateTabs"/>.</summary>
    public SceneObject? tabsBarContainer { get; set; }

    public UiScrollArea? tabsBarScrollArea { get; set; }

    /// <summary>Every tab in bar order: all, favourites, then the server tabs.</summary>
    public List<UiButton> m_AllTabsButtons { get; } = [];

    public Dictionary<string, UiButton> customTabButtons { get; } = new(StringComparer.Ordinal);

    /// <summary>The server tab shown while the tab kind is <see cref="eTabType.CUSTOM"/>.</summary>
    public string m_CurrentCustomTabButtonName => currentCustomTabName;

    public string CurrentCustomTabButtonName => currentCustomTabName;

    /// <summary>The server tabs' lists, shared with the tab provider.</summary>
    public List<KeyValuePair<string, List<string>>>? customMachines { get; private set; }

    /// <summary>The server tabs came in this run of the app.</summary>
    public bool IsCustomTabsWasFetched { get; private set; }

    public UiButton? activeTabButton { get; private set; }

    public SceneObject? m_FavoriteInstructions { get; private set; }

    public SceneObject? m_RecentInstructions { get; private set; }

    public override bool IsNeedFetchMachines => !IsCustomTabsWasFetched;

    public override void initializeTabGui(ITabProvider tabProvider, RaceManager? raceManger)
    {
        EnsureCreated();
        this.tabProvider = tabProvider;
        setupCustomTabs();
        setActiveTab();
        clearMachines();
        populateMachines();
    }

    public override void onTabFetchingRequestComplete()
    {
        if (IsCustomTabsWasFetched)
        {
            return;
        }

        IsCustomTabsWasFetched = true;
        setupCustomTabs();
        if (CurrentTabType == eTabType.CUSTOM)
        {
            setActiveTab();
            clearMachines();
            populateMachines();
        }
    }

    public override void onTabFetchingRequestFailed()
    {
        setActiveTab();
        clearMachines();
        populateMachines();
    }

    /// <summary>Makes a tab button for each server tab that has none yet; the GUI and the provider then share one map of the tabs.</summary>
    public void setupCustomTabs()
    {
        if (tabProvider is not FVTabLobbyProvider provider)
        {
            return;
        }

        if (customMachines != null)
        {
            provider.customMachines = customMachines;
        }
        else
        {
            customMachines = provider.customMachines;
        }

        var added = new List<UiButton>();
        foreach (var (tabName, _) in customMachines)
        {
            if (customTabButtons.ContainsKey(tabName) || customTabTemplate == null || tabsBarContainer == null)
            {
                continue;
            }

            var copy = Engine.Instantiate(customTabTemplate, tabsBarContainer);
            foreach (var text in copy.GetAllInChildren<TextLabel>(includeInactive: true))
            {
                text.Text = tabName;
            }

            copy.Name = tabName;
            if (copy.Get<UiButton>() is not { } button)
            {
                LogManager.sharedManager.LogError("FVLobbyGUI: the custom tab template has no button");
                copy.Destroy();
                continue;
            }

            SetTabLook(button, false);
            button.Clicked += onTabClick;
            button.Enabled = uiEnabled;
            customTabButtons[tabName] = button;
            added.Add(button);
            if (_persistentData != null && !_persistentData.tabToContainerPositionDict.ContainsKey(tabName))
            {
                _persistentData.addTabToContainerPositionDict(tabName);
            }
        }

        m_AllTabsButtons.AddRange(added);
        locateTabs();
    }

    /// <summary>Sizes each tab's touch area to its text and places the tabs left to right, the bar centred when it fits the screen.</summary>
    public void locateTabs()
    {
        if (m_AllTabsButtons.Count == 0)
        {
            LogManager.sharedManager.LogError(NO_TABS_ERROR);
            return;
        }

        var widths = new List<float>();
        foreach (var tab in m_AllTabsButtons)
        {
            var text = tab.Object.GetAllInChildren<TextLabel>().FirstOrDefault();
            var width = (text?.MeasuredBounds.Width ?? 0f) + ADD_BUTTON_WIDTH_VALUE;
            if (tab.Object.Get<BoxCollider>() is { } box)
            {
                box.Size = new Vector2(width, DEFAULT_BUTTON_HEIGHT);
            }

            foreach (var pill in tab.Object.GetAllInChildren<ShapeView>(includeInactive: true).Where(s => s.Object.Name.StartsWith(TAB_PILL, StringComparison.Ordinal)))
            {
                pill.Size = pill.Size with { X = width + TAB_PILL_PADDING };
            }

            widths.Add(width);
        }

        var x = 0f;
        for (var i = 0; i < m_AllTabsButtons.Count; i++)
        {
            if (i > 0)
            {
                x += (widths[i - 1] / 2f) + SPACE_BETWEEN_TAB_BUTTONS + (widths[i] / 2f);
            }

            var tab = m_AllTabsButtons[i].Object;
            tab.LocalPosition = tab.LocalPosition with { X = x };
        }

        var scale = tabsBarContainer?.LossyScale.X ?? 1f;
        var total = widths.Sum(w => w * scale) + (SPACE_BETWEEN_TAB_BUTTONS * scale * m_AllTabsButtons.Count);
        var screen = Tools.getScreenWidth();
        var left = Tools.GetScreenLeftXValue() + (SPACE_BETWEEN_TAB_BUTTONS * scale);

        // Where the tabs' window ends before the entries at the bar's right end, they centre in what is left of it.
        if (tabsBarScrollArea?.ClipMaxX is { } clipRight)
        {
            var bar = tabsBarScrollArea.Object;
            screen = MathF.Min(screen, bar.Position.X + (clipRight * bar.LossyScale.X) - Tools.GetScreenLeftXValue());
        }

        // The row's origin is its first tab's centre, half that tab in from the row's left end.
        var firstHalf = widths.Count > 0 ? widths[0] * scale / 2f : 0f;
        var barX = (screen > total ? left + ((screen - total) * 0.5f) : left) + firstHalf;
        if (tabsBarContainer != null)
        {
            tabsBarContainer.Position = tabsBarContainer.Position with { X = barX };
        }

        if (tabsBarScrollArea != null)
        {
            tabsBarScrollArea.ContentSize = new Vector2(total / scale, tabsBarScrollArea.ViewportSize.Y);
        }
    }

    /// <summary>Lights the tab of the current tab kind (a server tab by its name), which becomes the active tab.</summary>
    public void setActiveTab()
    {
        var chosen = CurrentTabType switch
        {
            eTabType.ALL => allTabButton,
            eTabType.FAVORITES => favoritesTabButton,
            eTabType.CUSTOM => customTabButtons.GetValueOrDefault(m_CurrentCustomTabButtonName) ?? activeTabButton,
            _ => activeTabButton,
        };
        if (chosen != activeTabButton && activeTabButton != null)
        {
            SetTabLook(activeTabButton, false);
        }

        activeTabButton = chosen;
        if (activeTabButton != null)
        {
            SetTabLook(activeTabButton, true);
        }
    }

    /// <summary>Shows the tab of <paramref name="sender"/>; a click on the tab already shown does nothing.</summary>
    public void onTabClick(UiButton sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (m_AllTabsButtons.Count == 0)
        {
            LogManager.sharedManager.LogError(NO_TABS_ERROR);
            return;
        }

        var type = sender == allTabButton ? eTabType.ALL
            : sender == favoritesTabButton ? eTabType.FAVORITES
            : customTabButtons.ContainsValue(sender) ? eTabType.CUSTOM
            : eTabType.ALL;
        if (type == CurrentTabType && (type != eTabType.CUSTOM || sender.Object.Name == m_CurrentCustomTabButtonName))
        {
            return;
        }

        setTabTypeToContainerPosition(ContainerPosition);
        if (activeTabButton != null)
        {
            SetTabLook(activeTabButton, false);
        }

        SetTabLook(sender, true);
        activeTabButton = sender;
        CurrentTabType = type;
        if (type == eTabType.CUSTOM)
        {
            currentCustomTabName = sender.Object.Name;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(
            LOBBY_TAB_CLICKED,
            [new(LOBBY_TAB_PARAMETER, type == eTabType.CUSTOM ? currentCustomTabName : type.ToString())]);
        clearMachines();
        populateMachines();
        lobbyDebugMenu?.onLobbyTabChange();
    }

    /// <summary>The favourite toggle of a tile: raised only when it agrees with the list; on the favourites tab the grid is built again, kept within its ends.</summary>
    public void onMachineFavoriteToggle(string machineTag, eFavoriteMachineAction action)
    {
        var favorites = tabProvider?.getMachinesListForTab(eTabType.FAVORITES, null) ?? [];
        var listed = favorites.Contains(machineTag, StringComparer.Ordinal);
        if ((action == eFavoriteMachineAction.AddedMachineToFavorites) == listed)
        {
            return;
        }

        raiseMachineFavoritePress(machineTag);
        if (CurrentTabType != eTabType.FAVORITES)
        {
            return;
        }

        clearMachines();
        populateMachines();
        var visible = VisibleLength;
        var content = GridContentLength;
        if (ContainerPosition.X < visible - content)
        {
            var position = content < visible ? Vector3.Zero : new Vector3(visible - content, 0f, 0f);
            MoveContainer(position);
            setTabTypeToContainerPosition(position);
            clearMachines();
            populateMachines();
        }
    }

    /// <summary>Stores the grid's position under the current tab's key.</summary>
    public void setTabTypeToContainerPosition(Vector3 position)
    {
        _persistentData?.tabToContainerPositionDict[TabKey] = position;
    }

    /// <summary>Moves the grid to the current tab's stored position; a server tab with none starts at the marker's place.</summary>
    public void retriveTabTypeToContainerPosition()
    {
        if (_persistentData?.tabToContainerPositionDict.TryGetValue(TabKey, out var position) == true)
        {
            MoveContainer(position);
        }
        else if (CurrentTabType == eTabType.CUSTOM)
        {
            MoveContainer(machineInstantiationOriginalPoint);
        }
    }

    /// <summary>Stores the tab shown, its position and the server tabs, for the lobby's next visit.</summary>
    public void setPersistentData()
    {
        setTabTypeToContainerPosition(ContainerPosition);
        if (_persistentData == null)
        {
            return;
        }

        _persistentData.m_currentTabType = CurrentTabType;
        _persistentData.CurrentCustomTabButtonName = currentCustomTabName;
        _persistentData.CustomMachines = customMachines;
        _persistentData.IsTabsWasFetched = IsCustomTabsWasFetched;
    }

    private void usePersistentData()
    {
        if (_persistentData == null)
        {
            return;
        }

        CurrentTabType = _persistentData.m_currentTabType;
        currentCustomTabName = _persistentData.CurrentCustomTabButtonName;
        retriveTabTypeToContainerPosition();
        customMachines = _persistentData.CustomMachines;
        IsCustomTabsWasFetched = _persistentData.IsTabsWasFetched;
    }

    private string TabKey => CurrentTabType == eTabType.CUSTOM ? currentCustomTabName : CurrentTabType.ToString();

    /// <summary>The favourites instructions, shown on the favourites tab while it lists nothing.</summary>
    private void onFavoriteSelected()
    {
        var favorites = tabProvider?.getMachinesListForTab(eTabType.FAVORITES, null) ?? [];
        if (favorites.Count > 0)
        {
            return;
        }

        if (m_FavoriteInstructions is { IsAlive: true })
        {
            m_FavoriteInstructions.SetActive(true);
            return;
        }

        if (LoadTemplate(FAVORITES_INSTRUCTIONS) is not { } template)
        {
            return;
        }

        m_FavoriteInstructions = Engine.Instantiate(template, Object);
        if (Tools.getScreenRatio() < 1.7f)
        {
            m_FavoriteInstructions.LocalPosition += new Vector3(100f, 0f, 0f);
        }
    }

    /// <summary>The selected look shows the tab's first text and hides the second; the unselected look the reverse.</summary>
    private static void SetTabLook(UiButton tab, bool selected)
    {
        var texts = tab.Object.GetAllInChildren<TextLabel>(includeInactive: true);
        if (texts.Count > 0)
        {
            texts[0].Object.SetActive(selected);
        }

        if (texts.Count > 1)
        {
            texts[1].Object.SetActive(!selected);
        }
    }

    /// <summary>A template of the lobby by name: its bundle's or the one registered under its tag, else the bare name's.</summary>
    private SceneObject? LoadTemplate(string name)
    {
        var tag = LobbyTag ?? string.Empty;
        if (ResourceManager.Slot.ValueOrNull is { } resources)
        {
            return resources.LoadPrefab(name, tag);
        }

        var found = Engine.Templates.Get(name, tag) ?? Engine.Templates.Get(name);
        if (found == null)
        {
            LogManager.sharedManager.LogError("FVLobbyGUI: no template " + name);
        }

        return found;
    }
}
