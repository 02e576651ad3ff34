using System.Numerics;
using Frelvik.Game.Kernel;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Ostvale;

/// <summary>
/// The Ostvale lobby screen: one scrolling strip of machine panels in template order, each behind
/// its gate, level markers between consecutive unlock levels, the collect banner and the store,
/// collect, settings and more-games buttons. At launch it opens on the highest panel the player's
/// level reaches; back from a machine, where the player left. Loop thread only.
/// </summary>
public sealed partial class OstvaleSlotsLobbyGUI : BalanceLobbyGUI
{
    private readonly Dictionary<string, OstvaleSlotsLobbyMachinePanel> panelsByName = new(StringComparer.Ordinal);
    private bool setUp;
    private bool bound;

    /// <summary>The panels in the strip's order.</summary>
    public OstvaleSlotsLobbyMachinePanel[] machinePanels { get; set; } = [];

    public UiButton? storeButton { get; set; }

    public UiButton? collectButton { get; set; }

    protected override SceneObject? CollectObject => collectButton?.Object;

    public UiButton? settingsButton { get; set; }

    public UiButton? moreGamesButton { get; set; }

    public OstvaleSlotsLobbyCollectPanel? collectPanel { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public ProgressBar? levelProgressBar { get; set; }

    public SceneObject? levelProgressTextObject { get; set; }

    public SceneObject? lockedPopupTemplate { get; set; }

    public SceneObject? downloadFailedPopupTemplate { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public StageOpenTriggerType stageOpenTriggerType { get; private set; } = StageOpenTriggerType.OnApplicationLaunch;

    public int playerLevel { get; private set; }

    public OstvaleSlotsLobbyPersistentData? persistentData { get; private set; }

    /// <summary>The strip's scroll, 0 at the left end and 1 at the right.</summary>
    public float scrollValue
    {
        get => scrollableArea?.NormalizedScroll.X ?? 0f;
        set
        {
            if (scrollableArea is { } area)
            {
                area.Scroll = new Vector2(value * area.MaxScroll.X, 0f);
            }
        }
    }

    /// <summary>The panel of <paramref name="stageName"/>; null for a name no panel carries.</summary>
    public OstvaleSlotsLobbyMachinePanel? panelOf(string stageName)
    {
        SetUp();
        return panelsByName.GetValueOrDefault(stageName);
    }

    /// <summary>The panel the lobby opens on at launch: the last one whose level the player has, else the first.</summary>
    public static OstvaleSlotsLobbyMachinePanel? FocusPanel(IReadOnlyList<OstvaleSlotsLobbyMachinePanel> panels, int level)
    {
        ArgumentNullException.ThrowIfNull(panels);
        return panels.LastOrDefault(p => p.RequiredLevel <= level) ?? panels.FirstOrDefault();
    }

    protected override void OnCreated()
    {
        if (balanceTextObject?.Get<TextLabel>() is { } label)
        {
            balanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        levelComponent = new GUILevelComponent(levelProgressBar, levelTextObject?.Get<TextLabel>(), levelProgressTextObject?.Get<TextLabel>());
    }

    protected override void OnStart()
    {
        SetUp();
        Bind(true);
        persistentData = OstvaleSlotsLobbyPersistentData.FindOrCreate(Engine);
        scrollValue = stageOpenTriggerType switch
        {
            StageOpenTriggerType.OpenedFromAnotherStage => persistentData.lastScrollPosition,
            StageOpenTriggerType.OnApplicationLaunch => FocusPanel(machinePanels, playerLevel)?.scrollFocusPosition ?? 0f,
            _ => 0f,
        };
    }

    protected override void OnDestroyed() => Bind(false);

    private void SetUp()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        foreach (var panel in machinePanels)
        {
            panelsByName[panel.MachineName] = panel;
            panel.OnMachineButtonPress += OnPanelPress;
            panel.Init(lockedPopupTemplate);
        }
    }

    private void OnPanelPress(string name)
    {
        persistentData?.lastScrollPosition = scrollValue;
        raiseMachinePress(name);
    }

    private void Bind(bool on)
    {
        if (on == bound)
        {
            return;
        }

        bound = on;
        Hook(storeButton, _ => raiseOpenStore(), on);
        Hook(collectButton, _ => raiseCollectPress(), on);
        Hook(settingsButton, _ => raiseSettingsPress(), on);
        Hook(moreGamesButton, _ => raiseMoreGamesPress(), on);
    }

    private readonly Dictionary<UiButton, Action<UiButton>> hooks = [];

    private void Hook(UiButton? button, Action<UiButton> handler, bool on)
    {
        if (button is null)
        {
            return;
        }

        if (on)
        {
            hooks[button] = handler;
            button.Clicked += handler;
        }
        else if (hooks.Remove(button, out var hooked))
        {
            button.Clicked -= hooked;
        }
    }
}
